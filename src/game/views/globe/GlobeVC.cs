namespace Tarq.Client.ViewController;

/// <summary>Tarq as seen from orbit: its tiles, its markers and the camera that circles it.</summary>
public sealed class GlobeVC(GlobeCam pCamera, GlobeTilesVC pTiles, GlobeLocationsVC pLocations) : SpatialVC
{
    /// <summary>
    /// Wide enough that from the distance at which a colony's camera starts, one diameter from the centre, the planet
    /// shows its curve at the sides of the screen, and that the intro's distance for choosing a landing site shows the
    /// whole planet at half the screen's height.
    /// </summary>
    private const double FIELD_OF_VIEW = 45;

    private static readonly Color AIR = Color.FromRgb(0xE9B996, 0.55f);

    public GlobeCam _Camera { get; } = pCamera;

    public GlobeTilesVC _Tiles { get; } = pTiles;

    public GlobeLocationsVC _Locations { get; } = pLocations;

    public static GlobeVC Build(Node pParent)
    {
        var globe = pParent.Add(new Spatial("Globe") { IsActive = false });
        globe.Add(new Atmosphere(PlanetVC.GLOBE_RADIUS, AIR) { Height = 0.035 });
        return globe.Attach(new GlobeVC(
            GlobeCam.Create(globe.Attach<SphereRotator>(), FIELD_OF_VIEW),
            globe.Add(new Spatial("Tiles")).Attach<GlobeTilesVC>(),
            globe.Add(new Spatial("Locations")).Attach<GlobeLocationsVC>()));
    }

    public void InitVC(
        TiledPlanetTextureCache pColorMap, TiledPlanetTextureCache pNormalMap, TiledPlanetTextureCache pHeightMap,
        float pRadius3D, float pOffsetZoomCorrectionFactor, TarqLocationCallback? pLocationWasClicked,
        BooleanReturnCallback pIsCameraMovementAllowedByUser)
    {
        MarkInitialized();
        _Camera.InitCam(pIsCameraMovementAllowedByUser, pOffsetZoomCorrectionFactor);
        _Tiles.InitVC(pColorMap, pNormalMap, pHeightMap, _Camera.Camera, pRadius3D);
        _Locations.InitVC(pRadius3D, pLocationWasClicked);
    }

    public void Create(bool pIsShowingHeightMap) => Initialized(_Tiles).Create(pIsShowingHeightMap);

    public void Create(
        bool pIsShowingHeightMap, Settlement? pSettlement, TarqSettlements? pTarqSettlements, GuiMode pGuiMode,
        LocationDetails pLocationDetails)
    {
        Create(pIsShowingHeightMap);
        CreateLocations(pSettlement, pTarqSettlements, pGuiMode, pLocationDetails);
    }

    /// <summary>Without a location the camera stays where it is.</summary>
    public void Show(PlanetaryLocation? pLocation)
    {
        RequireInitialized();
        if (pLocation is not null)
            (_Camera.PanLat, _Camera.PanLon) = (pLocation.Coord.Lat, pLocation.Coord.Lon);

        _Camera.SetPolarPosition();
        SetActive(true);
    }

    public void Hide() => Initialized(this).SetActive(false);

    public void SetLocation(PlanetaryLocation? pLocation)
    {
        RequireInitialized();
        if (IsRunning && pLocation is not null)
            _Camera.StartAnimation(pLocation.Coord);

        _Locations.SetLocation(pLocation);
    }

    public void SetLocationRenderParameters(GuiMode pGuiMode, LocationDetails pLocationDetails) =>
        _Locations.SetRenderParameters(pGuiMode, pLocationDetails);

    public void CreateLocations(
        Settlement? pSettlement, TarqSettlements? pTarqSettlements, GuiMode pGuiMode,
        LocationDetails pLocationDetails) =>
        Initialized(_Locations).CreateLocations(pSettlement, pTarqSettlements, pGuiMode, pLocationDetails);

    public void UpdateLocations() => Initialized(_Locations).UpdateLocations();

    public void ShowHeightMap(bool pIsShowingHeightMap) => _Tiles.LoadTextures(pIsShowingHeightMap);

    public GlobeLocationVC? GetSettlementMarker() => _Locations.SettlementMarker;

    private void SetActive(bool pIsActive)
    {
        Node.IsActive = pIsActive;
        _Camera.SetActive(pIsActive);
    }
}
