/*
 * Starts the game as a separate process on a virtual X display and judges it from outside, by
 * window size, log, error output and exit code. xUnit builds a new instance for each test, so each
 * gets its own home folder and display. Where a start is expected to fail with a message box, the
 * launched process goes to EndAfterItsBox, which waits for the box, dismisses it and hands back
 * the error lines for the test to assert on.
 */
using System.Diagnostics;
using SkiaSharp;

namespace Tarq.Desktop.Tests;

public sealed class WindowTests : IDisposable
{
    /// <summary>
    /// FindWindow matches the whole quoted title, so this must equal the box's title exactly.
    /// </summary>
    private const string BOX_TITLE = "Feldrun cannot start";
    /// <summary>
    /// Bounds two waits separately: for the box to show, and for the exit once it is dismissed.
    /// </summary>
    private static readonly TimeSpan PATIENCE = TimeSpan.FromSeconds(60);

    private readonly TemporaryFolder mHome = new();
    private readonly VirtualDisplay mDisplay = new();

    public void Dispose()
    {
        mDisplay.Dispose();
        mHome.Dispose();
    }

    [Fact]
    public void The_window_opens_resizes_and_closes()
    {
        using var game = new RunningGame(mDisplay, mHome.Path);
        Assert.Equal(new SKSizeI(1600, 900), game.Size);

        game.Resize(720, 1100);
        using var picture = game.Screenshot();
        Assert.Equal(new SKSizeI(720, 1100), picture.Info.Size);

        game.Close();
    }

    [Fact]
    public void Without_a_sound_device_the_game_runs_silent_and_says_so_once_in_its_log()
    {
        // The audio's own library, looking for a card that no machine has.
        var noSound = new Dictionary<string, string?> { ["SDL_AUDIO_DRIVER"] = "alsa", ["ALSA_CARD"] = "NoSuchCard" };
        using var game = new RunningGame(mDisplay, mHome.Path, noSound);
        game.WaitUntil(() => game.LogText.Contains("the game runs silent"), "the speakers to be given up");

        game.Close();

        Assert.Equal("", game.ErrorOutput);
        // The wait above proves only that the line came; Single over the whole log, read after
        // closing, also rules out a second one.
        Assert.Single(game.LogText.Split('\n'), line => line.Contains("the game runs silent"));
    }

    [Fact]
    public void A_request_to_terminate_ends_the_game_in_order()
    {
        using var game = new RunningGame(mDisplay, mHome.Path);

        game.EndBy("TERM");
    }

    [Fact]
    public void Without_a_display_the_game_says_so_in_one_line()
    {
        using var game = RunningGame.Launch(pDisplay: null, mHome.Path);

        // Reads to the end of the stream before waiting, as a child blocked on a full pipe would
        // never exit.
        var lines = game.StandardError.ReadToEnd().Split('\n');
        game.WaitForExit();

        Assert.Equal(1, game.ExitCode);
        Assert.Single(lines, line => line.StartsWith("Feldrun needs a display"));
        Assert.DoesNotContain(lines, line => line.Contains("Exception"));
    }

    [Fact]
    public void A_second_start_on_the_same_colony_says_in_a_box_that_the_game_runs_and_leaves_the_first_alone()
    {
        using var first = new RunningGame(mDisplay, mHome.Path);
        first.WaitUntil(() => first.LogText.Contains("ATT:"), "the first game to be under way");
        var firstLog = first.LogText;

        var (lines, box) = EndAfterItsBox(RunningGame.Launch(mDisplay.Name, mHome.Path));

        Assert.Contains(Tarq.Client.Client.ALREADY_RUNNING, lines);
        Assert.True(box.Width > 200, $"The box is {box}.");
        // The first game may have logged more since, but what it had written before the second
        // start must still stand at the head.
        Assert.StartsWith(firstLog, first.LogText);
        Assert.Single(Directory.GetFiles(Path.Join(first.DataFolder, "Logs")));
        first.Close();
    }

