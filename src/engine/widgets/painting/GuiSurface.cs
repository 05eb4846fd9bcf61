using SkiaSharp;

namespace Lib.Engine;

/// <summary>
/// The picture of the interface, which a host shows over the 3D views: RGBA, premultiplied, top row first.
/// </summary>
public sealed class GuiSurface : IDisposable
{
    public SKBitmap Pixels { get; private set; } = new();

    /// <summary>Paints what has changed since the last call, and tells where.</summary>
    public IReadOnlyList<SKRectI> Refresh()
    {
        FitScreen();
        var areas = Gui.Damage.Take(Pixels.Info.Rect);
        foreach (var area in areas)
            EngineLog.Guard(area, Paint);
        return areas;
    }

    public void Dispose() => Pixels.Dispose();

    private void FitScreen()
    {
        var (width, height) = (Math.Max(1, (int)Device.ScreenSize.X), Math.Max(1, (int)Device.ScreenSize.Y));
        if (Pixels.Width == width && Pixels.Height == height)
            return;

        Pixels.Dispose();
        Pixels = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        Gui.Damage.Add(Pixels.Info.Rect);
    }

    private void Paint(SKRectI pArea)
    {
        using var painter = new SKCanvas(Pixels);
        painter.ClipRect(pArea);
        painter.Clear();
        foreach (var canvas in Gui.Canvases)
        {
            painter.SetMatrix(SKMatrix.CreateScale(canvas.ScaleFactor, canvas.ScaleFactor));
            canvas.PaintTree(painter);
        }
    }
}
