using System.Buffers.Binary;
using System.Diagnostics;
using Tarq.Client.Testing;

namespace Tarq.Bench;

/// <summary>
/// The figures of the built program in its real window on a virtual display: the time from the process's start to
/// the title over a saved colony, and the peak resident memory once the colony has run.
/// </summary>
internal static class RealWindow
{
    private const int WIDTH = 1280, HEIGHT = 720;
    private static readonly TimeSpan PATIENCE = TimeSpan.FromSeconds(120);

    public static IEnumerable<(string, double)> Measure(string pSaved, int pRuns, double pRunSeconds)
    {
        var startup = new List<double>();
        var memory = new List<double>();
        for (var run = 0; run < pRuns; run++)
        {
            var (toTitle, peak) = StartOnce(pSaved, pRunSeconds);
            startup.Add(toTitle);
            memory.Add(peak);
        }

        return [("startup.ms", Median.Of(startup)), ("memory.mb", Median.Of(memory))];
    }

    private static (double, double) StartOnce(string pSaved, double pRunSeconds)
    {
        var home = Directory.CreateTempSubdirectory("feldrun-bench-");
        var screens = Directory.CreateTempSubdirectory("feldrun-screen-");
        using var server = Process.Start(new ProcessStartInfo("Xvfb",
            ["-displayfd", "1", "-screen", "0", $"{WIDTH}x{HEIGHT}x24", "-noreset", "-fbdir", screens.FullName])
        { RedirectStandardOutput = true })!;
        try
        {
            var display = $":{server.StandardOutput.ReadLine()}";
            TestGame.WriteSave(Path.Join(home.FullName, "Feldrun"), pSaved);
            var screen = Path.Join(screens.FullName, "Xvfb_screen0");
            var darkBefore = BrightPixels(screen);

            var program = Path.Join(AppContext.BaseDirectory, "Feldrun.dll");
            var start = new ProcessStartInfo("dotnet", [program]) { RedirectStandardError = true };
            start.Environment["DISPLAY"] = display;
            start.Environment["WAYLAND_DISPLAY"] = start.Environment["XDG_RUNTIME_DIR"] = null;
            start.Environment["XDG_DATA_HOME"] = home.FullName;
            start.Environment["XDG_CACHE_HOME"] = Path.Join(home.FullName, "cache");
            var watch = Stopwatch.StartNew();
            using var game = Process.Start(start)!;
            var errors = game.StandardError.ReadToEndAsync();
            try
            {
                // The title is the one large block of light grey text in the left third of the screen, as soon as it shows
                // through the fade; the globe behind it is orange.
                while (BrightPixels(screen) < darkBefore + 2_000)
                {
                    if (game.HasExited || watch.Elapsed > PATIENCE)
                        throw new InvalidOperationException($"No title showed. {errors.Result}");
                    Thread.Sleep(10);
                }

                var toTitle = watch.Elapsed.TotalMilliseconds;
                if (Environment.GetEnvironmentVariable("FELDRUN_BENCH_SCREEN") is { } copy)
                    File.Copy(screen, copy, overwrite: true);
                Thread.Sleep(TimeSpan.FromSeconds(pRunSeconds));
                var peak = PeakMegabytes(game.Id);
                return (toTitle, peak);
            }
            finally
            {
                game.Kill();
                game.WaitForExit();
            }
        }
        finally
        {
            server.Kill();
            server.WaitForExit();
            home.Delete(recursive: true);
            screens.Delete(recursive: true);
        }
    }

    /// <summary>The light grey pixels in the left third of the screen, read from the file in which the server keeps it.</summary>
    private static int BrightPixels(string pScreen)
    {
        const int BYTES_PER_ROW = 12, COLOUR_COUNT = 19, BYTES_PER_COLOUR = 12;
        byte[] dump;
        try
        {
            dump = File.ReadAllBytes(pScreen);
        }
        catch (IOException)
        {
            return 0;
        }

        if (dump.Length < 100)
            return 0;

        var firstPixel = Field(0) + Field(COLOUR_COUNT) * BYTES_PER_COLOUR;
        var count = 0;
        for (var y = HEIGHT / 4; y < HEIGHT * 3 / 4; y++)
        {
            var row = firstPixel + y * Field(BYTES_PER_ROW);
            for (var x = 0; x < WIDTH / 3; x++)
            {
                var pixel = row + x * 4;
                var (blue, green, red) = (dump[pixel], dump[pixel + 1], dump[pixel + 2]);
                if (Math.Min(red, Math.Min(green, blue)) > 120 && Math.Max(red, Math.Max(green, blue)) - Math.Min(red, Math.Min(green, blue)) < 40)
                    count++;
            }
        }

        return count;

        int Field(int pIndex) => BinaryPrimitives.ReadInt32BigEndian(dump.AsSpan(pIndex * sizeof(int)));
    }

    /// <summary>The most resident memory the process has held, as the kernel counts it.</summary>
    private static double PeakMegabytes(int pProcess)
    {
        var line = File.ReadLines($"/proc/{pProcess}/status").First(each => each.StartsWith("VmHWM:"));
        return double.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1]) / 1024;
    }
}
