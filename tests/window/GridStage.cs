using System.Diagnostics;
using SkiaSharp;
using Tarq.Client;
using Tarq.Shared;

namespace Tarq.Desktop.Tests;

/// <summary>
/// The grid view of a colony in the real window and renderer, in this process: a scene is set, left to settle for a
/// few frames, and photographed from the display.
/// </summary>
internal sealed class GridStage : IViewClient, IGridDialogs
{
    private readonly VirtualDisplay mDisplay;
    private readonly List<Func<IEnumerable<Wait>>> mScenes = [];
    private int mWidth;
    private int mHeight;

    public GridStage(VirtualDisplay pDisplay) => mDisplay = pDisplay;

    public ILogger Logger { get; } = new ErrorLog();

    public float SpeedFactor => 1;

    public bool AllowsLand => true;

    public bool IsViewingOwnSettlement => false;

    public IEnumerable<Rect> CoveredScreenRects => [];

    public GridVC Grid { get; private set; } = null!;

    /// <summary>
    /// When set, the layout and progress dialogs show in the dialog box and are photographed to these files.
    /// </summary>
    public (string Layout, string Progress)? DialogPictures { get; set; }

    /// <summary>Frames per second of the timed scene, with the target rate lifted.</summary>
    public double FramesPerSecond { get; private set; }

    /// <summary>
    /// The work of all the process's threads, the renderer's among them, per frame of the timed scene.
    /// </summary>
    public double ProcessorMillisecondsPerFrame { get; private set; }



    /// <summary>The models and the window's size in the timed scene.</summary>
    public (int Models, int Width, int Height) TimedSetting { get; private set; }

    public void SaveSettlement() { }

    public void SetRenderMode(RenderMode pMode) { }

    public void ShowLayoutDialog(GridLayout pLayout, SimpleCallback pConfirmed) => pConfirmed();

    public void ShowProgressBar(ProgressBarWorkerMethod pWorker)
    {
        var panel = App.Root.Add(new Node("Progress")).Attach(new SilentBar());
        panel.StartRoutine(pWorker(panel));
    }

    public void Hide() => App.Root.Find<SilentBar>()?.Node.Destroy();

    public bool IsShowing => true;

    /// <summary>Opens the window at that size, builds the colony's grid, and runs the scenes until the last.</summary>
    public void Run(Func<Settlement> pColony, int pWidth, int pHeight, Action<GridVC> pPrepare)
    {
        using var host = new DesktopHost("Feldrun");
        App.Start(host);
        (mWidth, mHeight) = (pWidth, pHeight);
        Views.Client = this;
        GameDefs.LoadGameDef();
        App.Root.Add(new Node("View library")).Attach(new ViewLib());
        var space = SolarSystem.Create(App.Root);
        space.Tarq.InitVC(null, null, () => true);
        Grid = (GridVC)space.Tarq.Grid!;
        Grid.Dialogs = DialogPictures is null ? this : ShowDialogBox();
        App.Root.Attach(new Director(this, space, pColony(), pPrepare));
        host.Run([new SceneLayer(host.Gl), new GuiLayer(host.Gl)]);
    }

    /// <summary>Shows the grid from a camera, at an angle of the sun, and saves what the window shows.</summary>
    public void AddScene(string pFile, float pRadius, float pInclination, float pAzimuth, float pSunAngle) =>
        mScenes.Add(() => Scene(pFile, pRadius, pInclination, pAzimuth, pSunAngle));

    /// <summary>Counts the frames per second over that many frames, seen from a camera, after they settled.</summary>
    public void AddTimedScene(int pFrames, float pRadius, float pInclination, float pAzimuth, float pSunAngle) =>
        mScenes.Add(() => TimedScene(pFrames, pRadius, pInclination, pAzimuth, pSunAngle));

    private IEnumerable<Wait> TimedScene(int pFrames, float pRadius, float pInclination,
        float pAzimuth, float pSunAngle)
    {
        foreach (var wait in Look(pRadius, pInclination, pAzimuth, pSunAngle))
            yield return wait;

        // The scene holds still, and a still scene is not drawn again unless asked.
        var host = (DesktopHost)App.Host;
        host.IsDrawingEveryFrame = true;
        var (watch, first, work) =
            (Stopwatch.StartNew(), Clock.FrameCount, Process.GetCurrentProcess().TotalProcessorTime);
        for (var i = 0; i < pFrames; i++)
            yield return Wait.Frame;
        host.IsDrawingEveryFrame = false;

        var frames = Clock.FrameCount - first;
        FramesPerSecond = frames / watch.Elapsed.TotalSeconds;
        ProcessorMillisecondsPerFrame =
            (Process.GetCurrentProcess().TotalProcessorTime - work).TotalMilliseconds / frames;
        TimedSetting = (Grid._Buildings.Models.Count(), (int)Device.ScreenSize.X, (int)Device.ScreenSize.Y);
    }

