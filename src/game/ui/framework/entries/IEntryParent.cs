namespace Lib.EngineComponents;

/// <summary>What an entry knows of its parent: another entry, or the invisible root of the tree.</summary>
public interface IEntryParent
{
    /// <summary>The child entries of the expand area, in the order they show.</summary>
    List<object> HierarchicalChildren { get; set; }

    /// <summary>The details blocks, element lines, separators and entries of the details area.</summary>
    List<object> DetailsChildren { get; set; }

    IEntryParent GetTopParent();

    /// <summary>Where a selected entry puts its details in the two-column layout; none in one column.</summary>
    Widget? GetExternalDetailsRoot();

    /// <summary>
    /// A hierarchical child entry goes to <see cref="HierarchicalChildren"/>, anything else to the details.
    /// </summary>
    void RegisterChild(object? pNewChild);

    void DeregisterChild(object? pOldChild);

    /// <summary>Renews the last-child markers of the hierarchical children.</summary>
    void UpdateChildrenIsLast();

    void UpdateControl();
}

internal static class EntryParents
{
    public static bool IsHierarchical(object? pChild) => pChild is ExpandableEntry { IsHierarchicalChild: true };

    public static List<object> ListFor(this IEntryParent pParent, object? pChild) =>
        IsHierarchical(pChild) ? pParent.HierarchicalChildren : pParent.DetailsChildren;
}
