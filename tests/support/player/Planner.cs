/*
 * Turns the state of one settlement into ranked lists of buildings worth constructing. GetNeeds
 * goes from essential materials through wastewater, the settlers' own needs and storage room to
 * other materials that run low, and yields one list for each need it finds. Each list comes from
 * Best, which scores the offered buildings with a benefit function and drops those the crews
 * cannot run. Nothing is cached: the checks read the colony while the caller enumerates, so a
 * change made between two lists affects the later ones.
 */
namespace Tarq.Shared.Testing;

/// <summary>Reads the colony's figures, as a player would, and says what to build next.</summary>
internal sealed class Planner(Settlement pColony)
{
    /// <summary>Producers wear, and stand still while they are maintained.</summary>
    private const float ESSENTIALS_MARGIN = 1.2f;
    /// <summary>
    /// Share of the capacity that must be in use before missing room counts as a need.
    /// </summary>
    private const float NEARLY_FULL = 0.85f;
    private const float LEAST_WELLBEING = 0.85f;
    private const float MOST_CRIME = 0.05f;

    /// <summary>
    /// Wanted capacity for each settler. Only the storage types listed here are checked by
    /// GetNeeds, and LacksRoom indexes this table directly, so it must be asked for no other type.
    /// </summary>
    private static readonly Dictionary<StorageType, float> sRoomPerSettler = new()
    {
        [StorageType.Power] = 250,
        [StorageType.GasLiquid] = 1800,
        [StorageType.Food] = 300,
        [StorageType.Cargo] = 400,
        [StorageType.Radioactive] = 50,
    };

    private Buildings Buildings => pColony.Buildings;
    private Population Population => pColony.Population;

    /// <summary>The settlers who are here, and those of the next shipment.</summary>
    private int Settlers => pColony.GetSettlerCount() + TypeLib.SettlerTypes
        .Sum(type => pColony.Shipments.GetNextShipmentArrivingOnTarq()?.GetSettlerCount(type) ?? 0);

    /// <summary>
    /// Both the tech and the construction limit are checked on each enumeration, so a building
    /// drops out as soon as either forbids it.
    /// </summary>
    private IEnumerable<BuildingDef> Offered => GameDefs.BuildingDefs.Defs.Where(def =>
        pColony.ResearchedTechs.IsBuildingUnlocked(def.TechName) && Buildings.IsConstructionAllowed(def.TechName));

    /// <summary>For each need, the most urgent first, the buildings that would meet it, the best first.</summary>
    public IEnumerable<List<BuildingDef>> GetNeeds()
    {
        if (pColony.SettlementPhase == SettlementPhase.Landing)
            yield break;

        foreach (var material in TypeLib.Materials.Where(TypeLib.IsEssential).Where(IsScarce))
            yield return Best(def => GetRate(def, material.ToString()));
        // Here the consumers are the remedy, so the margin is inverted to shrink them. With 100
        // produced and 110 taken up, the balance is 100 - 110 / 1.2, about 8, and more treatment
        // is wanted; from 120 on it is not.
        if (GetBalance(MaterialType.Res_Wastewater, pMargin: 1 / ESSENTIALS_MARGIN) > 0)
            yield return Best(def => -GetRate(def, nameof(MaterialType.Res_Wastewater)));
        foreach (var choices in GetNeedsOfSettlers())
            yield return choices;
        foreach (var storage in sRoomPerSettler.Keys.Where(LacksRoom))
            yield return Best(def => GetRoom(def, storage));
        foreach (var material in TypeLib.Materials.Where(IsRunningOut))
            yield return Best(def => GetRate(def, material.ToString()));
    }

    /// <summary>The buildings of which the colony has none yet.</summary>
    public IEnumerable<BuildingDef> GetNovelties() => Offered
        .Where(def => !pColony.Milestones.WasBuildingConstructed(def.TechName))
        .Where(def => Buildings.GetBuilding(def.TechName) is null && CanRun(def, 1));

    /// <summary>
    /// With 110 produced and 100 consumed the balance is 110 - 120 = -10, so the material is scarce
    /// despite its surplus.
    /// </summary>
    public bool IsScarce(MaterialType pMaterial) => GetBalance(pMaterial, ESSENTIALS_MARGIN) < 0;

