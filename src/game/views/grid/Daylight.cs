namespace Tarq.Client.ViewController;

/// <summary>
/// The light of Tarq's sky at one height of the sun: a butterscotch haze by day, a cold blue glow around the setting
/// sun, and a dark night in which only the buildings shine.
/// </summary>
public readonly record struct Daylight(
    Color Zenith, Color Horizon, Color SunGlow, Color Sun, Color Ambient, float StarBrightness)
{
    /// <summary>At this distance the haze has swallowed half of what lies behind it: 27 km.</summary>
    public const double HAZE_DISTANCE = 8;

    private static readonly Daylight DAY = new(
        Color.FromRgb(0xA8825F), Color.FromRgb(0xD9B48C), Color.FromRgb(0x8C7A66), new(1, 0.93f, 0.83f),
        new(0.42f, 0.36f, 0.33f), 0);

    private static readonly Daylight DUSK = new(
        Color.FromRgb(0x3A3340), Color.FromRgb(0x8A6452), Color.FromRgb(0x5C7EA8), new(0.95f, 0.62f, 0.42f),
        new(0.2f, 0.18f, 0.2f), 0.15f);

    private static readonly Daylight NIGHT = new(
        Color.FromRgb(0x05060C), Color.FromRgb(0x0E0D12), Color.BLACK, Color.BLACK, new(0.05f, 0.055f, 0.075f), 1);

    /// <param name="pSunHeight">The sine of the sun's height above the horizon.</param>
    public static Daylight At(double pSunHeight) => pSunHeight switch
    {
        >= 0.3 => DAY,
        >= 0 => Blend(DUSK, DAY, (float)(pSunHeight / 0.3)),
        >= -0.18 => Blend(NIGHT, DUSK, (float)(1 + pSunHeight / 0.18)),
        _ => NIGHT,
    };

    public void ApplyTo(Sky pSky, Sunlight pSun, Stars pStars)
    {
        (pSky.Zenith, pSky.Horizon, pSky.SunGlow, pSky.HazeDistance) = (Zenith, Horizon, SunGlow, HAZE_DISTANCE);
        (pSun.Color, pSun.Ambient, pStars.Brightness) = (Sun, Ambient, StarBrightness);
    }

    private static Daylight Blend(Daylight pFrom, Daylight pTo, float pShare)
    {
        var share = pShare * pShare * (3 - 2 * pShare);
        return new(
            Color.Lerp(pFrom.Zenith, pTo.Zenith, share), Color.Lerp(pFrom.Horizon, pTo.Horizon, share),
            Color.Lerp(pFrom.SunGlow, pTo.SunGlow, share), Color.Lerp(pFrom.Sun, pTo.Sun, share),
            Color.Lerp(pFrom.Ambient, pTo.Ambient, share), float.Lerp(pFrom.StarBrightness, pTo.StarBrightness, share));
    }
}
