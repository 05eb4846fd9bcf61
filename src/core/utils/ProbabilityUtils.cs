namespace Lib.Utils;

/// <summary>Aids for tuning chances.</summary>
public static class ProbabilityUtils
{
    private const string RULER = "#########################\n";

    /// <summary>Logs, for each number of hits, the chance of at most that many. Returns the repetition count.</summary>
    public static int GetEventCount(float pProbability, int pRepetitionCount)
    {
        var (coefficient, chance) = (1.0, 0.0);
        for (var hits = 0; hits < Math.Max(pRepetitionCount, 1); hits++)
        {
            var misses = pRepetitionCount - hits;
            chance += coefficient * Math.Pow(pProbability, hits) * Math.Pow(1.0 - pProbability, misses);
            coefficient *= misses / (hits + 1.0);

            var line = $"GetEventCount({pProbability:P3}, {pRepetitionCount}) for {hits:0000} hits = {chance:P7}";
            EngineLog.Info(hits == 0 ? RULER + line : line);
        }

        return pRepetitionCount;
    }

    /// <summary>Entry k is n over k.</summary>
    public static int[] GetBinomialCoefficients(int pN)
    {
        var row = new int[pN + 1];
        row[0] = 1;
        for (var k = 1; k <= pN; k++)
            row[k] = checked((int)((long)row[k - 1] * (pN - k + 1) / k));
        return row;
    }

    /// <summary>A negative number counts as having none.</summary>
    public static int CountSetBits(long pNumber) => (int)long.PopCount(Math.Max(pNumber, 0));
}
