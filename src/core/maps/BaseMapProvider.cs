using SkiaSharp;

namespace Lib.EngineComponents.MapController;

/// <summary>Fetches a picture of a place from a web map service, and shows it in an image.</summary>
public abstract class BaseMapProvider(string pName, params string[] pMapModes)
{
    public string Name { get; } = pName;

    public float Latitude { get; set; }

    public float Longitude { get; set; }

    public int Zoom { get; set; }

    public int DefaultZoom { get; protected init; } = 5;

    public int MinZoom { get; protected init; } = 1;

    public int MaxZoom { get; protected init; } = 20;

    public int MapWidth { get; set; }

    public int MapHeight { get; set; }

    public string Key { get; protected init; } = "";

    public Image? MapImage { get; set; }

    public int DefaultMapMode { get; protected init; }

    public int SelectedMapMode { get; private set; }

    public string[] MapModes { get; } = pMapModes;

    public string Address => FormattableString.Invariant(Request);

    protected string Mode => MapModes[SelectedMapMode];

    protected abstract FormattableString Request { get; }

    public virtual string[] GetMapModes() => MapModes;

    public virtual void SetMapMode(int pIndex) => SelectedMapMode = pIndex;

    /// <summary>Fetches the service's picture of the map and shows it in the image.</summary>
    public abstract IEnumerable<Wait> RenderMap();

    /// <summary>
    /// When no picture arrives, the image keeps the one it has. The address is made as the routine starts, so a map
    /// mode beyond the list ends the routine before anything is asked.
    /// </summary>
    protected IEnumerable<Wait> ShowPicture()
    {
        var reply = Web.Get(Address);
        yield return Wait.For(reply);
        using var picture = reply.Result.AsImage();
        if (picture is not null)
            MapImage?.Sprite = Sprite.FromImage(SKImage.FromBitmap(picture));
    }
}
