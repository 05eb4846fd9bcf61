using System.Text.RegularExpressions;
using System.Xml.Linq;
using Tarq.Shared;
using Tarq.Shared.Testing;
using Xunit.Abstractions;

namespace Tarq.Desktop.Tests;

/// <summary>The game killed outright at any moment around a save opens its colony whole at the next start.</summary>
public sealed partial class KillTests(ITestOutputHelper pOutput) : IDisposable
{
    private const int KILLS = 50;

    /// <summary>Every this many kills the colony first runs, so that its saves move on in game time.</summary>
    private const int PLAYING_EVERY = 5;

    private readonly TemporaryFolder mHome = new();
    private readonly VirtualDisplay mDisplay = new();

    private string DataFolder => Path.Join(mHome.Path, "Feldrun");

    private string SaveFile => Path.Join(DataFolder, "SettlementData", "Settlement.xml");

    private string LogPath => Path.Join(DataFolder, "Logs", "Log.log");

    private string LogText
    {
        get
        {
            var path = LogPath;
            if (!File.Exists(path))
                return "";
            using var reader =
                new StreamReader(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
            return reader.ReadToEnd();
        }
    }

    public void Dispose()
    {
        mDisplay.Dispose();
        mHome.Dispose();
    }

    [Fact]
    public void A_kill_at_any_moment_around_a_save_loses_no_finished_save()
    {
        WriteRunningColony();
        var lastFinished = GameTimeIn(SaveFile);
        var chance = new Random(20261229);
        var (finished, cut) = (0, 0);
        var quitting = TimeSpan.Zero;
        for (var kill = 0; kill <= KILLS; kill++)
        {
            using var game = new RunningGame(mDisplay, mHome.Path);
            game.WaitUntil(() => LogText.Contains("...GameTime.Time="), $"the colony to open after kill {kill}");
            var log = LogText;
            Assert.Contains($"Loaded settlement from '{SaveFile}' - SUCCESS!", log);
            Assert.True(log.Contains($"GameTime.Time={lastFinished},") || kill == 0,
                $"After kill {kill} the game did not open the colony of {lastFinished}:\n{log}");
            Assert.DoesNotContain(" [E]: ", log);
            if (kill == KILLS)
                break;

            if (kill % PLAYING_EVERY == 0)
                game.WaitUntil(() => LogText.Contains("Client.SelectLocation"), "the colony to run");
            Thread.Sleep(chance.Next(0, 500));

            // Quitting saves. The first quit shows how long that takes; the kills then fall before, during or after it.
            game.Signal("TERM");
            var watch = System.Diagnostics.Stopwatch.StartNew();
            if (kill == 0)
            {
                game.WaitUntil(() => LogText.Contains("SaveSettlementData to"), "the save on quitting");
                quitting = watch.Elapsed;
            }
            else
            {
                Thread.Sleep(chance.Next(0, (int)(quitting.TotalMilliseconds * 3)));
            }

            game.Kill();

            var onDisk = GameTimeIn(SaveFile);
            Assert.True(string.CompareOrdinal(onDisk, lastFinished) >= 0,
                $"Kill {kill} left a colony of {onDisk}, older than the finished save of {lastFinished}.");
            if (LogText.Contains("SaveSettlementData to"))
                finished++;
            else
                cut++;
            lastFinished = onDisk;

            // The next start begins a new log; until it does, the old one must not be read as its own.
            File.Delete(LogPath);
        }

        pOutput.WriteLine($"Quitting took {quitting.TotalMilliseconds:0} ms to save; "
            + $"{finished} kills fell after a finished save, {cut} before.");
        Assert.True(finished > 0, "No kill came late enough for a save to finish.");
    }

    /// <summary>
    /// A late colony whose clock runs fast, so that each save that follows play holds a later game time.
    /// </summary>
    private void WriteRunningColony()
    {
        using var host = new TestHost();
        GameDefs.LoadGameDef();
        var game = new Playthrough().PlayTo(SettlementPhase.Final);
        GameTime.RTFactor = 1000;
        game.Colony.GameTime.LastRealTime = TimeProvider.System.GetUtcNow().UtcDateTime;
        File.Copy(game.SaveTo(host.Folders.Data), Directories(SaveFile));
    }

    private static string Directories(string pFile)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(pFile)!);
        return pFile;
    }

    /// <summary>The game time of a save file, which must be whole.</summary>
    private static string GameTimeIn(string pSave)
    {
        var text = File.ReadAllText(pSave);
        _ = XDocument.Parse(text);
        return SavedGameTime().Match(text).Groups[1].Value;
    }

    [GeneratedRegex("<GameTime GT=\"([^\"]+)\"")]
    private static partial Regex SavedGameTime();
}
