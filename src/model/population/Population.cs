/*
 * Holds the colony's people twice, by type in SettlerGroups and by age in AgeGroups, along with
 * the averages and yearly counters saved with them. InitData has to run after loading and before
 * the rest is used: it sets Settlement, fills in missing starting ages and ties the age
 * realignment to changes in the groups. Additions and removals go to SettlerGroups, and its
 * notices bring the ages into line. Code that suppresses those notices must keep the ages in step
 * itself.
 */
namespace Tarq.Shared;

/// <summary>How sick or exploring settlers are chosen when settlers are removed.</summary>
public enum SelectionType : byte
{
    None,
    Average,
    Prefer,
}

/// <summary>The colony's people: who they are, how old they are and how they fare.</summary>
public partial class Population
{
    /// <summary>
    /// Handlers go straight to the SettlerGroups held at that moment, so assigning a new
    /// SettlerGroups later leaves them behind.
    /// </summary>
    public event SettlerGroupCallback? GroupHasBeenAdded
    {
        add => SettlerGroups.GroupHasBeenAdded += value;
        remove => SettlerGroups.GroupHasBeenAdded -= value;
    }

    public event SettlerGroupCallback? GroupHasBeenRemoved
    {
        add => SettlerGroups.GroupHasBeenRemoved += value;
        remove => SettlerGroups.GroupHasBeenRemoved -= value;
    }

    /// <summary>
    /// The setters clamp to 0..1, so loaded values, blends and SetProperty all end up in the range
    /// that the severity limits work on.
    /// </summary>
    [XmlAttribute("Hlth")] public float Health { get; set => field = Math.Clamp(value, 0, 1); } = 1;
    [XmlAttribute("Hppy")] public float Happiness { get; set => field = Math.Clamp(value, 0, 1); } = 1;
    [XmlAttribute("Crm")] public float CrimeLevel { get; set => field = Math.Clamp(value, 0, 1); }
    [XmlAttribute("Ind")] public float Independence { get; set => field = Math.Clamp(value, 0, 1); }
    [XmlAttribute("BRt")] public float BirthRate { get; set => field = Math.Clamp(value, 0, 1); }

    [XmlAttribute("Bly")] public int BirthsLastYear { get; set; }
    [XmlAttribute("Coaly")] public int ComeOfAgeLastYear { get; set; }
    [XmlAttribute("Rly")] public int RetirementsLastYear { get; set; }
    [XmlAttribute("Edly")] public int ElderDeathsLastYear { get; set; }
    /// <summary>
    /// Zero means not set yet, and InitData then takes the value from SettlerDef. AgeSettlers moves
    /// it over the years, so it has to be saved.
    /// </summary>
    [XmlAttribute("Asa")] public int AdultStartingAge { get; set; }
    [XmlAttribute("Esa")] public int ElderStartingAge { get; set; }

    [XmlArray("Grps"), XmlArrayItem("Grp")] public SettlerGroups SettlerGroups { get; set; } = [];
    [XmlArray("AGrs"), XmlArrayItem("AGr")] public AgeGroups AgeGroups { get; set; } = [];

    /// <summary>
    /// Left out of the save and set by InitData; reading it earlier throws.
    /// </summary>
    [XmlIgnore]
    public Settlement Settlement { get => field ?? throw BackReference.Unset<Settlement>(this); private set; }

    public void InitData(Settlement pSettlement)
    {
        Settlement = pSettlement;
        SettlerGroups.InitData();
        // Each call of InitData subscribes these handlers again, so call it once per object.
        GroupHasBeenAdded += _ => AlignAgeGroupsToSettlerGroups();
        GroupHasBeenRemoved += _ => AlignAgeGroupsToSettlerGroups();
        SettlerGroups.GroupHasBeenChanged += (_, property) =>
        {
            // Only the count matters to the ages; a change in another property leaves them alone.
            if (property == SettlerPropertyType.Count)
                AlignAgeGroupsToSettlerGroups();
        };
        AgeGroups.InitData();

        // Both starting ages must be in place before the alignment below, which divides the ages
        // by them.
        if (AdultStartingAge == 0)
            AdultStartingAge = GameDefs.SettlerDef.AdultStartAge;
        if (ElderStartingAge == 0)
            ElderStartingAge = GameDefs.SettlerDef.ElderStartAge;
        AlignAgeGroupsToSettlerGroups();
    }

    public SettlerGroup? GetSettlerGroup(SettlerType pSettlerType) => SettlerGroups.GetGroup(pSettlerType);

    public int GetTotalSettlerCount() => SettlerGroups.GetTotalSettlerCount();

