/*
 * Drives the action buttons of the colony pane through a simulated pointer and checks the result
 * in the settlement model. Each test starts its own TestGame, changes the model where an action
 * needs it, opens a pane entry, clicks a button and answers the dialog. Click and PauseAndResume
 * hold that sequence, while Buildings, Entry and Techs open the pane and collect its entries
 * afresh. Entries are looked up again after an action, so a check does not rest on an entry found
 * before the state changed. A model change made by hand has to be followed by a pane update before
 * its button is used.
 */
using Tarq.Client.Testing;

namespace Tarq.Client.Tests;

/// <summary>Each of the colony's actions, started from the pane by pointer and confirmed in its dialog.</summary>
public sealed class PaneActionTests
{
    [Fact]
    public void A_construction_is_started_paused_and_resumed_from_its_building_entry()
    {
        using var game = TestGame.InPhase(SettlementPhase.Industry);
        // The first entry whose button is ready decides the building type, so the test depends on
        // no particular building, only on the colony being able to afford one. First throws if
        // none is ready.
        var entry = Buildings(game).First(each => Ready(each._ConstructButtonController));
        var type = entry.Building!.TechName;

        Click(game, entry._ConstructButtonController!, "Yes");
        // Assert.Single also returns the group it matched. That instance is the key for the
        // lookups below, because the entry that started the construction may belong to another
        // group of the same type.
        var building = Assert.Single(game.Settlement.Buildings.GetBuildings(type), group =>
            group.State == BuildingState.UnderConstruction);

        var running = Buildings(game).Single(each => each.Building == building);
        Click(game, running._AbortResumeButtonController!, "Yes");
        Assert.Equal(BuildingState.AbortedConstruction, building.State);
        // One button both pauses and resumes a construction, so only the group's state tells the
        // two clicks apart. The entry is fetched again before the second click.
        Click(game, Buildings(game).Single(each => each.Building == building)._AbortResumeButtonController!, "Yes");
        Assert.Equal(BuildingState.UnderConstruction, building.State);
    }

    [Fact]
    public void A_research_is_started_paused_and_resumed_from_its_tech_entry()
    {
        using var game = TestGame.InPhase(SettlementPhase.Industry);
        var entry = Techs(game).First(each => Ready(each._StartResumeButtonController));
        var tech = entry.Tech!;

        Click(game, entry._StartResumeButtonController!, "Yes");
        Assert.Equal(TechState.UnderResearch, tech.State);
        // Pausing goes through a separate abort button here, whereas the button that started the
        // research also resumes it.
        game.Host.Click(Techs(game).Single(each => each.Tech == tech)._AbortButton!);
        game.Press("Yes");
        Assert.Equal(TechState.Aborted, tech.State);
        Click(game, Techs(game).Single(each => each.Tech == tech)._StartResumeButtonController!, "Yes");
        Assert.Equal(TechState.UnderResearch, tech.State);
    }

