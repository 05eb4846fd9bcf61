/*
 * Dialogs yields one opener for each dialog that fits the colony's current state, and the test
 * runs them one by one in two combinations of duration setting, screen size and layout. Each
 * opened dialog is stepped, photographed if wanted, checked and then hidden without pressing a
 * button. The openers are produced lazily, so each dialog is opened and closed before the next
 * opener is worked out.
 */
using System.Numerics;
using Tarq.Client.Testing;

namespace Tarq.Client.Tests;

/// <summary>
/// Opens every action dialog that a sample colony of each phase offers, with durations in game time and in real time,
/// on a wide screen beside two columns and on a squarer one over the full pane, and looks at each: no raw key, no
/// missing icon, no text cut off or overlapping.
/// </summary>
public sealed class DialogWalkTests
{
    /// <summary>
    /// Leaves out Undefined and any value beyond Final, so a phase added between them is walked
    /// without a change here.
    /// </summary>
    public static TheoryData<SettlementPhase> Phases => [.. Enum.GetValues<SettlementPhase>().Where(phase =>
        phase is > SettlementPhase.Undefined and <= SettlementPhase.Final)];

    [Theory]
    [MemberData(nameof(Phases))]
    public void Every_action_dialog_of_a_colony_shows_cleanly(SettlementPhase pPhase)
    {
        using var game = TestGame.InPhase(pPhase);
        // Counts through both layouts, which gives each screenshot of a phase its own number, and
        // shows at the end that the walk was not empty.
        var opened = 0;
        try
        {
            foreach (var (isRealTime, size, layout) in new[]
            {
                (false, new Vector2(1920, 1080), GuiMode.Details2Columns),
                (true, new Vector2(1280, 1024), GuiMode.DetailsFull),
            })
            {
                // A static setting that outlives this test, which is why the finally block puts it
                // back even if a dialog fails. It is set before the dialogs open, as they show
                // durations.
                Settings.DurationsInRealtime = isRealTime;
                game.Host.ScreenSize = size;
                game.Client.SetGuiMode(layout);
                game.Host.Step(2);
                foreach (var open in Dialogs(game.Settlement))
                {
                    open();
                    game.Host.Step(2);
                    // Without the environment variable no picture is taken. The picture comes
                    // before the checks, so a dialog that fails them has been saved too.
                    if (Environment.GetEnvironmentVariable("DIALOG_SHOTS") is { } folder)
                        game.Host.SaveScreenshot(Path.Join(folder,
                            $"{pPhase}-{size.X}-{opened:000}-{DialogBox.CustomPanel?.GetType().Name}.png"));
                    game.Look();
                    game.Host.AssertTidy(DialogBox.GetDialog());
                    // Hides the dialog instead of confirming it, so no action starts and the
                    // following dialogs still find the colony as it was.
                    DialogBox.Hide();
                    opened++;
                }
            }
        }
        finally
        {
            Settings.DurationsInRealtime = false;
        }

        Assert.True(opened > 0);
    }

