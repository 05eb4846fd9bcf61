/*
 * Follows groups of equal buildings through the Buildings list as they split, merge, queue, sort
 * and load. AddMills puts groups in silently, then a state change or an abort does the work, and
 * the test compares the list through Groups and, where notifications matter, their sequence
 * through mNews. Two groups of a type merge when their state and completion agree, and the
 * condition becomes the mean weighted by amount. A queued group, On with completion 0, therefore
 * stays apart from finished ones. The loading tests save the colony and check what the groups
 * become.
 */
using static Tarq.Shared.Data.BuildingState;

namespace Tarq.Shared.Tests;

public class BuildingGroupTests : MillTest
{
    /// <summary>
    /// Must equal the Id in the kiln's XML below, since groups refer to their definition by number.
    /// </summary>
    private const int KILN = 902;

    private readonly List<string> mNews = [];

    /// <summary>
    /// The handlers write into one list, so a test can check the order of notifications across
    /// kinds. They are attached after MillTest has cleared the colony, which keeps that clearing
    /// out of the news.
    /// </summary>
    public BuildingGroupTests()
    {
        Mills.BuildingGroupHasBeenAdded += group => mNews.Add($"+group {group.State}");
        Mills.BuildingGroupHasBeenRemoved += group => mNews.Add($"-group {group.State}");
        Mills.BuildingHasBeenAdded = _ => mNews.Add("+building");
        Mills.BuildingHasBeenRemoved = _ => mNews.Add("-building");
        Mills.BuildingStateWasChangedCallback = (_, from, to, amount) => mNews.Add($"{amount} {from}>{to}");
    }

    private IEnumerable<(BuildingState, int)> Groups => Mills.Select(group => (group.State, group.Amount));

    [Fact]
    public void A_forbidden_state_counts_in_any_group_but_the_one_asking()
    {
        var (working, repaired) = (AddMills(2), AddMills(1, UnderRepair, pCompletion: 0.5f));

        // The group passed in is left out of the search: the only repair does not block itself but
        // does block the working group. Passing null exempts no group, and an empty list of states
        // forbids nothing.
        Assert.Equal(
            [true, false, false, true, true, false],
            [
                Mills.HasNoForbiddenStates([UnderRepair, AbortedRepair], repaired),
                Mills.HasNoForbiddenStates([UnderRepair, AbortedRepair], working),
                Mills.HasNoForbiddenStates([Off, On], repaired),
                Mills.HasNoForbiddenStates([], null),
                Mills.HasNoForbiddenState(On, working),
                Mills.HasNoForbiddenState(UnderRepair, null),
            ]);
    }

