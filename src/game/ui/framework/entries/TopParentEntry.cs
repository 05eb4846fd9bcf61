namespace Lib.EngineComponents;

/// <summary>
/// The invisible root of an entry tree. It refreshes the top-level entries, which are its hierarchical children.
/// </summary>
public sealed class TopParentEntry : IEntryParent
{
    private List<object> mHierarchicalChildren = [];
    private List<object> mDetailsChildren = [];

    /// <summary>The right column in the two-column layout; none otherwise.</summary>
    public Widget? DetailsRoot { get; set; }

    public List<object> HierarchicalChildren
    {
        get => mHierarchicalChildren;
        set => mHierarchicalChildren = value;
    }

    public List<object> DetailsChildren
    {
        get => mDetailsChildren;
        set => mDetailsChildren = value;
    }

    public IEntryParent GetTopParent() => this;

    public Widget? GetExternalDetailsRoot() => DetailsRoot;

    public void RegisterChild(object? pNewChild) => this.ListFor(pNewChild).Add(pNewChild!);

    public void DeregisterChild(object? pOldChild) => this.ListFor(pOldChild).Remove(pOldChild!);

    /// <summary>Top-level entries have no connectors.</summary>
    public void UpdateChildrenIsLast() { }

    public void UpdateControl()
    {
        foreach (var entry in mHierarchicalChildren.OfType<ExpandableEntry>().ToList())
            entry.UpdateControl();
    }
}
