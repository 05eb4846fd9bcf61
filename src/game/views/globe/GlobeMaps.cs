namespace Tarq.Client.ViewController;

/// <summary>The tile sets that a globe is painted with. It is cut as finely as the finest of them.</summary>
public sealed record GlobeMaps(
    TiledPlanetTextureCache ColorMapTextures, TiledPlanetTextureCache NormalMapTextures,
    TiledPlanetTextureCache HeightMapTextures)
{
    public int TileCountLat => All.Max(map => map.GetTileCountLat());

    public int TileCountLon => All.Max(map => map.GetTileCountLon());

    private TiledPlanetTextureCache[] All => [ColorMapTextures, NormalMapTextures, HeightMapTextures];
}
