using System.Globalization;

namespace Tarq.Client.ViewController;

/// <summary>
/// Serves the tiles of one map by their south-west corners, and keeps the latest. A tile that failed is not tried
/// again.
/// </summary>
public sealed partial class TiledPlanetTextureCache()
{
    private const string FILE_SCHEME = "file://";

    /// <summary>The tiles under way, each with those who wait for it.</summary>
    private readonly Dictionary<string, List<Action<Texture?>>> mTexturesLoading = [];
    private readonly HashSet<string> mTexturesFailed = [];

    public TiledPlanetTextureCache(
        string pFolder, string pFormat, StringReturnStringCallback? pGetAssetPack, int pTexturesMax,
        float pTileLat, float pTileLon, int pResolutionLat, int pResolutionLon) : this() =>
        InitCache(pFolder, pFormat, pGetAssetPack, pTexturesMax, pTileLat, pTileLon, pResolutionLat, pResolutionLon);

    public SizedDictionary<string, Texture> TextureCache { get; private set; } = new(0);

    /// <summary>The names of the tiles under way.</summary>
    public IReadOnlyCollection<string> TexturesLoading => mTexturesLoading.Keys;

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
    /// A shipped tile is read at once. Any other is none until its load, which this starts, has ended.
    /// </summary>
    /// <param name="pRequester">Runs the load of a tile from a pack.</param>
    public Texture? GetTexture(int pFlooredLat, int pFlooredLon, Component pRequester)
    {
        var name = NameOf(pFlooredLat, pFlooredLon);
        if (TextureCache.TryGetValue(name, out var texture) || mTexturesFailed.Contains(name))
            return texture;

        if (IsShipped)
            Deliver(name, texture = ShippedPictures.Load(TextureResourceFolder + name));
        else if (mTexturesLoading.TryAdd(name, []))
            StartLoading(name, pRequester);

        return texture;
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
            pCallback(texture);
        else if (mTexturesLoading.TryAdd(name, [pCallback]))
            StartLoading(name, pRequester);
        else
            mTexturesLoading[name].Add(pCallback);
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
            mTexturesFailed.Add(pName);
        else if (!TextureCache.ContainsKey(pName))
            TextureCache.Add(pName, pTexture);

        if (mTexturesLoading.Remove(pName, out var waiting))
            waiting.ForEach(callback => callback(pTexture));
    }
}
