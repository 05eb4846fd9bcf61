namespace Lib.Engine;

/// <summary>
/// The sun's glare and the ghosts that it throws in the lens. A planet in front of the sun puts it out.
/// </summary>
public sealed class LensFlare() : Fixture("Lens flare")
{
    /// <summary>The sun has faded this far from a planet's edge, as a share of the planet's radius.</summary>
    private const double FADE_WIDTH = 0.08;

    /// <summary>Place 1 is the sun, 0 the middle of the picture; sizes are shares of the distance.</summary>
    private static readonly (double Place, double Size, Color Color)[] GHOSTS =
    [
        (1, 0.9, new(1, 0.6f, 0.35f, 0.22f)),
        (0.62, 0.07, new(1, 0.75f, 0.4f, 0.14f)),
        (0.38, 0.15, new(0.5f, 0.8f, 0.7f, 0.08f)),
        (-0.2, 0.05, new(0.6f, 0.7f, 1, 0.16f)),
        (-0.48, 0.22, new(0.4f, 0.55f, 1, 0.07f)),
        (-0.8, 0.11, new(1, 0.55f, 0.4f, 0.1f)),
    ];

    /// <summary>The glows, in the camera's space at depth 1.</summary>
    public static IEnumerable<Puff> Ghosts(Camera pCamera, Sunlight pSun)
    {
        var toSun = pCamera.WorldRotation.Inverse() * -pSun.Forward;
        var strength =
            (float)(Math.Clamp((toSun.Z - 0.55) / 0.2, 0, 1) * Clearance(pCamera.WorldPosition, -pSun.Forward));
        return GHOSTS.Where(_ => strength > 0).Select(ghost => new Puff(
            Vec3.Forward.Towards(toSun / toSun.Z, ghost.Place), ghost.Size,
            ghost.Color with { A = ghost.Color.A * strength }));
    }

    private static double Clearance(Vec3 pEye, Vec3 pToSun) => Stage.All<Atmosphere>()
        .Where(planet => (planet.WorldPosition - pEye).Dot(pToSun) > 0)
        .Select(planet => (planet.WorldPosition - pEye).Cross(pToSun).Length / planet.PlanetRadius)
        .Aggregate(1.0, (clearance, miss) => clearance * Math.Clamp((miss - 1) / FADE_WIDTH, 0, 1));
}
