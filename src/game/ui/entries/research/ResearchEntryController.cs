/*
 * Builds the list of techs as expandable groups and lets other code select a tech or a state in
 * it. Each hierarchical update walks the visible techs, adds a group where none covers a tech's
 * category or state, and sorts only after adding. The groups then fill themselves with tech
 * entries. Both select methods first set up children that are not yet initialized, because an
 * entry can only be found and clicked once it exists.
 */
namespace Tarq.Client.ViewController.EntryController;

/// <summary>
/// The pane's list of techs, grouped by category or by research state as the player chose. Groups appear as their
/// first tech becomes visible and keep their order.
/// </summary>
public class ResearchEntryController : LabeledValueEntryController, IResearchEntry
{
    /// <summary>
    /// These two lists become the Data of the state groups, so one group covers a whole list of
    /// states: a tech going from NotResearched to UnderResearch stays in the same group.
    /// </summary>
    private static readonly TechState[] RESEARCHED = [TechState.Researched];
    private static readonly TechState[] AVAILABLE =
        [TechState.NotResearched, TechState.UnderResearch, TechState.Aborted];

    public Techs? Techs => Data as Techs;

    /// <summary>Copied from the settings by the creator; a change shows when the pane is made anew.</summary>
    public bool TechsByCategory { get; set; }

    public static ResearchEntryController Create() => EntryKit.TopLine(
        new ResearchEntryController(), ViewLib.GetIconPath(ActionType.Research), "Techs.Entry.Label", null);

    public override void UpdateHierarchical()
    {
        if (TechsByCategory)
            UpdateCategoryGroups();
        else
            UpdateStateGroups();
        base.UpdateHierarchical();
    }

    /// <summary>Clicks the entry of the tech; false when no group holds it.</summary>
    public bool SelectTechEntry(Tech pTech)
    {
        if (!IsInitializedHierarchical)
            HandleHierarchical();

        // The loop runs over a copy, so a change to the children during it cannot break the
        // enumeration.
        foreach (var group in HierarchicalChildren.OfType<ExpandableEntry>().ToList())
        {
            if (!group.IsInitializedHierarchical)
                group.HandleHierarchical();

            // Compares the Tech objects themselves, whereas TechGroup.AddTechs recognises an entry
            // by its tech's name.
            if (group.HierarchicalChildren.OfType<TechHC>().FirstOrDefault(entry =>
                entry.Tech == pTech) is not { } entry)
                continue;

            // An entry that is already selected is not clicked again, but still counts as found.
            if (!entry.IsSelected)
                entry.HandleClick();
            return true;
        }

        return false;
    }

    /// <summary>
    /// Clicks the state group that lists the state; in the category grouping selects this entry instead.
    /// </summary>
    public bool SelectTechStateEntry(TechState pState)
    {
        if (!IsInitializedHierarchical)
            HandleHierarchical();

        foreach (var child in HierarchicalChildren.OfType<ExpandableEntry>().ToList())
        {
            // A child of another kind means the category grouping is in use. This entry is clicked
            // unless already selected, and the method still ends with false, since no state group
            // was found.
            if (child is not TechStateHC group)
            {
                if (!IsSelected)
                    HandleClick();
                continue;
            }

            if (!group.States.Contains(pState))
                continue;

            if (!group.IsSelected)
                group.HandleClick();
            return true;
        }

        return false;
    }

    private void UpdateCategoryGroups()
    {
        var techs = Techs!;
        var phase = techs.Settlement.SettlementPhase;
        var created = false;
        foreach (var tech in techs.Where(tech => tech.IsVisible(phase)))
        {
            // A category gets its group from its first visible tech; later techs of that category
            // find it here and are skipped.
            var category = tech.Def.Category;
            if (HierarchicalChildren.OfType<TechCategoryHC>().Any(group => group.Category == category))
                continue;

            var group = EntryKit.Make<TechCategoryHC>(ViewLib.Registered.TechCategoryHCTemplate);
            _ChildrenArea!.Add(group.Node);
            (group.Data, group.Techs, group.Parent) = (category, techs, this);
            // Comes after Data is set, because the group takes its category, and from that its
            // icon and label, from Data.
            group.InitControl();
            created = true;
        }

        if (created)
            SortHierarchicalChildren((one, other) => CategoryOf(one).CompareTo(CategoryOf(other)));

        // Groups are ordered by the numeric value of their category; a child that is no category
        // group counts as 0.
        static int CategoryOf(object pChild) => (int?)(Resolve<TechCategoryHC>(pChild)?.Category) ?? 0;
    }

    private void UpdateStateGroups()
    {
        var techs = Techs!;
        var phase = techs.Settlement.SettlementPhase;
        var created = false;
        foreach (var tech in techs.Where(tech => tech.IsVisible(phase)))
        {
            // Looks for the tech's state in the group's list, so an Aborted tech is covered by the
            // group that a NotResearched one created.
            if (HierarchicalChildren.OfType<TechStateHC>().Any(group => group.States.Contains(tech.State)))
                continue;

            var group = EntryKit.Make<TechStateHC>(ViewLib.Registered.TechStateHCTemplate);
            _ChildrenArea!.Add(group.Node);
            (group.Data, group.Techs, group.Parent) = (tech.IsResearched ? RESEARCHED : AVAILABLE, techs, this);
            group.InitControl();
            created = true;
        }

        if (created)
        {
            // Looks only at the first of the pair: 1 puts the researched group last, -1 puts the
            // other one first. This relies on there being no more than one group of each kind.
            SortHierarchicalChildren((one, other) => (Resolve<TechStateHC>(one), Resolve<TechStateHC>(other)) switch
            {
                (null, _) or (_, null) => 0,
                var (first, _) => first.IsResearchedGroup ? 1 : -1,
            });
        }

        // Unlike categories, a state can run out of techs, and its group is then removed and its
        // node destroyed. Counting down keeps the remaining indices valid after RemoveAt.
        for (var i = HierarchicalChildren.Count - 1; i >= 0; i--)
        {
            if (HierarchicalChildren[i] is TechStateHC group && !techs.HasTech(group.States))
            {
                HierarchicalChildren.RemoveAt(i);
                group.Node.Destroy();
            }
        }
    }

    /// <summary>The sort hands over widgets first and entries second.</summary>
    internal static T? Resolve<T>(object pChild) where T : class => pChild as T ?? (pChild as Node)?.Get<T>();
}
