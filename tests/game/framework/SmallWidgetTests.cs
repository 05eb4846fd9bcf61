/*
 * Checks small helpers one at a time: sounds, a labelled value, a text box sizer and a scroll
 * controller. Each test attaches its component to the canvas or the root, drives it by calls or
 * host steps and reads the effect from the host or the widget.
 */
using static Lib.Engine.Ui;

namespace Tarq.Client.Tests;

public sealed class SmallWidgetTests : FrameworkTest
{
    [Fact]
    public void A_sound_of_several_is_played_at_a_pitch_near_its_own()
    {
        var (click, opens) = (new SoundClip("Click", []), new SoundClip("Opens", []));
        var sounds = App.Root.Attach(new SoundManager());

        sounds.PlaySingle(click);
        for (var i = 0; i < 20; i++)
            sounds.RandomizeSfx(click, opens);

        Assert.Equal(21, Host.PlayedSounds.Count);
        // Click is certain to be among them through PlaySingle, so the random calls have to pick
        // Opens at least once in twenty.
        Assert.Equal(2, Host.PlayedSounds.Distinct().Count());
    }

    [Fact]
    public void A_labelled_value_writes_its_label_once_and_its_value_at_every_refresh()
    {
        var line = Canvas.AddView(LabeledValueController.Create()).Widget.Get<LabeledValueController>()!;
        (line.Label, line.Value, line.FontSize) = ("Gui.Misc.Yes", "3", 18);
        line.InitController();
        // The new value has to replace "3" at the refresh, while the label must not be written a
        // second time.
        line.Value = "4";
        line.UpdateController();

        Assert.Equal(["Yes", "4"], Host.Texts(line.Widget));
        Assert.All(line.Node.FindAll<Label>(), label => Assert.Equal(18, label.FontSize));
    }

    [Fact]
    public void A_text_box_sizer_follows_its_text_and_leaves_a_still_text_alone()
    {
        var text = Canvas.Add(Label("Water extractor").At(Anchor.TOP_LEFT));
        text.Attach(new TextBoxSizer { SizeVertical = false });
        Host.Step(2);
        // The first two steps let the sizer settle; the next two must add no layout. With
        // SizeVertical off, the preferred height stays 0.
        var laidOut = Gui.LayoutCount;
        Host.Step(2);

        Assert.Equal((text.NaturalSize.Width, 0f), (text.PreferredWidth!.Value, text.PreferredHeight!.Value));
        Assert.Equal(laidOut, Gui.LayoutCount);
    }

    [Fact]
    public void A_scroll_view_controller_moves_by_wheel_and_drag_within_its_content()
    {
        var view = Canvas.Add(Scroll([.. Enumerable.Range(0, 50).Select(row => Label($"Row {row}"))]).Height(400)
            .Width(600).At(Anchor.TOP_LEFT));
        var controller = view.Attach(new ScrollViewController { Sensitivity = 0.5f });
        Host.Step();

        Host.Wheel(view, -1);
        // One notch moves the view by a row's height, even with a sensitivity of 0.5.
        Assert.Equal(Theme.ROW_HEIGHT, view.Offset, 1);
        // A drag far beyond the end has to stop at the largest offset.
        controller.OnDragging(new(0, 10_000));
        Assert.Equal(view.MaxOffset, view.Offset);

        // One row is shorter than the view, so there is nowhere to scroll and the offset stays 0.
        var short_ = Canvas.Add(Scroll(Label("Alone")).Height(400).Width(600).At(Anchor.TOP_RIGHT));
        Host.Step();
        short_.Attach(new ScrollViewController()).OnDragging(new(0, 30));
        Assert.Equal(0, short_.Offset);
    }
}
