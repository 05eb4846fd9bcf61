/*
 * Keeps the number of settlers recorded by age equal to the number recorded by type.
 * AlignAgeGroupsToSettlerGroups measures the gap for children, elders and the whole population,
 * and Align closes each gap by adding drawn ages or removing random ones. AdultStartingAge and
 * ElderStartingAge divide the ages, so both must be set before the alignment runs.
 */
namespace Tarq.Shared;

// The ages follow the settler groups, never the other way round.
public partial class Population
{
    private const int YOUNGEST_NEWCOMER = 25;
    private const int NEWCOMER_AGE_LIMIT = 65;
    /// <summary>
    /// With an ElderStartingAge of 65, the upper bound passed for drawn elder ages is 78.
    /// </summary>
    private const float ELDER_AGE_SPREAD = 1.2f;

    private int ChildAgeCount => AgeGroups.GetSettlerCountYoungerThan(AdultStartingAge);
    private int ElderAgeCount => AgeGroups.GetSettlerCountAsOldOrOlderThan(ElderStartingAge);

    public void AlignAgeGroupsToSettlerGroups()
    {
        TypeLib.Logger.Info("...aligning age groups to settler groups started");
        Align("children", GetTotalSettlerCount(SettlerType.Child) - ChildAgeCount,
            "......too FEW age group children ==> creating {0} new age group children!",
            AddOrMergeRandomChildrenToAgeGroups, RemoveRandomChildrenFromAgeGroups);
        Align("elders", GetTotalSettlerCount(SettlerType.Elder) - ElderAgeCount,
            "......too few age group elders ==> creating {0} new age group elders!",
            AddOrMergeRandomEldersToAgeGroups, RemoveRandomEldersFromAgeGroups);
        // Once children and elders match, the gap left in the total is adults. With 2 child ages
        // and 1 adult age missing, the first step adds 2 and this one finds 1; run first, it would
        // add 3 adults.
        Align("adults", GetTotalSettlerCount() - AgeGroups.GetTotalSettlerCount(),
            "......too FEW age group adults ==> adding {0} new age group adults!",
            AddOrMergeRandomAdultsToAgeGroups, RemoveRandomAdultsFromAgeGroups);
        TypeLib.Logger.Info("......done!");
    }

    public int GetRandomChildAge() => TypeLib.Random.Below(AdultStartingAge);

    public int GetRandomAdultAge() => TypeLib.Random.Below(AdultStartingAge, ElderStartingAge);

    /// <summary>The age of an adult who comes from Earth.</summary>
    public int GetRandomSettlerAge() => TypeLib.Random.Below(YOUNGEST_NEWCOMER, NEWCOMER_AGE_LIMIT);

    public int GetRandomElderAge() =>
        TypeLib.Random.Below(ElderStartingAge, (int)(ElderStartingAge * ELDER_AGE_SPREAD));

    public void AddOrMergeRandomChildrenToAgeGroups(int pCount) => AddAges(pCount, GetRandomChildAge);

    /// <summary>
    /// Uses the newcomer bounds, not the current adult range that GetRandomAdultAge draws from.
    /// </summary>
    public void AddOrMergeRandomAdultsToAgeGroups(int pCount) => AddAges(pCount, GetRandomSettlerAge);

    public void AddOrMergeRandomEldersToAgeGroups(int pCount) => AddAges(pCount, GetRandomElderAge);

    public void RemoveRandomChildrenFromAgeGroups(int pCount) => AgeGroups.RemoveRandomly(pCount, 0, AdultStartingAge);

    public void RemoveRandomAdultsFromAgeGroups(int pCount) =>
        AgeGroups.RemoveRandomly(pCount, AdultStartingAge, ElderStartingAge);

    public void RemoveRandomEldersFromAgeGroups(int pCount) =>
        AgeGroups.RemoveRandomly(pCount, ElderStartingAge, int.MaxValue);

    /// <summary>
    /// A positive gap adds, a negative one removes its absolute value, and zero changes and logs
    /// nothing.
    /// </summary>
    private static void Align(string pWho, int pMissing, string pTooFewText, Action<int> pAdd, Action<int> pRemove)
    {
        if (pMissing > 0)
        {
            TypeLib.Logger.Warning(pTooFewText, pMissing);
            pAdd(pMissing);
        }
        else if (pMissing < 0)
        {
            TypeLib.Logger.Warning(
                "......too MUCH age group {1} ==> removing {0} existing age group {1}!", -pMissing, pWho);
            pRemove(-pMissing);
        }
    }

    private void AddAges(int pCount, Func<int> pDrawAge)
    {
        // The draw runs once per settler, so a batch can spread over several ages.
        for (var i = 0; i < pCount; i++)
            AgeGroups.AddOrMergeAgeGroup(pDrawAge(), 1);
    }
}
