/*
 * Builds the address of a HERE Maps tile, in which only host, mode, zoom, size and credentials
 * vary.
 */
namespace Lib.EngineComponents.MapController;

/// <summary>One fixed tile from the map tile service of HERE Maps.</summary>
public sealed class HereMapsProvider(MapServices pServices)
    : BaseMapProvider("HERE Maps", "Base", "Aerial", "Pano", "Traffic")
{
    public string AppId { get; } = pServices.HereAppId;

    public string AppCode { get; } = pServices.HereAppCode;

    public override IEnumerable<Wait> RenderMap() => ShowPicture();

    protected override FormattableString Request =>
        $"{Tile}{Zoom}/4400/2686/[{MapWidth},{MapHeight}]/png8?app_id={AppId}&app_code={AppCode}";

    private FormattableString Tile => $"{Host}/maptile/2.1/maptile/newest/normal.day/";

    /// <summary>
    /// Mode takes the place of {0}; a host without {0} stays as it is, whatever the mode.
    /// </summary>
    private string Host => pServices.HereHost.Replace("{0}", Mode);
}
