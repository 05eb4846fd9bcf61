/*
 * Plays each listed action to its end in two newly founded colonies and compares what the colonies
 * have become. GetScenario gives a type its days of work, its callbacks for start and resume, and
 * its test for being done. Play drives these in a fixed order: start, work, pause, resume, work,
 * finish. Both plays pause and resume alike, and differ only in the interruption callback, which
 * does nothing in one and reloads in the other. The callbacks look up Colony when they are called,
 * so they act on whatever colony is current then.
 */
using static Tarq.Shared.Data.BuildingState;

namespace Tarq.Shared.Tests;

/// <summary>Takes every action from its start to its end, once without and once with reloads on the way.</summary>
public class ActionScenarioTests : WorkTest
{
    /// <summary>
    /// Five turbines in batches of 2 make three batches of 2, 2 and 1. The last takes as long as a
    /// full one, so a repair of 12 days spends 4 on each batch.
    /// </summary>
    private const int BATCH = 2;
    /// <summary>
    /// Play works two stints, 1.5 days in all, and then expects the action to be unfinished, so
    /// twice this value must stay below the Days of each scenario.
    /// </summary>
    private const double STINT = 0.75;

    /// <summary>
    /// Set before any scenario is built, because the research scenario takes its expected days from
    /// the tech.
    /// </summary>
    public ActionScenarioTests() => Tech.Def.ResearchDays = 5.9f;

    /// <summary>
    /// Each type becomes a test case of its own. A type added here also needs an arm in
    /// GetScenario: without one it gets the influence scenario, and the check of the running
    /// action's type in Play fails.
    /// </summary>
    public static TheoryData<ActionType> ActionTypes =>
    [
        ActionType.Research, ActionType.Construct, ActionType.Dismantle, ActionType.Repair, ActionType.Maintain,
        ActionType.Enhance, ActionType.Explore5d, ActionType.AnalyzeUnusual, ActionType.CourseTeachingTechnicians,
        ActionType.ReportToTQO, ActionType.InfluenceLogistics,
    ];

    /// <summary>
    /// Looked up on each use, since Play replaces Colony and a stored tech would belong to the
    /// former one.
    /// </summary>
    private Tech Tech => Colony.Techs.GetTech(TURBINE)!;

    [Theory, MemberData(nameof(ActionTypes))]
    public void A_reload_changes_nothing_about_how_an_action_ends(ActionType pType)
    {
        var undisturbed = Play(pType, pInterruption: () => { });
        var reloaded = Play(pType, Reload);

        // The lists are compared line by line, so a reload that merely reorders groups or stacks
        // fails too.
        Assert.Equal(undisturbed, reloaded);
    }

    /// <summary>
    /// Days is worked out as soon as the scenario is built, while the callbacks run later. The
    /// expected results count what Start adds: construction begins with 2 turbines and ends with 3,
    /// and dismantling takes one of 5 and leaves 4.
    /// </summary>
    private Scenario GetScenario(ActionType pType) => pType switch
    {
        ActionType.Research => new(
            Days: Tech.GetTotalResearchDays(),
            Start: () => ResearchAction.Start(Tech),
            Resume: () => ResearchAction.Resume(Tech),
            IsDone: () => Colony.ResearchedTechs.IsBuildingUnlocked(TURBINE)),
        ActionType.Construct => new(
            Days: 8,
            Start: () => { AddTurbines(2); ConstructAction.Start(Turbine.Id, Colony); },
            Resume: () => ConstructAction.Resume(Turbines(AbortedConstruction)),
            IsDone: () => DescribeTurbines() == "3 On"),
        ActionType.Dismantle => new(
            Days: 4,
            Start: () => DismantleAction.Start(AddTurbines(5)),
            Resume: () => DismantleAction.Resume(Turbines(AbortedDismantling)),
            IsDone: () => DescribeTurbines() == "4 On"),
        ActionType.Repair => new(
            Days: 12,
            Start: () => RepairAction.Start(AddTurbines(5, BrokenDown, 0.3f), BATCH),
            Resume: () => RepairAction.Resume(Turbines(AbortedRepair), BATCH),
            IsDone: () => DescribeTurbines() == "5 On"),
        ActionType.Maintain => new(
            Days: 6,
            Start: () => MaintainAction.Start(AddTurbines(5, Closed, 0.5f), BATCH),
            Resume: () => MaintainAction.Resume(Turbines(AbortedMaintenance), BATCH),
            IsDone: () => DescribeTurbines() == "5 Closed" && Turbines(Closed).Condition == 1),
        ActionType.Enhance => new(
            Days: 12,
            Start: () => EnhanceAction.Start(Blades.Id, AddTurbines(5).Id, BATCH, Colony),
            Resume: () => EnhanceAction.Resume(Blades.Id, Turbine.Id, BATCH, Colony),
            IsDone: () => DescribeTurbines() == "5 On" && Colony.Enhancements.IsEnhancementApplied(BLADES)),
        ActionType.Explore5d => new(
            Days: 5,
            Start: () => ExploreAction.Start(ExplorationType.Explore5d, Colony),
            Resume: null,
            IsDone: () => Colony.Explorations.UnsentData > 0),
        ActionType.AnalyzeUnusual => new(
            Days: 3 * GameDefs.AnalysisDefs.GetRequiredActionDef(MaterialType.Spl_Unusual).DaysPerSample,
            Start: () => AnalyzeAction.StartAction(MaterialType.Spl_Unusual, 3, Colony),
            Resume: () => AnalyzeAction.ResumeAction(Colony.Analyses[0]),
            IsDone: () => Colony.Analyses[0] is { Phase: AnalysisPhase.Completed, SamplesLeft: 0 }),
        ActionType.CourseTeachingTechnicians => new(
            Days: GameDefs.CourseDefs.GetRequiredDef(SettlerType.Technician).Days,
            Start: () => CourseAction.StartAction(SettlerType.Technician, [new(SettlerType.Colonist, 4)], Colony),
            Resume: () => CourseAction.ResumeAction(Colony.Courses[0]),
            IsDone: () => Colony.Population.GetTotalSettlerCount(SettlerType.Colonist) == 26),
        ActionType.ReportToTQO => new(
            Days: Report.GetTotalDuration(1000, pIsTQOGoldMember: false).TotalDays,
            Start: () => { Colony.Explorations.UnsentData = 1000; ReportAction.Start(Colony); },
            Resume: null,
            IsDone: () => Colony is { Report: null, Explorations.UnsentData: 0 }),
        _ => new(
            Days: 3,
            Start: () => InfluenceAction.StartAction(Colony, pRemainingDays: 3),
            Resume: null,
            IsDone: () => Colony.Influence is null),
    };

