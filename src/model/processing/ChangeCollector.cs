using System.Runtime.InteropServices;

namespace Tarq.Shared;

/// <summary>
/// Turns the state of a colony into rates and capacities: refills its <c>LastChanges</c> and <c>LastCapacities</c>
/// from its buildings, its settlers and its boni. Every entry gets its own copy of its definition.
/// </summary>
internal sealed partial class ChangeCollector(Settlement pSettlement)
{
    private readonly Population mPopulation = pSettlement.Population;
    private readonly Buildings mBuildings = pSettlement.Buildings;
    private readonly Changes mChanges = pSettlement.LastChanges;
    private readonly StorageCapacities mCapacities = pSettlement.LastCapacities;
    private readonly int mSettlersAtHome = pSettlement.GetSettlerCountInSettlement();

    /// <summary>
    /// The collection changes no settlers, so they are counted once, when first needed: everyone, and the adults as
    /// those who are neither children nor elders.
    /// </summary>
    private int? mEveryone;

    private int? mAdults;

    /// <summary>Nor does it reach a milestone or a phase, so each property is asked about once.</summary>
    private readonly bool?[] mActiveProperties = new bool?[(int)PopulationPropertyType.Max + 1];

    /// <summary>
    /// The changes that others can be grouped under, chained by building type in list order, so that grouping need
    /// not walk the whole list. The collection only appends to the list, always through <see cref="Add"/>, and
    /// changes no group, so the first match in a chain is the first match in the list.
    /// </summary>
    /// <remarks>
    /// Every pass collects, and one collection never runs within another: the index is kept for the next one, one
    /// for each thread, as colonies may be processed side by side. It is emptied after each collection.
    /// </remarks>
    [ThreadStatic] private static List<(BuildingChange Main, int Next)>? sMains;

    /// <summary>
    /// Where each type's chain starts and ends, by building id: the types' ids are small, and a look-up costs no
    /// search. A start one past its place, so that an empty slot means no chain; the rare other ids are kept aside.
    /// </summary>
    [ThreadStatic] private static (int Start, int Last)[]? sChainsById;

    [ThreadStatic] private static Dictionary<int, (int Start, int Last)>? sOtherChains;

    /// <summary>The building ids that have a slot of their own.</summary>
    private const int INDEXED_IDS = 1024;

    private readonly List<(BuildingChange Main, int Next)> mMains = sMains ??= [];
    private (int Start, int Last)[] mChainsById = sChainsById ??= new (int, int)[64];
    private readonly Dictionary<int, (int Start, int Last)> mOtherChains = sOtherChains ??= [];

    public void Collect()
    {
        mChanges.Clear();
        mCapacities.Clear();
        mBuildings.Sort();

        try
        {
            foreach (var group in mBuildings)
                CollectBuilding(group);
            if (mSettlersAtHome > 0)
                CollectSettlers();
            foreach (var bonus in pSettlement.LastBoni)
                CollectBonus(bonus);
        }
        finally
        {
            // Empty slots for the next collection; the list would otherwise keep the changes alive until then.
            foreach (var (main, _) in mMains)
            {
                if ((uint)main.Building.Id < (uint)mChainsById.Length)
                    mChainsById[main.Building.Id] = default;
            }
            mOtherChains.Clear();
            mMains.Clear();
        }
    }

    private void CollectBuilding(Building pGroup)
    {
        if (pGroup.State == BuildingState.On)
            CollectOperation(pGroup);
        if (pGroup.CanStore())
        {
            foreach (var def in pGroup.Def.StorageCapacityDefs)
                mCapacities.Add(new StorageCapacity(new StorageCapacityDef(def), pGroup));
        }
    }

    /// <summary>The group's own changes and its enhancements', noting those that material boni may raise.</summary>
    private void CollectOperation(Building pGroup)
    {
        foreach (var def in CollectionsMarshal.AsSpan(pGroup.Def.ChangeDefs))
        {
            var property = GetProperty(def);
            if (IsActive(property))
                Add(CreateChange(new ChangeDef(def), property, pGroup));
            if (def.Category == ValueCategory.SettlementMaterial && def.ChangeAmount > 0)
                mMaterialChanges.Append(def, pGroup, null);
        }

        foreach (var enhancement in GetEnhancements(pGroup))
        {
            foreach (var def in CollectionsMarshal.AsSpan(enhancement.Def.ChangeDefs))
            {
                var property = GetProperty(def);
                if (def.Category != ValueCategory.SettlementBonus && IsActive(property))
                    CollectEnhancement(def, property, pGroup);
                if (def.Category == ValueCategory.SettlementMaterial)
                    mMaterialChanges.Append(def, pGroup, enhancement);
            }
        }
    }

