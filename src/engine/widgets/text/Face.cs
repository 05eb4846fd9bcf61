using System.Text;
using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace Lib.Engine;

/// <summary>One typeface, with the words that have been shaped in it.</summary>
internal sealed class Face(SKTypeface pTypeface)
{
    /// <summary>Words are shaped once, at this size, and scaled when they are drawn.</summary>
    private const float SHAPING_SIZE = 64;

    private const int MAX_KEPT_WORDS = 20_000;

    private readonly SKFont mFont = new(pTypeface, SHAPING_SIZE)
    {
        Subpixel = true,
        LinearMetrics = true,
        Edging = SKFontEdging.Antialias,
        Hinting = SKFontHinting.None,
    };

    private readonly SKShaper mShaper = new(pTypeface);
    private readonly Dictionary<string, SKShaper.Result> mWords = [];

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

    private SKShaper.Result Shape(string pWord)
    {
        if (mWords.TryGetValue(pWord, out var word))
            return word;

        if (mWords.Count >= MAX_KEPT_WORDS)
            mWords.Clear();
        return mWords[pWord] = mShaper.Shape(pWord, mFont);
    }
}
