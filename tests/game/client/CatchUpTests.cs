using System.Runtime.CompilerServices;
using Tarq.Client.Testing;

namespace Tarq.Client.Tests;

/// <summary>
/// A colony last played ten real days ago, three hundred game days, catches up on its first frames. The colony and the
/// file it then saves are kept beside this test: a faster catch-up is the same catch-up, down to the last byte. After
/// a change that is meant to alter the simulation, write the expected file anew with
/// <c>FELDRUN_WRITE_EXPECTED_CATCHUP=1 dotnet test tests/game --filter CatchUpTests</c>, and read its difference.
/// </summary>
public class CatchUpTests
{
    private const int SEED = 20;
    private const int DAYS_AWAY = 300;
    private const string AWAY = "client/catchup/AwayColony.xml";
    private const string CAUGHT_UP = "client/catchup/AwayColony.caught-up.xml";

    [Fact]
    public void A_colony_away_for_months_catches_up_to_the_same_saved_file()
    {
        TypeLib.Random.Seed(SEED);
        var away = File.ReadAllText(Path.Join(AppContext.BaseDirectory, AWAY));
        using var game = TestGame.Start(folder => TestGame.WriteSave(folder, away));
        var before = XmlUtils.GetObjectFromXml<Settlement>(away)!.GameTime.Time;

        game.RunUntilPlaying().RunFor(1);
        game.Client.SaveSettlement();

        Assert.InRange((game.Settlement.GameTime.Time - before).TotalDays, DAYS_AWAY, DAYS_AWAY + 1);
        var saved = File.ReadAllBytes(game.SaveFile);
        if (Environment.GetEnvironmentVariable("FELDRUN_WRITE_EXPECTED_CATCHUP") == "1")
        {
            File.WriteAllBytes(SourcePath(CAUGHT_UP), saved);
            return;
        }

        var expected = File.ReadAllBytes(Path.Join(AppContext.BaseDirectory, CAUGHT_UP));
        Assert.True(expected.AsSpan().SequenceEqual(saved),
            "The colony saved after its catch-up differs from the expected file.");
    }

    [Theory]
    [InlineData(2, false)]
    [InlineData(10, true)]
    public void A_long_absence_is_told_of_in_the_frame_before_the_catch_up(int pRealDaysAway, bool pIsTold)
    {
        using var game = TestGame.InPhase(SettlementPhase.Resource);
        game.Restart(TimeSpan.FromDays(pRealDaysAway)).RunUntilPlaying();
        var (clock, settlement) = (game.Settlement.GameTime, game.Settlement);
        var (before, seen) = (clock.Time, false);

        for (var frame = 0; frame < 5 && clock.Time == before; frame++)
        {
            seen |= game.Shows("Catching up");
            if (seen)
                Assert.True(game.Shows($"Catching up {settlement.GetDaysToCatchUp():#,0} days…"));
            game.Host.Step();
        }

        Assert.Equal(pIsTold, seen);
        Assert.Equal(pIsTold, game.Logged("...caught up"));
        Assert.InRange(clock.GetSecondsElapsedGT(), 0, GameTime.SECONDS_PER_DAY);
        Assert.False(game.Shows("Catching up"));
    }

    /// <summary>A fixture's place in the source tree, where writing it anew puts it.</summary>
    private static string SourcePath(string pName, [CallerFilePath] string pSource = "") =>
        Path.Join(Path.GetDirectoryName(Path.GetDirectoryName(pSource)), pName);
}
