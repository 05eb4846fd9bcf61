using System.Buffers;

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

    /// <summary>
    /// Refreshes the top-level entries as they stand now: an entry that adds or removes others changes no refresh under
    /// way. The snapshot is held in a rented array, since the pane refreshes after every pass.
    /// </summary>
    public void UpdateControl()
    {
        var count = mHierarchicalChildren.Count;
        var snapshot = ArrayPool<object>.Shared.Rent(count);
        try
        {
            mHierarchicalChildren.CopyTo(snapshot);
            for (var i = 0; i < count; i++)
                (snapshot[i] as ExpandableEntry)?.UpdateControl();
        }
        finally
        {
            ArrayPool<object>.Shared.Return(snapshot, clearArray: true);
        }
    }
}
