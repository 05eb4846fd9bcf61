namespace Tarq.Shared;

/// <summary>The enhancements that a settlement has started or applied.</summary>
public class Enhancements : List<Enhancement>
{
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

        // Every pass asks this several times for each group, and many types have nothing to apply.
        if (pBuilding.Def.EnhancementDefs.Count == 0)
            return applied;

        foreach (var enhancement in this)
        {
            if (pBuilding.HasAppliedEnhancement(enhancement))
                applied.Add(enhancement);
        }

        return applied;
    }

    /// <summary>Fresh records for what has been researched for a building type but not started.</summary>
    public Enhancements GetNonStartedEnhancements(string pBuildingTN)
    {
        var fresh = NewList();
        foreach (var tech in Settlement.ResearchedTechs.Where(tech => tech.State == TechState.Researched))
        {
            if (tech.Def.Unlocks is { Category: IdCategory.Enhancement, Id: { } name, Id2: var building }
                && building == pBuildingTN
                && GetEnhancement(name) is null)
                fresh.Add(new Enhancement(name, fresh));
        }

        return fresh;
    }

    public int GetStartableEnhancementCount() => this.Count(enhancement =>
        EnhanceAction.CanStart(enhancement.TechName, enhancement.Def.BuildingTechName, Settlement, pSelf: null));

    public long CalcChecksum() => SaveHash.Sum(this, enhancement => enhancement.CalcChecksum());

    private Enhancements NewList() => new() { Settlement = Settlement };
}
