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

    /// <summary>Figures spread so that no two keys agree on an order: each sort moves nearly every row.</summary>
    private static TarqSettlement Other(TestGame pGame, int pId) =>
        new($"Colony {pId}", new PlanetaryCoord(pLon: pId % 360 - 180, pLat: pId % 140 - 70))
        {
            Id = pId,
            Timestamp = pGame.Settlement.GameTime.Time.AddDays(-(pId % 300)),
            GamePhase = SettlementPhase.Expansion,
            OrganizationId = (byte)(1 + pId % 7),
            PopulationCount = Spread(pId, 7_919, 1_499),
            ResearchedTechCount = Spread(pId, 104_729, 127),
            BuildingCount = Spread(pId, 1_299_709, 907),
            LandLicensed = Spread(pId, 15_485_863, 4_999),
            Health = Spread(pId, 32_452_843, 101) / 100f,
            Happiness = Spread(pId, 49_979_687, 103) / 102f,
            CrimeLevel = pId % 10 == 0 ? float.NaN : Spread(pId, 67_867_967, 97) / 96f,
            Power = Spread(pId, 86_028_121, 39_989) * 1_000f,
            GasLiquidFood = Spread(pId, 104_395_301, 8_999) * 1_000f,
            Cargo = Spread(pId, 122_949_823, 2_999) * 1_000f,
        };

    private static int Spread(int pId, long pPrime, int pRange) => (int)(pId * pPrime % pRange);
}
