namespace Tarq.Shared.Data;

// Changes of state, for a whole group or for some of its buildings.
public partial class Building
{
    /// <summary>Whether the group is a copy that is being split off and has not joined the list yet.</summary>
    private bool mIsSplitOff;

    /// <summary>A group that changes its state absorbs the group that it has come to equal.</summary>
    [XmlIgnore]
    public BuildingState State
    {
        get => mState;
        set
        {
            if (value == mState)
                return;

            var (oldState, changedAmount) = (mState, Amount);
            mState = value;
            if (mBuildings is null)
                return;

            mBuildings.OrderKeyChanged(this);
            if (mBuildings.CheckForMerge(this))
                TypeLib.Logger.Info("...Building.State setter has merged building");
            mBuildings.BuildingStateWasChanged(Id, oldState, value, changedAmount);
        }
    }

    public void SetStateWithoutMerge(BuildingState pNewState)
    {
        if (pNewState == mState)
            return;

        var oldState = mState;
        mState = pNewState;
        OrderKeyChanged();
        Buildings.BuildingStateWasChanged(Id, oldState, pNewState, Amount);
    }

    public void SetStateWithoutMergeAndNotification(BuildingState pNewState)
    {
        mState = pNewState;
        OrderKeyChanged();
    }

    /// <summary>Whether the group refers to that list, as the groups in a settlement's list do.</summary>
    internal bool RefersTo(Buildings pBuildings) => mBuildings == pBuildings;

    /// <summary>
    /// Tells the list that the group may now sort elsewhere: its type, state or completion changed. A group split off
    /// that has not joined the list yet can move no group of it.
    /// </summary>
    private void OrderKeyChanged()
    {
        if (!mIsSplitOff)
            mBuildings?.OrderKeyChanged(this);
    }

    /// <summary>Changes the state of some buildings and returns the group that then holds them.</summary>
    /// <param name="pCloneIsNewState">Whether the changing buildings leave this group, or the others do.</param>
    public Building ChangeStatePartially(BuildingState pNewState, int pBuildingAmount, bool pCloneIsNewState = false) =>
        MoveBuildings(pBuildingAmount, pNewState, Completion, pCloneIsNewState);

    /// <summary>Takes some buildings out of the running batch and queues them again.</summary>
    public void AbortActionStatePartially(int pCount, bool pCloneIsNewState, BuildingState pFollowOnState) =>
        MoveBuildings(pCount, pFollowOnState, pCompletion: 0, pCloneIsNewState);

    public bool CanResume() => State switch
    {
        BuildingState.AbortedConstruction or BuildingState.AbortedDismantling => ConstructAction.CanResume(this),
        BuildingState.AbortedEnhancement =>
            GetEnhancementInProgress() is { } paused && EnhanceAction.CanResume(paused.TechName, GetSettlement()),
        BuildingState.AbortedMaintenance => MaintainAction.CanResume(this),
        BuildingState.AbortedRepair => RepairAction.CanResume(this),
        _ => false,
    };

    private Building MoveBuildings(int pCount, BuildingState pNewState, float pCompletion, bool pCloneMoves)
    {
        if (pCount > Amount)
            throw new ArgumentException("Can't change more buildings than this group has!");
        if (pCount < 1)
            return this;

        if (pCount == Amount)
        {
            Completion = pCompletion;
            State = pNewState;
            return this;
        }

        var clone = new Building(this) { mIsSplitOff = true };
        var (moving, staying) = pCloneMoves ? (clone, this) : (this, clone);
        staying.Amount -= pCount;
        moving.Amount = pCount;
        if (pCloneMoves)
            moving.Completion = pCompletion;

        // The state changes first: a clone that joined the list unchanged would merge straight back.
        moving.SetStateWithoutMerge(pNewState);
        if (!pCloneMoves)
        {
            // Buildings given back join their equals first, then those that wait at the new completion.
            Buildings.CheckForMerge(this);
            if (Completion != pCompletion)
            {
                Completion = pCompletion;
                Buildings.CheckForMerge(this);
            }
        }

        clone.mIsSplitOff = false;
        var cloneGroup = Buildings.AddBuilding_internal(clone);
        return pCloneMoves ? cloneGroup : this;
    }
}
