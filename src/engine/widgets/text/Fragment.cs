using System.Globalization;
using SkiaSharp;

namespace Lib.Engine;

/// <summary>The unit of text layout: a word or a part of one in one face, a blank, a line end or a sprite.</summary>
internal sealed class Fragment(string pText, TextSpan pSpan, Face? pFace)
{
    /// <summary>The side of an inline sprite, in its span's font size: as high as a capital letter.</summary>
    private const float SPRITE_SIDE = 0.7f;

    private const float UNDERLINE_DEPTH = 0.2f;
    private const float UNDERLINE_THICKNESS = 0.06f;

    private readonly Sprite? mSprite = pSpan.SpriteName is { } name ? Sprites.Load(Sprites.InlinePrefix + name) : null;

    public string Text => pText;

    public float Width { get; } =
        pSpan.SpriteName is null ? pFace?.Measure(pText, pSpan.Size) ?? 0 : SPRITE_SIDE * pSpan.Size;

    public bool IsBlank => pText == " ";

    public bool IsLineEnd => pText == "\n";

    public bool IsRightToLeft => pText is [>= '\u0590' and <= '\u08FF', ..];

    /// <summary>A line may end after this fragment.</summary>
    public bool AllowsBreak { get; init; }

    /// <summary>The font size that its line must make room for.</summary>
    public float LineSize => pSpan.SpriteName is null ? pSpan.Size : Width * SPRITE_SIDE;

    /// <summary>Its characters one by one, for a word that is wider than the line.</summary>
    public IEnumerable<Fragment> Split()
    {
        if (pText.Length <= 1)
            return [this];

        var starts = StringInfo.ParseCombiningCharacters(pText);
        return starts.Select(start => new Fragment(StringInfo.GetNextTextElement(pText, start), pSpan, pFace));
    }

    public void Draw(SKCanvas pCanvas, float pLeft, float pBaseline, TextStyle pStyle)
    {
        var color = pSpan.Color ?? pStyle.Color;
        var foot = pBaseline - pSpan.Rise;
        mSprite?.Draw(pCanvas, SKRect.Create(pLeft, foot - Width, Width, Width), color);
        if (!IsBlank)
            pFace?.Draw(pCanvas, pText, pSpan.Size, new(pLeft, foot), color);
        if (pSpan.IsUnderlined)
        {
            var top = pBaseline + UNDERLINE_DEPTH * pStyle.Size;
            pCanvas.FillBox(SKRect.Create(pLeft, top, Width, UNDERLINE_THICKNESS * pStyle.Size), 0, color);
        }
    }
}
