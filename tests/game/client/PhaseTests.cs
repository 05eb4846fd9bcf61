/*
 * Plays a colony to the end of a phase and checks what the phase dialog shows and what pressing OK
 * changes. Each test builds its own TestGame with pAtItsEnd and runs it until the dialog is up.
 */
using Tarq.Client.Testing;

namespace Tarq.Client.Tests;

public sealed class PhaseTests
{
    [Fact]
    public void A_new_phase_begins_only_when_the_player_confirms_it()
    {
        using var game = TestGame.InPhase(SettlementPhase.Landing, pAtItsEnd: true);
        game.RunFor(11);
        Assert.True(game.Shows("Landing phase completed"));
        var clock = game.Settlement.GameTime.Time;
        game.RunFor(30);
        // Exact equality shows that game time stands still while the dialog waits.
        Assert.Equal(clock, game.Settlement.GameTime.Time);
        Assert.Equal(SettlementPhase.Landing, game.Settlement.SettlementPhase);

        game.Press("OK");

        Assert.Equal(SettlementPhase.Resource, game.Settlement.SettlementPhase);
        Assert.Contains(game.Settlement.GameLog, entry => entry.LogId == "NxtPhs" && entry.Param2 == "2");
        Assert.True(AdHandler.IsInitialized);
        // Loading the colony again shows that the new phase reached the save file.
        game.Restart(pIsKilled: true).RunUntilPlaying();
        Assert.Equal(SettlementPhase.Resource, game.Settlement.SettlementPhase);
    }

    [Fact]
    public void The_last_phase_begins_with_the_days_since_landing()
    {
        using var game = TestGame.InPhase(SettlementPhase.Autonomy, pAtItsEnd: true);
        game.RunFor(11);

        // Part days are cut off: 12.9 days must read "After 12 days".
        var days = (int)Math.Floor(game.Settlement.GetDaysAfterLanding());
        Assert.True(game.Shows($"After {days} days"));
        Assert.False(game.Shows("#days"));
    }
}
