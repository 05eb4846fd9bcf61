namespace Tarq.Shared;

public partial class SettlerGroups
{
    private const int MOST_SCALING_ROUNDS = 4;

    public static int GetTotalIntSum(float[] pArray) => (int)pArray.Sum(MathF.Round);

    public void MultiplyCounts(int pFactor)
    {
        foreach (var group in this)
            group.Count *= pFactor;
    }

    /// <summary>A scaled copy. The first group is rounded up, so that a crew keeps its main trade.</summary>
    public SettlerGroups GetModifiedSettlerGroup(float pFactor)
    {
        var scaled = new SettlerGroups();
        for (var index = 0; index < Count; index++)
        {
            var count = this[index].Count * pFactor;
            scaled.AddOrMergeGroup(this[index].Type, (int)(index == 0 ? MathF.Ceiling(count) : MathF.Floor(count)));
        }
        return scaled;
    }

    /// <summary>Scales group after group, the largest first, until the total is met. No settlers stay none.</summary>
    public void SortAndScaleTo(int pTargetCount)
    {
        Sort();
        var total = GetTotalSettlerCount();
        if (total == 0 || total == pTargetCount)
            return;

        foreach (var (group, count) in this.Zip(GetCountsScaledTo(pTargetCount)))
            group.SetProperty(count, SettlerPropertyType.Count);
    }

    /// <summary>Where rounding steps over the target for good, every count is simply scaled once.</summary>
    private float[] GetCountsScaledTo(int pTargetCount)
    {
        var factor = (float)pTargetCount / GetTotalSettlerCount();
        var counts = this.Select(group => (float)group.Count).ToArray();
        for (var step = 0; step < MOST_SCALING_ROUNDS * counts.Length; step++)
        {
            counts[step % counts.Length] *= factor;
            if (GetTotalIntSum(counts) == pTargetCount)
                return counts;
        }

        return [.. this.Select(group => group.Count * factor)];
    }
}
