namespace Tarq.Shared;

/// <summary>
/// Work that queues the buildings of a type and takes them in batches of <see cref="Action.CrewFactor"/>.
/// A group is queued by setting its completion to exactly 0.
/// </summary>
public abstract class BatchAction : BuildingAction
{
    /// <summary>Buildings that are not working anyway go first.</summary>
    protected static readonly BuildingState[] OPERATING_STATES =
        [BuildingState.Closed, BuildingState.Off, BuildingState.On];

    protected BatchAction(Settlement pSettlement, int pBuildingId)
        : base(pSettlement, pBuildingId)
    {
    }

    protected BatchAction(IActionObject pGroup)
        : base(pGroup)
    {
    }

    /// <summary>The states that queued groups wait in, in the order in which they are taken.</summary>
    protected virtual BuildingState[] WaitingStates => OPERATING_STATES;

    /// <summary>The state that buildings wait in after being sent back from a batch.</summary>
    protected virtual BuildingState RequeuedState => BuildingState.On;

    /// <summary>One crew for each building of a batch, and managers to coordinate them.</summary>
    internal static SettlerGroups GetBatchCrews(SettlerGroups pCrew, int pCrewFactor, float pManagerFactor)
    {
        var crews = new SettlerGroups(pCrew);
        if (pCrewFactor <= 1)
            return crews;

        crews.MultiplyCounts(pCrewFactor);
        var managers = (int)MathF.Floor(pManagerFactor * pCrewFactor);
        if (managers > 0)
            crews.AddOrMergeGroup(SettlerType.Manager, managers);
        return crews;
    }

    protected static void QueueOperatingGroups(Buildings pBuildings, int pBuildingId)
    {
        foreach (var state in OPERATING_STATES)
            pBuildings.GetBuilding(pBuildingId, state)?.Completion = 0;
    }

    protected override void SetNextObject()
    {
        var room = CrewFactor;
        if (room > 0 && Settlement.Buildings.GetBuilding(BuildingId, PausedState) is { } paused)
            room -= TakePaused(paused, room);

        foreach (var state in WaitingStates)
        {
            if (room > 0 && Settlement.Buildings.GetBuilding(BuildingId, state, pCompletion: 0) is { } queued)
                room -= TakeQueued(queued, room);
        }

        base.SetNextObject();

        // A last, smaller batch needs a smaller crew.
        CrewFactor = Building?.Amount ?? CrewFactor;
    }

    /// <summary>Moves as many as fit into the batch, which the given group then is, and returns their number.</summary>
    protected virtual int TakeQueued(Building pGroup, int pRoom)
    {
        var taken = Math.Min(pGroup.Amount, pRoom);
        if (taken < pGroup.Amount)
            pGroup.ChangeStatePartially(RunningState, taken);
        else
            pGroup.SetStateWithoutMerge(RunningState);

        Settlement.Buildings.CheckForMerge(pGroup, pIncludeCompletion: true);
        return taken;
    }

    private int TakePaused(Building pGroup, int pRoom)
    {
        if (pGroup.Amount > pRoom)
            pGroup.AbortActionStatePartially(pGroup.Amount - pRoom, pCloneIsNewState: true, RequeuedState);

        pGroup.State = RunningState;
        return pGroup.Amount;
    }
}
