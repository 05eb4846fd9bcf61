/*
 * Covers a single SettlerGroup, which keeps its sick and explorers within its count, and the
 * SettlerGroups list that merges, sorts, scales and draws from such groups. Adding a group sorts
 * the list with larger groups first and ties settled by type. Building it with a collection
 * expression keeps the given order, empty groups and duplicates, and several tests rely on that to
 * start from an unsorted list. Changes to the list and to its groups reach listeners through the
 * list's events.
 */
using static Tarq.Shared.SettlerType;

namespace Tarq.Shared.Tests;

public class SettlerGroupsTests : ColonyTest
{
    /// <summary>
    /// In proportion, one of four with three sick is a share of 0.75, which takes no sick settler
    /// yet; one of two with both sick takes one. With the sick last, removing 4 of 5 uses up the
    /// three healthy and then one sick.
    /// </summary>
    [Theory]
    [InlineData(4, 3, 1, false, false, 3)]
    [InlineData(2, 2, 1, false, false, 1)]
    [InlineData(5, 2, 3, false, true, 2)]
    [InlineData(5, 2, 4, false, true, 1)]
    [InlineData(5, 2, 3, true, false, 0)]
    public void The_sick_are_removed_first_last_or_in_proportion(
        int pCount, int pSick, int pRemoved, bool pSickFirst, bool pSickLast, int pSickLeft)
    {
        SettlerGroups groups = [new SettlerGroup(Technician, pCount) { SickCount = pSick }];

        groups.RemoveFromGroup(Technician, pRemoved, pSuppressNotifiers: false, pSickFirst, pSickLast);

        Assert.Equal((pCount - pRemoved, pSickLeft), (groups[0].Count, groups[0].SickCount));
    }

    [Fact]
    public void A_group_comes_with_its_first_settler_and_goes_with_its_last()
    {
        var (groups, news) = (new SettlerGroups(), new List<string>());
        groups.GroupHasBeenAdded += group => news.Add($"+{group.Type}");
        groups.GroupHasBeenRemoved += group => news.Add($"-{group.Type}");

        // A count of zero creates no group and raises no event.
        groups.AddOrMergeGroup(Manager, 0);
        groups.AddOrMergeGroup(Scientist, 2);
        groups.AddOrMergeGroup(Scientist, 3);
        // Removal goes through the same method with a negative count: 2 + 3 - 5 = 0 drops the
        // group.
        groups.AddOrMergeGroup(Scientist, -5);

        Assert.Equal(["+Scientist", "-Scientist"], news);
        Assert.Empty(groups);
    }

    /// <summary>
    /// The fourth and fifth rows start unsorted, so the whole list has to be sorted again; slotting
    /// in the new group alone would not do.
    /// </summary>
    [Theory]
    [InlineData("Technician:5 Scientist:3", "Manager:4", "Technician:5 Manager:4 Scientist:3")]
    [InlineData("Technician:5 Scientist:3", "Child:1", "Technician:5 Scientist:3 Child:1")]
    [InlineData("Technician:5 Scientist:3", "Elder:9", "Elder:9 Technician:5 Scientist:3")]
    [InlineData("Scientist:3 Technician:5", "Manager:4", "Technician:5 Manager:4 Scientist:3")]
    [InlineData("Manager:3 Technician:3", "Scientist:3", "Technician:3 Scientist:3 Manager:3")]
    [InlineData("", "Elder:2", "Elder:2")]
    public void A_new_group_leaves_the_list_sorted_by_count_and_then_type(string pBefore, string pNew, string pAfter)
    {
        SettlerGroups groups = [.. Parse(pBefore)];

        groups.AddOrMergeGroup(Parse(pNew).Single());

        Assert.Equal(pAfter, string.Join(" ", groups.Select(group => $"{group.Type}:{group.Count}")));

        static IEnumerable<SettlerGroup> Parse(string pGroups) =>
            pGroups.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(group => group.Split(':'))
                .Select(parts => new SettlerGroup(Enum.Parse<SettlerType>(parts[0]), int.Parse(parts[1])));
    }

