namespace Tarq.Client.ViewController.EntryController;

/// <summary>
/// What the four lists of records share: one child per record, newest first, at most five of them beside the finished
/// ones behind the "more" entry; and the jump to the entry of one record.
/// </summary>
internal static class ActivityList
{
    public const int SHOWN_CHILDREN = 5;

    public static void Limit(ExpandableEntry pList) =>
        (pList.DisplayedChildrenAreLimited, pList.DisplayedChildrenMax) = (true, SHOWN_CHILDREN);

    /// <summary>Adds the records that have no entry, oldest first, each to the front.</summary>
    public static void AddRecords<TRecord, TEntry>(ExpandableEntry pList, IReadOnlyList<TRecord> pRecords,
        Func<TRecord, int> pNumber,
        Func<TEntry> pTemplate, Action<Exception>? pFailed = null)
        where TRecord : class where TEntry : ExpandableEntry
    {
        var created = false;
        for (var i = pRecords.Count - 1; i >= 0; i--)
        {
            var record = pRecords[i];
            if (pList.HierarchicalChildren.OfType<TEntry>().Any(entry => entry.Data is TRecord shown
                && pNumber(shown) == pNumber(record)))
                continue;

            try
            {
                if (pList.CreateSubController(record, pTemplate) is not { } entry)
                {
                    Client.Logger.Warning("...ChildArea={0}", pList._ChildrenArea);
                    continue;
                }

                entry.SetAsFirstSibling();
                created = true;
            }
            catch (Exception failure) when (pFailed is not null)
            {
                pFailed(failure);
            }
        }

        if (created)
            pList.ActivateDisplayedChildrenLimitation();
    }

    /// <summary>Clicks the entry of the record, showing the hidden ones first when it is among them.</summary>
    public static void Select(ExpandableEntry pList, object pRecord)
    {
        if (!pList.IsInitializedHierarchical)
            pList.HandleHierarchical();

        var target = pList._ChildrenArea?.Children.Select(child => child.Get<ExpandableEntry>())
            .FirstOrDefault(entry => entry is not null && entry.Data == pRecord);
        if (target is null)
            return;

        if (!target.Node.IsActive)
        {
            pList.IgnoreDisplayedChildrenLimitationOnce = true;
            pList.DeactivateDisplayedChildrenLimitation();
        }

        if (!target.IsSelected)
            target.HandleClick();
    }

    /// <summary>A start line: shown while its tech is researched, its button by whether the action can start.</summary>
    public static void UpdateStartLine(IconLabelValueEC? pLine, IconButtonController? pButton,
        bool pIsResearched, bool pCanStart,
        int pCompleted)
    {
        if (pLine is null)
            return;

        pLine.IsActive = pIsResearched;
        if (!pIsResearched)
            return;

        pButton?.SetConstraint(!pCanStart, Settings.HideShortageButtons);
        pLine.Value = pCompleted;
        pLine.UpdateController();
    }

    public static void InitStartLine(IconLabelValueEC? pLine, string pLabel, string pFormat, bool pIsResearched)
    {
        if (pLine is null)
            return;

        (pLine.Label, pLine.ValueFormatString) = (pLabel, pFormat);
        pLine.InitController();
        pLine.IsActive = pIsResearched;
    }

    /// <summary>A start line with its button at its end.</summary>
    public static IconLabelValueEC StartLine(out Button rButton, System.Action pClicked, string pIconPath)
    {
        var line = EntryKit.Line();
        rButton = EntryKit.ActionButton(pIconPath, pClicked).Button;
        line.Widget.Add(rButton);
        return line;
    }

    public static string Text(string pClassName, int? pCount) => $"{pClassName}: total={pCount?.ToString() ?? "n/a"}";
}
