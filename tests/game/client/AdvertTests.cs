/*
 * Runs a colony past the sponsor's startup delay and measures what each answer to the offer does
 * to the shipment, the day's count and the interval to the next offer. Most tests begin with
 * OfferShown and compare SponsorThrows before and after the answer. AdHandler is driven through
 * static members, while the interval and the count are also read from the game's settlement.
 */
using Tarq.Client.Testing;

namespace Tarq.Client.Tests;

/// <summary>
/// The sponsors' rewarded messages: when they are offered, and what watching, skipping or refusing brings.
/// </summary>
public sealed class AdvertTests
{
    [Fact]
    public void The_first_offer_comes_four_minutes_after_the_start_whatever_the_interval()
    {
        using var game = TestGame.InPhase(SettlementPhase.Resource);
        Assert.Equal(AdHandler.AdIntervalMin, game.Settlement.AdInterval);

        // Five seconds short of the delay nothing may show; the six that follow end one second
        // past it.
        game.RunFor(AdHandler.AdStartupDelay - 5);
        Assert.False(game.Shows("A message from a sponsor"));
        game.RunFor(6);

        Assert.True(game.Shows("A message from a sponsor"));
        Assert.True(game.Shows($"shipment {game.Settlement.Shipments.GetNextShipmentLeavingEarth()!.Number}"));
    }

    [Fact]
    public void Watching_to_the_end_adds_the_reward_to_the_shipment_that_was_offered()
    {
        using var game = OfferShown();
        // The shipment is held from before the message, so the reward is counted on the one that
        // was offered.
        var shipment = game.Settlement.Shipments.GetNextShipmentLeavingEarth()!;
        var throws = SponsorThrows(shipment);

        game.Press("OK");
        Assert.True(game.Shows("Sponsored message"));
        // Read with the message already open: the game clock must stand still for as long as it
        // plays.
        var clock = game.Settlement.GameTime.Time;
        game.RunFor(SponsorMessage.DURATION_SECONDS + 1);
        Assert.Equal(clock, game.Settlement.GameTime.Time);

        game.Press("Collect the reward");

        Assert.Equal(throws + 1, SponsorThrows(shipment));
        Assert.Equal(1, game.Settlement.AdsToday);
        Assert.Equal(AdHandler.AdIntervalMin, AdHandler.AdInterval);
        Assert.False(AdHandler.IsOffering);
    }

    [Fact]
    public void A_skipped_message_brings_nothing()
    {
        using var game = OfferShown();
        var shipment = game.Settlement.Shipments.GetNextShipmentLeavingEarth()!;
        var throws = SponsorThrows(shipment);

        game.Press("OK").RunFor(2).Press("Skip");

        Assert.Equal(throws, SponsorThrows(shipment));
        Assert.Equal(0, game.Settlement.AdsToday);
        Assert.True(game.Logged("Video was skipped"));
    }

    [Fact]
    public void Each_refusal_makes_the_next_offer_come_later_up_to_fifteen_minutes()
    {
        using var game = OfferShown();
        game.Press("Cancel");
        Assert.Equal(AdHandler.AdIntervalMin + AdHandler.AdRefusalIntervalIncrement, game.Settlement.AdInterval);

        // These refusals go straight to the handler, without a dialog, and are enough to reach the
        // limit, where the interval must stop exactly.
        for (var refusal = 0; refusal < 40; refusal++)
            AdHandler.RefusedToWatch();

        Assert.Equal(AdHandler.AdIntervalMax, game.Settlement.AdInterval);
    }

    [Fact]
    public void A_colony_in_its_landing_gets_no_offer()
    {
        using var game = TestGame.InPhase(SettlementPhase.Landing);
        game.RunFor(AdHandler.AdStartupDelay + 5);

        Assert.False(AdHandler.IsInitialized);
        Assert.False(game.Shows("A message from a sponsor"));
    }

    [Fact]
    public void An_error_that_replaces_the_offer_ends_it()
    {
        using var game = OfferShown();
        Client.Logger.Error("A failure that nobody expected");
        game.TakeErrors();

        Assert.False(AdHandler.IsOffering);
        // This closes the error's dialog; the offer must not come back behind it, unlike the
        // welcome to a new colony.
        game.Press("Cancel");
        Assert.False(DialogBox.IsShowing);
    }

    /// <summary>
    /// The caller owns the returned game and must dispose of it.
    /// </summary>
    private static TestGame OfferShown()
    {
        var game = TestGame.InPhase(SettlementPhase.Resource);
        game.RunFor(AdHandler.AdStartupDelay + 1);
        Assert.True(game.Shows("A message from a sponsor"));
        return game;
    }

    private static int SponsorThrows(Shipment pShipment) =>
        pShipment.GetOrCreateContent(ShipmentContentCategory.Sponsor).GetTotalThrows();
}
