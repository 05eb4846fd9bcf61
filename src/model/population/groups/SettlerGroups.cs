namespace Tarq.Shared;

/// <summary>Settlers by type, one group each: a population, a crew, or the passengers of a shipment.</summary>
public partial class SettlerGroups : List<SettlerGroup>
{
    public SettlerGroups()
    {
    }

    public SettlerGroups(IEnumerable<SettlerGroup> pSettlerGroups)
        : base(pSettlerGroups is ICollection<SettlerGroup> known ? known.Count : 0) =>
        AddOrMergeGroups(pSettlerGroups);

    /// <summary>
    /// The notice of a group that joined the list while nobody listened, as the group's own notice would then do
    /// nothing. Crews and assignments build lists by the dozen in every pass, and nobody ever listens to them.
    /// </summary>
    private static readonly SettlerPropertyCallback QUIET_NOTICE = _ => { };

    private SettlerGroupPropertyCallback? mGroupHasBeenChanged;

    public event SettlerGroupCallback? GroupHasBeenAdded;
    public event SettlerGroupCallback? GroupHasBeenRemoved;

    public event SettlerGroupPropertyCallback? GroupHasBeenChanged
    {
        add
        {
            // The first listener hears the groups that joined in silence as well.
            if (mGroupHasBeenChanged is null)
            {
                foreach (var group in this)
                {
                    if (group.GroupHasBeenChanged == QUIET_NOTICE)
                        RegisterGroupHasBeenChangedCallback(group);
                }
            }
            mGroupHasBeenChanged += value;
        }
        remove => mGroupHasBeenChanged -= value;
    }

    public void InitData() => ForEach(RegisterGroupHasBeenChangedCallback);

    public void RegisterGroupHasBeenChangedCallback(SettlerGroup pGroup) => pGroup.GroupHasBeenChanged = property =>
    {
        if (mGroupHasBeenChanged is null)
            return;
        TypeLib.Logger.Info("SettlerGroup.GroupHasBeenChanged() called!");
        mGroupHasBeenChanged(pGroup, property);
    };

    public SettlerGroup? GetGroup(SettlerType pSettlerType)
    {
        foreach (var group in this)
        {
            if (group.Type == pSettlerType)
                return group;
        }
        return null;
    }

    public int GetTotalSettlerCount() => GetSettlerCount(SettlerType.Undefined, true, true);

    public int GetSettlerCount(SettlerType pSettlerType) =>
        pSettlerType == SettlerType.Undefined ? 0 : GetSettlerCount(pSettlerType, true, true);

    /// <summary>The settlers of a type, or of all types for Undefined.</summary>
    public int GetSettlerCount(SettlerType pSettlerType, bool pConsiderExplorers, bool pConsiderSick)
    {
        var total = 0;
        foreach (var group in this)
        {
            if (pSettlerType == SettlerType.Undefined || group.Type == pSettlerType)
            {
                total += group.Count
                    - (pConsiderExplorers ? 0 : group.ExploreCount)
                    - (pConsiderSick ? 0 : group.SickCount);
            }
        }
        return total;
    }

    public int GetAdultSettlerCount(bool pConsiderSick = true, bool pConsiderExplorers = true)
    {
        return CountOf(SettlerType.Undefined) - CountOf(SettlerType.Child) - CountOf(SettlerType.Elder);

        int CountOf(SettlerType pType) => GetSettlerCount(pType, pConsiderExplorers, pConsiderSick);
    }

    /// <summary>The group of a random adult at home, or the first adult group when nobody is.</summary>
    public SettlerGroup? GetRandomAdultSettlerGroupIgnoringExplorers()
    {
        var adults = FindAll(group => TypeLib.IsAdult(group.Type));
        return adults.DrawWeighted(group => group.Count - group.ExploreCount) ?? adults.FirstOrDefault();
    }

    public void SetProperty(SettlerType pSettlerType, SettlerPropertyType pPropertyType, float pValue) =>
        GetGroup(pSettlerType)?.SetProperty(pValue, pPropertyType);

    public void AddOrMergeGroups(IEnumerable<SettlerGroup> pSettlerGroups)
    {
        // Mostly another list of groups, walked without an enumerator on the heap.
        if (pSettlerGroups is List<SettlerGroup> list)
        {
            foreach (var group in list)
                AddOrMergeGroup(group);
            return;
        }

        foreach (var group in pSettlerGroups)
            AddOrMergeGroup(group);
    }

    /// <summary>
    /// Whether a copy would hold the same groups in the same order: one group of each type, none empty, in order.
    /// </summary>
    internal bool IsAsCopied()
    {
        for (var i = 0; i < Count; i++)
        {
            if (this[i].Count <= 0 || (i > 0 && this[i - 1].CompareTo(this[i]) >= 0))
                return false;
            for (var j = 0; j < i; j++)
            {
                if (this[j].Type == this[i].Type)
                    return false;
            }
        }
        return true;
    }

