/*
 * Checks how the client loads, saves and backs up its colony file and its file of known
 * settlements, with real files in a test folder. Tests either put files in place in the callback
 * of TestGame.Start, before the game runs, or take a ready colony from TestGame.InPhase; then they
 * step the game and look at the folder, the log and the dialogs. Prepared saves derive from GOOD,
 * which Damage, Renamed and WithImpossible turn into variants. The game speed, GameTime.RTFactor,
 * is static and changes when a colony is read from XML, so code here that reads one directly puts
 * the speed back.
 */
using System.Runtime.InteropServices;
using System.Xml.Linq;
using Tarq.Client.Testing;

namespace Tarq.Client.Tests;

/// <summary>The save file, its history copies, and what happens when they are damaged or cannot be written.</summary>
public sealed class SaveFileTests
{
    /// <summary>
    /// Several tests compare files with this text character by character. The empty static
    /// constructor below matters: without it the runtime may fill the field as late as its first
    /// read, which in many tests lies inside the Start callback, while another game is being
    /// started.
    /// </summary>
    private static readonly string GOOD = TestGame.SavedColony(SettlementPhase.Resource);

    // Made before any test starts its game, since making it needs a host of its own.
    static SaveFileTests() { }

    /// <summary>
    /// Each name must be a case in Damage, which throws on an unknown one.
    /// </summary>
    public static TheoryData<string> Damages => ["cut short", "edited", "empty", "wrong root"];

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_save_gives_way_to_its_newest_good_copy(string pDamage)
    {
        // A higher number means a newer copy. Number 7 is the newest but edited, so 6 must win; 5
        // is sound but older, which shows that the search runs from new to old. The one ending in
        // x has no number and must not be taken for a copy.
        using var game = TestGame.Start(folder =>
        {
            TestGame.WriteSave(folder, Damage(GOOD, pDamage));
            TestGame.WriteSave(folder, Damage(GOOD, "edited"), "Settlement_7.xml");
            TestGame.WriteSave(folder, Renamed(GOOD, "Good copy"), "Settlement_6.xml");
            TestGame.WriteSave(folder, Renamed(GOOD, "Older copy"), "Settlement_5.xml");
            TestGame.WriteSave(folder, Renamed(GOOD, "Not a copy"), "Settlement_x.xml");
        });
        game.RunUntilPlaying();

        Assert.Equal("Good copy", game.Settlement.Name);
        Assert.True(game.Logged("Settlement file"));
    }

    /// <summary>
    /// Each name must be a case in WithImpossible. Names that begin with "course" or "students"
    /// also make it add its prepared course to the colony, so a new case about courses has to keep
    /// one of these beginnings.
    /// </summary>
    public static TheoryData<string> ImpossibleValues =>
    [
        "speed NaN", "speed infinite", "speed below nothing", "speed of a billion",
        "latitude NaN", "longitude infinite", "latitude beyond the pole",
        "age below nothing", "age group of minus two billion", "a hundred thousand age groups",
        "course of an unknown type", "course that no academy teaches", "course of NaN days", "students below nothing",
        "game-log amount NaN", "health NaN", "stock NaN", "stock infinite",
        "building completion above 1", "research completion below 0", "unknown organisation",
        "game-log amount of minus two billion", "shipped essentials below nothing",
        "exploration finding of minus two billion",
    ];

    /// <summary>
    /// These saves carry a matching checksum, so the checksum cannot be what turns them down; the
    /// logged message confirms that the range check did.
    /// </summary>
    [Theory]
    [MemberData(nameof(ImpossibleValues))]
    public void A_save_with_a_value_out_of_range_gives_way_to_its_newest_good_copy(string pValue)
    {
        using var game = TestGame.Start(folder =>
        {
            TestGame.WriteSave(folder, WithImpossible(GOOD, pValue));
            TestGame.WriteSave(folder, Renamed(GOOD, "Good copy"), "Settlement_6.xml");
        });
        game.RunUntilPlaying().RunFor(11);

        Assert.Equal("Good copy", game.Settlement.Name);
        Assert.True(game.Logged("Settlement value out of range"));
        // Reading a save sets the static speed, so a rejected save could leave its NaN or 1e9
        // behind even though the colony itself came from the good copy.
        Assert.Equal(GameTime.DEFAULT_FACTOR, GameTime.RTFactor);
    }

