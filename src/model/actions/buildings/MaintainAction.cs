/*
 * Maintenance uses three values of a batch: Completion holds the condition at the start and stays
 * fixed, Progress runs from 0 to 1, and Condition is derived from both. TakeQueued records the
 * starting values, DetermineProgress and ApplyProgress advance the condition, and CompleteObject
 * returns the buildings to the state they were taken from. Code that reads Completion as progress
 * would be wrong for a group UnderMaintenance.
 */
namespace Tarq.Shared;

/// <summary>
/// Brings the operating buildings of a type back to full condition, batch by batch. A batch keeps the condition that
/// it started from in its completion.
/// </summary>
public class MaintainAction : BatchAction
{
    public MaintainAction(Settlement pSettlement, int pBuildingId)
        : base(pSettlement, pBuildingId)
    {
    }

    public MaintainAction(IActionObject pGroup)
        : base(pGroup)
    {
    }

    protected override BuildingState RunningState => BuildingState.UnderMaintenance;

    protected override BuildingState PausedState => BuildingState.AbortedMaintenance;

    private float StartingCondition => CurrentGroup.Completion;

    private float Wear => 1 - StartingCondition;

    public static bool CanStart(Building pGroup) =>
        pGroup.RequiresMaintenance()
        && IsTypeFree(pGroup)
        && pGroup.GetSettlement().CanAfford(pGroup.Buildings.GetTotalMaintenanceMaterials(pGroup.Id))
        && HasOneCrew(pGroup);

    /// <summary>
    /// Queues and pays for the operating groups of the whole type, not just the group passed in.
    /// </summary>
    public static void Start(Building pGroup, int pCrewFactor)
    {
        var settlement = pGroup.GetSettlement();
        QueueOperatingGroups(settlement.Buildings, pGroup.Id);
        settlement.Pay(settlement.Buildings.GetTotalMaintenanceMaterials(pGroup.Id));
        new MaintainAction(settlement, pGroup.Id).Start(pCrewFactor);
        settlement.Milestones.AddMilestone(Milestone.FIRST_MAINTENANCE_STARTED);
    }

    public static bool CanResume(Building pGroup) =>
        pGroup.State == BuildingState.AbortedMaintenance && IsTypeFree(pGroup) && HasOneCrew(pGroup);

    public static void Resume(Building pGroup, int pCrewFactor) => new MaintainAction(pGroup).Resume(pCrewFactor);

    public static float GetDaysLeftCurrentBuilding(Building pGroup) =>
        pGroup.GetNetDaysForOneBuilding() * (1 - pGroup.Condition) * GameDefs.ActionDefs.MaintenanceTimeFactor;

    public override ActionType GetActionType() => ActionType.Maintain;

    public override ActionCrews GetActionCrews() => AsSingleCrew();

    protected override SettlerGroups GetSingleCrew() => Building?.GetMaintenanceCrews(CrewFactor) ?? [];

    public override float GetDaysLeftTotal() => Settlement.Buildings.GetMaintenanceDaysTotal(BuildingId, CrewFactor);

    protected override int TakeQueued(Building pGroup, int pRoom)
    {
        // The state must be noted before the base method overwrites it. The completion is set only
        // afterwards, when pGroup is the batch alone, so that buildings left behind keep the 0
        // that marks them as queued.
        pGroup.StateBeforeAction = pGroup.State;
        var taken = base.TakeQueued(pGroup, pRoom);
        pGroup.Completion = pGroup.Condition;
        return taken;
    }

    /// <summary>
    /// Without wear there is nothing to restore, so the work counts as done; DetermineProgress also
    /// avoids dividing by zero this way.
    /// </summary>
    protected override void SetOldProgress() => Progress = Wear > 0 ? CurrentGroup.GetMaintenanceProgress() : 1;

    protected override void DetermineProgress(float pDays)
    {
        // With 10 net days, a time factor of 0.5 and a starting condition of 0.6, the batch needs
        // 10 * 0.5 * 0.4 = 2 days. One day adds 0.5, and ApplyProgress sets the condition to 0.6 +
        // 0.5 * 0.4 = 0.8.
        var daysFromScratch = CurrentGroup.GetNetDaysForOneBuilding() * GameDefs.ActionDefs.MaintenanceTimeFactor;
        Progress = Wear > 0 ? Progress + pDays / (daysFromScratch * Wear) : 1;
    }

    protected override void ApplyProgress() => CurrentGroup.Condition = StartingCondition + Progress * Wear;

    protected override void CompleteObject()
    {
        var stateBefore = CurrentGroup.StateBeforeAction;
        CurrentGroup.Condition = 1;
        // A state outside the operating ones cannot be returned to, so the buildings are switched
        // on instead.
        FinishGroup(OPERATING_STATES.Contains(stateBefore) ? stateBefore : BuildingState.On);
    }

    private static bool HasOneCrew(Building pGroup) =>
        pGroup.GetSettlement().LastAssignments.HasAvailableCrews(pGroup.GetMaintenanceCrews(pCrewFactor: 1));
}
