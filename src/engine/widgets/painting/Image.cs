using SkiaSharp;

namespace Lib.Engine;

/// <summary>Shows a sprite, tinted and as large as fits.</summary>
public class Image : Tinted
{
    public Sprite? Sprite { get; set => SetLook(ref field, value); }

    /// <summary>Degrees, clockwise about the middle.</summary>
    public float Rotation { get; set => SetLook(ref field, value); }

    protected override void Paint(SKCanvas pCanvas)
    {
        base.Paint(pCanvas);
        pCanvas.Save();
        pCanvas.RotateDegrees(Rotation, Bounds.MidX, Bounds.MidY);
        Sprite?.Draw(pCanvas, ContentBounds, Color);
        pCanvas.Restore();
    }
}
