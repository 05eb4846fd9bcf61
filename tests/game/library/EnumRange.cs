namespace Tarq.Client.Tests;

internal static class EnumRange
{
    /// <summary>The values from the first to the last, each once.</summary>
    public static IEnumerable<T> Between<T>(T pFirst, T pLast) where T : struct, Enum =>
        Enum.GetValues<T>().Where(value => Comparer<T>.Default.Compare(value, pFirst) >= 0
            && Comparer<T>.Default.Compare(value, pLast) <= 0).Distinct();
}
