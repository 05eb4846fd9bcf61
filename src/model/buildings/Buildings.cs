using System.Runtime.InteropServices;

namespace Tarq.Shared.Data;

/// <summary>
/// The building groups of a settlement, at most one for each type, state and completion. Lookups return lists of this
/// type too; those have neither a settlement nor listeners.
/// </summary>
public partial class Buildings : List<Building>
{
    public event BuildingCallback? BuildingGroupHasBeenAdded;
    public event BuildingCallback? BuildingGroupHasBeenRemoved;

    // Not events: the grid is their only listener, and a new grid replaces the old one.
    public BuildingCallback? BuildingHasBeenAdded { get; set; }
    public BuildingCallback? BuildingHasBeenRemoved { get; set; }
    public BuildingStateWasChangedCallback? BuildingStateWasChangedCallback { get; set; }

    private const int NOT_ORDERED = -1;

    /// <summary>
    /// The list's own count of its changes when it was last known to be in order, as the stable sort leaves it. While
    /// no group's order has changed since, a group that joins takes its place without the whole list being sorted.
    /// </summary>
    private int mOrderedAt = NOT_ORDERED;

    public Settlement Settlement
    {
        get => field ?? throw BackReference.Unset<Settlement>(this);
        set;
    }

    /// <summary>The tech names of the types that were saved with a condition that is not a number.</summary>
    public List<string> BuildingsNeedingDecorruption =>
        [.. this.Where(group => float.IsNaN(group.Condition)).Select(group => group.TechName).Distinct()];

    public void InitData(Settlement pSettlement)
    {
        Settlement = pSettlement;
        foreach (var group in this)
            group.InitData(this);

        if (BuildingsNeedingDecorruption is not [_, ..] corrupted)
            return;

        TypeLib.Logger.Warning("#### Some buildings need data decorruption  ####");
        corrupted.ForEach(RepairCorruptedBuilding);
        TypeLib.Logger.Warning("#### Building decorruption DONE ####");
    }

    /// <summary>Puts the groups into building order; groups that compare equal keep their places.</summary>
    public new void Sort()
    {
        this.SortStably();
        NoteOrdered();
    }

    /// <summary>A group of the list may sort elsewhere now, so the list is no longer known to be in order.</summary>
    internal void OrderKeyChanged(Building pGroup)
    {
        if (mOrderedAt != NOT_ORDERED && Holds(pGroup))
            mOrderedAt = NOT_ORDERED;
    }

    public void BuildingStateWasChanged(int pId, BuildingState pOldState, BuildingState pNewState, int pAmount) =>
        BuildingStateWasChangedCallback?.Invoke(pId, pOldState, pNewState, pAmount);

    public void AddSettlementBoni()
    {
        foreach (var group in this)
            group.AddSettlementBoni();
    }

    public Building AddNewBuilding(int pId, BuildingState pState)
    {
        var newcomer = new Building(pId, pAmount: 1, this);
        newcomer.SetStateWithoutMergeAndNotification(pState);

        var group = GetBuilding(pId, pState);
        if (group is null)
            Append(group = newcomer);
        else
            Absorb(group, newcomer, pIncludeCompletion: true);

        BuildingHasBeenAdded?.Invoke(group);
        return group;
    }

    /// <summary>Lets a group that was split off join the list, and returns the group that holds it then.</summary>
    public Building AddBuilding_internal(Building pBuilding)
    {
        // One walk tells whether the group is listed already, and which listed group it equals first.
        Building? equal = null;
        foreach (var group in this)
        {
            if (group == pBuilding)
                return pBuilding;
            if (equal is null && pBuilding.IsSame(group))
                equal = group;
        }

        if (equal is not null)
        {
            // The group is not listed, so its merge leaves the list as it is.
            if (CanMerge(equal, pBuilding, pIncludeCompletion: false))
            {
                Absorb(equal, pBuilding, pIncludeCompletion: false);
                BuildingGroupHasBeenRemoved?.Invoke(pBuilding);
            }
            return equal;
        }

        Append(pBuilding);
        return pBuilding;
    }

