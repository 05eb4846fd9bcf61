namespace Tarq.Shared;

/// <summary>Explorations, analyses and courses are referred to by their number.</summary>
internal static class ActivityIds
{
    /// <summary>The texts of the first numbers, which every pass names again for each running activity.</summary>
    private static readonly string?[] sNumberTexts = new string?[1024];

    /// <summary>A new reference every time; the number's text is made once.</summary>
    public static IdDef Create(IdCategory pCategory, int pNumber) => new(pCategory, NumberText(pNumber));

    private static string NumberText(int pNumber)
    {
        if ((uint)pNumber >= (uint)sNumberTexts.Length)
            return pNumber.ToString(TypeLib.FloatFormatProvider);

        // Two threads that make the same text at once store equal texts: either one will do.
        return sNumberTexts[pNumber] ??= pNumber.ToString(TypeLib.FloatFormatProvider);
    }

    /// <summary>Null when the reference names something else.</summary>
    public static int? GetNumber(IdDef? pId, IdCategory pCategory) =>
        pId?.Category == pCategory && int.TryParse(pId.Id, TypeLib.FloatFormatProvider, out var number) ? number : null;
}
