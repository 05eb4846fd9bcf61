/*
 * Reduces repeated measurements to their middle value, so one outlying run barely shifts a figure.
 */
namespace Tarq.Bench;

internal static class Median
{
    public static double Of(IEnumerable<double> pValues)
    {
        var sorted = pValues.Order().ToList();
        var middle = sorted.Count / 2;
        // For 1, 2, 4, 10 this gives (2 + 4) / 2 = 3; an empty input throws.
        return sorted.Count % 2 == 1 ? sorted[middle] : (sorted[middle - 1] + sorted[middle]) / 2;
    }
}