    /// <summary>What an enhancement adds is shown beneath its building's own change, even if that is 0.</summary>
    private void CollectEnhancement(ChangeDef pDef, PopulationPropertyType? pProperty, Building pGroup)
    {
        var change = CreateChange(new ChangeDef(pDef), pProperty, pGroup);
        if (pProperty == PopulationPropertyType.BirthRate)
        {
            Add(change);
            return;
        }
        if (TryGroup(change))
            return;

        var originId = change is PopulationPropertyChange ? pDef.OriginId : pGroup.TechName;
        var mainDef = new ChangeDef(pDef, 0, ChangeOriginType.Building, originId);
        var main = CreateChange(mainDef, pProperty, pGroup);
        main.AddSubChange(change);
        Add(main);
    }

    /// <summary>Health and happiness are shared among those at home, the birth rate among all adults.</summary>
    /// <param name="pProperty">The population property of the definition, if it names one.</param>
    private BuildingChange CreateChange(ChangeDef pDef, PopulationPropertyType? pProperty, Building pGroup) =>
        pProperty switch
        {
            PopulationPropertyType.Health or PopulationPropertyType.Happiness =>
                new PopulationPropertyChange(pDef, pGroup, mSettlersAtHome),
            PopulationPropertyType.BirthRate => new PopulationPropertyChange(pDef, pGroup, Adults),
            _ => new BuildingChange(pDef, pGroup),
        };

    /// <summary>Makes the change a sub-change of the one that it belongs to, if that exists.</summary>
    private bool TryGroup(BuildingChange pChange)
    {
        var main = FindMainChange(pChange);
        main?.AddSubChange(pChange);
        return main is not null;
    }

    /// <summary>What <see cref="Changes.GetMainChange"/> finds, sought among the changes of that type only.</summary>
    /// <remarks>
    /// The chains hold only the buildings' own changes, each of the building type of its chain: what is left to ask of
    /// a candidate is whether its group and its kind of value are the same.
    /// </remarks>
    private BuildingChange? FindMainChange(BuildingChange pChange)
    {
        if (pChange.OriginType is not (ChangeOriginType.Analysis or ChangeOriginType.BuildingEnhancement))
            return null;

        var group = pChange.Building;
        var id = group.Id;
        var start = (uint)id < (uint)mChainsById.Length
            ? mChainsById[id].Start
            : mOtherChains.GetValueOrDefault(id).Start;
        ValueDef value = pChange.ChangeDef;
        var mains = CollectionsMarshal.AsSpan(mMains);
        for (var i = start - 1; i >= 0; i = mains[i].Next)
        {
            var main = mains[i].Main;
            if (main.Building.IsSame(group) && value.IsSame(main.ChangeDef))
                return main;
        }
        return null;
    }

    private void Add(Change pChange)
    {
        mChanges.Append(pChange);
        // The settlers' and the boni's changes are plain ones, told apart without asking for the class's ancestry.
        if (pChange.GetType() != typeof(Change) && pChange is BuildingChange change)
            Index(change);
    }

    private void Add(BuildingChange pChange)
    {
        mChanges.Append(pChange);
        Index(pChange);
    }

    private void AddOrMerge(BuildingChange pChange)
    {
        var count = mChanges.Count;
        mChanges.AddOrMerge(pChange);
        if (mChanges.Count > count)
            Index(pChange);
    }

    private void Index(BuildingChange pChange)
    {
        if (!Changes.IsMainCandidate(pChange))
            return;

        var index = mMains.Count;
        mMains.Add((pChange, -1));
        ref var chain = ref ChainOf(pChange.Building.Id);
        if (chain.Start > 0)
            CollectionsMarshal.AsSpan(mMains)[chain.Last].Next = index;
        chain = (chain.Start > 0 ? chain.Start : index + 1, index);
    }

    /// <summary>The slot of the type's chain, made if it has none yet.</summary>
    private ref (int Start, int Last) ChainOf(int pId)
    {
        if ((uint)pId >= INDEXED_IDS)
            return ref CollectionsMarshal.GetValueRefOrAddDefault(mOtherChains, pId, out _);

        if (pId >= mChainsById.Length)
        {
            Array.Resize(ref mChainsById, Math.Min(Math.Max(pId + 1, mChainsById.Length * 2), INDEXED_IDS));
            sChainsById = mChainsById;
        }
        return ref mChainsById[pId];
    }

    private AppliedEnhancements GetEnhancements(Building pGroup) => pSettlement.Enhancements.EnumerateApplied(pGroup);

    private bool IsActive(ChangeDef pDef) => IsActive(GetProperty(pDef));

    private bool IsActive(PopulationPropertyType? pProperty) => pProperty is not { } type || IsActive(type);

    private bool IsActive(PopulationPropertyType pProperty) => (uint)pProperty < (uint)mActiveProperties.Length
        ? mActiveProperties[(int)pProperty] ??= mPopulation.IsActive(pProperty)
        : mPopulation.IsActive(pProperty);

    private int Everyone => mEveryone ??= mPopulation.GetTotalSettlerCount();

    private int Adults => mAdults ??= Everyone - Children - Elders;

    private static PopulationPropertyType? GetProperty(ChangeDef pDef) =>
        pDef.Category == ValueCategory.PopulationProperty ? pDef.PopulationPropertyType : null;
}
