using System.Numerics;
using Tarq.Client.Testing;

namespace Tarq.Client.Tests;

/// <summary>
/// The 3D views as the player reaches them: how asking for the grid starts its creation, and what keeps a pointer
/// from the cameras.
/// </summary>
public sealed class GridViewClientTests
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
        Assert.Equal(game.Settlement.Buildings.GetTotalBuildingCount(true),
            game.Settlement.GridData!.GetBuildings().Count);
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

    [Fact]
    public void A_dialog_stops_a_drag_of_the_grid_camera_and_lets_none_begin()
    {
        using var game = TestGame.InPhase(SettlementPhase.Resource);
        game.Client.Show3DTarq();
        game.Client.Toggle3DView();
        game.Press("OK");
        game.Host.RunUntil(() => game.Client.RenderMode == RenderMode.Grid, "the grid");
        var camera = game.Client.TarqVC!.GetGridCam()!;
        var (start, before) = (new Vector2(400, 400), camera.Azimuth);

        Finger(game, PointerPhase.Down, start);
        Finger(game, PointerPhase.Move, start + new Vector2(20, 0));
        var turned = camera.Azimuth;
        Assert.NotEqual(before, turned);

        DialogBox.Show("Dialog.Grid.Title", "Dialog.Grid.Title", "Gui.Misc.Ok", null);
        Finger(game, PointerPhase.Move, start + new Vector2(60, 0));
        Finger(game, PointerPhase.Up, start + new Vector2(60, 0));
        Finger(game, PointerPhase.Down, start);
        Finger(game, PointerPhase.Move, start + new Vector2(-40, 0));
        Finger(game, PointerPhase.Up, start + new Vector2(-40, 0));
        Assert.Equal(turned, camera.Azimuth);

        game.Press("OK");
        game.Host.Drag(start, start + new Vector2(20, 0), 0);
        Assert.NotEqual(turned, camera.Azimuth);
    }

    [Fact]
    public void Of_the_interface_only_the_dialog_keeps_a_pointer_from_the_globe()
    {
        using var game = TestGame.InPhase(SettlementPhase.Resource);
        game.Client.Show3DTarq();
        DialogBox.Show("Dialog.Grid.Title", "Dialog.Grid.Title", "Gui.Misc.Ok", null);
        game.Host.Step();

        var (dialog, bar) = (DialogBox.GetDialog()!, game.Client.LocationPane!._LocationBar.Widget);
        Assert.True(GlobeCam.IsOverDialogBox(dialog.ScreenRect.Center, PointerEvent.MOUSE));
        Assert.False(GlobeCam.IsOverDialogBox(bar.ScreenRect.Center, PointerEvent.MOUSE));
        game.Press("OK");
    }

    private static void Finger(TestGame pGame, PointerPhase pPhase, Vector2 pPosition)
    {
        PlayerInput.Post(new PointerEvent(pPhase, pPosition, 0));
        pGame.Host.Step();
    }

    /// <summary>A failure elsewhere puts its message in the place of the dialog, and the player closes it.</summary>
    private static void GiveWayToAnotherDialog(TestGame pGame)
    {
        pGame.Client.ShowCriticalErrorDialog();
        pGame.Press("Cancel");
        Assert.False(DialogBox.IsShowing);
    }
}
