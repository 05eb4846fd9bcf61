/*
 * Shapes basins, volcanoes and canyons into a Ground that TarqSurface.At passes along by
 * reference. Each method measures the distance to its features in their own radii or widths,
 * leaves early when out of reach, and blends height and materials through ramps of that distance.
 * TarqSurface calls them in the order basins, volcanoes, canyons, and each builds on the values
 * left before it. Lowering Upland also matters later, because Craters.Strike wears craters down
 * more where it is low.
 */
using static Tarq.Art.Noise;

namespace Tarq.Art;

/// <summary>
/// The few features that give Tarq its face from orbit. Sizes are in planet radii, heights in metres.
/// </summary>
internal static class Landmarks
{
    private static readonly Feature[] BASINS =
    [
        new(Sphere.At(-27, 205), Radius: 0.33f, Height: -7700),
        new(Sphere.At(33, 318), Radius: 0.2f, Height: -5600),
        new(Sphere.At(-44, 62), Radius: 0.15f, Height: -4900),
    ];

    /// <summary>
    /// Where fields meet, as those at (-12, 118) and (4, 134) do, the later entry levels what the
    /// earlier one left, so the order counts.
    /// </summary>
    private static readonly Feature[] VOLCANOES =
    [
        new(Sphere.At(-12, 118), Radius: 0.17f, Height: 22600),
        new(Sphere.At(24, 31), Radius: 0.115f, Height: 14800),
        new(Sphere.At(33, 45), Radius: 0.07f, Height: 9800),
        new(Sphere.At(4, 134), Radius: 0.075f, Height: 11200),
        new(Sphere.At(41, 176), Radius: 0.09f, Height: 9000),
        new(Sphere.At(-36, 291), Radius: 0.08f, Height: 10500),
    ];

    /// <summary>
    /// The second and third courses start at bends of the first, which makes them its branches.
    /// Longitudes may run past 360, since Sphere.At is periodic.
    /// </summary>
    private static readonly Canyon[] CANYONS =
    [
        new(0.036f, (14, 327), (5, 338), (-9, 345), (-17, 357), (-19, 374), (-28, 388)),
        new(0.021f, (-9, 345), (-21, 339), (-29, 327)),
        new(0.018f, (-17, 357), (-10, 368), (-7, 381)),
        new(0.03f, (31, 226), (20, 238), (16, 253), (3, 263), (-3, 277)),
        new(0.02f, (18, 84), (29, 97), (44, 103)),
    ];

    /// <summary>The scars of giant impacts: a ring of mountains around the bed of a dried sea.</summary>
    public static void SinkBasins(ref Ground rGround, Vector3 pPlace, float pGrain)
    {
        foreach (var basin in BASINS)
        {
            var distance = Vector3.Distance(pPlace, basin.Center) / basin.Radius + pGrain * 0.035f;
            // Bowl, rim and salt have all faded to 0 by 1.55 radii, so skipping from 1.6 on leaves
            // no step.
            if (distance > 1.6f)
                continue;

            var bowl = Ramp(1.05f, 0.45f, distance);
            var rim = Ramp(0.45f, 0, Math.Abs(distance - 1.1f));
            rGround.Height = float.Lerp(rGround.Height, basin.Height + distance * 500 + pGrain * 90, bowl)
                + rim * 3600 * Ridges(pPlace * 21, TarqSurface.SEED + 10, 5);
            // With no upland left, RaiseRanges and CutRiverbeds leave the basin floor alone.
            rGround.Upland *= 1 - bowl;
            rGround.Basalt = float.Lerp(rGround.Basalt + 0.3f * rim, 0, bowl);
            // Salt is set rather than blended, so basins must stay out of each other's reach.
            rGround.Salt = Ramp(0.72f, 0.15f, distance + pGrain * 0.16f);
        }
    }

