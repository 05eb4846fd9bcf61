/*
 * Builds the address of a Bing Maps picture from place, zoom, size and map mode; the base class
 * fetches it.
 */
namespace Lib.EngineComponents.MapController;

/// <summary>Pictures from the imagery service of Bing Maps.</summary>
public sealed class BingMapsProvider : BaseMapProvider
{
    private readonly string mHost;

    public BingMapsProvider(MapServices pServices)
        : base("Bing Maps", "Aerial", "AerialWithLabels", "CanvasDark", "CanvasLight", "CanvasGray", "Road") =>
        (mHost, Key, MinZoom, MaxZoom, DefaultZoom) = (pServices.BingHost, pServices.BingKey, 0, 21, 4);

    public override IEnumerable<Wait> RenderMap() => ShowPicture();

    /// <summary>
    /// Address formats this with the invariant culture: latitude 48.5 keeps its point, since the
    /// comma separates the values.
    /// </summary>
    protected override FormattableString Request =>
        $"{mHost}/REST/v1/Imagery/Map/{Mode}/{Latitude},{Longitude}/{Zoom}?mapSize={MapWidth},{MapHeight}&key={Key}";
}
