/*
 * Shows a group of techs under a heading with a count, either for one category or for a list of
 * research states. What a group stands for is held in its Data, which must be set, along with
 * Techs, before the group is initialized. Each update asks TechGroup.AddTechs for entries that are
 * still missing, passing a test for what belongs. Category groups only gain entries, while the
 * group of unresearched techs also drops those that have been researched.
 */
namespace Tarq.Client.ViewController.EntryController;

/// <summary>The visible techs of one category, with how many of them are researched.</summary>
public class TechCategoryHC : LabeledValueEntryController
{
    public MLLText? _DescriptionMLL;

    public TechCategory Category => Data is TechCategory category ? category : TechCategory.Undefined;

    public Techs? Techs { get; set; }

    public static TechCategoryHC Create() =>
        TechGroup.Create(new TechCategoryHC { AreHierarchicalChildrenSorted = true },
        description => description);

    public override string ToString() => $"{nameof(TechCategoryHC)}: {Category}";

    public override void InitMain()
    {
        Icon = EntryKit.LoadIcon(ViewLib.GetIconPath(Category));
        Label = $"TechCat.{Category}.Name";
        ValueFormatString = "Techs.Count.Template";
        base.InitMain();
    }

    public override void UpdateMain()
    {
        // Counts the researched techs of this category; the entries below it include unresearched
        // ones too.
        Value = Techs!.GetTechCount(TechState.Researched, Category);
        base.UpdateMain();
    }

    public override void InitDetails()
    {
        _DescriptionMLL?.Show($"TechCat.{Category}.Desc");
        base.InitDetails();
    }

    public override void UpdateHierarchical()
    {
        // The test ignores the research state, so an entry stays in its category group when its
        // tech is researched.
        TechGroup.AddTechs(this, Techs!, tech => tech.Def.Category == Category);
        base.UpdateHierarchical();
    }
}

/// <summary>The visible techs in the listed states: the researched ones, or those still to research.</summary>
public class TechStateHC : LabeledValueEntryController
{
    public MLLText? _DescriptionMLL;

    /// <summary>
    /// Empty when Data holds no such list; the group then matches no tech and does not count as the
    /// researched one.
    /// </summary>
    public IReadOnlyList<TechState> States => Data as IReadOnlyList<TechState> ?? [];

    public Techs? Techs { get; set; }

    public bool IsResearchedGroup => States.Contains(TechState.Researched);

    /// <summary>
    /// The group of open techs also holds those under research or aborted, yet takes its text keys
    /// from NotResearched alone.
    /// </summary>
    private string StateName => IsResearchedGroup ? nameof(TechState.Researched) : nameof(TechState.NotResearched);

    public static TechStateHC Create() => TechGroup.Create(new TechStateHC { AreHierarchicalChildrenSorted = true },
        description => description);

    public override string ToString() => $"{nameof(TechStateHC)}: {States.FirstOrDefault()}";

    public override void InitMain()
    {
        Icon = EntryKit.LoadIcon(ViewLib.IconPath(IsResearchedGroup ? "Check" : "Available"));
        Label = $"Techs.State.{StateName}.Label";
        ValueFormatString = "Techs.Count.Template";
        base.InitMain();
        // Label holds a key, so the capital is set on the displayed text after the base call:
        // "open techs" becomes "Open techs". Empty text is skipped, as it has no first character.
        if (LabelText is { Text.Length: > 0 } text)
            text.Text = char.ToUpper(text.Text[0],
                MLL.CultureInfo ?? System.Globalization.CultureInfo.InvariantCulture) + text.Text[1..];
    }

    public override void UpdateMain()
    {
        var phase = Techs!.Settlement.SettlementPhase;
        // Counts visible techs in any of the listed states: with three not researched, one under
        // research and one aborted, the value is 5.
        Value = Techs.Count(tech => States.Contains(tech.State) && tech.IsVisible(phase));
        base.UpdateMain();
    }

    public override void InitDetails()
    {
        _DescriptionMLL?.Show($"Techs.State.{StateName}.Desc");
        base.InitDetails();
    }

    public override void UpdateHierarchical()
    {
        TechGroup.AddTechs(this, Techs!, tech => States.Contains(tech.State));
        // A tech that completes its research no longer belongs here; the researched group picks it
        // up through its own AddTechs call.
        if (!IsResearchedGroup)
        {
            // Goes from the end, so that removing an entry does not shift those still to be
            // checked.
            for (var i = HierarchicalChildren.Count - 1; i >= 0; i--)
            {
                if (HierarchicalChildren[i] is TechHC { Tech.IsResearched: true } entry)
                {
                    HierarchicalChildren.RemoveAt(i);
                    entry.Node.Destroy();
                }
            }
        }

        base.UpdateHierarchical();
    }
}

/// <summary>What the two kinds of tech group share: their look and how they take up techs.</summary>
internal static class TechGroup
{
    /// <summary>
    /// The same paragraph is kept in the group's field and placed in its details, so that
    /// InitDetails can later fill in the text by its key.
    /// </summary>
    public static T Create<T>(T pGroup, Func<MLLText, MLLText> pDress) where T : LabeledValueEntryController
    {
        var description = pDress(Paragraph());
        if (pGroup is TechCategoryHC category)
            category._DescriptionMLL = description;
        else if (pGroup is TechStateHC state)
            state._DescriptionMLL = description;
        return EntryKit.Line(pGroup).Details(description);
    }

    /// <summary>An entry for every visible tech that the test takes and that has none yet.</summary>
    public static void AddTechs(ExpandableEntry pGroup, Techs pTechs, Func<Tech, bool> pBelongs)
    {
        var phase = pTechs.Settlement.SettlementPhase;
        foreach (var tech in pTechs.Where(tech => tech.IsVisible(phase) && pBelongs(tech)))
        {
            // Matching by name makes repeated calls harmless: a tech with an entry gets no second
            // one. Removing entries is left to the calling group.
            if (pGroup.HierarchicalChildren.OfType<TechHC>().Any(entry => entry.Tech?.TechName == tech.TechName))
                continue;

            var entry = EntryKit.Make<TechHC>(ViewLib.Registered.TechHEntryTemplate);
            pGroup._ChildrenArea!.Add(entry.Node);
            (entry.Data, entry.Techs, entry.Parent) = (tech, pTechs, pGroup);
            // The entry reads its Tech from Data as it initializes, so Data has to be set by now.
            entry.InitControl();
        }
    }
}