    [Fact]
    public void Repair_maintenance_enhancement_and_dismantling_start_pause_and_resume_from_the_building_entries()
    {
        using var game = TestGame.InPhase(SettlementPhase.Industry);
        var s = game.Settlement;
        // Makes enhancements available and returns the building type they apply to. That type is
        // kept out of the three groups below so that the four activities run on different
        // buildings.
        var (enhanced, _) = ActionDialogFixture.OfferEnhancements(s);
        // Three running groups are needed, one each for repair, maintenance and dismantling. Each
        // must be the only group of its type. With fewer than three matches, the indexing below
        // throws.
        var groups = s.Buildings.Where(group => group.State == BuildingState.On && group.TechName != "Lander"
            && group.TechName != enhanced
            && s.Buildings.GetBuildings(group.TechName).Count == 1).Take(3).ToList();
        // Passing the full amount breaks down the whole group rather than a part of it, and the
        // instance in groups[0] still serves to find its entry afterwards.
        groups[0].ChangeStatePartially(BuildingState.BrokenDown, groups[0].Amount, true);
        // Maintenance is offered only while the condition is under the maintain threshold, so this
        // value has to lie below it.
        groups[1].Condition = 0.3f;
        // The state and condition were set directly on the model. This pass brings the repair and
        // maintain buttons into line before they are clicked.
        game.Pane().UpdateController();

        Click(game, Entry(game, groups[0])._RepairButtonController!, "Yes");
        Click(game, Entry(game, groups[1])._MaintainButtonController!, "Yes");
        Click(game, Entry(game, groups[2])._DismantleButtonController!, "Yes");
        var enhancing =
            Buildings(game).First(each => each.Building!.TechName == enhanced && Ready(each._EnhanceButtonController));
        game.Host.Click(enhancing._EnhanceButtonController!);
        game.Look();
        // The selection panel is handled only if the dialog shows one. In that case a line whose
        // enhancement can start is chosen and confirmed with OK, and the final Yes follows on both
        // paths.
        if (DialogBox.CustomPanel is EnhancementSelectionPanelController choice)
        {
            var line = choice._EnhancementRoot.FindAll<EnhancementEC>().First(each =>
                EnhanceAction.CanStart(each.Enhancement!.TechName, enhanced, s, null));
            game.Host.Click(line);
            game.Press("OK");
        }

        game.Press("Yes");
        var started = s.LastActions.Select(action => action.GetActionType()).ToHashSet();
        // Superset takes the expected subset first, so other action types in LastActions do no
        // harm, but a missing one of these four fails.
        Assert.Superset(new HashSet<ActionType> { ActionType.Repair, ActionType.Maintain, ActionType.Dismantle,
            ActionType.Enhance }, started);

        // Each pauses from its entry; a dismantling resumes from the dismantle button, the others from the same button.
        foreach (var (running, paused, isDismantling) in new[]
        {
            (BuildingState.UnderRepair, BuildingState.AbortedRepair, false),
            (BuildingState.UnderMaintenance, BuildingState.AbortedMaintenance, false),
            (BuildingState.UnderEnhancement, BuildingState.AbortedEnhancement, false),
            (BuildingState.UnderDismantling, BuildingState.AbortedDismantling, true),
        })
        {
            // Entries are found by state instead of by group, which covers the enhanced group too,
            // as its instance was never kept. The paused entry is then looked up anew by its new
            // state.
            Click(game, Buildings(game).First(each => each.Building!.State == running)._AbortResumeButtonController!,
                "Yes");
            var entry = Buildings(game).First(each => each.Building!.State == paused);
            Click(game, (isDismantling ? entry._DismantleButtonController : entry._AbortResumeButtonController)!,
                "Yes");
            // The pair of checks shows that the resumed group left the paused state and is back in
            // the running one, not merely that some group is running.
            Assert.DoesNotContain(s.Buildings, group => group.State == paused);
            Assert.Contains(s.Buildings, group => group.State == running);
        }
    }