    /// <summary>Adds healthy settlers at home, as a group of them would.</summary>
    public void AddOrMergeGroup(SettlerType pSettlerType, int pCount, bool pSuppressNotifiers = false)
    {
        if (GetGroup(pSettlerType) is { } group)
            Merge(group, pCount, 0, 0, pSuppressNotifiers);
        else if (pCount > 0)
            AddGroup(new SettlerGroup(pSettlerType, pCount), pSuppressNotifiers);
    }

    /// <summary>Adds the group's settlers. The group itself stays with its owner and is never changed.</summary>
    public void AddOrMergeGroup(SettlerGroup pSettlerGroup, bool pSuppressNotifiers = false)
    {
        if (GetGroup(pSettlerGroup.Type) is { } group)
        {
            Merge(group, pSettlerGroup.Count, pSettlerGroup.SickCount, pSettlerGroup.ExploreCount,
                pSuppressNotifiers);
        }
        else if (pSettlerGroup.Count > 0)
        {
            AddGroup(new SettlerGroup(pSettlerGroup), pSuppressNotifiers);
        }
    }

    /// <summary>Removes settlers at home: the sick first, last, or else in proportion.</summary>
    public void RemoveFromGroup(
        SettlerType pSettlerType, int pCount, bool pSuppressNotifiers, bool pSickFirst, bool pSickLast)
    {
        if (GetGroup(pSettlerType) is not { } group)
        {
            TypeLib.Logger.Warning(
                "Tried to remove {0} settlers of type {1} but no such group is existing.", pCount, pSettlerType);
            return;
        }

        var sick = pSickFirst ? Math.Min(pCount, group.SickCount)
            : pSickLast ? Math.Max(0, pCount + group.SickCount - group.Count)
            : (int)((float)group.SickCount / group.Count * pCount);
        SetCount(group, group.Count - pCount, pSuppressNotifiers);
        group.SickCount -= sick;
        RemoveIfEmpty(group, pSuppressNotifiers);
    }

    public void RemoveGroup(SettlerGroup pSettlerGroup)
    {
        Remove(pSettlerGroup);
        AnnounceRemoved(pSettlerGroup);
    }

    public long CalcChecksum() => SaveHash.Sum(this, group => group.CalcChecksum());

    internal void AnnounceAdded(SettlerGroup pGroup) => GroupHasBeenAdded?.Invoke(pGroup);

    internal void AnnounceRemoved(SettlerGroup pGroup) => GroupHasBeenRemoved?.Invoke(pGroup);

    private static void SetCount(SettlerGroup pGroup, int pCount, bool pSuppressNotifiers)
    {
        if (pSuppressNotifiers)
            pGroup.SetCountWithoutNotifier(pCount);
        else
            pGroup.Count = pCount;
    }

    private void Merge(SettlerGroup pGroup, int pCount, int pSick, int pExplorers, bool pSuppressNotifiers)
    {
        SetCount(pGroup, pGroup.Count + pCount, pSuppressNotifiers);
        pGroup.SickCount += pSick;
        pGroup.ExploreCount += pExplorers;
        RemoveIfEmpty(pGroup, pSuppressNotifiers);
    }

    private void AddGroup(SettlerGroup pGroup, bool pSuppressNotifiers)
    {
        AddInOrder(pGroup);
        if (mGroupHasBeenChanged is null)
            pGroup.GroupHasBeenChanged = QUIET_NOTICE;
        else
            RegisterGroupHasBeenChangedCallback(pGroup);
        if (!pSuppressNotifiers)
            AnnounceAdded(pGroup);
    }

    /// <summary>
    /// What appending the group and sorting the list gives. A list in strict order, into which the group fits without
    /// a tie, has only one order: the group goes before the first group that it precedes. Any other list is sorted.
    /// </summary>
    private void AddInOrder(SettlerGroup pGroup)
    {
        var position = Count;
        for (var i = 0; i < Count; i++)
        {
            var order = pGroup.CompareTo(this[i]);
            if (order == 0 || (i > 0 && this[i - 1].CompareTo(this[i]) >= 0))
            {
                Add(pGroup);
                Sort();
                return;
            }
            if (order < 0 && position == Count)
                position = i;
        }
        Insert(position, pGroup);
    }

    private void RemoveIfEmpty(SettlerGroup pGroup, bool pSuppressNotifiers)
    {
        if (pGroup.Count > 0)
            return;
        Remove(pGroup);
        if (!pSuppressNotifiers)
            AnnounceRemoved(pGroup);
    }
}
