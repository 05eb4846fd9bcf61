/*
 * Works out the figures of a group by walking its building definition and then the enhancements
 * applied to it. Crews go through SumCrews, while days, materials, storage and switchability go
 * through GetEffectiveDefs; production and boni walk the same definitions in loops of their own.
 * Some results are for one building and others are multiplied by Amount, so check which one a
 * caller needs. Living space, child care and boni also depend on the state being On. Most of this
 * needs the link to the settlement, which is reached through the group's list.
 */
namespace Tarq.Shared.Data;

// What a group costs, needs and gives: its definition plus the enhancements that count for it.
public partial class Building
{
    /// <summary>Nobody services a building alone.</summary>
    private const int SMALLEST_SERVICE_CREW = 2;

    public SettlerGroups GetOpsCrewsForOneBuilding() => SumCrews(def => def.OpsCrews);

    public SettlerGroups GetOpsCrews()
    {
        // SumCrews builds a new object on each call, so multiplying it in place does not touch the
        // definition's crews.
        var crews = GetOpsCrewsForOneBuilding();
        crews.MultiplyCounts(Amount);
        return crews;
    }

    /// <summary>The crew that works on one building.</summary>
    public SettlerGroups GetTotalConstructionCrews(bool pIncludeEnhancementCrews = false) =>
        pIncludeEnhancementCrews ? SumCrews(def => def.ConstructionCrews) : new SettlerGroups(Def.ConstructionCrews);

    public SettlerGroups GetMaintenanceCrews(int pCrewFactor) => GetActionCrews(
        pCrewFactor, GameDefs.ActionDefs.MaintenanceCrewFactor, GameDefs.ActionDefs.MaintenanceManagerFactor);

    public SettlerGroups GetRepairCrews(int pCrewFactor) => GetActionCrews(
        pCrewFactor, GameDefs.ActionDefs.RepairCrewFactor, GameDefs.ActionDefs.RepairManagerFactor);

    /// <summary>The crews that maintain or repair <paramref name="pCrewFactor"/> buildings at a time.</summary>
    public SettlerGroups GetActionCrews(int pCrewFactor, float pActionTypeFactor, float pManagerFactor)
    {
        // Enhancement crews are included, so an enhanced building can need a larger service crew
        // than a plain one.
        var crew = GetTotalConstructionCrews(pIncludeEnhancementCrews: true).GetModifiedSettlerGroup(pActionTypeFactor);
        if (crew.GetTotalSettlerCount() < SMALLEST_SERVICE_CREW)
            crew.SortAndScaleTo(SMALLEST_SERVICE_CREW);

        // The minimum is applied to the crew before the batch is formed, so it holds for the crew
        // handed over and not for the batch as a whole.
        return BatchAction.GetBatchCrews(crew, pCrewFactor, pManagerFactor);
    }

    /// <summary>
    /// Construction speed divides the summed days: 10 days for the building and 2 for an
    /// enhancement, at speed 2, give 6.
    /// </summary>
    public float GetNetDaysForOneBuilding() =>
        GetEffectiveDefs().Sum(def => def.ConstructionDays) / GetSettlement().GetConstructionSpeed();

    /// <summary>
    /// Grows in step with the group, as if its buildings were put up one after another: 6 days each
    /// make 18 for three.
    /// </summary>
    public float GetNetDaysTotal() => GetNetDaysForOneBuilding() * Amount;

    public MaterialStacks GetTotalConstructionMaterials()
    {
        var materials = new MaterialStacks();
        // Amount is passed to each definition, so the result covers the whole group, unlike the
        // crews of GetTotalConstructionCrews.
        foreach (var def in GetEffectiveDefs())
            materials.AddOrMerge(def.GetConstructionMaterials(Amount));
        return materials;
    }

    /// <summary>The net daily amount of one building at full efficiency; negative for a consumer.</summary>
    public float GetTotalProduction(MaterialType pMaterialType)
    {
        // Summed in double precision, as a sum of floats over a sequence is.
        var total = AddProduction(0d, Def, pMaterialType);
        // The running total is handed from call to call and rounded to float only once, at the
        // end.
        foreach (var enhancement in AppliedEnhancements)
            total = AddProduction(total, enhancement.Def, pMaterialType);
        return (float)total;
    }

    /// <summary>Only buildings that produce or consume something are worth switching off.</summary>
    public bool IsSwitchable() => GetMaterialChanges().Any();

    /// <param name="pStorageType">Undefined stands for every kind.</param>
    public StorageCapacities GetStorageCapacities(StorageType pStorageType) =>
    [
        .. GetEffectiveDefs()
            .SelectMany(def => def.StorageCapacityDefs)
            .Where(storage => pStorageType == StorageType.Undefined || storage.Type == pStorageType)
            .Select(storage => new StorageCapacity(storage, this)),
    ];

    public float GetStorageCapacity(StorageType pStorageType) =>
        GetStorageCapacities(pStorageType).GetCapacity(pStorageType);

