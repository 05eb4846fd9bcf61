using System.Numerics;
using SkiaSharp;

namespace Lib.Engine;

/// <summary>
/// The root of a tree of widgets. It covers the screen; a canvas later in the scene lies over earlier ones.
/// </summary>
public sealed class Canvas(string pName = "Canvas") : Widget(pName)
{
    public static readonly Vector2 REFERENCE_SIZE = new(1920, 1080);

    /// <summary>A scrollbar that appears changes the layout that made it appear.</summary>
    private const int MAX_PASSES = 4;

    public float UiScale { get; set => SetShape(ref field, value); } = 1;

    /// <summary>Pixels per canvas unit. It goes by the screen's area, so turning the screen changes no size.</summary>
    public float ScaleFactor =>
        UiScale * MathF.Sqrt(Math.Max(1, PixelSize.X * PixelSize.Y) / (REFERENCE_SIZE.X * REFERENCE_SIZE.Y));

    public Vector2 PixelSize => Device.ScreenSize;

    /// <summary>Brings every size and place up to date. The end of each frame does this by itself.</summary>
    public void Layout()
    {
        var size = PixelSize / ScaleFactor;
        var passes = 0;
        do
            Arrange(SKRect.Create(size.X, size.Y));
        while (NeedsLayout && ++passes < MAX_PASSES);
    }

    protected override void OnLiveChanged()
    {
        base.OnLiveChanged();
        Gui.CanvasesChanged();
    }
}
