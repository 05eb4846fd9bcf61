/*
 * Keeps a head count per age and answers questions about age ranges by walking the list. The add
 * methods look an age up first, so that one group stands for each age, and sort after a new one
 * joins. Removal lowers a count or drops the whole group, and random removal draws an age by head
 * count and then removes through the same path.
 */
namespace Tarq.Shared;

/// <summary>Settlers by age, the youngest first. Ranges of ages include their start and exclude their end.</summary>
public class AgeGroups : List<AgeGroup>
{
    public const int NO_AGE = -1;

    public AgeGroup? GetAgeGroup(int pAge) => Find(group => group.Age == pAge);

    public AgeGroups GetAgeGroups(int pMinAge, int pMaxAge) =>
        [.. this.Where(group => pMinAge <= group.Age && group.Age < pMaxAge)];

    public int GetTotalSettlerCount()
    {
        var total = 0;
        // Checked addition throws an OverflowException where a plain sum would wrap to a wrong
        // total.
        foreach (var group in this)
            total = checked(total + group.Count);
        return total;
    }

    /// <summary>Counted in place: the ages are aligned whenever a head count changes.</summary>
    public int GetSettlerCountBetween(int pMinAge, int pMaxAge)
    {
        var total = 0;
        foreach (var group in this)
        {
            if (pMinAge <= group.Age && group.Age < pMaxAge)
                total = checked(total + group.Count);
        }
        return total;
    }

    public int GetSettlerCountYoungerThan(int pThresholdAge) => GetSettlerCountBetween(int.MinValue, pThresholdAge);

    public int GetSettlerCountAsOldOrOlderThan(int pThresholdAge) =>
        GetSettlerCountBetween(pThresholdAge, int.MaxValue);

    /// <summary>
    /// An empty list gives int.MinValue here and int.MaxValue for the youngest, so neither can pass
    /// for a real age.
    /// </summary>
    public int GetOldestAge() => Count == 0 ? int.MinValue : this.Max(group => group.Age);

    public int GetYoungestAge() => Count == 0 ? int.MaxValue : this.Min(group => group.Age);

    public int GetRandomPersonsAge(int pMinAge, int pMaxAge) =>
        GetAgeGroups(pMinAge, pMaxAge).DrawWeighted(group => group.Count)?.Age ?? NO_AGE;

    public void InitData()
    {
    }

    /// <summary>A group of an age that the list lacks joins it as it is.</summary>
    public void AddOrMergeAgeGroup(AgeGroup pAgeGroup)
    {
        if (GetAgeGroup(pAgeGroup.Age) is { } group)
        {
            group.Count += pAgeGroup.Count;
            return;
        }
        // The caller's own object joins the list, so later merges into this age change its Count.
        Add(pAgeGroup);
        Sort();
    }

    public void AddOrMergeAgeGroup(int pAge, int pCount)
    {
        if (GetAgeGroup(pAge) is { } group)
            group.Count += pCount;
        else
            AddOrMergeAgeGroup(new AgeGroup(pAge, pCount));
    }

    /// <summary>Returns how many settlers there were to remove.</summary>
    public int RemoveFromAgeGroup(int pAge, int pCount)
    {
        if (GetAgeGroup(pAge) is not { } group)
            return 0;
        if (pCount < group.Count)
        {
            group.Count -= pCount;
            return pCount;
        }
        // Asking for 5 of a group of 3 ends here: the group goes and 3 is returned.
        Remove(group);
        Sort();
        return group.Count;
    }

    public void RemoveRandomly(int pCount, int pMinAge, int pMaxAge)
    {
        // Each round draws anew, so the weights follow those who remain. Once nobody is in the
        // range, the draw gives NO_AGE, which finds no group.
        for (var i = 0; i < pCount; i++)
            RemoveFromAgeGroup(GetRandomPersonsAge(pMinAge, pMaxAge), 1);
    }

    /// <summary>
    /// All ages move by one together, so order and distinct ages are kept without sorting.
    /// </summary>
    public void AddYear() => ForEach(group => group.Age++);

    public long CalcChecksum() => SaveHash.Sum(this, group => group.CalcChecksum());

    public override string ToString() => $"{nameof(AgeGroups)}: {GetTotalSettlerCount()} settlers";
}