    /// <param name="pSunAngle">Degrees of the sun's turn from noon.</param>
    private IEnumerable<Wait> Look(float pRadius, float pInclination, float pAzimuth, float pSunAngle)
    {
        (Grid._Sun.RotationSpeed, Grid._Sun._SunAxis.Angles) =
            (0, new Vec3(0, 0, GridSunVC.NOON_AXIS_ANGLE + pSunAngle));
        var camera = Grid.Camera;
        (camera.Radius, camera.Inclination, camera.Azimuth) = (pRadius, pInclination, pAzimuth);
        camera.PositionCamera();
        camera.Sun!.ShadowDistance = pRadius * camera.ShadowDistanceRadiusFactor;
        for (var i = 0; i < 12; i++)
            yield return Wait.Frame;
    }

    private IEnumerable<Wait> Scene(string pFile, float pRadius, float pInclination, float pAzimuth, float pSunAngle)
    {
        foreach (var wait in Look(pRadius, pInclination, pAzimuth, pSunAngle))
            yield return wait;

        Photograph(pFile);
    }

    private void Photograph(string pFile)
    {
        using var picture = mDisplay.Capture(SKRectI.Create((int)Device.ScreenSize.X, (int)Device.ScreenSize.Y));
        using var file = File.Create(pFile);
        picture.Encode(file, SKEncodedImageFormat.Png, 100);
    }

    /// <summary>The English texts and the game's dialog box on a canvas of their own.</summary>
    private static GridDialogs ShowDialogBox()
    {
        MLL.Init(new DummyLogger(), "/Texts");
        MLL.AddLanguagesFromShippedFiles("/Texts", LanguageCreatorType.OstrelGames);
        ViewLib.InstallSprites();
        App.Root.Add(new Node("View library components")).Attach<ViewLibComponents>();
        var canvas = App.Root.Add(new Canvas());
        DialogBox.Create().Init(canvas, 1040, 1480, 660, 920, 48);
        return new GridDialogs();
    }

    /// <summary>Photographs the layout dialog, confirms it, and photographs the progress dialog.</summary>
    private IEnumerable<Wait> GoThroughDialogs()
    {
        var (layout, progress) = DialogPictures!.Value;
        yield return Wait.Until(() => DialogBox.IsShowing);
        for (var i = 0; i < 6; i++)
            yield return Wait.Frame;

        Photograph(layout);
        DialogBox.Instance!.Button1Clicked();
        yield return Wait.Until(() => App.Root.Find<ProgressBarPanelController>() is { } bar && DialogBox.IsShowing);
        yield return Wait.Seconds(1);
        Photograph(progress);
    }

    private sealed class Director(GridStage pStage, SolarSystem pSpace, Settlement pColony, Action<GridVC> pPrepare)
        : Component
    {
        protected override void OnStart() => StartRoutine(Direct());

        private IEnumerable<Wait> Direct()
        {
            // The window is mapped by the first frame.
            yield return Wait.Frame;
            pStage.mDisplay.Do(
                "search", "--name", "^Feldrun$", "windowmove", "%@", 0, 0, "windowsize", "--sync", "%@",
                pStage.mWidth, pStage.mHeight);
            if (pStage.DialogPictures is not null)
            {
                var english = MLL.SetActiveLanguage("en");
                yield return Wait.Until(() => english.IsCompleted);
            }

            pSpace.Tarq.SetLocation(pColony);
            pSpace.Tarq.CreateGrid(pColony.Coord, pColony);
            if (pStage.DialogPictures is not null)
            {
                foreach (var wait in pStage.GoThroughDialogs())
                    yield return wait;
            }

            yield return Wait.Until(() => pStage.Grid.IsCreated);

            pSpace.Show(RenderMode.Grid);
            pPrepare(pStage.Grid);
            App.TargetFrameRate = 1000;
            foreach (var scene in pStage.mScenes)
            {
                foreach (var wait in scene())
                    yield return wait;
            }

            App.Quit();
        }
    }

    private sealed class SilentBar : ProgressBarPanelController
    {
        public override void SetProgressBarMax(float pMax) { }

        public override void UpdateProgress(string? pDescriptionKey, float pValue) { }
    }
}

/// <summary>Keeps the errors of the grid view, which the pictures would not show.</summary>
internal sealed class ErrorLog : LoggerBase
{
    public List<string> Errors { get; } = [];

    public override void AddEntry(System.Globalization.CultureInfo pCulture, LogEntryType pType,
        string pText, params object?[] pArgs)
    {
        if (pType is LogEntryType.Error or LogEntryType.Warning)
            Errors.Add(string.Format(pCulture, pText, pArgs));
    }
}
