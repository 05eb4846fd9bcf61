using SkiaSharp;

namespace Lib.Engine;

/// <summary>
/// The few shapes that widgets are made of, with their edges on whole pixels so that they stay crisp.
/// </summary>
public static class Painting
{
    // Per thread, since pictures are also drawn from sprites and texts away from the main loop.
    [ThreadStatic]
    private static SKPaint? sBrush;

    /// <summary>A shared paint that is good until the next call.</summary>
    public static SKPaint Brush(Color pColor, float pStrokeWidth = 0)
    {
        sBrush ??= new SKPaint { IsAntialias = true };
        sBrush.Color = pColor;
        sBrush.Style = pStrokeWidth > 0 ? SKPaintStyle.Stroke : SKPaintStyle.Fill;
        sBrush.StrokeWidth = pStrokeWidth;
        return sBrush;
    }

    public static void FillBox(this SKCanvas pCanvas, SKRect pBox, float pCorner, Color pColor)
    {
        if (pColor.A > 0 && pBox is { Width: > 0, Height: > 0 })
            pCanvas.DrawRoundRect(pCanvas.Snap(pBox), pCorner, pCorner, Brush(pColor));
    }

    /// <summary>Draws a line along the inside of the box's edge.</summary>
    public static void OutlineBox(this SKCanvas pCanvas, SKRect pBox, float pCorner, Color pColor, float pWidth)
    {
        if (pColor.A <= 0)
            return;

        var width = WholePixels(pWidth, pCanvas.TotalMatrix.ScaleX);
        var corner = Math.Max(0, pCorner - width / 2);
        var middle = SKRect.Inflate(pCanvas.Snap(pBox), -width / 2, -width / 2);
        pCanvas.DrawRoundRect(middle, corner, corner, Brush(pColor, width));
    }

    /// <summary>What is drawn until the canvas is restored shows with that opacity, as one picture.</summary>
    internal static void BeginTranslucency(this SKCanvas pCanvas, SKRect pArea, float pOpacity) =>
        pCanvas.SaveLayer(pArea, Brush(Color.WHITE.WithAlpha(pOpacity)));

    private static SKRect Snap(this SKCanvas pCanvas, SKRect pBox)
    {
        var matrix = pCanvas.TotalMatrix;
        if (matrix.SkewX != 0 || matrix.ScaleX <= 0)
            return pBox;

        var (left, width) = Snap(pBox.Left, pBox.Width, matrix.ScaleX, matrix.TransX);
        var (top, height) = Snap(pBox.Top, pBox.Height, matrix.ScaleY, matrix.TransY);
        return SKRect.Create(left, top, width, height);
    }

    /// <summary>Long sides meet their neighbours exactly; thin lines keep one thickness wherever they lie.</summary>
    private static (float Start, float Length) Snap(float pStart, float pLength, float pScale, float pOrigin)
    {
        const float THIN = 4;
        var start = OnPixel(pStart);
        return (start, pLength <= THIN ? WholePixels(pLength, pScale) : OnPixel(pStart + pLength) - start);

        float OnPixel(float pPlace) => (MathF.Floor(pPlace * pScale + pOrigin + 0.5f) - pOrigin) / pScale;
    }

    private static float WholePixels(float pLength, float pScale) =>
        Math.Max(1, MathF.Round(pLength * pScale)) / pScale;
}
