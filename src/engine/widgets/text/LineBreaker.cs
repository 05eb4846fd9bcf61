namespace Lib.Engine;

/// <summary>Fills lines of a given width word by word.</summary>
internal sealed class LineBreaker(float pWidth)
{
    /// <summary>Keeps a text on one line in a box that was measured for it, whatever the rounding on the way.</summary>
    public const float TOLERANCE = 0.1f;

    private readonly List<List<Fragment>> mLines = [[]];
    private float mUsed;

    /// <summary>A word was wider than the line and had to be torn apart.</summary>
    public bool HasTornWord { get; private set; }

    /// <summary>The stretches between the places where a line may break: their first fragment and their end.</summary>
    private static IEnumerable<(int Start, int End)> Words(List<Fragment> pFragments)
    {
        var start = 0;
        for (var end = 1; end <= pFragments.Count; end++)
        {
            if (end < pFragments.Count && !pFragments[end - 1].AllowsBreak)
                continue;

            yield return (start, end);
            start = end;
        }
    }

    /// <summary>The width without the blanks at the end.</summary>
    public static float InkWidth(List<Fragment> pFragments) => InkWidth(pFragments, 0, pFragments.Count);

    /// <summary>The widest of the stretches between the places where a line may break, or 0 for no text.</summary>
    public static float WidestWord(List<Fragment> pFragments)
    {
        var widest = 0f;
        foreach (var (start, end) in Words(pFragments))
            widest = Math.Max(widest, InkWidth(pFragments, start, end));
        return widest;
    }

    /// <summary>The ink width of the fragments from the start up to before the end.</summary>
    private static float InkWidth(List<Fragment> pFragments, int pStart, int pEnd)
    {
        var last = pEnd - 1;
        while (last >= pStart && (pFragments[last].IsBlank || pFragments[last].IsLineEnd))
            last--;

        // Summed as the library sums floats, so that a width comes out the same however it is asked for.
        var sum = 0d;
        for (var i = pStart; i <= last; i++)
            sum += pFragments[i].Width;
        return (float)sum;
    }

    public List<List<Fragment>> Break(List<Fragment> pFragments)
    {
        // A text in its own size takes one line but where it ends one, so the first is made long enough at once.
        if (float.IsPositiveInfinity(pWidth))
            mLines[0].Capacity = pFragments.Count;
        foreach (var (start, end) in Words(pFragments))
        {
            MakeRoomFor(InkWidth(pFragments, start, end));
            for (var i = start; i < end; i++)
                Add(pFragments[i]);
        }

        return mLines;
    }

    private void Add(Fragment pFragment)
    {
        if (pFragment.IsLineEnd)
        {
            StartLine();
            return;
        }

        var isTooWide = !pFragment.IsBlank && pFragment.Width > pWidth + TOLERANCE;
        HasTornWord |= isTooWide;
        if (!isTooWide)
        {
            Place(pFragment);
            return;
        }

        foreach (var piece in pFragment.Split())
            Place(piece);
    }

    private void Place(Fragment pPiece)
    {
        MakeRoomFor(pPiece.IsBlank ? 0 : pPiece.Width);
        mLines[^1].Add(pPiece);
        mUsed += pPiece.Width;
    }

    private void MakeRoomFor(float pLength)
    {
        if (pLength > 0 && mUsed > 0 && mUsed + pLength > pWidth + TOLERANCE)
            StartLine();
    }

    private void StartLine()
    {
        mLines.Add([]);
        mUsed = 0;
    }
}