    [Theory]
    [InlineData(SettlementPhase.Landing)]
    [InlineData(SettlementPhase.Industry)]
    [InlineData(SettlementPhase.Final)]
    public void A_colony_of_any_phase_passes_the_ranges_of_its_values(SettlementPhase pPhase)
    {
        // Reading the colony overwrites the static speed, which would otherwise leak into later
        // tests.
        var speed = GameTime.RTFactor;
        var saved = XmlUtils.GetObjectFromXml<Settlement>(TestGame.SavedColony(pPhase, pAtItsEnd: true))!;
        GameTime.RTFactor = speed;

        // There is nothing to assert: the test fails if reading the colony or either of these
        // checks throws. It guards against ranges so tight that they would turn down a genuine
        // colony.
        saved.VerifyChecksum();
        saved.VerifyValues();
    }

    [Fact]
    public void A_missing_save_gives_way_to_its_newest_copy()
    {
        // Just a numbered copy is written and no Settlement.xml, so the client has to look for
        // copies even when there is no main file to find damaged.
        using var game =
            TestGame.Start(folder => TestGame.WriteSave(folder, Renamed(GOOD, "Good copy"), "Settlement_2.xml"));
        game.RunUntilPlaying();

        Assert.Equal("Good copy", game.Settlement.Name);
    }

    [Fact]
    public void When_every_copy_is_damaged_the_player_chooses_a_new_colony_or_a_restore()
    {
        // The two files fail in different ways: the first is no longer well-formed XML, while the
        // second still parses but has a land value that its checksum does not match.
        using var game = TestGame.Start(folder =>
        {
            TestGame.WriteSave(folder, Damage(GOOD, "cut short"));
            TestGame.WriteSave(folder, Damage(GOOD, "edited"), "Settlement_1.xml");
        });
        game.RunFor(1);

        Assert.True(game.Client.IsSettlementFileCorrupted);
        // No colony may be put in place by the client itself, since that choice is left to the
        // player.
        Assert.Null(game.Client.Settlement);
        Assert.True(game.Logged("No backup settlement file could be loaded without error!"));
    }

    [Fact]
    public void A_save_keeps_the_old_file_as_its_newest_copy_and_drops_the_oldest_of_thirty()
    {
        using var game = TestGame.Start(folder =>
        {
            TestGame.WriteSave(folder, GOOD);
            // With copies 1 to 30 in place, the save turns the old main file into number 31 and
            // drops number 1, so the count stays at 30.
            for (var number = 1; number <= 30; number++)
                TestGame.WriteSave(folder, GOOD, $"Settlement_{number}.xml");
        });
        game.RunUntilPlaying();

        game.Client.SaveSettlement();

        var copies = Directory.GetFiles(Path.GetDirectoryName(game.SaveFile)!, "Settlement_*.xml");
        Assert.Equal(30, copies.Length);
        // The underscore in the name matters: 11 and 21 also end in "1.xml", but not in
        // "Settlement_1.xml".
        Assert.DoesNotContain(copies, copy => copy.EndsWith("Settlement_1.xml"));
        // ChangeExtension with null strips ".xml", which gives the path of Settlement_31.xml.
        // Equal text shows that the old file became the copy unaltered.
        Assert.Equal(GOOD, File.ReadAllText(Path.ChangeExtension(game.SaveFile, null) + "_31.xml"));
    }

    /// <summary>
    /// The two steps of a save that can fail: writing the new file under its ".tmp" name, and
    /// keeping the old file as a history copy.
    /// </summary>
    public static TheoryData<string> Obstacles => ["new file", "history copy"];

    [Theory]
    [MemberData(nameof(Obstacles))]
    public void A_save_that_fails_leaves_the_old_file_and_its_history_whole(string pObstacle)
    {
        using var game = TestGame.InPhase(SettlementPhase.Resource);
        // This save sets the state to preserve. The next history copy is then expected to be
        // number 2, which is where the second obstacle goes.
        game.Client.SaveSettlement();
        var folder = Path.GetDirectoryName(game.SaveFile)!;
        // Snapshot takes in every file whose name begins with "Settlement", so a leftover ".tmp"
        // file would show up as a difference too. The obstacle itself does not, because GetFiles
        // leaves out folders.
        var before = Snapshot(folder);

        // A folder where the file should go makes that step fail.
        Directory.CreateDirectory(pObstacle == "new file" ? game.SaveFile + ".tmp"
            : Path.Join(folder, "Settlement_2.xml"));
        // Play moves on a little, so that a file wrongly written by the second save can be told
        // from the first.
        game.RunFor(1);
        game.Client.SaveSettlement();

        Assert.Single(game.TakeErrors(), error => error.Contains("SaveSettlementData"));
        Assert.Equal(before, Snapshot(folder));
    }

