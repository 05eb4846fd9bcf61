namespace Tarq.Shared;

// The way from one phase to the next.
public partial class Settlement
{
    [XmlIgnore]
    public SettlementPhase SettlementPhase { get; set; }

    public bool IsAutark() => SettlementPhase > SettlementPhase.Autonomy;

    /// <summary>Offers the next phase once the goals are met. Only the player's confirmation enters it.</summary>
    public void ProcessPhase()
    {
        if (SettlementPhase == SettlementPhase.Final || !RequirementsForNextPhaseMet())
            return;

        var next = SettlementPhase + 1;
        ProceededToNextGamePhase?.Invoke(next, () => EnterPhase(next));
    }

    public bool RequirementsForNextPhaseMet() => GetProgressToNextPhase() >= 1;

    /// <summary>The mean progress of this phase's goals, from 0 to 1.</summary>
    public float GetProgressToNextPhase() =>
        GameDefs.PhaseGoalsDefs.GetDef(SettlementPhase)?.PhaseGoals is { Count: > 0 } goals
            ? goals.Sum(GetGoalProgress) / goals.Count
            : 0;

    public bool PhaseGoalMet(PhaseGoal pGoal) => pGoal switch
    {
        { IsMilestone: true } => Milestones.HasReached(pGoal.MilestoneId),
        { IsTech: true } => ResearchedTechs.HasResearched(pGoal.TechId),
        { IsProperty: true } => pGoal.GetCurrentValue(this) >= pGoal.PropertyValue,
        _ => false,
    };

    private float GetGoalProgress(PhaseGoal pGoal)
    {
        if (PhaseGoalMet(pGoal))
            return 1;

        return pGoal is { IsMilestone: false, IsTech: false, IsProperty: true, PropertyValue: > 0 }
            ? Math.Clamp(pGoal.GetCurrentValue(this) / pGoal.PropertyValue, 0, 1)
            : 0;
    }

    private void EnterPhase(SettlementPhase pPhase)
    {
        // Every pass repeats the offer; confirming two of them must not skip a phase.
        if (SettlementPhase >= pPhase)
            return;

        SettlementPhase = pPhase;
        if (pPhase >= SettlementPhase.Expansion)
            Shipments.ClearAndRefillShipmentUnderPreparation();
    }
}
