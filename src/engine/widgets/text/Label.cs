using SkiaSharp;

namespace Lib.Engine;

/// <summary>Shows a text. It wraps where it must, grows as high as that makes it, and is centred vertically.</summary>
public class Label : Tinted
{
    // The heights of a line before its spacing, in font sizes.
    private const float PLAIN_LINE = 1.1f;
    private const float RICH_LINE = 1.52f;

    private const int BALANCING_STEPS = 12;

    private List<Fragment>? mFragments;
    private TextBlock? mNatural;
    private (SKSize Room, TextBlock Block)? mFitted;

    public string Text { get; set => SetText(ref field, value); } = "";

    /// <summary>Tags in the text are obeyed and not shown.</summary>
    public bool IsRich { get; set => SetText(ref field, value); } = true;

    public float FontSize { get; set => SetText(ref field, value); } = Theme.TEXT_SIZE;

    /// <summary>When set, the text gets smaller, down to this size, until it fits.</summary>
    public float? MinFontSize { get; set => SetText(ref field, value); }

    public FontStyle FontStyle { get; set => SetText(ref field, value); }

    public bool Wraps { get; set => SetText(ref field, value); } = true;

    /// <summary>A text that wraps breaks into lines of like length, rather than leave one word on the last.</summary>
    public bool Balances { get; set => SetText(ref field, value); }

    /// <summary>
    /// For a plain text a factor on the line's height; for a rich one hundredths of an em added to it.
    /// </summary>
    public float? LineSpacing { get; set => SetText(ref field, value); }

    public Align TextAlign { get; set => SetLook(ref field, value); }

    /// <summary>The text as the player reads it, without tags and sprites.</summary>
    public string ShownText => string.Concat(Fragments.Select(fragment => fragment.Text));

    /// <summary>The size of the text when nothing makes it wrap.</summary>
    public SKSize NaturalSize => new(Natural.Width, Natural.Height);

    /// <summary>The room that the layout gave is too small to show the text whole.</summary>
    public bool IsCutOff => !Fits(Fitted(), ContentBounds.Size);

    /// <summary>Where the text itself lies within the label.</summary>
    internal SKRect TextBounds
    {
        get
        {
            var (block, area) = (Fitted(), ContentBounds);
            var left = area.Left + TextAlign.Offset(area.Width - block.Width);
            return SKRect.Create(left, area.MidY - block.Height / 2, block.Width, block.Height);
        }
    }

    private List<Fragment> Fragments => mFragments ??= Cut(FontSize);

    /// <summary>The text in its own size, where nothing makes it wrap.</summary>
    private TextBlock Natural => mNatural ??= Lay(Fragments, FontSize, float.PositiveInfinity);

    private float LineHeight => LineSpacing switch
    {
        { } spacing => IsRich ? RICH_LINE + spacing / 100 : PLAIN_LINE * spacing,
        _ => TextBlock.LINE_HEIGHT,
    };

    protected override Extent MeasureContentWidth()
    {
        var natural = NaturalSize.Width;
        var least = Wraps ? LineBreaker.WidestWord(Fragments) : natural;
        return new(least * Math.Min(1, (MinFontSize ?? FontSize) / FontSize), natural);
    }

    protected override float MeasureContentHeight(float pWidth) => Fit(new(pWidth, float.PositiveInfinity)).Height;

    protected override void Paint(SKCanvas pCanvas)
    {
        base.Paint(pCanvas);
        var place = TextBounds;
        pCanvas.Save();
        if (place.Height > Height + 1)
            pCanvas.ClipRect(Bounds);
        Fitted().Draw(pCanvas, place.Left, place.Top, TextAlign, Color);
        pCanvas.Restore();
    }

    /// <summary>The air above and below the letters may be cut without harm.</summary>
    private bool Fits(TextBlock pBlock, SKSize pRoom) =>
        !pBlock.IsMangled && pBlock.Height <= pRoom.Height + FontSize / 4;

    private TextBlock Fitted()
    {
        var room = ContentBounds.Size;
        if (mFitted is not { } fitted || fitted.Room != room)
            mFitted = fitted = (room, Fit(room));
        return fitted.Block;
    }

    private TextBlock Fit(SKSize pRoom)
    {
        var block = LayInFontSize(pRoom.Width);
        for (var size = FontSize - 1; size >= MinFontSize && !Fits(block, pRoom); size--)
            block = Lay(Cut(size), size, pRoom.Width);
        return block;
    }

    /// <summary>
    /// Lines as wide as the text's own never break where it does not, so the text in its own size serves for them.
    /// Balanced lines are the exception: they seek the narrowest width.
    /// </summary>
    private TextBlock LayInFontSize(float pWidth) =>
        pWidth >= Natural.Width && !(Balances && Wraps) ? Natural : Lay(Fragments, FontSize, pWidth);

    private List<Fragment> Cut(float pSize) => Fragmenter.Cut(Text, new(pSize, Color, FontStyle), IsRich);

    private TextBlock Lay(List<Fragment> pFragments, float pSize, float pWidth)
    {
        var block = new TextBlock(pFragments, new(pSize, Color, FontStyle), pWidth, Wraps, LineHeight);
        return Balances && Wraps && float.IsFinite(pWidth) ? Balanced(block, pFragments, pSize, pWidth) : block;
    }

    /// <summary>The narrowest lines that keep the text as low as the width lets it be.</summary>
    private TextBlock Balanced(TextBlock pBlock, List<Fragment> pFragments, float pSize, float pWidth)
    {
        var style = new TextStyle(pSize, Color, FontStyle);
        var (best, tooNarrow, wide) = (pBlock, 0f, pWidth);
        for (var i = 0; i < BALANCING_STEPS && !pBlock.IsMangled; i++)
        {
            var width = (tooNarrow + wide) / 2;
            var block = new TextBlock(pFragments, style, width, true, LineHeight);
            if (!block.IsMangled && block.Height <= pBlock.Height + 0.01f)
                (best, wide) = (block, width);
            else
                tooNarrow = width;
        }

        return best;
    }

    private void SetText<T>(ref T rField, T pValue)
    {
        if (SetShape(ref rField, pValue))
            (mFragments, mNatural, mFitted) = (null, null, null);
    }
}
