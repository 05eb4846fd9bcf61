namespace Tarq.Shared;

// What the stores lose: by spoilage, and for lack of room.
public sealed partial class SettlementProcessor
{
    private const string ORIGIN_KEY_PREFIX = "ChangeOrigin.";
    private const string SPOILAGE_KEY = ORIGIN_KEY_PREFIX + nameof(ChangeOriginType.Spoilage);

    private static readonly (StorageType Type, MaterialType[] Materials)[] STORES =
    [
        .. TypeLib.Materials.GroupBy(TypeLib.GetStorageType).OrderBy(store => store.Key)
            .Select(store => (store.Key, store.ToArray())),
    ];

    private void ProcessSpoilageAndOverflow()
    {
        // What a material loses comes from its own stacks, which no other material or store counts: the stocks of all
        // materials and stores, summed as a walk of the stacks sums them, serve the whole step.
        Span<float> stocks = stackalloc float[(int)MaterialType.Max];
        Span<float> totals = stackalloc float[(int)StorageType.Max];
        SumStocks(stocks, totals);
        SpoilAndOverflow(stocks, totals);
    }

    private void SpoilAndOverflow(ReadOnlySpan<float> pStocks, ReadOnlySpan<float> pTotals)
    {
        var defs = GameDefs.MaterialDefs;
        foreach (var (store, materials) in STORES)
        {
            var total = pTotals[(int)store];
            var excess = total - Settlement.LastCapacities.GetCapacity(store);
            foreach (var material in materials)
            {
                var stock = pStocks[(int)material];
                if (stock <= 0 || defs.GetMaterialDef(material) is not { } def)
                    continue;

                if (def.Spoilage > 0)
                    stock -= Spoil(def, store, stock);
                if (excess > 0)
                    Overflow(def, excess * stock / total);
            }
        }
    }

    private void SumStocks(Span<float> rByMaterial, Span<float> rByStore)
    {
        Stocks.GetTotalMaterialAmounts(rByMaterial);
        foreach (var stack in Stocks)
            rByStore[(int)TypeLib.GetStorageType(stack.Type)] += stack.Amount;
    }

    /// <summary>Returns the amount that has spoiled.</summary>
    private float Spoil(MaterialDef pDef, StorageType pStorage, float pStock)
    {
        var rate = pStock * pDef.Spoilage * Math.Max(1 - GetPreservation(pStorage), 0);
        var key = pStorage switch
        {
            StorageType.Power => SPOILAGE_KEY + "." + nameof(StorageType.Power),
            StorageType.Radioactive => SPOILAGE_KEY + "." + nameof(StorageType.Radioactive),
            _ => SPOILAGE_KEY,
        };
        NoteLoss(pDef.Type, rate, ChangeOriginType.Spoilage, key);
        return -Stocks.AddMaterial(pDef.Type, -rate * DaysSinceLastProcessing * GetRatePeriodsPerDay(pDef.Type));
    }

    private float GetPreservation(StorageType pStorage) => pStorage switch
    {
        StorageType.Power => Settlement.LastBoni.GetTotalValue(SettlementBonusType.EnergyPreservation),
        StorageType.Food => Settlement.LastBoni.GetTotalValue(SettlementBonusType.FoodPreservation),
        _ => 0,
    };

    /// <summary>Deals with a material's share of what does not fit. Without a rule, the excess stays.</summary>
    private void Overflow(MaterialDef pDef, float pExcess)
    {
        var material = pDef.Type;
        if (pDef.OverflowVenting)
        {
            Discard(material, pExcess, ChangeOriginType.OverflowVenting);
            Settlement.VentedStacks.AddMaterial(material, pExcess);
        }
        else if (pDef.OverflowLoss)
        {
            Discard(material, pExcess, ChangeOriginType.OverflowLoss);
        }
        else if (pDef.OverflowSpoilage > 0)
        {
            var rate = pExcess * pDef.OverflowSpoilage;
            NoteLoss(material, rate, ChangeOriginType.OverflowSpoilage);
            Stocks.AddMaterial(material, -rate * DaysSinceLastProcessing);
        }
        else if (pDef.OverflowHealthDamage > 0)
        {
            var damage = new ChangeDef(ValueCategory.PopulationProperty, nameof(PopulationPropertyType.Health),
                -pExcess * pDef.OverflowHealthDamage, ChangeOriginType.OverflowHealthDamage, null);
            Changes.Add(new Change(damage, 1));
        }
    }

    private void Discard(MaterialType pMaterial, float pAmount, ChangeOriginType pOrigin)
    {
        NoteLoss(pMaterial, ToRate(pMaterial, pAmount), pOrigin);
        Stocks.AddMaterial(pMaterial, -pAmount);
    }

    /// <summary>The text keys of the losses are constants: the pass notes losses every day.</summary>
    private static string GetLossKey(ChangeOriginType pOrigin) => pOrigin switch
    {
        ChangeOriginType.OverflowVenting => ORIGIN_KEY_PREFIX + nameof(ChangeOriginType.OverflowVenting),
        ChangeOriginType.OverflowLoss => ORIGIN_KEY_PREFIX + nameof(ChangeOriginType.OverflowLoss),
        ChangeOriginType.OverflowSpoilage => ORIGIN_KEY_PREFIX + nameof(ChangeOriginType.OverflowSpoilage),
        _ => ORIGIN_KEY_PREFIX + pOrigin,
    };

    /// <summary>Lets the player see the loss among the material's changes, under the text key of its origin.</summary>
    private void NoteLoss(MaterialType pMaterial, float pRate, ChangeOriginType pOrigin, string? pKey = null) =>
        Changes.Add(new Change(pMaterial, -pRate, pOrigin, 1, pKey ?? GetLossKey(pOrigin)));
}
