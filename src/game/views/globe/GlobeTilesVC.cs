namespace Tarq.Client;

/// <summary>Cuts the globe into tiles, and switches them between the colour map and the height map.</summary>
public sealed class GlobeTilesVC : SpatialVC
{
    private const int FACES_PER_TILE = 8;

    private GlobeMaps mMaps = null!;

    /// <summary>How a tile looks until its picture arrives.</summary>
    public SurfaceMaterial TemplateMaterial { get; } = new("Tarq") { Color = Color.FromRgb(0xA5704C) };

    public float PlanetRadius3D { get; private set; }

    public bool IsCreated { get; private set; }

    public void InitVC(GlobeMaps pMaps, float pPlanetRadius3D)
    {
        MarkInitialized();
        (mMaps, PlanetRadius3D) = (pMaps, pPlanetRadius3D);
    }

    public void Create(bool pIsShowingHeightMap)
    {
        RequireInitialized();
        if (IsCreated)
            return;

        var (latStep, lonStep) = (180 / mMaps.TileCountLat, 360 / mMaps.TileCountLon);
        for (var lat = -90; lat < 90; lat += latStep)
        {
            for (var lon = 0; lon < 360; lon += lonStep)
                AddTile(new SpherePatch(lat, lat + latStep, lon, lon + lonStep)).LoadTextures(pIsShowingHeightMap);
        }

        Views.Logger.Info("...created {0} tiles!", Node.Children.Count);
        IsCreated = true;
    }

    public void LoadTextures(bool pIsShowingHeightMap)
    {
        RequireInitialized();
        Views.Logger.Info("Loading textures for globe view...");
        foreach (var tile in Node.FindAll<GlobeTileVC>())
            tile.LoadTextures(pIsShowingHeightMap);
    }

    private GlobeTileVC AddTile(SpherePatch pPatch)
    {
        var mesh = pPatch.CreateMesh(FACES_PER_TILE, FACES_PER_TILE, PlanetRadius3D);
        var model = new Model($"Tile {pPatch.LatBegin} {pPatch.LonBegin}", mesh, TemplateMaterial.Copy());
        return Node.Add(model).Attach(new GlobeTileVC(pPatch, mMaps));
    }
}
