using System.Numerics;

namespace Tarq.Client.Animations;

/// <summary>
/// The first minutes of a new game: captions over Earth, the choice of a sponsor by its launch site, the launch, the
/// voyage, the approach to Tarq and the choice of a landing site. It ends by handing both choices to the client.
/// </summary>
public sealed partial class Intro : Component
{
    private const float POSITION_TOLERANCE = 0.1f;
    private const float OFFSET_TOLERANCE = 0.001f;
    private const float FADE_TOLERANCE = 0.001f;

    /// <summary>The fader's speed is a share of the remaining way per frame at this frame rate.</summary>
    private const float FADER_FRAME_RATE = 30;

    private Intro(SolarSystem pSpace, IntroScreen pScreen)
    {
        (Earth, EarthCamera, Rocket, LensFlare) = (pSpace.Earth, pSpace.EarthCamera, pSpace.Rocket, pSpace.LensFlare);
        (TarqController, TarqCamera) = (pSpace.Tarq, pSpace.Tarq.Globe._Camera);
        View3D = pSpace.Tarq.Spatial.Parent as Spatial ?? pSpace.Tarq.Spatial;
        TarqGlobe = pSpace.Tarq.Globe.Spatial;
        TarqRotator = TarqCamera.Globe;
        EarthLocationFolder = Earth.Add(new Spatial("Launch sites"));
        TarqLocationFolder = TarqGlobe.Add(new Spatial("Landing site"));
        (IntroText, IntroText2, IntroFader) = (pScreen.IntroText, pScreen.IntroText2, pScreen.Fader);
    }

    /// <summary>The client that started the intro.</summary>
    public Client? Client { get; private set; }

    /// <summary>Landscape means either landscape orientation; every other one counts as portrait.</summary>
    public ScreenOrientation ScreenOrientation { get; private set; }

    /// <summary>When the new colony's clock starts.</summary>
    public DateTime GameTime { get; private set; }

    public MLLText IntroText { get; }

    /// <summary>Shows only the length of the voyage, on black.</summary>
    public MLLText IntroText2 { get; }

    public Widget IntroFader { get; }

    public GlobeCam EarthCamera { get; }

    public Spatial EarthLocationFolder { get; }

    public GlobeCam TarqCamera { get; }

    public Spatial Earth { get; }

    public RocketController Rocket { get; }

    public Spatial View3D { get; }

    public Spatial TarqGlobe { get; }

    public Spatial TarqLocationFolder { get; }

    public LensFlare LensFlare { get; }

    public IntroPhase Phase { get; private set; }

    /// <summary>The screen offset that the active camera moves to; z is always 0.</summary>
    public Vector3 CameraOffsetTarget { get; set; }

    public float CameraOffsetSpeed { get; set; }

    /// <summary>Latitude, longitude and zoom radius that the active camera moves to.</summary>
    public Vector3 CameraPositionTarget { get; set; }

    public float CameraPositionSpeed { get; set; }

    public Color ColorTarget { get; private set; }

    public float ColorSpeed { get; private set; }

    public TiledPlanetVC TarqController { get; }

    public SphereRotator TarqRotator { get; }

    /// <summary>The sponsor, once confirmed.</summary>
    public OrganizationDef? OrganizationDef { get; private set; }

    /// <summary>The landing site as it is being chosen, and finally the one handed to the client.</summary>
    public TarqSettlement? TarqSettlement { get; private set; }

    public ChooseOrganizationPanelController? ChooseOrgPanel { get; private set; }

    public ChooseLandingSitePanelController? ChooseLandingSitePanel { get; private set; }

    public GlobeLocationVC? LandingSiteVisual { get; private set; }

    /// <summary>Hides the component's own flag of that name, which tells whether it steps at all.</summary>
    public new bool IsRunning => Phase is not (IntroPhase.NotStarted or IntroPhase.Ended);

    /// <summary>The player may turn the globe only while one of the two choices is open.</summary>
    public bool AllowsInput => Phase is IntroPhase.NotStarted or IntroPhase.ChooseOrganization
        or IntroPhase.ChooseLandingSite;

    public bool IsLandscape => ScreenOrientation is ScreenOrientation.LandscapeLeft or ScreenOrientation.LandscapeRight;

    private Client Started => Client ?? throw new InvalidOperationException("The intro has not been started.");

    /// <summary>
    /// Builds the intro into the scene, with its captions on a canvas of their own. The intro follows the screen's
    /// turns and sizes, so it brings a watcher of them unless the scene has one.
    /// </summary>
    public static Intro Create(Node pParent, SolarSystem pSpace)
    {
        var screen = IntroScreen.Create(pParent);
        if (App.Root.Find<DeviceChange>(pIncludeInactive: true) is null)
            screen.Canvas.Attach(new DeviceChange());
        return screen.Canvas.Attach(new Intro(pSpace, screen));
    }

