/*
 * Drives buttons, toggles, sliders, dropdowns, scroll lists and text fields through simulated
 * pointer and keyboard input, then checks their state and how often they called back. Show places
 * a control in the upper left corner, 600 wide, so a point such as (900, 200) lies outside it.
 * Setting a value with SetWithoutEvent must leave the call count as it was.
 */
using System.Numerics;
using static Lib.Engine.Ui;

namespace Lib.Engine.Tests;

public sealed class ControlTests : WidgetTest
{
    /// <summary>
    /// Counts the runs of Count, the handler given to the controls. Each test has its own instance
    /// and so starts at 0.
    /// </summary>
    private int mCalls;

    [Fact]
    public void A_button_takes_a_tap_within_one_frame_but_not_when_disabled_covered_or_left()
    {
        var button = Show(Button(Count, Label("Go")));
        var middle = button.ScreenRect.Center;
        Host.Click(middle, pPointer: 0);
        Assert.Equal(1, mCalls);

        // Three attempts must not count: a release outside the button, a click while it is
        // disabled and one on a shade lying over it.
        Host.Drag(middle, new(900, 200));
        button.IsInteractable = false;
        Host.Click(middle);
        button.IsInteractable = true;
        var shade = Canvas.Add(new Widget().Filled(Theme.SHADE));
        Host.Click(middle);
        Assert.Equal(1, mCalls);

        // Once the shade lets the pointer through, the button is reached again, and a place beside
        // it holds no widget at all.
        shade.BlocksPointer = false;
        Host.Click("Go");
        Assert.Equal(2, mCalls);
        Assert.Null(Gui.WidgetAt(new(900, 200)));
    }

    [Fact]
    public void A_click_sounds_unless_audio_is_paused()
    {
        Gui.ClickSound = new SoundClip("Click", []);
        Show(Button(null, Label("Go")));

        Audio.IsPaused = true;
        Host.Click("Go");
        Audio.IsPaused = false;
        Host.Click("Go");

        Assert.Single(Host.PlayedSounds);
    }

    [Fact]
    public void One_toggle_of_a_group_stays_on()
    {
        var group = new ToggleGroup();
        var (first, second) = (Toggle(Count, Label("First")).In(group), Toggle(Count, Label("Second")).In(group));
        first.SetWithoutEvent(true);
        Show(Column(first, second));

        // The first click moves the choice to Second; the next one would switch it off, which the
        // group refuses. Both toggles share Count, so the 2 below is their total.
        Host.Click("Second");
        Host.Click("Second");

        Assert.Equal((false, true, 2), (first.IsOn, second.IsOn, mCalls));
    }

    [Fact]
    public void A_slider_follows_pointer_and_keys_and_can_be_set_silently()
    {
        var slider = Show(Slider(Count).With(it => (it.Min, it.Max, it.WholeNumbers) = (1, 9, true)));
        slider.SetWithoutEvent(30);
        Assert.Equal((9, 0), (slider.Value, mCalls));

        // Halfway from 1 to 9 is 5, and the left key then takes off one whole step, which gives 4
        // after two calls.
        Host.Slide(slider, 0.5f);
        Host.Press(Key.Left);
        Assert.Equal((4, 2), (slider.Value, mCalls));
    }

    [Fact]
    public void A_dropdown_starts_empty_picks_from_its_list_and_closes_on_a_click_elsewhere()
    {
        var dropdown = Show(Dropdown(Count).With(it => it.Options = ["Low", "High"]));
        Assert.Empty(Host.Texts());

        Host.Choose(dropdown, "High");
        Assert.Equal((1, 1), (dropdown.Value, mCalls));

        dropdown.SetWithoutEvent(0);
        Host.Click(dropdown);
        Host.Click(new Vector2(900, 200));
        // A list still open would show "High" as well.
        Assert.Equal(["Low"], Host.Texts());
        Assert.Equal(1, mCalls);
    }

