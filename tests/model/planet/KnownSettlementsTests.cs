/*
 * Tests the colonies a player knows: their score, the comparers that rank them, and how news is
 * merged, old entries are dropped and the nearest is found. Known makes a colony from an id that
 * is also its longitude, dated back from the fixed NOW, and AssertStrictOrder checks a whole
 * ranking pair by pair.
 */
namespace Tarq.Shared.Tests;

public class KnownSettlementsTests
{
    private static readonly DateTime NOW = new(2080, 5, 6, 7, 8, 0, DateTimeKind.Utc);

    [Fact]
    public void The_score_adds_up_phase_people_progress_land_and_stocks()
    {
        var colony = new TarqSettlement
        {
            GamePhase = SettlementPhase.Expansion,
            PopulationCount = 40,
            Health = 0.5f,
            Happiness = 0.75f,
            ResearchedTechCount = 25,
            BuildingCount = 30,
            LandOccupied = 12.6f,
            LandLicensed = 50.2f,
            Power = 1234,
            GasLiquidFood = 5000,
            Cargo = 777,
        };

        Assert.Equal(79_540, colony.GetScore());
    }

    [Fact]
    public void Empty_colonies_rank_last_in_wellbeing_and_among_themselves_by_score()
    {
        // Health and happiness are the same within each entry, so one ranking serves both
        // comparers. The third entry beats the healthier fourth because without people the score,
        // here from land, decides.
        TarqSettlement[] ranking =
        [
            new() { PopulationCount = 1, Health = 0.2f, Happiness = 0.2f },
            new() { PopulationCount = 90, Health = 0.1f, Happiness = 0.1f },
            new() { Health = 0.5f, Happiness = 0.5f, LandLicensed = 9000 },
            new() { Health = 1, Happiness = 1 },
        ];

        AssertStrictOrder(ranking, new TarqSettlement.SortByHealth());
        AssertStrictOrder(ranking, new TarqSettlement.SortByHappiness());
    }

    [Fact]
    public void The_lowest_crime_ranks_first_and_colonies_without_a_figure_last() => AssertStrictOrder(
        [
            new() { CrimeLevel = 0.05f },
            new() { CrimeLevel = 0.2f, LandLicensed = 900 },
            new() { CrimeLevel = 0.2f },
            new() { CrimeLevel = float.NaN, LandLicensed = 500 },
            new() { CrimeLevel = float.NaN },
        ],
        new TarqSettlement.SortByCrimeLevel());

    [Fact]
    public void News_from_the_server_survives_a_restart_and_then_replaces_adds_and_deletes()
    {
        var known = new TarqSettlements
        {
            List = [Known(1), Known(7), Known(8)],
            ReceivedList = [Known(9), Known(1), Known(7, pAgeInDays: 2)],
        };
        known.AddToBeDeletedSettlements([8, 8]);

        // The round trip through XML stands for the restart, so both waiting lists have to be
        // saved as well.
        known = XmlUtils.GetObjectFromXml<TarqSettlements>(XmlUtils.GetXmlString(known))!;
        known.InitAfterDeserialization();
        // Received colonies replace by id whatever their timestamp, as colony 7 becomes two days
        // older.
        known.AddOrReplaceReceivedSettlements();
        known.RemoveToBeDeletedSettlements();

        Assert.Equal([(7, NOW.AddDays(-2)), (9, NOW)], known.List.Select(it => (it.Id, it.Timestamp)));
        Assert.Equal((0, 0), (known.ReceivedList.Count, known.ToBeDeletedIds.Count));
    }

    [Fact]
    public void Colonies_are_forgotten_after_whole_days()
    {
        // An age of 900.9 counts as 900 whole days and isn't above the limit; 901 is.
        var known = new TarqSettlements { List = [Known(2, pAgeInDays: 900.9), Known(3, pAgeInDays: 901)] };

        Assert.Equal(1, known.RemoveTarqSettlementsByAge(900, NOW));
        Assert.Equal(2, Assert.Single(known.List).Id);
    }

    [Theory]
    [InlineData(50f, 1, 30)]
    [InlineData(50f, 30, 45)]
    [InlineData(20f, 1, null)]
    public void The_nearest_other_colony_within_range_is_found(float pRange, int pOwnId, int? pExpectedId)
    {
        // On this sphere a degree is one unit long, and a colony's id is its distance.
        var known = new TarqSettlements { List = [Known(45), Known(30), Known(60)] };

        // The list starts with 45, so returning the first match would fail. The own colony is a
        // new object and can't be left out by reference.
        var nearest = known.GetClosestTarqLocation(new(), pRange, (float)Planet.Rad2Deg, null, Known(pOwnId));

        Assert.Equal(pExpectedId, nearest?.Id);
    }

    private static TarqSettlement Known(int pId, double pAgeInDays = 0) =>
        new($"Colony {pId}", new PlanetaryCoord(pLon: pId, pLat: 0)) { Id = pId, Timestamp = NOW.AddDays(-pAgeInDays) };

    private static void AssertStrictOrder(TarqSettlement[] pRanking, IComparer<TarqSettlement> pComparer)
    {
        // Pairs are compared in both orders and with themselves, so two entries that rank equal
        // fail, as does a comparer that contradicts itself.
        foreach (var (left, x) in pRanking.Index())
        {
            foreach (var (right, y) in pRanking.Index())
                Assert.Equal(Math.Sign(left - right), Math.Sign(pComparer.Compare(x, y)));
        }
    }
}
