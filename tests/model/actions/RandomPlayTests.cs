/*
 * Plays turns until the game clock has passed DAYS: each turn refills modules, makes at most one
 * move, checks the colony, runs one pass and checks it again. A move pairs a condition with a
 * callback; one method per kind of move builds a list from the colony's present state, and
 * MakeMove draws a kind and then one of its offered moves. Choices come from mDice, and Chance is
 * seeded beside it. The types of completed actions gather in mCompleted across reloads and are
 * compared with the assembly's at the end.
 */
using static Tarq.Shared.Data.BuildingState;

namespace Tarq.Shared.Tests;

/// <summary>A player who presses whatever is offered, for years, with the shipped definitions and events.</summary>
public class RandomPlayTests : WorkTest
{
    private const int DAYS = 3 * 365;

    private readonly Dice mDice = new(0);
    private readonly HashSet<Type> mCompleted = [];

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Years_of_legal_moves_keep_the_colony_consistent(int pSeed)
    {
        // The base constructor has altered wear, times and costs in the definitions, so they are
        // loaded again before the game begins.
        GameDefs.LoadGameDef();
        mDice.Seed(pSeed);
        Chance.Seed(pSeed);
        Colony.SettlementPhase = SettlementPhase.Industry;
        Colony.AddInfluenceLogisticsYears(3);
        AddTurbines(7, BrokenDown, 0.3f);
        LayOutGrid();
        ReloadAndListen();

        while (Colony.GameTime.UpGameTime.TotalDays < DAYS)
        {
            RestockModules();
            MakeMove();
            AssertConsistent();
            if (mDice.Below(0, 100) == 0)
                ReloadAndListen();
            // The length stays below pDaysPerPass, so Work runs a single pass: 0.6 days gives
            // min(0.6, 1) = 0.6 and leaves -0.4, which ends its loop.
            Work(mDice.Between(0.2f, 0.99f), pDaysPerPass: 1);
            AssertConsistent();
        }

        var allActions = typeof(Action).Assembly.GetTypes()
            .Where(type => type.IsSubclassOf(typeof(Action)) && !type.IsAbstract);
        // A new concrete subclass of Action fails here, for each seed, until some move leads to
        // its completion.
        Assert.Empty(allActions.Except(mCompleted));
    }

    private void ReloadAndListen()
    {
        Reload();
        // The handler hangs on the colony object, so it is attached after the reload. The set
        // holds a type once, however many of its actions complete.
        Colony.ActionWasCompleted += action => mCompleted.Add(action.GetType());
        Work(0);
    }

    /// <summary>
    /// Needs at least one choice, since an empty list has no valid index.
    /// </summary>
    private T Pick<T>(IReadOnlyList<T> pChoices) => pChoices[mDice.Below(0, pChoices.Count)];

    private void MakeMove()
    {
        Func<IEnumerable<Move>>[] kinds =
            [Research, Construction, Upkeep, Enhancing, Resuming, Activities, Disturbances];
        // ToList settles the conditions before Make changes the collections they were read from.
        // With no offered move the pattern does not match and the turn passes without one.
        if (Pick(kinds)().Where(move => move.IsOffered).ToList() is [_, ..] offered)
            Pick(offered).Make();
    }

    private IEnumerable<Move> Research() => Colony.Techs.Select(tech => new Move(
        tech.State == TechState.NotResearched && ResearchAction.CanStart(tech), () => ResearchAction.Start(tech)));

    private IEnumerable<Move> Construction() => GameDefs.BuildingDefs.Defs.Select(def => new Move(
        !def.UniqueBuilding && ConstructAction.CanStart(def.TechName, Colony),
        () => ConstructAction.Start(def.Id, Colony)));

    /// <summary>
    /// PickFactor runs inside the callback, so only for the move that is made: for a group that
    /// cannot be staffed its list of factors could be empty, which Pick cannot handle.
    /// </summary>
    private IEnumerable<Move> Upkeep() => Colony.Buildings.SelectMany<Building, Move>(group =>
    [
        new(RepairAction.CanStart(group), () => RepairAction.Start(group, PickFactor(group.GetRepairCrews))),
        new(MaintainAction.CanStart(group), () => MaintainAction.Start(group, PickFactor(group.GetMaintenanceCrews))),
    ]);

    private IEnumerable<Move> Enhancing() => Colony.Buildings.SelectMany(group => Colony.Enhancements
        .GetNonStartedEnhancements(group.TechName)
        .Select(fresh => new Move(
            EnhanceAction.CanStart(fresh.TechName, group.TechName, Colony, group),
            () => EnhanceAction.Start(fresh.Id, group.Id, PickFactor(fresh), Colony))));