    [Fact]
    public void An_expedition_an_analysis_and_a_report_start_from_their_entries_and_the_analysis_pauses_and_resumes()
    {
        using var game = TestGame.InPhase(SettlementPhase.Industry);
        var s = game.Settlement;
        // Two samples leave room for the slider to choose one, and the unsent data is set before
        // the same refresh, so the buttons used below see both.
        s.MaterialStacks.AddMaterial(MaterialType.Spl_Unusual, 2);
        s.Explorations.UnsentData = 3;
        game.Pane().UpdateController();

        Click(game, ((ExplorationsHC)game.Open("Explorations"))._Explore5dButtonController!, "Yes");
        Assert.Contains(s.LastActions, action =>
            action.GetActionType() == TypeLib.GetActionType(ExplorationType.Explore5d));

        game.Host.Click(((AnalysesHC)game.Open("Analyses"))._AnalyzeUnusualButtonController!);
        // The analysis dialog has two steps: a slider for the number of samples, left with
        // Continue, and then the usual confirmation. The type check fails early if another panel
        // is showing.
        game.Host.Slide(Assert.IsType<SliderPanelController>(DialogBox.CustomPanel)._Slider, 1);
        game.Press("Continue");
        // Counted after Continue and before Yes, so the increase by one is tied to the
        // confirmation and not to the slider step.
        var before = s.Analyses.Count;
        game.Press("Yes");
        Assert.Equal(before + 1, s.Analyses.Count);
        Assert.Contains(s.LastActions, action => action.GetActionType() == ActionType.AnalyzeUnusual);
        // The logged action carries the analysis it started. Taking it from there identifies the
        // right entry even when other analyses are listed.
        var analysis =
            (Analysis)s.LastActions.First(action => action.GetActionType() == ActionType.AnalyzeUnusual).ActionObject!;
        // The entry is passed as a function so that PauseAndResume can open the pane and find it
        // again after each step.
        PauseAndResume(game, () => PaneWalk.Children(game.Open("Analyses")).OfType<AnalysisHC>().Single(each =>
            each.Analysis == analysis),
            entry => entry._PauseButton!, entry => entry._ResumeButton!);
        Assert.Equal(AnalysisPhase.Running, analysis.Phase);

        Click(game, ((LandHC)game.Open("Status", "Tarq Quartering Office"))._ReportButtonController!, "Yes");
        Assert.Contains(s.LastActions, action => action.GetActionType() == ActionType.ReportToTQO);
    }

    [Fact]
    public void A_course_starts_pauses_and_resumes_from_the_courses_entry_once_the_colony_has_an_academy()
    {
        using var game = TestGame.InPhase(SettlementPhase.Industry);
        var s = game.Settlement;
        // An academy is added only if the colony has none, so an existing one is not doubled.
        if (s.Buildings.GetBuilding(BuildingDef.TN_ACADEMY) is null)
            s.Buildings.Add(new Building(BuildingDef.TN_ACADEMY, 1, s.Buildings));
        // The pattern matches only a tech that exists and is not yet researched. State and the
        // researched list are both set by hand because the tech does not go through a research
        // action here.
        if (s.Techs.GetTech("CourseManager") is { IsResearched: false } course)
        {
            course.State = TechState.Researched;
            s.ResearchedTechs.Add(course);
        }

        // The courses entry joins the pane once the first academy has been completed.
        s.Milestones.AddMilestone(
            Milestone.GetFirstBuildingTypeCompletedMilestoneId(GameDefs.GetBuildingDef(BuildingDef.TN_ACADEMY).Id));
        // InitContent builds the pane's entries again, which lets the courses entry appear, and a
        // host step follows before it is opened.
        game.Pane().InitContent();
        game.Host.Step();

        var courses = (CoursesHC)game.Open("Courses");
        // Pairs each button with the settler type its course trains and takes the first that is
        // ready. The type is needed later to recognise the started course in the model.
        var (button, type) = new[]
        {
            (courses._TechnicianCourseButtonController, SettlerType.Technician),
            (courses._ScientistCourseButtonController, SettlerType.Scientist),
            (courses._ManagerCourseButtonController, SettlerType.Manager),
        }.First(each => Ready(each.Item1));
        game.Host.Click(button!);
        var panel = Assert.IsType<CoursePanelController>(DialogBox.CustomPanel);
        // Moves one slider after another to 1 until the panel accepts the input. If the first
        // slider is enough, the rest stay untouched, and sliders that are not live are skipped.
        foreach (var slider in new[] { panel._TechnicianStudents, panel._ScientistStudents, panel._ManagerStudents,
            panel._ColonistStudents })
        {
            if (!panel.IsInputValid() && slider.Widget.IsLive)
                game.Host.Slide(slider.GetSlider()!, 1);
        }

        game.Press("Yes");

        // Relies on no other course of this type being present; a second one would make the match
        // ambiguous and fail the test.
        var started = Assert.Single(s.Courses, course => course.CourseType == type);
        PauseAndResume(game, () => PaneWalk.Children(game.Open("Courses")).OfType<CourseHC>().Single(each =>
            each.Course == started),
            entry => entry._PauseButton!, entry => entry._ResumeButton!);
        Assert.Equal(CoursePhase.Running, started.Phase);
    }

