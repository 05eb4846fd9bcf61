/*
 * Builds the address of a Google Maps picture, which the inherited ShowPicture fetches and puts in
 * the image.
 */
namespace Lib.EngineComponents.MapController;

/// <summary>Pictures from the static maps service of Google Maps.</summary>
public sealed class GoogleMapsProvider : BaseMapProvider
{
    private readonly string mHost;

    public GoogleMapsProvider(MapServices pServices)
        : base("Google Maps", "roadmap", "satellite", "hybrid", "terrain") =>
        (mHost, Key) = (pServices.GoogleHost, pServices.GoogleKey);

    public override IEnumerable<Wait> RenderMap() => ShowPicture();

    protected override FormattableString Request =>
        $"{mHost}/maps/api/staticmap?center={Latitude},{Longitude}&zoom={Zoom}&size={Size}&maptype={Mode}&key={Key}";

    /// <summary>
    /// Nested in Request, it is formatted with the same invariant culture; 640 by 480 gives
    /// 640x480.
    /// </summary>
    private FormattableString Size => $"{MapWidth}x{MapHeight}";
}
