namespace Tarq.Shared;

// What the boni add to the population's properties, to production and to storage.
internal sealed partial class ChangeCollector
{
    private void CollectBonus(SettlementBonus pBonus)
    {
        if (SettlementBonus.IsPopulationBonus(pBonus.Type))
        {
            CollectPopulationBonus(pBonus);
        }
        else if (pBonus.Type == SettlementBonusType.Material)
        {
            foreach (var group in mBuildings)
            {
                if (Covers(pBonus, group) && group.State == BuildingState.On)
                    CollectMaterialBonus(pBonus, group);
            }
        }
        else if (pBonus.Type == SettlementBonusType.Storage)
        {
            foreach (var group in mBuildings)
            {
                if (Covers(pBonus, group) && group.CanStore())
                    CollectStorageBonus(pBonus, group);
            }
        }
    }

    private void CollectPopulationBonus(SettlementBonus pBonus)
    {
        var (type, value) = (EnumName.Of(pBonus.Type), pBonus.Value);
        var def = new ChangeDef(ValueCategory.PopulationProperty, type, value, pBonus.OriginType, pBonus.OriginId);
        if (IsActive(def))
            Add(new Change(def, 1));
    }

    /// <summary>Raises the building's own production, and scales its enhancements' changes of either sign.</summary>
    private void CollectMaterialBonus(SettlementBonus pBonus, Building pGroup)
    {
        foreach (var def in pGroup.Def.ChangeDefs)
        {
            if (IsOfMaterial(def) && def.ChangeAmount > 0 && CreateBonusChange(def) is var change && !TryGroup(change))
                Add(change);
        }

        foreach (var enhancement in GetEnhancements(pGroup))
        {
            if (!IsCovered(pBonus, enhancement))
                continue;

            foreach (var def in enhancement.Def.ChangeDefs)
            {
                if (IsOfMaterial(def) && CreateBonusChange(def) is var change && !TryGroup(change))
                    AddOrMerge(change);
            }
        }

        bool IsOfMaterial(ChangeDef pDef) =>
            pDef.Category == ValueCategory.SettlementMaterial && pDef.MaterialType == pBonus.MaterialType;

        BuildingChange CreateBonusChange(ChangeDef pDef)
        {
            var rate = pDef.ChangeAmount * pBonus.Value;
            return new(new ChangeDef(pDef, rate, pBonus.OriginType, pBonus.OriginId), pGroup);
        }
    }

    /// <summary>The bonus counts once for the building, and once more for each enhancement that it covers.</summary>
    private void CollectStorageBonus(SettlementBonus pBonus, Building pGroup)
    {
        foreach (var def in pGroup.Def.StorageCapacityDefs)
        {
            if (def.Type != pBonus.StorageType)
                continue;

            mCapacities.Add(CreateCapacity(def));
            foreach (var enhancement in GetEnhancements(pGroup))
            {
                if (IsCovered(pBonus, enhancement))
                    mCapacities.AddOrMerge(CreateCapacity(def));
            }
        }

        StorageCapacity CreateCapacity(StorageCapacityDef pDef) => new(
            new StorageCapacityDef(pDef.Type, pDef.Amount * pBonus.Value, ChangeOriginType.Analysis, pBonus.OriginId),
            pGroup);
    }

    private static bool Covers(SettlementBonus pBonus, Building pGroup) =>
        pBonus.BuildingId == 0
        || (pBonus.EnhancementId == 0 && pBonus.BuildingId == pGroup.Id)
        || (pBonus.BuildingId2 != 0 && pBonus.BuildingId2 == pGroup.Id);

    private static bool IsCovered(SettlementBonus pBonus, Enhancement pEnhancement) =>
        pBonus.BuildingId == 0 || pBonus.EnhancementId == pEnhancement.Id;
}