    [Fact]
    public void A_long_list_scrolls_by_wheel_drag_and_bar_without_laying_out_its_rows_again()
    {
        var rows = Enumerable.Range(0, 3000).Select(number => FlatButton(Count, Label($"Row {number}")).Height(42));
        var list = Show(Scroll([.. rows]).Height(500));
        var layouts = Gui.LayoutCount;

        Host.Wheel(list, -1);
        // The list covers the heights from 580 to 1080, so the drag starts and ends on rows, yet
        // it only scrolls and no row's handler runs.
        Host.Drag(new(300, 700), new(300, 900));
        Assert.Equal((312, 0), (list.Offset, mCalls));
        Assert.InRange(Gui.LayoutCount - layouts, 1, 50);

        // This is 20 pixels below the list's lower edge, where rows scrolled out of view must not
        // take the click.
        Host.Click(new Vector2(300, 560));
        Assert.Equal(0, mCalls);

        Host.Drag(list.Scrollbar.ScreenRect.Center, Vector2.Zero);
        Assert.Equal(list.MaxOffset, list.Offset);

        list.Content.DestroyChildren();
        Host.Step();
        Assert.Equal((0, false), (list.Offset, list.Scrollbar.IsActive));
    }

    [Fact]
    public void A_field_edits_with_selection_clipboard_and_chained_filters()
    {
        var field = Show(TextField());
        // A filter that returns '\0' drops the character, so "new 4hope" becomes "New hope".
        // Pasting the cut "pe" in front runs the filters again and makes it "Pe".
        field.Filters.Add((_, _, typed) => char.IsDigit(typed) ? '\0' : typed);
        field.Filters.Add((_, index, typed) => index == 0 ? char.ToUpper(typed) : typed);

        Host.Type(field, "new 4hope");
        Host.Press(Key.Left, pShift: true);
        Host.Press(Key.Left, pShift: true);
        Host.Press(Key.X, pControl: true);
        Host.Press(Key.Home);
        Host.Press(Key.V, pControl: true);
        Assert.Equal("PeNew ho", field.Text);

        // The rocket is two chars, which one backspace must remove together.
        Host.Type("🚀");
        Host.Press(Key.Backspace);
        Assert.Equal("PeNew ho", field.Text);
    }

    [Theory]
    [InlineData("abcdefg", "abcde")]
    [InlineData("ab🚀🚀", "ab🚀")]
    [InlineData("abcd🚀", "abcd")]
    public void Typing_and_pasting_stop_at_the_fields_length_in_one_change(string pTyped, string pKept)
    {
        // The length counts UTF-16 units: "ab🚀" has 4 and a second rocket would make 6, so it is
        // left out whole rather than split.
        var field = Show(TextField(Count).With(it => it.MaxLength = 5));

        Host.Type(field, pTyped);

        Assert.Equal((pKept, 1), (field.Text, mCalls));
    }

    [Fact]
    public void A_drag_selects_from_the_place_under_the_pointer_to_where_it_ends()
    {
        var field = Show(TextField());
        Host.Type(field, "Tarq Nova");
        Host.Step();
        var area = field.ScreenRect;

        Host.Drag(new(area.Right - 1, area.Center.Y), new(area.X + 1, area.Center.Y));

        Assert.Equal((9, 0), (field.SelectionAnchor, field.SelectionFocus));
    }

    [Fact]
    public void Tab_skips_disabled_controls_and_a_password_is_neither_shown_nor_copied()
    {
        var (name, password) = (TextField(), PasswordField());
        Show(Column(name, TextField().With(it => it.IsInteractable = false), password));

        Host.Type(name, "Ada");
        Host.Press(Key.Tab);
        Host.Type("abc");
        Host.Press(Key.A, pControl: true);
        Host.Press(Key.C, pControl: true);

        Assert.Equal(("abc", ""), (password.Text, Host.Clipboard));
        Assert.Equal(["Ada", "•••"], Host.Texts());
    }

    private void Count() => mCalls++;
}
