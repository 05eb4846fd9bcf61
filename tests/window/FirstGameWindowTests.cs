using SkiaSharp;
using Tarq.Shared;
using Xunit.Abstractions;

namespace Tarq.Desktop.Tests;

/// <summary>
/// The built game played from its first start as a new player plays it, by mouse and keys in its real window, and
/// judged by what the window shows, what the game saves and what it logs.
/// </summary>
public sealed class FirstGameWindowTests(ITestOutputHelper pOutput) : IDisposable
{
    private const string NAME = "New Hope";
    private const string LATITUDE = "-20.5";
    private const string LONGITUDE = "33";

    /// <summary>The longest of the first researches, so that it still runs after the restart.</summary>
    private const string TECH = "Greenhouse";

    /// <summary>The entries of a landing colony, and where the research and its tech lie among them.</summary>
    private const int RESEARCH_ENTRY = 4;

    private const int TECH_BELOW_RESEARCH = 4;

    private readonly TemporaryFolder mHome = new();
    private readonly VirtualDisplay mDisplay = new();

    /// <summary>Where the pictures go: a folder of one's choice to look at them, else the test's own.</summary>
    private readonly string mPictures = Environment.GetEnvironmentVariable("FELDRUN_PLAY_PICTURES") ?? string.Empty;

    private string PictureFolder => Directory.CreateDirectory(mPictures == "" ? mHome["pictures"] : mPictures).FullName;

    private string SaveFile => Path.Join(mHome.Path, "Feldrun", "SettlementData", "Settlement.xml");

    public void Dispose()
    {
        mDisplay.Dispose();
        mHome.Dispose();
    }

    [Fact]
    public void A_new_player_founds_a_colony_starts_a_research_and_finds_it_running_after_a_restart()
    {
        var watch = System.Diagnostics.Stopwatch.StartNew();
        using (var game = new RunningGame(mDisplay, mHome.Path))
        {
            Recording(game, () =>
            {
                ChooseSponsor(game);
                FoundColony(game);
                StartResearch(game);
                OpenGlobeAndGrid(game);
                Resize(game, 1280, 720);
            });
            game.Close();
            AssertFreeOfErrors(game.LogText);
        }

        Assert.Equal(TechState.UnderResearch, ResearchInSave());
        pOutput.WriteLine($"The first game took {watch.Elapsed.TotalSeconds:0} s.");

        using (var game = new RunningGame(mDisplay, mHome.Path))
        {
            Recording(game, () =>
            {
                game.WaitUntil(() => game.LogText.Contains($"Loaded settlement from '{SaveFile}' - SUCCESS!"),
                    "the colony to load");
                var rows = AwaitEntries(game);
                Picture(game, "restarted");
                OpenTech(game, rows);
                game.WaitUntil(() => ProgressBelow(game.Look(), rows, TECH_BELOW_RESEARCH),
                    "the research to show its progress");
                Picture(game, "research-running");
            });
            game.Close();
            AssertFreeOfErrors(game.LogText);
        }

        Assert.Equal(TechState.UnderResearch, ResearchInSave());
        pOutput.WriteLine($"In all it took {watch.Elapsed.TotalSeconds:0} s.");
    }

    /// <summary>
    /// When the play goes wrong, what the window showed and what the game logged are kept with the pictures.
    /// </summary>
    private void Recording(RunningGame pGame, System.Action pPlay)
    {
        try
        {
            pPlay();
        }
        catch
        {
            Picture(pGame, "failure");
            File.WriteAllText(Path.Join(PictureFolder, "failure.log"), pGame.LogText);
            throw;
        }
    }

    /// <summary>Over the Earth a launch site is clicked, and its organisation confirmed.</summary>
    private void ChooseSponsor(RunningGame pGame)
    {
        pGame.WaitUntil(() => pGame.LogText.Contains("Intro started!"), "the intro");
        pGame.WaitUntil(() => !pGame.Look().IsFlat, "the Earth");

        // The Earth turns, so each try looks for the sites anew.
        pGame.WaitUntil(() =>
        {
            if (Sight.First(pGame.Look().Patches(Theme.CRITICAL), patch =>
                patch.IsRound && patch.Count > 20) is not { } site)
                return false;
            pGame.Click(site.Center);
            Thread.Sleep(200);
            return pGame.LogText.Contains("GlobeLocationVC.OnPointerClick");
        }, "a launch site that takes a click");

        var confirm = pGame.Await(sight => sight.Button, "the organisation to be confirmable");
        Picture(pGame, "sponsor");
        pGame.Click(confirm.Center);
    }