    [Fact]
    public void A_gifted_logistics_contract_lets_the_shipment_in_preparation_be_sped_up()
    {
        using var game = TestGame.InPhase(SettlementPhase.Industry);
        var s = game.Settlement;
        s.ApplyGift(new Gift
        {
            Category = GiftCategory.Contract,
            Type = (int)ContractType.LogisticsContract,
            Amount = 1
        });
        Assert.True(s.HasInfluenceLogistics());
        game.Pane().UpdateController();

        var shipments = game.Open("Shipments");
        // Only a shipment whose logistics button is live qualifies, which leaves out shipments
        // that cannot be sped up.
        var preparing =
            PaneWalk.Children(shipments).OfType<ShipmentHC>().First(each => each._LogisticsButton is { IsLive: true });
        game.Host.Click(preparing._LogisticsButton!);
        game.Look();
        game.Press("Yes");

        Assert.Contains(s.LastActions, action => action.GetActionType() == ActionType.InfluenceLogistics);
    }

    /// <summary>Pauses the activity from its entry's pause button and resumes it from its resume button.</summary>
    private static void PauseAndResume<T>(TestGame pGame, Func<T> pEntry, Func<T, Widget> pPause,
        Func<T, IconButtonController> pResume)
        where T : ExpandableEntry
    {
        // pEntry is called anew for each stage, as the dialog and the state change may have
        // replaced the entry. Whether the pause button is live serves as the sign of running: gone
        // while paused, back after resuming.
        pGame.Host.Click(pPause(pEntry()));
        pGame.Look();
        pGame.Press("Yes");
        var entry = pEntry();
        Assert.False(pPause(entry).IsLive);
        Click(pGame, pResume(entry), "Yes");
        Assert.True(pPause(pEntry()).IsLive);
    }

    /// <summary>
    /// A null button counts as not ready. An active button with a shortage is refused too, since
    /// its action could not be paid for.
    /// </summary>
    private static bool Ready(IconButtonController? pButton) =>
        pButton is { IsActive: true, HasShortage: false } && pButton.Widget.IsLive;

    /// <summary>Clicks the entry's button and then the dialog's button.</summary>
    private static void Click(TestGame pGame, IconButtonController pButton, string pAnswer)
    {
        pGame.Host.Click(pButton);
        pGame.Look();
        pGame.Press(pAnswer);
    }

    private static List<BuildingHC> Buildings(TestGame pGame) =>
        [.. PaneWalk.Children(pGame.Open("Buildings")).OfType<BuildingHC>()];

    /// <summary>
    /// Matches by group instance and throws unless exactly one entry shows the group, so a missing
    /// or doubled entry fails here.
    /// </summary>
    private static BuildingHC Entry(TestGame pGame, Building pGroup) =>
        Buildings(pGame).Single(each => each.Building == pGroup);

    /// <summary>The techs of the group of those not researched yet, opened.</summary>
    private static List<TechHC> Techs(TestGame pGame)
    {
        // The group is clicked only when it is not selected yet, so repeated calls during one test
        // leave an open group as it is.
        var groups = PaneWalk.Children(pGame.Open("Research"));
        var open = groups.OfType<TechStateHC>().First(group => !group.IsResearchedGroup);
        if (!open.IsSelected)
            pGame.Click(open);
        return [.. PaneWalk.Children(open).OfType<TechHC>()];
    }
}
