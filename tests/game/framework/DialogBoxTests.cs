/*
 * Drives the static DialogBox through a hosted screen: a dialog is shown, frames are stepped,
 * buttons or keys are pressed, and then the callbacks, sounds and widgets are compared. One dialog
 * shows at a time, and its panel lies in _ContentFix or _ContentFlex depending on the height mode.
 * Stepping matters because size, scrolling and polling settle over frames, so most tests step
 * before they look. TestPanel stands in for real content and lets a test set its validity and
 * height and count the dialog's handlers on it.
 */
using System.Reflection;
using static Lib.Engine.Ui;

namespace Tarq.Client.Tests;

public sealed class DialogBoxTests : FrameworkTest
{
    /// <summary>
    /// Callbacks add their names here, so the content proves both which ran and in what order.
    /// xUnit creates a new instance for each test, so the list starts empty.
    /// </summary>
    private readonly List<string> mCalls = [];

    [Fact]
    public void A_lone_button_stands_in_the_middle_and_a_pair_at_both_sides()
    {
        DialogBox.Show("Gui.Misc.Confirm", "Dialog.ChooseLandingSite.Message", "Gui.Misc.Ok", null);
        Host.Step(2);
        var (dialog, ok) = (DialogBox.GetDialog()!, Host.Find("OK"));
        Assert.Equal(dialog.ScreenRect.Center.X, ok.ScreenRect.Center.X, 1);

        // The first dialog is still open at this point. The new one takes its place, which is why
        // OK must be gone below.
        DialogBox.Show("Gui.Misc.Confirm", "Dialog.ChooseLandingSite.Message", "Gui.Misc.Yes",
            null, "Gui.Misc.No", null);
        Host.Step(2);
        Assert.True(Host.Find("Yes").ScreenRect.X < dialog.ScreenRect.Center.X);
        Assert.True(Host.Find("No").ScreenRect.X > dialog.ScreenRect.Center.X);
        Assert.False(Host.Shows("OK"));
        Host.AssertTidy(dialog);
    }

    [Fact]
    public void Every_message_is_a_copy_of_the_template_that_the_scene_holds()
    {
        var copies = 0;
        // The counting factory replaces the template, so two messages must lead to two calls; a
        // message widget used again would leave the count at 1.
        ViewLibComponents.instance!.DialogBoxMessagePanelTemplate = () =>
        {
            copies++;
            return Parts.Paragraph();
        };

        DialogBox.Show("Gui.Misc.Confirm", "Gui.Misc.Yes", "Gui.Misc.Ok", null);
        Host.Step();
        DialogBox.Show("Gui.Misc.Confirm", "Gui.Misc.No", "Gui.Misc.Ok", null);
        Host.Step();

        Assert.Equal(2, copies);
        Assert.True(Host.Shows("No"));
    }

    [Fact]
    public void Only_the_fixed_height_modes_have_a_fixed_height()
    {
        Assert.True(DialogBox.Instance!.GetFixedHeight(DialogBoxHeightMode.FixedMax) > 0);
        // A flexible mode has no fixed height to give, so asking for one is an error that names
        // the mode.
        Assert.Equal("Height mode 'FlexCenter' not supported!", Assert.Throws<ArgumentException>(
            () => DialogBox.Instance.GetFixedHeight(DialogBoxHeightMode.FlexCenter)).Message);
    }

    [Fact]
    public void A_button_closes_the_dialog_before_its_callback_which_may_show_the_next_one()
    {
        DialogBox.Show("Gui.Misc.Confirm", "Gui.Misc.Yes", "Gui.Misc.Ok", () =>
        {
            // The text records IsShowing at the moment of the call. "False" proves that the dialog
            // closed first; closing after the callback would take away the dialog that the
            // callback has just shown.
            mCalls.Add($"first, showing {DialogBox.IsShowing}");
            DialogBox.Show("Gui.Misc.Confirm", "Gui.Misc.No", "Gui.Misc.Cancel", () => mCalls.Add("second"));
        });
        Host.Step(2);

        Host.Click("OK");
        Assert.True(DialogBox.IsShowing);
        Assert.True(Host.Shows("No"));
        Host.Click("Cancel");

        Assert.Equal(["first, showing False", "second"], mCalls);
        // The sounds confirm the order: the first dialog closes before the second opens.
        Assert.Equal(["DialogOpens", "Click", "DialogCloses", "DialogOpens", "Click", "DialogCloses"],
            Host.PlayedSounds.Select(sound => sound.Name));
        Assert.False(DialogBox.IsShowing);
        // The point is the middle of a 1920 by 1080 screen. No widget there means that nothing of
        // the dialog is left to catch the pointer.
        Assert.Null(Gui.WidgetAt(new(960, 540)));
    }

