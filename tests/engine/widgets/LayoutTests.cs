/*
 * Checks the sizes and places that layout gives to rows, columns, grids and floating or anchored
 * widgets. Show lays a widget out in the upper left corner, 600 wide unless told otherwise, so
 * many of the numbers follow from 600 and from a screen 1080 high whose heights count upwards. A
 * later change takes effect in layout with Host.Step, which therefore comes before the assertions
 * on it.
 */
using static Lib.Engine.Ui;

namespace Lib.Engine.Tests;

public sealed class LayoutTests : WidgetTest
{
    /// <summary>
    /// Must stay too long for one line of 600: one test needs it to wrap, another to be cut off.
    /// </summary>
    private const string LONG_TEXT =
        "Bakes frozen soil and condenses the steam into drinking water for the whole colony.";

    [Fact]
    public void A_row_shares_what_is_left_and_closes_up_over_hidden_children()
    {
        var (side, one, three) = (Space(100), new Widget().Share(), new Widget().Share(3));
        Show(Row(side, one, three).Gap(10).Padded(40));
        // 600 less 80 of padding and two gaps of 10 leaves 500; the fixed 100 comes off first and
        // the other 400 splits 1 to 3.
        Assert.Equal([100, 100, 300], [side.Width, one.Width, three.Width]);
        Assert.Equal(260, three.ScreenRect.X);

        side.IsActive = false;
        Host.Step();
        // The hidden child takes one gap with it: 510 split 1 to 3 gives 127.5.
        Assert.Equal((40, 127.5f), (one.ScreenRect.X, one.Width));
    }

    [Theory]
    [InlineData(500, 200, 300)] // room to spare: all of it goes to the flexible one
    [InlineData(300, 150, 150)] // too low: both give way, the taller first
    public void A_yielding_child_gives_way_when_room_is_short_but_takes_none_left_over(
        float pRoom, float pYielding, float pFlexible)
    {
        var yielding = new Widget { PreferredHeight = 200 }.Yielding();
        var flexible = new Widget { PreferredHeight = 200 }.Flexible();
        var fixedOne = new Widget { PreferredHeight = 200 };
        // Both children want 200: a room of 500 has 100 to spare, while one of 300 lacks 100,
        // which two equal heights share as 50 each.
        Show(Column(yielding, flexible).Gap(0).Height(pRoom));
        Assert.Equal((pYielding, pFlexible), (yielding.ScreenRect.Height, flexible.ScreenRect.Height));

        // A child that neither yields nor flexes keeps its height.
        Show(Column(fixedOne, new Widget { PreferredHeight = 200 }.Yielding()).Gap(0).Height(300));
        Assert.Equal(200, fixedOne.ScreenRect.Height);
    }

    [Theory]
    [InlineData(320, 3)] // each at its width
    [InlineData(250, 2)] // the last finds no room
    [InlineData(50, 0)]
    public void A_row_that_leaves_out_shows_the_first_children_that_fit_and_the_others_neither_paint_nor_take_clicks(
        float pRoom, int pShown)
    {
        // Three boxes and two gaps need 320, two boxes and one gap 210, so 250 holds two and 50
        // none.
        var boxes = Enumerable.Range(0, 3).Select(_ => Space(100).Filled(Theme.RAISED)).ToArray();
        var row = Show(Row(boxes).Gap(10).LeavingOut(), 320);
        Host.Paint();

        row.Width(pRoom);
        Host.Step();
        Host.Paint();
        // The boxes were painted at full width before, so this picture matches the complete
        // repaint only if those left out were erased.
        var patched = Host.Picture.Bytes;
        Canvas.Repaint();
        Host.Paint();

        Assert.Equal(Enumerable.Range(0, 3).Select(place => place < pShown), boxes.Select(box => box.IsShown));
        Assert.All(boxes.Where(box => !box.IsShown), box => Assert.Null(Gui.WidgetAt(new(110 * box.Index + 50, 1030))));
        Assert.Equal(patched, Host.Picture.Bytes);
        Host.AssertTidy();

        row.Width(320);
        Host.Step();
        Assert.All(boxes, box => Assert.True(box.IsShown && box.Width == 100));
    }

