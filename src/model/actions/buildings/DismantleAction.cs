/*
 * Dismantling is construction in reverse: Progress rises from 0 to 1 while the group's completion
 * falls from 1 to 0, and SetOldProgress and ApplyProgress convert between the two. Start splits
 * one building off its group and Resume takes over a paused one; both set UnderDismantling before
 * creating the action, since SetNextObject looks the group up by that state. At the end
 * CompleteObject credits the scrap and removes the building.
 */
namespace Tarq.Shared;

/// <summary>Takes one building down, running its completion back to 0, and gains its scrap.</summary>
public class DismantleAction : BuildingAction
{
    public DismantleAction(Settlement pSettlement, int pBuildingId)
        : base(pSettlement, pBuildingId)
    {
    }

    public DismantleAction(IActionObject pGroup)
        : base(pGroup)
    {
    }

    protected override BuildingState RunningState => BuildingState.UnderDismantling;

    protected override BuildingState PausedState => BuildingState.AbortedDismantling;

    /// <inheritdoc cref="BuildingAction.GetForbiddenStates"/>
    public static new BuildingState[] GetForbiddenStates() =>
    [
        BuildingState.AbortedConstruction, BuildingState.AbortedDismantling, BuildingState.AbortedEnhancement,
        BuildingState.AbortedMaintenance, BuildingState.AbortedRepair,
        BuildingState.UnderConstruction, BuildingState.UnderDismantling, BuildingState.UnderEnhancement,
        BuildingState.UnderMaintenance, BuildingState.UnderRepair,
    ];

    public static bool CanStart(Building pGroup) =>
        pGroup.IsOperatable() && IsTypeFree(pGroup) && new DismantleAction(pGroup).HasAvailableCrews();

    /// <summary>
    /// Only one building leaves the group, however large it is; the others keep their state.
    /// </summary>
    public static void Start(Building pGroup)
    {
        var settlement = pGroup.GetSettlement();
        pGroup.ChangeStatePartially(BuildingState.UnderDismantling, pBuildingAmount: 1);
        settlement.LastAssignments.CeaseOperations(pGroup.TechName);
        new DismantleAction(settlement, pGroup.Id).Start(pCrewFactor: 1);
    }

    /// <summary>A half-built building can be taken down too.</summary>
    public static bool CanResume(Building pGroup) =>
        pGroup is { State: BuildingState.AbortedConstruction or BuildingState.AbortedDismantling, Amount: 1 }
        && new DismantleAction(pGroup).HasAvailableCrews();

    public static void Resume(Building pGroup)
    {
        pGroup.State = BuildingState.UnderDismantling;
        new DismantleAction(pGroup.GetSettlement(), pGroup.Id).Resume(pCrewFactor: 1);
    }

    /// <summary>
    /// With 10 net days, a completion of 0.6 and a time factor of 0.5, 10 * 0.6 * 0.5 = 3 days are
    /// left. A half-built building therefore comes down faster than a finished one.
    /// </summary>
    public static float GetDaysLeft(Building pGroup) =>
        pGroup.GetNetDaysTotal() * pGroup.Completion * GameDefs.ActionDefs.DismantleTimeFactor;

    /// <summary>The scrap of one building of the group, however worn or unfinished it is.</summary>
    public static MaterialStacks GetScrappableMaterials(Building pGroup) => pGroup.GetTotalConstructionMaterials()
        .GetModifiedStacks(GameDefs.ActionDefs.DismantleMaterialFactor / pGroup.Amount);

    public override ActionType GetActionType() => ActionType.Dismantle;

    public override ActionCrews GetActionCrews() => AsSingleCrew();

    /// <summary>
    /// The crew comes from the definition and not from the group's total, so CanStart gets the crew
    /// for one building even when it passes a group of many.
    /// </summary>
    protected override SettlerGroups GetSingleCrew() =>
        Building?.Def.ConstructionCrews.GetModifiedSettlerGroup(GameDefs.ActionDefs.DismantleCrewFactor) ?? [];

    public override float GetDaysLeftTotal() => Building is null ? 0 : GetDaysLeft(Building);

    /// <summary>
    /// A building abandoned at completion 0.4 starts with a progress of 0.6, as if that part were
    /// already taken down.
    /// </summary>
    protected override void SetOldProgress() => Progress = 1 - CurrentGroup.Completion;

    protected override void DetermineProgress(float pDays) =>
        Progress += pDays / (CurrentGroup.GetNetDaysTotal() * GameDefs.ActionDefs.DismantleTimeFactor);

    protected override void ApplyProgress() => CurrentGroup.Completion = 1 - Progress;

    /// <summary>
    /// The scrap is worked out from the group, so it is credited before the group is removed.
    /// </summary>
    protected override void CompleteObject()
    {
        Settlement.MaterialStacks.AddOrMerge(GetScrappableMaterials(CurrentGroup));
        Settlement.Buildings.RemoveBuilding(CurrentGroup);
    }
}
