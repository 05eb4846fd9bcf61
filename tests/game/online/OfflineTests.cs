using Tarq.Client.Testing;

namespace Tarq.Client.Tests;

/// <summary>A build that knows no server: every exchange says so at once, and play goes on.</summary>
public sealed class OfflineTests
{
    public enum Exchange { Register, Password, Gifts, Restore }

    [Theory]
    [InlineData(Exchange.Register)]
    [InlineData(Exchange.Password)]
    [InlineData(Exchange.Gifts)]
    [InlineData(Exchange.Restore)]
    public void An_exchange_without_a_server_says_so_at_once(Exchange pExchange)
    {
        using var game = TestGame.InPhase(SettlementPhase.Resource);
        var client = game.Client;
        System.Action open = pExchange switch
        {
            Exchange.Register => client.ShowRegisterDialog,
            Exchange.Password => client.ShowChangePasswordDialog,
            Exchange.Restore => () => client.ShowRestoreSettlementDialog(null),
            _ => client.ShowCheckForGiftsDialog,
        };

        open();
        game.Host.Step();
        Assert.True(game.Shows("This build of the game knows no server"));
        Assert.False(game.Shows("try again"));
        Assert.Equal(Theme.TEXT, DialogBox.Instance!.Param!.Color);
        game.Press("OK").RunFor(11);

        Assert.False(DialogBox.IsShowing);
        Assert.True(client.StartupComplete);
        Assert.Equal(pExchange == Exchange.Register, game.Settlement.Milestones.HasReached("SReg"));
    }

    [Fact]
    public void A_report_without_a_server_tells_of_it_when_it_completes()
    {
        using var game = TestGame.InPhase(SettlementPhase.Resource);
        var settlement = game.Settlement;
        settlement.AddTQOGoldMembershipYears(1, pIsRegular: false);
        settlement.Id = 7;
        var speed = GameTime.RTFactor;

        ReportAction.Start(settlement);
        game.RunFor(1);
        Assert.True(game.Client.Rep_CantReachLoginServer);
        Assert.False(DialogBox.IsShowing);

        GameTime.RTFactor = 10_000;
        for (var days = 0; settlement.Report is not null && days < 400; days++)
            game.Host.Skip(TimeSpan.FromSeconds(10));
        GameTime.RTFactor = speed;
        game.Host.Step();

        Assert.True(game.Shows("No server reachable"));
        game.Press("OK");
        Assert.Equal(7, settlement.Id);
    }
}