    [Fact]
    public void A_long_label_wraps_before_the_figure_beside_it_and_the_height_follows()
    {
        var (label, figure) = (Label(LONG_TEXT).Flexible(), Label("12 of 40"));
        var column = Show(Column(Row(label, figure), Space(50)).Gap(0));

        Assert.Equal(figure.NaturalSize.Width, figure.Width, 0.01f);
        Assert.True(label.Height > 1.9f * figure.Height);
        Assert.Equal(label.Height + 50, column.Height, 0.01f);
        Host.AssertTidy();
    }

    [Fact]
    public void A_floating_label_follows_its_text_at_once_and_takes_room_only_once_it_stops_floating()
    {
        var clock = Label("March 01, 2031 3:05 AM").OneLine().At(Anchor.CENTER).Floating();
        var column = Show(Column(new Widget { PreferredHeight = 50 }, clock).Gap(0));
        Assert.Equal(50, column.Height);

        clock.Text = "December 31, 2031 11:55 PM";
        Host.Step();
        Assert.Equal(clock.NaturalSize.Width, clock.Width, 0.01f);
        // The middle of the column, 600 wide, is kept although the text has grown.
        Assert.Equal(300, clock.ScreenRect.X + clock.Width / 2, 0.01f);
        Assert.Equal(50, column.Height);

        clock.IsFloating = false;
        Host.Step();
        Assert.Equal(50 + clock.Height, column.Height, 0.01f);

        clock.IsFloating = true;
        Host.Step();
        Assert.Equal(50, column.Height);
    }

    [Theory]
    [InlineData(1920, 1080, 1, 1)]
    [InlineData(1080, 1920, 1, 1)]
    [InlineData(960, 540, 1.5f, 0.75f)]
    public void Anchors_count_upwards_in_units_that_follow_screen_and_scale(int pWidth, int pHeight,
        float pUiScale, float pUnit)
    {
        var box = Canvas.Add(Space(100).At(Anchor.TOP_RIGHT, -20, -40));
        (Host.ScreenSize, Canvas.UiScale) = (new(pWidth, pHeight), pUiScale);
        Host.Step();

        // At 960 × 540 and a scale of 1.5 a unit is 0.75 pixels: the box is 75 wide and its lower
        // left corner lies at (870, 435).
        Assert.Equal(new Rect(pWidth - 120 * pUnit, pHeight - 140 * pUnit, 100 * pUnit, 100 * pUnit), box.ScreenRect);
    }

    [Fact]
    public void A_grid_has_as_many_columns_as_fit()
    {
        var grid = Show(Grid(180, 100, Space(), Space(), Space(), Space()));

        Assert.Equal(200 + Theme.WIDE_GAP, grid.Height);
        // Three columns of 180 and two gaps fit into 600, four do not. The last cell starts one
        // row and one gap down, 100 + 16, so the 116 has to change along with Theme.WIDE_GAP.
        Assert.Equal([0, 0, 0, 116], grid.Children.Cast<Widget>().Select(cell => 1080 - cell.ScreenRect.Top));
    }

    [Fact]
    public void The_inspection_reports_cut_overlapping_and_protruding_parts()
    {
        Show(Column(Label(LONG_TEXT).OneLine(), Layers(Label("Over"), Label("Under")), Row(Space(700))));

        // Assert.Collection wants exactly these three faults in this order, which is not the order
        // of the column's children.
        Assert.Collection(Host.LayoutFaults(),
            fault => Assert.EndsWith("is cut off", fault),
            fault => Assert.Contains("sticks out", fault),
            fault => Assert.Contains("overlaps", fault));
    }
}
