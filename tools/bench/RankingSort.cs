using System.Diagnostics;
using Tarq.Client.Testing;
using Tarq.Client.ViewController.DialogBoxController;
using Tarq.Shared;
using static Tarq.Client.ViewController.DialogBoxController.RankingPanelController;

namespace Tarq.Bench;

/// <summary>
/// Milliseconds from a change of the ranking's sort until the table shows it: every row in its place with its new rank,
/// laid out and painted. The table holds 2,000 settlements, the own one among them, and is sorted by each key in turn.
/// </summary>
internal static class RankingSort
{
    private const int SETTLEMENTS = 2_000;

    private static readonly SortMode[] KEYS =
    [
        SortMode.ByPopulation, SortMode.ByHealth, SortMode.ByHappiness, SortMode.ByCrimeLevel, SortMode.ByTechs,
        SortMode.ByBuildings, SortMode.ByLandLicensed, SortMode.ByPower, SortMode.ByGasLiquidFood, SortMode.ByCargo,
        SortMode.ByScore,
    ];

    public static IEnumerable<(string, double)> Measure(string pSaved, int pRuns)
    {
        var sorts = new List<double>();
        // The first round also compiles the code it runs.
        for (var run = 0; run <= pRuns; run++)
        {
            var times = SortByEachKey(pSaved);
            if (run > 0)
                sorts.AddRange(times);
        }

        return [("ranking.sort.ms", Median.Of(sorts))];
    }

    private static List<double> SortByEachKey(string pSaved)
    {
        using var game = TestGame.Start(folder => TestGame.WriteSave(folder, pSaved));
        game.RunUntilPlaying();
        for (var id = 2; id <= SETTLEMENTS; id++)
            game.Client.KnownTarqSettlements.AddOrReplaceTarqSettlement(Other(game, id));

        game.Client.ShowRankingDialog();
        var ranking = (RankingPanelController)DialogBox.CustomPanel!;
        game.Host.RunUntil(() => ranking.HasStartedCreatingEntries && !ranking.IsCreatingEntries && !ranking.IsSorting,
            "the ranking's rows");
        game.Host.Paint();
        return [.. KEYS.Select(key => Time(game, ranking, key))];
    }

    private static double Time(TestGame pGame, RankingPanelController pRanking, SortMode pKey)
    {
        var watch = Stopwatch.StartNew();
        pRanking.SetSortMode(pKey);
        do
        {
            pGame.Host.Step();
            pGame.Host.Paint();
        }
        while (pRanking.IsSorting);
        return watch.Elapsed.TotalMilliseconds;
    }

    /// <summary>Figures that differ from key to key, so that each sort moves the rows.</summary>
    private static TarqSettlement Other(TestGame pGame, int pId) =>
        new($"Colony {pId}", new PlanetaryCoord(pLon: pId % 360 - 180, pLat: pId % 140 - 70))
        {
            Id = pId,
            Timestamp = pGame.Settlement.GameTime.Time.AddDays(-(pId % 300)),
            GamePhase = SettlementPhase.Expansion,
            OrganizationId = (byte)(1 + pId % 7),
            PopulationCount = pId * 7 % 1_500,
            ResearchedTechCount = pId * 11 % 120,
            BuildingCount = pId * 13 % 900,
            LandLicensed = pId * 17 % 5_000,
            Health = pId * 19 % 100 / 100f,
            Happiness = pId * 23 % 100 / 100f,
            CrimeLevel = pId % 10 == 0 ? float.NaN : pId * 29 % 100 / 100f,
            Power = pId * 31 % 40_000_000,
            GasLiquidFood = pId * 37 % 9_000_000,
            Cargo = pId * 41 % 3_000_000,
        };
}
