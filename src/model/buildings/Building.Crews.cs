namespace Tarq.Shared.Data;

/// <summary>A number of settlers of one trade in a crew.</summary>
public readonly record struct CrewCount(SettlerType Type, int Count);

// The crews of a group, counted without a list of settler groups for the staffing of every pass.
public partial class Building
{
    /// <summary>Room for a crew of every value that a settler type can take.</summary>
    public const int MOST_CREW_TRADES = SettlerType.Max - SettlerType.All;

    /// <summary>
    /// What <see cref="GetOpsCrewsForOneBuilding"/> gives, in its order, written into the span: a trade's settlers
    /// join its count, a new trade joins the crews, which then take the order of a list of settler groups, the most
    /// first and then by trade. Returns how many trades were written.
    /// </summary>
    public int CountOpsCrewsForOneBuilding(Span<CrewCount> rCrews)
    {
        var count = Tally(Def.OpsCrews, rCrews, 0);
        foreach (var enhancement in AppliedEnhancements)
            count = Tally(enhancement.Def.OpsCrews, rCrews, count);
        return count;
    }

    private static int Tally(SettlerGroups pCrews, Span<CrewCount> rCrews, int pCount)
    {
        foreach (var crew in pCrews)
        {
            var known = IndexOf(rCrews[..pCount], crew.Type);
            if (known < 0)
            {
                if (crew.Count <= 0)
                    continue;
                rCrews[pCount++] = new CrewCount(crew.Type, crew.Count);
                SortCrews(rCrews[..pCount]);
                continue;
            }

            rCrews[known] = rCrews[known] with { Count = rCrews[known].Count + crew.Count };
            if (rCrews[known].Count > 0)
                continue;
            rCrews[(known + 1)..pCount].CopyTo(rCrews[known..]);
            pCount--;
        }
        return pCount;
    }

    /// <summary>
    /// The most first, and then by trade. The counts name each trade once, so there is but one such order, and the few
    /// counts come into it by insertion.
    /// </summary>
    private static void SortCrews(Span<CrewCount> rCrews)
    {
        for (var next = 1; next < rCrews.Length; next++)
        {
            for (var i = next; i > 0 && ComesFirst(rCrews[i], rCrews[i - 1]); i--)
                (rCrews[i - 1], rCrews[i]) = (rCrews[i], rCrews[i - 1]);
        }
    }

    private static bool ComesFirst(CrewCount pOne, CrewCount pOther) =>
        pOne.Count > pOther.Count || (pOne.Count == pOther.Count && pOne.Type < pOther.Type);

    private static int IndexOf(ReadOnlySpan<CrewCount> pCrews, SettlerType pType)
    {
        for (var i = 0; i < pCrews.Length; i++)
        {
            if (pCrews[i].Type == pType)
                return i;
        }
        return -1;
    }
}
