namespace Tarq.Shared;

/// <summary>A list of boni. Those of one kind and origin merge; those of different origins add up.</summary>
public class SettlementBoni : List<SettlementBonus>
{
    /// <summary>No amount of boni stops wear altogether.</summary>
    private const float LOWEST_WEAR_TOTAL = -0.9f;

    public Settlement? Settlement { get; private set; }

    /// <summary>What the list was selected by, if it came from <see cref="GetBoniByType"/>.</summary>
    public SettlementBonusType SettlementBonusType { get; private set; }

    public void InitData(Settlement pSettlement)
    {
        Settlement = pSettlement;
        ForEach(bonus => bonus.InitData());
    }

    public void AddBonus(SettlementBonus pBonus) => Add(pBonus);

    /// <param name="pMax">A ceiling for a positive bonus, a floor for any other; either extreme is no bound.</param>
    public void AddOrMerge(SettlementBonus pBonus, float pMax = float.MaxValue)
    {
        if (FindSame(pBonus) is not { } existing)
        {
            Add(pBonus);
            return;
        }

        var sum = existing.Value + pBonus.Value;
        existing.Value = pMax is float.MaxValue or float.MinValue ? sum
            : existing.Value > 0 ? Math.Min(sum, pMax)
            : Math.Max(sum, pMax);
    }

    public void ApplyAnalysisSettlementBonus(int pAnalysisBonusDefId) => AddOrMerge(
        new SettlementBonus(pAnalysisBonusDefId), SettlementBonus.GetAnalysisBonusDef(pAnalysisBonusDefId).Max);

    public float GetTotalValue(SettlementBonusType pType)
    {
        var total = 0f;
        foreach (var bonus in this)
        {
            if (bonus.Type == pType)
                total += bonus.Value;
        }
        return pType == SettlementBonusType.Wear ? Math.Max(total, LOWEST_WEAR_TOTAL) : total;
    }

    public float GetTotalValue(StorageType pStorageType) =>
        Having(bonus => bonus.StorageType == pStorageType).GetTotalValue(SettlementBonusType.Storage);

    public float GetTotalValue(SettlementBonusType pType, MaterialType pMaterialType, StorageType pStorageType,
        string? pBuildingTN, string? pEnhancementTN, string? pBuildingTN2) =>
        GetBoniByType(pType, pMaterialType, pStorageType, pBuildingTN, pEnhancementTN, pBuildingTN2)
            .GetTotalValue(pType);

    /// <summary>The boni of exactly that kind and restriction, from whatever origin.</summary>
    public SettlementBoni GetBoniByType(SettlementBonusType pType, MaterialType pMaterialType, StorageType pStorageType,
        string? pBuildingTN, string? pEnhancementTN, string? pBuildingTN2)
    {
        var key = new SettlementBonus(pType, pMaterialType, pStorageType, pBuildingTN, pEnhancementTN, pBuildingTN2);
        var boni = Having(bonus => bonus.IsSameBonus(key, pConsiderOrigin: false));
        boni.SettlementBonusType = pType;
        return boni;
    }

    public SettlementBonus? GetBonusByType(SettlementBonusType pType) => Find(bonus => bonus.Type == pType);

    /// <summary>The boni that a building grants, itself or through its enhancements.</summary>
    public SettlementBoni GetBoniByBuilding(string pBuildingTN) => Having(bonus => bonus.OriginType switch
    {
        ChangeOriginType.Building => bonus.OriginId == pBuildingTN,
        ChangeOriginType.BuildingEnhancement => bonus.OriginId2 == pBuildingTN,
        _ => false,
    });

    public long CalcChecksum() => SaveHash.Sum(this, bonus => bonus.CalcChecksum());

    public override string ToString() => $"{nameof(SettlementBoni)} - {Count}x {SettlementBonusType}";

    private SettlementBoni Having(Func<SettlementBonus, bool> pCondition) => [.. this.Where(pCondition)];

    private SettlementBonus? FindSame(SettlementBonus pBonus)
    {
        foreach (var bonus in this)
        {
            if (bonus.IsSameBonus(pBonus, pConsiderOrigin: true))
                return bonus;
        }
        return null;
    }
}