    /// <summary>Whether the operators can be spared, with enough left over for research and building.</summary>
    public bool CanRun(ConstructionDef pDef, int pAmount) => pDef.OpsCrews.TrueForAll(crew =>
        crew.Count * pAmount + Buildings.Sum(group => group.GetOpsCrews().GetSettlerCount(crew.Type))
        <= Population.GetTotalSettlerCount(crew.Type) * GetShareForOperations(crew.Type));

    /// <summary>
    /// Of 8 technicians, 6 may operate buildings; the other types may all be assigned.
    /// </summary>
    private static float GetShareForOperations(SettlerType pType) =>
        pType is SettlerType.Technician or SettlerType.Scientist or SettlerType.Manager ? 0.75f : 1;

    /// <summary>
    /// Consumption is negative and no matching change gives 0, so callers who want something
    /// reduced negate the result.
    /// </summary>
    private static float GetRate(ConstructionDef pDef, string pType) =>
        pDef.ChangeDefs.Where(change => change.TypeId == pType).Sum(change => change.ChangeAmount);

    private static float GetRoom(BuildingDef pDef, StorageType pStorage) =>
        pDef.StorageCapacityDefs.Where(room => room.Type == pStorage).Sum(room => room.Amount);

    private IEnumerable<List<BuildingDef>> GetNeedsOfSettlers()
    {
        if (Buildings.Sum(group => group.Def.LivingSpace * group.Amount) < Settlers)
            yield return Best(def => def.LivingSpace);
        if (Population.GetTotalSettlerCount(SettlerType.Child) > Buildings.GetChildCareCapacity(pConsiderState: false))
            yield return Best(def => def.ChildCareCapacity);
        foreach (var property in new[] { PopulationPropertyType.Health, PopulationPropertyType.Happiness })
        {
            // A low value that is already rising needs no further building.
            if (Population.GetProperty(property) < LEAST_WELLBEING && GetTrend(property) <= 0)
                yield return Best(def => GetRate(def, property.ToString()));
        }

        if (Population.CrimeLevel > MOST_CRIME && GetTrend(PopulationPropertyType.CrimeLevel) >= 0)
            yield return Best(def => -GetRate(def, nameof(PopulationPropertyType.CrimeLevel)));
    }

    /// <summary>
    /// The list may be empty when nothing offered helps or can be staffed; the need is still
    /// yielded.
    /// </summary>
    private List<BuildingDef> Best(Func<BuildingDef, float> pBenefit) =>
        [.. Offered.Where(def => pBenefit(def) > 0 && CanRun(def, 1)).OrderByDescending(pBenefit)];

    /// <summary>The net rate with all buildings at work, sites included, and consumption times the margin.</summary>
    private float GetBalance(MaterialType pMaterial, float pMargin) => Buildings
        .Select(group => group.GetTotalProduction(pMaterial) * group.Amount)
        .Concat(GameDefs.SettlerDef.ChangeDefs
            .Where(def => def.MaterialType == pMaterial)
            .Select(def => def.ChangeAmount * Settlers))
        .Sum(rate => rate < 0 ? rate * pMargin : rate);

    /// <summary>
    /// At a net loss of 3 a day, a stock below 30 would not last the 10 days to the next visit.
    /// With a surplus the right side is negative, so no stock falls below it.
    /// </summary>
    private bool IsRunningOut(MaterialType pMaterial) =>
        !TypeLib.IsEssential(pMaterial)
        && pMaterial != MaterialType.Res_Wastewater
        && pColony.MaterialStacks.GetTotalMaterialAmount(pMaterial)
            < -GetBalance(pMaterial, pMargin: 1) * Playthrough.DAYS_BETWEEN_VISITS;

    private float GetTrend(PopulationPropertyType pProperty) => pColony.LastChanges
        .Where(change => change.Category == ValueCategory.PopulationProperty)
        .Where(change => change.PopulationPropertyType == pProperty)
        .Sum(change => change.GetChangeAmount(pConsiderShortage: false, pConsiderGroupShortage: false));

    /// <summary>
    /// Ten settlers want 2500 for power; a capacity of 2000 is too small, but counts only once more
    /// than 1700 is stored.
    /// </summary>
    private bool LacksRoom(StorageType pStorage)
    {
        var capacity = pColony.GetStorageCapacity(pStorage);
        return capacity < sRoomPerSettler[pStorage] * Settlers
            && pColony.MaterialStacks.GetTotalMaterialAmount(pStorage) > capacity * NEARLY_FULL;
    }
}
