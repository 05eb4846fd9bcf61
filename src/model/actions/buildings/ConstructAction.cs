/*
 * Takes one building from completion 0 to 1. Start and Resume first put the group into
 * UnderConstruction and only then create an action that knows just the settlement and the type id,
 * because SetNextObject finds the group by that state. From there elapsed days become Progress,
 * the inherited ApplyProgress copies it to the group's completion, and CompleteObject switches the
 * finished building on.
 */
namespace Tarq.Shared;

/// <summary>Puts up one new building. Its materials are paid at the start.</summary>
public class ConstructAction : BuildingAction
{
    public ConstructAction(Settlement pSettlement, int pBuildingId)
        : base(pSettlement, pBuildingId)
    {
    }

    public ConstructAction(IActionObject pGroup)
        : base(pGroup)
    {
    }

    protected override BuildingState RunningState => BuildingState.UnderConstruction;

    protected override BuildingState PausedState => BuildingState.AbortedConstruction;

    /// <inheritdoc cref="BuildingAction.GetForbiddenStates"/>
    public static new BuildingState[] GetForbiddenStates() =>
    [
        BuildingState.AbortedConstruction, BuildingState.AbortedMaintenance, BuildingState.AbortedEnhancement,
        BuildingState.AbortedDismantling, BuildingState.AbortedRepair,
        BuildingState.UnderConstruction, BuildingState.UnderMaintenance, BuildingState.UnderDismantling,
        BuildingState.UnderEnhancement, BuildingState.UnderRepair,
    ];

    public static bool CanStart(string pTechName, Settlement pSettlement)
    {
        if (!pSettlement.ResearchedTechs.IsBuildingUnlocked(pTechName))
            return false;

        // This building exists for the check alone: it supplies the costs and the crew of exactly
        // one building, while Start adds the real one through AddNewBuilding.
        var planned = new Building(pTechName, pAmount: 1, pSettlement.Buildings);
        return pSettlement.CanAfford(planned.GetTotalConstructionMaterials())
            && IsTypeFree(planned)
            && new ConstructAction(planned).HasAvailableCrews();
    }

    public static void Start(int pBuildingId, Settlement pSettlement)
    {
        var site = pSettlement.Buildings.AddNewBuilding(pBuildingId, BuildingState.UnderConstruction);
        site.Completion = 0;
        pSettlement.Pay(site.GetTotalConstructionMaterials());
        new ConstructAction(pSettlement, pBuildingId).Start(pCrewFactor: 1);
        pSettlement.Milestones.AddMilestone(Milestone.FIRST_CONSTRUCTION_STARTED);
    }

    /// <summary>A half-dismantled building can be built up again too.</summary>
    public static bool CanResume(Building pGroup) =>
        pGroup.State is BuildingState.AbortedConstruction or BuildingState.AbortedDismantling
        && new ConstructAction(pGroup).HasAvailableCrews();

    /// <summary>
    /// Nothing is paid here, and the completion is not reset: a building whose dismantling stopped
    /// at 0.4 is built up again from 0.4.
    /// </summary>
    public static void Resume(Building pGroup)
    {
        pGroup.State = BuildingState.UnderConstruction;
        new ConstructAction(pGroup.GetSettlement(), pGroup.Id).Resume(pCrewFactor: 1);
    }

    /// <summary>
    /// With 10 net days in total and a completion of 0.25, 10 * 0.75 = 7.5 days are left.
    /// DetermineProgress divides by the same total, so the two must change together.
    /// </summary>
    public static float GetDaysLeft(Building pGroup) => pGroup.GetNetDaysTotal() * (1 - pGroup.Completion);

    public override ActionType GetActionType() => ActionType.Construct;

    public override ActionCrews GetActionCrews() => AsSingleCrew();

    protected override SettlerGroups GetSingleCrew() => Building?.GetTotalConstructionCrews() ?? [];

    public override float GetDaysLeftTotal() => Building is null ? 0 : GetDaysLeft(Building);

    protected override void DetermineProgress(float pDays) => Progress += pDays / CurrentGroup.GetNetDaysTotal();

    protected override void CompleteObject() => FinishGroup(BuildingState.On);
}
