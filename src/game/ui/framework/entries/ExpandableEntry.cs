namespace Lib.EngineComponents;

/// <summary>
/// One node of an entry tree, bound to a model object through <see cref="Data"/>: a main line, an expand area with
/// the child entries and a details area with details blocks, element lines and further entries. Children and details
/// are made on first use and afterwards only reconciled; a refresh touches only what shows.
/// </summary>
/// <remarks>
/// The behaviour flags belong to the template. An entry is a hierarchical child that tints its line when selected and
/// moves its details to the right column unless its template says otherwise.
/// </remarks>
public partial class ExpandableEntry : Controller, IEntryParent, IClickHandler, IComparable
{
    private List<object>? mHierarchicalChildren;
    private List<object>? mDetailsChildren;
    private bool mIsLast;

    /// <summary>The entry whose click is being handled; none otherwise.</summary>
    public static ExpandableEntry? ClickedEntry { get; private set; }

    public static int InitCounter { get; set; }

    public static int UpdateCounter { get; set; }

    /// <summary>The model object shown.</summary>
    public object? Data { get; set; }

    public IEntryParent? Parent { get; set; }

    /// <summary>The main line; its background is tinted on selection.</summary>
    public Widget? _EntryArea;

    /// <summary>Shows while the entry is expanded.</summary>
    public Widget? _ExpandArea;

    /// <summary>The entry's own holder of its details area.</summary>
    public Widget? _DetailsRoot;

    /// <summary>Hidden until the entry is selected.</summary>
    public Widget? _DetailsArea;

    /// <summary>Holds the child entries.</summary>
    public Widget? _ChildrenArea;

    /// <summary>The part that takes clicks; the whole entry without one.</summary>
    public Widget? _ExpandSensor;

    public Image? _HierarchyConnection;

    /// <summary>Leads from this entry down to its next sibling past its open content.</summary>
    public Widget? _SiblingConnection;

    /// <summary>Initialisation keeps the child entries that the template holds.</summary>
    public bool PreventChildrenCleanup { get; set; }

    public bool PreventClickHandling { get; set; }

    /// <summary>As a details child entry, it keeps its parent's details open when it is clicked.</summary>
    public bool PreventUnselectingParent { get; set; }

    /// <summary>As a details child entry, it is unselected together with its parent.</summary>
    public bool CanHaveDetailsChildrenSubs { get; set; }

    public bool AreHierarchicalChildrenSorted { get; set; }

    public bool SupportExternalDetails { get; set; } = true;

    public bool TintEntryAreaOnSelection { get; set; } = true;

    public bool TintDetailsAreaOnSelection { get; set; }

    public bool IsHierarchicalChild { get; set; } = true;

    public bool IsInitializedMain { get; private set; }

    public bool IsInitializedHierarchical { get; private set; }

    public bool IsInitializedDetails { get; private set; }

    public bool IsExpanded { get; private set; }

    public bool IsSelected { get; private set; }

    public bool IsToBeSelected { get; set; }

    /// <summary>The last visible child of its parent, which draws the connector that ends the branch.</summary>
    public bool IsLast
    {
        get => mIsLast;
        set
        {
            mIsLast = value;
            _HierarchyConnection?.Sprite =
                EntryConnectors.Load(EEStatics.IconPathPrefix + (value ? "ChildL" : "ChildT"));
        }
    }

    public Widget? EntryAreaBackground { get; private set; }

    public Widget? DetailsAreaBackground { get; private set; }

    public bool DisplayedChildrenAreLimited { get; set; }

    /// <summary>Children shown before the "more" entry.</summary>
    public int DisplayedChildrenMax { get; set; } = 5;

    /// <summary>The next activation of the child limit is skipped.</summary>
    public bool IgnoreDisplayedChildrenLimitationOnce { get; set; }

    /// <summary>The "more" entry, while the child limit is active.</summary>
    public MoreHC? _MoreEntry { get; private set; }

    public virtual List<object> HierarchicalChildren
    {
        get => mHierarchicalChildren ??= [];
        set => mHierarchicalChildren = value;
    }

    public virtual List<object> DetailsChildren
    {
        get => mDetailsChildren ??= [];
        set => mDetailsChildren = value;
    }

    private IEnumerable<ExpandableEntry> ChildEntries => HierarchicalChildren.OfType<ExpandableEntry>();

    public virtual IEntryParent GetTopParent() => Parent?.GetTopParent() ?? this;

    public virtual Widget? GetExternalDetailsRoot() => Parent?.GetExternalDetailsRoot();

    public virtual void RegisterChild(object? pNewChild) => this.ListFor(pNewChild).Add(pNewChild!);

    public virtual void DeregisterChild(object? pOldChild) => this.ListFor(pOldChild).Remove(pOldChild!);

    public virtual void UpdateChildrenIsLast()
    {
        var children = ChildEntries.ToList();
        children.ForEach(child => child.IsLast = false);
        children.LastOrDefault(child => child.Node.IsLive)?.IsLast = true;
    }

    /// <summary>Runs <see cref="InitMain"/>; a failure is logged and goes no further.</summary>
    public void InitControl()
    {
        try
        {
            InitMain();
        }
        catch (Exception failure)
        {
            EEStatics.LogException(failure);
        }
    }

    /// <summary>Runs <see cref="UpdateMain"/>; a failure is logged and goes no further.</summary>
    public virtual void UpdateControl()
    {
        try
        {
            UpdateMain();
        }
        catch (Exception failure)
        {
            EEStatics.LogException(failure);
        }
    }

