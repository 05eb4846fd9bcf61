using System.Text;
using HarfBuzzSharp;
using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace Lib.Engine;

/// <summary>One typeface, with the words that have been shaped in it.</summary>
/// <remarks>Digits are shaped all alike wide, so that figures in a column line up digit by digit.</remarks>
internal sealed class Face(SKTypeface pTypeface)
{
    /// <summary>Words are shaped once, at this size, and scaled when they are drawn.</summary>
    private const float SHAPING_SIZE = 64;

    /// <summary>The shaper's units per shaping size: fine enough that rounding never shows.</summary>
    private const int SHAPER_SCALE = 1 << 12;

    private const int MAX_KEPT_WORDS = 20_000;

    private static readonly Feature[] FEATURES = [new(new Tag('t', 'n', 'u', 'm'))];

    private readonly SKFont mFont = new(pTypeface, SHAPING_SIZE)
    {
        Subpixel = true,
        LinearMetrics = true,
        Edging = SKFontEdging.Antialias,
        Hinting = SKFontHinting.None,
    };

    private readonly HarfBuzzSharp.Font mShaper = CreateShaper(pTypeface);
    private readonly Dictionary<string, Shaped> mWords = [];

    public bool Has(Rune pCharacter) => mFont.ContainsGlyph(pCharacter.Value);

    public float Measure(string pWord, float pSize) => Shape(pWord).Width * pSize / SHAPING_SIZE;

    public void Draw(SKCanvas pCanvas, string pWord, float pSize, SKPoint pBaselineStart, Color pColor)
    {
        var word = Shape(pWord);
        using var builder = new SKTextBlobBuilder();
        builder.AddPositionedRun(Array.ConvertAll(word.Codepoints, glyph => (ushort)glyph), mFont, word.Points);
        using var glyphs = builder.Build();
        if (glyphs is null)
            return;

        pCanvas.Save();
        pCanvas.Translate(pBaselineStart);
        pCanvas.Scale(pSize / SHAPING_SIZE);
        pCanvas.DrawText(glyphs, 0, 0, Painting.Brush(pColor));
        pCanvas.Restore();
    }

    private static HarfBuzzSharp.Font CreateShaper(SKTypeface pTypeface)
    {
        using var stream = pTypeface.OpenStream(out var index);
        using var blob = stream.ToHarfBuzzBlob();
        using var face = new HarfBuzzSharp.Face(blob, index) { Index = index, UnitsPerEm = pTypeface.UnitsPerEm };
        var shaper = new HarfBuzzSharp.Font(face);
        shaper.SetScale(SHAPER_SCALE, SHAPER_SCALE);
        shaper.SetFunctionsOpenType();
        return shaper;
    }

    private Shaped Shape(string pWord)
    {
        if (mWords.TryGetValue(pWord, out var word))
            return word;

        if (mWords.Count >= MAX_KEPT_WORDS)
            mWords.Clear();
        return mWords[pWord] = ShapeAnew(pWord);
    }

    private Shaped ShapeAnew(string pWord)
    {
        using var buffer = new HarfBuzzSharp.Buffer();
        buffer.AddUtf16(pWord);
        buffer.GuessSegmentProperties();
        mShaper.Shape(buffer, FEATURES);

        var (glyphs, positions) = (buffer.GlyphInfos, buffer.GlyphPositions);
        var (codepoints, points) = (new uint[glyphs.Length], new SKPoint[glyphs.Length]);
        var (x, y, scale) = (0f, 0f, SHAPING_SIZE / SHAPER_SCALE);
        for (var i = 0; i < glyphs.Length; i++)
        {
            codepoints[i] = glyphs[i].Codepoint;
            points[i] = new SKPoint(x + positions[i].XOffset * scale, y - positions[i].YOffset * scale);
            x += positions[i].XAdvance * scale;
            y += positions[i].YAdvance * scale;
        }

        return new Shaped(codepoints, points, x);
    }

    /// <summary>The glyphs of a word at the shaping size, placed from the start of its baseline.</summary>
    private sealed record Shaped(uint[] Codepoints, SKPoint[] Points, float Width);
}
