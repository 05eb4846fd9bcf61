using System.Numerics;

namespace Tarq.Client.Animations;

/// <summary>
/// Builds the colony ship: a core stage with four boosters, standing on the origin with its nose along z.
/// </summary>
public static class RocketModel
{
    private const int SIDES = 16;
    private const double LENGTH = 0.16;

    private static readonly Color HULL = Color.FromRgb(0xF2F0EA);
    private static readonly Color METAL = Color.FromRgb(0x3A404A);

    private static readonly ParticleStyle FLAME = new()
    {
        PerSecond = 120,
        Lifetime = 0.6,
        Velocity = -Vec3.Forward * 1.7,
        Spread = 0.1,
        StartSize = 0.24,
        EndSize = 0.1,
        StartColor = new(1, 0.8f, 0.45f, 0.7f),
        EndColor = new(1, 0.25f, 0.05f, 0),
        Glows = true,
    };

    public static Spatial Create()
    {
        var rocket = new Spatial("Rocket") { IsActive = false, Scale = Vec3.One * LENGTH };
        rocket.Add(Turned(METAL, (0.06f, 0), (0.035f, 0.07f)));
        rocket.Add(Turned(HULL, (0, 0.07f), (0.065f, 0.07f), (0.065f, 0.09f), (0.065f, 0.6f)));
        rocket.Add(Turned(Theme.ACCENT, (0.065f, 0.6f), (0.065f, 0.66f)));
        rocket.Add(
            Turned(HULL, (0.065f, 0.66f), (0.085f, 0.7f), (0.085f, 0.82f), (0.065f, 0.91f), (0.03f, 0.98f), (0, 1)));
        for (var degrees = 45; degrees < 360; degrees += 90)
        {
            var booster = rocket.Add(
                Turned(Theme.SHORTAGE, (0, 0.02f), (0.04f, 0.02f), (0.036f, 0.06f), (0.036f, 0.36f), (0, 0.46f)));
            booster.Position = Rotation.About(Vec3.Forward, degrees) * Vec3.Right * 0.098;
        }

        rocket.Add(new Particles("Flame", FLAME));
        return rocket;
    }

    /// <summary>The body that a profile sweeps out around the z axis.</summary>
    private static Model Turned(Color pColor, params (float Radius, float Z)[] pProfile)
    {
        // A plain loop: the query over these value types took longer to compile at start than the rocket to build.
        var positions = new Vector3[pProfile.Length * (SIDES + 1)];
        for (var ring = 0; ring < pProfile.Length; ring++)
        {
            var (radius, z) = pProfile[ring];
            for (var side = 0; side <= SIDES; side++)
            {
                var (sin, cos) = float.SinCosPi(2f * side / SIDES);
                positions[ring * (SIDES + 1) + side] = new Vector3(sin * radius, cos * radius, z);
            }
        }

        var paint = new SurfaceMaterial { Color = pColor, Emission = pColor * 0.3f, Gloss = 0.4f };
        return new Model("Hull", new Mesh(positions, Mesh.LatticeIndices(pProfile.Length - 1, SIDES)), paint);
    }
}
