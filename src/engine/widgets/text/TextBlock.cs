using SkiaSharp;

namespace Lib.Engine;

/// <summary>A text that is shaped and broken into lines, ready to be drawn.</summary>
public sealed class TextBlock
{
    /// <summary>The usual height of a line, in font sizes.</summary>
    public const float LINE_HEIGHT = 1.32f;

    /// <summary>
    /// The baseline lies this many font sizes below the middle of its line, which centres the capitals.
    /// </summary>
    private const float BASELINE_DEPTH = 0.36f;

    private const string ELLIPSIS = "…";

    private readonly List<(List<Fragment> Fragments, float Width, float Size)> mLines;
    private readonly TextStyle mStyle;
    private readonly float mLineHeight;

    /// <param name="pWraps">Otherwise a line that is too long is cut short.</param>
    internal TextBlock(List<Fragment> pFragments, TextStyle pStyle, float pMaxWidth, bool pWraps, float pLineHeight)
    {
        (mStyle, mLineHeight) = (pStyle, pLineHeight);
        var breaker = new LineBreaker(pWraps ? pMaxWidth : float.PositiveInfinity);
        var lines = breaker.Break(pFragments);
        IsMangled = breaker.HasTornWord;
        mLines = new(lines.Count);
        var height = 0d;
        foreach (var broken in lines)
        {
            var isTooLong = IsTooLong(broken, pMaxWidth);
            IsMangled |= isTooLong;
            var line = !pWraps && isTooLong ? Shortened(broken, pMaxWidth) : broken;
            var width = LineBreaker.InkWidth(line);
            var size = line.Count == 0 ? pStyle.Size : LargestSize(line);
            mLines.Add((line, width, size));
            Width = Math.Max(Width, width);
            height += size;
        }

        Height = (float)height * pLineHeight;
    }

    public float Width { get; }

    public float Height { get; }

    /// <summary>The width was so small that a word was torn apart or a line cut short.</summary>
    public bool IsMangled { get; }

    /// <summary>A plain text in one line.</summary>
    public static TextBlock Create(string pText, TextStyle pStyle) =>
        new(Fragmenter.Cut(pText, pStyle, pIsRich: false), pStyle, float.PositiveInfinity, pWraps: true, LINE_HEIGHT);

    /// <summary>Draws the block from its upper left corner, with its lines aligned within its own width.</summary>
    public void Draw(SKCanvas pCanvas, float pLeft, float pTop, Align pAlign = Align.Start, Color? pColor = null)
    {
        var style = mStyle with { Color = pColor ?? mStyle.Color };
        var clip = pCanvas.LocalClipBounds;
        foreach (var (fragments, width, size) in mLines)
        {
            var height = size * mLineHeight;
            var (left, baseline) = (pLeft + pAlign.Offset(Width - width), pTop + height / 2 + size * BASELINE_DEPTH);
            if (pTop - height < clip.Bottom && pTop + 2 * height > clip.Top)
                DrawLine(pCanvas, fragments, left, baseline, style);
            pTop += height;
        }
    }

    private static void DrawLine(SKCanvas pCanvas, List<Fragment> pLine, float pLeft, float pBaseline, TextStyle pStyle)
    {
        foreach (var fragment in InVisualOrder(pLine))
        {
            fragment.Draw(pCanvas, pLeft, pBaseline, pStyle);
            pLeft += fragment.Width;
        }
    }

    /// <summary>
    /// Neighbouring words of a right-to-left script change places; the shaper has turned their letters.
    /// </summary>
    private static List<Fragment> InVisualOrder(List<Fragment> pLine)
    {
        var order = pLine.ToList();
        for (var start = 0; start < order.Count; start++)
        {
            if (!order[start].IsRightToLeft)
                continue;

            var run = order.Skip(start).TakeWhile(each => each.IsRightToLeft || !each.Text.Any(char.IsLetter)).ToList();
            var length = run.FindLastIndex(each => each.IsRightToLeft) + 1;
            order.Reverse(start, length);
            start += length - 1;
        }

        return order;
    }

    private static float LargestSize(List<Fragment> pLine)
    {
        var largest = pLine[0].LineSize;
        foreach (var fragment in pLine)
            largest = Math.Max(largest, fragment.LineSize);
        return largest;
    }

    private static bool IsTooLong(List<Fragment> pLine, float pWidth) =>
        LineBreaker.InkWidth(pLine) > pWidth + LineBreaker.TOLERANCE;

    private List<Fragment> Shortened(List<Fragment> pLine, float pWidth)
    {
        var ellipsis = Fragmenter.Cut(ELLIPSIS, mStyle, pIsRich: false)[0];
        var room = pWidth - ellipsis.Width;
        return [.. pLine.SelectMany(each => each.Split()).TakeWhile(each => (room -= each.Width) >= 0), ellipsis];
    }
}