    private List<string> Play(ActionType pType, SimpleCallback pInterruption)
    {
        // Both sources of chance restart from the same seed, so that the two plays draw alike and
        // a difference in the result, such as in the boni found by an analysis, comes from the
        // reload.
        Chance.Seed(1);
        TypeLib.Random.Seed(1);
        Colony = Found();
        Equip();
        var scenario = GetScenario(pType);

        scenario.Start();
        // Comes after Start because some of the start callbacks add turbines first.
        LayOutGrid();
        Assert.Equal(pType, Running?.GetActionType());
        Work(STINT);
        // An action that can pause is interrupted twice, once while paused and once while running.
        // One without Resume skips this block and meets only the later interruption.
        if (scenario.Resume is { } resume)
        {
            // The two days worked during the pause must neither restart the action nor count
            // towards its length, which the range below would reveal.
            Running!.Pause(pIsProcessingCaused: false);
            pInterruption();
            Work(2);
            Assert.Null(Running);
            resume();
        }
        Work(STINT);
        // Makes sure that the second interruption meets an action still under way.
        Assert.False(scenario.IsDone());
        pInterruption();
        Work(0);

        // Two stints are already done. For a construction of 8 days the rest must therefore take
        // 6.5 to 6.75 days; less would mean that progress was invented, more that a pause or
        // reload lost some.
        Assert.InRange(2 * STINT + WorkUntilDone(), scenario.Days, scenario.Days + 0.25);
        Assert.True(scenario.IsDone());
        Assert.Equal(0, CountAssigned(AssignmentType.Action, SettlerType.Undefined));
        AssertGridMatchesGroups();
        // Loading logs a warning when it has to correct a state, so this also catches a save that
        // was only mended on the way in.
        Assert.Empty(Log.Warnings);
        return DescribeColony();
    }

    /// <summary>A save rounds conditions, so figures are compared as the player reads them.</summary>
    private List<string> DescribeColony() =>
    [
        $"{Colony.GameTime.UpGameTime.TotalDays:0} days, {Colony.LandLicensed} land",
        $"{Colony.Explorations.UnsentData:0.##} GB",
        .. Colony.Buildings.Select(group => $"{group} {group.Condition:0.##} {group.Completion:0.##}"),
        .. Colony.MaterialStacks.Select(stack => $"{stack.Type} {stack.Amount:0}"),
        .. Colony.Population.SettlerGroups.Select(group => group.ToString()),
        .. Colony.ResearchedTechs.Select(tech => tech.ToString()),
        .. Colony.Enhancements.Select(enhancement => enhancement.ToString()),
        .. Colony.Analyses.Select(analysis => string.Join(' ', analysis.FoundBoni)),
        .. Colony.Milestones.Select(milestone => milestone.Id),
    ];

    /// <param name="Days">The days of work, without the pause.</param>
    /// <param name="Resume">Null for an action that cannot be paused.</param>
    private sealed record Scenario(double Days, SimpleCallback Start, SimpleCallback? Resume, Func<bool> IsDone);
}
