namespace Tarq.Shared;

/// <summary>Explorations, analyses and courses are referred to by their number.</summary>
internal static class ActivityIds
{
    public static IdDef Create(IdCategory pCategory, int pNumber) =>
        new(pCategory, pNumber.ToString(TypeLib.FloatFormatProvider));

    /// <summary>Null when the reference names something else.</summary>
    public static int? GetNumber(IdDef? pId, IdCategory pCategory) =>
        pId?.Category == pCategory && int.TryParse(pId.Id, TypeLib.FloatFormatProvider, out var number) ? number : null;
}
