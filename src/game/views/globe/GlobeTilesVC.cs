using System.Globalization;

namespace Tarq.Client.ViewController;

/// <summary>Cuts the globe into tiles, and switches them between the colour map and the height map.</summary>
public sealed class GlobeTilesVC : SpatialVC
{
    private GlobeMaps? mMaps;

    /// <summary>Names a tile by its southern edge and its western edge.</summary>
    public string SceneObjectFormatString { get; set; } = "Tile {0} {1}";

    /// <summary>The faces of a tile from south to north; enough that no edge shows on the horizon.</summary>
    public int LatFacesPerTile { get; set; } = 8;

    public int LonFacesPerTile { get; set; } = 8;

    /// <summary>How a tile looks until its picture arrives.</summary>
    public SurfaceMaterial TemplateMaterial { get; } = new("Tarq") { Color = Color.FromRgb(0xA5704C) };

    public float PlanetRadius3D { get; private set; }

    public bool IsCreated { get; private set; }

    /// <summary>The camera that sees the globe.</summary>
    public Camera? PlanetCamera { get; private set; }

    public TiledPlanetTextureCache? ColorMapTextures => mMaps?.ColorMapTextures;

    public TiledPlanetTextureCache? NormalMapTextures => mMaps?.NormalMapTextures;

    public TiledPlanetTextureCache? HeightMapTextures => mMaps?.HeightMapTextures;

    public void InitVC(
        TiledPlanetTextureCache pColorMapTextures, TiledPlanetTextureCache pNormalMapTextures,
        TiledPlanetTextureCache pHeightMapTextures, Camera pPlanetCamera, float pPlanetRadius3D)
    {
        MarkInitialized();
        mMaps = new GlobeMaps(pColorMapTextures, pNormalMapTextures, pHeightMapTextures);
        (PlanetCamera, PlanetRadius3D) = (pPlanetCamera, pPlanetRadius3D);
    }

    public void Create(bool pIsShowingHeightMap)
    {
        RequireInitialized();
        if (IsCreated)
            return;

        var maps = mMaps!;
        var (latStep, lonStep) = (180 / maps.TileCountLat, 360 / maps.TileCountLon);
        for (var lat = -90; lat < 90; lat += latStep)
        {
            for (var lon = 0; lon < 360; lon += lonStep)
                AddTile(maps, lat, lat + latStep, lon, lon + lonStep).LoadTextures(pIsShowingHeightMap);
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

    private GlobeTileVC AddTile(GlobeMaps pMaps, int pLatBegin, int pLatEnd, int pLonBegin, int pLonEnd)
    {
        var name = string.Format(CultureInfo.InvariantCulture, SceneObjectFormatString, pLatBegin, pLonBegin);
        var tile = Node.Add(new Model(name, pMaterial: TemplateMaterial.Copy())).Attach(new GlobeTileVC());
        tile.InitVC(
            pLatBegin, pLatEnd, pLonBegin, pLonEnd, LatFacesPerTile, LonFacesPerTile, PlanetRadius3D, TemplateMaterial,
            pMaps.ColorMapTextures, pMaps.NormalMapTextures, pMaps.HeightMapTextures);
        tile.CreateMesh();
        return tile;
    }
}
