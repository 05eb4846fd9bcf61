namespace Lib.EngineComponents;

/// <summary>
/// Sits on a canvas and keeps its child "SafeArea" fitted to the part of the screen that is safe to draw on: outside
/// notches and rounded corners, less the margins set here.
/// </summary>
public sealed class CanvasSafeArea : Controller
{
    public int MarginTop { get; set; }

    public int MarginBottom { get; set; }

    public int MarginLeft { get; set; }

    public int MarginRight { get; set; }

    /// <summary>The margins are divided by the canvas's scale factor before use.</summary>
    public bool IsMarginScaled { get; set; }

    /// <summary>The rectangle last applied, in screen pixels.</summary>
    public Rect SafeArea { get; private set; }

    public Rect LastSafeArea { get; private set; }

    public Canvas Canvas => (Canvas)Node;

    /// <summary>The safe rectangle in screen pixels: the screen's safe area within the margins.</summary>
    public Rect GetSafeArea()
    {
        var screen = Device.ScreenSize;
        var scale = IsMarginScaled ? Canvas.ScaleFactor : 1;
        var (top, bottom, left, right) =
            (MarginTop / scale, MarginBottom / scale, MarginLeft / scale, MarginRight / scale);
        var margins = new Rect(left, bottom, screen.X - left - right, screen.Y - top - bottom);
        return Device.SafeArea.Intersect(margins);
    }

    /// <summary>Anchors the "SafeArea" child to the rectangle; without such a child nothing moves.</summary>
    public void ApplySafeArea(Rect pSafeArea)
    {
        if (Canvas.Children.FirstOrDefault(child => child.Name == "SafeArea") is not Widget area)
            return;

        var pixels = Canvas.PixelSize;
        area.AnchorMin = pSafeArea.Position / pixels;
        area.AnchorMax = new System.Numerics.Vector2(pSafeArea.Right, pSafeArea.Top) / pixels;
    }

    protected override void OnFrame()
    {
        var safeArea = GetSafeArea();
        if (safeArea == LastSafeArea)
            return;

        SafeArea = safeArea;
        ApplySafeArea(safeArea);
        LastSafeArea = safeArea;
    }
}
