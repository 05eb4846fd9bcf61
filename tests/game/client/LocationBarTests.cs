/*
 * Checks by screen rectangles and sprites that the location bar's four dialog buttons have icons
 * and sit at its right end.
 */
using Tarq.Client.Testing;

namespace Tarq.Client.Tests;

public sealed class LocationBarTests
{
    [Fact]
    public void The_bar_shows_its_dialog_buttons_with_their_icons_at_its_right_end()
    {
        using var game = TestGame.InPhase(SettlementPhase.Resource);
        var bar = ((LocationPaneController)game.Client.LocationPane!)._LocationBar;
        var buttons = new[] { bar._GameLogButton, bar._HintButton, bar._DashboardButton, bar._SettingsButton };

        Assert.All(buttons, button => Assert.NotNull(button.Find<Image>()!.Sprite));
        var (barRect, settingsRect) = (bar.Widget.ScreenRect, bar._SettingsButton.ScreenRect);
        // The settings button stands for the end of the row: in a bar 800 wide, its right edge
        // must lie less than 80 from the bar's.
        Assert.True(barRect.Right - settingsRect.Right < 0.1f * barRect.Width,
            $"The buttons end at {settingsRect.Right} in a bar from {barRect.X} to {barRect.Right}.");
    }
}
