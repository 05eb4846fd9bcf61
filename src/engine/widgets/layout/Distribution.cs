namespace Lib.Engine;

/// <summary>Shares out the length of a row or column.</summary>
internal static class Distribution
{
    private const int BISECTION_STEPS = 20;

    public static float[] Share(float pRoom, (Extent Extent, float Flex, bool GivesWay)[] pItems)
    {
        var spare = pRoom - pItems.Sum(item => item.Extent.Preferred);
        if (spare >= 0)
            return Grow(pItems, spare);

        var lack = pItems.Sum(item => item.Extent.Min) - pRoom;
        return lack > 0 ? Squeeze(pItems, lack) : TrimLongest(pItems, pRoom);
    }

    private static float[] Grow((Extent Extent, float Flex, bool GivesWay)[] pItems, float pSpare)
    {
        var flex = pItems.Sum(item => item.Flex);
        return Array.ConvertAll(pItems, item => item.Extent.Preferred + (flex > 0 ? pSpare * item.Flex / flex : 0));
    }

    /// <summary>
    /// The longest give way first, so that a long label wraps before the short figure beside it does.
    /// </summary>
    private static float[] TrimLongest((Extent Extent, float Flex, bool GivesWay)[] pItems, float pRoom)
    {
        var (fitting, tooLong) = (0f, pRoom);
        for (var i = 0; i < BISECTION_STEPS; i++)
        {
            var limit = (fitting + tooLong) / 2;
            if (pItems.Sum(item => Limited(item.Extent, limit)) <= pRoom)
                fitting = limit;
            else
                tooLong = limit;
        }

        return Array.ConvertAll(pItems, item => Limited(item.Extent, fitting));

        static float Limited(Extent pExtent, float pLimit) => Math.Max(pExtent.Min, pExtent.Fit(pLimit));
    }

    /// <summary>Not even the least lengths fit: the items that give way go below theirs.</summary>
    private static float[] Squeeze((Extent Extent, float Flex, bool GivesWay)[] pItems, float pLack)
    {
        var yielding = pItems.Where(item => item.GivesWay).Sum(item => item.Extent.Min);
        var kept = yielding > pLack ? 1 - pLack / yielding : 0;
        return Array.ConvertAll(pItems, item => item.Extent.Min * (item.GivesWay ? kept : 1));
    }
}
