using System.Diagnostics;
using System.Globalization;
using Tarq.Desktop;

namespace Tarq.Bench;

/// <summary>
/// Frame times at 1280 × 720 with the frame rate unbound, drawn by the real renderer in a real window, and the peak
/// resident memory of the real client once it has shown the globe and the grid. Each run is a process of its own; the
/// client's runs go through the program's own entry.
/// </summary>
internal static class WindowRun
{
    private const string FLOOR = "floor", GAME = "game";
    private static readonly TimeSpan PATIENCE = TimeSpan.FromMinutes(4);

    public static IEnumerable<(string, double)> Measure(BenchFolders pFolders, string pSaved, int pRuns)
    {
        var runs = Enumerable.Range(0, pRuns)
            .SelectMany(_ => RunOnce(pFolders, pSaved, FLOOR).Concat(RunOnce(pFolders, pSaved, GAME)))
            .ToList();
        return runs.GroupBy(figure => figure.Name).Select(figure =>
            (figure.Key, Median.Of(figure.Select(run => run.Value))));
    }

    /// <summary>The run in this process, which the display and folders in its environment were made for.</summary>
    public static int Run(string pSet)
    {
        var figures = new Dictionary<string, double>();
        if (pSet == FLOOR)
        {
            using var host = new DesktopHost("Feldrun");
            App.Start(host);
            FloorDirector.Create(App.Root, figures);
            host.Run([new GuiLayer(host.Gl)]);
        }
        else if (Tarq.Desktop.Program.Run(root => root.Add(new Node("Bench")).Attach(new GameDirector(figures))) != 0)
        {
            return 1;
        }

        foreach (var (name, value) in figures)
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{name} {value}"));
        return figures.Count > 0 ? 0 : 1;
    }

    private static IEnumerable<(string Name, double Value)> RunOnce(BenchFolders pFolders, string pSaved, string pSet)
    {
        var home = BenchFolders.Home(pSaved);
        var screens = Directory.CreateTempSubdirectory("feldrun-screen-");
        using var server = BenchFolders.Display(1920, 1080, screens.FullName, out var display);
        try
        {
            var bench = Path.Join(AppContext.BaseDirectory, "Tarq.Bench.dll");
            var start = new ProcessStartInfo("dotnet", [bench, "window", pSet])
            { RedirectStandardOutput = true, RedirectStandardError = true };
            pFolders.Prepare(start, display, home);
            start.Environment["FELDRUN_BENCH_SCREEN"] = Path.Join(screens.FullName, "Xvfb_screen0");
            using var run = Process.Start(start)!;
            var (output, errors) = (run.StandardOutput.ReadToEndAsync(), run.StandardError.ReadToEndAsync());
            if (!run.WaitForExit(PATIENCE))
            {
                run.Kill();
                throw new InvalidOperationException($"The {pSet} run did not end. {errors.Result}");
            }

            if (run.ExitCode != 0)
                throw new InvalidOperationException($"The {pSet} run failed. {errors.Result}");
            return [.. output.Result.Split('\n', StringSplitOptions.RemoveEmptyEntries)
                .Select(line => line.Split(' '))
                .Select(words => (words[0], double.Parse(words[1], CultureInfo.InvariantCulture)))];
        }
        finally
        {
            server.Kill();
            server.WaitForExit();
            home.Delete(recursive: true);
            screens.Delete(recursive: true);
        }
    }
}
