/*
 * Joins the globe and the grid view under one root and passes calls on to them. Create builds
 * both, and InitVC must then run once, to fill the shared caches and hand them to the two views.
 * After that ShowGlobe and ShowGrid switch between the views, each hiding the other. The grid may
 * be null, in which case calls meant for it do nothing or return null.
 */
namespace Tarq.Client.ViewController;

/// <summary>The root of all that is seen of Tarq: the globe, the grid view, and the maps that they share.</summary>
public sealed partial class TiledPlanetVC(GlobeVC pGlobe) : PlanetVC
{
    public GlobeVC Globe { get; } = pGlobe;

    public GridVC? Grid { get; set; }

    /// <summary>Builds the view with its globe hidden.</summary>
    public static TiledPlanetVC Create(Node pParent)
    {
        var root = pParent.Add(new Spatial("Tarq"));
        var globe = GlobeVC.Build(root);
        return root.Attach(new TiledPlanetVC(globe) { Grid = GridVC.Build(root, globe.Spatial) });
    }

    public void InitVC(
        TarqLocationCallback? pLocationWasClicked, BuildingCallback? pBuildingWasClicked,
        BooleanReturnCallback pIsCameraMovementAllowedByUser)
    {
        RefuseSecondInitialization();
        // The caches must be filled before the views receive them: until then their tile size and
        // capacity are 0.
        InitCaches();
        Globe.InitVC(
            ColorMapTextures, NormalMapTextures, HeightMap8BitTextures, Radius3D, OffsetZoomCorrectionFactor,
            pLocationWasClicked, pIsCameraMovementAllowedByUser);
        // The grid gets the 16-bit GetElevation, which answers NaN while a tile is still loading.
        Grid?.InitVC(
            ColorMapTextures, Radius3D, RadiusReal, GetElevation, pBuildingWasClicked, pIsCameraMovementAllowedByUser);
        MarkInitialized();
    }

    public void CreateGlobe(bool pIsShowingHeightMap) => Initialized(Globe).Create(pIsShowingHeightMap);

    public void CreateGlobeLocations(
        Settlement? pSettlement, TarqSettlements? pTarqSettlements, GuiMode pGuiMode,
        LocationDetails pLocationDetails) =>
        Globe.CreateLocations(pSettlement, pTarqSettlements, pGuiMode, pLocationDetails);

    public void ShowGlobe(PlanetaryLocation? pLocation)
    {
        Initialized(Globe).Show(pLocation);
        Grid?.Hide();
    }

    public void HideGlobe() => Initialized(Globe).Hide();

    public void ShowGlobeHeightMap(bool pIsShowingHeightMap) => Globe.ShowHeightMap(pIsShowingHeightMap);

    public void SetLocation(PlanetaryLocation? pLocation)
    {
        // Both views are told, whichever is showing, so that neither holds an old location after a
        // switch.
        Initialized(Globe).SetLocation(pLocation);
        Grid?.SetLocation(pLocation);
    }

    public void SetLocationRenderParameters(GuiMode pGuiMode, LocationDetails pLocationDetails) =>
        Globe.SetLocationRenderParameters(pGuiMode, pLocationDetails);

    public void UpdateGlobeLocations() => Initialized(Globe).UpdateLocations();

    public GlobeCam GetGlobeCam() => Initialized(Globe)._Camera;

    public GridCam? GetGridCam() => Initialized(Grid)?.Camera;

    public GlobeLocationVC? GetSettlementMarker() => Globe.GetSettlementMarker();

    public void CreateGrid(PlanetaryCoord pCoord, Settlement pSettlement)
    {
        // The settlement keeps the grid data that comes back, and hands it in again the next time
        // its grid is created.
        if (Initialized(Grid) is { } grid)
            pSettlement.GridData = grid.CreateGrid(
                pCoord, pSettlement.GridData, pSettlement.Buildings, pSettlement.GameLog);
    }

    /// <summary>Starts loading the ground of a grid that is about to be built at that place.</summary>
    public void PreloadGrid(PlanetaryCoord pCoord) => Initialized(Grid)?.PreloadHeightMaps(pCoord);

    public void ShowGrid()
    {
        Initialized(Grid)?.Show();
        // The globe is hidden even when there is no grid to show.
        Globe.Hide();
    }

    public void HideGrid() => Initialized(Grid)?.Hide();
}
