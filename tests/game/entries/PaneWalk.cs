using Tarq.Client.Testing;

namespace Tarq.Client.Tests;

/// <summary>
/// Works the location pane of a running game by pointer: finds entries by what they show and opens them.
/// </summary>
public static class PaneWalk
{
    public static LocationPaneController Pane(this TestGame pGame) =>
        pGame.Client.LocationPane as LocationPaneController
            ?? throw new InvalidOperationException("The client shows no pane.");

    public static List<ExpandableEntry> TopEntries(this TestGame pGame) =>
        [.. pGame.Pane()._LeftPane.HierarchicalChildren.OfType<ExpandableEntry>()];

    /// <summary>
    /// Clicks the entries of a path, each found among the children of the one before by its shown label.
    /// </summary>
    public static ExpandableEntry Open(this TestGame pGame, params string[] pLabels)
    {
        var entries = pGame.TopEntries();
        ExpandableEntry? entry = null;
        foreach (var label in pLabels)
        {
            entry = entries.Find(each => LabelOf(each).Contains(label, StringComparison.Ordinal))
                ?? throw new InvalidOperationException(
                    $"No entry shows '{label}' among: {string.Join(", ", entries.Select(LabelOf))}");
            if (!entry.IsSelected)
                pGame.Click(entry);
            entries = Children(entry);
        }

        return entry!;
    }

    /// <summary>Clicks the entry's line as a player would.</summary>
    public static void Click(this TestGame pGame, ExpandableEntry pEntry)
    {
        pGame.Host.Click(pEntry._ExpandSensor ?? pEntry._EntryArea ?? pEntry.Widget);
        pGame.Look();
    }

    /// <summary>Opens the entry and every entry below it, and calls the check on the screen after each click.</summary>
    public static int OpenAll(this TestGame pGame, ExpandableEntry pEntry, Action<ExpandableEntry> pCheck)
    {
        if (!pEntry.IsSelected)
            pGame.Click(pEntry);
        pCheck(pEntry);
        var count = 1;
        // Opening a line may rebuild the others, so each is looked up afresh.
        for (var i = 0; i < Breakdowns(pEntry).Count; i++)
        {
            var line = Breakdowns(pEntry)[i];
            pGame.Click(line);
            pCheck(line);
            count++;
        }

        foreach (var child in Children(pEntry))
        {
            if (child.Widget.IsLive)
                count += pGame.OpenAll(child, pCheck);
        }

        return count;
    }

    /// <summary>Clicks the child of the entry that shows the object, unless it is selected already.</summary>
    public static T OpenChild<T>(this TestGame pGame, ExpandableEntry pParent, Func<T, bool> pIsShowing)
        where T : ExpandableEntry
    {
        var entry = Children(pParent).OfType<T>().Single(pIsShowing);
        if (!entry.IsSelected)
            pGame.Click(entry);
        return entry;
    }

    /// <summary>Opens the stores, the store of the material and the material's own entry.</summary>
    public static MaterialStackHC OpenStack(this TestGame pGame, MaterialType pType)
    {
        var store = pGame.OpenChild<MaterialCategoryHC>(pGame.Open("Stores"), each =>
            each.StorageType == TypeLib.GetStorageType(pType));
        return pGame.OpenChild<MaterialStackHC>(store, each => each.Stack!.Type == pType);
    }

    /// <summary>The breakdown lines in the entry's details that list sub-changes of their own once opened.</summary>
    public static List<ChangeRowEntry> Breakdowns(ExpandableEntry pEntry) =>
        [.. pEntry.DetailsChildren.OfType<ChangeRowEntry>().Where(line => line.Widget.IsLive
            && line.Change!.SubChanges.Count > 0)];

    public static List<ExpandableEntry> Children(ExpandableEntry pEntry) =>
        [.. pEntry.HierarchicalChildren.OfType<ExpandableEntry>()];

    public static string LabelOf(ExpandableEntry pEntry) =>
        pEntry is LabeledValueEntryController { LabelMLLText: { } label } ? label.Label.ShownText : "";

    public static string ValueOf(ExpandableEntry pEntry) =>
        pEntry is LabeledValueEntryController { ValueMLLText: { } value } ? value.Label.ShownText : "";
}
