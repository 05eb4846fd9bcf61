using Tarq.Client.Testing;

namespace Tarq.Client.Tests;

/// <summary>
/// Every entry of a colony of each phase, opened in both layouts: nothing raw, missing, cut off or overlapping.
/// </summary>
public sealed class PaneWalkTests
{
    public static TheoryData<SettlementPhase, GuiMode, bool> Colonies()
    {
        var data = new TheoryData<SettlementPhase, GuiMode, bool>();
        foreach (var phase in Enum.GetValues<SettlementPhase>().Where(phase => phase >= SettlementPhase.Landing))
        {
            data.Add(phase, GuiMode.Details2Columns, false);
            data.Add(phase, GuiMode.DetailsFull, true);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Colonies))]
    public void Every_entry_of_a_colony_opens_tidily(SettlementPhase pPhase, GuiMode pLayout, bool pInRealTime)
    {
        using var game = TestGame.InPhase(pPhase);
        Settings.DurationsInRealtime = pInRealTime;
        game.Client.SetGuiMode(pLayout);
        // Long enough for a pass, whose changes fill the breakdowns.
        game.RunFor(20);

        var opened = 0;
        var shot = 0;
        foreach (var top in game.TopEntries())
        {
            opened += game.OpenAll(top, entry =>
            {
                if (Environment.GetEnvironmentVariable("ENTRY_SHOTS") is { } folder)
                    game.Host.SaveScreenshot(Path.Join(folder, $"{pPhase}-{pLayout}-{shot++:000}.png"));
                game.Host.AssertTidy(game.Pane());
            });
        }

        Assert.True(opened > 10, $"Only {opened} entries opened.");
    }
}
