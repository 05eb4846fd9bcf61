/*
 * Checks the look of the location pane: its bar with name, clock, figures and buttons, its two
 * columns, and the card with details. Each test sets the screen size, UI scale, layout or
 * selection, runs the game briefly so that the layout settles, and then reads rectangles, texts or
 * opacity. Most of them reach the concrete controller through Pane. Screen positions count upwards
 * from the foot, so a smaller Y lies lower.
 */
using System.Globalization;
using System.Numerics;
using Tarq.Client.Testing;

namespace Tarq.Client.Tests;

public sealed class PaneLookTests
{
    [Fact]
    public void The_bar_shows_its_dialog_buttons_with_their_icons_at_its_right_end()
    {
        using var game = TestGame.InPhase(SettlementPhase.Resource);
        var bar = Pane(game)._LocationBar;
        var buttons = new[] { bar._GameLogButton, bar._HintButton, bar._DashboardButton, bar._SettingsButton };

        Assert.All(buttons, button => Assert.NotNull(button.Find<Image>()!.Sprite));
        var (barRect, settingsRect) = (bar.Widget.ScreenRect, bar._SettingsButton.ScreenRect);
        // The last button's right edge may lie at most a tenth of the bar's width from the end:
        // less than 100 in a bar of 1,000.
        Assert.True(barRect.Right - settingsRect.Right < 0.1f * barRect.Width,
            $"The buttons end at {settingsRect.Right} in a bar from {barRect.X} to {barRect.Right}.");
    }

    [Theory]
    [InlineData(GuiMode.Details2Columns, true)]
    [InlineData(GuiMode.DetailsFull, false)]
    [InlineData(GuiMode.TitleBarBroad, false)]
    [InlineData(GuiMode.TitleBarNarrow, false)]
    public void The_bar_shows_the_game_time_only_beside_two_columns(GuiMode pLayout, bool pShowsTime)
    {
        using var game = TestGame.InPhase(SettlementPhase.Resource);
        game.Client.SetGuiMode(pLayout);
        game.RunFor(1);

        var clock = Pane(game)._LocationBar._GameTimeMLLText;
        Assert.Equal(pShowsTime, clock.Label.IsShown);
        // A hidden clock need not hold a current text, so its year is checked only where it shows.
        if (pShowsTime)
        {
            var year = game.Settlement.GameTime.Time.Year.ToString(CultureInfo.InvariantCulture);
            Assert.Contains(year, clock.Label.Text);
        }
    }

    [Fact]
    public void The_bars_game_time_follows_the_clock_from_frame_to_frame()
    {
        using var game = TestGame.InPhase(SettlementPhase.Resource);
        game.Client.SetGuiMode(GuiMode.Details2Columns);
        var clock = Pane(game)._LocationBar._GameTimeMLLText.Label;
        var shown = new List<string>();
        for (var look = 0; look < 3; look++)
        {
            // The game's minutes pass every two seconds.
            game.RunFor(2.5);
            Assert.Contains(game.Settlement.GameTime.ToString(), clock.Text);
            shown.Add(clock.Text);
        }

        // Each look comes 2.5 seconds after the last and a game minute takes two, so at least one
        // minute has passed and no two texts may be alike.
        Assert.Equal(3, shown.Distinct().Count());
    }

