/*
 * Runs the account exchanges and the colony report in a game that is given no server address, and
 * checks that the failure is told once and play goes on. Dialog exchanges report it immediately,
 * while a report only sets a flag on the client and shows the dialog when it completes.
 */
using Tarq.Client.Testing;

namespace Tarq.Client.Tests;

/// <summary>A build that knows no server: every exchange ends in its can't-reach dialog, and play goes on.</summary>
public sealed class OfflineTests
{
    public enum Exchange { Register, Password, Gifts }

    [Theory]
    [InlineData(Exchange.Register)]
    [InlineData(Exchange.Password)]
    [InlineData(Exchange.Gifts)]
    public void An_exchange_without_a_server_says_so_at_once(Exchange pExchange)
    {
        using var game = TestGame.InPhase(SettlementPhase.Resource);
        var client = game.Client;
        System.Action open = pExchange switch
        {
            Exchange.Register => client.ShowRegisterDialog,
            Exchange.Password => client.ShowChangePasswordDialog,
            _ => client.ShowCheckForGiftsDialog,
        };

        open();
        // A single frame is enough, as there is no connection attempt to wait for.
        game.Host.Step();
        Assert.True(game.Shows("No server reachable"));
        game.Press("OK").RunFor(11);

        Assert.False(DialogBox.IsShowing);
        Assert.True(client.StartupComplete);
        // Checks both directions: trying to register reaches the milestone even without a server,
        // the other two exchanges do not.
        Assert.Equal(pExchange == Exchange.Register, game.Settlement.Milestones.HasReached("SReg"));
    }

    [Fact]
    public void A_report_without_a_server_tells_of_it_when_it_completes()
    {
        using var game = TestGame.InPhase(SettlementPhase.Resource);
        var settlement = game.Settlement;
        // Membership and an id of its own make the report turn to a server; the test below leaves
        // both out and its report tries none.
        settlement.AddTQOGoldMembershipYears(1, pIsRegular: false);
        settlement.Id = 7;

        ReportAction.Start(settlement);
        game.RunFor(1);
        Assert.True(game.Client.Rep_CantReachLoginServer);
        Assert.False(DialogBox.IsShowing);

        CompleteReport(game);

        Assert.True(game.Shows("No server reachable"));
        game.Press("OK");
        Assert.Equal(7, settlement.Id);
    }

    [Fact]
    public void A_report_that_tries_no_server_does_not_repeat_an_earlier_reports_failure()
    {
        using var game = TestGame.InPhase(SettlementPhase.Resource);
        // Set by hand as an earlier failed report would leave them; starting a new one has to
        // clear them.
        game.Client.Rep_CantReachLoginServer = true;
        game.Client.Rep_CantReachTarqServer = true;

        ReportAction.Start(game.Settlement);
        CompleteReport(game);

        Assert.False(game.Shows("No server reachable"));
        Assert.False(game.Shows("not reachable"));
    }

    private static void CompleteReport(TestGame pGame)
    {
        var speed = GameTime.RTFactor;
        GameTime.RTFactor = 10_000;
        // The raised speed gets through a report quickly, and the limit of 400 rounds turns one
        // that never ends into a failed assertion. The last step, at normal speed, gives the
        // closing dialog a frame to appear.
        for (var days = 0; pGame.Settlement.Report is not null && days < 400; days++)
            pGame.Host.Skip(TimeSpan.FromSeconds(10));
        GameTime.RTFactor = speed;
        pGame.Host.Step();
        Assert.Null(pGame.Settlement.Report);
    }
}
