namespace Tarq.Shared;

public delegate void TechCallback(Tech pTech);

/// <summary>
/// A list of techs. A settlement has two that share their objects: a saved one with the techs that it has started,
/// and one with every tech there is.
/// </summary>
public class Techs : List<Tech>
{
    public TechCallback? TechStateWasChanged { get; set; }

    public Settlement Settlement
    {
        get => field ?? throw BackReference.Unset<Settlement>(this);
        set;
    }

    /// <summary>Lists every tech of the settlement. One that is started later joins its saved techs.</summary>
    public static Techs CreateRuntimeList(Settlement pSettlement)
    {
        var saved = pSettlement.ResearchedTechs;
        saved.Settlement = pSettlement;
        saved.RemoveUndefined();

        var all = new Techs { Settlement = pSettlement, TechStateWasChanged = saved.Include };
        foreach (var def in GameDefs.TechDefs)
        {
            var tech = saved.GetTech(def.Id) ?? new Tech { Id = def.Id, State = TechState.NotResearched };
            tech.Def = def;
            tech.Techs = all;
            all.AddTech(tech);
        }

        all.SortStably();
        all.mNameIndex = null;
        return all;
    }

    /// <summary>
    /// Where each name stands in the list, asked for every button and entry that the pane refreshes and many times
    /// in a pass. The list's own changes drop it; one that changed its count by other hands, or a tech that no longer
    /// stands where it was noted under that name, makes it anew.
    /// </summary>
    private NameIndex? mNameIndex;

    public void AddTech(Tech pTech)
    {
        Add(pTech);
        mNameIndex = null;
    }

    public Tech? GetTech(string? pTechName)
    {
        if (pTechName is null)
            return Find(tech => tech.TechName is null);

        var index = mNameIndex is { } kept && kept.Count == Count ? kept : IndexNames();
        if (!index.Places.TryGetValue(pTechName, out var place))
            return null;

        if (place.Position >= Count || !ReferenceEquals(this[place.Position], place.Tech)
            || place.Tech.TechName != pTechName)
            return IndexNames().Places.TryGetValue(pTechName, out place) ? place.Tech : null;

        return place.Tech;
    }

    public Tech? GetTech(int pId)
    {
        for (var i = 0; i < Count; i++)
        {
            if (this[i].Id == pId)
                return this[i];
        }

        return null;
    }

    public Tech? GetTech(Enhancement pEnhancement) =>
        Find(tech => Unlocks(tech, IdCategory.Enhancement, pEnhancement.TechName));

    public bool HasResearched(string? pTechName) => GetTech(pTechName) is { IsResearched: true };

    public bool HasStartedOrCompleted(string pTechName) => GetTech(pTechName)?.State > TechState.NotResearched;

    public bool IsBuildingUnlocked(string pBuildingTN) =>
        Exists(tech => tech.IsResearched && Unlocks(tech, IdCategory.Building, pBuildingTN));

    public bool IsEnhancementUnlocked(string pEnhancementTN, string pBuildingTN) => Exists(tech =>
        tech.IsResearched
        && Unlocks(tech, IdCategory.Enhancement, pEnhancementTN)
        && tech.Def.Unlocks.Id2 == pBuildingTN);

    public bool IsActionUnlocked(string pActionName) =>
        Exists(tech => tech.IsResearched && Unlocks(tech, IdCategory.Action, pActionName));

    public bool HasTech(TechCategory pCategory) => Exists(tech => tech.Def.Category == pCategory);

    public bool HasTech(IReadOnlyCollection<TechState> pStates) => Exists(tech => pStates.Contains(tech.State));

    /// <summary>Undefined stands for any state or category.</summary>
    public int GetTechCount(TechState pState, TechCategory pCategory) => GetTechCount(pState, pCategory, out _);

    /// <inheritdoc cref="GetTechCount(TechState, TechCategory)"/>
    public int GetTechCount(TechState pState, TechCategory pCategory, out Tech? rFirstTech) => CountTechs(
        tech => (pState == TechState.Undefined || tech.State == pState)
            && (pCategory == TechCategory.Undefined || tech.Def.Category == pCategory),
        out rFirstTech);

    public int GetTechCountOfferedForResearch(out Tech? rFirstTech) => CountTechs(
        tech => tech.State == TechState.NotResearched && tech.IsVisible(Settlement.SettlementPhase), out rFirstTech);

    /// <summary>Counts the unlocked building types of which the settlement has none.</summary>
    public int GetTechCountWithFirstConstructionPossible(bool pIncludeDismantledBuildings, out Tech? rFirstTech) =>
        CountTechs(
            tech => tech is { IsResearched: true, Def.Unlocks.Category: IdCategory.Building }
                && Settlement.Buildings.GetBuilding(tech.TechName) is null
                && (pIncludeDismantledBuildings || !Settlement.Milestones.WasBuildingConstructed(tech.TechName)),
            out rFirstTech);

    public Tech? GetTechNextToBeCompleted(out float rDaysRemaining) => Settlement.LastActions.FindSoonest(
        this.Where(tech => tech.State == TechState.UnderResearch),
        ActionType.Research,
        tech => new IdDef(IdCategory.Tech, tech.TechName),
        out rDaysRemaining);

    public long CalcChecksum() => SaveHash.Sum(this, tech => tech.CalcChecksum());

    private static bool Unlocks(Tech pTech, IdCategory pCategory, string pId) =>
        pTech.Def.Unlocks.Category == pCategory && pTech.Def.Unlocks.Id == pId;

    private int CountTechs(Predicate<Tech> pMatches, out Tech? rFirst)
    {
        var matches = FindAll(pMatches);
        rFirst = matches.FirstOrDefault();
        return matches.Count;
    }

    private void Include(Tech pTech)
    {
        if (Contains(pTech))
            return;

        AddTech(pTech);
        this.SortStably();
        mNameIndex = null;
    }

    /// <summary>A save may name a tech that the tech tree has lost since.</summary>
    private void RemoveUndefined()
    {
        foreach (var tech in FindAll(tech => GameDefs.TechDefs.GetDef(tech.Id) is null))
        {
            TypeLib.Logger.Warning("No definition for tech ID '{0}' --> deleting tech!", tech.Id);
            Remove(tech);
        }

        mNameIndex = null;
    }

    /// <summary>A tech that stands twice under one name is found where it stands first, as a walk finds it.</summary>
    private NameIndex IndexNames()
    {
        var places = new Dictionary<string, (Tech Tech, int Position)>(Count);
        for (var i = 0; i < Count; i++)
            places.TryAdd(this[i].TechName, (this[i], i));

        return mNameIndex = new NameIndex(places, Count);
    }

    private sealed record NameIndex(Dictionary<string, (Tech Tech, int Position)> Places, int Count);
}
