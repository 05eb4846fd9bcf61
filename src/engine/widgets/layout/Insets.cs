/*
 * Holds edge distances and shrinks a rectangle by them; where they exceed its size, Deflate gives
 * a width or height of zero, not a negative one.
 */
using SkiaSharp;

namespace Lib.Engine;

/// <summary>Distances from the four edges of a rectangle.</summary>
public readonly record struct Insets(float Left, float Top, float Right, float Bottom)
{
    public float Horizontal => Left + Right;

    public float Vertical => Top + Bottom;

    public SKRect Deflate(SKRect pRect) => SKRect.Create(
        pRect.Left + Left, pRect.Top + Top, Math.Max(0, pRect.Width - Horizontal),
        Math.Max(0, pRect.Height - Vertical));
}
