/*
 * Drives the grid and the globe through client calls and posted input, and judges the result by
 * the open dialog, the render mode and the camera's azimuth and radius. The grid takes a fixed
 * order: Show3DTarq, then Toggle3DView, which opens the layout dialog, then OK, then a wait until
 * the render mode is Grid. ShowGrid wraps that path for the tests that need a finished grid.
 * Finger posts one pointer event and steps a frame, so a gesture is built up phase by phase.
 */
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
        // The rebuild runs over a number of frames, so the test waits for the mode to change
        // before it counts the buildings.
        game.Host.RunUntil(() => game.Client.RenderMode == RenderMode.Grid, "the grid");
        Assert.Equal(game.Settlement.Buildings.GetTotalBuildingCount(true),
            game.Settlement.GridData!.GetBuildings().Count);
    }

    [Fact]
    public void The_dashboard_as_first_view_shows_after_the_grid_it_waited_for_gave_way()
    {
        using var game = TestGame.InPhase(SettlementPhase.Resource);
        (Settings.ViewOnStart, Settings.LastRenderModeGrid) = (ViewOnStart.Dashboard, true);
        // The settings chosen above act at a start, hence the restart; the grid's layout dialog
        // then comes up ahead of the dashboard.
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
        // A turn here proves that the drag had hold of the camera before the dialog opens.
        Finger(game, PointerPhase.Move, start + new Vector2(20, 0));
        var turned = camera.Azimuth;
        Assert.NotEqual(before, turned);

        // The finger is still down as the dialog opens, so what follows tests both the rest of the
        // old drag and a complete new one.
        DialogBox.Show("Dialog.Grid.Title", "Dialog.Grid.Title", "Gui.Misc.Ok", null);
        Finger(game, PointerPhase.Move, start + new Vector2(60, 0));
        Finger(game, PointerPhase.Up, start + new Vector2(60, 0));
        Finger(game, PointerPhase.Down, start);
        Finger(game, PointerPhase.Move, start + new Vector2(-40, 0));
        Finger(game, PointerPhase.Up, start + new Vector2(-40, 0));
        Assert.Equal(turned, camera.Azimuth);

        game.Press("OK");
        // With the dialog closed, a fresh drag must reach the camera again, so the block does not
        // outlast its cause.
        game.Host.Drag(start, start + new Vector2(20, 0), 0);
        Assert.NotEqual(turned, camera.Azimuth);
    }

    [Fact]
    public void A_wheel_over_the_panes_list_is_the_lists_alone_and_elsewhere_moves_the_grid_camera()
    {
        using var game = ShowGrid();
        var camera = game.Client.TarqVC!.GetGridCam()!;
        var list = game.Client.LocationPane!._LeftScrollRect;
        game.Client.SetGuiMode(GuiMode.Details2Columns);
        game.Host.RunFor(1);
        // Taken after the pane has had a second to settle in its new layout, as the measure for
        // both turns of the wheel.
        var radius = camera.Radius;

        // The wheel turns over an entry inside the list, which must claim the event; Single also
        // demands that the frame holds just one wheel event.
        game.Host.Wheel(list.FindAll<ExpandableEntry>().First(), -2);
        Assert.True(PlayerInput.IsClaimed(PlayerInput.Events.OfType<WheelEvent>().Single()), "The list left it.");
        Assert.Equal(radius, camera.Radius);

        // With the pane reduced to its title bar, the same kind of event stays unclaimed and
        // brings the camera closer.
        game.Client.SetGuiMode(GuiMode.TitleBarBroad);
        game.Host.Step(2);
        game.Host.Wheel(new Vector2(1800, 500), 2);
        Assert.False(PlayerInput.IsClaimed(PlayerInput.Events.OfType<WheelEvent>().Single()));
        Assert.True(camera.Radius < radius, "The camera did not move in.");
    }

    [Fact]
    public void After_a_pinch_the_finger_that_began_the_drag_turns_the_camera_again()
    {
        using var game = ShowGrid();
        var camera = game.Client.TarqVC!.GetGridCam()!;
        var start = new Vector2(1600, 500);
        Finger(game, PointerPhase.Down, start);
        Finger(game, PointerPhase.Move, start + new Vector2(10, 0));
        // The second finger lands 200 away, moves 60 further and lifts, while the first stays down
        // at 10 from its start.
        Finger(game, PointerPhase.Down, start + new Vector2(0, 200), 1);
        Finger(game, PointerPhase.Move, start + new Vector2(0, 260), 1);
        Finger(game, PointerPhase.Up, start + new Vector2(0, 260), 1);
        var azimuth = camera.Azimuth;

        Finger(game, PointerPhase.Move, start + new Vector2(30, 0));

        // The first finger went from 10 to 30, so only 20 may count, neither its 30 from the start
        // nor the second finger's 60. Adding 360 before the remainder keeps the angle from going
        // negative: an azimuth of 5 turned by 8 gives 357, not -3.
        Assert.Equal((azimuth - 20 * camera.AzimuthSpeed + 360) % 360, camera.Azimuth, 0.001);
    }

    [Fact]
    public void Of_the_interface_only_the_dialog_keeps_a_pointer_from_the_globe()
    {
        using var game = TestGame.InPhase(SettlementPhase.Resource);
        game.Client.Show3DTarq();
        DialogBox.Show("Dialog.Grid.Title", "Dialog.Grid.Title", "Gui.Misc.Ok", null);
        // One frame lets the dialog be laid out before its rectangle is read.
        game.Host.Step();

        var (dialog, bar) = (DialogBox.GetDialog()!, game.Client.LocationPane!._LocationBar.Widget);
        Assert.True(GlobeCam.IsOverDialogBox(dialog.ScreenRect.Center, PointerEvent.MOUSE));
        Assert.False(GlobeCam.IsOverDialogBox(bar.ScreenRect.Center, PointerEvent.MOUSE));
        game.Press("OK");
    }

    /// <summary>
    /// Each event gets a frame of its own, so a press, a move and a release are not handled
    /// together; pFinger tells simultaneous touches apart.
    /// </summary>
    private static void Finger(TestGame pGame, PointerPhase pPhase, Vector2 pPosition, int pFinger = 0)
    {
        PlayerInput.Post(new PointerEvent(pPhase, pPosition, pFinger));
        pGame.Host.Step();
    }

    /// <summary>The grid view of a colony with the pane's list beside it.</summary>
    private static TestGame ShowGrid()
    {
        var game = TestGame.InPhase(SettlementPhase.Resource);
        game.Client.Show3DTarq();
        game.Client.Toggle3DView();
        game.Press("OK");
        game.Host.RunUntil(() => game.Client.RenderMode == RenderMode.Grid, "the grid");
        return game;
    }

    /// <summary>A failure elsewhere puts its message in the place of the dialog, and the player closes it.</summary>
    private static void GiveWayToAnotherDialog(TestGame pGame)
    {
        pGame.Client.ShowCriticalErrorDialog();
        pGame.Press("Cancel");
        // The layout must be gone for good and not merely covered, or the next ask would find it
        // still open.
        Assert.False(DialogBox.IsShowing);
    }
}
