using SkiaSharp;

namespace Lib.Engine;

/// <summary>A rounded bar that is filled from the left.</summary>
public sealed class Meter : Tinted
{
    public Meter() => Color = Theme.ACCENT;

    /// <summary>From 0 to 1; anything else is brought into that range.</summary>
    public float Fraction { get; set => SetLook(ref field, float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1)); }

    protected override void Paint(SKCanvas pCanvas)
    {
        pCanvas.FillBox(Bounds, Height / 2, Theme.LINE);
        if (Fraction > 0)
            pCanvas.FillBox(SKRect.Create(Math.Max(Height, Width * Fraction), Height), Height / 2, Color);
    }
}
