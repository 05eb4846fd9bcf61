/*
 * Orders ranking rows by handing their settlements to a settlement comparer, so the direction of
 * each order and its ties are settled there and not here. Each sealed class only picks the
 * comparer, which it passes to the constructor of RowComparer.
 */
namespace Tarq.Client.ViewController.DialogBoxController;

// The orders of the rows, each by the settlement comparer of the same name.
public sealed partial class RankingEntryController
{
    public abstract class RowComparer(IComparer<TarqSettlement> pComparer) : IComparer<RankingEntryController>
    {
        /// <summary>
        /// A null row becomes a null settlement, so the inner comparer decides where it goes. The
        /// texts of the rows play no part.
        /// </summary>
        public int Compare(RankingEntryController? pX, RankingEntryController? pY) =>
            pComparer.Compare(pX?.Entry, pY?.Entry);
    }

    public sealed class SortByPopulation() : RowComparer(new TarqSettlement.SortByPopulation());

    public sealed class SortByHealth() : RowComparer(new TarqSettlement.SortByHealth());

    public sealed class SortByHappiness() : RowComparer(new TarqSettlement.SortByHappiness());

    public sealed class SortByCrimeLevel() : RowComparer(new TarqSettlement.SortByCrimeLevel());

    public sealed class SortByTechs() : RowComparer(new TarqSettlement.SortByTechs());

    public sealed class SortByBuildings() : RowComparer(new TarqSettlement.SortByBuildings());

    public sealed class SortByLandLicensed() : RowComparer(new TarqSettlement.SortByLandLicensed());

    public sealed class SortByPower() : RowComparer(new TarqSettlement.SortByPower());

    public sealed class SortByGasLiquidFood() : RowComparer(new TarqSettlement.SortByGasLiquidFood());

    public sealed class SortByCargo() : RowComparer(new TarqSettlement.SortByCargo());

    public sealed class SortByScore() : RowComparer(new TarqSettlement.SortByScore());
}
