/*
 * Runs actions in a test game and checks the traces they leave: saves, counted through the logged
 * name in SAVED, and entries at the end of the colony's GameLog. StartResearch supplies a running
 * research, while reports are built directly from colony.Report. The tests then call Pause or the
 * client's handlers themselves, so no game time has to pass.
 */
using Tarq.Client.Testing;

namespace Tarq.Client.Tests;

/// <summary>What the player's decisions and the colony's own aborts leave in the save file and the game log.</summary>
public sealed class ActionEventTests
{
    private const string SAVED = "SaveSettlementData";

    [Fact]
    public void A_decision_of_the_player_is_saved_at_once_and_an_abort_by_the_colony_goes_in_the_log()
    {
        using var game = TestGame.InPhase(SettlementPhase.Resource);
        var colony = game.Settlement;
        var (first, second) = (StartResearch(colony), StartResearch(colony));
        // Both counts are taken after the two starts, so that only the pauses show in the
        // comparisons below.
        var saves = game.LoggedCount(SAVED);
        var entries = colony.GameLog.Count;

        first.Pause(pIsProcessingCaused: false);
        Assert.Equal(saves + 1, game.LoggedCount(SAVED));
        Assert.Equal(entries, colony.GameLog.Count);

        // An abort by the colony does the reverse of the player's pause: it adds a log entry and
        // no save.
        second.Pause(pIsProcessingCaused: true);
        Assert.Equal(saves + 1, game.LoggedCount(SAVED));
        var entry = colony.GameLog[^1];
        Assert.Equal(("AbrtActn", $"{(int)ActionType.Research}"), (entry.LogId, entry.Param1));
        Assert.Equal(0, entry.Amount);
    }

    [Fact]
    public void A_completed_research_is_logged_under_its_tech()
    {
        using var game = TestGame.InPhase(SettlementPhase.Resource);
        var research = StartResearch(game.Settlement);

        game.Client.HandleCompletedAction(research);

        var entry = game.Settlement.GameLog[^1];
        Assert.Equal(("CmplRnD", research.GetActionObject()!.GetCompositeString()), (entry.LogId, entry.Param1));
    }

    /// <summary>
    /// Without data nothing is logged, even with 4 settlements received. With data the received
    /// count picks the entry: 0 gives "CmplRprt.D" with 12.7 cut to 12 as its amount and the land
    /// licence figure as parameter, 3 gives "CmplRprt.SD" with 3 as its amount and the data as
    /// parameter.
    /// </summary>
    [Theory]
    [InlineData(0f, 4, null, 0f)]
    [InlineData(12.7f, 0, "CmplRprt.D", 12f)]
    [InlineData(12.7f, 3, "CmplRprt.SD", 3f)]
    public void A_completed_report_is_logged_by_its_data_and_the_settlements_received(
        float pData, int pReceived, string? pEntry, float pAmount)
    {
        using var game = TestGame.InPhase(SettlementPhase.Resource);
        var (client, colony) = (game.Client, game.Settlement);
        colony.Report = new Report(pData, pIsTQOGoldMember: false) { LandLicenseEarned = 1500 };
        var report = new ReportAction(colony);
        var entries = colony.GameLog.Count;

        client.Reg_TarqSettlementsReceived = pReceived;
        client.HandleCompletedAction(report);

        if (pEntry is null)
        {
            Assert.Equal(entries, colony.GameLog.Count);
            return;
        }

        var entry = colony.GameLog[^1];
        Assert.Equal((pEntry, pAmount), (entry.LogId, entry.Amount));
        // The data counts in whole units.
        Assert.Equal(pReceived == 0 ? "1,500" : "12", entry.Param1);
    }

    [Fact]
    public void A_report_without_an_exchange_repeats_nothing_of_the_last_one()
    {
        using var game = TestGame.InPhase(SettlementPhase.Resource);
        var (client, colony) = (game.Client, game.Settlement);
        (client.Rep_CantReachLoginServer, client.Reg_TarqSettlementsReceived) = (true, 7);
        colony.Report = new Report(20, pIsTQOGoldMember: false);
        var report = new ReportAction(colony);

        client.HandleStartedAction(report);
        // By now the 7 settlements set above must be forgotten, or the entry would be
        // "CmplRprt.SD".
        client.HandleCompletedAction(report);

        Assert.False(DialogBox.IsShowing);
        Assert.Equal("CmplRprt.D", colony.GameLog[^1].LogId);
    }

    /// <summary>
    /// Takes the first tech that can be started and throws if the phase offers none. The action is
    /// then looked up as the last research in LastActions, so this relies on Start adding it at the
    /// end.
    /// </summary>
    private static ResearchAction StartResearch(Settlement pColony)
    {
        var tech = pColony.Techs.First(each => each.State == TechState.NotResearched
            && each.IsVisible(pColony.SettlementPhase) && ResearchAction.CanStart(each));
        ResearchAction.Start(tech);
        return pColony.LastActions.OfType<ResearchAction>().Last();
    }
}
