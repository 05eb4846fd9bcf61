/*
 * Starts a colony in the resource phase for each test, changes the screen or the debug switch, and
 * lets the game run before anything is asserted, so that the client has frames in which to react.
 * The dialog tests read the static DialogBox, which tells a dialog of the layout by its
 * CustomPanel and a message by the lack of one. The read-out tests search the texts that the host
 * gathers and compare them with figures taken from the location pane.
 */
using System.Globalization;
using System.Numerics;
using Tarq.Client.Testing;

namespace Tarq.Client.Tests;

/// <summary>What follows the screen: the dialogs laid out for its shape, and the debug read-outs.</summary>
public sealed class ScreenTests
{
    public static TheoryData<string> LayoutDialogs => ["settings", "game log", "ranking", "dashboard"];

    [Theory]
    [MemberData(nameof(LayoutDialogs))]
    public void Turning_the_screen_opens_a_dialog_of_the_layout_anew(string pDialog)
    {
        using var game = TestGame.InPhase(SettlementPhase.Resource);
        Open(game.Client, pDialog);
        game.RunFor(0.5);
        // Kept as an instance, since the test has to tell a rebuilt panel of the same type from
        // the old one left standing.
        var before = DialogBox.CustomPanel!;

        game.Host.ScreenSize = new Vector2(1080, 1920);
        game.RunFor(0.5);

        Assert.True(DialogBox.IsShowing);
        Assert.NotSame(before, DialogBox.CustomPanel);
        Assert.IsType(before.GetType(), DialogBox.CustomPanel);
    }

    [Fact]
    public void Turning_the_screen_keeps_a_message_dialog_that_took_the_place_of_one_of_the_layout()
    {
        using var game = TestGame.InPhase(SettlementPhase.Resource);
        game.Client.ShowDashboardDialog();
        // Follows the dashboard with no frame in between, so the message takes its place before
        // the turn. A turn that remembered the dashboard would bring it back and fail both asserts
        // below.
        game.Client.ShowHintDialog();
        game.RunFor(0.5);
        var shown = game.Host.Texts(DialogBox.Instance);

        game.Host.ScreenSize = new Vector2(1080, 1920);
        game.RunFor(0.5);

        Assert.Null(DialogBox.CustomPanel);
        Assert.Equal(shown, game.Host.Texts(DialogBox.Instance));
    }

    [Fact]
    public void The_debug_read_outs_show_the_frame_rate_the_pane_s_times_and_the_version()
    {
        using var game = TestGame.InPhase(SettlementPhase.Resource);
        game.Client.ShowDebugInfo = true;
        game.Client.LocationPane!.InitContent();
        game.RunFor(1);

        var texts = game.Host.Texts();
        Assert.Contains(texts, text => text.Contains(" fps) - init=") && text.Contains("s - update="));
        Assert.Contains(texts, text => text.StartsWith($"v {VersionIndicator.GetUnifiedVersionString()}."));
        // A placeholder left in a text would mean that a format string was shown without its
        // values.
        Assert.DoesNotContain(texts, text => text.Contains("{0}"));
    }

    [Fact]
    public void The_debug_read_outs_show_the_pane_s_latest_times_once_shown_after_refreshes_while_hidden()
    {
        using var game = TestGame.InPhase(SettlementPhase.Resource);
        var pane = game.Client.LocationPane!;
        game.Client.ShowDebugInfo = true;
        game.RunFor(1);
        game.Client.ShowDebugInfo = false;
        // Both refreshes run while the read-outs are hidden, so their times can reach the screen
        // only if showing the read-outs fetches them again.
        pane.InitContent();
        pane.UpdateController();
        game.RunFor(1);

        game.Client.ShowDebugInfo = true;
        game.RunFor(1);
        // Up to four decimals in the invariant culture, so 0.01234 is expected as 0.0123. The
        // frame rate before it varies, which is why only the end of the text is compared.
        var times = string.Format(CultureInfo.InvariantCulture, " fps) - init={0:0.####}s - update={1:0.####}s",
            pane.LastInitContentSeconds, pane.LastUpdateControllerSeconds);
        Assert.Contains(game.Host.Texts(), text => text.EndsWith(times, StringComparison.Ordinal));
    }

    private static void Open(Client pClient, string pDialog)
    {
        switch (pDialog)
        {
            case "settings":
                pClient.ShowSettingsDialog();
                break;
            case "game log":
                pClient.ShowGameLogDialog();
                break;
            case "ranking":
                pClient.ShowRankingDialog();
                break;
            // Takes every name without a case of its own, not just the dashboard. A new entry in
            // LayoutDialogs needs its own case, or it would test the dashboard a second time.
            default:
                pClient.ShowDashboardDialog();
                break;
        }
    }
}
