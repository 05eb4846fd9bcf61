/*
 * Selects the latitude/longitude patches close enough to a settlement and turns each into a solid,
 * textured model. InitVC must come first, because the tile counts it reads from the texture cache
 * set the patch size. GetSubTiles then leaves its selection in SubTileAreas, which GridVC fills
 * while it checks that the heights have loaded. CreateTiles reads that list, clears the previous
 * ground and gives each area to a GridSubTileVC, waiting for one mesh before starting the next.
 */
using System.Globalization;
using Tarq.Art;

namespace Tarq.Client.ViewController;

/// <summary>
/// The ground of the grid view: patches of the planet's surface around the settlement, built one after another.
/// </summary>
public sealed class GridSubTilesVC : SpatialVC
{
    /// <summary>The underside's side in the grid's units, which reaches well past the farthest patch.</summary>
    private const double UNDERSIDE_SCALE = 750;

    /// <summary>The camera that shows the ground.</summary>
    public Camera? LocationCamera { get; set; }

    /// <summary>Level-of-detail ranges in kilometres. Five-degree patches of 128 faces need a multiple of 8.</summary>
    public int[] MeshRanges { get; set; } = [20, 50, 100, 200];

    public int HeightMapResolutionLat { get; set; } = TarqTiles.RESOLUTION;

    public int HeightMapResolutionLon { get; set; } = TarqTiles.RESOLUTION;

    /// <summary>
    /// Used twice: it splits a colour tile into patches here, and GridSubTileVC divides the height
    /// map resolution by it to get a patch's faces. A resolution of 512 and a subdivision of 4 give
    /// 128 faces.
    /// </summary>
    public int MeshSubdivisionLat { get; set; } = 4;

    public int MeshSubdivisionLon { get; set; } = 4;

    public string SceneObjectFormatString { get; set; } = "Sub tile {0} {1}";

    public SurfaceMaterial TemplateMaterial { get; set; } = GridGround.CreateMaterial();

    public PlanetaryCoord? CenterCoord { get; private set; }

    public int LatTileCount { get; private set; }

    public int LonTileCount { get; private set; }

    public float PlanetRadiusReal { get; private set; }

    public float PlanetRadius3D { get; private set; }

    public float ElevationFactor { get; private set; }

    public List<PlanetaryArea>? SubTileAreas { get; private set; }

    public CoordReturnsFloatCallback GetElevation { get; private set; } = _ => float.NaN;

    public TiledPlanetTextureCache ColorMapTextures { get; private set; } = new();

    public void InitVC(
        float pPlanetRadius3D, float pPlanetRadiusReal, float pElevationFactor,
        CoordReturnsFloatCallback pGetElevation, TiledPlanetTextureCache pColorMapTextures)
    {
        MarkInitialized();
        (LatTileCount, LonTileCount) = (pColorMapTextures.GetTileCountLat(), pColorMapTextures.GetTileCountLon());
        (PlanetRadius3D, PlanetRadiusReal, ElevationFactor) = (pPlanetRadius3D, pPlanetRadiusReal, pElevationFactor);
        (GetElevation, ColorMapTextures) = (pGetElevation, pColorMapTextures);
    }

    /// <summary>The patches whose corners lie within the last range, row by row from the south, west to east.</summary>
    public List<PlanetaryArea> GetSubTiles(PlanetaryCoord pCenter)
    {
        var areas = SubTileAreas = [];
        var center = new PlanetaryCoord(Planet.EarthToTarqPlanetoCentricLongitude(pCenter.Lon), pCenter.Lat);
        // Integer division gives whole degrees: 9 rows of tiles and a subdivision of 4 make 180 /
        // 9 / 4 = 5. Both sizes must be at least 1, or the loops below would not advance.
        var (latSize, lonSize) = (180 / LatTileCount / MeshSubdivisionLat, 360 / LonTileCount / MeshSubdivisionLon);
        var range = MeshRanges[^1];
        for (var lat = -90; lat < 90; lat += latSize)
        {
            for (var lon = 0; lon < 360; lon += lonSize)
            {
                var area = new PlanetaryArea(lon, lon + lonSize, lat, lat + latSize);
                // The first test is needed because a centre in the middle of a large patch can be
                // out of range of all four corners.
                if (area.IsWithin(center) || Corners(area).Any(corner => IsWithinRange(center, corner, range)))
                    areas.Add(area);
            }
        }

        return areas;
    }

    /// <summary>The colour tile that holds the coordinate.</summary>
    public PlanetaryArea GetTileArea(PlanetaryCoord pCoord)
    {
        var (latSize, lonSize) = (180 / LatTileCount, 360 / LonTileCount);
        // Rounding down puts a point on a border into the tile to its north or east. With tiles of
        // 20 degrees, latitude 30 gives 120 / 20 = 6, the tile from 30 to 50.
        var row = (int)MathF.Floor((pCoord.Lat + 90) / latSize);
        var column = (int)MathF.Floor(Planet.EarthToTarqPlanetoCentricLongitude(pCoord.Lon) / lonSize);
        return new PlanetaryArea(
            column * lonSize, (column + 1) * lonSize, row * latSize - 90, (row + 1) * latSize - 90);
    }