    [Fact]
    public void A_dialog_that_ends_with_its_scene_leaves_none_showing_for_the_next()
    {
        DialogBox.Show("Gui.Misc.Confirm", "Gui.Misc.Yes", "Gui.Misc.Ok", null);
        Host.Step(2);
        Assert.True(DialogBox.IsShowing);

        // Destroying the node plays the end of a scene, with no call to Hide. The static Instance
        // has to be cleared as well, or the next scene would find a dead dialog.
        Dialog.Node.Destroy();

        Assert.False(DialogBox.IsShowing);
        Assert.Null(DialogBox.Instance);
    }

    /// <summary>
    /// With two buttons Enter calls the first and Escape the second. With one button Escape falls
    /// back to the first, unless the background is allowed: then it calls nothing and the dialog
    /// stays.
    /// </summary>
    [Theory]
    [InlineData(Key.Enter, true, false, "yes")]
    [InlineData(Key.Escape, true, false, "no")]
    [InlineData(Key.Enter, false, false, "yes")]
    [InlineData(Key.Escape, false, false, "yes")]
    [InlineData(Key.Enter, false, true, "yes")]
    [InlineData(Key.Escape, false, true, "")]
    public void Enter_accepts_and_Escape_declines_but_leaves_a_choice_over_the_views_open(
        Key pKey, bool pHasSecond, bool pAllowsBackground, string pCalled)
    {
        DialogBox.ShowCustom(null, "Gui.Misc.Confirm", new TestPanel(), null, pAllowsBackground, "Gui.Misc.Yes",
            () => mCalls.Add("yes"), pHasSecond ? "Gui.Misc.No" : null, () => mCalls.Add("no"),
            DialogBoxWidthMode.Normal, DialogBoxHeightMode.FlexCenter);
        Host.Step(2);

        Host.Press(pKey);

        Assert.Equal(pCalled, string.Join(' ', mCalls));
        // An empty expectation means that no button was pressed, so the dialog must still show and
        // no click may sound.
        Assert.Equal(pCalled == "", DialogBox.IsShowing);
        Assert.Equal(pCalled != "", Host.PlayedSounds.Any(sound => sound.Name == "Click"));
    }

    [Fact]
    public void Keys_press_no_button_that_cannot_be_used_nor_one_behind_the_dialog_nor_while_a_field_is_typed_in()
    {
        var behind = Canvas.Add(Row(Ui.Button(() => mCalls.Add("first behind"), Ui.Label("First")),
            Ui.Button(() => mCalls.Add("second behind"), Ui.Label("Second"))));
        Host.Step();
        // The click and Tab move the keyboard's attention among the buttons behind, so an Enter
        // that got past the dialog would add an entry to mCalls.
        Host.Click("First");
        Host.Press(Key.Tab);
        var panel = new TestPanel { IsValid = false };
        var field = panel.Widget.Add(Ui.TextField());
        DialogBox.ShowCustom(null, "Gui.Misc.Confirm", panel, "Gui.Misc.Ok", () => mCalls.Add("ok"), null, null,
            DialogBoxWidthMode.Normal, DialogBoxHeightMode.FlexCenter);
        Host.Step(2);

        // The panel is invalid, so the first button is disabled and Enter must do nothing.
        Host.Press(Key.Enter);
        Assert.True(DialogBox.IsShowing);

        panel.IsValid = true;
        // Setting IsValid tells the dialog nothing, so the button is enabled by hand.
        Dialog.Button1SetActive(true);
        Host.Type(field, "Ada");
        Host.Press(Key.Enter);
        Assert.True(DialogBox.IsShowing);

        // The first Enter only left the field; the next one is the dialog's.
        Host.Press(Key.Enter);
        Assert.Equal(["first behind", "ok"], mCalls);
        Assert.False(DialogBox.IsShowing);
    }

