/*
 * Draws the coasts once, in the constructor, into a bitmap with one byte per pixel whose left edge
 * is longitude 0. After that At only looks up the nearest stored byte, so the blur costs nothing
 * per call.
 */
using System.Globalization;
using SkiaSharp;

namespace Tarq.Art;

/// <summary>Where Earth has land, drawn from the outlines of its coasts and blurred by some degrees.</summary>
internal sealed class LandMask
{
    private const int WIDTH = 4096;
    private const int HEIGHT = WIDTH / 2;
    private const float PIXELS_PER_DEGREE = WIDTH / 360f;

    private readonly byte[] mCoverage;

    public LandMask(float pBlurDegrees)
    {
        using var bitmap = new SKBitmap(WIDTH, HEIGHT, SKColorType.Alpha8, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        using var land = ReadCoasts();
        using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, pBlurDegrees * PIXELS_PER_DEGREE);
        using var paint = new SKPaint { IsAntialias = true, MaskFilter = blur };
        canvas.Clear();
        canvas.DrawPath(land, paint);
        mCoverage = bitmap.Bytes;
    }

    /// <summary>From 0 at sea to 1 on land.</summary>
    public float At(float pLatitude, float pLongitude)
    {
        // Adding 360 keeps the remainder from going negative for longitudes down to -360: -10
        // reads column 3982. Rows are clamped instead, since latitude -90 would fall just past the
        // last one.
        var column = (int)((pLongitude + 360) * PIXELS_PER_DEGREE) % WIDTH;
        var row = Math.Clamp((int)((90 - pLatitude) * PIXELS_PER_DEGREE), 0, HEIGHT - 1);
        return mCoverage[row * WIDTH + column] / 255f;
    }

    private static SKPath ReadCoasts()
    {
        using var reader = new StreamReader(typeof(LandMask).Assembly.GetManifestResourceStream("Coastlines.txt")
            ?? throw new InvalidOperationException("The coastlines are not embedded."));
        // With the even-odd rule, an outline inside another cuts a hole in it.
        using var land = new SKPathBuilder { FillType = SKPathFillType.EvenOdd };
        foreach (var outline in reader.ReadToEnd().Split('\n').Where(line => line is not ("" or ['#', ..])))
        {
            // The map's edge cuts through land, so each outline is drawn in several turns.
            foreach (var shift in (int[])[0, 360, 720])
                land.AddPoly([.. outline.Split(' ').Select(pair => ToPixel(pair, shift))], close: true);
        }

        return land.Detach();
    }

    /// <summary>
    /// Pairs hold longitude, then latitude, in tenths of a degree: "-100,515" with a shift of 360
    /// becomes longitude 350 and latitude 51.5, near pixel (3982, 438).
    /// </summary>
    private static SKPoint ToPixel(string pPair, int pShift)
    {
        var degrees = Array.ConvertAll(pPair.Split(','), text => int.Parse(text, CultureInfo.InvariantCulture) / 10f);
        return new SKPoint((degrees[0] + pShift) * PIXELS_PER_DEGREE, (90 - degrees[1]) * PIXELS_PER_DEGREE);
    }
}
