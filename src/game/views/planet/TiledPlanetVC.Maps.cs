/*
 * Holds the settings of the tile caches and turns pixels of the height tiles into metres.
 * InitCaches copies the settings into the caches, so it must run before any lookup, and a later
 * change of folder, format or tile size does not reach them. For an elevation, SpotOf turns the
 * coordinate into a tile and a share of the way across it, and that pixel's colour is then scaled
 * to metres. The 16-bit tiles come from packs and may have to be waited for; the 8-bit ones are
 * coarser, but ship with the game by default.
 */
using Tarq.Art;

namespace Tarq.Client.ViewController;

// The four tile sets, all cut on one grid, and the elevations that are read from them.
public sealed partial class TiledPlanetVC
{
    private const int SEGMENTS_MAX = 18;

    public string ColorMapResourceFolder { get; set; } = "Tarq_12k/";

    /// <summary>
    /// Slot 0 takes the latitude, with a minus sign in the south, and slot 1 the longitude in three
    /// digits: -15 and 45 give 12k_-15_045.
    /// </summary>
    public string ColorMapFormatString { get; set; } = "12k_{0:00;-00}_{1:000}";

    public int ColorMapResolutionLat { get; set; } = TarqTiles.RESOLUTION;

    public int ColorMapResolutionLon { get; set; } = TarqTiles.RESOLUTION;

    /// <summary>In degrees.</summary>
    public float ColorMapTileLat { get; set; } = TarqTiles.DEGREES;

    public float ColorMapTileLon { get; set; } = TarqTiles.DEGREES;

    public int ColorMapSegmentsMax { get; set; } = SEGMENTS_MAX;

    public string NormalMapResourceFolder { get; set; } = "Tarq_48k_8k_n/";

    public string NormalMapFormatString { get; set; } = "48k_8k_n_{0:00;-00}_{1:000}";

    public int NormalMapResolutionLat { get; set; } = TarqTiles.RESOLUTION;

    public int NormalMapResolutionLon { get; set; } = TarqTiles.RESOLUTION;

    public float NormalMapTileLat { get; set; } = TarqTiles.DEGREES;

    public float NormalMapTileLon { get; set; } = TarqTiles.DEGREES;

    public int NormalMapSegmentsMax { get; set; } = SEGMENTS_MAX;

    public string HeightMapAssetPackFolder { get; set; } = "AssetPacks/";

    public string HeightMapAssetPackFormatString { get; set; } = "HM_{0:00;-00}_{1:000}";

    /// <summary>The 8-bit height map is cut on the grid of the 16-bit one.</summary>
    public int HeightMapResolutionLat { get; set; } = TarqTiles.RESOLUTION;

    public int HeightMapResolutionLon { get; set; } = TarqTiles.RESOLUTION;

    /// <summary>
    /// Must be whole degrees that divide 180 evenly, because TileSpot works the step out again from
    /// the tile count in whole numbers: 15 gives 12 rows and a step of 15, but 22.5 would give 8
    /// rows and a step of 22.
    /// </summary>
    public float HeightMapTileLat { get; set; } = TarqTiles.DEGREES;

    public float HeightMapTileLon { get; set; } = TarqTiles.DEGREES;

    public int HeightMapSegmentsMax { get; set; } = SEGMENTS_MAX;

    public string HeightMap8BitResourceFolder { get; set; } = "Tarq_12k_t/";

    public string HeightMap8BitFormatString { get; set; } = "12k_t_{0:00;-00}_{1:000}";

    public float HeightMapMinColor { get; set; }

    public float HeightMapMaxColor { get; set; } = 0.976f;

    public float HeightMapMinHeight { get; set; } = -8200;

    public float HeightMapMaxHeight { get; set; } = 21229;

    /// <summary>
    /// Measured against grey times 256, whereas the limits of the 16-bit map are measured against
    /// red as it is.
    /// </summary>
    public float HeightMap8BitMinColor { get; set; } = 2;

    public float HeightMap8BitMaxColor { get; set; } = 249;

    public TiledPlanetTextureCache ColorMapTextures { get; } = new();

    public TiledPlanetTextureCache NormalMapTextures { get; } = new();

    public TiledPlanetTextureCache HeightMapTextures { get; } = new();

    public TiledPlanetTextureCache HeightMap8BitTextures { get; } = new();

    /// <summary>From the south pole to the north pole.</summary>
    public int HeightMapTileCountLat => (int)(180 / HeightMapTileLat);

    public int HeightMapTileCountLon => (int)(360 / HeightMapTileLon);

