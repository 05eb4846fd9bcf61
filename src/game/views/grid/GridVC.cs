namespace Tarq.Client.ViewController;

/// <summary>
/// The player's settlement close up: its ground, a model for every building, an orbit camera, a sun and the sky. It
/// takes turns with the globe, and is built once, slowly, under a progress bar.
/// </summary>
public sealed partial class GridVC : SpatialVC
{
    public const float PLANET_RADIUS_SCALING = 2000;

    private const int METRES_PER_KM = 1000;

    private bool mIsOrbitOnGround;

    private bool mIsCreating;

    private GridVC(GridCam pCamera, GridSubTilesVC pSurface, GridBuildingsVC pBuildings, GridSunVC pSun,
        GridAtmosphereVC pAtmosphere) =>
        (Camera, _Surface, _Buildings, _Sun, _Atmosphere) = (pCamera, pSurface, pBuildings, pSun, pAtmosphere);

    public GridCam Camera { get; }

    public GridSubTilesVC _Surface { get; }

    public GridBuildingsVC _Buildings { get; }

    public GridSunVC _Sun { get; }

    public GridAtmosphereVC _Atmosphere { get; }

    public float ElevationScaling { get; set; } = 1;

    public float PlanetRadiusScaling { get; set; } = PLANET_RADIUS_SCALING;

    /// <summary>
    /// A creation has run to its end. Cleared when another settlement takes the place of the shown one.
    /// </summary>
    public bool IsCreated { get; set; }

    public float PlanetRadius3D { get; private set; }

    public float PlanetRadiusReal { get; private set; }

    public CoordReturnsFloatCallback GetElevation { get; private set; } = _ => float.NaN;

    /// <summary>With its longitude from 0 to 360.</summary>
    public PlanetaryCoord CenterCoord { get; private set; } = new();

    public GridData? GridData { get; private set; }

    public Buildings? Buildings { get; private set; }

    public GameLog? GameLog { get; private set; }

    /// <summary>
    /// A creation was started and has neither ended nor lost its dialog: a dialog that takes the place of the layout
    /// or of the progress ends it, and so does a failure to load the heights. The next request then starts anew.
    /// </summary>
    public bool IsUnderCreation => mIsCreating && !IsCreated && Dialogs.IsShowing;

    /// <summary>The grid is new, and its buildings are yet to be rebuilt from the game log.</summary>
    public bool NeedsToReconstructBuildings { get; private set; }

    /// <summary>Where the layout and the progress are shown.</summary>
    public IGridDialogs Dialogs { get; set; } = new GridDialogs();

    /// <summary>3D units per metre.</summary>
    public float RealTo3DConstant => PlanetRadius3D / (PlanetRadiusReal * METRES_PER_KM);

    public float ElevationFactor => ElevationScaling * RealTo3DConstant;

    /// <summary>Builds the view, hidden. The globe is what turns while the grid does not show.</summary>
    public static GridVC Build(Node pParent, Spatial? pTarqGlobe)
    {
        var root = pParent.Add(new Spatial("Grid") { IsActive = false });
        root.Add(new Node("Grid templates")).Attach<GridTemplates>();
        var atmosphere = GridAtmosphereVC.Create(root);
        var sun = GridSunVC.Create(atmosphere.Node, pTarqGlobe);
        atmosphere.Sun = sun;
        var camera = GridCam.Create(root);
        camera.Sun = sun._SunLight;
        var surface = root.Add(new Spatial("Surface")).Attach<GridSubTilesVC>();
        surface.LocationCamera = camera.Camera;
        return root.Attach(new GridVC(
            camera, surface, root.Add(new Spatial("Buildings")).Attach<GridBuildingsVC>(), sun, atmosphere));
    }

    /// <summary>A second call changes nothing.</summary>
    public void InitVC(
        TiledPlanetTextureCache pColorMapTextures, float pRadius3D, float pRadiusReal,
        CoordReturnsFloatCallback pGetElevation, BuildingCallback? pBuildingWasClicked,
        BooleanReturnCallback pIsCameraMovementAllowedByUser)
    {
        if (IsInitialized)
            return;

        (GetElevation, PlanetRadius3D, PlanetRadiusReal) =
            (pGetElevation, PlanetRadiusScaling * pRadius3D, pRadiusReal);
        Camera.InitCam(pIsCameraMovementAllowedByUser);
        _Surface.InitVC(PlanetRadius3D, PlanetRadiusReal, ElevationFactor, pGetElevation, pColorMapTextures);
        _Buildings.InitVC(
            PlanetRadius3D, PlanetRadiusReal, RealTo3DConstant, ElevationFactor, pGetElevation, pBuildingWasClicked);
        MarkInitialized();
    }

    /// <summary>
    /// The grid shows the own colony alone, so once it has been asked for, its sun keeps that colony's longitude
    /// whatever other place is selected.
    /// </summary>
    public void SetLocation(PlanetaryLocation? pLocation)
    {
        if (pLocation is not null && GridData is null)
            _Sun.SettlementLongitude = pLocation.Coord.Lon;
    }

    public void Show()
    {
        RequireInitialized();
        if (!IsCreated)
            throw new InvalidOperationException($"{nameof(GridVC)} used without being created!");

        _Sun.TransferSunRotationFromGlobeToGrid();
        Node.IsActive = true;
        Camera.SetActive(true);

        // The ground can be found once it is part of the stage, that is once it shows.
        if (!mIsOrbitOnGround)
            Camera.StandOnGround(_Buildings.Node);
        mIsOrbitOnGround = true;
    }

    public void Hide()
    {
        Node.IsActive = false;
        if (IsCreated)
            _Sun.TransferSunRotationFromGridToGlobe();
        Camera.SetActive(false);
    }
}