    /// <summary>
    /// Time is counted in save intervals: the first one ends in a failure, the next passes quietly
    /// until its last 10 seconds, and the try at its end succeeds because the obstacle is gone by
    /// then.
    /// </summary>
    [Fact]
    public void A_lasting_save_failure_is_tried_again_only_after_the_save_interval()
    {
        using var game = TestGame.InPhase(SettlementPhase.Resource);
        Directory.CreateDirectory(game.SaveFile + ".tmp");
        game.RunFor(game.Client.SettlementSaveInterval);
        // TakeErrors also clears what it returns, so the later Assert.Empty calls speak just of
        // the time since this one.
        Assert.Single(game.TakeErrors());
        Assert.True(game.Shows("Your colony could not be saved"));

        // Stops 10 short of the interval, where a client that tried again in each frame would
        // already have logged more errors.
        game.Press("OK").RunFor(game.Client.SettlementSaveInterval - 10);
        Assert.Empty(game.TakeErrors());
        Assert.False(DialogBox.IsShowing);

        Directory.Delete(game.SaveFile + ".tmp");
        // LastSettlementSave is static, so it is read right before the last 10 seconds; a greater
        // value can then come from nothing but a save made in them.
        var before = Client.LastSettlementSave;
        game.RunFor(10);
        Assert.Empty(game.TakeErrors());
        Assert.True(Client.LastSettlementSave > before);
    }

    /// <summary>
    /// Pairs a trouble, as understood by Cause and Mend, with a piece of the text that the player
    /// must see for it.
    /// </summary>
    public static TheoryData<string, string> FolderTroubles => new()
    {
        { "read-only", "cannot be written to: it or its disk is read-only" },
        { "full", "The disk that holds the game's data folder is full" },
    };

    /// <summary>
    /// Follows a whole streak: the first failure gives a dialog and an error, later ones give
    /// warnings, a good save ends the streak, and a new failure gives a dialog and an error again.
    /// </summary>
    [Theory]
    [MemberData(nameof(FolderTroubles))]
    public void A_full_or_read_only_data_folder_is_told_once_a_streak_and_play_goes_on(string pTrouble, string pTold)
    {
        using var game = TestGame.InPhase(SettlementPhase.Resource);
        // No sponsor's message comes in between.
        AdHandler.Release();
        var interval = game.Client.SettlementSaveInterval;
        game.Client.SaveSettlement();
        var folder = Path.GetDirectoryName(game.SaveFile)!;
        using var disk = SmallDisk.Over(folder);
        // Taken after the disk is laid over the folder, so that this snapshot and the later one
        // both see the files through it.
        var before = Snapshot(folder);

        Cause(disk, pTrouble);
        game.RunFor(interval + 1);
        Assert.True(game.Shows(pTold));
        game.Host.AssertTidy();
        Assert.Single(game.TakeErrors(), error => error.Contains("SaveSettlementData"));

        var clock = game.Settlement.GameTime.Time;
        game.Press("OK").RunFor(3 * interval);
        Assert.False(DialogBox.IsShowing);
        Assert.Empty(game.TakeErrors());
        // Later failures of the streak are logged as warnings. Three intervals have passed, and
        // asking for two warnings leaves room for when exactly the tries fall.
        Assert.True(game.LoggedCount("[W]: SaveSettlementData") >= 2);
        // Play must not stall while saves fail. With an interval of 60 and a factor of 30, for
        // example, 3 * 60 * 30 = 5400 seconds of game time are due and at least 5130 must have
        // passed; there is no upper limit.
        Assert.InRange((game.Settlement.GameTime.Time - clock).TotalSeconds,
            3 * interval * GameTime.RTFactor * 0.95, double.MaxValue);
        Assert.Equal(before, Snapshot(folder));

        Mend(disk, pTrouble);
        var lastSave = Client.LastSettlementSave;
        game.RunFor(interval);
        Assert.True(Client.LastSettlementSave > lastSave);
        Assert.True(game.Logged("Saving works again"));

        // A good save ended the streak, so the next failure is told again.
        Cause(disk, pTrouble);
        game.RunFor(interval + 1);
        Assert.True(game.Shows(pTold));
        Assert.Single(game.TakeErrors());
    }

