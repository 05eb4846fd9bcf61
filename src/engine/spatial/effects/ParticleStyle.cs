namespace Lib.Engine;

/// <summary>
/// What a source of particles gives off. Lengths are in the source's own space, and times in seconds.
/// </summary>
public sealed record ParticleStyle
{
    public double PerSecond { get; init; } = 6;

    public double Lifetime { get; init; } = 2;

    public Vec3 Velocity { get; init; } = Vec3.Up;

    /// <summary>Up to this speed is added at random along each axis.</summary>
    public double Spread { get; init; } = 0.2;

    /// <summary>Wind or gravity.</summary>
    public Vec3 Acceleration { get; init; }

    public double StartSize { get; init; } = 1;

    public double EndSize { get; init; } = 2;

    public Color StartColor { get; init; } = Color.WHITE;

    public Color EndColor { get; init; } = Color.WHITE with { A = 0 };

    /// <summary>Sparks and flames add light. Steam and dust cover what is behind them, and are dark at night.</summary>
    public bool Glows { get; init; }
}
