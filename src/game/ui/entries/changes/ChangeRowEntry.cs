namespace Tarq.Client.ViewController.EntryController;

/// <summary>
/// A row of a change breakdown: its look, its connector to the row above, the sub-entries of its sub-changes, and the
/// selection that its parent keeps across rebuilds.
/// </summary>
public abstract class ChangeRowEntry : LabeledValueEntryController
{
    public const float SUB_THRESHOLD = 0.001f;

    public Widget? _SubChangesRoot;

    public Change? Change => Data as Change;

    /// <summary>Smaller amounts show the "minimal" text.</summary>
    public float MinimalThreshold { get; set; } = 1;

    public bool IsSubEntry { get; set; }

    public bool IsLastSubEntry { get; set; }

    /// <summary>The change's amount, without its sub-changes while it lists them itself.</summary>
    protected float Amount => Change!.GetChangeAmount(true, true, !IsSelected && !IsToBeSelected);

    protected static T Create<T>(T pEntry, bool pIsSub) where T : ChangeRowEntry
    {
        pEntry.IsBlinkingWhenExpanded = true;
        EntryKit.DetailRow(pEntry);
        // A sub-change stands indented twice: on an upright screen at the largest size of the interface a long word of
        // its name may be wider than the room left, and it then makes the name smaller rather than break inside.
        pEntry.LabelMLLText!.ShrinkToFit();
        (pEntry.IsSubEntry, pEntry._SubChangesRoot) = (pIsSub, pEntry._DetailsArea);
        (pEntry.PreventUnselectingParent, pEntry.CanHaveDetailsChildrenSubs) = (true, true);
        if (pIsSub)
        {
            pEntry._HierarchyConnection = Parts.Connector(Theme.LINE_HEIGHT);
            pEntry._EntryArea!.Insert(0, pEntry._HierarchyConnection);
        }

        return pEntry;
    }

    public override void InitMain()
    {
        if (IsSubEntry && _HierarchyConnection is { } connector)
        {
            var path = ViewLib.IconPathPrefix + (IsLastSubEntry ? "ChildL" : "ChildT");
            connector.Sprite = EntryConnectors.Load(path, Theme.LINE_HEIGHT);
        }
        base.InitMain();
    }

    public override void UpdateDetails()
    {
        RecreateSubEntries();
        base.UpdateDetails();
    }

    public override void Select(bool pDoSelect)
    {
        RememberSelection(pDoSelect);
        base.Select(pDoSelect);
        UpdateMain();
    }

    private void RecreateSubEntries()
    {
        EntryKit.Clear(this, _SubChangesRoot);
        var subChanges = Change!.SubChanges;
        _DetailsArea?.IsActive = subChanges.Count > 0;
        if (_SubChangesRoot is not { } root)
            return;

        for (var i = 0; i < subChanges.Count; i++)
        {
            var sub = EntryKit.Make<ChangeOriginEntryController>(ViewLib.Registered.ChangeOriginSubEntryTemplate);
            root.Add(sub.Node);
            (sub.Data, sub.MinimalThreshold, sub.IsLastSubEntry, sub.Parent) =
                (subChanges[i], SUB_THRESHOLD, i == subChanges.Count - 1, this);
            sub.InitControl();
        }
    }

    private void RememberSelection(bool pDoSelect)
    {
        if (Parent is not IChangeSelection parent)
            return;

        if (pDoSelect)
            parent.SelectedChange = Change;
        else if (parent.SelectedChange is { } selected && selected.IsSameType(Change!))
            parent.SelectedChange = null;
    }
}
