/*
 * Repair draws its batches from BrokenDown groups only and leaves them On, so finished buildings
 * drop out of the queue by their state. Start queues the group by setting its completion to 0 and
 * pays for the type's repairs up front; the inherited SetNextObject then forms the batches. Unlike
 * in maintenance, Completion is the progress itself, and the condition changes only once, at the
 * end.
 */
namespace Tarq.Shared;

/// <summary>Puts the broken-down buildings of a type back to work, batch by batch.</summary>
public class RepairAction : BatchAction
{
    public RepairAction(Settlement pSettlement, int pBuildingId)
        : base(pSettlement, pBuildingId)
    {
    }

    public RepairAction(IActionObject pGroup)
        : base(pGroup)
    {
    }

    protected override BuildingState RunningState => BuildingState.UnderRepair;

    protected override BuildingState PausedState => BuildingState.AbortedRepair;

    protected override BuildingState[] WaitingStates => [BuildingState.BrokenDown];

    /// <summary>
    /// Must be one of the WaitingStates. If a batch of 5 is resumed with a crew factor of 3, the 2
    /// sent back would never be taken again if they waited in On.
    /// </summary>
    protected override BuildingState RequeuedState => BuildingState.BrokenDown;

    public static bool CanStart(Building pGroup) =>
        pGroup.RequiresRepair()
        && IsTypeFree(pGroup)
        && pGroup.GetSettlement().CanAfford(pGroup.Buildings.GetTotalRepairMaterials(pGroup.Id))
        && HasOneCrew(pGroup);

    public static void Start(Building pGroup, int pCrewFactor)
    {
        var settlement = pGroup.GetSettlement();
        pGroup.Completion = 0;
        settlement.Pay(settlement.Buildings.GetTotalRepairMaterials(pGroup.Id));
        new RepairAction(settlement, pGroup.Id).Start(pCrewFactor);
        settlement.Milestones.AddMilestone(Milestone.FIRST_REPAIR_STARTED);
    }

    public static bool CanResume(Building pGroup) =>
        pGroup.State == BuildingState.AbortedRepair && IsTypeFree(pGroup) && HasOneCrew(pGroup);

    public static void Resume(Building pGroup, int pCrewFactor) =>
        new RepairAction(pGroup.GetSettlement(), pGroup.Id).Resume(pCrewFactor);

    /// <summary>
    /// With 10 net days, a completion of 0.25 and a time factor of 0.4, 10 * 0.75 * 0.4 = 3 days
    /// are left.
    /// </summary>
    public static float GetDaysLeftCurrentBuilding(Building pGroup) =>
        pGroup.GetNetDaysForOneBuilding() * (1 - pGroup.Completion) * GameDefs.ActionDefs.RepairTimeFactor;

    public override ActionType GetActionType() => ActionType.Repair;

    public override ActionCrews GetActionCrews() => AsSingleCrew();

    /// <summary>
    /// The crew follows the size of the batch, so a smaller last batch asks for fewer settlers.
    /// </summary>
    protected override SettlerGroups GetSingleCrew() => Building?.GetRepairCrews(Building.Amount) ?? [];

    public override float GetDaysLeftTotal() =>
        Building is null ? 0 : Settlement.Buildings.GetRepairDaysTotal(BuildingId, Building.Amount);

    protected override void DetermineProgress(float pDays) =>
        Progress += pDays / (CurrentGroup.GetNetDaysForOneBuilding() * GameDefs.ActionDefs.RepairTimeFactor);

    protected override void CompleteObject()
    {
        // A repair adds a fixed amount to the condition instead of restoring it fully, which is
        // left to maintenance.
        CurrentGroup.Condition += GameDefs.ActionDefs.RepairConditionIncrease;
        FinishGroup(BuildingState.On);
    }

    private static bool HasOneCrew(Building pGroup) =>
        pGroup.GetSettlement().LastAssignments.HasAvailableCrews(pGroup.GetRepairCrews(pCrewFactor: 1));
}
