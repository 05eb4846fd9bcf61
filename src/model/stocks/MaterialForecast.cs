/*
 * Compares the stock of a material with its expected daily change and the room left in its store.
 * DoForecast takes the figures once on construction, and the other properties are worked out from
 * them, so it must be called again after the stocks have changed.
 */
namespace Tarq.Shared;

/// <summary>Where the stock of a material is heading if today's changes go on.</summary>
public class MaterialForecast
{
    private const float NOTICEABLE_DAILY_SHARE = 0.001f;
    private const float FAST_DAILY_SHARE = 0.05f;

    public MaterialForecast(MaterialStacks pMaterialStacks, MaterialType pMaterialType)
    {
        (MaterialStacks, MaterialType) = (pMaterialStacks, pMaterialType);
        DoForecast();
    }

    public MaterialStacks MaterialStacks { get; }
    public MaterialType MaterialType { get; }
    public float MaterialAmount { get; private set; }

    /// <summary>What all the materials that share the store take up.</summary>
    public float StorageOccupied { get; private set; }

    public float StorageAvailable { get; private set; }
    public float ChangeAmount1d { get; private set; }

    /// <summary>How much of this material the store could hold beside the others.</summary>
    public float StorageDisplayed => StorageAvailable + MaterialAmount;

    public float ChangedAmount1d => MaterialAmount + ChangeAmount1d;
    /// <summary>
    /// NaN means that the stock is not falling, and in DaysTillFull that it is not rising.
    /// </summary>
    public float DaysTillDry => ChangeAmount1d < 0 ? MaterialAmount / -ChangeAmount1d : float.NaN;
    public float DaysTillFull => ChangeAmount1d > 0 ? StorageAvailable / ChangeAmount1d : float.NaN;

    /// <summary>
    /// Measured as a share of the stock: 200 with a change of -4 gives -0.02 and is decreasing,
    /// while -12 gives -0.06 and is decreasing fast. An empty stock counts as steady.
    /// </summary>
    public TendencyType Tendency => (MaterialAmount == 0 ? 0 : ChangeAmount1d / MaterialAmount) switch
    {
        >= FAST_DAILY_SHARE => TendencyType.IsIncreasingFast,
        >= NOTICEABLE_DAILY_SHARE => TendencyType.IsIncreasing,
        > -NOTICEABLE_DAILY_SHARE => TendencyType.Steady,
        <= -FAST_DAILY_SHARE => TendencyType.IsDecreasingFast,
        _ => TendencyType.IsDecreasing,
    };

    public void DoForecast()
    {
        var settlement = MaterialStacks.Settlement;
        var store = TypeLib.GetStorageType(MaterialType);
        // The bonus is a share on top: a capacity of 100 with 0.2 gives 120.
        var capacity = settlement.GetStorageCapacity(store) * (1 + settlement.LastBoni.GetTotalValue(store));

        MaterialAmount = MaterialStacks.GetTotalMaterialAmount(MaterialType);
        StorageOccupied = MaterialStacks.GetTotalMaterialAmount(store);
        // Falls below 0 when the store is overfull.
        StorageAvailable = capacity - StorageOccupied;
        ChangeAmount1d = settlement.LastChanges.GetChange(
            MaterialType, pDays: 1, pConsiderShortage: false, pConsiderGroupShortage: false);
    }
}
