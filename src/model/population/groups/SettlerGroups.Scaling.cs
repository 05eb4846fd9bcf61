namespace Tarq.Shared;

public partial class SettlerGroups
{
    public static int GetTotalIntSum(float[] pArray) => pArray.Sum(count => (int)MathF.Round(count));

    public void MultiplyCounts(int pFactor)
    {
        foreach (var group in this)
            group.Count *= pFactor;
    }

    /// <summary>A scaled copy. The first group is rounded up, so that a crew keeps its main trade.</summary>
    public SettlerGroups GetModifiedSettlerGroup(float pFactor) => new(this.Select((group, index) =>
    {
        var count = group.Count * pFactor;
        return new SettlerGroup(group.Type, (int)(index == 0 ? MathF.Ceiling(count) : MathF.Floor(count)));
    }));

    /// <summary>Scales group after group, the largest first, until the total is met. No settlers stay none.</summary>
    public void SortAndScaleTo(int pTargetCount)
    {
        Sort();
        var total = GetTotalSettlerCount();
        if (total == 0 || total == pTargetCount)
            return;

        var factor = (float)pTargetCount / total;
        var counts = this.Select(group => (float)group.Count).ToArray();

        // Rounding may step over the target for good. One round is the nearest to it; a second would only move away.
        for (var i = 0; i < counts.Length && GetTotalIntSum(counts) != pTargetCount; i++)
            counts[i] *= factor;

        foreach (var (group, count) in this.Zip(counts))
            group.SetProperty(count, SettlerPropertyType.Count);
    }
}
