using System.Globalization;

namespace Tarq.Client.ViewController;

/// <summary>
/// Serves the tiles of one map by their south-west corners, and keeps the latest. A tile that failed is not tried
/// again.
/// </summary>
public sealed partial class TiledPlanetTextureCache()
{
    private const string FILE_SCHEME = "file://";

    private readonly List<string> mTexturesLoading = [];

    /// <summary>Those who wait for a tile under way.</summary>
    private readonly Dictionary<string, List<Action<Texture?>>> mWaiting = [];

    /// <summary>The tiles whose load ended without a picture, for which a request is answered with none.</summary>
    private readonly HashSet<string> mTexturesFailed = [];

    public TiledPlanetTextureCache(
        string pFolder, string pFormat, StringReturnStringCallback? pGetAssetPack, int pTexturesMax,
        float pTileLat, float pTileLon, int pResolutionLat, int pResolutionLon) : this() =>
        InitCache(pFolder, pFormat, pGetAssetPack, pTexturesMax, pTileLat, pTileLon, pResolutionLat, pResolutionLon);

    public SizedDictionary<string, Texture> TextureCache { get; private set; } = new(0);

    /// <summary>The names of the tiles whose load has started and not succeeded: a failed one stays.</summary>
    public IReadOnlyList<string> TexturesLoading => mTexturesLoading;

    public int TexturesMax { get; private set; }

    /// <summary>A folder of the shipped pictures, or a file address.</summary>
    public string TextureResourceFolder { get; private set; } = "";

    public string TextureFormatString { get; private set; } = "";

    /// <summary>Names the pack that holds a tile. When set, every tile comes from a pack.</summary>
    public StringReturnStringCallback? GetAssetPack { get; private set; }

    public float TileLat { get; private set; }

    public float TileLon { get; private set; }

    public int ResolutionLat { get; private set; }

    public int ResolutionLon { get; private set; }

    private bool IsShipped =>
        GetAssetPack is null && !TextureResourceFolder.StartsWith(FILE_SCHEME, StringComparison.Ordinal);

    public void InitCache(
        string pFolder, string pFormat, StringReturnStringCallback? pGetAssetPack, int pTexturesMax,
        float pTileLat, float pTileLon, int pResolutionLat, int pResolutionLon)
    {
        (TextureResourceFolder, TextureFormatString, GetAssetPack) = (pFolder, pFormat, pGetAssetPack);
        (TileLat, TileLon, ResolutionLat, ResolutionLon) = (pTileLat, pTileLon, pResolutionLat, pResolutionLon);
        (TexturesMax, TextureCache) = (pTexturesMax, new(pTexturesMax));
    }

    /// <summary>
    /// A shipped tile is read at once. Any other is none until its load, which this starts, has ended; so is a tile
    /// whose load has started and not succeeded.
    /// </summary>
    /// <param name="pRequester">Runs the load of a tile from a pack.</param>
    public Texture? GetTexture(int pFlooredLat, int pFlooredLon, Component pRequester)
    {
        var name = NameOf(pFlooredLat, pFlooredLon);
        if (TextureCache.TryGetValue(name, out var texture) || mTexturesLoading.Contains(name))
            return texture;

        mTexturesLoading.Add(name);
        if (IsShipped)
        {
            Deliver(name, texture = ShippedPictures.Load(TextureResourceFolder + name));
            return texture;
        }

        mWaiting[name] = [];
        StartLoading(name, pRequester);
        return null;
    }

    /// <summary>
    /// Every request is answered once; with none when the tile cannot be had, except a tile from a pack, which is
    /// answered only with its picture.
    /// </summary>
    /// <param name="pRequester">Runs the load of a tile from a pack.</param>
    public void GetTextureAsync(int pFlooredLat, int pFlooredLon, Component pRequester, Action<Texture?> pCallback)
    {
        var name = NameOf(pFlooredLat, pFlooredLon);
        if (TextureCache.TryGetValue(name, out var texture) || mTexturesFailed.Contains(name))
        {
            pCallback(texture);
        }
        else if (mWaiting.TryGetValue(name, out var waiting))
        {
            waiting.Add(pCallback);
        }
        else
        {
            mTexturesLoading.Add(name);
            mWaiting[name] = [pCallback];
            StartLoading(name, pRequester);
        }
    }

    public int GetTileCountLat() => (int)(180 / TileLat);

    public int GetTileCountLon() => (int)(360 / TileLon);

    public int GetResolutionLat() => ResolutionLat;

    public int GetResolutionLon() => ResolutionLon;

    public void ClearCache() => TextureCache.Clear();

    private string NameOf(int pFlooredLat, int pFlooredLon) => string.Format(
        CultureInfo.InvariantCulture, TextureFormatString,
        Planet.GetBottomedLatitude(pFlooredLat), Planet.EarthToTarqPlanetoCentricLongitude(pFlooredLon));

    private void Deliver(string pName, Texture? pTexture)
    {
        if (pTexture is null)
        {
            mTexturesFailed.Add(pName);
        }
        else
        {
            if (!TextureCache.ContainsKey(pName))
                TextureCache.Add(pName, pTexture);
            mTexturesLoading.Remove(pName);
        }

        if (mWaiting.Remove(pName, out var waiting))
            waiting.ForEach(callback => callback(pTexture));
    }
}
