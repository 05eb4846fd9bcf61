/*
 * Paints a flat picture of Earth, with latitude falling by row and longitude growing by column.
 * Paint asks ColorAt for each pixel, which lays sea, northern sea ice, land and clouds over one
 * another in that order. Dryness is found once per pixel and serves twice: it turns land to desert
 * and thins the clouds above it.
 */
using static Tarq.Art.Noise;

namespace Tarq.Art;

/// <summary>Earth as seen from orbit: true coasts, painted climates and clouds. The left edge is longitude 0.</summary>
public sealed class EarthMap
{
    public const string PATH = "Earth/Color";

    private const int WIDTH = 3072;
    private const int HEIGHT = WIDTH / 2;
    private const uint SEED = 1969;

    private static readonly Vector3 DEEP_SEA = Painting.Color(0x0C2C5E);
    private static readonly Vector3 SHALLOWS = Painting.Color(0x1F6F9A);
    private static readonly Vector3 JUNGLE = Painting.Color(0x25562A);
    private static readonly Vector3 MEADOW = Painting.Color(0x4F7538);
    private static readonly Vector3 STEPPE = Painting.Color(0x978D56);
    private static readonly Vector3 DESERT = Painting.Color(0xD9B67C);
    private static readonly Vector3 TUNDRA = Painting.Color(0x777660);
    private static readonly Vector3 SNOW = Painting.Color(0xF2F5F8);

    private static readonly Region[] DESERTS =
    [
        new(22, -6, 15), new(23, 10, 17), new(22, 27, 16), new(23, 46, 15), new(32, 61, 13), new(43, 62, 12),
        new(38, 85, 12), new(42, 104, 12), new(-25, 124, 13), new(-26, 137, 12), new(-24, 19, 10), new(7, 45, 8),
        new(33, -111, 11), new(41, -112, 8), new(-23, -68, 7), new(-44, -68, 7),
    ];

    private static readonly Region[] ICE_SHEETS = [new(76, -42, 13), new(66, -45, 8), new(81, -80, 8)];

    private readonly LandMask mLand = new(pBlurDegrees: 0.05f);
    /// <summary>
    /// The wide blur spills coverage past the coasts, so ColorAt can read nearness to land from it
    /// and lighten the sea there.
    /// </summary>
    private readonly LandMask mShelf = new(pBlurDegrees: 1.1f);

    public Picture Paint()
    {
        var painting = new Painting(WIDTH, HEIGHT);
        // Rows run in parallel, so ColorAt may only read shared state. The half steps sample pixel
        // centres: row 0 lies at latitude 89.94.
        Parallel.For(0, HEIGHT, row =>
        {
            for (var column = 0; column < WIDTH; column++)
                painting.Set(column, row, ColorAt(90 - (row + 0.5f) * 180 / HEIGHT, (column + 0.5f) * 360 / WIDTH));
        });
        return painting.AsJpeg(PATH);
    }

    /// <summary>
    /// Each blend covers the ones before, so order matters: climates by latitude, then steppe and
    /// desert where it is dry, and snow last. Without grain or dryness, latitude 30 is pure meadow.
    /// </summary>
    private static Vector3 LandColor(Vector3 pPlace, float pFromEquator, float pGrain, float pDryness)
    {
        var color = Vector3.Lerp(JUNGLE, MEADOW, Ramp(5, 25, pFromEquator + pGrain * 9));
        color = Vector3.Lerp(color, JUNGLE, Ramp(45, 58, pFromEquator + pGrain * 7) * 0.7f);
        color = Vector3.Lerp(color, TUNDRA, Ramp(60, 70, pFromEquator + pGrain * 5));
        color = Vector3.Lerp(color, STEPPE, Ramp(0, 0.4f, pDryness + pGrain * 0.2f));
        color = Vector3.Lerp(color, DESERT, Ramp(0.25f, 0.85f, pDryness + pGrain * 0.2f));
        color *= 0.94f + 0.09f * Layers(pPlace * 11, SEED + 1, 6, 0.75f);

        var cold = Math.Max(Region.Cover(ICE_SHEETS, pPlace), pPlace.Y < 0 ? Ramp(58, 62, pFromEquator) : 0);
        return Vector3.Lerp(color, SNOW, Ramp(0.2f, 0.5f, cold + pGrain * 0.12f));
    }

    private static float CloudsAt(Vector3 pPlace, float pFromEquator)
    {
        var swirled = pPlace * new Vector3(3, 5.5f, 3) + Drift(pPlace * 3.2f, SEED + 2, 2) * 0.32f;
        // Adds 0.16 at the equator and at 54 degrees, and takes 0.16 away at 27 and 81.
        var stormBelts = 0.16f * float.CosPi(pFromEquator / 27);
        return Ramp(-0.05f, 1.25f, Layers(swirled, SEED + 5, 7, 0.66f) + stormBelts);
    }

    private Vector3 ColorAt(float pLatitude, float pLongitude)
    {
        var place = Sphere.At(pLatitude, pLongitude);
        var fromEquator = Math.Abs(pLatitude);
        var grain = Layers(place * 9, SEED, 6, 0.62f);
        var dryness = Region.Cover(DESERTS, place);

        // The outlines are coarse; a little jitter frays their straight runs.
        var fray = At(place * 90, SEED + 6) * 0.16f;
        var land = mLand.At(pLatitude + fray, pLongitude + grain * 0.2f);

        var color = Vector3.Lerp(DEEP_SEA, SHALLOWS, mShelf.At(pLatitude, pLongitude) * (1 + grain * 0.5f));
        // The latitude keeps its sign here, so only northern seas freeze.
        color = Vector3.Lerp(color, SNOW, Ramp(79, 81, pLatitude + grain * 3));
        if (land > 0)
            color = Vector3.Lerp(color, LandColor(place, fromEquator, grain, dryness), land);
        // Full cloud hides 92 percent of the ground, but only 17 percent at full dryness, so
        // deserts stay visible.
        return Vector3.Lerp(color, SNOW, CloudsAt(place, fromEquator) * (0.92f - 0.75f * dryness));
    }

    /// <summary>A round region that fades towards its edge; all in degrees.</summary>
    private readonly struct Region(float pLatitude, float pLongitude, float pRadius)
    {
        private readonly Vector3 mCenter = Sphere.At(pLatitude, pLongitude);
        private readonly float mRadius = float.DegreesToRadians(pRadius);

        public static float Cover(Region[] pRegions, Vector3 pPlace)
        {
            var cover = 0f;
            // The outer edge comes first, so cover grows inwards: a radius of 10 degrees starts at
            // 11.5 and is full within 2. Overlapping regions add up, hence the cap at 1.
            foreach (var region in pRegions)
                cover += Ramp(1.15f * region.mRadius, 0.2f * region.mRadius, Vector3.Distance(pPlace, region.mCenter));
            return Math.Min(1, cover);
        }
    }
}
