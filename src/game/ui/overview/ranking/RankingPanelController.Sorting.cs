namespace Tarq.Client.ViewController.DialogBoxController;

// Sorting the rows: one comparer per mode, then ranks in the new order and the rows moved into it. Each row whose
// rank changes is laid out anew, so the rows are moved and renumbered a batch a frame, from the top, under the
// working screen.
public sealed partial class RankingPanelController
{
    /// <summary>Rows moved and renumbered in one frame after a sort.</summary>
    public const int SORT_BATCH_SIZE = 200;

    /// <summary>The rows above this place stand where the last sort put them and show their new rank.</summary>
    public int SortedUpTo { get; private set; }

    /// <summary>Orders the rows and gives the settlements their ranks; the rows follow over the next frames.</summary>
    public void SortEntryControllers()
    {
        if (EntryControllers is null)
            return;

        Log("...start sorting {1:#,##0} entries '{2}'...", TarqSettlements.List.Count, mSortMode);
        if (GetComparer(mSortMode) is { } comparer)
            Array.Sort(EntryControllers, comparer);
        AssignRankToTarqSettlements();
        (IsSorting, SortedUpTo) = (EntryControllers.Length > 0, 0);
        Log("...sorting DONE! It took {0}s");
    }

    /// <summary>Rows that compare equal still get ranks of their own, in the order they stand.</summary>
    public void AssignRankToTarqSettlements()
    {
        for (var rank = 1; rank <= EntryControllers!.Length; rank++)
            EntryControllers[rank - 1].Entry.Rank = rank;
    }

    /// <summary>Moves the next batch of rows to their places and shows their ranks.</summary>
    private void PlaceNextSortedRows()
    {
        var rows = EntryControllers!;
        var end = Math.Min(rows.Length, SortedUpTo + SORT_BATCH_SIZE);
        for (; SortedUpTo < end; SortedUpTo++)
        {
            // Every row above stands in its place already, so this one comes from further down.
            var row = rows[SortedUpTo];
            row.Node.Index = SortedUpTo;
            row.UpdateController();
        }

        if (SortedUpTo == rows.Length)
        {
            IsSorting = false;
            Log("...placing {1:#,##0} sorted rows DONE! - {0}s", rows.Length);
        }
    }

    private static IComparer<RankingEntryController>? GetComparer(SortMode pMode) => pMode switch
    {
        SortMode.ByPopulation => new RankingEntryController.SortByPopulation(),
        SortMode.ByHealth => new RankingEntryController.SortByHealth(),
        SortMode.ByHappiness => new RankingEntryController.SortByHappiness(),
        SortMode.ByCrimeLevel => new RankingEntryController.SortByCrimeLevel(),
        SortMode.ByTechs => new RankingEntryController.SortByTechs(),
        SortMode.ByBuildings => new RankingEntryController.SortByBuildings(),
        SortMode.ByLandLicensed => new RankingEntryController.SortByLandLicensed(),
        SortMode.ByPower => new RankingEntryController.SortByPower(),
        SortMode.ByGasLiquidFood => new RankingEntryController.SortByGasLiquidFood(),
        SortMode.ByCargo => new RankingEntryController.SortByCargo(),
        SortMode.ByScore => new RankingEntryController.SortByScore(),
        _ => null,
    };
}