    [Fact]
    public void Without_a_first_button_text_there_are_no_buttons_and_only_the_update_closes_it()
    {
        var isDone = false;
        // The empty first text removes both buttons, even though a text for the second is given.
        // The dialog then ends only when the update function returns true.
        DialogBox.ShowCustom(null, "Gui.Misc.Confirm", new TestPanel(), () => isDone, false, "", null,
            "Gui.Misc.Cancel", null, DialogBoxWidthMode.Normal, DialogBoxHeightMode.FlexCenter);
        Host.Step(2);
        Assert.False(Host.Shows("Cancel"));

        isDone = true;
        Host.Step();
        Assert.False(DialogBox.IsShowing);
    }

    [Fact]
    public void With_an_update_the_first_button_keeps_the_dialog_open_and_the_second_ends_the_polling()
    {
        var polls = 0;
        // The count starts at 1 and is never below 0, so the update counts its calls without ever
        // asking to close.
        DialogBox.ShowCustom(null, "Gui.Misc.Confirm", new TestPanel(), () => ++polls < 0, false, "Gui.Misc.Ok",
            () => mCalls.Add("ok"), "Gui.Misc.Cancel", () => mCalls.Add("cancel"), DialogBoxWidthMode.Normal,
            DialogBoxHeightMode.FlexCenter);
        Host.Step(2);

        Host.Click("OK");
        Assert.True(DialogBox.IsShowing);
        Host.Click("Cancel");
        // The count is taken after Cancel; three more frames must not raise it.
        var polled = polls;
        Host.Step(3);

        Assert.Equal(["ok", "cancel"], mCalls);
        Assert.Equal(polled, polls);
    }

    [Fact]
    public void A_panel_whose_input_turns_invalid_disables_the_first_button_at_once()
    {
        var panel = new TestPanel { IsValid = false };
        DialogBox.ShowCustom("Gui.Misc.Confirm", panel, "Gui.Misc.Ok", () => mCalls.Add("ok"), "Gui.Misc.Cancel", null,
            DialogBoxWidthMode.Normal, DialogBoxHeightMode.FlexCenter);
        Host.Step(2);
        Host.Click("OK");
        Assert.Empty(mCalls);

        panel.IsValid = true;
        // No frame is stepped between this call and the click, so the button has to change within
        // the call itself.
        panel.UpdateAcceptButton();
        Host.Click("OK");
        Assert.Equal(["ok"], mCalls);
    }

    [Fact]
    public void A_dialog_too_high_for_the_screen_scrolls_from_its_second_frame_and_keeps_its_panel()
    {
        // The panel holds 41 lines, one from the constructor and 40 from Lines, too many for the
        // flexible height.
        var panel = new TestPanel { Lines = 40 };
        var shows = 0;
        panel.DialogBoxIsAboutToShow = () => shows++;
        DialogBox.ShowCustom("Gui.Misc.Confirm", panel, "Gui.Misc.Ok", null, null, null,
            DialogBoxWidthMode.Normal, DialogBoxHeightMode.FlexCenter);
        Host.Step(3);

        Assert.True(Dialog.IsFixedHeight);
        // The dialog is shown once flexibly and, having proved too high, once more with a fixed
        // height, so the handler runs twice for the same panel.
        Assert.Equal(2, shows);
        Assert.True(panel.Node.IsLive);
        // Showing the panel again must not leave a second handler on it, or each change would be
        // handled twice. Subscribers reads the event's private field by reflection and gives 0
        // when nothing is attached.
        Assert.Equal(1, panel.Subscribers);
        Assert.True(DialogBox.GetDialog()!.Height <= 1080 - 2 * MARGIN);
        Assert.True(Dialog._ScrollbarVertical.IsActive);
        Host.Click("OK");
    }

    [Fact]
    public void Showing_a_dialog_destroys_a_panel_that_lies_in_the_other_variant()
    {
        var tall = new TestPanel();
        DialogBox.ShowCustom("Gui.Misc.Confirm", tall, "Gui.Misc.Ok", null, null, null,
            DialogBoxWidthMode.Normal, DialogBoxHeightMode.FixedHalfCenter);
        Host.Step(2);

        var flat = new TestPanel();
        DialogBox.ShowCustom("Gui.Misc.Confirm", flat, "Gui.Misc.Ok", null, null, null,
            DialogBoxWidthMode.Normal, DialogBoxHeightMode.FlexCenter);
        Host.Step(2);

        // The first panel lies in the fixed variant and the second in the flexible one, so
        // replacing only the content of the variant in use would leave the old panel alive.
        Assert.True(tall.Node.IsDestroyed);
        Assert.True(flat.Node.IsLive);
    }

