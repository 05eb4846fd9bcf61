/*
 * Builds an OpenStreetMap address from zoom, place and layer for the base class to fetch.
 */
namespace Lib.EngineComponents.MapController;

/// <summary>The web map of OpenStreetMap.</summary>
public sealed class OpenStreetMapProvider : BaseMapProvider
{
    /// <summary>
    /// Runs parallel to the map modes given to the base constructor, so both must change together:
    /// index 1, CyclOSM, takes &amp;layers=Y.
    /// </summary>
    private static readonly string[] LAYERS = ["", "&layers=Y", "&layers=C", "&layers=T", "&layers=O", "&layers=H"];

    private readonly string mHost;

    public OpenStreetMapProvider(MapServices pServices)
        : base("OpenStreetMap", "Standard", "CyclOSM", "Radfahrerkarte", "Verkehrskarte", "ÖPNVKarte", "Humanitär") =>
        (mHost, MinZoom, MaxZoom) = (pServices.OpenStreetMapHost, 0, 19);

    public override IEnumerable<Wait> RenderMap() => ShowPicture();

    protected override FormattableString Request =>
        $"{mHost}/#map={Zoom}/{Latitude}/{Longitude}{LAYERS.ElementAtOrDefault(SelectedMapMode)}";
}