    /// <summary>
    /// With true, the two closed mills move into a new group. With false, the existing group object
    /// becomes the closed one and the new group holds the three that stay On. The list looks the
    /// same either way, so callers must go on with the returned group.
    /// </summary>
    [Theory]
    [InlineData(true, "+group Closed")]
    [InlineData(false, "+group On")]
    public void Switching_some_buildings_splits_their_group(bool pCloneIsNewState, string pNewGroup)
    {
        var mills = AddMills(5);

        var closed = mills.ChangeStatePartially(Closed, 2, pCloneIsNewState);

        Assert.Equal([(On, 3), (Closed, 2)], Groups);
        Assert.Equal((Closed, pCloneIsNewState), (closed.State, closed != mills));
        // The state change is announced before the new group, with the number of buildings
        // switched and not the size of the old group.
        Assert.Equal(["2 On>Closed", pNewGroup], mNews);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Split_off_buildings_join_their_equals_at_the_mean_condition(bool pCloneIsNewState)
    {
        var mills = AddMills(5);
        AddMills(6, Closed, pCondition: 0.5f);

        var closed = mills.ChangeStatePartially(Closed, 2, pCloneIsNewState);

        Assert.Equal([(On, 3), (Closed, 8)], Groups);
        // Two mills at 1 and six at 0.5 give (2 + 3) / 8 = 0.625. The returned group is the one
        // left in the list, even if the split-off part was absorbed by it.
        Assert.Equal((Mills[1], 0.625f), (closed, closed.Condition));
    }

    [Fact]
    public void A_group_that_changes_absorbs_its_equal_but_not_a_queued_one()
    {
        AddMills(4, pCompletion: 0);
        AddMills(3);
        var off = AddMills(2, Off);

        off.State = On;
        // Setting the state it already has is silent: the news below holds a single change.
        off.State = On;

        Assert.Equal([(On, 4), (On, 5)], Groups);
        // The absorbed group is announced as removed first, and the change then names the 2
        // buildings that switched, not the merged 5.
        Assert.Equal(["-group On", "2 Off>On"], mNews);
        // The changed object survives the merge with 2 + 3 = 5 mills, so splitting off 6 is more
        // than it has.
        Assert.Throws<ArgumentException>(() => off.ChangeStatePartially(Closed, 6));
    }

    [Fact]
    public void Buildings_given_back_from_a_batch_rejoin_the_queue()
    {
        var batch = AddMills(3, UnderEnhancement, pCompletion: 0.5f);
        AddMills(1, pCompletion: 0);

        // The two mills leave the batch's progress behind: they return to completion 0 and so meet
        // the queued one, 1 + 2 = 3.
        batch.AbortActionStatePartially(2, pCloneIsNewState: true, On);
        Assert.Equal([(UnderEnhancement, 1), (On, 3)], Groups);

        // Giving back the last mill must also remove the batch itself and not leave an empty
        // group.
        batch.AbortActionStatePartially(1, pCloneIsNewState: true, On);
        Assert.Equal([(On, 4)], Groups);
        Assert.Equal(0, Mills[0].Completion);
    }

    [Fact]
    public void Buildings_given_back_in_place_join_their_equals_and_then_the_queue()
    {
        var batch = AddMills(3, UnderEnhancement, pCompletion: 0.5f);
        AddMills(1, pCompletion: 0.5f);
        AddMills(2, pCompletion: 0);

        // The batch object itself turns On while the one remaining mill moves to a new group. It
        // has to absorb two groups, 2 + 1 + 2 = 5: the one with its former completion of 0.5, and
        // the queue once its completion is 0.
        batch.AbortActionStatePartially(2, pCloneIsNewState: false, On);

        // Sorting makes the check independent of where the split and the merges leave the groups.
        Assert.Equal([(On, 5), (UnderEnhancement, 1)], Groups.Order());
        Assert.Equal((On, 0f), (batch.State, batch.Completion));
    }

    [Fact]
    public void Only_construction_and_dismantling_announce_single_buildings()
    {
        Mills.RemoveBuilding(Mills.AddNewBuilding(MILL, UnderConstruction));

        // Both ways, the news of the group comes before that of the single building.
        Assert.Equal(["+group UnderConstruction", "+building", "-group UnderConstruction", "-building"], mNews);
    }

    [Fact]
    public void Groups_at_work_sort_by_progress_with_the_broken_last()
    {
        AddMills(1, BrokenDown, pCompletion: 0.9f);
        AddMills(2, UnderRepair, pCompletion: 0.3f);
        AddMills(3, AbortedRepair, pCompletion: 0.8f);

        Mills.Sort();

        // The amounts serve as names here: 0.8 comes before 0.3, and the broken group goes last
        // despite its 0.9.
        Assert.Equal([3, 2, 1], Mills.Select(group => group.Amount));
    }

    /// <summary>A group joins the list in the order that a stable sort of the whole list, it last, gives.</summary>
    [Theory]
    [InlineData("in order", MILL, Off, 1f)]
    [InlineData("in order", KILN, On, 1f)]
    [InlineData("in order", MILL, UnderRepair, 0.6f)]
    [InlineData("a group switched since the sort", MILL, Off, 1f)]
    [InlineData("a group given a new completion", MILL, UnderRepair, 0.6f)]
    [InlineData("a group put into the list unsorted", KILN, On, 1f)]
    [InlineData("another group joined after the sort", MILL, Off, 1f)]
    [InlineData("another group joined after the sort", MILL, UnderRepair, 0.6f)]
    [InlineData("a group of another list", MILL, Off, 1f)]
    [InlineData("never sorted", MILL, Off, 1f)]
    public void A_group_put_in_takes_the_place_that_a_stable_sort_gives_it(
        string pCase, int pType, BuildingState pState, float pCompletion)
    {
        // A second building type is needed to see that a joining group finds its place among types
        // as well as among states.
        var kilns = XmlUtils.GetObjectFromXml<BuildingDef>("""<BuildingDef Id="902" TN="Kiln" Prio="5" />""")!;
        kilns.InitAfterDeserialization();
        GameDefs.BuildingDefs.Defs.Add(kilns);
        var working = AddMills(3);
        AddMills(2, Closed);
        AddMills(1, UnderDismantling);
        var advanced = AddMills(4, UnderRepair, pCompletion: 0.8f);
        AddMills(2, UnderRepair, pCompletion: 0.5f);
        AddMills(1, AbortedRepair);
        // The group stays in Mills but now belongs to another list, so its later change of state
        // cannot be noticed through its owner.
        if (pCase == "a group of another list")
            working.Buildings = new Buildings();
        if (pCase != "never sorted")
            Mills.Sort();
        // Each branch disturbs the order after the sort, by a route that a remembered "already
        // sorted" could miss. "in order" and "never sorted" need no branch.
        switch (pCase)
        {
            case "a group switched since the sort" or "a group of another list":
                working.SetStateWithoutMergeAndNotification(UnderEnhancement);
                break;
            case "a group given a new completion":
                advanced.Completion = 0.3f;
                break;
            case "a group put into the list unsorted":
                // A plain Insert goes past AddBuilding_internal, and a kiln at the front may be
                // out of order.
                Mills.Insert(0, new Building(MILL, 1, Mills) { Completion = 0.7f });
                break;
            case "another group joined after the sort":
                var first = new Building(KILN, 1, Mills);
                first.SetStateWithoutMergeAndNotification(Off);
                Mills.AddBuilding_internal(first);
                break;
        }
        var joining = new Building(pType, 1, Mills) { Completion = pCompletion };
        joining.SetStateWithoutMergeAndNotification(pState);
        // The expected order is worked out on a copy, before the group joins Mills. It stands last
        // in the copy, so a stable sort puts it behind the groups it compares equal to.
        List<Building> expected = [.. Mills, joining];
        expected.SortStably();

        Mills.AddBuilding_internal(joining);

        // The same groups: groups that compare equal are told apart.
        Assert.Equal(expected, Mills, ReferenceEqualityComparer.Instance);
    }

    [Fact]
    public void Condition_and_completion_refuse_what_is_not_a_number()
    {
        var mills = AddMills(1, pCondition: 0.5f, pCompletion: 0.25f);
        // Warnings from setting up are dropped, so that the count of 2 below is one for each
        // refused value.
        Log.Warnings.Clear();

        (mills.Condition, mills.Completion) = (float.NaN, float.NaN);

        Assert.Equal((0.5f, 0.25f, 2), (mills.Condition, mills.Completion, Log.Warnings.Count));
    }

    [Fact]
    public void A_type_saved_without_a_condition_loads_as_one_group_as_good_as_new()
    {
        // One group without a usable condition affects the whole type: the closed group also loses
        // its state and its 0.5, and only the number, 2 + 3 = 5, is kept.
        AddMills(2, UnderMaintenance, pCompletion: 0.4f).ConditionString = "NaN";
        AddMills(3, Closed, pCondition: 0.5f);

        Reload();

        Assert.Equal([(On, 5)], Groups);
        Assert.Equal((1f, 1f), (Mills[0].Condition, Mills[0].Completion));
    }

    [Fact]
    public void A_rejected_file_leaves_no_mark_on_the_healthy_copy_loaded_next()
    {
        AddMills(3, Closed, pCondition: 0.123456f);
        var healthy = Save();

        // The text replaced has the four decimals to which saving rounds 0.123456. If that format
        // changed, nothing would be replaced and the load would not throw.
        Assert.Throws<ArgumentException>(
            () => Load(healthy.Replace("Cnd=\"0.1235\"", "Cnd=\"NaN\"", StringComparison.Ordinal)));
        Colony = Load(healthy);

        // Anything the failed load left behind in shared state could show here as an open mill in
        // new condition.
        Assert.Equal((Closed, 0.1235f), (Mills[0].State, Mills[0].Condition));
    }

    [Theory]
    [InlineData(AbortedRepair, 0f)]
    [InlineData(On, 1f)]
    public void After_loading_a_broken_group_waits_only_for_a_repair_that_exists(
        BuildingState pOthers, float pCompletion)
    {
        AddMills(1, BrokenDown, pCompletion: 0);
        AddMills(1, pOthers);

        Reload();

        // Completion 0 marks a broken group that waits. It stays 0 if the type has a repair group,
        // even an aborted one, and otherwise becomes 1.
        Assert.Equal(pCompletion, Mills.GetBuilding(MILL, BrokenDown)?.Completion);
    }
}