    [Fact]
    public void Turning_the_screen_moves_the_panel_between_the_variants_with_its_state()
    {
        var panel = new TestPanel();
        DialogBox.ShowCustom("Gui.Misc.Confirm", panel, "Gui.Misc.Ok", null, null, null,
            DialogBoxWidthMode.Normal, DialogBoxHeightMode.FlexCenter);
        Host.Step(2);

        // The modes change while the dialog is open. The same panel object must be found in the
        // other container after a frame, and back in the first after the next change.
        DialogBox.SetSizeModes(DialogBoxWidthMode.Max, DialogBoxHeightMode.FixedMax);
        Host.Step();
        Assert.True(panel.Node.IsWithin(Dialog._ContentFix));
        DialogBox.SetSizeModes(DialogBoxWidthMode.Normal, DialogBoxHeightMode.FlexCenter);
        Host.Step();

        Assert.True(panel.Node.IsWithin(Dialog._ContentFlex));
        Assert.True(Host.Shows("OK"));
    }

    /// <summary>
    /// The expected widths hold for a screen 1920 wide: Max leaves a margin on both sides, and
    /// HalfLeft takes half of what one margin leaves.
    /// </summary>
    [Theory]
    [InlineData(DialogBoxWidthMode.Normal, 900)]
    [InlineData(DialogBoxWidthMode.Broad, 1300)]
    [InlineData(DialogBoxWidthMode.Max, 1920 - 2 * MARGIN)]
    [InlineData(DialogBoxWidthMode.HalfLeft, (1920 - MARGIN) / 2)]
    public void Widths_follow_the_mode_and_never_pass_the_screen(DialogBoxWidthMode pMode, float pWidth)
    {
        Assert.Equal(pWidth, DialogBox.GetWidth(pMode));
        // At 720 wide the 1300 of Broad no longer fits, so the width must be held to the maximum.
        Host.ScreenSize = new(720, 1280);
        Assert.True(DialogBox.GetWidth(DialogBoxWidthMode.Broad) <= DialogBox.GetDialogWidthMax());
        Assert.Throws<ArgumentException>(() => Dialog.GetFixedHeight(DialogBoxHeightMode.FlexTop));
    }

    [Fact]
    public void The_progress_dialog_runs_its_worker_and_shows_its_share()
    {
        DialogBox.ShowProgressBar(Work);
        // No frame has been stepped yet, so the worker must have run up to its first yield inside
        // ShowProgressBar.
        Assert.Equal(["OK", "0%"], Host.Texts(DialogBox.GetDialog()));
        Host.Step();
        // The share 0.4567 shows as 45%, so it is cut and not rounded to 46%.
        Assert.Equal(["Yes", "45%"], Host.Texts(DialogBox.GetDialog()));
        Host.Step(3);
        Assert.False(DialogBox.IsShowing);

        static IEnumerable<Wait> Work(ProgressBarPanelController pPanel)
        {
            // A maximum of 0 must give 0% rather than fail on the division.
            pPanel.SetProgressBarMax(0);
            pPanel.UpdateProgress("Gui.Misc.Ok", 0.5f);
            yield return Wait.Frame;
            pPanel.SetProgressBarMax(1);
            pPanel.UpdateProgress("Gui.Misc.Yes", 0.4567f);
            yield return Wait.Frame;
            pPanel.UpdateProgress(null, 1);
            yield return Wait.Frame;
            // The worker closes the dialog itself as its last step.
            DialogBox.Hide();
        }
    }

    private sealed class TestPanel : DialogBoxPanel
    {
        public TestPanel() => this.Hosting(Column(Ui.Label("A line of the panel")));

        public bool IsValid { get; set; } = true;

        public int Lines
        {
            // The initialiser runs after the constructor, so these lines come on top of the first
            // one. A value of 0 adds none, and a negative one makes Enumerable.Range throw.
            init
            {
                foreach (var _ in Enumerable.Range(1, value))
                    Widget.Add(Ui.Label("A line of the panel"));
            }
        }

        /// <summary>How many handlers the dialog has left on the panel.</summary>
        public int Subscribers =>
            (typeof(DialogBoxPanel).GetField(nameof(PanelChanged), BindingFlags.Instance | BindingFlags.NonPublic)!
                .GetValue(this) as Delegate)?.GetInvocationList().Length ?? 0;

        public override bool IsInputValid() => IsValid;
    }
}