    /// <summary>An enhancement takes its land as soon as it is started.</summary>
    public float GetUsedLand()
    {
        // Enhancements are matched by building type without a look at their state, so this does
        // not use AppliedEnhancements.
        var land = Def.UsedLand;
        foreach (var enhancement in GetSettlement().Enhancements)
        {
            if (enhancement.BuildingId == Id)
                land += enhancement.Def.UsedLand;
        }

        // Land per building times the group's size: 2 for the building and 1 for an enhancement
        // make 9 for three buildings.
        return (float)land * Amount;
    }

    /// <summary>
    /// With pConsiderState, a group that is not On offers 0; without it, the full capacity counts
    /// in any state.
    /// </summary>
    public int GetLivingSpaceMax(bool pConsiderState) => Def.LivingSpace * GetUsableAmount(pConsiderState);

    public bool CanProvideLivingSpace(bool pConsiderState) => GetLivingSpaceMax(pConsiderState) > 0;

    public int GetChildCareMax(bool pConsiderState) => Def.ChildCareCapacity * GetUsableAmount(pConsiderState);

    public bool CanProvideChildCare(bool pConsiderState) => GetChildCareMax(pConsiderState) > 0;

    public void AddSettlementBoni()
    {
        if (State != BuildingState.On)
            return;

        // The boni are added to what LastBoni already holds; nothing is cleared here.
        var boni = GetSettlement().LastBoni;
        // A building's own bonus has no parent, while an enhancement's carries this building's
        // tech name, which ends up in OriginId2.
        AddBoniOf(boni, Def, ChangeOriginType.Building, pParent: null);
        foreach (var enhancement in AppliedEnhancements)
            AddBoniOf(boni, enhancement.Def, ChangeOriginType.BuildingEnhancement, TechName);
    }

    public Enhancement? GetEnhancement(string pEnhancementTechName) =>
        GetSettlement().Enhancements.GetEnhancement(pEnhancementTechName);

    /// <summary>
    /// Looked up by building type, so every group of that type gets the same answer, whether or not
    /// it is the one being worked on.
    /// </summary>
    public Enhancement? GetEnhancementInProgress() => GetSettlement().Enhancements.GetEnhancementInProgress(Id);

    /// <summary>An unfinished enhancement already counts for the buildings whose batch is done.</summary>
    public bool HasAppliedEnhancement(Enhancement pEnhancement) =>
        pEnhancement.BuildingId == Id
        && (pEnhancement.State == EnhancementState.Applied || (pEnhancement.IsInProgress && Completion == 1));

    public bool HasNonStartedEnhancements() =>
        GetSettlement().Enhancements.GetNonStartedEnhancements(TechName).Count > 0;

    private int GetUsableAmount(bool pConsiderState) => pConsiderState && State != BuildingState.On ? 0 : Amount;

    private AppliedEnhancements AppliedEnhancements => GetSettlement().Enhancements.EnumerateApplied(this);

    /// <summary>
    /// Runs lazily: the enhancements are read anew each time a caller enumerates the result.
    /// </summary>
    private IEnumerable<ConstructionDef> GetEffectiveDefs()
    {
        yield return Def;
        foreach (var enhancement in AppliedEnhancements)
            yield return enhancement.Def;
    }

    private static double AddProduction(double pTotal, ConstructionDef pDef, MaterialType pMaterialType)
    {
        foreach (var change in pDef.ChangeDefs)
        {
            // Changes are signed, so +5 from the building and -2 from an enhancement leave 3.
            if (change.Category == ValueCategory.SettlementMaterial && change.MaterialType == pMaterialType)
                pTotal += change.ChangeAmount;
        }
        return pTotal;
    }

    private IEnumerable<ChangeDef> GetMaterialChanges() => GetEffectiveDefs()
        .SelectMany(def => def.ChangeDefs)
        .Where(change => change.Category == ValueCategory.SettlementMaterial);

    private SettlerGroups SumCrews(Func<ConstructionDef, SettlerGroups> pCrewsOf)
    {
        var crews = new SettlerGroups();
        AddCrews(Def);
        foreach (var enhancement in AppliedEnhancements)
            AddCrews(enhancement.Def);
        return crews;

        // Settlers of a trade that is already present join its group, so each definition adds to
        // the same totals.
        void AddCrews(ConstructionDef pDef)
        {
            foreach (var crew in pCrewsOf(pDef))
                crews.AddOrMergeGroup(crew.Type, crew.Count);
        }
    }

    private void AddBoniOf(SettlementBoni pBoni, ConstructionDef pDef, ChangeOriginType pOrigin, string? pParent)
    {
        var boni = pDef.GetBonusChangeDefs();
        // Leaves before the efficiency is worked out, as there is nothing to scale.
        if (boni.IsEmpty)
            return;

        var (amount, efficiency, origin) = (Amount, GetEfficiency(), pDef.TechName);
        foreach (var (change, type) in boni)
        {
            // A change of 10 for three buildings at condition 0.5 has efficiency 0.6 and gives 18.
            // From condition 0.9 upwards the efficiency is 1.
            var value = change.ChangeAmount * amount * efficiency;
            pBoni.AddOrMerge(new SettlementBonus(type, value, pOrigin, origin, pParent));
        }
    }
}