    [Fact]
    public void A_start_whose_definitions_are_damaged_says_so_in_a_box_with_the_log_file()
    {
        using var build = new TemporaryFolder();
        // The damage goes into a copy, so the build output these tests run from stays whole.
        CopyFolder(AppContext.BaseDirectory, build.Path);
        var definitions = Path.Join(build.Path, "content", "GameDef", "MaterialDefs.xml");
        File.WriteAllText(definitions, "<Misspelt />");

        var (lines, _) = EndAfterItsBox(
            RunningGame.Launch(mDisplay.Name, mHome.Path, pProgram: Path.Join(build.Path, "Feldrun.dll")));

        var log = Path.Join(mHome.Path, "Feldrun", "Logs", "Log.log");
        // The lines are an array, so one whole trimmed line must equal this text, both paths
        // included.
        Assert.Contains($"Feldrun cannot start: its definition file '{definitions}' is damaged. The log file '{log}' "
            + "tells more.", lines);
    }

    /// <summary>
    /// Waits for the game's message box, looks at it, dismisses it as the player would and waits for the game to end
    /// with exit code 1. Gives the lines of its error output and where the box showed.
    /// </summary>
    private (string[] Lines, SKRectI Box) EndAfterItsBox(Process pGame)
    {
        using var game = pGame;
        // Drained from the start so that a full pipe cannot stall the game. The task completes
        // only when the stream closes, so its Result is read only after the game has exited.
        var errors = game.StandardError.ReadToEndAsync();
        try
        {
            var watch = Stopwatch.StartNew();
            (long Id, SKRectI Area)? box;
            while ((box = mDisplay.FindWindow(BOX_TITLE)) is null)
            {
                if (game.HasExited)
                    Assert.Fail($"The game ended without its box. {errors.Result}");
                Assert.True(watch.Elapsed < PATIENCE, "No box showed.");
                Thread.Sleep(50);
            }

            // The box draws itself a moment after it is mapped.
            Thread.Sleep(500);
            using (var picture = mDisplay.Capture(box.Value.Area))
            {
                KeepPicture(picture);
                Assert.True(DarkPixels(picture) > 200, "The box shows no text.");
            }

            // No window manager runs here to give the box the focus, so it is focused before the
            // key is sent.
            mDisplay.Do("windowfocus", box.Value.Id, "key", "Return");
            Assert.True(game.WaitForExit(PATIENCE), "The game did not end once its box was dismissed.");
            Assert.Equal(1, game.ExitCode);
            return (errors.Result.Split('\n', StringSplitOptions.TrimEntries), box.Value.Area);
        }
        finally
        {
            // Still running only if a check above threw; disposing a Process does not end it.
            if (!game.HasExited)
                game.Kill();
        }
    }

    /// <summary>
    /// Counts pixels whose three channels are all below 80: (79, 79, 79) counts, (80, 0, 0) does
    /// not.
    /// </summary>
    private static int DarkPixels(SKBitmap pPicture)
    {
        var count = 0;
        for (var y = 0; y < pPicture.Height; y++)
            for (var x = 0; x < pPicture.Width; x++)
                count += pPicture.GetPixel(x, y) is { Red: < 80, Green: < 80, Blue: < 80 } ? 1 : 0;
        return count;
    }

    /// <summary>With FELDRUN_BOX_PICTURES set to a folder, the box is left there to be looked at.</summary>
    private static void KeepPicture(SKBitmap pPicture)
    {
        if (Environment.GetEnvironmentVariable("FELDRUN_BOX_PICTURES") is not { } folder)
            return;
        // File.Create overwrites, so the folder keeps only the last box shown.
        using var file = File.Create(Path.Join(folder, "start-failure-box.png"));
        pPicture.Encode(file, SKEncodedImageFormat.Png, 100);
    }

    private static void CopyFolder(string pFrom, string pTo)
    {
        // Folders come first, since File.Copy creates none and would throw.
        foreach (var folder in Directory.GetDirectories(pFrom, "*", SearchOption.AllDirectories))
            Directory.CreateDirectory(Path.Join(pTo, Path.GetRelativePath(pFrom, folder)));
        foreach (var file in Directory.GetFiles(pFrom, "*", SearchOption.AllDirectories))
            File.Copy(file, Path.Join(pTo, Path.GetRelativePath(pFrom, file)));
    }
}