    /// <summary>Merges a group with the first other one of its type, state and completion.</summary>
    /// <param name="pMergeOnBuilding">Whether the given group survives, or the other.</param>
    /// <param name="pIncludeCompletion">Averages the completions instead of requiring them to be equal.</param>
    public bool CheckForMerge(Building pBuilding, bool pMergeOnBuilding = true, bool pIncludeCompletion = false)
    {
        var completion = pIncludeCompletion ? ANY_COMPLETION : pBuilding.Completion;
        if (GetBuilding(pBuilding.TechName, pBuilding.State, completion, pBuilding) is not { } other)
            return false;

        return pMergeOnBuilding
            ? MergeBuilding(pBuilding, other, pIncludeCompletion)
            : MergeBuilding(other, pBuilding, pIncludeCompletion);
    }

    public bool MergeBuilding(Building pMain, Building pMergee, bool pIncludeCompletion)
    {
        if (!CanMerge(pMain, pMergee, pIncludeCompletion))
            return false;

        Absorb(pMain, pMergee, pIncludeCompletion);
        RemoveBuilding_internal(pMergee);
        return true;
    }

    /// <summary>The buildings of the group leave the settlement.</summary>
    public void RemoveBuilding(Building pBuilding)
    {
        RemoveBuilding_internal(pBuilding);
        for (var i = 0; i < pBuilding.Amount; i++)
            BuildingHasBeenRemoved?.Invoke(pBuilding);
    }

    public void RemoveBuilding_internal(Building pBuilding)
    {
        Remove(pBuilding);
        BuildingGroupHasBeenRemoved?.Invoke(pBuilding);
    }

    public long CalcChecksum() => SaveHash.Sum(this, group => group.CalcChecksum());

    private static bool CanMerge(Building pMain, Building pMergee, bool pIncludeCompletion)
    {
        var agree = pIncludeCompletion ? pMain.Id == pMergee.Id && pMain.State == pMergee.State : pMain.IsSame(pMergee);
        return agree && pMain.Amount > 0 && pMergee.Amount > 0;
    }

    private static void Absorb(Building pMain, Building pMergee, bool pIncludeCompletion)
    {
        var amount = pMain.Amount + pMergee.Amount;
        pMain.Condition = Mean(pMain.Condition, pMergee.Condition);
        if (pIncludeCompletion)
            pMain.Completion = Mean(pMain.Completion, pMergee.Completion);
        pMain.Amount = amount;

        float Mean(float pOfMain, float pOfMergee) => (pOfMain * pMain.Amount + pOfMergee * pMergee.Amount) / amount;
    }

    private void Append(Building pGroup)
    {
        if (IsOrdered())
        {
            // The group joins where the sort would move it: behind every group that does not sort after it. The
            // others all referred to this list while it was in order, and the group refers to it now.
            pGroup.InitData(this);
            var place = Count;
            while (place > 0 && this[place - 1].CompareTo(pGroup) > 0)
                place--;
            Insert(place, pGroup);
            mOrderedAt = pGroup.RefersTo(this) ? ListChanges<Building>.Of(this) : NOT_ORDERED;
        }
        else
        {
            Add(pGroup);
            pGroup.InitData(this);
            Sort();
        }
        BuildingGroupHasBeenAdded?.Invoke(pGroup);
    }

    private bool IsOrdered() => mOrderedAt == ListChanges<Building>.Of(this);

    /// <summary>
    /// Notes that the list is in order now. Only while every group refers to this list does each change of a group's
    /// order tell it.
    /// </summary>
    private void NoteOrdered()
    {
        mOrderedAt = NOT_ORDERED;
        foreach (var group in CollectionsMarshal.AsSpan(this))
        {
            if (!group.RefersTo(this))
                return;
        }
        mOrderedAt = ListChanges<Building>.Of(this);
    }

    /// <remarks>Asked at every change of a group's state, also of a group split off that has not joined yet.</remarks>
    private bool Holds(Building pGroup)
    {
        foreach (var group in CollectionsMarshal.AsSpan(this))
        {
            if (group == pGroup)
                return true;
        }
        return false;
    }

    /// <summary>Turns all groups of a type into one working group, as good as new.</summary>
    private void RepairCorruptedBuilding(string pBuildingTN)
    {
        var groups = GetBuildings(pBuildingTN);
        foreach (var group in groups)
        {
            group.SetStateWithoutMerge(BuildingState.On);
            group.Condition = 1;
            group.Completion = 1;
        }

        foreach (var group in groups.Skip(1))
            MergeBuilding(groups[0], group, pIncludeCompletion: true);
    }
}
