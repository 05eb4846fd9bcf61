using SkiaSharp;

namespace Lib.Engine;

/// <summary>A colour in sRGB with straight alpha; each channel runs from 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static readonly Color CLEAR = new(0, 0, 0, 0);
    public static readonly Color BLACK = new(0, 0, 0);
    public static readonly Color WHITE = new(1, 1, 1);
    public static readonly Color MAGENTA = new(1, 0, 1);

    /// <summary>How bright the colour looks.</summary>
    public float Grey => 0.299f * R + 0.587f * G + 0.114f * B;

    /// <param name="pRgb">Such as 0x5CC8D7.</param>
    public static Color FromRgb(uint pRgb, float pAlpha = 1) =>
        new((byte)(pRgb >> 16) / 255f, (byte)(pRgb >> 8) / 255f, (byte)pRgb / 255f, pAlpha);

    /// <summary>The fraction is clamped to 0..1.</summary>
    public static Color Lerp(Color pFrom, Color pTo, float pFraction)
    {
        var t = Math.Clamp(pFraction, 0, 1);
        return new(
            float.Lerp(pFrom.R, pTo.R, t), float.Lerp(pFrom.G, pTo.G, t),
            float.Lerp(pFrom.B, pTo.B, t), float.Lerp(pFrom.A, pTo.A, t));
    }

    public static implicit operator SKColor(Color pColor) =>
        new(ToByte(pColor.R), ToByte(pColor.G), ToByte(pColor.B), ToByte(pColor.A));

    /// <summary>Brightens or dims the colour; its alpha stays.</summary>
    public static Color operator *(Color pColor, float pFactor) =>
        new(pColor.R * pFactor, pColor.G * pFactor, pColor.B * pFactor, pColor.A);

    public Color WithAlpha(float pAlpha) => this with { A = pAlpha };

    /// <summary>Red, green, blue and alpha as eight upper-case hexadecimal digits.</summary>
    public string ToHex() => Convert.ToHexString([ToByte(R), ToByte(G), ToByte(B), ToByte(A)]);

    private static byte ToByte(float pChannel) => (byte)MathF.Round(Math.Clamp(pChannel, 0, 1) * 255);
}
