namespace Tarq.Shared;

internal static class WeightedDraw
{
    /// <summary>Draws an item with a chance in proportion to its weight; none when nothing has weight.</summary>
    public static T? DrawWeighted<T>(this List<T> pItems, Func<T, int> pWeight) where T : class
    {
        var draw = TypeLib.Random.Below(pItems.Sum(pWeight));
        foreach (var item in pItems)
        {
            draw -= pWeight(item);
            if (draw < 0)
                return item;
        }
        return null;
    }
}
