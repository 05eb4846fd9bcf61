using Tarq.Client.Testing;

namespace Tarq.Client.Tests;

/// <summary>A pane of entries and a dialog with every control, on the screens and at the scales that players have.</summary>
public sealed class LookTests : FrameworkTest
{
    public static TheoryData<int, int, float, bool> Screens => new()
    {
        { 1280, 720, 1, true }, { 1920, 1080, 1, true }, { 720, 1280, 1, false },
        { 1280, 720, 1.75f, false }, { 1920, 1080, 1.75f, true }, { 720, 1280, 1.75f, false },
    };

    [Theory]
    [MemberData(nameof(Screens))]
    public void Entries_and_a_dialog_with_every_control_fit_the_screen(int pWidth, int pHeight, float pUiScale, bool pHasTwoColumns)
    {
        var scene = Show(pWidth, pHeight, pUiScale, pHasTwoColumns);

        Host.AssertTidy(scene.Pane);
        Host.AssertTidy(DialogBox.GetDialog());
        Assert.True(DialogBox.GetDialog()!.VisibleRect.Width <= pWidth);
        Assert.Empty(Sprites.Missing);
    }

    [Theory]
    [InlineData(1280, 720, 1)]
    [InlineData(720, 1280, 1.75f)]
    public void A_long_table_scrolls_in_a_dialog_of_full_height_beneath_headings_that_keep_clear_of_its_scrollbar(
        int pWidth, int pHeight, float pUiScale)
    {
        Show(pWidth, pHeight, pUiScale, pHasTwoColumns: false);
        LookScene.ShowTableDialog();
        Host.Step(3);

        var dialog = DialogBox.GetDialog()!;
        Host.AssertTidy(dialog);
        Assert.True(Dialog.IsFixedHeight);
        var (heading, figure) = ((Widget)Host.Find("Food", dialog).Parent!, Host.Find("4,200", dialog));
        Assert.Equal(heading.ScreenRect.Right, figure.ScreenRect.Right, 1f);
    }

    [Fact]
    public void A_frame_in_which_nothing_changed_lays_out_and_paints_nothing()
    {
        Show(1920, 1080, 1, pHasTwoColumns: true);
        Host.Paint();
        var laidOut = Gui.LayoutCount;

        Host.Step(3);

        Assert.Empty(Host.Paint());
        Assert.Equal(laidOut, Gui.LayoutCount);
    }

    private LookScene Show(int pWidth, int pHeight, float pUiScale, bool pHasTwoColumns)
    {
        (Host.ScreenSize, Canvas.UiScale) = (new(pWidth, pHeight), pUiScale);
        var scene = LookScene.Build(Canvas, pHasTwoColumns);
        Host.Step();
        foreach (var entry in LookScene.OPENED)
            Host.Click(entry);
        LookScene.ShowDialog();
        Host.Step(3);
        return scene;
    }
}