    /// <summary>Over Tarq the colony is named and placed by typing, and founded.</summary>
    private void FoundColony(RunningGame pGame)
    {
        var name = pGame.Await(sight => sight.Dialog is { } dialog
            ? Sight.First(sight.Patches(Theme.SUNKEN, dialog.Bounds), IsTextField) : null, "the landing-site dialog");
        Picture(pGame, "landing-site");
        pGame.Click(name.Center);
        mDisplay.Do("type", "--delay", 20, "--", NAME);
        mDisplay.Do("key", "Tab", "ctrl+a");
        mDisplay.Do("type", "--", LATITUDE);
        mDisplay.Do("key", "Tab", "ctrl+a");
        mDisplay.Do("type", "--", LONGITUDE);

        // Past the elevation map's toggle to the button that founds the colony.
        mDisplay.Do("key", "Tab", "Tab", "Return");
        pGame.WaitUntil(() => File.Exists(SaveFile), "the founded colony to be saved");

        // The landing site's dialog stands at the left and may still show for a frame after the save; the welcome
        // stands in the middle.
        var welcome = pGame.Await(sight => sight.Dialog is { } dialog && IsCentred(sight, dialog)
            && !sight.Patches(Theme.SUNKEN, dialog.Bounds).Any(IsTextField) ? sight.Button : null, "the welcome");
        Picture(pGame, "welcome");
        pGame.Click(welcome.Center);

        var saved = File.ReadAllText(SaveFile);
        Assert.Contains($"Name=\"{NAME}\"", saved);
        Assert.Contains($"<Coord Lat=\"{LATITUDE}\" Lon=\"{LONGITUDE}\" />", saved);

        bool IsTextField(Sight.Patch pPatch) => pPatch.Bounds.Width > 4 * pPatch.Bounds.Height && pPatch.Fill > 0.8f;

        static bool IsCentred(Sight pSight, Sight.Patch pDialog) =>
            Math.Abs(pDialog.Bounds.MidX - pSight.Size.Width / 2) < pSight.Size.Width / 20;
    }

    /// <summary>In the pane: "Research", the tech, its button, and yes.</summary>
    private void StartResearch(RunningGame pGame)
    {
        var rows = AwaitEntries(pGame);
        Picture(pGame, "colony");
        OpenTech(pGame, rows);
        var techRow = RowY(rows, TECH_BELOW_RESEARCH);
        var button = pGame.Await(sight => Sight.First(
            sight.Patches(Theme.RAISED, SKRectI.Create(0, (int)(techRow - sight.RowHeight / 2),
                sight.Size.Width / 2, (int)sight.RowHeight))
                .OrderByDescending(patch => patch.Bounds.Right),
            patch => patch.Bounds.Height > sight.RowHeight / 2 && patch.Bounds.Width < sight.RowHeight),
            "the research button of the tech");
        pGame.Click(button.Center);

        var yes = pGame.Await(sight => sight.Dialog is not null ? sight.Button : null, "the research dialog");
        Picture(pGame, "research-dialog");
        pGame.Click(yes.Center);
        pGame.WaitUntil(() => pGame.LogText.Contains($"Tech/{TECH}]"), "the research to start");
        pGame.WaitUntil(() => ProgressBelow(pGame.Look(), rows, TECH_BELOW_RESEARCH),
            "the research to show its progress");
    }

    /// <summary>
    /// A tap on the title bar folds the pane away to the globe; the bar's toggle then turns to the grid.
    /// </summary>
    private void OpenGlobeAndGrid(RunningGame pGame)
    {
        var sight = pGame.Look();
        pGame.Click(sight.Size.Width / 4, (int)sight.RowHeight);
        var toggle = pGame.Await(Toggle, "the globe with its bar below");
        pGame.WaitUntil(() => pGame.Look().Dialog is null, "the globe to settle");
        using (var globe = pGame.Screenshot())
        {
            Save(globe, "globe");
            var seen = new Sight(globe);
            Assert.False(seen.IsFlat, "The globe shows a flat colour.");
            Assert.NotEqual(seen.Pixel(seen.Size.Width / 2, seen.Size.Height / 2), seen.Pixel(2, 2));
        }

        pGame.Click(toggle.Center);
        var layout = pGame.Await(next => next.Dialog is not null ? next.Button : null, "the grid's layout dialog");
        Picture(pGame, "grid-layout");
        pGame.Click(layout.Center);
        pGame.WaitUntil(() => pGame.LogText.Contains("building models ("), "the grid's buildings");
        pGame.WaitUntil(() => pGame.Look().Dialog is null, "the grid to show");
        using var grid = pGame.Screenshot();
        Save(grid, "grid");
        Assert.False(new Sight(grid).IsFlat, "The grid shows a flat colour.");
    }

    /// <summary>The window is dragged to another size, and the bar follows it to its new edges.</summary>
    private void Resize(RunningGame pGame, int pWidth, int pHeight)
    {
        pGame.Resize(pWidth, pHeight);
        var toggle = pGame.Await(sight => sight.Size.Width == pWidth ? Toggle(sight) : null, "the bar at the new size");
        Assert.True(toggle.Bounds.Right > pWidth * 0.95, $"The bar's toggle stayed at {toggle.Bounds}.");
        Assert.True(toggle.Bounds.Bottom > pHeight * 0.95, $"The bar's toggle stayed at {toggle.Bounds}.");
        using var picture = pGame.Screenshot();
        Save(picture, "resized");
        Assert.False(new Sight(picture).IsFlat, "The resized window shows a flat colour.");
    }

