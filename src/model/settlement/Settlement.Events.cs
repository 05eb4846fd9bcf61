namespace Tarq.Shared;

// How the colony tells the client what has happened.
public partial class Settlement
{
    private const string NATAL_UNIT = "NatalUnit";
    private const string DNA_REPAIR_TREATMENT = "DNARepairTreatment";
    private const string SENIOR_WORKER_PROGRAM = "SeniorWorkerProgram";

    [XmlIgnore]
    public ActionCallback? ActionWasStarted { get; set; }

    /// <summary>An analysis has found a bonus.</summary>
    [XmlIgnore]
    public ActionCallback? ActionHasReported { get; set; }

    [XmlIgnore]
    public ActionCallback? ActionWasAborted { get; set; }

    [XmlIgnore]
    public ActionCallback? ActionWasResumed { get; set; }

    [XmlIgnore]
    public ActionCallback? ActionWasCompleted { get; set; }

    /// <summary>Raised after every pass that finds the goals met, until the offer is taken.</summary>
    [XmlIgnore]
    public GamePhaseCallback? ProceededToNextGamePhase { get; set; }

    /// <summary>Raised before a catch-up of more than <see cref="ANNOUNCED_CATCH_UP_DAYS"/> days.</summary>
    [XmlIgnore]
    public SimpleCallback? MultipleDayProcessingStarted { get; set; }

    /// <summary>Raised once the catch-up that was announced has ended.</summary>
    [XmlIgnore]
    public SimpleCallback? MultipleDayProcessingStopped { get; set; }

    /// <summary>Records what a completed action has achieved, before any other handler hears of it.</summary>
    public void HandleActionCompleted(Action? pAction)
    {
        if (GetMilestoneEarnedBy(pAction) is { } milestone)
            Milestones.AddMilestone(milestone);
    }

    private static string? GetMilestoneEarnedBy(Action? pAction) => (pAction, pAction?.GetActionObject()) switch
    {
        (ConstructAction, { Category: IdCategory.Building, Id: { } building }) =>
            Milestone.GetFirstBuildingTypeCompletedMilestoneId(GameDefs.GetBuildingDef(building).Id),
        (EnhanceAction, { Id: NATAL_UNIT }) => Milestone.FIRST_NATAL_UNIT_BUILT,
        (EnhanceAction, { Id: DNA_REPAIR_TREATMENT }) => Milestone.DNA_REPAIR_AVAILABLE,
        (ResearchAction, { Id: SENIOR_WORKER_PROGRAM }) => Milestone.SENIOR_WORKER_PROGRAM,
        _ => null,
    };
}
