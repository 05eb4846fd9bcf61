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

    /// <summary>The stretches between the places where a line may break.</summary>
    public static IEnumerable<List<Fragment>> Words(List<Fragment> pFragments)
    {
        var start = 0;
        for (var end = 1; end <= pFragments.Count; end++)
        {
            if (end < pFragments.Count && !pFragments[end - 1].AllowsBreak)
                continue;

            yield return pFragments[start..end];
            start = end;
        }
    }

    /// <summary>The width without the blanks at the end.</summary>
    public static float InkWidth(List<Fragment> pFragments) =>
        pFragments.Take(pFragments.FindLastIndex(each => !each.IsBlank && !each.IsLineEnd) + 1).Sum(each => each.Width);

    public List<List<Fragment>> Break(List<Fragment> pFragments)
    {
        foreach (var word in Words(pFragments))
        {
            MakeRoomFor(InkWidth(word));
            word.ForEach(Add);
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
        foreach (var piece in isTooWide ? pFragment.Split() : [pFragment])
        {
            MakeRoomFor(piece.IsBlank ? 0 : piece.Width);
            mLines[^1].Add(piece);
            mUsed += piece.Width;
        }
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
