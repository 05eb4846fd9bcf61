/*
 * Starts the game on prepared folders and settings and checks how it comes up: the title, the
 * first view, the clock, and the ways in which a start can fail. Most tests set something up, call
 * Restart and run until the game is playing; what must change between two runs is done in the
 * callback that Restart calls while the game is closed. Failed starts are judged by the static
 * App, which holds the quit request, the exit code and the reason. Settings are static too, so
 * they are written before the restart that should read them.
 */
using System.Text.RegularExpressions;
using Tarq.Client.Testing;

namespace Tarq.Client.Tests;

public sealed partial class StartupTests
{
    [Fact]
    public void A_saved_colony_opens_under_its_title_and_then_runs()
    {
        // The callback gets the data folder before the game starts, so the save is already there
        // when the client looks for one.
        using var game =
            TestGame.Start(folder => TestGame.WriteSave(folder, TestGame.SavedColony(SettlementPhase.Resource)));
        game.RunFor(1);

        Assert.True(game.Shows("Feldrun"));
        Assert.False(game.Client.StartupComplete);
        Assert.Equal(RenderMode.Tarq, game.Client.RenderMode);

        // One second has passed, so this stops half a second before the end of the title. The next
        // second ends half a second after it.
        game.RunFor(TITLE_SPAN - 1.5);
        Assert.False(game.Client.StartupComplete);
        game.RunFor(1);

        Assert.True(game.Client.StartupComplete);
        Assert.False(game.Shows("Feldrun"));
        Assert.Equal(SettlementPhase.Resource, game.Settlement.SettlementPhase);
    }

    [Fact]
    public void A_stalled_frame_under_the_title_does_not_cut_it_short()
    {
        using var game =
            TestGame.Start(folder => TestGame.WriteSave(folder, TestGame.SavedColony(SettlementPhase.Resource)));
        game.RunFor(1);

        // The first frames over a new globe can take seconds on a slow machine.
        game.Host.Skip(TimeSpan.FromSeconds(TITLE_SPAN));
        // The skipped time is as long as the whole title. If it counted, the title would be gone
        // by now.
        Assert.True(game.Shows("Feldrun"));

        // A full span after the stall is enough, whatever share of it the first second had used
        // up.
        game.RunFor(TITLE_SPAN);
        Assert.True(game.Client.StartupComplete);
    }

    /// <summary>
    /// Zero, infinity and 1e38 must all fall back to the device's scale, here 1. The last is a
    /// finite float, so a check for infinity alone would let it through.
    /// </summary>
    [Theory]
    [InlineData(1.25f, 1.25f)]
    [InlineData(0f, 1f)]
    [InlineData(float.PositiveInfinity, 1f)]
    [InlineData(1e38f, 1f)]
    public void The_colony_opens_at_the_stored_ui_scale_or_else_at_the_devices_own(float pStored, float pShown)
    {
        using var game = TestGame.InPhase(SettlementPhase.Resource);
        Settings.UiScale = pStored;

        game.Restart().RunUntilPlaying();

        var canvas = game.Client._UiCanvas!;
        Assert.Equal(pShown, canvas.UiScale);
        // The width in scaled units shrinks as the scale grows: 1920 / 1.25 gives 1536, and a
        // scale of 1 leaves 1920.
        Assert.Equal(1920 / pShown, canvas.PixelSize.X / canvas.ScaleFactor, 0.01);
    }

