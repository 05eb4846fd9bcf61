/*
 * Runs the built game as a process of its own, ends it by its close button or by a signal, and
 * starts it again on the same home folder. The two starts share only what lies on disk. Progress
 * is followed by polling the log for known texts, and the result is read from the save file, whose
 * game time must have moved on.
 */
using System.Text.RegularExpressions;
using Tarq.Client.Testing;
using Tarq.Shared;

namespace Tarq.Desktop.Tests;

/// <summary>
/// However the player ends the game, the colony keeps its last moments and opens again at the next start.
/// </summary>
public sealed partial class QuitTests : IDisposable
{
    private readonly TemporaryFolder mHome = new();
    private readonly VirtualDisplay mDisplay = new();

    private string DataFolder => Path.Join(mHome.Path, "Feldrun");

    /// <summary>
    /// Empty until the game has created its log, so that polling can begin as soon as the window is
    /// there.
    /// </summary>
    private string LogText => File.Exists(LogFile) ? File.ReadAllText(LogFile) : "";

    private string LogFile => Path.Join(DataFolder, "Logs", "Log.log");

    public void Dispose()
    {
        mDisplay.Dispose();
        mHome.Dispose();
    }

    [Theory]
    [InlineData("close")]
    [InlineData("TERM")]
    [InlineData("INT")]
    public void Ending_the_game_saves_the_colony_and_the_next_start_opens_it(string pEnd)
    {
        var save = TestGame.WriteSave(DataFolder, TestGame.SavedColony(SettlementPhase.Resource));
        // Read before the game starts, as the game writes to this same file.
        var saved = GameTimeIn(save);

        using (var game = new RunningGame(mDisplay, mHome.Path))
        {
            game.WaitUntil(() => LogText.Contains("Client.SelectLocation"), "the colony to run");
            // The saved colony is months behind; the clock catches up one game day per frame.
            game.WaitUntil(() => LogText.Contains("Settlement.Process"), "a processing pass");
            // Both ways wait for the process to end with exit code 0, so the save and the log are
            // final when they are read below.
            if (pEnd == "close")
                game.Close();
            else
                game.EndBy(pEnd);
        }

        Assert.True(GameTimeIn(save) > saved, $"The save still holds {saved}.");
        // The last such line counts, since the game may also have saved while it ran.
        Assert.EndsWith($"SaveSettlementData to '{save}'", LogText.Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Last(line => line.Contains("SaveSettlementData")));

        using (var game = new RunningGame(mDisplay, mHome.Path))
        {
            game.WaitUntil(() => LogText.Contains("Client.SelectLocation"), "the colony to open again");
            Assert.Contains($"Loaded settlement from '{save}' - SUCCESS!", LogText);
            game.Close();
        }
    }

    /// <summary>
    /// If the save holds no such element, the group is empty and Parse throws, so a damaged save
    /// fails the test.
    /// </summary>
    private static DateTime GameTimeIn(string pSave) =>
        DateTime.Parse(GameTime().Match(File.ReadAllText(pSave)).Groups[1].Value,
            System.Globalization.CultureInfo.InvariantCulture);

    [GeneratedRegex("<GameTime GT=\"([^\"]+)\"")]
    private static partial Regex GameTime();
}
