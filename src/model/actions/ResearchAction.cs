/*
 * Drives the research of one tech, whose Completion is the lasting record of progress:
 * SetOldProgress reads it and ApplyProgress writes it back in every Process call. Start resets it
 * to 0, while Resume leaves it alone and so continues the earlier work. The tech's State is
 * changed along with the action, and CompleteObject sets it to Researched before SetNextObject
 * looks for more work.
 */
namespace Tarq.Shared;

/// <summary>Researches one tech.</summary>
public class ResearchAction : Action
{
    public ResearchAction(IActionObject pTech)
        : base(pTech) => Tech = ObjectOf<Tech>(pTech);

    public ResearchAction(Settlement pSettlement, string pTechTN)
        : this(pSettlement.Techs.GetTech(pTechTN) ?? throw new ArgumentException($"No tech is named '{pTechTN}'."))
    {
    }

    public Tech Tech { get; }

    public string TechTN => Tech.TechName;

    /// <summary>Whether requirements, sponsor and crews allow it; the tech's own state is not looked at.</summary>
    public static bool CanStart(Tech pTech)
    {
        var settlement = pTech.GetSettlement();
        // The action made here only answers the crew question; it is never started, so it does not
        // enter the settlement's list.
        return pTech.Def.RequiredTechs.TrueForAll(settlement.ResearchedTechs.HasResearched)
            && pTech.Def.RequiredMilestones.TrueForAll(milestone => settlement.Milestones.HasReached(milestone.Id))
            && !settlement.IsTechForbidden(pTech.TechName)
            && new ResearchAction(pTech).HasAvailableCrews();
    }

    public static void Start(Tech pTech)
    {
        pTech.Completion = 0;
        pTech.State = TechState.UnderResearch;
        new ResearchAction(pTech).Start(pCrewFactor: 1);
        pTech.GetSettlement().Milestones.AddMilestone(Milestone.FIRST_RESEARCH_STARTED);
    }

    /// <summary>
    /// Requirements and sponsor are not asked about again, only state and crews.
    /// </summary>
    public static bool CanResume(Tech pTech) =>
        pTech.State == TechState.Aborted && new ResearchAction(pTech).HasAvailableCrews();

    public static void Resume(Tech pTech)
    {
        pTech.State = TechState.UnderResearch;
        new ResearchAction(pTech).Resume(pCrewFactor: 1);
    }

    /// <summary>
    /// A tech of 20 days that is a quarter done has 15 left, which a research speed of 1.5 turns
    /// into 10.
    /// </summary>
    public static float GetDaysLeft(Tech pTech) =>
        pTech.Def.ResearchDays * (1 - pTech.Completion) / pTech.GetSettlement().GetResearchSpeed();

    public override ActionType GetActionType() => ActionType.Research;

    public override IdDef GetActionObject() => new(IdCategory.Tech, TechTN);

    public override ActionCrews GetActionCrews() => AsSingleCrew();

    protected override SettlerGroups GetSingleCrew() => Tech.Def.ResearchCrews;

    public override float GetDaysLeftTotal() => GetDaysLeft(Tech);

    public override void Pause(bool pIsProcessingCaused)
    {
        // Set ahead of the base call, whose ActionWasAborted listeners may look at the tech.
        Tech.State = TechState.Aborted;
        base.Pause(pIsProcessingCaused);
    }

    protected override void SetNextObject() => ActionObject = Tech.IsResearched ? null : Tech;

    protected override void SetOldProgress() => Progress = Tech.Completion;

    /// <summary>
    /// The speed is read anew in each pass, so a change affects only the work still to come. Two
    /// days on a tech of 20 at speed 1.5 add 0.15.
    /// </summary>
    protected override void DetermineProgress(float pDays) =>
        Progress += pDays / Tech.Def.ResearchDays * Settlement.GetResearchSpeed();

    protected override void ApplyProgress() => Tech.Completion = Progress;

    protected override void CompleteObject()
    {
        Tech.State = TechState.Researched;
        // ApplyProgress may have stored more than 1 when the last pass overshot.
        Tech.Completion = 1;
    }
}
