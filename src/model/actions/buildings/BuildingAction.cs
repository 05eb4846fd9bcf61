namespace Tarq.Shared;

/// <summary>Work on the buildings of one type. A type bears one such action at a time, running or paused.</summary>
public abstract class BuildingAction : Action
{
    protected BuildingAction(Settlement pSettlement, int pBuildingId)
        : base(pSettlement) => BuildingId = pBuildingId;

    protected BuildingAction(IActionObject pGroup)
        : base(pGroup) => BuildingId = ObjectOf<Building>(pGroup).Id;

    /// <summary>The definition id of the building type.</summary>
    public int BuildingId { get; }

    /// <summary>The group being worked on; null once the action is complete.</summary>
    public Building? Building => ActionObject as Building;

    protected Building CurrentGroup => Building ?? throw new InvalidOperationException($"{this} has no building.");

    protected string BuildingTechName => Building?.TechName ?? GameDefs.GetBuildingDef(BuildingId).TechName;

    protected abstract BuildingState RunningState { get; }

    protected abstract BuildingState PausedState { get; }

    /// <summary>
    /// The states of other groups of the type that keep a repair or a maintenance from starting: any building action,
    /// running or paused. The other actions list the same states in an order of their own, the order in which their
    /// dialogs name what blocks them.
    /// </summary>
    public static BuildingState[] GetForbiddenStates() => [.. sForbiddenStates];

    // The building list asks for every row whether its type is free; the states are read there, never handed out.
    private static readonly BuildingState[] sForbiddenStates =
    [
        BuildingState.AbortedConstruction, BuildingState.AbortedEnhancement, BuildingState.AbortedDismantling,
        BuildingState.AbortedMaintenance, BuildingState.AbortedRepair,
        BuildingState.UnderConstruction, BuildingState.UnderDismantling, BuildingState.UnderEnhancement,
        BuildingState.UnderMaintenance, BuildingState.UnderRepair,
    ];

    public override IdDef GetActionObject() => new(IdCategory.Building, BuildingTechName);

    public override void Pause(bool pIsProcessingCaused)
    {
        Building?.State = PausedState;
        base.Pause(pIsProcessingCaused);
    }

    /// <summary>Whether no other group of this one's type is being worked on or paused.</summary>
    protected static bool IsTypeFree(Building pGroup) =>
        pGroup.Buildings.GetBuildings(pGroup.Id).HasNoForbiddenStates(sForbiddenStates, pGroup);

    protected override void SetNextObject() =>
        ActionObject = Settlement.Buildings.GetBuilding(BuildingId, RunningState);

    protected override void SetOldProgress() => Progress = CurrentGroup.Completion;

    protected override void ApplyProgress() => CurrentGroup.Completion = Progress;

    /// <summary>Completion comes first, so that the group merges with the finished ones of that state.</summary>
    protected void FinishGroup(BuildingState pState)
    {
        CurrentGroup.Completion = 1;
        CurrentGroup.State = pState;
    }
}