    private IEnumerable<Move> Resuming() =>
    [
        .. Colony.Techs.Select(tech => new Move(ResearchAction.CanResume(tech), () => ResearchAction.Resume(tech))),
        .. Colony.Buildings.Select(group => new Move(group.CanResume(), () => Resume(group))),
        .. Colony.Buildings.Select(it => new Move(DismantleAction.CanResume(it), () => DismantleAction.Resume(it))),
        .. Colony.Analyses.Select(it => new Move(AnalyzeAction.CanResume(it), () => AnalyzeAction.ResumeAction(it))),
        .. Colony.Courses.Select(it => new Move(CourseAction.CanResume(it), () => CourseAction.ResumeAction(it))),
    ];

    private IEnumerable<Move> Activities()
    {
        // Trip and course are drawn before the list is built, so that a move's condition and
        // callback refer to the same choice.
        var trip = Pick([ExplorationType.Explore5d, ExplorationType.Explore25d]);
        var course = Pick([SettlerType.Technician, SettlerType.Scientist, SettlerType.Manager]);
        SettlerGroups students = [new(SettlerType.Colonist, 2)];
        return
        [
            new(ExploreAction.CanStart(trip, Colony), () => ExploreAction.Start(trip, Colony)),
            new(AnalyzeAction.CanStart(MaterialType.Spl_Unusual, 2, Colony),
                () => AnalyzeAction.StartAction(MaterialType.Spl_Unusual, 2, Colony)),
            new(CourseAction.CanStart(course, Colony) && Colony.LastAssignments.HasAvailableCrews(students),
                () => CourseAction.StartAction(course, students, Colony)),
            new(Colony.Report is null && ReportAction.CanStart(Colony), () => ReportAction.Start(Colony)),
            new(Colony.Influence is null && InfluenceAction.CanStart(Colony),
                () => InfluenceAction.StartAction(Colony, 2)),
        ];
    }

    private IEnumerable<Move> Disturbances()
    {
        var group = Pick(Colony.Buildings);
        // Unique buildings are neither dismantled nor closed here, though a closed group of any
        // kind can be reopened.
        var isSpare = !group.Def.UniqueBuilding;
        return
        [
            new(isSpare && DismantleAction.CanStart(group), () => DismantleAction.Start(group)),
            new(isSpare && group.State == On, () => group.State = Closed),
            new(group.State == Closed, () => group.State = On),
            .. Colony.LastActions.Select(action => new Move(
                action is { State: ActionState.InProgress } and not (ExploreAction or ReportAction or InfluenceAction),
                () => action.Pause(pIsProcessingCaused: false))),
        ];
    }

    /// <summary>
    /// Goes from the specific to the general: an aborted repair or maintenance shows in the group's
    /// state, an enhancement in its own record, and whatever is left is taken for construction.
    /// </summary>
    private void Resume(Building pGroup)
    {
        if (pGroup.State == AbortedRepair)
            RepairAction.Resume(pGroup, PickFactor(pGroup.GetRepairCrews));
        else if (pGroup.State == AbortedMaintenance)
            MaintainAction.Resume(pGroup, PickFactor(pGroup.GetMaintenanceCrews));
        else if (pGroup.GetEnhancementInProgress() is { } paused)
            EnhanceAction.Resume(paused.Id, pGroup.Id, PickFactor(paused), Colony);
        else
            ConstructAction.Resume(pGroup);
    }

    /// <summary>
    /// Asks a throwaway enhancement for its crews at each factor, so that pEnhancement keeps its
    /// own factor while the options are weighed.
    /// </summary>
    private int PickFactor(Enhancement pEnhancement) => PickFactor(factor =>
        new Enhancement(pEnhancement.Id, Colony.Enhancements) { CrewFactor = factor }.GetTotalEnhancementCrews());

    /// <summary>
    /// Draws among the factors 1 to 4 whose crews are free now: if 3 and 4 need too many settlers,
    /// the choice is between 1 and 2.
    /// </summary>
    private int PickFactor(Func<int, SettlerGroups> pCrews) =>
        Pick([.. Enumerable.Range(1, 4).Where(factor => Colony.LastAssignments.HasAvailableCrews(pCrews(factor)))]);

    /// <summary>
    /// Runs after the move and again after the pass, so a failure shows which of the two broke a
    /// rule.
    /// </summary>
    private void AssertConsistent()
    {
        Assert.All(TypeLib.SettlerTypes, type => Assert.InRange(
            CountAssigned(AssignmentType.Undefined, type), 0, Colony.Population.GetTotalSettlerCount(type)));
        Assert.All(Colony.Population.SettlerGroups, group => Assert.True(
            group is { Count: > 0, SickCount: >= 0, ExploreCount: >= 0 } && group.GetHealthyInSettlementCount() >= 0));
        Assert.All(Colony.Buildings, group => Assert.True(group.Amount > 0));
        Assert.DoesNotContain(
            Colony.Buildings, group => group.IsOperatable() && group.Completion < 1 && !group.IsQueued());
        AssertGridMatchesGroups();
    }

    /// <summary>
    /// IsOffered is worked out when the move is created and can go stale once another move is made,
    /// so a turn makes no more than one from a list.
    /// </summary>
    private sealed record Move(bool IsOffered, SimpleCallback Make);
}
