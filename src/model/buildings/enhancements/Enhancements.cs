namespace Tarq.Shared;

/// <summary>The enhancements that a settlement has started or applied.</summary>
public class Enhancements : List<Enhancement>
{
    private Enhancement[][]? mByBuildingType;
    private int mIndexedCount;

    public Settlement Settlement
    {
        get => field ?? throw BackReference.Unset<Settlement>(this);
        set;
    }

    public void InitData(Settlement pSettlement)
    {
        Settlement = pSettlement;
        foreach (var enhancement in this)
            enhancement.InitData(this);
    }

    /// <summary>The enhancement of that id, added if it is not listed yet.</summary>
    public Enhancement AddEnhancement(int pId)
    {
        var enhancement = GetEnhancement(pId) ?? new Enhancement(pId, this);
        AddEnhancement(enhancement);
        return enhancement;
    }

    public Enhancement AddEnhancement(string pTechName) => AddEnhancement(GameDefs.GetEnhancementDef(pTechName).Id);

    public void AddEnhancement(Enhancement pEnhancement)
    {
        if (GetEnhancement(pEnhancement.Id) is null)
            Add(pEnhancement);
    }

    public Enhancement? GetEnhancement(string? pTechName) => Find(enhancement => enhancement.TechName == pTechName);

    public Enhancement? GetEnhancement(int pId) => Find(enhancement => enhancement.Id == pId);

    public Enhancement? GetEnhancementInProgress(int pBuildingId) =>
        Find(enhancement => enhancement.IsInProgress && enhancement.BuildingId == pBuildingId);

    public bool IsEnhancementRunning(int pId) => GetEnhancement(pId) is { IsInProgress: true };

    public bool IsEnhancementApplied(string pTechName) => GetEnhancement(pTechName)?.State == EnhancementState.Applied;

    /// <param name="pState">Undefined stands for any state.</param>
    public Enhancements GetEnhancements(string pBuildingTN, EnhancementState pState = EnhancementState.Undefined)
    {
        var matches = NewList();
        matches.AddRange(this.Where(enhancement => enhancement.Def.BuildingTechName == pBuildingTN
            && (pState == EnhancementState.Undefined || enhancement.State == pState)));
        return matches;
    }

    /// <summary>The enhancements that count for the figures of this group.</summary>
    public Enhancements GetAppliedEnhancements(Building pBuilding)
    {
        var applied = NewList();
        foreach (var enhancement in EnumerateApplied(pBuilding))
            applied.Add(enhancement);
        return applied;
    }

    /// <summary>The enhancements that count for the figures of this group, in list order, without a new list.</summary>
    public AppliedEnhancements EnumerateApplied(Building pBuilding) =>
        // Every pass asks this several times for each group, and many types have nothing to apply.
        new(pBuilding.Def.EnhancementDefs.Count == 0 ? [] : GetOfBuildingType(pBuilding.Id), pBuilding);

    /// <summary>Fresh records for what has been researched for a building type but not started.</summary>
    public Enhancements GetNonStartedEnhancements(string pBuildingTN)
    {
        var fresh = NewList();
        foreach (var tech in Settlement.ResearchedTechs)
        {
            if (UnlockedBy(tech) is ({ } name, var building) && building == pBuildingTN && GetEnhancement(name) is null)
                fresh.Add(new Enhancement(name, fresh));
        }

        return fresh;
    }

    /// <summary>
    /// The same records for every building type at once, in one walk of the techs; a type with none is missing.
    /// </summary>
    public Dictionary<string, Enhancements> GetNonStartedEnhancementsByType()
    {
        var byType = new Dictionary<string, Enhancements>();
        foreach (var tech in Settlement.ResearchedTechs)
        {
            if (UnlockedBy(tech) is not ({ } name, { } building) || GetEnhancement(name) is not null)
                continue;

            if (!byType.TryGetValue(building, out var fresh))
                byType[building] = fresh = NewList();
            fresh.Add(new Enhancement(name, fresh));
        }

        return byType;
    }

    public int GetStartableEnhancementCount() => this.Count(enhancement =>
        EnhanceAction.CanStart(enhancement.TechName, enhancement.Def.BuildingTechName, Settlement, pSelf: null));

    public long CalcChecksum() => SaveHash.Sum(this, enhancement => enhancement.CalcChecksum());

    private Enhancements NewList() => new() { Settlement = Settlement };

    /// <summary>The enhancement that a researched tech unlocks, with its building; none for any other tech.</summary>
    private static (string? Name, string? Building) UnlockedBy(Tech pTech) =>
        pTech.State == TechState.Researched
        && pTech.Def.Unlocks is { Category: IdCategory.Enhancement, Id: { } name, Id2: var building }
            ? (name, building)
            : (null, null);

    /// <summary>
    /// The listed enhancements of one building type, in list order. Enhancements join the list and never leave it,
    /// nor does one change its id, so the index holds as long as the count is the same; it is rebuilt after an
    /// addition. Building ids are small, so the index is an array by id, and a look-up costs no search.
    /// </summary>
    private Enhancement[] GetOfBuildingType(int pBuildingId)
    {
        if (mByBuildingType is null || mIndexedCount != Count)
            IndexByBuildingType();

        return (uint)pBuildingId < (uint)mByBuildingType!.Length ? mByBuildingType[pBuildingId] : [];
    }

    private void IndexByBuildingType()
    {
        var types = this.Select(enhancement => enhancement.BuildingId + 1).DefaultIfEmpty(0).Max();
        var byType = new Enhancement[Math.Max(types, 0)][];
        Array.Fill(byType, []);
        foreach (var type in this.Where(enhancement => enhancement.BuildingId >= 0).GroupBy(it => it.BuildingId))
            byType[type.Key] = [.. type];
        mByBuildingType = byType;
        mIndexedCount = Count;
    }
}

/// <summary>A walk over the enhancements that count for one group.</summary>
public readonly struct AppliedEnhancements(Enhancement[] pOfType, Building pBuilding)
{
    public Enumerator GetEnumerator() => new(pOfType, pBuilding);

    public struct Enumerator(Enhancement[] pOfType, Building pBuilding)
    {
        private int mIndex = -1;

        public readonly Enhancement Current => pOfType[mIndex];

        public bool MoveNext()
        {
            while (++mIndex < pOfType.Length)
            {
                if (pBuilding.HasAppliedEnhancement(pOfType[mIndex]))
                    return true;
            }
            return false;
        }
    }
}
