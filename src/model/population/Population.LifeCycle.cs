/*
 * Works out a year of deaths, ageing and births. The steps change SettlerGroups with the notifiers
 * suppressed and update AgeGroups themselves, because InitData hooks the random realignment to
 * those notices. AgeSettlers moves the starting ages and the ages, then turns the people who
 * crossed a limit into elders and colonists, and only then announces groups that appeared or
 * vanished. The counters ending in LastYear record the outcome.
 */
namespace Tarq.Shared;

// What happens once a year, on the anniversary of the landing. These rules keep the ages themselves, so they change
// the groups without the notices that would realign the ages at random.
public partial class Population
{
    private const float FEWEST_BIRTHS_FACTOR = 0.6f;
    private const float MOST_BIRTHS_FACTOR = 1.4f;

    /// <summary>
    /// The rate is per thousand adults: 30 births, 200 adults and a BirthRate of 0.5 give 30 * 200
    /// * 0.5 / 1000 = 3.
    /// </summary>
    public float GetBirthsPerYear() =>
        GameDefs.SettlerDef.BirthsPerYearAndThousand * SettlerGroups.GetAdultSettlerCount() * BirthRate / 1000;

    /// <summary>
    /// With a current and a base age of 18 and a bonus of 2, this gives 19, and 20 a year later; if
    /// the bonus then goes, the age drops straight back to 18.
    /// </summary>
    public int GetNextYearAdultStartingAge() =>
        NextStartingAge(AdultStartingAge, GameDefs.SettlerDef.AdultStartAge, SettlementBonusType.AdultStartingAge);

    public int GetNextYearElderStartingAge() =>
        NextStartingAge(ElderStartingAge, GameDefs.SettlerDef.ElderStartAge, SettlementBonusType.ElderStartingAge);

    public void ProcessElderMortality()
    {
        TypeLib.Logger.Info("Checking for deaths due to old age...");
        ElderDeathsLastYear = 0;
        foreach (var peers in AgeGroups.GetAgeGroups(ElderStartingAge, int.MaxValue).Where(peers => peers.Count > 0))
            Bury(peers.Age, DrawDeaths(peers));

        // Asking for deaths in this run keeps a colony that was already empty from being reported
        // again.
        if (ElderDeathsLastYear > 0 && IsDeadColony())
            Settlement.ColonyDied();
        TypeLib.Logger.Info("...done!");
    }

    public void AgeSettlers()
    {
        TypeLib.Logger.Info("Aging settlers...");
        // These counts depend on the starting ages, so they must be read before anything moves.
        // The differences below are then the people who crossed a limit: a child turning 18 comes
        // of age at a limit of 18, but not if the limit rises to 19 in the same year.
        var (childrenBefore, eldersBefore) = (ChildAgeCount, ElderAgeCount);
        AdultStartingAge = GetNextYearAdultStartingAge();
        ElderStartingAge = GetNextYearElderStartingAge();
        AgeGroups.AddYear();

        var comingOfAge = childrenBefore - ChildAgeCount;
        var retiring = ElderAgeCount - eldersBefore;
        var groupsBefore = SettlerGroups.ToList();
        // Retirement goes first, so nobody who comes of age in this pass can be drawn to retire.
        Retire(retiring);
        ComeOfAge(comingOfAge);

        // Only now do groups and ages agree again; an earlier notice would hand the rest new, random ages.
        AnnounceGroupsChangedSince(groupsBefore);
        TypeLib.Logger.Info("...done!");
    }

    public void ProcessBirths()
    {
        TypeLib.Logger.Info("Checking for births...");
        if (IsBirthingActive())
            GiveBirth();
        TypeLib.Logger.Info("...done!");
    }

    /// <summary>A starting age rises by one year at a time, but falls at once.</summary>
    private int NextStartingAge(int pCurrentAge, int pBaseAge, SettlementBonusType pBonusType) =>
        Math.Min(pCurrentAge + 1, pBaseAge + (int)Settlement.LastBoni.GetTotalValue(pBonusType));

    private int DrawDeaths(AgeGroup pPeers)
    {
        var def = GameDefs.SettlerDef;
        // At the offset age the chance equals the linear factor. With factors of 0.02 and 0.1 and
        // an offset of 70, age 80 gives 0.02 * e, about 5.4 %; a bonus of -0.5 halves that.
        var naturalChance = def.ElderMortalityFactorLinear
            * MathF.Pow(MathF.E, def.ElderMortalityFactorExp * (pPeers.Age - def.ElderMortalityOffsetExp));
        var chance = naturalChance * (1 + Settlement.LastBoni.GetTotalValue(SettlementBonusType.ElderMortalityRate));
        TypeLib.Logger.Info(
            "...checking elder mortality for {0} settler(s) (age {1}) with dying chance of {2:P2} (unmod {3:P2})",
            pPeers.Count, pPeers.Age, chance, naturalChance);

        // An adult who could not retire has an elder's age without being one of them.
        var deaths = Enumerable.Range(0, pPeers.Count).Count(_ => chance > Chance.Fraction());
        // Bury has already removed the deaths of earlier ages, so the cap shrinks: with 3 elders
        // at home and 2 of them dead, the next age can lose 1 at most.
        return Math.Min(deaths, CountAtHome(SettlerType.Elder));
    }

