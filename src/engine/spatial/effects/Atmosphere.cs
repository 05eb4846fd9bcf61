namespace Lib.Engine;

/// <summary>The rim of sunlit air around a planet whose centre is this object, as seen from space.</summary>
public sealed class Atmosphere(double pPlanetRadius, Color pColor) : Fixture("Atmosphere")
{
    public double PlanetRadius { get; } = pPlanetRadius;

    /// <summary>Its opacity is that of the air just above the horizon.</summary>
    public Color Color { get; } = pColor;

    /// <summary>How high the air reaches, as a share of the radius.</summary>
    public double Height { get; init; } = 0.05;
}
