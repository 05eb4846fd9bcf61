namespace Tarq.Client.ViewController;

/// <summary>
/// A place on a tiled map: the tile's south-west corner in degrees, and the shares of the way across the tile.
/// </summary>
public readonly record struct TileSpot(int South, int West, float Eastward, float Northward)
{
    public static TileSpot Of(PlanetaryCoord pCoord, TiledPlanetTextureCache pTiles)
    {
        // A longitude a hair below 0 rounds to 360, where the first column begins again.
        var lon = Planet.EarthToTarqPlanetoCentricLongitude(pCoord.Lon) % 360;
        var (latStep, lonStep) = (180 / pTiles.GetTileCountLat(), 360 / pTiles.GetTileCountLon());
        var south = (int)MathF.Floor((pCoord.Lat + 90) / latStep) * latStep - 90;
        var west = (int)MathF.Floor(lon / lonStep) * lonStep;
        return new(south, west, (lon - west) / lonStep, (pCoord.Lat - south) / latStep);
    }

    public Color PixelIn(Texture pTile) =>
        pTile.GetPixel((int)MathF.Round(Eastward * pTile.Width), (int)MathF.Round(Northward * pTile.Height));
}
