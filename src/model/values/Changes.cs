using System.Runtime.InteropServices;

namespace Tarq.Shared;

/// <summary>The changes that a pass collected, or a selection of them.</summary>
public class Changes : List<Change>
{
    /// <summary>The net amount by which a material moves within that many days.</summary>
    public float GetChange(MaterialType pMaterialType, float pDays, bool pConsiderShortage, bool pConsiderGroupShortage)
    {
        var rate = 0f;
        foreach (var change in this)
        {
            if (Moves(change.ChangeDef, pMaterialType))
                rate += change.GetChangeAmount(pConsiderShortage, pConsiderGroupShortage);
        }
        return Scale(pMaterialType, rate, pDays);
    }

    /// <summary>
    /// What <see cref="GetChange(MaterialType, float, bool, bool)"/> gives for every material, from one walk of the
    /// list, by material number.
    /// </summary>
    public void GetChanges(Span<float> rChanges, float pDays, bool pConsiderShortage, bool pConsiderGroupShortage)
    {
        rChanges.Clear();
        foreach (var change in CollectionsMarshal.AsSpan(this))
        {
            if (change.Category == ValueCategory.SettlementMaterial && (int)change.MaterialType < rChanges.Length)
            {
                // The full form directly: the short one only forwards to it, and this walk runs after every switch-off.
                rChanges[(int)change.MaterialType] +=
                    change.GetChangeAmount(pConsiderShortage, pConsiderGroupShortage, pConsiderSubChanges: true);
            }
        }

        for (var material = 0; material < rChanges.Length; material++)
            rChanges[material] = Scale((MaterialType)material, rChanges[material], pDays);
    }

    // The queries below run within a pass and after it, some for every change: they walk the list in place, with
    // no predicate to allocate.

    public Change? GetChange(MaterialType pMaterialType, ChangeOriginType pChangeOriginType)
    {
        foreach (var change in CollectionsMarshal.AsSpan(this))
        {
            if (Moves(change.ChangeDef, pMaterialType) && change.OriginType == pChangeOriginType)
                return change;
        }
        return null;
    }

    public List<Change> GetChanges(string? pChangeGroup)
    {
        var changes = new List<Change>();
        foreach (var change in CollectionsMarshal.AsSpan(this))
        {
            if (change.ChangeDef.ChangeGroup == pChangeGroup)
                changes.Add(change);
        }
        return changes;
    }

    public Changes GetMaterialChanges(StorageType pStorageType)
    {
        var changes = new Changes();
        foreach (var change in CollectionsMarshal.AsSpan(this))
        {
            if (IsStored(change, pStorageType))
                changes.Add(change);
        }
        return changes;
    }

    public Changes GetBuildingChanges(Building pBuilding)
    {
        var changes = new Changes();
        foreach (var change in CollectionsMarshal.AsSpan(this))
        {
            if (change is BuildingChange { Building: var building } && building == pBuilding)
                changes.Add(change);
        }
        return changes;
    }

    /// <summary>The building's own change that the change of an enhancement or an analysis adds to.</summary>
    public Change? GetMainChange(Change pChange)
    {
        if (!CanHaveMainChange(pChange))
            return null;

        foreach (var change in CollectionsMarshal.AsSpan(this))
        {
            if (IsMainChange(change, pChange))
                return change;
        }
        return null;
    }

    /// <summary>Only what an enhancement or an analysis adds to a building is shown beneath another change.</summary>
    internal static bool CanHaveMainChange(Change pChange) =>
        pChange is BuildingChange { OriginType: ChangeOriginType.Analysis or ChangeOriginType.BuildingEnhancement };

    /// <summary>Whether the candidate is the building's own change that the other one adds to.</summary>
    /// <remarks>Only the kind of the value counts: an enhancement adds to the amount of its building.</remarks>
    internal static bool IsMainChange(Change pCandidate, Change pChange)
    {
        ValueDef value = pChange.ChangeDef;
        return pCandidate is BuildingChange main && IsMainCandidate(main)
            && main.Building.IsSame(((BuildingChange)pChange).Building) && value.IsSame(main.ChangeDef);
    }

    /// <summary>A building's own change, which others may be grouped under.</summary>
    internal static bool IsMainCandidate(BuildingChange pChange) => pChange.OriginType == ChangeOriginType.Building;

    /// <summary>Lets a group's changes follow its size and state after some of it was switched off.</summary>
    public void AlignBuildingChanges(Building pChangedBuilding)
    {
        var amount = pChangedBuilding.State == BuildingState.On ? pChangedBuilding.Amount : 0;
        foreach (var change in CollectionsMarshal.AsSpan(this))
        {
            if (change is BuildingChange { Building: var building } && building == pChangedBuilding)
                change.OriginAmount = amount;
        }
    }

    /// <param name="pSummarizeRoundedValues">Adds what a list of whole figures shows, so that its sum is right.</param>
    public float GetTotalChangeAmount(bool pConsiderShortage, bool pConsiderGroupShortage, bool pSummarizeRoundedValues)
    {
        var total = 0f;
        foreach (var change in this)
        {
            var amount = change.GetChangeAmount(pConsiderShortage, pConsiderGroupShortage);
            var isRounded = pSummarizeRoundedValues && change.Category != ValueCategory.PopulationProperty;
            total += isRounded ? MathF.Round(amount) : amount;
        }
        return total;
    }

    /// <summary>The total of the changes of that store, summed in list order without a list of them.</summary>
    public float GetTotalChangeAmount(StorageType pStorageType)
    {
        var total = 0f;
        foreach (var change in CollectionsMarshal.AsSpan(this))
        {
            if (IsStored(change, pStorageType))
                total += change.GetChangeAmount(true, true);
        }
        return total;
    }

    public bool HasShortages()
    {
        foreach (var change in CollectionsMarshal.AsSpan(this))
        {
            if (change.IsShortage)
                return true;
        }
        return false;
    }

    public void AddOrMerge(Change pChange)
    {
        foreach (var existing in CollectionsMarshal.AsSpan(this))
        {
            if (!pChange.IsSameType(existing))
                continue;

            existing.ChangeDef.ChangeAmount += pChange.ChangeAmount;
            return;
        }
        Append(pChange);
    }

    /// <summary>
    /// What <see cref="List{T}.Add"/> does, written through a span: most changes are of a derived type, and a store
    /// into the array of the base type would check each one's type first. Every pass adds some hundred changes.
    /// </summary>
    internal void Append(Change pChange)
    {
        var count = Count;
        CollectionsMarshal.SetCount(this, count + 1);
        CollectionsMarshal.AsSpan(this)[count] = pChange;
    }

    /// <summary>Power changes by the hour, everything else by the day.</summary>
    private static float Scale(MaterialType pMaterialType, float pRate, float pDays) =>
        pMaterialType == MaterialType.Ess_Power ? pRate * pDays * GameTime.HOURS_PER_DAY : pRate * pDays;

    private static bool Moves(ChangeDef pDef, MaterialType pMaterialType) =>
        pDef.MaterialType == pMaterialType && pDef.Category == ValueCategory.SettlementMaterial;

    private static bool IsStored(Change pChange, StorageType pStorageType) =>
        pChange.Category == ValueCategory.SettlementMaterial
        && TypeLib.GetStorageType(pChange.MaterialType) == pStorageType;
}
