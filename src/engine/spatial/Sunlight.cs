namespace Lib.Engine;

/// <summary>Parallel light that shines along its z axis, and the soft light that fills the shade.</summary>
public sealed class Sunlight(string pName = "Sun") : Fixture(pName)
{
    /// <summary>How a white surface that faces the sun looks.</summary>
    public Color Color { get; set; } = Color.WHITE;

    /// <summary>How a white surface in the shade looks.</summary>
    public Color Ambient { get; set; } = new(0.2f, 0.2f, 0.22f);

    /// <summary>Shadows fall within a square of this side around the world's origin; at 0 there are none.</summary>
    public double ShadowDistance { get; set; }
}
