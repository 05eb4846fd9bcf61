using System.Diagnostics;
using Tarq.Client.Testing;

namespace Tarq.Client.Tests;

/// <summary>One game at a time on a data folder: a second would save its copy of the colony over the first's.</summary>
public sealed class DataFolderLockTests
{
    private static readonly string SAVED = TestGame.SavedColony(SettlementPhase.Resource);

    [Fact]
    public void A_start_on_a_folder_that_another_game_holds_touches_no_file_and_says_why_it_ends()
    {
        FileStream? held = null;
        Dictionary<string, string>? before = null;
        var game = TestGame.Start(folder =>
        {
            TestGame.WriteSave(folder, SAVED);
            held = new FileStream(LockPath(folder), FileMode.CreateNew, FileAccess.ReadWrite, FileShare.None);
            before = Everything(folder);
        });
        using (held)
        {
            game.Host.RunUntil(() => App.IsQuitRequested, "the game to end");
            game.Host.RunFor(1);

            Assert.Equal((1, Client.ALREADY_RUNNING), (App.ExitCode, App.FailureReason));
            Assert.Null(Client.Instance?.Settlement);
            Assert.Equal(before, Everything(game.DataFolder));
        }

        // It wrote no log for the game's own check to read.
        game.Host.Dispose();
    }

    [Fact]
    public void A_lock_left_by_a_game_that_was_killed_is_taken_again_at_once()
    {
        using var game = TestGame.Start(folder =>
        {
            TestGame.WriteSave(folder, SAVED);
            using var killed = Process.Start("flock", ["--exclusive", LockPath(folder), "sleep", "600"]);
            Assert.True(SpinWait.SpinUntil(() => IsHeld(folder), TimeSpan.FromSeconds(20)), "The lock was not taken.");
            killed.Kill(entireProcessTree: true);
            killed.WaitForExit();
        });

        game.RunUntilPlaying();

        Assert.Equal(0, App.ExitCode);
        Assert.True(IsHeld(game.DataFolder));
    }

    [Fact]
    public void A_folder_that_takes_no_lock_is_told_of_once_in_the_log_and_the_game_plays_on()
    {
        using var game = TestGame.Start(folder =>
        {
            TestGame.WriteSave(folder, SAVED);
            Directory.CreateDirectory(LockPath(folder));
        });

        game.RunUntilPlaying().RunFor(11);

        Assert.Equal(1, game.LoggedCount("takes no lock"));
    }

    private static string LockPath(string pFolder) => Path.Join(pFolder, Client.DATA_LOCK_FILE_NAME);

    private static bool IsHeld(string pFolder)
    {
        using var attempt = FolderLock.Take(pFolder, Client.DATA_LOCK_FILE_NAME);
        return attempt.State == FolderLockState.HeldElsewhere;
    }

    /// <summary>
    /// Every file and folder below the folder, with its time of writing and its content; that of the held lock file,
    /// which cannot be read, by its length.
    /// </summary>
    private static Dictionary<string, string> Everything(string pFolder) =>
        Directory.GetFileSystemEntries(pFolder, "*", SearchOption.AllDirectories).ToDictionary(
            path => Path.GetRelativePath(pFolder, path),
            path => $"{File.GetLastWriteTimeUtc(path):O} " + (path == LockPath(pFolder) ? $"{new FileInfo(path).Length}"
                : File.Exists(path) ? File.ReadAllText(path) : "/"));
}