    [Fact]
    public void A_colony_in_a_read_only_data_folder_opens_and_plays_and_the_player_is_told_it_is_not_saved()
    {
        // The disk has to be laid over the folder before the game starts, and the folder is first
        // known inside the callback, so the variable lives out here.
        SmallDisk? disk = null;
        using var game = TestGame.Start(folder =>
        {
            // The order counts: the save goes onto the new disk, and must be written before the
            // disk turns read-only.
            disk = SmallDisk.Over(folder);
            TestGame.WriteSave(folder, GOOD);
            disk.MakeReadOnly();
        });
        // A using inside the callback would end before the game even runs. This variable takes
        // over the disposal instead and, being declared after the game, is disposed before it.
        using var unmounted = disk!;
        game.RunUntilPlaying();
        var clock = game.Settlement.GameTime.Time;

        game.RunFor(game.Client.SettlementSaveInterval + 1);
        Assert.True(game.Shows("cannot be written to"));
        game.Press("OK").RunFor(10);

        Assert.True(game.Settlement.GameTime.Time > clock);
        // The old save must come through the failed try unchanged.
        Assert.Equal(GOOD, File.ReadAllText(game.SaveFile));
    }

    [Fact]
    public void A_first_start_in_a_read_only_data_folder_plays_the_intro_and_founding_tells_the_player()
    {
        SmallDisk? disk = null;
        using var game = TestGame.Start(folder =>
        {
            disk = SmallDisk.Over(folder);
            // No save is written first, so the client finds an empty folder and takes the path of
            // a new player, intro included.
            disk.MakeReadOnly();
        });
        using var unmounted = disk!;

        game.RunFor(1).PlayIntro().RunFor(0.5);

        Assert.True(game.Shows("cannot be written to"));
        game.Press("OK").Press("OK").RunFor(10);
        Assert.True(game.Client.StartupComplete);
        // The game counts as started even though founding the colony could not leave a file
        // behind.
        Assert.False(File.Exists(game.SaveFile));
    }

    /// <summary>
    /// The flag says whether the client should read what stands in place of the save. A link as
    /// such is no reason to refuse: what counts is whether it leads to a plain file of a sane size.
    /// </summary>
    public static TheoryData<string, bool> NotPlainFiles => new()
    {
        { "pipe", false },
        { "link to an endless device", false },
        { "far too large", false },
        { "link to a good save", true },
    };

    [Theory]
    [MemberData(nameof(NotPlainFiles))]
    public void Only_a_plain_save_of_a_sane_size_is_read_or_kept_as_a_copy(string pKind, bool pIsRead)
    {
        var elsewhere = "";
        using var game = TestGame.Start(folder =>
        {
            TestGame.WriteSave(folder, Renamed(GOOD, "Good copy"), "Settlement_6.xml");
            // This name does not match "Settlement_*.xml", so the file is neither a candidate for
            // loading nor counted among the copies below.
            elsewhere = TestGame.WriteSave(folder, Renamed(GOOD, "Linked"), "Elsewhere.xml");
            PutInPlaceOfSave(Path.Join(folder, "SettlementData", "Settlement.xml"), pKind, elsewhere);
        });
        game.RunUntilPlaying();

        Assert.Equal(pIsRead ? "Linked" : "Good copy", game.Settlement.Name);
        game.Client.SaveSettlement();

        var copies = Directory.GetFiles(Path.GetDirectoryName(game.SaveFile)!, "Settlement_*.xml");
        // Settlement_6.xml is there from the start. A save that could be read becomes a second
        // copy when the colony is saved; a pipe, device or oversized file must not be kept, so one
        // copy remains.
        Assert.Equal(pIsRead ? 2 : 1, copies.Length);
        // Rules out an empty copy as well as one that took in the oversized file or part of the
        // endless device.
        Assert.All(copies, copy => Assert.InRange(new FileInfo(copy).Length, 1, GOOD.Length * 2));
        // Saving must replace the link itself and not write through it, so the file it led to
        // keeps its old text.
        Assert.Equal(Renamed(GOOD, "Linked"), File.ReadAllText(elsewhere));
    }

