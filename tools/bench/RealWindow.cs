using System.Buffers.Binary;
using System.Diagnostics;

namespace Tarq.Bench;

/// <summary>
/// The time from the built program's start to its title over a saved colony, in its real window on a virtual display.
/// </summary>
internal static class RealWindow
{
    private const int WIDTH = 1280, HEIGHT = 720;
    private static readonly TimeSpan PATIENCE = TimeSpan.FromSeconds(120);

    /// <summary>The first start, which fills the driver's shader cache, is not counted.</summary>
    public static IEnumerable<(string, double)> Measure(BenchFolders pFolders, string pSaved, int pRuns)
    {
        StartOnce(pFolders, pSaved);
        var startup = Enumerable.Range(0, pRuns).Select(_ => StartOnce(pFolders, pSaved)).ToList();
        return [("startup.ms", Median.Of(startup))];
    }

    private static double StartOnce(BenchFolders pFolders, string pSaved)
    {
        var home = BenchFolders.Home(pSaved);
        var screens = Directory.CreateTempSubdirectory("feldrun-screen-");
        using var server = BenchFolders.Display(WIDTH, HEIGHT, screens.FullName, out var display);
        try
        {
            var screen = Path.Join(screens.FullName, "Xvfb_screen0");
            var darkBefore = BrightPixels(screen);

            var program = Path.Join(AppContext.BaseDirectory, "Feldrun.dll");
            var start = new ProcessStartInfo("dotnet", [program]) { RedirectStandardError = true };
            pFolders.Prepare(start, display, home);
            var watch = Stopwatch.StartNew();
            using var game = Process.Start(start)!;
            var errors = game.StandardError.ReadToEndAsync();
            try
            {
                // The title is the one large block of light grey text in the left third of the screen, as soon as it
                // shows through the fade; the globe behind it is orange.
                while (BrightPixels(screen) < darkBefore + 2_000)
                {
                    if (game.HasExited || watch.Elapsed > PATIENCE)
                        throw new InvalidOperationException($"No title showed. {errors.Result}");
                    Thread.Sleep(10);
                }

                var toTitle = watch.Elapsed.TotalMilliseconds;
                if (Environment.GetEnvironmentVariable("FELDRUN_BENCH_SCREEN") is { } copy)
                    File.Copy(screen, copy, overwrite: true);
                return toTitle;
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

    /// <summary>
    /// The light grey pixels in the left third of the screen, read from the file in which the server keeps it.
    /// </summary>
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
                if (Math.Min(red, Math.Min(green, blue)) > 120
                    && Math.Max(red, Math.Max(green, blue)) - Math.Min(red, Math.Min(green, blue)) < 40)
                    count++;
            }
        }

        return count;

        int Field(int pIndex) => BinaryPrimitives.ReadInt32BigEndian(dump.AsSpan(pIndex * sizeof(int)));
    }
}