    /// <summary>
    /// Each opener asks CanStart or CanResume only when it is run, and passes the negated answer as
    /// the dialog's blocked flag. Dialogs that cannot be confirmed are therefore walked as well.
    /// </summary>
    private static IEnumerable<System.Action> Dialogs(Settlement s)
    {
        // A type is offered once its tech is researched, even if it cannot be built at the moment;
        // the dialog then opens as blocked.
        foreach (var def in GameDefs.BuildingDefs.Defs.Where(def => !def.NotConstructable
            && s.ResearchedTechs.HasResearched(def.TechName)))
            yield return () => ConstructPanelController.ShowDialog(new Building(def.TechName, 1, s.Buildings), false,
                !ConstructAction.CanStart(def.TechName, s));

        // Enumerates a copy, because the dialogs are opened while this iterator is paused between
        // two groups.
        foreach (var group in s.Buildings.ToList())
        {
            var g = group;
            // A state without a case here, such as UnderConstruction, adds no dialog of its own,
            // but the enhancements after the switch are still offered for its group.
            switch (g.State)
            {
                case BuildingState.On or BuildingState.Off:
                    yield return () => SwitchOffPanelController.ShowDialog(g, _ => { });
                    yield return () => DismantlePanelController.ShowDialog(g, false, !DismantleAction.CanStart(g));
                    yield return () => MaintainPanelController.ShowDialog(g, false, !MaintainAction.CanStart(g));
                    break;
                case BuildingState.Closed:
                    // Both values of the flag are opened for a closed group, as they lead to
                    // different dialogs: with true no building can be switched on.
                    yield return () => SwitchOnPanelController.ShowDialog(g, false, _ => { });
                    yield return () => SwitchOnPanelController.ShowDialog(g, true, _ => { });
                    break;
                case BuildingState.BrokenDown:
                    yield return () => RepairPanelController.ShowDialog(g, false, !RepairAction.CanStart(g));
                    break;
                // Both dialogs are opened as a resume for either state. The two ask different
                // conditions: the group's own CanResume for the construction, DismantleAction for
                // the dismantling.
                case BuildingState.AbortedConstruction or BuildingState.AbortedDismantling:
                    yield return () => ConstructPanelController.ShowDialog(g, true, !g.CanResume());
                    yield return () => DismantlePanelController.ShowDialog(g, true, !DismantleAction.CanResume(g));
                    break;
                case BuildingState.AbortedMaintenance:
                    yield return () => MaintainPanelController.ShowDialog(g, true, !g.CanResume());
                    break;
                case BuildingState.AbortedRepair:
                    yield return () => RepairPanelController.ShowDialog(g, true, !g.CanResume());
                    break;
            }

            var offered = s.Enhancements.GetNonStartedEnhancements(g.TechName);
            // A selection makes sense only from two enhancements on; a single one goes straight to
            // its own dialog below.
            if (offered.Count >= 2)
                yield return () => EnhancementSelectionPanelController.ShowDialog(offered, _ => { });
            foreach (var enhancement in offered)
                yield return () => EnhancePanelController.ShowDialog(enhancement, false,
                    !EnhanceAction.CanStart(enhancement.TechName, g.TechName, s, g));
        }

        foreach (var enhancement in s.Enhancements.Where(each => each.State == EnhancementState.AbortedEnhancement))
            yield return () =>
                EnhancePanelController.ShowDialog(enhancement, true, !EnhanceAction.CanResume(enhancement.TechName, s));

        // Takes in techs not yet started, running or aborted, as long as the phase shows them and
        // they are not researched.
        foreach (var tech in s.Techs.Where(tech => tech.IsVisible(s.SettlementPhase) && !tech.IsResearched))
        {
            // Only an aborted tech is resumed. The flag picks the matching condition below, since
            // CanStart and CanResume answer for different states.
            var isResume = tech.State == TechState.Aborted;
            yield return () => ResearchPanelController.ShowDialog(tech, isResume,
                isResume ? !ResearchAction.CanResume(tech) : !ResearchAction.CanStart(tech));
        }

        foreach (var type in new[] { ExplorationType.Explore5d, ExplorationType.Explore25d,
            ExplorationType.Explore125d })
            yield return () => ExplorePanelController.ShowDialog(s, type, !ExploreAction.CanStart(type, s));

        // Each kind of sample is opened with both values of the flag, whether or not the colony
        // holds any, so neither form depends on the sample colony.
        foreach (var sample in new[] { MaterialType.Spl_Unusual, MaterialType.Spl_Fascinating,
            MaterialType.Spl_Sensational })
        {
            yield return () => AnalyzePanelController.ShowDialog(sample, true, s);
            yield return () => AnalyzePanelController.ShowDialog(sample, false, s);
        }

        // Aborted or running analyses come from the colony itself; a colony without any adds
        // nothing here.
        foreach (var analysis in s.Analyses.ToList())
            yield return () => AnalyzePanelController.ShowResumeDialog(analysis, !AnalyzeAction.CanResume(analysis));

        foreach (var type in new[] { SettlerType.Technician, SettlerType.Scientist, SettlerType.Manager })
        {
            yield return () => CoursePanelController.ShowDialog(type, true, s);
            yield return () => CoursePanelController.ShowDialog(type, false, s);
        }

        foreach (var course in s.Courses.ToList())
            yield return () => CoursePanelController.ShowResumeDialog(course, !CourseAction.CanResume(course));

        // Depends on no condition, like the explorations above, so even a bare colony yields
        // dialogs.
        yield return () => ReportPanelController.ShowDialog(s, !ReportAction.CanStart(s));
    }
}
