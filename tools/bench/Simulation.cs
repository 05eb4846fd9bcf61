using System.Diagnostics;
using Tarq.Client.Testing;
using Tarq.Shared;

namespace Tarq.Bench;

/// <summary>The figures of the simulation and the interface, from the real client on the headless host with its log on.</summary>
internal static class Simulation
{
    private const int MONTH_DAYS = 900;
    private const int LONG_DAYS = 9_000;
    private const int IDLE_ATTEMPTS = 5;

    public static IEnumerable<(string, double)> Measure(string pSaved, int pRuns)
    {
        // The first catch-up also compiles the code it runs.
        CatchUp(pSaved, MONTH_DAYS);
        var month = new List<double>();
        var growth = new List<double>();
        var save = new List<double>();
        var paints = new List<double>();
        for (var run = 0; run < pRuns; run++)
        {
            var shortTime = CatchUp(pSaved, MONTH_DAYS);
            month.Add(shortTime);
            growth.Add(CatchUp(pSaved, LONG_DAYS) / shortTime);
            using var game = Open(pSaved);
            save.Add(Time(game.Client.SaveSettlement));
            paints.Add(IdlePaints(game));
        }

        return [("catchup.month.ms", Median.Of(month)), ("catchup.growth", Median.Of(growth)),
            ("save.ms", Median.Of(save)), ("idle.paints", Median.Of(paints))];
    }

    private static TestGame Open(string pSaved)
    {
        var game = TestGame.Start(folder => TestGame.WriteSave(folder, pSaved));
        game.RunUntilPlaying();
        game.RunFor(2);
        return game;
    }

    /// <summary>Milliseconds until a colony that was away so many game days has caught up, one day per frame.</summary>
    private static double CatchUp(string pSaved, int pDays)
    {
        using var game = Open(pSaved);
        var clock = game.Settlement.GameTime;
        clock.LastRealTime = clock.LastRealTime.AddSeconds(-pDays * (double)GameTime.SECONDS_PER_DAY / GameTime.RTFactor);
        var watch = Stopwatch.StartNew();
        while (clock.GetSecondsElapsedGT() > GameTime.SECONDS_PER_DAY)
            game.Host.Step();
        return watch.Elapsed.TotalMilliseconds;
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