    /// <summary>Shields with a cliff at the foot and a caldera at the top, in fields of their own lava.</summary>
    public static void RaiseVolcanoes(ref Ground rGround, Vector3 pPlace, Vector3 pDrift, float pGrain)
    {
        foreach (var volcano in VOLCANOES)
        {
            var outward = (pPlace - volcano.Center) / volcano.Radius;
            var distance = outward.Length();
            if (distance > 2.6f)
                continue;

            // Dividing by the distance leaves mostly the direction, so the noise forms streaks
            // running downhill; 0.12 prevents a division by zero at the centre.
            var flows = Layers(outward / (distance + 0.12f) * 4 + outward + pDrift, TarqSurface.SEED + 11, 4, 0.6f);
            var ragged = distance * (1 + flows * 0.09f + pGrain * 0.03f);
            // Max keeps Pow from a negative base, which would give NaN. The second term is the
            // cliff: 9% of the height, or 2034 m for the tallest, gained between 1.03 and 0.93
            // radii.
            var cone = MathF.Pow(Math.Max(0, 1 - ragged), 1.25f) + 0.09f * Ramp(1.03f, 0.93f, ragged);
            // The floor lies at 0.8 of the height. At 0.16 radii the unroughened cone stands at
            // about 0.89, so the rim rises above it.
            var caldera = Ramp(0.16f, 0.11f, distance + pGrain * 0.02f);
            var field = Ramp(2.1f, 0.8f, ragged + flows * 0.25f);

            rGround.Height = float.Lerp(rGround.Height, pGrain * 120, Ramp(2.1f, 0.7f, ragged))
                + volcano.Height * float.Lerp(cone, 0.8f, caldera);
            rGround.Upland *= 1 - field;
            rGround.Basalt = float.Lerp(rGround.Basalt, 0.35f + 0.45f * (flows * 0.6f + caldera + cone), field);
            // Reads the height just raised, so it must come last: 17500 m with no flow noise gives
            // 0.4.
            rGround.Ice = Math.Max(rGround.Ice, Ramp(13000, 22000, rGround.Height + flows * 2500) * 0.8f);
        }
    }

    /// <summary>Rifts whose walls step down in two terraces, notched by side valleys.</summary>
    public static void CutCanyons(ref Ground rGround, Vector3 pPlace, float pGrain)
    {
        var distance = float.MaxValue;
        // Taking the nearest canyon, instead of cutting each in turn, keeps junctions from being
        // dug twice.
        foreach (var canyon in CANYONS)
            distance = Math.Min(distance, canyon.WidthsFrom(pPlace));
        if (distance > 3.5f)
            return;

        var shoulder = Ramp(3.5f, 1.2f, distance);
        // The shoulder is taken before this shift, so it stays smooth while ridges notch the
        // walls.
        distance += 0.6f - 1.15f * Ridges(pPlace * 24, TarqSurface.SEED + 12, 4) + pGrain * 0.12f;
        // Between 0.8 and 0.7 widths the depth rests at 0.45, which forms the terrace between the
        // two steps.
        var depth = 0.45f * Ramp(1.15f, 0.8f, distance) + 0.55f * Ramp(0.7f, 0.3f, distance);

        rGround.Height = float.Lerp(rGround.Height + shoulder * 1300, -5600 + pGrain * 260, depth);
        // Peaks halfway down and is 0 on the rim and the floor; a depth of 0.45 gives 1.24, capped
        // at 1.
        rGround.Strata = Math.Min(1, 5 * depth * (1 - depth));
        rGround.Basalt = float.Lerp(rGround.Basalt * (1 - 0.6f * shoulder), 0.8f + pGrain * 0.2f, depth * depth);
        rGround.Upland *= 1 - shoulder;
    }

    /// <summary>
    /// Height is the floor's level at the centre for a basin, but the scale of the cone above its
    /// levelled field for a volcano.
    /// </summary>
    private readonly record struct Feature(Vector3 Center, float Radius, float Height);

    /// <summary>A course through latitudes and longitudes, widest in its middle.</summary>
    private sealed class Canyon(float pWidth, params (float Lat, float Lon)[] pCourse)
    {
        private readonly Vector3[] mCourse = [.. pCourse.Select(bend => Sphere.At(bend.Lat, bend.Lon))];

        public float WidthsFrom(Vector3 pPlace)
        {
            var halfLength = Vector3.Distance(mCourse[0], mCourse[^1]) / 2;
            var fromMiddle = Vector3.Distance(pPlace, mCourse[mCourse.Length / 2]);
            // MaxValue loses every Min in CutCanyons, so a far canyon costs no segment tests.
            if (fromMiddle > 2 * halfLength + 4 * pWidth)
                return float.MaxValue;

            var nearest = float.MaxValue;
            for (var i = 1; i < mCourse.Length; i++)
                nearest = Math.Min(nearest, Sphere.DistanceToLine(pPlace, mCourse[i - 1], mCourse[i]));
            // The width shrinks from pWidth at the middle bend to 0.4 of it at 1.3 half lengths:
            // 0.036 becomes 0.0144.
            return nearest / (pWidth * (0.4f + 0.6f * Ramp(1.3f * halfLength, 0, fromMiddle)));
        }
    }
}