    [Fact]
    public void A_listener_hears_of_every_group_that_joined_the_list_before_or_after_it_came()
    {
        var (groups, news) = (new SettlerGroups(), new List<string>());
        // The two groups enter by different overloads before the listener comes and the third
        // after it, so each way in has to connect the group to the list's event.
        groups.AddOrMergeGroup(Scientist, 2);
        groups.AddOrMergeGroup(new SettlerGroup(Manager, 1));
        groups.GroupHasBeenChanged += (group, property) => news.Add($"{group.Type} {property} {group.Count}");
        groups.AddOrMergeGroup(Technician, 4);

        groups.GetGroup(Scientist)!.Count = 3;
        groups.GetGroup(Manager)!.Count = 5;
        // SetProperty has to notify just as the Count setter does.
        groups.GetGroup(Technician)!.SetProperty(1, SettlerPropertyType.Count);

        Assert.Equal(["Scientist Count 3", "Manager Count 5", "Technician Count 1"], news);
    }

    /// <summary>
    /// Of ten settlers three are sick, four explore and three are healthy. The healthy give way
    /// first, then the sick, then the explorers: 5 leaves 1 sick and 4 exploring, 2 leaves only
    /// explorers, and -1 is taken as 0.
    /// </summary>
    [Theory]
    [InlineData(7, 3, 4)]
    [InlineData(5, 1, 4)]
    [InlineData(2, 0, 2)]
    [InlineData(-1, 0, 0)]
    public void Lowering_the_count_leaves_no_more_sick_and_explorers_than_settlers(
        int pCount, int pSick, int pExploring)
    {
        var group = new SettlerGroup(Technician, 10) { SickCount = 3, ExploreCount = 4 };

        group.SetProperty(pCount, SettlerPropertyType.Count);

        Assert.Equal((Math.Max(pCount, 0), pSick, pExploring), (group.Count, group.SickCount, group.ExploreCount));
    }

    [Fact]
    public void A_settler_is_sick_or_exploring_but_never_both()
    {
        var group = new SettlerGroup(Technician, 3) { ExploreCount = 2 };

        // Two sick and two exploring would make 4 out of 3 settlers.
        Assert.Throws<ArgumentOutOfRangeException>(() => group.SickCount = 2);
        Assert.Throws<ArgumentOutOfRangeException>(() => group.ExploreCount = -1);

        // Two refusals leave a single error, and its text shows the counts without the refused
        // value.
        Assert.Equal(["SettlerGroup: 3x Technician (0 sick, 2 exploring)"], Log.TakeErrors());
    }

    /// <summary>
    /// The target is not always met: an empty list or a total of 0 cannot grow, and 1001 over two
    /// equal groups stops at 500 each. Where a remainder is handed out, the first group gets it:
    /// three groups of 1 scaled to 4 become 2, 1, 1.
    /// </summary>
    [Theory]
    [InlineData(new int[0], 2, new int[0])]
    [InlineData(new[] { 0 }, 2, new[] { 0 })]
    [InlineData(new[] { 1 }, 2, new[] { 2 })]
    [InlineData(new[] { 2, 4 }, 3, new[] { 2, 1 })]
    [InlineData(new[] { 1, 1, 1 }, 4, new[] { 2, 1, 1 })]
    [InlineData(new[] { 1, 1 }, 1001, new[] { 500, 500 })]
    public void Scaling_to_a_total_always_ends(int[] pCounts, int pTarget, int[] pExpected)
    {
        var groups = GroupsOf(pCounts);

        groups.SortAndScaleTo(pTarget);

        Assert.Equal(pExpected, groups.Select(group => group.Count));
    }

    /// <summary>
    /// Half of 3, 3, 1 is 1.5, 1.5, 0.5, which becomes 2 and 1, and the group that falls to 0 is
    /// left out. As a float, 1.1 is slightly more than 1.1, so rounding up the exact product would
    /// give 12 instead of 11.
    /// </summary>
    [Theory]
    [InlineData(new[] { 3, 3, 1 }, 0.5f, new[] { 2, 1 })]
    [InlineData(new[] { 10 }, 1.1f, new[] { 11 })]
    public void A_scaled_crew_rounds_its_main_trade_up_and_the_rest_down(
        int[] pCounts, float pFactor, int[] pExpected) =>
        Assert.Equal(pExpected, GroupsOf(pCounts).GetModifiedSettlerGroup(pFactor).Select(group => group.Count));