    /// <summary>The clock is written anew only when its minute changes: a day caught up moves it on by a day.</summary>
    [Fact]
    public void The_bars_game_time_shows_the_day_that_a_catch_up_reached()
    {
        using var game = TestGame.InPhase(SettlementPhase.Resource);
        game.Client.SetGuiMode(GuiMode.Details2Columns);
        game.RunFor(1);
        var clock = Pane(game)._LocationBar._GameTimeMLLText.Label;
        var before = game.Settlement.GameTime.Time;

        var time = game.Settlement.GameTime;
        // Moving the last real time back makes the next frame see a day's absence. A game day is
        // divided by the clock's speed: at 30 times real time, a day of 86,400 seconds needs 2,880
        // real ones. The cast keeps any fraction of a second.
        time.LastRealTime = time.LastRealTime.AddSeconds(-(double)GameTime.SECONDS_PER_DAY / GameTime.RTFactor);
        // Both real times move together, so that the clock does not see one ahead of the other.
        time.LatestRealTime = time.LastRealTime;
        game.Host.Step(2);

        // The clock also runs on during the two frames, so it may stand a little beyond the full
        // day.
        Assert.True(time.Time >= before.AddDays(1), $"The clock stood at {time.Time}.");
        Assert.Contains(time.ToString(), clock.Text);
    }

    /// <summary>
    /// The first and third cases differ only in the name, so there it is the name's length that
    /// takes the clock's room.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 1.75f, "New Haven", true)]
    [InlineData(1920, 1080, 1f, "New Haven", true)]
    [InlineData(1280, 720, 1.75f, "The Second Settlement of the Long Southern Plains", false)]
    public void The_game_time_gives_way_rather_than_lie_over_the_name_or_the_buttons(
        int pWidth, int pHeight, float pUiScale, string pName, bool pHasRoom)
    {
        using var game = TestGame.InPhase(SettlementPhase.Expansion);
        game.Host.ScreenSize = new Vector2(pWidth, pHeight);
        game.Client.SetUiScale(pUiScale);
        game.Settlement.Name = pName;
        // The new name reaches the bar through this update, and the second that follows lets the
        // bar be laid out with it.
        game.Client.LocationPane!.UpdateController();
        game.RunFor(1);

        var bar = Pane(game)._LocationBar;
        var clock = bar._GameTimeMLLText.Label;
        // The settings button's parent stands for the whole row of buttons.
        var taken = new[] { bar._LocationNameText.ScreenRect, ((Widget)bar._SettingsButton.Parent!).ScreenRect };
        // An intersection without width or height is no overlap, so rectangles that only touch are
        // clear of each other.
        var isClear = taken.All(rect => clock.ScreenRect.Intersect(rect) is { Width: <= 0 } or { Height: <= 0 });
        Assert.True(!clock.IsShown || isClear, $"The game time {clock.ScreenRect} overlaps {string.Join(",", taken)}.");
        // The check above also passes for a hidden clock; this one makes sure that it hides only
        // where room is short.
        Assert.Equal(pHasRoom, clock.IsShown);
    }

    /// <summary>The clock's room is worked out again once the bar is laid out anew, not only for a new text.</summary>
    [Fact]
    public void The_game_time_gives_way_and_comes_back_as_the_name_changes()
    {
        using var game = TestGame.InPhase(SettlementPhase.Expansion);
        game.Host.ScreenSize = new Vector2(1280, 720);
        var clock = Pane(game)._LocationBar._GameTimeMLLText.Label;
        // The names alternate so that the clock must both go and return, more than once; the last
        // step changes the scale together with the name.
        var steps = new (string Name, float UiScale, bool HasRoom)[]
        {
            ("New Haven", 1.75f, true),
            ("The Second Settlement of the Long Southern Plains", 1.75f, false),
            ("New Haven", 1.75f, true),
            ("The Second Settlement of the Long Southern Plains", 1.75f, false),
            ("New Haven", 1f, true),
        };
        foreach (var (name, uiScale, hasRoom) in steps)
        {
            game.Client.SetUiScale(uiScale);
            game.Settlement.Name = name;
            game.Client.LocationPane!.UpdateController();
            game.RunFor(0.5);
            Assert.True(hasRoom == clock.IsShown, $"'{name}' at {uiScale}: the clock shown is {clock.IsShown}.");
        }
    }

