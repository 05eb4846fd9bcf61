using static Tarq.Art.Noise;

namespace Tarq.Art;

/// <summary>
/// Craters of all sizes. Space is cut into cells, finer from one generation to the next, and each cell may hold one
/// crater that stays within it; so a place needs to ask only the cells that it lies in.
/// </summary>
internal static class Craters
{
    private const int GENERATIONS = 23;
    private const int LARGE_GENERATIONS = 11;
    private const float COARSEST_CELLS_PER_RADIUS = 1.9f;
    private const float REFINEMENT = 1.2f;

    /// <summary>How far the ejecta fly, in crater radii.</summary>
    private const float REACH = 2.3f;

    public static void Strike(ref Ground rGround, Vector3 pPlace, float pGrain)
    {
        var scale = COARSEST_CELLS_PER_RADIUS;
        for (uint generation = 0; generation < GENERATIONS; generation++, scale *= REFINEMENT)
        {
            pPlace = Turned(pPlace);
            var point = pPlace * scale;
            var cell = Vector3.Round(point);
            var hash = Hash(cell, TarqSurface.SEED + generation);
            if (Fraction(hash, 0) > (generation < LARGE_GENERATIONS ? 0.9f : 0.42f))
                continue;

            var scatter = new Vector3(Fraction(hash, 1), Fraction(hash, 2), Fraction(hash, 3)) - new Vector3(0.5f);
            var center = Vector3.Normalize(cell + scatter * 0.5f) * scale;
            var offCenter = Vector3.Abs(center - cell);
            var room = 0.5f - float.MaxNative(offCenter.X, float.MaxNative(offCenter.Y, offCenter.Z));
            if (room > 0.14f && Vector3.DistanceSquared(point, center) < room * room)
                Dig(ref rGround, (point - center) * (REACH / room), room / REACH / scale, Fraction(hash, 4), pGrain);
        }
    }

    /// <param name="pOffset">From the crater's centre, in its radii.</param>
    /// <param name="pRadius">In planet radii.</param>
    /// <param name="pYouth">0 for a crater that is all but worn away, 1 for a fresh one.</param>
    private static void Dig(ref Ground rGround, Vector3 pOffset, float pRadius, float pYouth, float pGrain)
    {
        // Lava and dust have buried the old craters of the plains.
        var survival = Ramp(0.55f, 0.9f, pYouth + rGround.Upland * 0.8f);
        var sharpness = survival * (0.25f + 0.75f * pYouth * pYouth);
        var distance = pOffset.Length() * (1 + pGrain * 0.05f);
        var isLarge = Ramp(0.004f, 0.02f, pRadius);

        var bowl = Ramp(1.02f, 0.15f + 0.5f * isLarge, distance);
        var apron = Ramp(REACH * 0.9f, 0.9f, distance);
        var rim = apron * apron * apron * (1 + pGrain * 0.35f * isLarge);
        var peak = isLarge * Ramp(0.24f, 0, distance + pGrain * 0.07f);
        var depth = 17000 * MathF.Sqrt(pRadius) * sharpness;
        rGround.Height += depth * (0.4f * rim - 1.3f * bowl + 0.55f * peak);

        var dunes = Ramp(0.75f, 0.2f, distance + pOffset.X * 0.3f + pGrain * 0.2f);
        rGround.Basalt += 0.42f * dunes * sharpness * isLarge;
        if (pYouth > 0.96f)
        {
            var rays = 0.65f + 0.5f * At(pOffset / (distance + 0.01f) * 3.5f, (uint)(pRadius * 1e6f));
            rGround.Ejecta = Math.Max(rGround.Ejecta, apron * rays * (1 - 0.7f * bowl));
        }
    }

    private static float Fraction(uint pHash, int pIndex) => ((pHash >> (6 * pIndex)) & 63) / 63f;
}
