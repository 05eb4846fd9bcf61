/*
 * Counts how many pictures the scene layer draws while the globe stands still, turns slowly and is
 * dragged. The test class serves as the views' client and holds the fields that its Director fills
 * from inside the frame loop. The Director goes through the three phases in order, then quits the
 * app, and the test asserts on the recorded numbers once host.Run has returned.
 */
using SkiaSharp;
using Tarq.Client;

namespace Tarq.Desktop.Tests;

/// <summary>
/// Tarq's globe in the real window and renderer, in this process: a still screen is not drawn again, and what moves is
/// drawn in every frame.
/// </summary>
public sealed class StillScreenWindowTests : IDisposable, IViewClient
{
    private const int WIDTH = 1280, HEIGHT = 720;
    private const int WATCHED_FRAMES = 60;

    private readonly TemporaryFolder mHome = new();
    private readonly VirtualDisplay mDisplay = new();
    /// <summary>
    /// One entry per dragged frame: whether the camera has moved since the entry before, and how
    /// many pictures had been drawn in all by then.
    /// </summary>
    private readonly List<(bool HasCameraMoved, long Pictures)> mDrag = [];
    private SceneLayer mScene = null!;
    /// <summary>
    /// Starts at -1 because 0 is the result hoped for: a Director that never got as far as counting
    /// must not pass.
    /// </summary>
    private long mStillPictures = -1;
    private long mTurningPictures = -1;
    private int mGlobePixels;

    public StillScreenWindowTests() => NativeEnvironment.UseDisplayAndHome(mDisplay, mHome.Path);

    /// <summary>
    /// Gathers the errors logged during the run; the test asserts that there were none.
    /// </summary>
    public ILogger Logger { get; } = new ErrorLog();

    float IViewClient.SpeedFactor => 1;

    bool IViewClient.AllowsLand => true;

    bool IViewClient.IsViewingOwnSettlement => false;

    IEnumerable<Rect> IViewClient.CoveredScreenRects => [];

    void IViewClient.SaveSettlement() { }

    void IViewClient.SetRenderMode(RenderMode pMode) { }

    public void Dispose()
    {
        mDisplay.Dispose();
        mHome.Dispose();
    }

    [Fact]
    public void A_still_globe_draws_no_picture_a_turning_one_draws_a_few_and_a_drag_draws_every_frame()
    {
        using (var host = new DesktopHost("Feldrun"))
        {
            App.Start(host);
            // The views get their client before the solar system is created, so it is in place for
            // whatever they ask of it.
            Views.Client = this;
            var space = SolarSystem.Create(App.Root);
            space.Tarq.InitVC(null, null, () => true);
            space.Tarq.CreateGlobe(false);
            space.Show(RenderMode.Tarq);
            // Attached only after the globe has been created, since the Director takes the globe's
            // camera.
            App.Root.Add(new Node("Director")).Attach(new Director(this, space.Tarq.GetGlobeCam()));
            // Kept in a field because the Director reads its count of pictures; it must be set
            // before Run starts the frames.
            mScene = new SceneLayer(host.Gl);
            host.Run([mScene, new GuiLayer(host.Gl)]);
        }

        Assert.Empty(((ErrorLog)Logger).Errors);
        Assert.Equal(0, mStillPictures);
        // Drawing nothing would also give a count of 0, so the still window must show a lit planet
        // on more than a tenth of its 921,600 pixels.
        Assert.True(mGlobePixels > WIDTH * HEIGHT / 10, $"The still window showed {mGlobePixels} pixels of the globe.");

        // The globe turns by a hundredth of a degree a frame, which shows only every few frames.
        Assert.InRange(mTurningPictures, 1, WATCHED_FRAMES / 3);

        // The last entry is left out because each one is compared with its successor.
        var moves = Enumerable.Range(0, mDrag.Count - 1).Where(frame => mDrag[frame].HasCameraMoved).ToList();
        Assert.True(moves.Count > mDrag.Count / 2, $"The camera moved in {moves.Count} of {mDrag.Count} frames.");
        // A move seen in one entry is drawn by the time of the next: if the camera moved at a
        // count of 70, the next entry must hold 71, neither skipped nor drawn twice.
        Assert.All(moves, frame => Assert.Equal(mDrag[frame].Pictures + 1, mDrag[frame + 1].Pictures));
    }

