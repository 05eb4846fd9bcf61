/*
 * Checks how the static Settings class reads, defaults and stores its values through Preferences,
 * and when they reach the file on disk. Each test works in the folders of its own TestHost;
 * Restart plays the end of one run and the start of the next, after which LoadBoth reads the
 * settings anew. OnDisk reads the file itself, so tests can tell a value held in memory from one
 * already saved.
 */
using System.Runtime.Loader;
using System.Text.Json;

namespace Tarq.Client.Tests;

public sealed class SettingsTests : IDisposable
{
    private readonly TestHost mHost = new();

    private string StoreFile => Path.Join(mHost.Folders.Data, Preferences.FILE_NAME);

    [Fact]
    public void The_texts_hold_none_until_they_are_loaded()
    {
        // This process has loaded the settings long ago, so a fresh copy of the game's code is asked.
        var fresh = new AssemblyLoadContext("Unloaded settings", isCollectible: true);
        try
        {
            // The same assembly loaded into another context has separate types with their own
            // static fields. They cannot be reached through the Settings type compiled in here,
            // hence the reflection by name.
            var game = fresh.LoadFromAssemblyPath(typeof(Settings).Assembly.Location);
            var settings = game.GetType(typeof(Settings).FullName!)!;
            string[] texts =
            [
                nameof(Settings.Locale), nameof(Settings.PasswordHash), nameof(Settings.CryptoSeed),
                nameof(Settings.TarqServerAddress), nameof(Settings.GiftsAwaitingConfirmation),
                nameof(Settings.DebugLanguageUrl),
            ];

            Assert.All(texts, name => Assert.Null(settings.GetProperty(name)!.GetValue(null)));
        }
        finally
        {
            fresh.Unload();
        }
    }

    [Fact]
    public void A_first_run_writes_every_default_and_brings_it_to_disk_at_each_load()
    {
        // The early load stores just the two values listed below; the second load adds the rest,
        // bringing the file to 46 entries.
        Settings.LoadBeforeMLL();
        Assert.Equal(["DebugLanguageUrl", "Sound"], OnDisk().Keys.Order());

        Settings.Load();

        var stored = OnDisk();
        Assert.Equal(46, stored.Count);
        Assert.Equal(("1", "0", "15", "1", "0"), (stored["Sound"], stored["ShowGrid"], stored["GridCamElev"],
            stored["LogPhase"], stored["ViewOnStart"]));
        Assert.Equal(ViewLib.GetDefaultUiScale().ToString(System.Globalization.CultureInfo.InvariantCulture),
            stored["UIScale"]);
        Assert.Equal("", stored["TarqServerIp"]);
        Assert.Equal(MLL.DefaultDebugLanguageUrl, Settings.DebugLanguageUrl);
    }

    [Fact]
    public void A_later_run_reads_what_is_stored_and_writes_nothing()
    {
        LoadBoth();
        Settings.ShowSettlementNames = false;
        Settings.UiScale = 1.5f;
        Settings.ViewOnStart = ViewOnStart.Grid;
        Settings.LastRenderModeGrid = true;
        Settings.TarqServerAddress = "Tarq|A|0|10.0.0.1|8800";
        // Written past the Settings property, as 2 is neither of the stored forms 0 and 1. It
        // reads as false and must still be 2 on disk at the end, which shows that loading does not
        // tidy up stored values.
        Preferences.Set("Sound", 2);
        Settings.Save();
        // Taken after the save and before the restart, so an equal time later proves that neither
        // quitting nor loading wrote the file again.
        var written = File.GetLastWriteTimeUtc(StoreFile);

        mHost.Restart();
        LoadBoth();

        Assert.False(Settings.Sound);
        Assert.False(Settings.ShowSettlementNames);
        Assert.Equal(1.5f, Settings.UiScale);
        Assert.Equal(ViewOnStart.Grid, Settings.ViewOnStart);
        Assert.True(Settings.LastRenderModeGrid);
        Assert.Equal("Tarq|A|0|10.0.0.1|8800", Settings.TarqServerAddress);
        Assert.Equal(written, File.GetLastWriteTimeUtc(StoreFile));
        Assert.Equal("2", OnDisk()["Sound"]);
    }

    [Fact]
    public void A_change_is_stored_at_once_and_reaches_the_disk_when_saved()
    {
        LoadBoth();

        Settings.JumpToAffectedEntry = true;
        Settings.CameraDist = 2.5f;

        Assert.Equal(1, Preferences.GetInt("JumpToAffectedEntry"));
        Assert.Equal(2.5f, Preferences.GetFloat("CameraDist"));
        // The new value is in Preferences by now, but the file keeps the old 0 until Save is
        // called.
        Assert.Equal("0", OnDisk()["JumpToAffectedEntry"]);

        Settings.Save();

        Assert.Equal("1", OnDisk()["JumpToAffectedEntry"]);
    }

    [Fact]
    public void Credentials_go_to_disk_at_once_and_other_changes_when_the_game_quits()
    {
        LoadBoth();
        Settings.PasswordHash = "5E884898";
        Settings.HideHints = true;

        // A killed run gets no chance to save on the way out. The password hash survives because
        // setting it writes to disk at once, while HideHints falls back to false. The normal
        // restart further down does keep it.
        mHost.Restart(pIsKilled: true);
        LoadBoth();
        Assert.Equal("5E884898", Settings.PasswordHash);
        Assert.False(Settings.HideHints);

        Settings.HideHints = true;
        mHost.Restart();
        LoadBoth();
        Assert.True(Settings.HideHints);
    }

    /// <summary>
    /// The scale ends at its default in each case, as none of these values is acceptable for it.
    /// The camera distance accepts any finite number, so 12 and even 1E+38 stay, while Infinity,
    /// NaN and text that is no number become 1.
    /// </summary>
    [Theory]
    [InlineData("0", 0f)]
    [InlineData("-1.25", -1.25f)]
    [InlineData("Infinity", 1f)]
    [InlineData("1E+38", 1E+38f)]
    [InlineData("NaN", 1f)]
    [InlineData("12", 12f)]
    [InlineData("x1.5", 1f)]
    public void A_stored_scale_out_of_range_and_an_endless_number_take_their_default(
        string pStored, float pCameraDist)
    {
        // Stored as raw text straight in Preferences, because the typed properties could not hold
        // something like x1.5.
        Preferences.Set("UIScale", pStored);
        Preferences.Set("CameraDist", pStored);

        LoadBoth();

        Assert.Equal((ViewLib.GetDefaultUiScale(), pCameraDist), (Settings.UiScale, Settings.CameraDist));
    }

    public void Dispose() => mHost.Dispose();

    /// <summary>
    /// Keeps the order used at start-up in LibraryTest, where the early part is loaded before the
    /// rest.
    /// </summary>
    private static void LoadBoth()
    {
        Settings.LoadBeforeMLL();
        Settings.Load();
    }

    /// <summary>
    /// Gives an empty dictionary when nothing has been saved yet. Values come back as text whatever
    /// their type, so the tests compare with strings such as "1".
    /// </summary>
    private Dictionary<string, string> OnDisk() => File.Exists(StoreFile)
        ? JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllBytes(StoreFile))!
        : [];
}
