/*
 * Follows shipments from their preparation on Earth through the journey to their arrival, together
 * with the rewards and supplies packed on the way. The constructor replaces the shipment
 * definitions with tables that leave nothing to chance, so cargo and head counts can be worked out
 * by hand. While one shipment travels the next is prepared, and an arrival moves both on by one
 * step. PassDays drives this, and the tests read the result from Colony.Shipments, the log and the
 * settler counts.
 */
namespace Tarq.Shared.Tests;

/// <summary>Every shipment travels ten days and holds two scientists and a hundred construction modules.</summary>
public class ShipmentTests : BareColonyTest
{
    private const MaterialType MODULES = MaterialType.Mod_Construction;

    public ShipmentTests()
    {
        var defs = GameDefs.OrganizationDefs;
        (defs.TravelTimeInDays, defs.EssentialResourceDays, defs.BonusThrowsDailyMax) = (10, 5, 15);
        // Each phase gets the same definition, so a test may change the phase and still find a
        // cargo.
        defs.ShipmentDefs = [.. Enum.GetValues<SettlementPhase>().Select(CreateShipmentDef)];
        Colony.SettlementPhase = SettlementPhase.Resource;
    }

    /// <summary>
    /// Looked up at each access, so after an arrival it is a different shipment than before.
    /// </summary>
    private Shipment Prepared => Colony.Shipments.GetNextShipmentLeavingEarth()!;

    [Fact]
    public void When_one_shipment_arrives_the_next_leaves_on_schedule()
    {
        PassDays(0.75);
        // This step runs past the arrival on day 10 and ends on day 10.75. The 0.75 days left over
        // count for the next two shipments, which leaves them 10 - 0.75 = 9.25.
        PassDays(10);

        Assert.Equal(
            [(3, ShipmentState.Preparing, 9.25f), (2, ShipmentState.EnRoute, 9.25f), (1, ShipmentState.Arrived, 0)],
            Colony.Shipments.Select(shipment => (shipment.Number, shipment.State, shipment.RemainingDays)));
        // The entry bears the time of the arrival itself, not the end of the step.
        Assert.Equal(Colony.GameTime.FoundationTime.AddDays(10), Assert.Single(Entries("ShpArv")).Timestamp);
        Assert.Equal((SETTLERS + 2, 100), (Colony.GetSettlerCount(), Stock(MODULES)));
        Assert.True(Colony.Milestones.HasReached(Milestone.FIRST_SHIPMENT_ARRIVED));
    }

    [Fact]
    public void Earth_makes_up_for_missing_specialists_once_and_sends_their_supplies()
    {
        GameDefs.SettlerDef.ChangeDefs.Add(Rate(MaterialType.Ess_Food, -2));
        GameDefs.OrganizationDefs.GetShipmentDef(SettlementPhase.Resource)!.SettlerMinCounts.Add(
            new() { SettlerType = SettlerType.Scientist, Min = 1, Percentage = 0.75f });

        PassDays(2);

        // Two scientists are on their way and five in preparation: the two from the table and
        // three more for the gap. Filling the gap twice would give a higher number.
        Assert.Equal(7, Colony.GetSettlerForecast(SettlerType.Scientist));
        // Five scientists, each eating 2 a day, get supplies for the 5 days of
        // EssentialResourceDays.
        Assert.Equal(5 * 2 * 5, Prepared.StandardContent!.EssentialStacks.GetTotalMaterialAmount());
    }

