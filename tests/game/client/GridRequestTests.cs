using Tarq.Client.Testing;

namespace Tarq.Client.Tests;

/// <summary>How the player's asks for the grid view start its creation.</summary>
public sealed class GridRequestTests
{
    [Fact]
    public void A_grid_whose_layout_gave_way_to_another_dialog_is_built_at_the_next_ask()
    {
        using var game = TestGame.InPhase(SettlementPhase.Resource);
        game.Client.Show3DTarq();
        game.Client.Toggle3DView();
        Assert.IsType<GridLayoutController>(DialogBox.CustomPanel);

        GiveWayToAnotherDialog(game);
        game.Client.Toggle3DView();

        // The layout stays as it was when its dialog went, and the buildings are still rebuilt onto it.
        Assert.IsType<ProgressBarPanelController>(DialogBox.CustomPanel);
        game.Host.RunUntil(() => game.Client.RenderMode == RenderMode.Grid, "the grid");
        Assert.Equal(game.Settlement.Buildings.GetTotalBuildingCount(true), game.Settlement.GridData!.GetBuildings().Count);
    }

    [Fact]
    public void The_dashboard_as_first_view_shows_after_the_grid_it_waited_for_gave_way()
    {
        using var game = TestGame.InPhase(SettlementPhase.Resource);
        (Settings.ViewOnStart, Settings.LastRenderModeGrid) = (ViewOnStart.Dashboard, true);
        game.Restart().RunUntilPlaying().RunFor(1.5);
        Assert.IsType<GridLayoutController>(DialogBox.CustomPanel);

        GiveWayToAnotherDialog(game);
        game.RunFor(2);

        Assert.IsType<DashboardPanel>(DialogBox.CustomPanel);
    }

    /// <summary>A failure elsewhere puts its message in the place of the dialog, and the player closes it.</summary>
    private static void GiveWayToAnotherDialog(TestGame pGame)
    {
        pGame.Client.ShowCriticalErrorDialog();
        pGame.Press("Cancel");
        Assert.False(DialogBox.IsShowing);
    }
}