    public int GetTotalSettlerCount(SettlerType pSettlerType) => SettlerGroups.GetSettlerCount(pSettlerType);

    /// <summary>
    /// SettlerGroups takes explorers before the sick, the reverse of this method, and the compiler
    /// cannot notice two swapped bools.
    /// </summary>
    public int GetTotalSettlerCount(bool pIncludeSick, bool pIncludeExplorers) =>
        SettlerGroups.GetSettlerCount(SettlerType.Undefined, pIncludeExplorers, pIncludeSick);

    public int GetSickCount() => SettlerGroups.Sum(group => group.SickCount);

    public bool IsDeadColony() => GetTotalSettlerCount() == 0;

    /// <summary>Calls the payload once for each selected settler, even when it removes settlers.</summary>
    public void IterateSettlers(
        bool pIncludeHealthy, bool pIncludeSick, bool pIncludeExplorers, SettlerGroupCallback pPayloadMethod)
    {
        foreach (var group in SettlerGroups.ToList())
        {
            // Fixed before the first call, so a payload that shrinks the group does not cut the
            // loop short.
            var selected = (pIncludeHealthy ? group.GetHealthyInSettlementCount() : 0)
                + (pIncludeSick ? group.SickCount : 0)
                + (pIncludeExplorers ? group.ExploreCount : 0);
            for (var i = 0; i < selected; i++)
                pPayloadMethod(group);
        }
    }

    public void AddOrMerge(SettlerType pSettlerType, int pCount, bool pSuppressNotifiers = false) =>
        SettlerGroups.AddOrMergeGroup(pSettlerType, pCount, pSuppressNotifiers);

    public void AddOrMerge(SettlerGroup pSettlerGroup) => SettlerGroups.AddOrMergeGroup(pSettlerGroup);

    /// <summary>Takes in arrivals, who are healthy, happy and honest, and so lift the colony's averages.</summary>
    public void AddOrMerge(SettlerGroups pSettlerGroups)
    {
        // Must be read before the merge, or the arrivals would count as residents too.
        var residents = GetTotalSettlerCount();
        var arrivals = pSettlerGroups.GetTotalSettlerCount();
        // Also keeps Blend from dividing 0 by 0 when the colony is empty.
        if (arrivals == 0)
            return;

        SettlerGroups.AddOrMergeGroups(pSettlerGroups);
        // With 90 residents at 0.5 and 10 arrivals at 1, health becomes (45 + 10) / 100 = 0.55.
        Health = Blend(Health, 1);
        Happiness = Blend(Happiness, 1);
        BirthRate = Blend(BirthRate, 1);
        CrimeLevel = Blend(CrimeLevel, 0);

        float Blend(float pOfResidents, float pOfArrivals) =>
            (pOfResidents * residents + pOfArrivals * arrivals) / (residents + arrivals);
    }

    /// <summary>Removes settlers. Their group stays listed even when it is left empty.</summary>
    public void Remove(
        int pAmount, SettlerType pSettlerType, SelectionType pSickSelection, SelectionType pExplorerSelection)
    {
        if (pSettlerType == SettlerType.Undefined)
            throw new ArgumentException("SettlerType.Undefined not supported!");
        var group = GetSettlerGroup(pSettlerType)
            ?? throw new ArgumentException($"No settlers of type '{pSettlerType}' existing!");

        // Read before the removal, so that the colony's death is reported only when this call
        // causes it.
        var wasAlive = !IsDeadColony();
        // Removing 5 while 3 are sick takes SickCount to 0, not below; Count still falls by 5.
        if (pSickSelection == SelectionType.Prefer)
            group.SickCount -= Math.Min(pAmount, group.SickCount);
        if (pExplorerSelection == SelectionType.Prefer)
            group.ExploreCount -= Math.Min(pAmount, group.ExploreCount);
        group.SetProperty(group.Count - pAmount, SettlerPropertyType.Count);

        if (wasAlive && IsDeadColony())
            Settlement.ColonyDied();
    }

    public long CalcChecksum() =>
        SettlerGroups.CalcChecksum()
        + SaveHash.Of(Health) + SaveHash.Of(Happiness) + SaveHash.Of(CrimeLevel)
        + SaveHash.Of(Independence) + SaveHash.Of(BirthRate)
        + BirthsLastYear + RetirementsLastYear + ElderDeathsLastYear + AdultStartingAge + ElderStartingAge;

    public override string ToString() =>
        $"Population - total={GetTotalSettlerCount()}, sick={GetSickCount()}, "
        + $"explorers={SettlerGroups.Sum(group => group.ExploreCount)}, "
        + $"health={Health:P2}, happyness={Happiness:P2}, crimeLevel={CrimeLevel:P2}";
}
