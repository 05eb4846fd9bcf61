/*
 * Covers how a colony's Assignments list books settlers to work, on a colony of five Technicians
 * and four Scientists. Crews are drawn from settlers who are idle or have no entry yet, and they
 * return to idle when their work is removed. The later tests deal with merging: an entry of the
 * same kind must be found and raised whichever list operation brought it in, and an entry that has
 * left the list must stay untouched.
 */
using static Tarq.Shared.SettlerType;

namespace Tarq.Shared.Tests;

public class AssignmentsTests : ColonyTest
{
    private static readonly IdDef HABITAT = new(IdCategory.Building, "Habitat");

    /// <summary>
    /// xUnit builds a new instance for each test case, so each one starts from these counts.
    /// </summary>
    public AssignmentsTests()
    {
        Colony.Population.SettlerGroups.SetProperty(Technician, SettlerPropertyType.Count, 5);
        Colony.Population.SettlerGroups.SetProperty(Scientist, SettlerPropertyType.Count, 4);
    }

    private Assignments Work => Colony.LastAssignments;

    [Fact]
    public void A_crew_is_taken_from_the_idle_and_returns_to_them()
    {
        Work.FillWithIdleAssignments();

        Construct([new(Technician, 2), new(Scientist, 4)]);
        Construct([new(Technician, 1)]);

        // Both crews have the same action and building, so 2 + 1 Technicians share one entry of 3,
        // and 5 - 3 leaves 2 idle.
        Assert.Equal(3, Work.GetAssignment(AssignmentType.Action, Technician)?.Count);
        Assert.Equal((2, 0), (Idle(Technician), Idle(Scientist)));

        var deleted = 0;
        // Subscribed only after staffing, so the count covers the removal below and not what
        // staffing did to the idle entries.
        Work.AssignmentWasDeleted += _ => deleted++;
        // Undefined matches both trades, and the result counts entries, not settlers: one of 3
        // Technicians and one of 4 Scientists.
        Assert.Equal(2, Work.RemoveAssignments(AssignmentType.Action, ActionType.Construct, Undefined, HABITAT));
        Work.FillWithIdleAssignments();
        // The second call must add nobody, as all nine settlers have an entry by then.
        Work.FillWithIdleAssignments();

        Assert.Equal((5, 4, 2), (Idle(Technician), Idle(Scientist), deleted));
    }

    [Fact]
    public void Nobody_is_taken_from_other_work()
    {
        Work.AssignSettlerGroup(new(Technician, 2), AssignmentType.Incapacitated, ActionType.Undefined, null);
        Work.AssignSettlerGroup(new(Technician, 2), AssignmentType.Idle, ActionType.Undefined, null);

        // Two of five Technicians are incapacitated, two idle and one has no entry, so three can
        // be had. Asking for four must fail before anyone is moved, which the idle count of 2
        // shows.
        var refusal = Assert.Throws<InvalidOperationException>(() => Construct([new(Technician, 4)]));
        Assert.Equal(("Not enough settlers available!", 2), (refusal.Message, Idle(Technician)));

        Construct([new(Technician, 3)]);
        Assert.Equal(0, Work.GetAvailableSettlerCount(Technician));
    }

    [Fact]
    public void The_scarcest_trade_decides_how_often_a_crew_can_be_staffed()
    {
        // Whole crews count: 5 / 2 gives 2 and 4 / 1 gives 4, and the smaller wins. A demand of
        // zero yields 0, while an empty crew has no limiting trade and yields int.MaxValue.
        Assert.Equal(2, Work.GetAvailableCrewFactor([new(Technician, 2), new(Scientist, 1)]));
        Assert.Equal(0, Work.GetAvailableCrewFactor([new(Technician, 0)]));
        Assert.Equal(int.MaxValue, Work.GetAvailableCrewFactor([]));
    }

    [Fact]
    public void Only_buildings_that_are_on_keep_their_operators()
    {
        GameDefs.GetBuildingDef("Habitat").OpsCrews = [new(Technician, 1)];
        var habitats = AddBuildings("Habitat", 4);
        Work.AlignBuildingOperationsAssignments("Habitat");
        Assert.Equal(1, Work.GetAvailableSettlerCount(Technician));

        // The three closed buildings split off into the clone, so habitats stays the group that is
        // on, now with one building. The next alignment has to cut four operators down to one.
        habitats.ChangeStatePartially(BuildingState.Closed, 3, pCloneIsNewState: true);
        Work.AlignBuildingOperationsAssignments("Habitat");

        var operators = Assert.Single(Work.GetAssignments("Habitat"));
        Assert.Equal((1, 1, habitats), (operators.Count, operators.GetOpsBuildingCount(), operators.GetBuilding()));

        Work.CeaseOperations("Habitat");
        Assert.Equal(5, Idle(Technician));
    }

    /// <summary>
    /// Each change brings the entry in by a plain list operation instead of AddOrMerge, so whatever
    /// merging uses to find entries has to follow these operations too.
    /// </summary>
    public static TheoryData<string, Action<Assignments, Assignment>> ChangesTheListMakesBehindItsBack => new()
    {
        { "added", (list, entry) => list.Add(entry) },
        { "inserted", (list, entry) => list.Insert(0, entry) },
        { "put in place of another", (list, entry) => list[0] = entry },
        { "given back after a removal", (list, entry) => { list.RemoveAt(0); list.Add(entry); } },
        { "left after the rest was cleared", (list, entry) => { list.Clear(); list.Add(entry); } },
        { "left after the others were removed", (list, entry) =>
            {
                list.Add(entry);
                list.RemoveAll(it => it != entry);
            }
        },
    };