    [Fact]
    public void Boni_shorten_the_journey_and_enlarge_the_cargo()
    {
        Colony.Organization.Boni.AddRange(
            new(SettlementBonusType.ShipmentFrequency, -0.125f),
            new(SettlementBonusType.ShipmentAmountBuilding, 0.125f),
            new(SettlementBonusType.ShipmentAmountScientist, 1.6f));
        // Needed for the boni just added to the organization to count when the shipment is
        // created.
        Colony.RecalcSettlementBoni();

        var shipment = Colony.Shipments.CreateShipment(1);

        // The journey takes 10 * (1 - 0.125) = 8.75 days. The modules are multiplied, 100 * 1.125
        // = 112.5, and cut to 112, whereas the scientists' bonus is added, 2 + 1.6 = 3.6, and cut
        // to 3.
        Assert.Equal(8.75f, shipment.RemainingDays);
        Assert.Equal("[ShipmentContent: 3x Scientist, 112x Mod_Construction]", $"{shipment.StandardContent}");

        Colony.Organization.InitData(GameDefs.OrganizationDefs, null);
        // The organization holds whole days, so 8.75 becomes 9 here, while a shipment keeps its
        // fraction.
        Assert.Equal(9, Colony.Organization.TravelTimeInDays);
    }

    [Theory]
    [InlineData(30, 5)]
    [InlineData(0, 0)]
    public void Sponsors_give_per_real_day_of_travel_and_a_repacking_keeps_their_draws(float pSpeed, int pDraws)
    {
        PassDays(1);
        // Set only after the day has passed, because one case uses a speed of zero.
        GameTime.RTFactor = pSpeed;

        Colony.AddInfluenceSponsorsYears(1);
        // Ten days of travel at speed 30 are a third of a real day, and a third of the daily 15
        // makes 5 draws. A speed of zero gives none instead of dividing by it.
        Assert.Equal(pDraws, Prepared.SponsorContent!.GetTotalThrows());

        Colony.SettlementPhase = SettlementPhase.Final;
        Colony.Shipments.ClearAndRefillShipmentUnderPreparation();
        Assert.Equal(pDraws, Prepared.SponsorContent.GetTotalThrows());
        // The table for this phase still holds modules, so it is the final phase that keeps them
        // out of the cargo.
        Assert.Equal("[ShipmentContent: 2x Scientist]", $"{Prepared.StandardContent}");
    }

    [Fact]
    public void Soil_samples_win_one_membership_at_most_which_starts_at_the_launch()
    {
        var defs = GameDefs.ActionDefs;
        (defs.TQOBonusThrowsUnusal, defs.TQOBonusPremiumChanceUnusual, defs.TQOBonusPremiumYears) = (0.5f, 2, 1);
        PassDays(1);

        Prepared.AddTQORewardForSoilSamples(MaterialType.Spl_Unusual, 6);
        Prepared.AddTQORewardForSoilSamples(MaterialType.Spl_Unusual, 2);
        // At 0.5 per sample the 6 and 2 samples earn 3 + 1 = 4 rewards. A chance of 2 is more than
        // certain, so one reward becomes the membership, and the other three stay draws because a
        // shipment holds only one.
        Assert.Equal((1, 3), (Prepared.TQOContent!.TQOGoldMembershipYears, Prepared.TQOContent.GetTotalThrows()));
        Assert.False(Colony.HasTQOGoldMembership());

        // Nine more days make ten: the first shipment arrives, and the one with the membership is
        // launched.
        PassDays(9);
        Assert.True(Colony.HasTQOGoldMembership());
        Assert.Throws<ArgumentException>(() => Prepared.AddTQORewardForSoilSamples(MODULES, 1));
    }

    [Fact]
    public void A_fraction_of_a_reward_is_the_chance_of_a_whole_one()
    {
        (GameDefs.ActionDefs.TQOBonusThrowsUnusal, GameDefs.ActionDefs.TQOBonusPremiumChanceUnusual) = (0.25f, 0);
        PassDays(1);

        var rewards =
            Enumerable.Range(0, 400).Count(_ => Prepared.AddTQORewardForSoilSamples(MaterialType.Spl_Unusual, 1));

        // 400 tries at 0.25 give 100 on average with a deviation of about 8.7, so the range allows
        // some three and a half deviations either way.
        Assert.InRange(rewards, 70, 130);
    }

