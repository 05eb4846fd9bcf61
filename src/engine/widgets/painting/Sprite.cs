using Material.Icons;
using SkiaSharp;

namespace Lib.Engine;

/// <summary>A picture that can be drawn in any size and tint.</summary>
public abstract class Sprite(SKSize pSize)
{
    private const float ICON_GRID = 24;

    /// <summary>The path that the sprite was loaded by, if any.</summary>
    public string Path { get; internal set; } = "";

    public SKSize Size => pSize;

    public static Sprite FromIcon(MaterialIconKind pKind) => FromPath(MaterialIconDataProvider.GetData(pKind));

    /// <param name="pSvgPath">SVG path data within the square of the icon grid.</param>
    public static Sprite FromPath(string pSvgPath)
    {
        var shape = SKPath.ParseSvgPathData(pSvgPath);
        return FromDrawing(new(ICON_GRID, ICON_GRID), (canvas, tint) => canvas.DrawPath(shape, Painting.Brush(tint)));
    }

    /// <summary>The image's colours are multiplied by the tint.</summary>
    public static Sprite FromImage(SKImage pImage) => FromDrawing(pImage.Info.Size, (canvas, tint) =>
    {
        using var filter = SKColorFilter.CreateBlendMode(tint, SKBlendMode.Modulate);
        using var paint = new SKPaint { ColorFilter = filter };
        canvas.DrawImage(pImage, 0, 0, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear), paint);
    });

    /// <param name="pDraw">Draws within the size, in the given tint.</param>
    public static Sprite FromDrawing(SKSize pSize, Action<SKCanvas, Color> pDraw) => new Drawing(pSize, pDraw);

    /// <summary>Draws the sprite as large as fits, in the middle of the area.</summary>
    public void Draw(SKCanvas pCanvas, SKRect pArea, Color pTint)
    {
        var place = pArea.AspectFit(pSize);
        pCanvas.Save();
        pCanvas.Translate(place.Location);
        pCanvas.Scale(place.Width / pSize.Width);
        DrawInOwnSize(pCanvas, pTint);
        pCanvas.Restore();
    }

    protected abstract void DrawInOwnSize(SKCanvas pCanvas, Color pTint);

    private sealed class Drawing(SKSize pSize, Action<SKCanvas, Color> pDraw) : Sprite(pSize)
    {
        protected override void DrawInOwnSize(SKCanvas pCanvas, Color pTint) => pDraw(pCanvas, pTint);
    }
}