    private void Bury(int pAge, int pDeaths)
    {
        if (pDeaths == 0)
            return;

        // Both records must lose the same number with no notice in between, or the realignment
        // would remove random elder ages as well.
        SettlerGroups.RemoveFromGroup(
            SettlerType.Elder, pDeaths, pSuppressNotifiers: true, pSickFirst: true, pSickLast: false);
        AgeGroups.RemoveFromAgeGroup(pAge, pDeaths);
        ElderDeathsLastYear += pDeaths;
        TypeLib.Logger.Info("......{0} settler(s) ({1} years) have died of old age!", pDeaths, pAge);
    }

    private void Retire(int pCount)
    {
        RetirementsLastYear = 0;
        for (var i = 0; i < pCount; i++)
        {
            var group = SettlerGroups.GetRandomAdultSettlerGroupIgnoringExplorers();
            // This ends the whole loop, so RetirementsLastYear can stay below pCount. Those left
            // over keep an elder's age in an adult group until a realignment swaps random elder
            // ages for adult ones.
            if (group is null || CountAtHome(group.Type) == 0)
            {
                TypeLib.Logger.Warning("...new elder but no random adult settler group found!");
                return;
            }

            MoveOneSettler(group.Type, SettlerType.Elder);
            RetirementsLastYear++;
            Settlement.Milestones.AddMilestone(Milestone.FIRST_RETIREMENT);
            TypeLib.Logger.Info("...1 {0} retired!", group.Type);
        }
    }

    private void ComeOfAge(int pCount)
    {
        ComeOfAgeLastYear = Math.Clamp(pCount, 0, CountAtHome(SettlerType.Child));
        if (ComeOfAgeLastYear == 0)
            return;

        for (var i = 0; i < ComeOfAgeLastYear; i++)
            MoveOneSettler(SettlerType.Child, SettlerType.Colonist);
        Settlement.Milestones.AddMilestone(Milestone.FIRST_COMING_OF_AGE);
        TypeLib.Logger.Info("...{0} children came of age!", ComeOfAgeLastYear);
    }

    private void GiveBirth()
    {
        var expected = GetBirthsPerYear();
        var drawn = expected * Chance.Between(FEWEST_BIRTHS_FACTOR, MOST_BIRTHS_FACTOR);
        // An expected 3 is drawn between 1.8 and 4.2 and gives 2 to 4 births; an expected 0.3
        // reaches 0.42 at most and gives none.
        BirthsLastYear = (int)MathF.Round(drawn);
        if (BirthsLastYear <= 0)
            return;

        SettlerGroups.AddOrMergeGroup(SettlerType.Child, BirthsLastYear, pSuppressNotifiers: true);
        AgeGroups.AddOrMergeAgeGroup(0, BirthsLastYear);
        Settlement.Milestones.AddMilestone(Milestone.FIRST_BIRTH);
        TypeLib.Logger.Info(
            "...{0} children have been born (avg:{1:0.##}, rnd:{2:0.##})!", BirthsLastYear, expected, drawn);
    }

    /// <summary>Takes a healthy settler where there is one. Either way the settler arrives healthy.</summary>
    private void MoveOneSettler(SettlerType pFrom, SettlerType pTo)
    {
        var hasHealthy = SettlerGroups.GetSettlerCount(pFrom, pConsiderExplorers: false, pConsiderSick: false) > 0;
        SettlerGroups.RemoveFromGroup(pFrom, 1, pSuppressNotifiers: true, pSickFirst: !hasHealthy, pSickLast: false);
        SettlerGroups.AddOrMergeGroup(pTo, 1, pSuppressNotifiers: true);
    }

    private int CountAtHome(SettlerType pType) =>
        SettlerGroups.GetSettlerCount(pType, pConsiderExplorers: false, pConsiderSick: true);

    private void AnnounceGroupsChangedSince(List<SettlerGroup> pGroupsBefore)
    {
        // ToList fixes each difference before its notices go out, so a handler that changes
        // SettlerGroups does not disturb the loop.
        pGroupsBefore.Except(SettlerGroups).ToList().ForEach(SettlerGroups.AnnounceRemoved);
        SettlerGroups.Except(pGroupsBefore).ToList().ForEach(SettlerGroups.AnnounceAdded);
    }
}
