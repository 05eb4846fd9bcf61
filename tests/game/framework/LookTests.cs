/*
 * Lays out a whole scene of entries and a dialog at several screen sizes, scales and fonts, and
 * checks that nothing overflows, goes missing or is painted without need. Each test goes through
 * Show, which sets the screen and scale, builds the scene, opens its entries and then the dialog.
 * Tests that depend on the font call UseFont before that, as it changes a static family which
 * Dispose puts back.
 */
using SkiaSharp;
using Tarq.Client.Testing;

namespace Tarq.Client.Tests;

/// <summary>
/// A pane of entries and a dialog with every control, on the screens and at the scales that players have, in the
/// narrowest and the widest of the fonts that the game looks for.
/// </summary>
public sealed class LookTests : FrameworkTest
{
    private static readonly string[] FAMILIES = ["Inter", "DejaVu Sans"];

    /// <summary>
    /// Read when the test object is made, before a test can change the static family, so that
    /// Dispose can restore it for the tests that follow.
    /// </summary>
    private readonly string mFamily = Fonts.Family;

    public static TheoryData<int, int, float, bool, string> Screens
    {
        get
        {
            (int, int, float, bool)[] screens =
            [
                (1280, 720, 1, true), (1920, 1080, 1, true), (720, 1280, 1, false),
                (1280, 720, 1.75f, false), (1920, 1080, 1.75f, true), (720, 1280, 1.75f, false),
            ];
            // Combines six screens with two families, which makes twelve cases.
            var data = new TheoryData<int, int, float, bool, string>();
            foreach (var (width, height, scale, hasTwoColumns) in screens)
            {
                foreach (var family in FAMILIES)
                    data.Add(width, height, scale, hasTwoColumns, family);
            }

            return data;
        }
    }

    public override void Dispose()
    {
        Fonts.Family = mFamily;
        base.Dispose();
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void Entries_and_a_dialog_with_every_control_fit_the_screen(
        int pWidth, int pHeight, float pUiScale, bool pHasTwoColumns, string pFamily)
    {
        UseFont(pFamily);
        var scene = Show(pWidth, pHeight, pUiScale, pHasTwoColumns);

        Host.AssertTidy(scene.Pane);
        Host.AssertTidy(DialogBox.GetDialog());
        Assert.True(DialogBox.GetDialog()!.VisibleRect.Width <= pWidth);
        Assert.Empty(Sprites.Missing);
    }

    [Theory]
    [InlineData(1280, 720, 1, "Inter")]
    [InlineData(720, 1280, 1.75f, "DejaVu Sans")]
    public void A_long_table_scrolls_in_a_dialog_of_full_height_beneath_headings_that_keep_clear_of_its_scrollbar(
        int pWidth, int pHeight, float pUiScale, string pFamily)
    {
        UseFont(pFamily);
        Show(pWidth, pHeight, pUiScale, pHasTwoColumns: false);
        LookScene.ShowTableDialog();
        Host.Step(3);

        var dialog = DialogBox.GetDialog()!;
        Host.AssertTidy(dialog);
        Assert.True(Dialog.IsFixedHeight);
        // The heading's cell and the figure beneath must end at the same right edge, within one
        // pixel. Were the scrollbar to narrow the rows but not the headings, the two would drift
        // apart.
        var (heading, figure) = ((Widget)Host.Find("Food", dialog).Parent!, Host.Find("4,200", dialog));
        Assert.Equal(heading.ScreenRect.Right, figure.ScreenRect.Right, 1f);
    }

    [Fact]
    public void A_frame_in_which_nothing_changed_lays_out_and_paints_nothing()
    {
        Show(1920, 1080, 1, pHasTwoColumns: true);
        // Paints what building the scene left to do, so that the second call reports just what the
        // three idle steps caused.
        Host.Paint();
        var laidOut = Gui.LayoutCount;

        Host.Step(3);

        Assert.Empty(Host.Paint());
        Assert.Equal(laidOut, Gui.LayoutCount);
    }

    /// <summary>Lays out in the family from now on; it must be installed, or the test would prove nothing.</summary>
    private static void UseFont(string pFamily)
    {
        // Compares the name of the family found, because a missing font may yield null or a
        // substitute.
        Assert.Equal(pFamily, SKFontManager.Default.MatchFamily(pFamily)?.FamilyName);
        Fonts.Family = pFamily;
    }

    private LookScene Show(int pWidth, int pHeight, float pUiScale, bool pHasTwoColumns)
    {
        (Host.ScreenSize, Canvas.UiScale) = (new(pWidth, pHeight), pUiScale);
        var scene = LookScene.Build(Canvas, pHasTwoColumns);
        // The entries need a step after building before they can be clicked. The dialog comes
        // last, and three more steps let the layout settle.
        Host.Step();
        foreach (var entry in LookScene.OPENED)
            Host.Click(entry);
        LookScene.ShowDialog();
        Host.Step(3);
        return scene;
    }
}
