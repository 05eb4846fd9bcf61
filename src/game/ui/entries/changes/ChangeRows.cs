/*
 * Builds and refreshes the rows of a change breakdown for callers that pass the row in, as the
 * class keeps no state. Create dresses a new row, Connect picks its connector picture,
 * RecreateSubEntries refills its details with sub-rows, and RememberSelection stores the selected
 * change in a parent that is an IChangeSelection.
 */
namespace Tarq.Client;

/// <summary>What the breakdown rows share: their look, their connectors, their sub-entries and their selection.</summary>
internal static class ChangeRows
{
    public const float SUB_THRESHOLD = 0.001f;

    public static T Create<T>(T pEntry, bool pIsSub) where T : LabeledValueEntryController
    {
        pEntry.IsBlinkingWhenExpanded = true;
        // Must run before the lines below, because it creates the details area and the entry area
        // that they read.
        EntryKit.DetailRow(pEntry);
        if (pEntry is ChangeOriginEntryController origin)
            (origin.IsSubEntry, origin._SubChangesRoot) = (pIsSub, pEntry._DetailsArea);
        else if (pEntry is EffectEntryController effect)
            (effect.IsSubEntry, effect._SubChangesRoot) = (pIsSub, pEntry._DetailsArea);

        (pEntry.PreventUnselectingParent, pEntry.CanHaveDetailsChildrenSubs) = (true, true);
        if (pIsSub)
        {
            pEntry._HierarchyConnection = new Image { Opacity = 0.35f }.Width(20).Height(Theme.LINE_HEIGHT).ClickThrough();
            pEntry._EntryArea!.Insert(0, pEntry._HierarchyConnection);
        }

        return pEntry;
    }

    public static void Connect(ExpandableEntry pEntry, bool pIsSub, bool pIsLast)
    {
        if (pIsSub && pEntry._HierarchyConnection is { } connector)
            connector.Sprite = EntryKit.LoadIcon(ViewLib.IconPathPrefix + (pIsLast ? "ChildL" : "ChildT"));
    }

    public static void RecreateSubEntries(ExpandableEntry pEntry, Change pChange, Widget? pRoot)
    {
        // Clearing first keeps a repeated call from listing the sub-changes twice.
        EntryKit.Clear(pEntry, pRoot);
        var subChanges = pChange.SubChanges;
        pEntry._DetailsArea?.IsActive = subChanges.Count > 0;
        if (pRoot is null)
            return;

        for (var i = 0; i < subChanges.Count; i++)
        {
            var sub = EntryKit.Make<ChangeOriginEntryController>(ViewLib.instance!.ChangeOriginSubEntryTemplate);
            pRoot.Add(sub.Node);
            (sub.Data, sub.MinimalThreshold, sub.IsLastSubEntry, sub.Parent) = (subChanges[i], SUB_THRESHOLD, i == subChanges.Count - 1, pEntry);
            // Comes after the assignments above, as the sub-entry's InitMain reads its change and,
            // for the connector, whether it is the last.
            sub.InitControl();
        }
    }

    public static void RememberSelection(IEntryParent? pParent, Change pChange, bool pDoSelect)
    {
        if (pParent is not IChangeSelection parent)
            return;

        // Deselecting clears the memory only if it holds a change of the same type, so another
        // row's selection survives.
        if (pDoSelect)
            parent.SelectedChange = pChange;
        else if (parent.SelectedChange is { } selected && selected.IsSameType(pChange))
            parent.SelectedChange = null;
    }
}