    [Fact]
    public void Without_any_language_the_game_says_why_and_ends()
    {
        using var shipped = new TemporaryFolder();
        // Links everything shipped except the texts, so the only thing wrong with this folder is
        // its lack of languages.
        foreach (var entry in new DirectoryInfo(Path.Join(AppContext.BaseDirectory, "content")).GetFileSystemInfos())
        {
            if (entry.Name != "Texts")
                File.CreateSymbolicLink(shipped[entry.Name], entry.FullName);
        }
        // The folder and its list exist but the list names no language, which is a different case
        // from a missing folder.
        Directory.CreateDirectory(shipped["Texts"]);
        File.WriteAllText(Path.Join(shipped["Texts"], "_.ldir"), "<Languages />");

        var game = TestGame.Start(pShippedFolder: shipped.Path);
        game.Host.RunUntil(() => App.IsQuitRequested, "the game to end");

        Assert.Contains("no language could be read", Assert.Single(game.TakeErrors()));
        Assert.Equal(1, App.ExitCode);
        Assert.Equal($"Feldrun cannot start: no language could be read from '{shipped["Texts"]}'. The log file "
            + $"'{game.LogFile}' tells more.", App.FailureReason);
        // Without a language every text shows as its key, which the game's own check would take for a fault.
        game.Host.Dispose();
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Only_a_start_that_broke_off_falls_back_to_the_safe_view_settings(bool pBrokeOff, bool pIsKept)
    {
        using var game = TestGame.InPhase(SettlementPhase.Resource);
        // A start that went through has cleared the flag. Setting it again below therefore
        // imitates a start that never got that far.
        Assert.False(Settings.AppStartOngoing);
        (Settings.ShowElevationMap, Settings.ViewOnStart) = (true, ViewOnStart.Tarq);
        // The two view settings above differ from the safe ones, false and Details, so a fallback
        // can be seen in both.
        Settings.AppStartOngoing = pBrokeOff;

        game.Restart().RunUntilPlaying();

        Assert.Equal(pIsKept, Settings.ShowElevationMap);
        Assert.Equal(pIsKept ? ViewOnStart.Tarq : ViewOnStart.Details, Settings.ViewOnStart);
        // Cleared in both cases, or the next start would fall back as well.
        Assert.False(Settings.AppStartOngoing);
    }

    [Fact]
    public void The_dashboard_as_first_view_over_the_globe_shows_at_once()
    {
        using var game = TestGame.InPhase(SettlementPhase.Resource);
        (Settings.ViewOnStart, Settings.LastRenderModeGrid) = (ViewOnStart.Dashboard, false);

        // The grid test below runs for the same 1.5 seconds, so the two differ only in the render
        // mode that was stored.
        game.Restart().RunUntilPlaying().RunFor(1.5);

        Assert.Equal(RenderMode.Tarq, game.Client.RenderMode);
        Assert.True(DialogBox.IsShowing);
        Assert.IsType<DashboardPanel>(DialogBox.CustomPanel);
    }

    [Fact]
    public void The_dashboard_as_first_view_over_the_grid_waits_until_the_grid_is_built()
    {
        using var game = TestGame.InPhase(SettlementPhase.Resource);
        (Settings.ViewOnStart, Settings.LastRenderModeGrid) = (ViewOnStart.Dashboard, true);

        game.Restart().RunUntilPlaying().RunFor(1.5);
        // Also holds when no panel or another dialog is showing; it rules out the dashboard alone.
        Assert.IsNotType<DashboardPanel>(DialogBox.CustomPanel);

        game.Press("OK");
        // Waits for the panel itself and not for a fixed time, so no assumption is made about how
        // long the grid takes to build.
        game.Host.RunUntil(() => DialogBox.CustomPanel is DashboardPanel, "the dashboard");
        Assert.Equal(RenderMode.Grid, game.Client.RenderMode);
    }

    [Fact]
    public void Game_time_passes_while_playing_and_while_the_game_is_closed()
    {
        using var game = TestGame.InPhase(SettlementPhase.Resource).RunFor(1);
        var start = game.Settlement.GameTime.Time;

        game.RunFor(60);
        var played = game.Settlement.GameTime.Time - start;
        // Allows 5 percent either way, which is the game time of 57 to 63 real seconds.
        Assert.InRange(played.TotalSeconds, 60 * GameTime.RTFactor * 0.95, 60 * GameTime.RTFactor * 1.05);

        var beforeClosing = game.Settlement.GameTime.Time;
        game.Restart(TimeSpan.FromHours(2)).RunUntilPlaying().RunFor(1);

        var away = game.Settlement.GameTime.Time - beforeClosing;
        // One percent of two hours is 72 seconds, which leaves room for the start and the extra
        // second of play.
        Assert.InRange(away.TotalHours, 2 * GameTime.RTFactor * 0.99, 2 * GameTime.RTFactor * 1.01);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Closing_the_game_keeps_the_last_minute_of_play(bool pIsKilled, bool pIsKept)
    {
        using var game = TestGame.InPhase(SettlementPhase.Resource);
        game.RunFor(50);
        // The clock after the restart is held against this one. Within a game minute of it the
        // play counts as kept, as after a normal close; a killed game must come back a minute or
        // more behind.
        var played = game.Settlement.GameTime.Time;

        game.Restart(pIsKilled: pIsKilled).RunUntilPlaying();

        // The save keeps game time to the minute.
        Assert.Equal(pIsKept, game.Settlement.GameTime.Time > played.AddMinutes(-1));
    }

    /// <summary>
    /// Pairs of a definition file, without its extension, and a kind of damage that Damage knows.
    /// </summary>
    public static TheoryData<string, string> BrokenDefinitions => new()
    {
        { "TechDefs", "missing" },
        { "TechDefs", "cut short" },
        { "TechDefs", "wrong root" },
        { "TechDefs", "bad number" },
        { "TechDefs", "entity bomb" },
        { "OrganizationDefs", "wrong root" },
        { "BuildingDefs", "bad number" },
        { "ExplorationDefs", "cut short" },
    };

    [Theory]
    [MemberData(nameof(BrokenDefinitions))]
    public void A_start_whose_definitions_fail_ends_with_its_error_and_leaves_every_file_of_the_player_as_it_was(
        string pFile, string pDamage)
    {
        using var game = TestGame.InPhase(SettlementPhase.Resource);
        // Puts a current save on disk, so the failing start has something of the player's that it
        // could spoil.
        game.Client.SaveSettlement();
        var researched = game.Settlement.ResearchedTechs.Count;
        // The folders of the undamaged build, put back for the last start.
        var build = game.Host.Folders;
        Dictionary<string, string>? before = null;

        game.Restart(pWhileClosed: () =>
        {
            // Taken after the game has closed, so whatever closing writes already belongs to the
            // state that must survive.
            before = Snapshot(game.DataFolder);
            // Only a copy of the content is damaged, so the other tests still find the shipped
            // files whole.
            game.UseCopyOfContent(folder => Damage(Path.Join(folder, pFile + ".xml"), pDamage));
        }).RunFor(TITLE_SPAN + 2);

        // This start never reaches play, which is why the restart above runs for a fixed time, two
        // seconds longer than the title.
        Assert.Contains(game.TakeErrors(), error => error.Contains($"Loaded '/GameDef/{pFile}.xml' - "));
        Assert.True(App.IsQuitRequested);
        Assert.Equal(1, App.ExitCode);
        Assert.Equal($"Feldrun cannot start: its definition file '{game.Host.Folders.Shipped}/GameDef/{pFile}.xml' is "
            + $"damaged. The log file '{game.LogFile}' tells more.", App.FailureReason);
        Assert.False(game.Client.StartupComplete);
        // Without a colony in the client, the quit that follows has none to write over the
        // player's save.
        Assert.Null(game.Client.Settlement);

        // The quit that the failed start asked for, and then a start on the mended definitions.
        Dictionary<string, string>? after = null;
        // The second snapshot is taken once the failed game has closed, and before the good start
        // can write anything. The folders are swapped in the same step, so this start reads the
        // undamaged definitions.
        game.Restart(pWhileClosed: () => (after, game.Host.Folders) = (Snapshot(game.DataFolder), build))
            .RunUntilPlaying();
        // Compares paths and contents, so a file that was added, removed or changed fails the
        // test.
        Assert.Equal(before, after);
        Assert.Equal(researched, game.Settlement.ResearchedTechs.Count);
    }

    /// <summary>
    /// Spoils one definition file in place. The root element is taken to have the name of the file,
    /// as TechDefs in TechDefs.xml.
    /// </summary>
    private static void Damage(string pPath, string pDamage)
    {
        var text = File.ReadAllText(pPath);
        var root = Path.GetFileNameWithoutExtension(pPath);
        switch (pDamage)
        {
            case "missing":
                // Returns at once, as the write at the end would create the file again.
                File.Delete(pPath);
                return;
            case "cut short":
                text = text[..(text.Length / 2)];
                break;
            case "wrong root":
                // Only the opening tag is renamed and the closing one keeps its name, so the two
                // no longer match. The tag is found only if it has no attributes.
                text = text.Replace($"<{root}>", "<Misspelt>");
                break;
            case "bad number":
                // Changes just the first match, so a single attribute such as "12" becomes "1,5e"
                // and the rest of the file stays valid.
                text = BadNumber().Replace(text, "=\"1,5e\"", 1);
                break;
            case "entity bomb":
                // Each entity repeats the one below it ten times, so e9 stands for 10 to the power
                // of 9 copies of a four-letter word, some 4 billion characters from a few lines of
                // text.
                var entities = string.Concat(Enumerable.Range(1, 9).Select(level =>
                    $"<!ENTITY e{level} \"{string.Concat(Enumerable.Repeat($"&e{level - 1};", 10))}\">"));
                // Cuts off the XML declaration, which the file must have, and puts the document
                // type in its place. The reference goes right behind the opening root tag, so a
                // parser that expands entities meets it at once.
                text = $"<!DOCTYPE {root} [<!ENTITY e0 \"bomb\">{entities}]>"
                    + text[(text.IndexOf("?>") + 2)..].Replace($"<{root}>", $"<{root}>&e9;");
                break;
            default:
                // A misspelt kind of damage fails here and does not pass as a test on an intact
                // file.
                throw new ArgumentException(pDamage);
        }

        File.WriteAllText(pPath, text);
    }

    /// <summary>Every file of the data folder but the log, by path.</summary>
    private static Dictionary<string, string> Snapshot(string pFolder) =>
        Directory.GetFiles(pFolder, "*", SearchOption.AllDirectories)
            .Where(path => !path.Contains($"{Path.DirectorySeparatorChar}Logs{Path.DirectorySeparatorChar}"))
            .ToDictionary(path => Path.GetRelativePath(pFolder, path), File.ReadAllText);

    /// <summary>
    /// Matches attribute values made of digits alone; a sign or a decimal point keeps a value from
    /// matching.
    /// </summary>
    [GeneratedRegex("=\"[0-9]+\"")]
    private static partial Regex BadNumber();

    /// <summary>
    /// Taken from the client, so the waits in these tests follow when the length of the title
    /// changes.
    /// </summary>
    private const double TITLE_SPAN = Client.TITLE_WAITING_SECONDS;
}
