namespace Tarq.Shared;

// What the boni add to the population's properties, to production and to storage.
internal sealed partial class ChangeCollector
{
    /// <summary>The material changes of this collection that material boni raise, noted as groups are walked.</summary>
    private readonly MaterialChanges mMaterialChanges = MaterialChanges.Start();

    private void CollectBonus(SettlementBonus pBonus)
    {
        if (SettlementBonus.IsPopulationBonus(pBonus.Type))
        {
            CollectPopulationBonus(pBonus);
        }
        else if (pBonus.Type == SettlementBonusType.Material)
        {
            CollectMaterialBonus(pBonus);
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

    /// <summary>
    /// The population property that each type of bonus raises, made when first needed: a bonus's change is made from
    /// it as from the category and the type's name, without reading the name in every pass.
    /// </summary>
    private static readonly ValueDef?[] sRaisedProperties = new ValueDef?[byte.MaxValue + 1];

    private void CollectPopulationBonus(SettlementBonus pBonus)
    {
        var property = sRaisedProperties[(int)pBonus.Type] ??=
            new ValueDef(ValueCategory.PopulationProperty, EnumName.Of(pBonus.Type));
        var def = new ChangeDef(property, pBonus.Value, pBonus.OriginType, pBonus.OriginId);
        if (IsActive(def))
            Add(new Change(def, 1));
    }

    /// <summary>
    /// Raises the own production of each group that it covers, and scales the changes of either sign of the group's
    /// enhancements that it covers: group by group in list order, each group's own changes before its enhancements'.
    /// </summary>
    private void CollectMaterialBonus(SettlementBonus pBonus)
    {
        var changes = mMaterialChanges;
        for (var i = changes.FirstOf(pBonus.MaterialType); i >= 0; i = changes[i].Next)
        {
            var (def, group, enhancement, _) = changes[i];
            if (!Covers(pBonus, group))
                continue;

            if (enhancement is null)
            {
                var change = CreateBonusChange(def, group);
                if (!TryGroup(change))
                    Add(change);
            }
            else if (IsCovered(pBonus, enhancement))
            {
                var change = CreateBonusChange(def, group);
                if (!TryGroup(change))
                    AddOrMerge(change);
            }
        }

        BuildingChange CreateBonusChange(ChangeDef pDef, Building pGroup)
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

    /// <summary>
    /// The material changes that a material bonus can raise, chained by material in the order of the walk of the
    /// groups that are On: a group's own production, then the changes of its applied enhancements. The walk that
    /// collects the groups' changes notes them, before any bonus is collected, and the collection changes no group;
    /// the arrays are kept for the next collection on the same thread.
    /// </summary>
    private sealed class MaterialChanges
    {
        /// <summary>An enhancement's change, or the group's own one without an enhancement.</summary>
        public record struct Entry(ChangeDef Def, Building Group, Enhancement? Enhancement, int Next);

        [ThreadStatic] private static MaterialChanges? tReused;

        // A chain for every value that a material can take.
        private readonly int[] mFirst = new int[byte.MaxValue + 1];
        private readonly int[] mLast = new int[byte.MaxValue + 1];
        private Entry[] mEntries = new Entry[64];
        private int mCount;

        public ref readonly Entry this[int pIndex] => ref mEntries[pIndex];

        /// <summary>The arrays of this thread, emptied for a new collection.</summary>
        public static MaterialChanges Start()
        {
            var changes = tReused ??= new MaterialChanges();
            changes.Clear();
            return changes;
        }

        public int FirstOf(MaterialType pMaterial) => mFirst[(int)pMaterial];

        private void Clear()
        {
            // The entries hold on to groups and definitions only until the next collection overwrites them.
            Array.Fill(mFirst, -1);
            mCount = 0;
        }

        public void Append(ChangeDef pDef, Building pGroup, Enhancement? pEnhancement)
        {
            var material = (int)pDef.MaterialType;
            if (mCount == mEntries.Length)
                Array.Resize(ref mEntries, mCount * 2);

            mEntries[mCount] = new Entry(pDef, pGroup, pEnhancement, -1);
            if (mFirst[material] < 0)
                mFirst[material] = mCount;
            else
                mEntries[mLast[material]].Next = mCount;
            mLast[material] = mCount++;
        }
    }
}
