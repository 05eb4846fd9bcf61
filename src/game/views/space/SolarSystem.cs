using Tarq.Art;

namespace Tarq.Client.ViewController;

/// <summary>The whole 3D scene. Earth and Tarq never show together, so both lie at the origin.</summary>
public sealed class SolarSystem
{
    private const double EARTH_FIELD_OF_VIEW = 30;

    /// <summary>Where the sun stands from Tarq's globe, which turns beneath it.</summary>
    public static readonly Vec3 TOWARDS_SUN = new(-1, 0.25, 0.9);
    private static readonly Color EARTH_AIR = Color.FromRgb(0x6FB1FF, 0.8f);

    private readonly Spatial mHeavens;
    private readonly Camera mSunCamera;

    private SolarSystem(Node pRoot)
    {
        mHeavens = pRoot.Add(new Spatial("Solar system") { IsActive = false });
        var sun = mHeavens.Add(new Sunlight { Color = new(1, 0.98f, 0.94f), Ambient = new(0.3f, 0.3f, 0.36f) });
        sun.LookAt(-TOWARDS_SUN);
        mHeavens.Add(new Stars());
        LensFlare = mHeavens.Add(new LensFlare());
        mSunCamera = mHeavens.Add(
            new Camera("Sun camera") { IsActive = false, Rotation = Rotation.LookingAlong(TOWARDS_SUN) });

        Earth = mHeavens.Add(
            new Model("Earth", SpherePatch.Whole.CreateMesh(48, 96, PlanetVC.GLOBE_RADIUS)) { IsActive = false });
        Earth.Add(new Atmosphere(PlanetVC.GLOBE_RADIUS, EARTH_AIR));
        EarthCamera = GlobeCam.Create(Earth.Attach<SphereRotator>(), EARTH_FIELD_OF_VIEW);
        Rocket = RocketController.Create(mHeavens, Earth);
        Tarq = TiledPlanetVC.Create(pRoot);
        pRoot.Attach<MarkerPicker>();
        Intro = Intro.Create(pRoot, this);
    }

    public TiledPlanetVC Tarq { get; }

    public Model Earth { get; }

    public GlobeCam EarthCamera { get; }

    public RocketController Rocket { get; }

    public LensFlare LensFlare { get; }

    /// <summary>What a new game opens with, over Earth and then over Tarq.</summary>
    public Intro Intro { get; }

    public static SolarSystem Create(Node pParent) => new(pParent.Add(new Spatial("View 3D")));

    /// <param name="pLocation">What the camera of Tarq's globe is to stand over.</param>
    public void Show(RenderMode pMode, PlanetaryLocation? pLocation = null)
    {
        if (pMode is RenderMode.Undefined or RenderMode.Transit)
            return;

        mHeavens.IsActive = pMode != RenderMode.Grid;
        mSunCamera.IsActive = pMode == RenderMode.Sun;
        ShowEarth(pMode == RenderMode.Earth);
        ShowTarq(pMode, pLocation);
    }

    /// <summary>Earth's picture is large, and kept only while it shows.</summary>
    private void ShowEarth(bool pIsShown)
    {
        Earth.IsActive = pIsShown;
        Earth.Material.Texture = pIsShown ? Earth.Material.Texture ?? ShippedPictures.Load(EarthMap.PATH) : null;
        EarthCamera.SetActive(pIsShown);
    }

    private void ShowTarq(RenderMode pMode, PlanetaryLocation? pLocation)
    {
        Tarq.HideGlobe();
        Tarq.HideGrid();
        if (pMode == RenderMode.Tarq)
            Tarq.ShowGlobe(pLocation);
        else if (pMode == RenderMode.Grid)
            Tarq.ShowGrid();
    }
}