    /// <summary>Pixels that are neither black nor the dim grey of the stars: the lit planet.</summary>
    private static int LitPixels(SKBitmap pPicture) =>
        pPicture.Pixels.Count(pixel => pixel.Red > 90 && pixel.Red > pixel.Blue + 30);

    private sealed class Director(StillScreenWindowTests pTest, GlobeCam pCamera) : Component
    {
        private const int DRAG_FRAMES = 30;
        /// <summary>
        /// Thirty steps of 6 pixels go 180 to the right, from 640 to 820, so the pointer stays
        /// inside the window.
        /// </summary>
        private const int DRAG_STEP = 6;

        protected override void OnStart() => StartRoutine(Direct());

        private IEnumerable<Wait> Direct()
        {
            // The window is mapped by the first frame.
            yield return Wait.Frame;
            pTest.mDisplay.Do(
                "search", "--name", "^Feldrun$", "windowmove", "%@", 0, 0, "windowsize", "--sync", "%@", WIDTH, HEIGHT);
            var tiles = App.Root.FindAll<GlobeTileVC>().ToList();
            // Textures that arrive later would change the picture and spoil the count for the
            // still globe.
            yield return Wait.Until(() => Device.ScreenSize == new System.Numerics.Vector2(WIDTH, HEIGHT)
                && tiles.All(tile => tile.HasLoadingTexturesCompleted));

            // The globe's own speed is kept, to be given back for the turning phase.
            var turn = pCamera.Globe.RotationSpeedY;
            pCamera.Globe.RotationSpeedY = 0;
            // Ten frames for the stopped globe to come to rest before the counting begins.
            foreach (var wait in Frames(10))
                yield return wait;
            var before = pTest.mScene.PicturesDrawn;
            foreach (var wait in Frames(WATCHED_FRAMES))
                yield return wait;
            pTest.mStillPictures = pTest.mScene.PicturesDrawn - before;
            // Taken while the globe still stands, after the count has been read.
            using (var picture = pTest.mDisplay.Capture(SKRectI.Create(WIDTH, HEIGHT)))
                pTest.mGlobePixels = LitPixels(picture);

            pCamera.Globe.RotationSpeedY = turn;
            before = pTest.mScene.PicturesDrawn;
            foreach (var wait in Frames(WATCHED_FRAMES))
                yield return wait;
            pTest.mTurningPictures = pTest.mScene.PicturesDrawn - before;

            // The right button pans, by real events from the display.
            pCamera.Globe.RotationSpeedY = 0;
            pTest.mDisplay.Do("mousemove", WIDTH / 2, HEIGHT / 2, "mousedown", 3);
            yield return Wait.Frame;
            // Taken after the button is down and a frame has passed, so the first entry tells only
            // of movement from dragging.
            var seen = pCamera.Camera.World;
            for (var i = 0; i < DRAG_FRAMES; i++)
            {
                // Each step is followed by a frame, so the moves are spread over the frames
                // instead of arriving together.
                pTest.mDisplay.Do("mousemove_relative", "--", DRAG_STEP, 0);
                yield return Wait.Frame;
                pTest.mDrag.Add((pCamera.Camera.World != seen, pTest.mScene.PicturesDrawn));
                seen = pCamera.Camera.World;
            }

            pTest.mDisplay.Do("mouseup", 3);
            App.Quit();
        }

        private static IEnumerable<Wait> Frames(int pCount) => Enumerable.Repeat(Wait.Frame, pCount);
    }
}
