using System.Diagnostics;
using Tarq.Client.Testing;
using Tarq.Shared;
using Tarq.Shared.Testing;

namespace Tarq.Bench;

/// <summary>
/// The figures of the simulation and the interface, from the real client on the headless host with its log on.
/// </summary>
internal static class Simulation
{
    private const int MONTH_DAYS = 900;
    private const int LONG_DAYS = 9_000;
    private const int SINGLE_DAYS = 30;
    private const int IDLE_ATTEMPTS = 5;

    public static IEnumerable<(string, double)> Measure(string pSaved, int pRuns)
    {
        // The first catch-up also compiles the code it runs.
        CatchUp(pSaved, MONTH_DAYS);
        var month = new List<double>();
        var monthSettlers = new List<double>();
        var growth = new List<double>();
        var longSettlers = new List<double>();
        var day = new List<double>();
        var save = new List<double>();
        var paints = new List<double>();
        for (var run = 0; run < pRuns; run++)
        {
            var (shortTime, shortSettlers) = CatchUp(pSaved, MONTH_DAYS);
            month.Add(shortTime);
            monthSettlers.Add(shortSettlers);
            var (longTime, settlers) = CatchUp(pSaved, LONG_DAYS);
            growth.Add(longTime / shortTime);
            longSettlers.Add(settlers);
            day.Add(OneDay(pSaved));
            using var game = Open(pSaved);
            save.Add(Time(game.Client.SaveSettlement));
            paints.Add(IdlePaints(game));
        }

        return [("catchup.month.ms", Median.Of(month)), ("catchup.month.settlers", Median.Of(monthSettlers)),
            ("catchup.growth", Median.Of(growth)), ("catchup.long.settlers", Median.Of(longSettlers)),
            ("catchup.day.ms", Median.Of(day)), ("save.ms", Median.Of(save)), ("idle.paints", Median.Of(paints))];
    }

    private static TestGame Open(string pSaved)
    {
        var game = TestGame.Start(folder => TestGame.WriteSave(folder, pSaved));
        game.RunUntilPlaying();
        game.RunFor(2);
        return game;
    }

    /// <summary>
    /// Milliseconds until a colony that was away so many game days has caught up, and its settlers then. Left alone
    /// for years a colony dies on the way, and the time would be that of an empty one; so it is kept alive as in the
    /// whole games of the tests, by the scripted player, who looks in every ten days. Only the catching up is timed.
    /// </summary>
    private static (double Milliseconds, int Settlers) CatchUp(string pSaved, int pDays)
    {
        using var game = Open(pSaved);
        var player = new ScriptedPlayer(game.Settlement);
        var watch = new Stopwatch();
        for (var day = 0; day < pDays; day += Playthrough.DAYS_BETWEEN_VISITS)
        {
            player.Visit();
            watch.Start();
            CatchUp(game, Playthrough.DAYS_BETWEEN_VISITS);
            watch.Stop();
        }
        return (watch.Elapsed.TotalMilliseconds, game.Settlement.GetSettlerCount());
    }

    /// <summary>Milliseconds of one day's pass of the living colony: the median of single days a visit apart.</summary>
    private static double OneDay(string pSaved)
    {
        using var game = Open(pSaved);
        var player = new ScriptedPlayer(game.Settlement);
        var days = new List<double>();
        for (var sample = 0; sample < SINGLE_DAYS; sample++)
        {
            player.Visit();
            days.Add(Time(() => CatchUp(game, 1)));
        }
        return Median.Of(days);
    }

    /// <summary>As if the colony had been away that many game days: frames run until it has caught up.</summary>
    private static void CatchUp(TestGame pGame, int pDays)
    {
        var clock = pGame.Settlement.GameTime;
        clock.LastRealTime =
            clock.LastRealTime.AddSeconds(-pDays * (double)GameTime.SECONDS_PER_DAY / GameTime.RTFactor);
        // Away, not a clock set back: nothing after the anchor has been played yet.
        clock.LatestRealTime = clock.LastRealTime;
        while (clock.GetSecondsElapsedGT() > GameTime.SECONDS_PER_DAY)
            pGame.Host.Step();
    }

    /// <summary>
    /// Areas painted in a frame in which nothing changed, after one more frame to settle. The pane's clock shows the
    /// game's minutes, which pass every two seconds: a pair of frames in which any text that shows changed is no
    /// measure of a still screen, and the next pair is taken instead.
    /// </summary>
    private static double IdlePaints(TestGame pGame)
    {
        pGame.Host.Paint();
        for (var attempt = 0; attempt < IDLE_ATTEMPTS; attempt++)
        {
            var shown = pGame.Host.Texts();
            pGame.Host.Step();
            pGame.Host.Paint();
            pGame.Host.Step();
            var painted = pGame.Host.Paint().Count;
            if (pGame.Host.Texts().SequenceEqual(shown))
                return painted;
        }

        throw new InvalidOperationException("Something changed in every frame.");
    }

    private static double Time(System.Action pAction)
    {
        var watch = Stopwatch.StartNew();
        pAction();
        return watch.Elapsed.TotalMilliseconds;
    }
}
