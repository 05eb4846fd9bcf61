/*
 * Checks how a gift is booked into the colony by its category, and how happiness, the final phase
 * and rounding shape the figures it reports. Each test starts from the ten technicians of
 * BareColonyTest, with empty stocks and no sponsor boni, so the expected numbers follow from what
 * the test itself sets. Gifts go through Receive to Colony.ApplyGift, and the tests then read the
 * result from the colony, its log or its save.
 */
namespace Tarq.Shared.Tests;

public class ContractAndGiftTests : BareColonyTest
{
    [Theory]
    [InlineData(-10, 365)]
    [InlineData(10, 375)]
    public void A_contract_is_extended_from_its_end_or_from_today(int pDaysLeft, int pDaysAfter)
    {
        // An expiry ten days ago counts from today and leaves 365 days, while ten days still to
        // run are kept: 365 + 10 = 375. The amount of 1.9 buys one whole year.
        Colony.TQOGoldMembershipExpiryTime = Colony.GameTime.Time.AddDays(pDaysLeft);

        Receive(GiftCategory.Contract, (int)ContractType.TQOGoldMembership, 1.9f);
        Assert.Equal(TimeSpan.FromDays(pDaysAfter), Colony.GetRemainingTQOGoldMembershipTime());

        // The clock now stands exactly on the expiry time, and at that instant the membership is
        // already over.
        Colony.GameTime.Time += TimeSpan.FromDays(pDaysAfter);
        Assert.False(Colony.HasTQOGoldMembership());
        Assert.True(Colony.IsTQOGoldMembershipBonusBlocked());
    }

    [Fact]
    public void A_gift_of_material_joins_the_stock_that_is_there()
    {
        SetStock(MaterialType.Ess_Water, 10);

        Receive(GiftCategory.Material, (int)MaterialType.Ess_Water, 2.5f);

        // A single stack of 10 + 2.5 shows that the gift was merged and kept its fraction.
        Assert.Equal(12.5f, Assert.Single(Colony.MaterialStacks).Amount);
    }

    [Fact]
    public void A_gift_of_settlers_brings_whole_people_and_is_logged()
    {
        Receive(GiftCategory.Settler, (int)SettlerType.Elder, 2.9f);

        // The log keeps the amount as it was given, 2.9, although only two people come.
        var entry = Assert.Single(Entries("GftRcvd.S"));
        Assert.Equal((2.9f, "1", "7"), (entry.Amount, entry.Param1, entry.Param2));
        Assert.Equal(2, Colony.Population.GetTotalSettlerCount(SettlerType.Elder));
    }

    [Theory]
    [InlineData(GiftCategory.Contract, 0)]
    [InlineData(GiftCategory.Settler, 8)]
    [InlineData(GiftCategory.Material, 99)]
    [InlineData(GiftCategory.Undefined, 1)]
    public void An_unsupported_gift_changes_nothing(GiftCategory pCategory, int pType)
    {
        // The whole save is compared, so a change made before the exception would show as well.
        var before = Save();

        Assert.Throws<ArgumentException>(() => Receive(pCategory, pType, 1));

        Assert.Equal(before, Save());
    }

    [Theory]
    [InlineData(0.5f, -0.2f)]
    [InlineData(0.59f, 0)]
    public void Unhappy_settlers_build_more_slowly(float pHappiness, float pBonus)
    {
        // A happiness of 0.5 gives (0.5 - 0.6) * 2 = -0.2. The same sum for 0.59 would be -0.02,
        // but so small a shortfall brings no malus.
        var def = GameDefs.SettlerDef;
        (def.UnhappinessThresholdConstruction, def.UnhappinessFactorConstruction) = (0.6f, 2);
        Colony.Population.Happiness = pHappiness;

        Colony.RecalcSettlementBoni();

        Assert.Equal(pBonus, Colony.LastBoni.GetTotalValue(SettlementBonusType.ConstructionSpeed), 4);
    }

    [Fact]
    public void An_autark_colony_is_free_of_its_sponsors_boni_and_bans()
    {
        Colony.Organization.Boni.Add(new(SettlementBonusType.Wear, 0.5f));
        Colony.Organization.ForbiddenTechs = ["Sails"];
        Assert.True(Colony.IsTechForbidden("Sails"));

        Colony.SettlementPhase = SettlementPhase.Final;
        // LastBoni is filled by this call, so without it the check of the origins below would read
        // the boni of the earlier phase.
        Colony.RecalcSettlementBoni();

        Assert.False(Colony.IsTechForbidden("Sails"));
        Assert.Equal(["Autarky"], Colony.LastBoni.Select(bonus => bonus.OriginId).Distinct());
    }

    [Fact]
    public void The_public_summary_rounds_halves_to_even_and_knows_no_crime_yet()
    {
        // Both numbers are exact in binary and therefore true halves: 0.375 goes up to 0.38 and
        // 0.125 down to 0.12.
        Colony.Coord = new PlanetaryCoord(pLon: 0.375f, pLat: 0.125f);

        var summary = Colony.GetOwnTarqSettlement();

        Assert.Equal(new PlanetaryCoord(pLon: 0.38f, pLat: 0.12f), summary.Coord);
        // Comparing tuples uses Equals, for which NaN equals NaN; the operator == would never
        // match here.
        Assert.Equal((SETTLERS, float.NaN), (summary.PopulationCount, summary.CrimeLevel));
    }

    /// <summary>
    /// The category decides which enum pType is a number of, such as ContractType or MaterialType.
    /// </summary>
    private void Receive(GiftCategory pCategory, int pType, float pAmount) =>
        Colony.ApplyGift(new Gift { Category = pCategory, Type = pType, Amount = pAmount });
}