    [Fact]
    public void A_damaged_file_of_known_settlements_gives_an_empty_directory_and_the_colony_still_loads()
    {
        using var game = TestGame.Start(folder =>
        {
            TestGame.WriteSave(folder, GOOD);
            var known = Path.Join(folder, "KnownLocationsData", "TarqSettlements.xml");
            Directory.CreateDirectory(Path.GetDirectoryName(known)!);
            // The elements are never closed, so parsing this file fails.
            File.WriteAllText(known, "<TarqSettlements><TSs>");
        });
        game.RunUntilPlaying();

        Assert.Single(game.TakeErrors(), error => error.Contains("Tried to load locations"));
        Assert.Equal(SettlementPhase.Resource, game.Settlement.SettlementPhase);
        Assert.Empty(game.Client.KnownTarqSettlements.List);
    }

    /// <summary>
    /// Saving must not be skipped when nothing has changed: the list stays the same through all
    /// four rounds of the loop.
    /// </summary>
    [Fact]
    public void Every_save_of_the_known_settlements_writes_them_even_unchanged_and_keeps_three_copies()
    {
        using var game = TestGame.InPhase(SettlementPhase.Resource);
        var (client, path) = (game.Client, game.Client.KnownSettlementsFilePath);
        var ember = new TarqSettlement("Ember Reach", new(10, 20)) { Id = 55 };
        client.KnownTarqSettlements.AddOrReplaceTarqSettlement(ember);
        client.SaveKnownTarqSettlements();
        var (saves, copies) = (game.LoggedCount("Saved locations"), KnownCopies(path));

        for (var save = 1; save <= 4; save++)
        {
            // An old time stamp makes a rewrite visible even if the text is the same and the saves
            // follow each other too fast for the clock to tell them apart.
            File.SetLastWriteTimeUtc(path, DateTime.UnixEpoch);
            client.SaveKnownTarqSettlements();
            Assert.NotEqual(DateTime.UnixEpoch, File.GetLastWriteTimeUtc(path));
            Assert.Contains("Ember Reach", File.ReadAllText(path));
            // Each save adds one copy until there are three. Starting from one copy, the rounds
            // expect 2, 3, 3 and 3.
            Assert.Equal(Math.Min(copies + save, 3), KnownCopies(path));
        }
        Assert.Equal(saves + 4, game.LoggedCount("Saved locations"));
    }

