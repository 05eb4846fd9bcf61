/*
 * Takes constructions and a research through their dialogs and checks the state of the building
 * group or tech afterwards. ActionDialogFixture supplies a type that can be built and pauses
 * running actions, so that the same dialog can be opened again to resume them. After each
 * ShowDialog the host is stepped and the screen looked at before anything is read or pressed.
 */
using Tarq.Client.Testing;

namespace Tarq.Client.Tests;

public sealed class ConstructAndResearchTests
{
    [Fact]
    public void A_construction_confirmed_with_Yes_adds_one_building_under_construction()
    {
        using var game = TestGame.InPhase(SettlementPhase.Resource);
        var type = ActionDialogFixture.ConstructableType(game.Settlement);
        // Summed over all groups of the type, since the new building may stand in a group of its
        // own beside existing ones.
        var before = game.Settlement.Buildings.GetBuildings(type).Sum(group => group.Amount);

        ConstructPanelController.ShowDialog(new Building(type, 1, game.Settlement.Buildings), false, false);
        game.Host.Step(2);
        game.Look();
        Assert.True(game.Shows("Construction time"));
        game.Press("Yes");

        Assert.False(DialogBox.IsShowing);
        var groups = game.Settlement.Buildings.GetBuildings(type);
        Assert.Equal(before + 1, groups.Sum(group => group.Amount));
        Assert.Contains(groups, group => group.State == BuildingState.UnderConstruction);
    }

    [Fact]
    public void A_paused_construction_resumes_without_materials_or_state_checks()
    {
        using var game = TestGame.InPhase(SettlementPhase.Resource);
        var type = ActionDialogFixture.ConstructableType(game.Settlement);
        // Started directly and not through the dialog, so that only the resuming dialog is under
        // test.
        ConstructAction.Start(GameDefs.GetBuildingDef(type).Id, game.Settlement);
        var group = game.Settlement.Buildings.GetBuilding(type, BuildingState.UnderConstruction)!;
        // Pausing changes the state of this same group object, which is therefore passed on to the
        // dialog and checked again at the end.
        ActionDialogFixture.Pause(game.Settlement, ActionType.Construct, group);
        Assert.Equal(BuildingState.AbortedConstruction, group.State);

        ConstructPanelController.ShowDialog(group, true, !group.CanResume());
        game.Host.Step(2);
        game.Look();
        var body = (ConstructPanelController)DialogBox.CustomPanel!;
        var block = body.Node.Find<ConstructReqDC>()!;
        // The title must be hidden and the list empty, as a resumed construction asks for no
        // materials.
        Assert.False(block._MaterialsTitle.IsActive);
        Assert.Empty(block._MaterialsRoot.Children);
        Assert.Null(body.Node.Find<BuildingCheckerDC>(pIncludeInactive: true));
        game.Press("Yes");

        Assert.Equal(BuildingState.UnderConstruction, group.State);
    }

    [Fact]
    public void A_shortage_offers_only_Cancel_and_changes_nothing()
    {
        using var game = TestGame.InPhase(SettlementPhase.Resource);
        var type = ActionDialogFixture.ConstructableType(game.Settlement);
        var count = game.Settlement.Buildings.GetTotalBuildingCount(true);

        // The type could be built, but true as the third argument makes the dialog show a shortage
        // all the same, so the test need not use up the colony's stocks.
        ConstructPanelController.ShowDialog(new Building(type, 1, game.Settlement.Buildings), false, true);
        game.Host.Step(2);
        game.Look();
        var question = ((ConstructPanelController)DialogBox.CustomPanel!)._QuestionMLL;
        Assert.Equal(ViewLib.Registered.TextColorShortage, question.Label.Color);
        Assert.False(game.Shows("Yes"));
        game.Press("Cancel");

        Assert.Equal(count, game.Settlement.Buildings.GetTotalBuildingCount(true));
    }

    [Fact]
    public void A_research_is_started_paused_and_resumed_through_its_dialog()
    {
        using var game = TestGame.InPhase(SettlementPhase.Resource);
        // The tech must be startable now, because the dialog is opened with false for blocked and
        // Yes has to start it.
        var tech =
            game.Settlement.Techs.First(each => each.State == TechState.NotResearched && ResearchAction.CanStart(each));

        ResearchPanelController.ShowDialog(tech, false, false);
        game.Host.Step(2);
        game.Look();
        Assert.True(game.Shows("Research time"));
        game.Press("Yes");
        Assert.Equal(TechState.UnderResearch, tech.State);

        ActionDialogFixture.Pause(game.Settlement, ActionType.Research, tech);
        Assert.Equal(TechState.Aborted, tech.State);
        // The second argument now marks a resume, and whether it is blocked is asked of CanResume,
        // not of CanStart.
        ResearchPanelController.ShowDialog(tech, true, !ResearchAction.CanResume(tech));
        game.Host.Step(2);
        game.Look();
        game.Press("Yes");
        Assert.Equal(TechState.UnderResearch, tech.State);
    }
}
