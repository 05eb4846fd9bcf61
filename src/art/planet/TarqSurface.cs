using static Tarq.Art.Noise;

namespace Tarq.Art;

/// <summary>
/// The one function from which all maps of Tarq come. It shapes the ground in the order of the planet's history.
/// </summary>
public static class TarqSurface
{
    public const float LOWEST = -8200;
    public const float HIGHEST = 21229;

    internal const uint SEED = 2030;

    /// <param name="pPlace">A point on the unit sphere; see <see cref="Sphere.At"/>.</param>
    public static Ground At(Vector3 pPlace)
    {
        var drift = Drift(pPlace * 2.3f, SEED, 2);
        var grain = Layers(pPlace * 26, SEED + 3, 6, 0.56f);

        var ground = Crust(pPlace, drift, grain);
        Landmarks.SinkBasins(ref ground, pPlace + drift * 0.035f, grain);
        RaiseRanges(ref ground, pPlace, drift);
        CutRiverbeds(ref ground, pPlace, drift, grain);
        Landmarks.RaiseVolcanoes(ref ground, pPlace, drift, grain);
        Landmarks.CutCanyons(ref ground, pPlace + drift * 0.02f, grain);
        Craters.Strike(ref ground, pPlace, grain);
        Freeze(ref ground, pPlace, drift, grain);

        ground.Height = Math.Clamp(ground.Height, LOWEST, HIGHEST);
        return ground;
    }

    /// <summary>Plains and uplands, parted by a frayed escarpment, with dark sand blown across both.</summary>
    private static Ground Crust(Vector3 pPlace, Vector3 pDrift, float pGrain)
    {
        var swell = Layers(pPlace * 1.25f + pDrift * 0.16f, SEED + 4, 5, 0.52f) + 0.08f;
        var upland = Ramp(-0.12f, 0.16f, swell + pGrain * 0.07f);
        var escarpment = Ramp(-0.025f, 0.025f, swell + pGrain * 0.08f);

        // The winds blow along the parallels, and draw the sand out that way.
        var windward = (pPlace + pDrift * 0.09f) * new Vector3(1.7f, 3.1f, 1.7f);
        var sand = Layers(windward, SEED + 5, 6, 0.6f) + pGrain * 0.13f + 0.3f * (upland - 0.6f);
        return new Ground
        {
            Height = -2400 + swell * 2300 + upland * 2100 + escarpment * 900 + pGrain * (170 + 400 * upland),
            Upland = upland,
            Basalt = Ramp(-0.5f, 1.35f, sand) + pGrain * 0.05f,
        };
    }

    private static void RaiseRanges(ref Ground rGround, Vector3 pPlace, Vector3 pDrift)
    {
        var belt = Ramp(0.34f, 0.04f, Math.Abs(pDrift.X - 0.1f)) * Ramp(-0.35f, 0.2f, pDrift.Y) * rGround.Upland;
        if (belt > 0)
            rGround.Height += belt * 7000 * (Ridges(pPlace * 13 + pDrift * 0.5f, SEED + 6, 6) - 0.15f);
    }

    private static void CutRiverbeds(ref Ground rGround, Vector3 pPlace, Vector3 pDrift, float pGrain)
    {
        var rainfall = Ramp(0.1f, 0.5f, pDrift.Z) * Ramp(0.05f, 0.6f, rGround.Upland);
        if (rainfall == 0)
            return;

        var offCourse = Math.Abs(Layers(pPlace * 7, SEED + 7, 4) + pGrain * 0.04f);
        var bed = rainfall * Ramp(0.03f + 0.07f * rainfall, 0.01f, offCourse);
        rGround.Height -= bed * 850;
        rGround.Basalt = float.Lerp(rGround.Basalt, 0.8f, bed * 0.35f);
    }

    /// <summary>Caps of ice that the wind has carved into spirals, in a halo of frost.</summary>
    private static void Freeze(ref Ground rGround, Vector3 pPlace, Vector3 pDrift, float pGrain)
    {
        var fromPole = new Vector2(pPlace.X, pPlace.Z).Length();
        if (fromPole > 0.55f)
            return;

        var reach = pPlace.Y > 0 ? 0.29f : 0.24f;
        var inland = reach - fromPole + pDrift.X * 0.05f + pGrain * 0.017f;
        var turn = 5 * MathF.Atan2(pPlace.X, pPlace.Z) + fromPole * 62 + pDrift.Y * 7 + pGrain * 0.7f;
        var trough = Ramp(0.55f, 1, MathF.Sin(turn)) * Ramp(0.04f, 0.26f, fromPole);
        var cap = Ramp(-0.012f, 0.02f, inland - trough * 0.085f);
        var dome = 900 + 2200 * Ramp(0, reach, inland) - trough * 650 + pGrain * 70;
        var frost = Ramp(-0.16f, 0.06f, inland + pGrain * 0.05f) * 0.4f;

        rGround.Height = float.Lerp(rGround.Height, dome, Ramp(-0.1f, 0.1f, inland)) + cap * 500;
        rGround.Ice = Math.Max(rGround.Ice, Math.Max(frost, cap * (1 - 0.25f * trough)));
    }
}