    public IEnumerable<Wait> CreateTiles(
        PlanetaryCoord pCenter, float pElevatedRadius, ProgressBarPanelController pPanel, float pProgressStart,
        float pProgressSpan)
    {
        GridLog.InfoWithTime("...creating surface mesh started ({0} s)");
        pPanel.UpdateProgress("Dialog.ProgressBar.CreateGrid4.CreateSurface.Desc", pProgressStart);
        yield return Wait.Frame;

        (Spatial.Position, Spatial.Angles) = (new Vec3(0, -pElevatedRadius, 0), new Vec3(-90, 0, 0));
        // The children are copied first, so that destroying them cannot disturb the loop. The
        // underside carries no GridSubTileVC, hence the null check.
        foreach (var old in Node.Children.ToList())
        {
            old.Get<GridSubTileVC>()?.Destroy();
            old.Destroy();
        }

        GridLog.InfoWithTime("......deleted old game objects ({0} s)");
        // The patches' space has the settlement on +Z, and the turn of -90 about X carries that
        // onto the parent's +Y, so 0.99 of the radius lies below the ground.
        var underside = Spatial.Add((GridTemplates.instance?._SurfaceUnderside ?? GridGround.CreateUnderside)());
        (underside.Position, underside.Angles) = (new Vec3(0, 0, 0.99 * PlanetRadius3D), Vec3.Zero);
        underside.Scale = Vec3.One * UNDERSIDE_SCALE;

        // An existing selection is taken as it stands, and pCenter then only places the vertices,
        // so the last GetSubTiles call must have been for the same centre.
        var areas = SubTileAreas ?? GetSubTiles(pCenter);
        for (var n = 0; n < areas.Count; n++)
        {
            var tile = CreateSubTile(pCenter, areas[n]);
            // With a span of 0.1 and 4 patches, each gets 0.025 and the third starts 0.05 in.
            var share = pProgressSpan / areas.Count;
            yield return Wait.For(StartRoutine(tile.CreateMesh(pPanel, pProgressStart + share * n, share)));
            tile.LoadTexture(ColorMapTextures);
        }

        // The camera's texture streaming would be set here; the renderer has none to set: it uploads every texture
        // whole, with all its mip-maps, as soon as it is drawn, and always samples the level that fits.
        GridLog.InfoWithTime("......set preloading ({0} s)");
        GridLog.InfoWithTime("......created {1} sub tiles ({0} s)", areas.Count);
        // Set only at the end, so it keeps its earlier value, null at first, while the ground is
        // being built.
        CenterCoord = pCenter;
    }

    private static PlanetaryCoord[] Corners(PlanetaryArea pArea) =>
        [pArea.LatMinLonMin, new(pArea.LonMin, pArea.LatMax), new(pArea.LonMax, pArea.LatMin), pArea.LatMaxLonMax];

    private bool IsWithinRange(PlanetaryCoord pFrom, PlanetaryCoord pTo, float pRange) =>
        Planet.IsWithinRange(pFrom, pTo, PlanetRadiusReal, pRange, pHighPrecision: false);

    /// <summary>
    /// The patch casts its node to Model, so it has to be attached to one. The centre's longitude
    /// is converted to the 0 to 360 range of the areas because the patch subtracts one from the
    /// other directly.
    /// </summary>
    private GridSubTileVC CreateSubTile(PlanetaryCoord pCenter, PlanetaryArea pArea)
    {
        var name = string.Format(
            CultureInfo.InvariantCulture, SceneObjectFormatString, pArea.LatMin, pArea.LonMin);
        var model = Spatial.Add(new Model(name) { IsSolid = true });
        return model.Attach(new GridSubTileVC
        {
            Center = new PlanetaryCoord(Planet.EarthToTarqPlanetoCentricLongitude(pCenter.Lon), pCenter.Lat),
            SubTileArea = pArea,
            TileArea = GetTileArea(pArea.LatMinLonMin),
            PlanetRadiusReal = PlanetRadiusReal,
            PlanetRadius3D = PlanetRadius3D,
            ElevationFactor = ElevationFactor,
            MeshRanges = MeshRanges,
            HeightMapResolutionLat = HeightMapResolutionLat,
            HeightMapResolutionLon = HeightMapResolutionLon,
            MeshSubdivisionLat = MeshSubdivisionLat,
            MeshSubdivisionLon = MeshSubdivisionLon,
            TemplateMaterial = TemplateMaterial,
            GetElevation = GetElevation,
        });
    }
}