    [Fact]
    public void The_render_toggle_shows_the_view_it_leads_to_after_each_change_of_view()
    {
        using var game = TestGame.InPhase(SettlementPhase.Expansion);
        var bar = Pane(game)._LocationBar;
        foreach (var (mode, icon) in new[] { (RenderMode.Grid, "Tarq"), (RenderMode.Tarq, "Buildings"),
            (RenderMode.Grid, "Tarq") })
        {
            // The mode is set on the bar alone, so no grid has to be built to see which icon it
            // picks.
            bar.SetRenderMode(mode);
            bar.UpdateController();
            // The icon names the view that a press would lead to: in the grid it is the globe's,
            // on the globe the buildings'.
            Assert.Equal(ViewLib.IconPathPrefix + icon, bar._Toggle3DButtonController!.ButtonIcon!.Sprite!.Path);
        }
    }

    /// <summary>The colony of the last phase has every key figure, and so the most to fit.</summary>
    [Theory]
    [InlineData(720, 1280)]
    [InlineData(1080, 1920)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void The_name_and_the_buttons_always_fit_in_the_bar_and_the_figures_give_way(int pWidth, int pHeight)
    {
        using var game = TestGame.InPhase(SettlementPhase.Final);
        game.Host.ScreenSize = new Vector2(pWidth, pHeight);
        var bar = Pane(game)._LocationBar;
        foreach (var uiScale in new[] { 1f, 1.25f, 1.5f, 1.75f })
        {
            game.Client.SetUiScale(uiScale);
            foreach (var isFolded in new[] { true, false })
            {
                // ToggleBar flips the state, so it is called only when the bar is not yet as
                // wanted. Each scale ends with the bar open, and the next one folds it again.
                if (ViewLib.IsTitleBarOnly(game.Client.GuiMode) != isFolded)
                    game.Client.ToggleBar();
                game.RunFor(0.5);

                var at = $"{pWidth}x{pHeight} at {uiScale}, {(isFolded ? "folded" : "open")}";
                var faults = game.Host.LayoutFaults(bar);
                Assert.True(faults.Count == 0, $"{at}: {string.Join('\n', faults)}");
                var inner = bar.Widget.ScreenRect;
                // The folded bar is judged by its view toggle, the open one by the first and last
                // of its dialog buttons.
                var buttons = isFolded ? [bar._Toggle3DButton] : new[] { bar._GameLogButton, bar._SettingsButton };
                Assert.All(buttons.Append(bar._LocationNameText), part =>
                {
                    Assert.True(part.IsShown, $"{at}: {part} is missing.");
                    // On the right a part must stay clear of the rounded corner as well as within
                    // the bar; on the left the bar's edge is enough.
                    Assert.True(part.ScreenRect.X >= inner.X && part.ScreenRect.Right <= inner.Right - Theme.CORNER,
                        $"{at}: {part} at {part.ScreenRect} leaves the bar at {inner}.");
                });
                var figures = bar._Stats.Children.OfType<Widget>().Where(figure => figure.IsActive).ToList();
                // Figures belong to the folded bar only, and the first is the last to give way:
                // folded it must show at every size, open it must not.
                Assert.Equal(isFolded, figures.Count > 0 && figures[0].IsShown);
                // A figure without room disappears whole; one that still shows must have its value
                // uncut.
                Assert.All(figures.Where(figure => figure.IsShown),
                    figure => Assert.False(figure.Find<Label>("Value")!.IsCutOff));
                // A landscape screen at normal scale has room for all, so there no figure may be
                // missing.
                if (isFolded && uiScale == 1 && pWidth > pHeight)
                    Assert.All(figures, figure => Assert.True(figure.IsShown, $"{at}: {figure} gave way with room."));
            }
        }
    }

    [Fact]
    public void The_columns_keep_their_widths_whatever_is_selected()
    {
        using var game = TestGame.InPhase(SettlementPhase.Resource);
        var left = Pane(game).Widget.Find<Widget>("Left column")!;

        // The first width is taken before anything is selected and is the measure for all the
        // later ones, to within half a unit.
        var widths = new List<float> { left.ScreenRect.Width };
        foreach (var shown in new[] { "Buildings", "Greenhouse", "Population", "Stores" })
        {
            game.Press(shown).RunFor(0.5);
            widths.Add(left.ScreenRect.Width);
        }

        Assert.All(widths, width => Assert.Equal(widths[0], width, 0.5f));
        // The two columns are also equally wide.
        Assert.Equal(Pane(game).Widget.Find<Widget>("Right column")!.ScreenRect.Width, widths[0], 0.5f);
    }

    [Fact]
    public void The_details_card_shows_only_while_something_with_details_is_selected()
    {
        using var game = TestGame.InPhase(SettlementPhase.Resource);
        var right = Pane(game).Widget.Find<Widget>("Right column")!;
        game.RunFor(0.5);
        // With nothing selected the card is still in the tree and is hidden by its opacity alone,
        // so it can be found and measured.
        Assert.Equal(0, right.Opacity);

        game.Press("Buildings").RunFor(0.5).Press("Lander").RunFor(0.5);
        Assert.Equal(1, right.Opacity);
    }

    [Fact]
    public void The_details_card_ends_below_what_it_shows()
    {
        using var game = TestGame.InPhase(SettlementPhase.Resource);
        var (left, right) =
            (Pane(game).Widget.Find<Widget>("Left column")!, Pane(game).Widget.Find<Widget>("Right column")!);

        game.Press("Buildings").RunFor(0.5).Press("Lander").RunFor(0.5);

        var (card, details) = (right.ScreenRect, Pane(game).RightFolder.ScreenRect);
        // The lander has few lines, so a card that fills even half the column's height has not
        // shrunk to its content.
        Assert.True(card.Height < left.ScreenRect.Height / 2, $"A card of {card.Height} for the lander's few lines.");
        // The card's foot must lie at or below that of its lines, or they would run out of it.
        Assert.True(card.Y <= details.Y, $"The card ends at {card.Y}, its lines at {details.Y} from the foot.");
    }

    [Fact]
    public void A_drag_moves_the_column_within_its_ends_and_is_told_in_the_debug_footer_beside_the_version()
    {
        using var game = TestGame.InPhase(SettlementPhase.Final);
        game.Client.ShowDebugInfo = true;
        game.Press("Buildings").RunFor(0.5);
        var column = Pane(game)._LeftScrollRect;
        var scroll = column.Get<ScrollViewController>()!;
        var area = column.ScreenRect;
        // Both ends lie 40 inside the column, so the drag begins and finishes on it.
        var (low, high) = (new Vector2(area.Center.X, area.Y + 40), new Vector2(area.Center.X, area.Top - 40));

        // Dragging upwards brings later content into view and raises the offset from zero.
        game.Host.Drag(low, high);
        game.Host.Step();

        // Above zero means that the content is taller than the column; otherwise there would be
        // nothing to scroll.
        Assert.True(scroll.ContentYMax > 0, "The drag did not reach the column's controller.");
        Assert.InRange(column.Offset, 1, scroll.ContentYMax);
        Assert.True(game.Shows("ScrollViewController - dragDist.y="));
        // The drag's message and the version share the footer, and the one must not push out the
        // other.
        Assert.True(game.Shows($"v {VersionIndicator.GetUnifiedVersionString()}."),
            "The drag blanked the version line.");

        // Two drags back against one forward push past the start, where the offset must stop at
        // exactly zero.
        game.Host.Drag(high, low);
        game.Host.Drag(high, low);
        Assert.Equal(0, column.Offset);
    }

    /// <summary>
    /// The tests need members of the concrete controller, so the client's pane is cast; a pane of
    /// another type would fail here at once.
    /// </summary>
    private static LocationPaneController Pane(TestGame pGame) => (LocationPaneController)pGame.Client.LocationPane!;
}