    [Fact]
    public void However_many_shipments_have_arrived_only_those_on_their_way_count_down()
    {
        PassDays(0.5);
        PassDays(300);

        // After 300.5 days, 30 shipments have arrived, number 31 travels and number 32 is being
        // prepared. The list has the newest first.
        Assert.Equal(
            [(32, ShipmentState.Preparing, 9.5f), (31, ShipmentState.EnRoute, 9.5f)],
            Colony.Shipments.Take(2).Select(shipment => (shipment.Number, shipment.State, shipment.RemainingDays)));
        Assert.All(Colony.Shipments.Skip(2), shipment => Assert.Equal(ShipmentState.Arrived, shipment.State));
        Assert.Equal(SETTLERS + 2 * 30, Colony.GetSettlerCount());
        // The forecast counts the 60 who have landed, the 2 on their way and the 2 in preparation.
        Assert.Equal(2 * 32, Colony.GetSettlerForecast(SettlerType.Scientist));

        // An edited save may hold one on its way behind those that have arrived: it is found all the same.
        var late = Colony.Shipments.CreateShipment(99);
        (late.State, late.RemainingDays) = (ShipmentState.EnRoute, 0.25f);
        Colony.Shipments.Add(late);
        Assert.Equal(2 * 33, Colony.GetSettlerForecast(SettlerType.Scientist));

        // Only the late one, with 0.25 days left, can arrive within this day; number 31 still has
        // 8.5 days to go.
        PassDays(1);
        Assert.Equal((ShipmentState.Arrived, SETTLERS + 2 * 31), (late.State, Colony.GetSettlerCount()));
        Assert.Equal(31, Entries("ShpArv").Count);
    }

    [Fact]
    public void The_next_number_follows_the_highest_and_the_next_to_move_is_the_first_with_the_fewest_days()
    {
        var shipments = Colony.Shipments;
        shipments.Clear();
        // An empty list is no error: numbering starts at 1 and there is nothing to arrive.
        Assert.Equal((1, null), (shipments.GetNextShipmentNumber(), shipments.GetNextShipmentArrivingOnTarq()));

        Shipment[] listed =
        [
            new(4, 3) { State = ShipmentState.EnRoute }, new(9, 1) { State = ShipmentState.EnRoute },
            new(2, 1) { State = ShipmentState.EnRoute }, new(7, 5) { State = ShipmentState.Preparing },
        ];
        shipments.AddRange(listed);

        // The highest number, 9, is neither first nor last in the list, and 10 follows it. Numbers
        // 9 and 2 both have one day left, and the one listed first wins.
        Assert.Equal((10, listed[1], listed[3]), (shipments.GetNextShipmentNumber(),
            shipments.GetNextShipmentArrivingOnTarq(), shipments.GetNextShipmentLeavingEarth()));
        // The second argument is left out of the search, so the only shipment in preparation does
        // not find itself.
        Assert.Equal((true, false, false), (shipments.HasShipment(ShipmentState.Preparing),
            shipments.HasShipment(ShipmentState.Preparing, listed[3]), shipments.HasShipment(ShipmentState.Arrived)));
    }

    private static ShipmentDef CreateShipmentDef(SettlementPhase pPhase) => new()
    {
        GamePhase = pPhase,
        SettlerThrows = 1,
        SettlerShipmentTable = Always(ThrowTableElementCategory.Settler, "Scientist", 2),
        MaterialThrows = 1,
        MaterialShipmentTable = Always(ThrowTableElementCategory.Material, "Mod_Construction", 100),
    };

    /// <summary>
    /// A single row with equal minimum and maximum makes the amount independent of the draw.
    /// </summary>
    private static ThrowTable Always(ThrowTableElementCategory pCategory, string pType, int pAmount) =>
        [new() { Throw = 100, Category = pCategory, Id = pType, AmountMin = pAmount, AmountMax = pAmount }];
}
