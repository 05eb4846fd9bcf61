/*
 * Mixes the colour of one spot from its Ground values, slope and relief. ColorOf lays colours over
 * each other like coats of paint, so the order of the blends decides what hides what: ice covers
 * all the others, and relief shading comes last.
 */
using static Tarq.Art.Noise;

namespace Tarq.Art;

/// <summary>The colours of Tarq's ground, before any light falls on it.</summary>
internal static class TarqPalette
{
    private static readonly Vector3 PLAIN = Painting.Color(0xC98554);
    private static readonly Vector3 UPLAND = Painting.Color(0xAB6240);
    private static readonly Vector3 DUST = Painting.Color(0xE3AE76);
    private static readonly Vector3 DARK_SAND = Painting.Color(0x7F4E3B);
    private static readonly Vector3 BASALT = Painting.Color(0x494546);
    private static readonly Vector3 RED_ROCK = Painting.Color(0x8E4129);
    private static readonly Vector3 SALT = Painting.Color(0xEBD5B4);
    private static readonly Vector3 ICE = Painting.Color(0xF1F3F5);

    /// <param name="pSlope">Rise over run.</param>
    /// <param name="pRelief">How far the spot stands above its neighbours, in metres.</param>
    public static Vector3 ColorOf(in Ground pGround, Vector3 pPlace, float pSlope, float pRelief)
    {
        // The larger factor on Y, the polar axis, draws the patches out along the parallels.
        var mottle = Layers(pPlace * new Vector3(7, 12, 7), TarqSurface.SEED + 20, 4, 0.7f);
        var basalt = pGround.Basalt + mottle * 0.06f;
        // Sine bands repeat about every 2073 m of height; they show only where Strata is above 0.
        var band = 0.5f + 0.5f * MathF.Sin(pGround.Height / 330);

        var color = Vector3.Lerp(PLAIN, UPLAND, pGround.Upland * 0.85f);
        color = Vector3.Lerp(color, DUST, Ramp(-0.4f, 1.3f, mottle + pGround.Height / 16000) * 0.6f);
        // Basalt may stray outside 0..1, but Ramp clamps the blend. At 0.75 the sand is at its
        // full 0.85, while the bare rock below has reached only 0.28.
        color = Vector3.Lerp(color, DARK_SAND, Ramp(0, 0.75f, basalt) * 0.85f);
        color = Vector3.Lerp(color, BASALT, Ramp(0.45f, 1.2f, basalt) * 0.8f);
        color = Vector3.Lerp(color, RED_ROCK, Ramp(0.04f, 0.3f, pSlope) * 0.4f);
        color = Vector3.Lerp(color, Vector3.Lerp(RED_ROCK, DUST, band), pGround.Strata * 0.55f);
        color = Vector3.Lerp(color, SALT, pGround.Salt * (0.75f + mottle * 0.15f));
        color = Vector3.Lerp(color, DUST, pGround.Ejecta * 0.6f);
        color = Vector3.Lerp(color, ICE, pGround.Ice);
        // Shading reaches its limit of 12% at 84 m. Bright ice can pass 1 here, which Painting.Set
        // clamps.
        return color * (1 + Math.Clamp(pRelief / 700, -0.12f, 0.12f));
    }
}