    /// <summary>Metres per unit of red in a 16-bit tile.</summary>
    public float HeightPerColor => (HeightMapMaxHeight - HeightMapMinHeight) / (HeightMapMaxColor - HeightMapMinColor);

    /// <summary>Metres per unit of grey, times 256, in an 8-bit tile.</summary>
    public float Height8BitPerColor =>
        (HeightMapMaxHeight - HeightMapMinHeight) / (HeightMap8BitMaxColor - HeightMap8BitMinColor);

    /// <summary>In metres; NaN until the tile has been made.</summary>
    public float GetElevation(PlanetaryCoord pCoord)
    {
        var spot = SpotOf(pCoord);
        // Tiles are named by their southern edge, so the north pole itself falls into a row beyond
        // the last one.
        if (spot.South == 90)
            return 0;

        // The first request only starts the load, so a caller that gets NaN has to ask again
        // later. If the pack cannot be had, the answer stays NaN.
        return HeightMapTextures.GetTexture(spot.South, spot.West, this) is { } tile
            ? ElevationOf(spot.PixelIn(tile))
            : float.NaN;
    }

    /// <summary>In metres, to about a hundred, but without waiting.</summary>
    public float GetElevationLowRes(PlanetaryCoord pCoord)
    {
        var spot = SpotOf(pCoord);
        // One step of grey is 29429 / 247, about 119 metres. A grey of 0.5 gives (128 - 2) *
        // 119.15 - 8200, about 6812 metres.
        if (HeightMap8BitTextures.GetTexture(spot.South, spot.West, this) is { } tile)
            return (spot.PixelIn(tile).Grey * 256 - HeightMap8BitMinColor) * Height8BitPerColor + HeightMapMinHeight;

        Views.Logger.Warning("......height map for lat={0} and lon={1} could not be loaded!", spot.South, spot.West);
        return float.NaN;
    }

    /// <summary>The callback is not called when the tile cannot be had.</summary>
    public void GetElevationAsync(PlanetaryCoord pCoord, FloatCallback pCallback)
    {
        var spot = SpotOf(pCoord);
        Views.Logger.Info("### GetElevationAsync: lat={0}, lon={1}...", spot.South, spot.West);
        // The callback runs within this call when the tile is cached, and otherwise once it is
        // delivered.
        HeightMapTextures.GetTextureAsync(spot.South, spot.West, this, tile =>
        {
            Views.Logger.Info("### GetElevationAsync: ...height map loaded!");
            if (tile is null)
                return;

            var elevation = ElevationOf(spot.PixelIn(tile));
            Views.Logger.Info("### GetElevationAsync: ...elevation={0}", elevation);
            pCallback(elevation);
        });
    }

    /// <summary>Every 16-bit tile lies in a pack of its own name.</summary>
    private void InitCaches()
    {
        // Passing a pack callback is what makes this cache load from packs; the others pass null
        // and load by folder.
        HeightMapTextures.InitCache(
            HeightMapAssetPackFolder, HeightMapAssetPackFormatString, name => name, HeightMapSegmentsMax,
            HeightMapTileLat, HeightMapTileLon, HeightMapResolutionLat, HeightMapResolutionLon);
        ColorMapTextures.InitCache(
            ColorMapResourceFolder, ColorMapFormatString, null, ColorMapSegmentsMax,
            ColorMapTileLat, ColorMapTileLon, ColorMapResolutionLat, ColorMapResolutionLon);
        NormalMapTextures.InitCache(
            NormalMapResourceFolder, NormalMapFormatString, null, NormalMapSegmentsMax,
            NormalMapTileLat, NormalMapTileLon, NormalMapResolutionLat, NormalMapResolutionLon);
        // Tile size and capacity are those of the 16-bit map, since SpotOf measures both height
        // maps by the grid of HeightMapTextures.
        HeightMap8BitTextures.InitCache(
            HeightMap8BitResourceFolder, HeightMap8BitFormatString, null, HeightMapSegmentsMax,
            HeightMapTileLat, HeightMapTileLon, HeightMapResolutionLat, HeightMapResolutionLon);
    }

    private TileSpot SpotOf(PlanetaryCoord pCoord) => TileSpot.Of(pCoord, Initialized(HeightMapTextures));

    /// <summary>
    /// Red 0 gives -8200 metres, 0.5 about 6876, and 0.976 gives 21229.
    /// </summary>
    private float ElevationOf(Color pPixel) => (pPixel.R - HeightMapMinColor) * HeightPerColor + HeightMapMinHeight;
}