    /// <summary>The view's toggle: the last raised button in the bar along the bottom.</summary>
    private static Sight.Patch? Toggle(Sight pSight)
    {
        var bar = SKRectI.Create(pSight.Size.Width / 2, (int)(pSight.Size.Height - 2 * pSight.RowHeight),
            pSight.Size.Width / 2, (int)(2 * pSight.RowHeight));
        return Sight.First(pSight.Patches(Theme.RAISED, bar).OrderByDescending(patch => patch.Bounds.Right),
            patch => patch.Bounds.Height > pSight.RowHeight / 2
                && Math.Abs(patch.Bounds.Width - patch.Bounds.Height) < 4);
    }

    /// <summary>Waits for the pane, free of dialogs, and gives the middles of its entries from the top.</summary>
    private static List<float> AwaitEntries(RunningGame pGame)
    {
        List<float> rows = [];
        pGame.WaitUntil(() =>
        {
            var sight = pGame.Look();
            return sight.Dialog is null && (rows = Entries(sight)).Count > RESEARCH_ENTRY;
        }, "the pane with its entries");
        return rows;
    }

    /// <summary>
    /// Each entry of the pane shows its icon in the accent colour at the left edge, in one or more pieces.
    /// </summary>
    private static List<float> Entries(Sight pSight)
    {
        var strip = SKRectI.Create(0, (int)pSight.RowHeight * 2, pSight.Size.Width / 20, pSight.Size.Height);
        var icons = new List<SKRectI>();
        foreach (var piece in pSight.Patches(Theme.ACCENT, strip).Where(patch => patch.Count > 10)
            .OrderBy(patch => patch.Bounds.Top))
        {
            if (icons.Count > 0 && piece.Bounds.Top < icons[^1].Top + pSight.RowHeight / 2)
                icons[^1] = SKRectI.Union(icons[^1], piece.Bounds);
            else
                icons.Add(piece.Bounds);
        }

        return [.. icons.Select(icon => icon.MidY + 0f)];
    }

    /// <summary>Opens the research, its available techs and the tech, each by a click that the game logs.</summary>
    private void OpenTech(RunningGame pGame, List<float> pRows)
    {
        var x = pGame.Size.Width / 8;
        AwaitClick(pGame, x, pRows[RESEARCH_ENTRY], "ResearchEntryController");
        AwaitClick(pGame, x, RowY(pRows, 1), "TechStateHC");
        AwaitClick(pGame, x, RowY(pRows, TECH_BELOW_RESEARCH), "TechHC");
        Assert.Contains($"HandleClick - TechHC - Tech: '{TECH}'", pGame.LogText);
    }

    private static void AwaitClick(RunningGame pGame, int pX, float pY, string pTaker)
    {
        var done = $"HandleClick - {pTaker} - DONE";
        var before = Count(pGame.LogText, done);
        pGame.Click(pX, (int)pY);
        pGame.WaitUntil(() => Count(pGame.LogText, done) > before, $"the {pTaker} to take the click");

        static int Count(string pLog, string pLine) => pLog.Split('\n').Count(line => line.Contains(pLine));
    }

    /// <summary>The middle of the row that many rows below the research entry.</summary>
    private static float RowY(List<float> pRows, int pBelow) =>
        pRows[RESEARCH_ENTRY] + pBelow * (pRows[RESEARCH_ENTRY] - pRows[0]) / RESEARCH_ENTRY;

    /// <summary>
    /// A research under way shows a thin bar in the accent colour along its row, growing from the left.
    /// </summary>
    private static bool ProgressBelow(Sight pSight, List<float> pRows, int pBelow)
    {
        var row = RowY(pRows, pBelow);
        var area = SKRectI.Create(0, (int)(row - pSight.RowHeight / 2), pSight.Size.Width / 2, (int)pSight.RowHeight);
        return pSight.Patches(Theme.ACCENT, area).Any(patch =>
            patch.Bounds.Height < pSight.RowHeight / 4 && patch.Bounds.Width >= patch.Bounds.Height);
    }

    private TechState? ResearchInSave()
    {
        using var host = new TestHost();
        GameDefs.LoadGameDef();
        using var reader = new StreamReader(SaveFile);
        var colony = XmlUtils.DeserializeFromXml<Settlement>(reader)
            ?? throw new InvalidDataException("The save holds no colony.");
        colony.VerifyChecksum();
        colony.InitAfterDeserialization();
        return colony.Techs.GetTech(TECH)?.State;
    }

    private static void AssertFreeOfErrors(string pLog)
    {
        Assert.NotEmpty(pLog);
        Assert.DoesNotContain(pLog.Split('\n'), line => line.Contains(" [E]: "));
    }

    private void Picture(RunningGame pGame, string pName)
    {
        using var picture = pGame.Screenshot();
        Save(picture, pName);
    }

    private void Save(SKBitmap pPicture, string pName)
    {
        Pictures.Save(pPicture, Path.Join(PictureFolder, pName + ".png"));
    }
}