    /// <summary>
    /// Plays the intro from its start. A second intro in one run starts from the same state as the first.
    /// </summary>
    public void StartIntro(Client pClient, DateTime pGameTime, ScreenOrientation pScreenOrientation)
    {
        Client.Logger.Info("Intro started!");
        (Client, GameTime, ScreenOrientation) = (pClient, pGameTime, pScreenOrientation);
        DeviceChange.ScreenOrientationWasChanged -= OnScreenOrientationChanged;
        DeviceChange.ScreenOrientationWasChanged += OnScreenOrientationChanged;
        DeviceChange.ResolutionWasChanged -= OnResolutionChanged;
        DeviceChange.ResolutionWasChanged += OnResolutionChanged;
        Reset();
        PlayIntro1();
    }

    /// <summary>Moves the intro to a phase without any of its entry steps.</summary>
    public void SetPhase(IntroPhase pPhase) => Phase = pPhase;

    public DialogBoxWidthMode GetDialogBoxWidthMode() =>
        IsLandscape ? DialogBoxWidthMode.HalfLeft : DialogBoxWidthMode.Normal;

    public DialogBoxHeightMode GetDialogBoxHeightMode() =>
        IsLandscape ? DialogBoxHeightMode.FlexCenter : DialogBoxHeightMode.FlexTop;

    public void OnScreenOrientationChanged(ScreenOrientation pScreenOrientation)
    {
        ScreenOrientation = pScreenOrientation;
        AlignToScreenOrientation();
    }

    /// <summary>A square screen counts as landscape.</summary>
    public void OnResolutionChanged(Vector2 pScreenSize) =>
        OnScreenOrientationChanged(
            pScreenSize.X >= pScreenSize.Y ? ScreenOrientation.LandscapeLeft : ScreenOrientation.Portrait);

    /// <summary>Whether the camera is still away from the targets, by what the flags ask.</summary>
    public bool CameraNeedsMoving(GlobeCam pCamera, bool pCheckPosition, bool pCheckOffset) =>
        (pCheckPosition && pCamera.DistanceTo(CameraPositionTarget) >= POSITION_TOLERANCE)
        || (pCheckOffset && !IsOffsetReached(pCamera));

    /// <summary>One frame's step of the camera towards the targets.</summary>
    public void MoveCamera(GlobeCam pCamera, bool pAnimatePosition, bool pAnimateOffset)
    {
        if (pAnimatePosition)
            pCamera.PolarPosition = Vector3.Lerp(
                pCamera.PolarPosition, CameraPositionTarget, Views.ShareOfWay(CameraPositionSpeed));
        if (pAnimateOffset)
            pCamera.Offset = Vector2.Lerp(
                pCamera.Offset, OffsetTarget, Views.ShareOfWay(CameraOffsetSpeed));

        pCamera.SetPolarPosition(pCamera.PanLat, pCamera.PanLon, pCamera.ZoomRadius, true, pCamera.Offset);
    }

    protected override void OnFrame()
    {
        if (IsRunning)
            Step();
    }

    /// <summary>The device's events are the run's; a scene that goes takes its intro's handlers with it.</summary>
    protected override void OnDestroyed()
    {
        DeviceChange.ScreenOrientationWasChanged -= OnScreenOrientationChanged;
        DeviceChange.ResolutionWasChanged -= OnResolutionChanged;
    }

    /// <summary>The camera has turned to the rocket only once the rocket has moved this frame.</summary>
    protected override void OnLateFrame()
    {
        if (Phase is IntroPhase.Intro2 or IntroPhase.Intro2Fadeout)
            FollowRocket();
    }

    private Vector2 OffsetTarget => new(CameraOffsetTarget.X, CameraOffsetTarget.Y);

    private bool IsOffsetReached(GlobeCam pCamera) => pCamera.DistanceTo(OffsetTarget) < OFFSET_TOLERANCE;

    private void SetOffsetTarget(float pX, float pY, float pSpeed = 0.1f) =>
        (CameraOffsetTarget, CameraOffsetSpeed) = (new Vector3(pX, pY, 0), pSpeed);

    private void SetPositionTarget(PlanetaryCoord pCoord, float pZoomRadius, float pSpeed) =>
        (CameraPositionTarget, CameraPositionSpeed) = (new Vector3(pCoord.Lat, pCoord.Lon, pZoomRadius), pSpeed);

    private void FollowRocket() => EarthCamera.Camera.LookAt(Rocket.Spatial.WorldPosition);

    /// <returns>Whether the fade is done.</returns>
    private bool AnimateFader()
    {
        var share = ColorSpeed * Clock.FrameSeconds * FADER_FRAME_RATE * Started.SpeedFactor;
        IntroFader.Background = Color.Lerp(IntroFader.Background, ColorTarget, Math.Clamp(share, 0, 1));
        return Math.Abs(IntroFader.Background.A - ColorTarget.A) < FADE_TOLERANCE;
    }

    private void StartFader(Color pFrom, Color pTo)
    {
        (IntroFader.Background, IntroFader.IsActive) = (pFrom, true);
        (ColorTarget, ColorSpeed) = (pTo, 0.07f);
    }
}
