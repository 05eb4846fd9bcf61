/*
 * Describes the particles of each effect under the name that designs pass to their vents. The
 * constants serve both as keys here and as arguments there, so the two cannot drift apart.
 */
namespace Tarq.Art;

/// <summary>What working buildings give off, in metres and seconds.</summary>
public static class BuildingEffects
{
    public const string STEAM = "Steam";
    public const string DUST = "Dust";
    public const string SPARKS = "Sparks";

    public static IReadOnlyDictionary<string, ParticleStyle> Styles { get; } = new Dictionary<string, ParticleStyle>
    {
        [STEAM] = Plume(Color.WHITE, pRise: 2.2),
        [DUST] = Plume(Color.FromRgb(0xB9825A), pRise: 0.9),
        [SPARKS] = new()
        {
            PerSecond = 14,
            Lifetime = 0.9,
            Velocity = Vec3.Up * 2.5,
            Spread = 1.8,
            Acceleration = Vec3.Up * -3.7,
            StartSize = 0.35,
            EndSize = 0.1,
            StartColor = Color.FromRgb(0xFFE2A0),
            EndColor = Color.FromRgb(0xFF5A1E, 0),
            Glows = true,
        },
    };

    /// <summary>
    /// At 2.5 a second and 4 s of life about ten puffs hang in the air. The sideways pull carries
    /// each 0.4 * 4 * 4 / 2 = 3.2 m, while steam climbs 8.8 m.
    /// </summary>
    private static ParticleStyle Plume(Color pColor, double pRise) => new()
    {
        PerSecond = 2.5,
        Lifetime = 4,
        Velocity = Vec3.Up * pRise,
        Spread = 0.3,
        Acceleration = Vec3.Right * 0.4,
        StartSize = 1.5,
        EndSize = 6,
        StartColor = pColor.WithAlpha(0.55f),
        EndColor = pColor.WithAlpha(0),
    };
}