    /// <summary>
    /// Five saves fall into a single frame: one by the report and four by the handler below. Each
    /// must be written in order with the list as it stood at that moment, and none may be dropped
    /// or merged.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Saves_of_the_known_settlements_within_a_catch_up_are_written_in_turn_and_each_told_once(
        bool pIsFailing)
    {
        using var game = TestGame.InPhase(SettlementPhase.Final);
        var (client, colony, path) = (game.Client, game.Settlement, game.Client.KnownSettlementsFilePath);
        client.SaveKnownTarqSettlements();
        var (before, saves) = (File.ReadAllText(path), game.LoggedCount("Saved locations"));
        // A folder in place of the temporary file makes each of the five writes fail.
        if (pIsFailing)
            Directory.CreateDirectory(path + ".tmp");

        // The report's own save, and more after it in the same pass, as reports in one long catch-up would make.
        var completed = colony.ActionWasCompleted;
        colony.ActionWasCompleted = action =>
        {
            // The game's own handler goes first, so the report's save is made before any Reach
            // settlement is added. The copies checked at the end depend on this order.
            completed?.Invoke(action);
            if (action is not ReportAction)
                return;
            for (var number = 1; number <= 4; number++)
            {
                client.KnownTarqSettlements.AddOrReplaceTarqSettlement(Reach(number));
                client.SaveKnownTarqSettlements();
            }
        };
        CatchUpWithReport(game, 60);
        Assert.False(colony.IsReporting());

        // Each is told of in a frame that finds it written, and only once.
        var told = pIsFailing ? "Tried to save locations" : "Saved locations";
        // Successes are counted on top of those logged before, while failures start from none,
        // hence saves + 5 against plain 5. The extra second of play that follows would bring out a
        // save told twice.
        game.Host.RunUntil(() => game.LoggedCount(told) == (pIsFailing ? 5 : saves + 5), "the saves to be told");
        game.RunFor(1);
        if (pIsFailing)
        {
            Assert.Equal(before, File.ReadAllText(path));
            // The first failure is an error and the other four are warnings, which makes up the
            // five.
            Assert.Single(game.TakeErrors(), error => error.Contains("Tried to save locations"));
            Assert.Equal(4, game.LoggedCount("[W]: Tried to save locations"));
            Assert.Equal(saves, game.LoggedCount("Saved locations"));
            Directory.Delete(path + ".tmp");
            return;
        }

        Assert.Equal(saves + 5, game.LoggedCount("Saved locations"));
        Assert.Contains("Reach 4", File.ReadAllText(path));
        // Sorted by number, because as text "10" would come before "9".
        var copies = Directory.GetFiles(Path.GetDirectoryName(path)!, "TarqSettlements_*.xml")
            .OrderBy(copy => int.Parse(Path.GetFileNameWithoutExtension(copy)["TarqSettlements_".Length..]))
            .Select(File.ReadAllText).ToList();
        // The five saves hold no Reach, then 1, then 1-2, 1-3 and 1-4. The last is the main file
        // and the three before it are the copies, oldest first: Reach 1 is in all three, Reach 2
        // in the last two, Reach 3 in the newest and Reach 4 in none.
        Assert.Equal([true, true, true], copies.Select(copy => copy.Contains("Reach 1")));
        Assert.Equal([false, true, true], copies.Select(copy => copy.Contains("Reach 2")));
        Assert.Equal([false, false, true], copies.Select(copy => copy.Contains("Reach 3")));
        Assert.DoesNotContain(copies, copy => copy.Contains("Reach 4"));
    }

    [Fact]
    public void A_quit_right_after_two_reports_in_a_row_leaves_the_second_ones_file_written_and_told()
    {
        using var game = TestGame.InPhase(SettlementPhase.Final);
        var (client, colony, path) = (game.Client, game.Settlement, game.Client.KnownSettlementsFilePath);
        // A directory large enough that its file takes a while to make and write.
        for (var number = 1000; number < 21_000; number++)
            client.KnownTarqSettlements.AddOrReplaceTarqSettlement(Reach(number));
        client.SaveKnownTarqSettlements();
        // Counted after the save that sets the test up, so that the difference taken later covers
        // just the two reports.
        var saves = game.LoggedCount("Saved locations");

        // Each report brings a settlement of its own.
        var (reports, completed) = (0, colony.ActionWasCompleted);
        colony.ActionWasCompleted = action =>
        {
            // Here the new settlement is added before the game's own handler runs, so that the
            // report's save already contains it.
            if (action is ReportAction)
                client.KnownTarqSettlements.AddOrReplaceTarqSettlement(Reach(++reports, "Report"));
            completed?.Invoke(action);
        };
        CatchUpWithReport(game, 30);
        // Gives the second report data to send; CatchUpWithReport asserts that a report can start.
        colony.Explorations.UnsentData = 1000;
        CatchUpWithReport(game, 30);
        Assert.Equal(2, reports);

        // No frame is run between the second report and the quit, so closing the game has to
        // finish any write still under way. The callback reads the file before the next start can
        // touch it.
        game.Restart(pWhileClosed: () =>
        {
            var written = File.ReadAllText(path);
            var told = game.LoggedCount("Saved locations") - saves;
            Assert.True(written.Contains("Report 1") && written.Contains("Report 2") && told == 2,
                $"told {told}, {written.Contains("Report 1")} {written.Contains("Report 2")} {written.Length}");
        });
        game.RunUntilPlaying();
        Assert.Contains(game.Client.KnownTarqSettlements.List, known => known.Name == "Report 2");
    }

    /// <summary>
    /// Each number gives a name and an id of its own, while the first coordinate cycles through 0
    /// to 79. The id ignores the name, so "Reach 1" and "Report 1" would share 101; the quit test
    /// avoids that by counting Reach from 1000.
    /// </summary>
    private static TarqSettlement Reach(int pNumber, string pName = "Reach") =>
        new($"{pName} {pNumber}", new(pNumber % 80, 0)) { Id = 100 + pNumber };

    /// <summary>Starts a report and runs the frame that catches up the days, the report's among them.</summary>
    private static void CatchUpWithReport(TestGame pGame, int pDays)
    {
        var colony = pGame.Settlement;
        Assert.True(ReportAction.CanStart(colony));
        ReportAction.Start(colony);
        var clock = colony.GameTime;
        // Sets the clock's real time back so that the next frame finds pDays of game time to make
        // up. With 86,400 seconds a day and a factor of 30, for example, 60 days come to 172,800
        // real seconds.
        clock.LastRealTime = clock.LatestRealTime =
            clock.LastRealTime.AddSeconds(-pDays * (double)GameTime.SECONDS_PER_DAY / GameTime.RTFactor);
        pGame.Host.Step();
        // The report must finish within that one frame, so pDays has to be longer than a report
        // takes.
        Assert.False(colony.IsReporting());
    }

    /// <summary>
    /// The underscore in the pattern keeps the main file and its temporary file out of the count.
    /// </summary>
    private static int KnownCopies(string pPath) =>
        Directory.GetFiles(Path.GetDirectoryName(pPath)!, "TarqSettlements_*.xml").Length;

    private static DateTime TestHostStart => Lib.Engine.Testing.TestHost.START_TIME.UtcDateTime;

    /// <summary>
    /// "wrong root" renames both the opening and the closing tag, so the text stays well-formed and
    /// fails for its root name alone. The space after "&lt;Settlement" keeps longer element names
    /// that begin the same way untouched.
    /// </summary>
    private static string Damage(string pSave, string pDamage) => pDamage switch
    {
        "cut short" => pSave[..(pSave.Length / 2)],
        "edited" => Edited(pSave),
        "empty" => "",
        "wrong root" => pSave.Replace("<Settlement ", "<Settlements ").Replace("</Settlement>", "</Settlements>"),
        _ => throw new ArgumentException(pDamage),
    };

    /// <summary>A player who gives the colony more land than it has licensed.</summary>
    private static string Edited(string pSave)
    {
        // The checksum in the save stays as it was and so no longer fits the land. WithImpossible
        // does the opposite and renews it.
        var document = XDocument.Parse(pSave);
        var land = document.Root!.Attribute("LndLic") ?? throw new InvalidDataException("No land in the save.");
        land.Value = "9999";
        return document.ToString();
    }

    /// <summary>The save with one value out of its range, and a checksum that matches all the same.</summary>
    private static string WithImpossible(string pSave, string pValue)
    {
        // Two speeds are kept apart: the one in force before the call, which is put back at the
        // end, and the one that reading the save has set, which goes into the new text unless a
        // case replaces it.
        var speed = GameTime.RTFactor;
        var colony = XmlUtils.GetObjectFromXml<Settlement>(pSave)!;
        var savedSpeed = GameTime.RTFactor;
        var ages = colony.Population.AgeGroups;
        // A course with ordinary values, of which a case spoils one. It joins the colony after the
        // switch, and just for the cases about courses and students.
        var course = new Course { Number = 9, CourseType = SettlerType.Technician, RemainingDays = 3 };
        switch (pValue)
        {
            case "speed NaN": savedSpeed = float.NaN; break;
            case "speed infinite": savedSpeed = float.PositiveInfinity; break;
            case "speed below nothing": savedSpeed = -30; break;
            case "speed of a billion": savedSpeed = 1e9f; break;
            case "latitude NaN": colony.Coord.Lat = float.NaN; break;
            case "longitude infinite": colony.Coord.Lon = float.NegativeInfinity; break;
            case "latitude beyond the pole": colony.Coord.Lat = 91; break;
            case "age below nothing": ages[0].Age = -1; break;
            case "age group of minus two billion": ages[0].Count = int.MinValue; break;
            // The entries differ in nothing but a first value from 0 to 89 and hold 0 as their
            // second, so it is their sheer number that must be turned down.
            case "a hundred thousand age groups": ages.AddRange(Enumerable.Range(0, 100_000).Select(Newborns)); break;
            case "course of an unknown type": course.CourseTypeByte = 120; break;
            case "course that no academy teaches": course.CourseType = SettlerType.Colonist; break;
            case "course of NaN days": course.RemainingDays = float.NaN; break;
            case "students below nothing": course.Students = [new SettlerGroup(SettlerType.Colonist, -5)]; break;
            case "game-log amount NaN": colony.GameLog[0].Amount = float.NaN; break;
            case "health NaN": colony.Population.Health = float.NaN; break;
            case "stock NaN": colony.MaterialStacks[0].Amount = float.NaN; break;
            case "stock infinite": colony.MaterialStacks[0].Amount = float.PositiveInfinity; break;
            case "building completion above 1": colony.Buildings[0].CompletionString = "1.5"; break;
            case "research completion below 0": colony.ResearchedTechs[0].Completion = -0.5f; break;
            case "unknown organisation": colony.OrganizationId = 99; break;
            case "game-log amount of minus two billion": colony.GameLog[0].Amount = int.MinValue; break;
            case "shipped essentials below nothing":
                colony.Shipments.Add(new Shipment(9, 3)
                {
                    StandardContent = new() { EssentialStacks = [new MaterialStack(MaterialType.Ess_Food, -1)] },
                });
                break;
            case "exploration finding of minus two billion":
                var exploration = new Exploration(ExplorationType.Explore5d, 9);
                exploration.Findings.Add(new MaterialStack(MaterialType.Res_Hydrogen, int.MinValue));
                colony.Explorations.List.Add(exploration);
                break;
            default: throw new ArgumentException(pValue);
        }

        if (pValue.StartsWith("course") || pValue.StartsWith("students"))
            colony.Courses.Add(course);

        // The speed is written from the static field, so it must be set before the checksum and
        // the text are made. The checksum in turn has to follow all changes to the colony, or the
        // save would be rejected for that and not for its value.
        GameTime.RTFactor = savedSpeed;
        colony.UpdateChecksum();
        var text = XmlUtils.GetXmlString(colony);
        GameTime.RTFactor = speed;
        return text;
    }

    private static AgeGroup Newborns(int pNumber) => new(pNumber % 90, 0);

    /// <summary>A copy that tells itself apart by its name, which the checksum does not cover.</summary>
    private static string Renamed(string pSave, string pName)
    {
        // ToString lays the XML out anew, so a file made this way should be compared with another
        // result of Renamed, not with GOOD.
        var document = XDocument.Parse(pSave);
        document.Root!.Attribute("Name")!.Value = pName;
        return document.ToString();
    }

    /// <summary>
    /// Nothing may exist at pPath yet, since neither a pipe nor a link can be created over an
    /// existing file.
    /// </summary>
    private static void PutInPlaceOfSave(string pPath, string pKind, string pElsewhere)
    {
        switch (pKind)
        {
            case "pipe":
                // The mode is 600 in octal: the owner may read and write. mkfifo returns 0 on
                // success. Opening such a pipe for reading normally waits for a writer, so a
                // client that tried would hang.
                Assert.Equal(0, MakePipe(pPath, 0b110_000_000));
                break;
            case "link to an endless device":
                File.CreateSymbolicLink(pPath, "/dev/zero");
                break;
            case "far too large":
                // Whitespace after the colony keeps it a sound document that only its size gives away.
                using (var file = new StreamWriter(pPath))
                {
                    file.Write(GOOD);
                    // The spaces alone exceed the read limit by one, whatever the length of GOOD.
                    file.Write(new string(' ', (int)FileUtils.READ_LIMIT_BYTES + 1));
                }

                break;
            case "link to a good save":
                File.CreateSymbolicLink(pPath, pElsewhere);
                break;
            default:
                throw new ArgumentException(pKind);
        }
    }

    /// <summary>
    /// mkfifo is a POSIX call, so the pipe case needs a Unix-like system.
    /// </summary>
    [DllImport("libc", EntryPoint = "mkfifo", SetLastError = true)]
    private static extern int MakePipe(string pPath, uint pMode);

    /// <summary>
    /// Any name other than "full" counts as read-only here and in Mend, without an exception, and
    /// both must be given the same name to undo each other.
    /// </summary>
    private static void Cause(SmallDisk pDisk, string pTrouble)
    {
        if (pTrouble == "full")
            pDisk.Fill();
        else
            pDisk.MakeReadOnly();
    }

    private static void Mend(SmallDisk pDisk, string pTrouble)
    {
        if (pTrouble == "full")
            pDisk.Empty();
        else
            pDisk.MakeWritable();
    }

    /// <summary>The save file and its history copies, by name.</summary>
    private static Dictionary<string, string> Snapshot(string pFolder) =>
        Directory.GetFiles(pFolder, "Settlement*").ToDictionary(path => Path.GetFileName(path), File.ReadAllText);
}