    /// <summary>Makes the children once and reconciles them, whether or not the entry is expanded.</summary>
    public void HandleHierarchical()
    {
        InitHierarchicalOnce();
        UpdateHierarchical();
    }

    /// <summary>Makes the details once and refreshes them, whether or not the entry is selected.</summary>
    public void HandleDetails()
    {
        InitDetailsOnce();
        UpdateDetails();
    }

    /// <summary>Deregisters the entry and destroys it.</summary>
    public void DeleteController()
    {
        Parent?.DeregisterChild(this);
        Node.Destroy();
    }

    /// <summary>
    /// 1 against none or anything that is no entry; otherwise by <see cref="GetPrio"/>, smaller first.
    /// </summary>
    public virtual int CompareTo(object? pOtherObject) =>
        pOtherObject is ExpandableEntry other ? GetPrio().CompareTo(other.GetPrio()) : 1;

    /// <summary>Whether the parent's child limit may hide this entry.</summary>
    public virtual bool CanBeLimited() => true;

    /// <summary>Sort key among siblings whose parent sorts; smaller first.</summary>
    public virtual int GetPrio() => 0;

    /// <summary>Sets up the entry's own line, then registers it, collapses it and refreshes it once.</summary>
    public virtual void InitMain()
    {
        if (!PreventChildrenCleanup && _ChildrenArea is not null)
        {
            _ChildrenArea.DestroyChildren();
            HierarchicalChildren.Clear();
        }

        Parent?.RegisterChild(this);
        EntryAreaBackground = TintEntryAreaOnSelection ? _EntryArea : null;
        DetailsAreaBackground = TintDetailsAreaOnSelection ? _DetailsArea : null;
        _DetailsArea?.IsActive = false;
        _SiblingConnection?.IsActive = false;
        Expand(false);

        IsInitializedMain = true;
        InitCounter++;
        UpdateMain();
    }

    /// <summary>Renews the entry's own line; the base refreshes the children and details that show.</summary>
    public virtual void UpdateMain()
    {
        if (IsExpanded)
        {
            InitHierarchicalOnce();
            UpdateHierarchical();
        }

        if (IsSelected)
        {
            InitDetailsOnce();
            UpdateDetails();
        }

        UpdateCounter++;
    }

    /// <summary>Makes the child entries; runs once, at the first expansion.</summary>
    public virtual void InitHierarchical() { }

    /// <summary>Reconciles the children with the model; the base refreshes those that show.</summary>
    public virtual void UpdateHierarchical()
    {
        // The children that show as the refresh begins; a refresh may add or remove children.
        var shown = new List<ExpandableEntry>(HierarchicalChildren.Count);
        foreach (var child in HierarchicalChildren)
        {
            if (child is ExpandableEntry { Node.IsLive: true } entry)
                shown.Add(entry);
        }

        foreach (var child in shown)
            child.UpdateControl();

        if (AreHierarchicalChildrenSorted)
        {
            var sorted = HierarchicalChildren.OrderBy(child => child, Comparer<object>.Create(Compare)).ToList();
            HierarchicalChildren = sorted;
            var entries = sorted.OfType<ExpandableEntry>().ToList();
            // Lines that already stand in their order are not moved, which would lay the whole list out again.
            if (!StandLastInOrder(entries))
            {
                foreach (var child in entries)
                    child.Node.Index = int.MaxValue;
            }
        }

        UpdateChildrenIsLast();

        static int Compare(object pOne, object pOther) => (pOne as ExpandableEntry)?.CompareTo(pOther) ?? -1;
    }

    /// <summary>The entries' lines are the last children of one parent, in the entries' order.</summary>
    private static bool StandLastInOrder(List<ExpandableEntry> pEntries)
    {
        if (pEntries is [])
            return true;

        if (pEntries[0].Node.Parent?.Children is not { } lines || lines.Count < pEntries.Count)
            return false;

        var first = lines.Count - pEntries.Count;
        for (var i = 0; i < pEntries.Count; i++)
        {
            if (!ReferenceEquals(lines[first + i], pEntries[i].Node))
                return false;
        }

        return true;
    }

    /// <summary>Makes the details blocks, lines and entries; runs once, at the first selection.</summary>
    public virtual void InitDetails() { }

    /// <summary>Renews the details; the base refreshes every details child.</summary>
    public virtual void UpdateDetails()
    {
        foreach (var child in DetailsChildren.ToList())
        {
            switch (child)
            {
                case ExpandableEntry entry:
                    entry.UpdateMain();
                    break;
                case BaseDC block when block.IsRunning:
                    block.UpdateController();
                    break;
                case BaseEC line when line.IsRunning:
                    line.UpdateController();
                    break;
            }
        }
    }

    /// <summary>A hook after a creator made a child.</summary>
    public virtual void SubControllerCreated(object? pData) { }

    /// <summary>The entry's type and its data, for the log.</summary>
    public override string ToString() => $"{GetType().Name} - {Data}";

    /// <summary>The details of an entry in the right column go with it.</summary>
    protected override void OnDestroyed()
    {
        if (_DetailsArea is { IsDestroyed: false } details && !details.IsWithin(Node))
            details.Destroy();
    }

    private void InitHierarchicalOnce()
    {
        if (IsInitializedHierarchical)
            return;

        IsInitializedHierarchical = true;
        InitHierarchical();
    }

    private void InitDetailsOnce()
    {
        if (IsInitializedDetails)
            return;

        IsInitializedDetails = true;
        InitDetails();
    }
}
