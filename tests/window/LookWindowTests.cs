/*
 * Drives a real window through a list of screens, and on each checks the layout, its stillness and
 * the pixels. The test starts the host and attaches a Director, whose routine runs inside the
 * frame loop until it quits the app; only then does host.Run return and the test assert. The
 * Director never asserts: it adds texts to the findings list it shares with the test, so one run
 * reports the faults of several screens. The native environment must point to the virtual display
 * before the host is created, which the constructor sees to.
 */
using System.Numerics;
using SkiaSharp;
using Tarq.Client;
using Tarq.Client.Testing;

namespace Tarq.Desktop.Tests;

/// <summary>
/// The pane of entries and a dialog with every control in the real window and its renderer, on the screens and at the
/// UI scales that players have, worked by the real mouse.
/// </summary>
public sealed class LookWindowTests : IDisposable
{
    /// <summary>Edges of text and of rounded corners may come out a shade apart; nothing else may.</summary>
    private const int TOLERANCE = 8;

    /// <summary>
    /// A share of all pixels, so the allowance grows with the window: 1920 by 1080 has 2,073,600
    /// pixels, of which 2,073 may differ by more than the tolerance.
    /// </summary>
    private const double MAX_SHARE_DIFFERING = 0.001;

    /// <summary>
    /// The upright screen comes with one column only. A screen without two columns also gets a
    /// second picture, of the dialog with a table.
    /// </summary>
    private static readonly (int Width, int Height, float UiScale, bool HasTwoColumns)[] SCREENS =
    [
        (1280, 720, 1, false), (1280, 720, 1, true), (1920, 1080, 1, false),
        (1920, 1080, 1, true), (720, 1280, 1, false),
        (1280, 720, 1.75f, false), (1280, 720, 1.75f, true), (1920, 1080, 1.75f, false), (1920, 1080, 1.75f, true),
        (720, 1280, 1.75f, false),
    ];

    /// <summary>
    /// Field initialisers run before the constructor's body, so the folder and the display both
    /// exist when the environment is set from them.
    /// </summary>
    private readonly TemporaryFolder mHome = new();
    /// <summary>
    /// As wide as the widest screen and as high as the tallest, 1920 and 1280, so that every window
    /// fits whole and can be captured whole.
    /// </summary>
    private readonly VirtualDisplay mDisplay = new(1920, 1280);

    /// <summary>Where the pictures go: a folder of one's choice to look at them, else the test's own.</summary>
    private readonly string mPictures = Environment.GetEnvironmentVariable("FELDRUN_LOOK_PICTURES") ?? string.Empty;

    public LookWindowTests()
    {
        NativeEnvironment.UseDisplayAndHome(mDisplay, mHome.Path);
        // An empty variable counts like a missing one. The fallback has to wait for the
        // constructor because a field initialiser cannot read mHome.
        if (mPictures == "")
            mPictures = mHome["pictures"];
    }

    public void Dispose()
    {
        mDisplay.Dispose();
        mHome.Dispose();
    }

    [Fact]
    public void Entries_and_a_dialog_show_in_the_window_as_they_are_laid_out_on_every_screen()
    {
        // Filled by the Director during host.Run and read after it.
        var findings = new List<string>();

        using (var host = new DesktopHost("Feldrun"))
        {
            App.Start(host);
            // With the window in the display's top left corner, window points and display points
            // are the same. Both the clicks and the captured rectangle depend on that.
            mDisplay.Do("search", "--name", "^Feldrun$", "windowmove", "%@", 0, 0);
            App.Root.Attach(new Director(this, findings));
            host.Run([new GuiLayer(host.Gl)]);
        }

        // Comes before the checks for files, since a screen that could not be resized leaves no
        // picture and its finding tells why.
        Assert.True(findings.Count == 0, string.Join('\n', findings));
        // Guards against a run that ended early without findings: each screen must have left its
        // picture.
        Assert.All(SCREENS, screen => Assert.True(File.Exists(PictureOf(NameOf(screen)))));
        Assert.All(SCREENS.Where(screen => !screen.HasTwoColumns), screen =>
            Assert.True(File.Exists(PictureOf(NameOf(screen) + "-table"))));
    }

    private string PictureOf(string pName) => Path.Join(mPictures, pName + ".png");

    /// <summary>
    /// The name serves both as file name and as the start of each finding, so it must differ for
    /// each screen. The upright one at the larger scale gives "720x1280-scale1.75-one-column".
    /// </summary>
    private static string NameOf((int Width, int Height, float UiScale, bool HasTwoColumns) pScreen) =>
        $"{pScreen.Width}x{pScreen.Height}-scale{pScreen.UiScale:0.##}"
        + $"-{(pScreen.HasTwoColumns ? "two" : "one")}-column";

    private sealed class Director(LookWindowTests pTests, List<string> pFindings) : Component
    {
        private const int PATIENCE_FRAMES = 300;

        private Canvas mCanvas = null!;

        protected override void OnStart() => StartRoutine(Direct());

