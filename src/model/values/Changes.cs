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

    public Change? GetChange(MaterialType pMaterialType, ChangeOriginType pChangeOriginType) =>
        Find(change => Moves(change.ChangeDef, pMaterialType) && change.OriginType == pChangeOriginType);

    public List<Change> GetChanges(string? pChangeGroup) =>
        FindAll(change => change.ChangeDef.ChangeGroup == pChangeGroup);

    public Changes GetMaterialChanges(StorageType pStorageType) =>
    [
        .. this.Where(change => change.Category == ValueCategory.SettlementMaterial
            && TypeLib.GetStorageType(change.MaterialType) == pStorageType),
    ];

    public Changes GetBuildingChanges(Building pBuilding) =>
        [.. this.OfType<BuildingChange>().Where(change => change.Building == pBuilding)];

    /// <summary>The building's own change that the change of an enhancement or an analysis adds to.</summary>
    public Change? GetMainChange(Change pChange) =>
        CanHaveMainChange(pChange) ? Find(change => IsMainChange(change, pChange)) : null;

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

    public float GetTotalChangeAmount(StorageType pStorageType) =>
        GetMaterialChanges(pStorageType).GetTotalChangeAmount(true, true, pSummarizeRoundedValues: false);

    public bool HasShortages() => Exists(change => change.IsShortage);

    public void AddOrMerge(Change pChange)
    {
        if (Find(pChange.IsSameType) is { } existing)
            existing.ChangeDef.ChangeAmount += pChange.ChangeAmount;
        else
            Add(pChange);
    }

    /// <summary>Power changes by the hour, everything else by the day.</summary>
    private static float Scale(MaterialType pMaterialType, float pRate, float pDays) =>
        pMaterialType == MaterialType.Ess_Power ? pRate * pDays * GameTime.HOURS_PER_DAY : pRate * pDays;

    private static bool Moves(ChangeDef pDef, MaterialType pMaterialType) =>
        pDef.MaterialType == pMaterialType && pDef.Category == ValueCategory.SettlementMaterial;
}
