/*
 * Answers yes-or-no questions about a group from its state, completion and condition. Some answers
 * concern this group alone, while IsMaintaining and IsRepairing look at every group of the same
 * type in the list. The queue checks combine both: this group has completion below 1 and work of
 * that kind exists for its type.
 */
namespace Tarq.Shared.Data;

// What the state and the completion of a group say about it.
public partial class Building
{
    /// <summary>
    /// A range check, so it depends on the order of the enum; a state inserted between the bounds
    /// counts as in progress.
    /// </summary>
    public bool IsInProgress() => State is >= BuildingState.UnderConstruction and <= BuildingState.UnderRepair;

    public bool IsAborted() => State is >= BuildingState.AbortedConstruction and <= BuildingState.AbortedRepair;

    public bool IsOperatable() => State is BuildingState.On or BuildingState.Off or BuildingState.Closed;

    public bool StateAllowsMaintenance() => IsOperatable();

    /// <summary>Whether the buildings stand complete, working or not.</summary>
    public bool IsFull() => State is not (BuildingState.Undefined or BuildingState.Max) && !IsBuildingSite();

    /// <summary>
    /// A group that is broken down or under maintenance still stores; only construction and
    /// dismantling, running or paused, rule it out.
    /// </summary>
    public bool CanStore() => Def.StorageCapacityDefs.Count > 0 && !IsBuildingSite();

    /// <summary>
    /// Completion 0 marks a group waiting for its batch. Such a group with low condition gives true
    /// by default and false with pIgnoreQueued.
    /// </summary>
    public bool RequiresMaintenance(bool pIgnoreQueued = false) =>
        IsOperatable() && Condition < GameDefs.BuildingDefs.MaintainThreshold && (!pIgnoreQueued || Completion > 0);

    public bool RequiresRepair(bool pIgnoreQueued = false) =>
        State == BuildingState.BrokenDown && (!pIgnoreQueued || Completion > 0);

    /// <summary>Whether a maintenance runs or is paused on any group of this type.</summary>
    public bool IsMaintaining() => AnyOfTypeIs(BuildingState.UnderMaintenance, BuildingState.AbortedMaintenance);

    /// <inheritdoc cref="IsMaintaining"/>
    public bool IsMaintenanceInProgress() => IsMaintaining();

    /// <summary>Whether a repair runs or is paused on any group of this type.</summary>
    public bool IsRepairing() => AnyOfTypeIs(BuildingState.UnderRepair, BuildingState.AbortedRepair);

    /// <inheritdoc cref="IsRepairing"/>
    public bool IsRepairInProgress() => IsRepairing();

    public bool IsQueuedForEnhancement() =>
        Completion < 1
        && State is not (BuildingState.BrokenDown or BuildingState.UnderEnhancement or BuildingState.AbortedEnhancement)
        && GetEnhancementInProgress() is not null;

    public bool IsQueuedForMaintenance() =>
        Completion < 1
        && State is not (BuildingState.BrokenDown or BuildingState.UnderMaintenance or BuildingState.AbortedMaintenance)
        && IsMaintaining();

    /// <summary>
    /// BrokenDown is not excluded here, unlike in the other two queue checks, because a broken
    /// group is the one that waits for repair.
    /// </summary>
    public bool IsQueuedForRepair() =>
        Completion < 1 && State is not (BuildingState.UnderRepair or BuildingState.AbortedRepair) && IsRepairing();

    public bool IsQueued() => IsQueuedForEnhancement() || IsQueuedForMaintenance() || IsQueuedForRepair();

    /// <summary>
    /// Amount and condition are not compared, so groups that differ only in these count as the
    /// same.
    /// </summary>
    public bool IsSame(Building? pBuilding) =>
        pBuilding is not null && pBuilding.Id == Id && pBuilding.State == State && pBuilding.Completion == Completion;

    private bool IsBuildingSite() =>
        State is BuildingState.UnderConstruction or BuildingState.AbortedConstruction
            or BuildingState.UnderDismantling or BuildingState.AbortedDismantling;

    /// <summary>
    /// Reads the list, so the group must have its Buildings set; otherwise that getter throws.
    /// </summary>
    private bool AnyOfTypeIs(BuildingState pRunning, BuildingState pPaused) =>
        Buildings.Exists(group => group.Id == Id && (group.State == pRunning || group.State == pPaused));
}