    [Fact]
    public void A_random_adult_is_drawn_from_those_at_home()
    {
        // Children, elders and the nine Managers, who are all exploring, must never be drawn. That
        // leaves three Technicians and one Scientist.
        SettlerGroups groups =
        [
            new(Child, 50), new(Elder, 50), new(Manager, 9) { ExploreCount = 9 }, new(Technician, 3), new(Scientist, 1),
        ];

        var drawn = Enumerable.Range(0, 1000)
            .Select(_ => groups.GetRandomAdultSettlerGroupIgnoringExplorers()!.Type).ToList();

        Assert.Equal([Technician, Scientist], drawn.Distinct().Order());
        // The draw is weighted by heads, so 3 of 4 draws, about 750, should be Technicians. The
        // margin of 50 is over three standard deviations.
        Assert.InRange(drawn.Count(type => type == Technician), 700, 800);
    }

    [Fact]
    public void Sick_and_explorers_are_saved_only_where_there_are_some()
    {
        Assert.EndsWith("""<Grp Id="2" Cnt="4" />""", XmlUtils.GetXmlString(new SettlerGroup(Scientist, 4), "Grp"));

        // Sck comes before Cnt, so reading must not refuse a sick count while the total is still
        // unknown. An unreadable Expl is read as 0.
        var read = XmlUtils.GetObjectFromXml<SettlerGroup>("""<Grp Sck="1" Expl="many" Id="6" Cnt="4" />""", "Grp")!;

        Assert.Equal((Child, 4, 1, 0), (read.Type, read.Count, read.SickCount, read.ExploreCount));
    }

    /// <summary>
    /// The totals are 1 and 2 or 4 and 2, so the larger group is the second one in the first case
    /// and the first one in the other.
    /// </summary>
    [Theory]
    [InlineData(1, 2, 0)]
    [InlineData(1, 2, 3)]
    public void A_crew_read_for_staffing_has_the_groups_and_order_of_its_combined_copy(
        int pTechnicians, int pScientists, int pMoreTechnicians)
    {
        // A type that comes twice is merged without a new sort, which may leave the crew's own groups out of order.
        var crews = new ActionCrews();
        crews.AddActionCrew([new(Technician, pTechnicians), new(Scientist, pScientists),
            new(Technician, pMoreTechnicians)], ActionType.Construct, pActionObject: null);

        Assert.Equal(Describe(crews.GetCombinedGroups()), Describe(crews.ReadCombinedGroups()));

        static string[] Describe(SettlerGroups pGroups) => [.. pGroups.Select(group => $"{group.Count}x{group.Type}")];
    }

    [Theory]
    [InlineData("Technician:5 Scientist:3", true)]
    [InlineData("Technician:3 Scientist:3", true)]
    [InlineData("", true)]
    [InlineData("Scientist:3 Technician:5", false)]
    [InlineData("Scientist:3 Technician:3", false)]
    [InlineData("Technician:5 Technician:3", false)]
    [InlineData("Technician:5 Scientist:0", false)]
    public void Groups_count_as_copied_only_when_their_copy_holds_the_same_groups_in_order(
        string pGroups, bool pIsAsCopied)
    {
        SettlerGroups groups = [.. pGroups.Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select(group => group.Split(':'))
            .Select(parts => new SettlerGroup(Enum.Parse<SettlerType>(parts[0]), int.Parse(parts[1])))];

        Assert.Equal(pIsAsCopied, groups.IsAsCopied());
        // Checks the expectation against a real copy, so IsAsCopied cannot drift from what the
        // copy constructor does: it sorts, and the duplicate and the empty group do not come
        // through unchanged.
        Assert.Equal(pIsAsCopied, Describe(new SettlerGroups(groups)).SequenceEqual(Describe(groups)));

        static string[] Describe(SettlerGroups pGroups) => [.. pGroups.Select(group => $"{group.Count}x{group.Type}")];
    }

    /// <summary>
    /// Each count gets the settler type at its own index, so the groups differ in type and there
    /// can be no more counts than types.
    /// </summary>
    private static SettlerGroups GroupsOf(int[] pCounts) =>
        [.. pCounts.Select((count, index) => new SettlerGroup(TypeLib.SettlerTypes[index], count))];
}