        /// <summary>
        /// Sets up the texts, sprites, canvas and dialog once, then shows the screens one after
        /// another on that same canvas.
        /// </summary>
        private IEnumerable<Wait> Direct()
        {
            MLL.Init(new DummyLogger(), "/Texts");
            MLL.AddLanguagesFromShippedFiles("/Texts", LanguageCreatorType.OstrelGames);
            yield return Wait.For(MLL.SetActiveLanguage("en"));

            ViewLib.InstallSprites();
            App.Root.Add(new Node("View library components")).Attach<ViewLibComponents>();
            mCanvas = App.Root.Add(new Canvas());
            DialogBox.Create().Init(mCanvas, 900, 1300, 600, 800, 40);
            foreach (var screen in SCREENS)
            {
                // Show is an iterator, so calling it alone would run nothing; its waits have to be
                // handed on one by one to the routine's runner.
                foreach (var wait in Show(screen))
                    yield return wait;
            }

            // Ends host.Run, and with it lets the test go on to its assertions.
            App.Quit();
        }

        /// <summary>
        /// Each step relies on the one before: the window has its size before the scale is set and
        /// the scene built, and the interface has settled before it is inspected and compared.
        /// </summary>
        private IEnumerable<Wait> Show((int Width, int Height, float UiScale, bool HasTwoColumns) pScreen)
        {
            var name = NameOf(pScreen);
            pTests.mDisplay.Do("search", "--name", "^Feldrun$", "windowsize", "--sync", "%@",
                pScreen.Width, pScreen.Height);
            var size = new Vector2(pScreen.Width, pScreen.Height);
            var deadline = Clock.FrameCount + PATIENCE_FRAMES;
            // Ends on either outcome, the right size or 300 frames gone by, so a window that
            // refuses to resize cannot hang the test. The size is then checked again to tell the
            // two apart.
            yield return Wait.Until(() => Device.ScreenSize == size || Clock.FrameCount > deadline);
            if (Device.ScreenSize != size)
            {
                pFindings.Add($"{name}: the window stayed at {Device.ScreenSize}");
                // Gives up this screen only. Nothing has been built for it yet, so there is
                // nothing to take down.
                yield break;
            }

            mCanvas.UiScale = pScreen.UiScale;
            var scene = LookScene.Build(mCanvas, pScreen.HasTwoColumns);
            yield return Wait.Frame;
            foreach (var entry in LookScene.OPENED)
            {
                Click(entry);
                // The click comes as a real event through the display, so frames must pass for it
                // to arrive and for the entry to open before the next label is looked up.
                for (var i = 0; i < 3; i++)
                    yield return Wait.Frame;
            }

            // Without this, clicks that missed would go unnoticed: closed entries can match their
            // painted picture just as well. One open entry is enough.
            if (!scene.Root.HierarchicalChildren.OfType<ExpandableEntry>().Any(entry => entry.IsExpanded))
                pFindings.Add($"{name}: the clicks opened no entry");

            LookScene.ShowDialog();
            for (var i = 0; i < 12; i++)
                yield return Wait.Frame;

            pFindings.AddRange(LayoutInspector.Faults().Select(fault => $"{name}: {fault}"));
            // Nothing changes during the next three frames, so the count must stay the same; a
            // higher one means that the layout keeps being invalidated.
            var laidOut = Gui.LayoutCount;
            for (var i = 0; i < 3; i++)
                yield return Wait.Frame;
            if (Gui.LayoutCount != laidOut)
                pFindings.Add($"{name}: still frames were laid out again");

            Compare(name);
            if (!pScreen.HasTwoColumns)
            {
                LookScene.ShowTableDialog();
                for (var i = 0; i < 12; i++)
                    yield return Wait.Frame;

                // Only the dialog is inspected this time, as the entries behind it were covered by
                // the first inspection.
                pFindings.AddRange(LayoutInspector.Faults(DialogBox.GetDialog())
                    .Select(fault => $"{name} with a table: {fault}"));
                Compare(name + "-table");
            }

            // The canvas and the dialog box serve the next screen too, so the dialog is hidden and
            // the scene destroyed before that one is built.
            DialogBox.Hide();
            scene.View.Destroy();
        }

        /// <summary>Clicks with the real mouse in the middle of the text that shows it.</summary>
        private static void ClickAt(Vector2 pScreenPosition, VirtualDisplay pDisplay) =>
            pDisplay.Do("mousemove", (int)pScreenPosition.X,
                (int)(Device.ScreenSize.Y - pScreenPosition.Y), "click", 1);

        private void Click(string pShown)
        {
            // Brings the rectangles up to date first, since earlier clicks may have moved the
            // labels.
            Gui.Layout();
            // The whole text must match, apart from spaces at its ends. First throws when no live
            // label shows it, so a wrong text does not pass silently.
            var label = App.Root.FindAll<Label>().First(label => label.IsLive && label.ShownText.Trim() == pShown);
            // The rectangle counts upwards from the bottom while the mouse counts downwards from
            // the top, so ClickAt flips the height: a centre at 700 in a window 720 high is
            // clicked at 20.
            ClickAt(label.VisibleRect.Center, pTests.mDisplay);
        }

        /// <summary>What the window shows against the same interface painted anew without one.</summary>
        private void Compare(string pName)
        {
            using var shot =
                pTests.mDisplay.Capture(SKRectI.Create((int)Device.ScreenSize.X, (int)Device.ScreenSize.Y));
            using var painted = Pictures.PaintAll();
            // Saved whatever the comparison says, because the test later checks that the file
            // exists. The painted counterpart is saved only when the two differ too much.
            Pictures.Save(shot, pTests.PictureOf(pName));
            var share = Pictures.ShareDiffering(shot, painted, TOLERANCE);
            if (share > MAX_SHARE_DIFFERING)
            {
                Pictures.Save(painted, pTests.PictureOf(pName + "-painted"));
                pFindings.Add($"{pName}: {share:P2} of the window differs from the painted interface");
            }
        }
    }
}
