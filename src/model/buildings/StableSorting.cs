namespace Tarq.Shared;

internal static class StableSorting
{
    /// <summary>
    /// An insertion sort: equal items keep their places, and a list that is almost in order, as the buildings are in
    /// every pass, costs hardly anything.
    /// </summary>
    public static void SortStably<T>(this List<T> pItems)
        where T : IComparable<T>
    {
        for (var next = 1; next < pItems.Count; next++)
        {
            for (var i = next; i > 0 && pItems[i - 1].CompareTo(pItems[i]) > 0; i--)
                (pItems[i - 1], pItems[i]) = (pItems[i], pItems[i - 1]);
        }
    }
}
