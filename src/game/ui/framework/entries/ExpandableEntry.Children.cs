namespace Lib.EngineComponents;

// Making, finding, moving and removing the children of an entry.
public partial class ExpandableEntry
{
    /// <summary>A child entry in the children area; none when the entry has none.</summary>
    public T? CreateSubController<T>(object? pData, Func<T> pTemplate) where T : ExpandableEntry =>
        _ChildrenArea is null ? null : CreateSubController(pData, pTemplate, _ChildrenArea);

    public T CreateSubController<T>(object? pData, Func<T> pTemplate, Widget pRoot) where T : ExpandableEntry
    {
        var child = Instantiate(pTemplate, pRoot);
        (child.Data, child.Parent) = (pData, this);
        child.InitControl();
        SubControllerCreated(pData);
        return child;
    }

    /// <summary>A details block, by default in the details area.</summary>
    public T CreateSubDC<T>(object? pData, Func<T> pTemplate, Widget? pRoot = null) where T : BaseDC
    {
        var block = Instantiate(pTemplate, pRoot ?? DetailsRoot());
        (block.Data, block.Parent) = (pData, this);
        block.InitController();
        SubControllerCreated(pData);
        return block;
    }

    /// <summary>An element line, by default in the details area; it is refreshed at once.</summary>
    public T CreateSubEC<T>(object? pData, Func<T> pTemplate, Widget? pRoot = null) where T : BaseEC
    {
        var line = Instantiate(pTemplate, pRoot ?? DetailsRoot());
        (line.Data, line.Parent) = (pData, this);
        line.InitController();
        line.UpdateController();
        SubControllerCreated(pData);
        return line;
    }

    public bool HasSubController<T>() where T : class =>
        HierarchicalChildren.Exists(child => child is T) || DetailsChildren.Exists(child => child is T);

    /// <summary>A separator line among the details children.</summary>
    public void AddSeparatorController(Widget? pRoot = null)
    {
        var separator = EEStatics.SeparatorEntryTemplate().Widget;
        (pRoot ?? DetailsRoot()).Add(separator);
        DetailsChildren.Add(separator);
    }

    /// <summary>Removes the last child entry that shows the object; at most one per call.</summary>
    public void DestroySubController(object? pData)
    {
        var index = HierarchicalChildren.FindLastIndex(child => child is ExpandableEntry entry && entry.Data == pData);
        if (index < 0)
            return;

        var entry = (ExpandableEntry)HierarchicalChildren[index];
        HierarchicalChildren.RemoveAt(index);
        entry.Node.Destroy();
    }

    /// <summary>Removes the last child that the test accepts; a child that is no entry is offered as none.</summary>
    public void DestroySubController(EEStatics.ObjectVerifier pVerifier)
    {
        var index = HierarchicalChildren.FindLastIndex(child => pVerifier(child as ExpandableEntry));
        if (index < 0)
            return;

        var child = HierarchicalChildren[index];
        HierarchicalChildren.RemoveAt(index);
        (child as ExpandableEntry)?.Node.Destroy();
    }

    public void MoveSubController(ExpandableEntry pNewParent)
    {
        Parent?.DeregisterChild(this);
        Parent = pNewParent;
        pNewParent.RegisterChild(this);
        pNewParent._ChildrenArea?.Add(Widget);
    }

    /// <summary>
    /// Puts the entry first among its siblings; list entries put new children first so that "more" stays last.
    /// </summary>
    public void SetAsFirstSibling()
    {
        if (!IsHierarchicalChild || Parent is null)
            return;

        Node.Index = 0;
        Parent.HierarchicalChildren.Remove(this);
        Parent.HierarchicalChildren.Insert(0, this);
        Parent.UpdateChildrenIsLast();
    }

    /// <summary>Sorts the children's widgets and then the list; the comparison must order both alike.</summary>
    public void SortHierarchicalChildren(Comparison<object> pComparer)
    {
        if (_ChildrenArea is not null)
        {
            var widgets = _ChildrenArea.Children.Reverse().ToList();
            widgets.ForEach(widget => widget.Detach());
            widgets.Sort(pComparer);
            widgets.ForEach(widget => _ChildrenArea.Add(widget));
        }

        HierarchicalChildren.Sort(pComparer);
        UpdateChildrenIsLast();
    }

    private static T Instantiate<T>(Func<T> pTemplate, Widget pRoot) where T : Component
    {
        var component = pTemplate();
        pRoot.Add(component.Node);
        return component;
    }

    private Widget DetailsRoot() =>
        _DetailsArea ?? throw new InvalidOperationException($"{GetType().Name} has no details area.");
}
