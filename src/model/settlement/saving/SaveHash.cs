namespace Tarq.Shared;

/// <summary>The hash codes that the save checksum adds up. Stored files rely on them: they must never change.</summary>
public static class SaveHash
{
    private const uint TEXT_BASIS = 2166136261;
    private const uint TEXT_PRIME = 16777619;

    public static long Of(int pValue) => pValue;

    public static long Of(byte pValue) => pValue;

    public static long Of(sbyte pValue) => pValue ^ (pValue << 8);

    public static long Of(bool pValue) => pValue ? 1 : 0;

    /// <summary>The bit pattern. Both zeros, and all NaNs, read back from a file alike and so hash alike.</summary>
    public static long Of(float pValue) =>
        pValue == 0 ? 0 : BitConverter.SingleToInt32Bits(float.IsNaN(pValue) ? float.NaN : pValue);

    /// <summary>FNV-1a over the UTF-16 code units; 0 for an absent text.</summary>
    public static long Of(string? pText)
    {
        if (pText is null)
            return 0;

        var hash = TEXT_BASIS;
        foreach (var unit in pText)
            hash = (hash ^ unit) * TEXT_PRIME;
        return (int)hash;
    }

    /// <summary>Adds up the parts of a list. Unlike <c>Enumerable.Sum</c> it wraps around.</summary>
    public static long Sum<T>(IEnumerable<T> pItems, Func<T, long> pPart) =>
        pItems.Aggregate(0L, (total, item) => total + pPart(item));
}
