using System.Runtime.InteropServices;

namespace Tarq.Shared;

/// <summary>A list of boni. Those of one kind and origin merge; those of different origins add up.</summary>
public class SettlementBoni : List<SettlementBonus>
{
    /// <summary>No amount of boni stops wear altogether.</summary>
    private const float LOWEST_WEAR_TOTAL = -0.9f;

    /// <summary>
    /// The positions of the boni of each type in list order, made when the boni in force are collected. They hold as
    /// long as the list's own count of its changes is what it was when they were last brought in step.
    /// </summary>
    private TypeChains? mChains;

    private int mChainsVersion;

    private bool mIsCollecting;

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
            if (mIsCollecting)
            {
                mChains!.Append(Count - 1, pBonus.Type);
                mChainsVersion = ListChanges<SettlementBonus>.Of(this);
            }
            return;
        }

        var sum = existing.Value + pBonus.Value;
        existing.Value = pMax is float.MaxValue or float.MinValue ? sum
            : existing.Value > 0 ? Math.Min(sum, pMax)
            : Math.Max(sum, pMax);
    }

    /// <summary>
    /// Until <see cref="StopCollection"/>, a merge looks among the boni of its own type only. Collecting the boni in
    /// force merges every one of them into a list of dozens; the first bonus of the same kind and origin is the same
    /// either way. Until the list changes in another way, the totals of a type are summed along its own boni too.
    /// </summary>
    public void StartCollection()
    {
        IndexTypes();
        mIsCollecting = true;
    }

    public void StopCollection() => mIsCollecting = false;

    public void ApplyAnalysisSettlementBonus(int pAnalysisBonusDefId) => AddOrMerge(
        new SettlementBonus(pAnalysisBonusDefId), SettlementBonus.GetAnalysisBonusDef(pAnalysisBonusDefId).Max);

    /// <remarks>Asked several times in every pass; the boni of the type add up in list order either way.</remarks>
    public float GetTotalValue(SettlementBonusType pType)
    {
        var total = 0f;
        if (HasChainsInStep())
        {
            var boni = CollectionsMarshal.AsSpan(this);
            for (var i = mChains!.FirstOf(pType); i >= 0; i = mChains.NextOf(i))
                total += boni[i].Value;
        }
        else
        {
            foreach (var bonus in this)
            {
                if (bonus.Type == pType)
                    total += bonus.Value;
            }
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
        if (mIsCollecting && mChains is { } chains)
        {
            // A list that changed in another way meanwhile is indexed anew.
            if (!HasChainsInStep())
                IndexTypes();
            var boni = CollectionsMarshal.AsSpan(this);
            for (var i = chains.FirstOf(pBonus.Type); i >= 0; i = chains.NextOf(i))
            {
                if (boni[i].IsSameBonus(pBonus, pConsiderOrigin: true))
                    return boni[i];
            }
            return null;
        }

        foreach (var bonus in this)
        {
            if (bonus.IsSameBonus(pBonus, pConsiderOrigin: true))
                return bonus;
        }
        return null;
    }

    private void IndexTypes()
    {
        mChains ??= new TypeChains();
        mChains.Index(this);
        mChainsVersion = ListChanges<SettlementBonus>.Of(this);
    }

    private bool HasChainsInStep() => mChains is not null && mChainsVersion == ListChanges<SettlementBonus>.Of(this);

    /// <summary>The positions of the boni of each type, each chained to the next one of its type.</summary>
    private sealed class TypeChains
    {
        // A chain for every value that a type can take.
        private readonly int[] mFirst = new int[byte.MaxValue + 1];
        private readonly int[] mLast = new int[byte.MaxValue + 1];
        private int[] mNext = new int[64];

        public int Count { get; private set; }

        public int FirstOf(SettlementBonusType pType) => mFirst[(int)pType];

        public int NextOf(int pPosition) => mNext[pPosition];

        public void Index(SettlementBoni pBoni)
        {
            Array.Fill(mFirst, -1);
            Count = 0;
            foreach (var bonus in pBoni)
                Append(Count, bonus.Type);
        }

        public void Append(int pPosition, SettlementBonusType pType)
        {
            if (pPosition == mNext.Length)
                Array.Resize(ref mNext, pPosition * 2);

            var type = (int)pType;
            mNext[pPosition] = -1;
            if (mFirst[type] < 0)
                mFirst[type] = pPosition;
            else
                mNext[mLast[type]] = pPosition;
            mLast[type] = pPosition;
            Count = pPosition + 1;
        }
    }
}
