using System.Globalization;

namespace Tarq.Client.ViewController;

/// <summary>Cuts the globe into tiles, and switches them between the colour map and the height map.</summary>
public sealed class GlobeTilesVC : SpatialVC
{
    private GlobeMaps mMaps = null!;

    /// <summary>Names a tile by its southern edge and its western edge.</summary>
    public string SceneObjectFormatString { get; set; } = "Tile {0} {1}";

    /// <summary>The faces of a tile from south to north; enough that no edge shows on the horizon.</summary>
    public int LatFacesPerTile { get; set; } = 8;

    public int LonFacesPerTile { get; set; } = 8;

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
        var mesh = pPatch.CreateMesh(LatFacesPerTile, LonFacesPerTile, PlanetRadius3D);
        var name = string.Format(CultureInfo.InvariantCulture, SceneObjectFormatString, pPatch.LatBegin, pPatch.LonBegin);
        var model = new Model(name, mesh, TemplateMaterial.Copy());
        return Node.Add(model).Attach(new GlobeTileVC(pPatch, mMaps));
    }
}
