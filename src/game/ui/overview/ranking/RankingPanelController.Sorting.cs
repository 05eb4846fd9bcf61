namespace Tarq.Client.ViewController.DialogBoxController;

// Sorting the rows: one comparer per mode, then ranks in the new order and the rows moved into it, all in one call.
public sealed partial class RankingPanelController
{
    /// <summary>Orders the rows, gives the settlements their ranks and puts the rows in their places.</summary>
    public void SortEntryControllers()
    {
        if (EntryControllers is null)
            return;

        IsSorting = true;
        Log("...start sorting {1:#,##0} entries '{2}'...", TarqSettlements.List.Count, mSortMode);
        if (GetComparer(mSortMode) is { } comparer)
            Array.Sort(EntryControllers, comparer);
        AssignRankToTarqSettlements();
        _EntryRoot.MoveToEnd([.. EntryControllers.Select(row => row.Node)]);
        Log("...sorting DONE! It took {0}s");
        IsSorting = false;
    }

    /// <summary>Rows that compare equal still get ranks of their own, in the order they stand.</summary>
    public void AssignRankToTarqSettlements()
    {
        for (var rank = 1; rank <= EntryControllers!.Length; rank++)
        {
            var row = EntryControllers[rank - 1];
            row.Entry.Rank = rank;
            row.UpdateController();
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