    [Theory]
    [MemberData(nameof(ChangesTheListMakesBehindItsBack))]
    public void Merging_finds_entries_that_came_in_by_any_way(string pHow, Action<Assignments, Assignment> pChange)
    {
        // Neither entry may attract the merge: one has the right trade but another assignment
        // type, the other the right type and building but another trade.
        Work.AssignSettlerGroup(new(Technician, 1), AssignmentType.Incapacitated, ActionType.Undefined, null);
        Work.AssignSettlerGroup(new(Scientist, 1), AssignmentType.Operations, ActionType.Undefined, HABITAT);

        var entry = new Assignment(new(Technician, 2), AssignmentType.Operations, HABITAT);
        pChange(Work, entry);
        // A separate but equal IdDef, so the match has to go by value and not by reference.
        var sameBuilding = new IdDef(IdCategory.Building, "Habitat");
        Work.AddOrMerge(new Assignment(new(Technician, 3), AssignmentType.Operations, sameBuilding));

        Assert.True(entry.Count == 5, pHow);
        Assert.Single(Work, it => it.Type == AssignmentType.Operations && it.SettlerType == Technician);
    }

    [Fact]
    public void Merging_never_goes_into_an_entry_that_has_left_the_list()
    {
        Work.AssignSettlerGroup(new(Technician, 2), AssignmentType.Idle, ActionType.Undefined, null);
        var left = Work[0];
        Work.RemoveAt(0);
        // A stale reference to the removed entry would turn its 2 into 5 and leave nobody idle.
        Work.AssignSettlerGroup(new(Technician, 3), AssignmentType.Idle, ActionType.Undefined, null);
        Assert.Equal((2, 3), (left.Count, Idle(Technician)));

        Work.Clear();
        Work.AssignSettlerGroup(new(Technician, 1), AssignmentType.Idle, ActionType.Undefined, null);

        Assert.Equal((2, 1), (left.Count, Idle(Technician)));
    }

    [Fact]
    public void After_removals_merging_finds_the_entry_that_is_left_of_a_kind()
    {
        Work.AssignSettlerGroup(new(Technician, 1), AssignmentType.Idle, ActionType.Undefined, null);
        Work.AssignSettlerGroup(new(Scientist, 1), AssignmentType.Idle, ActionType.Undefined, null);
        var shadowed = new Assignment(new(Technician, 2), AssignmentType.Idle, null);
        // Add does not merge, so there are now two idle Technician entries. Once the first is
        // removed, the next merge must go to this one: 2 + 1 = 3.
        Work.Add(shadowed);
        Work.AssignSettlerGroup(new(Scientist, 1), AssignmentType.Idle, ActionType.Undefined, null);

        Work.RemoveAssignment(Work[0]);
        Work.AssignSettlerGroup(new(Technician, 1), AssignmentType.Idle, ActionType.Undefined, null);
        Assert.Equal((3, 3), (shadowed.Count, Work.Count + 1));

        Work.RemoveAssignments(AssignmentType.Idle, ActionType.Undefined, Scientist, null);
        Work.RemoveAssignment(shadowed);
        Work.AssignSettlerGroup(new(Scientist, 4), AssignmentType.Idle, ActionType.Undefined, null);
        Work.AssignSettlerGroup(new(Technician, 5), AssignmentType.Idle, ActionType.Undefined, null);
        Assert.Equal((3, 4, 5), (shadowed.Count, Idle(Scientist), Idle(Technician)));
        Assert.Equal(2, Work.Count);
    }

    [Fact]
    public void A_plain_count_merges_into_its_entry_or_enters_anew()
    {
        Work.FillWithIdleAssignments();
        var (idle, entries) = (Work.GetAssignment(AssignmentType.Idle, Technician)!, Work.Count);
        // The count is added without a check against the population: 10 idle with only 5
        // Technicians.
        Work.AddOrMerge(Technician, 5, AssignmentType.Idle, null);
        Assert.Equal((10, entries), (idle.Count, Work.Count));

        Work.Clear();
        Work.AddOrMerge(Technician, 4, AssignmentType.Idle, null);
        Work.AddOrMerge(Scientist, 1, AssignmentType.Operations, HABITAT);
        Assert.NotSame(idle, Work[0]);
        Assert.Equal((10, 4, 1), (idle.Count, Work[0].Count, Work[1].Count));
        Assert.Same(Work, Work[0].Assignments);
        Assert.Same(Work.BuildingId("Habitat"), Work.BuildingId("Habitat"));
    }

    private void Construct(SettlerGroups pCrew) =>
        Work.InsertSettlerGroups(pCrew, AssignmentType.Action, ActionType.Construct, HABITAT);

    /// <summary>
    /// Sums entries only, so a settler without any entry is not counted as idle.
    /// </summary>
    private int Idle(SettlerType pType) => Work.GetTotalAssignedSettlerCount(AssignmentType.Idle, pType);
}
