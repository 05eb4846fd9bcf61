using System.Text.RegularExpressions;
using Tarq.Shared.Testing;

namespace Tarq.Client.Testing;

/// <summary>
/// The real client on the headless host, worked with real pointer events. Disposing it fails the test on any error
/// entry of the client's log, any text key that shows without its text and any icon that could not be found, unless
/// the test took them.
/// </summary>
public sealed partial class TestGame : IDisposable
{
    /// <summary>The intro's animations run this much faster, so that a test need not sit through them.</summary>
    private const float INTRO_SPEED = 8;

    private static readonly Dictionary<(SettlementPhase, bool), string> sSavedColonies = [];

    private int mLogLinesRead;

    private TestGame(TestHost pHost) => Host = pHost;

    public TestHost Host { get; }

    public Client Client => Client.Instance ?? throw new InvalidOperationException("No client runs.");

    public Settlement Settlement =>
        Client.Settlement ?? throw new InvalidOperationException("No settlement is current.");

    public string DataFolder => Host.Folders.Data;

    public string SaveFile => Client.SettlementFilePath;

    public string LogFile => Path.Join(DataFolder, "Logs", "Log.log");

    /// <summary>
    /// Starts the game on empty folders, or on what <paramref name="pPrepare"/> has put into the data folder.
    /// </summary>
    /// <param name="pShippedFolder">What the game ships, when not the content that the build put beside the
    /// tests.</param>
    public static TestGame Start(Action<string>? pPrepare = null, string? pShippedFolder = null)
    {
        var game = new TestGame(new TestHost(pShippedFolder));
        pPrepare?.Invoke(game.DataFolder);
        game.Launch();
        return game;
    }

    /// <summary>A colony that has just reached the phase, or, at its end, is offered the next one.</summary>
    public static TestGame InPhase(SettlementPhase pPhase, bool pAtItsEnd = false)
    {
        var saved = SavedColony(pPhase, pAtItsEnd);
        var game = Start(folder => WriteSave(folder, saved));
        game.RunUntilPlaying();
        return game;
    }

    /// <summary>
    /// The save file's text of a colony in the phase. Made once, on a host of its own, before any game starts.
    /// </summary>
    public static string SavedColony(SettlementPhase pPhase, bool pAtItsEnd = false)
    {
        if (sSavedColonies.TryGetValue((pPhase, pAtItsEnd), out var saved))
            return saved;

        using var host = new TestHost();
        GameDefs.LoadGameDef();
        var game = new Playthrough().PlayTo(pPhase);
        if (pAtItsEnd)
            PlayUntilTheNextPhaseIsOffered(game);
        return sSavedColonies[(pPhase, pAtItsEnd)] = File.ReadAllText(game.SaveTo(host.Folders.Data));
    }

    /// <summary>Writes a save file where the game looks for it.</summary>
    public static string WriteSave(string pDataFolder, string pText, string pName = "Settlement.xml")
    {
        var path = Path.Join(pDataFolder, "SettlementData", pName);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, pText);
        return path;
    }

    /// <summary>
    /// Has the game read its shipped files from a copy whose definitions <paramref name="pEdit"/> may change, from the
    /// next start on. The pictures are shared with the build's.
    /// </summary>
    public void UseCopyOfContent(Action<string> pEdit)
    {
        var build = Host.Folders.Shipped;
        var copy = Directory.CreateDirectory(Path.Join(Host.Folders.Cache, "content")).FullName;
        foreach (var entry in Directory.EnumerateFileSystemEntries(build))
        {
            var name = Path.GetFileName(entry);
            if (name != "GameDef")
                File.CreateSymbolicLink(Path.Join(copy, name), entry);
        }

        var definitions = Directory.CreateDirectory(Path.Join(copy, "GameDef")).FullName;
        foreach (var file in Directory.GetFiles(Path.Join(build, "GameDef")))
            File.Copy(file, Path.Join(definitions, Path.GetFileName(file)));
        pEdit(definitions);
        Host.Folders = Host.Folders with { Shipped = copy };
    }

    /// <summary>
    /// Plays the intro as a player does: a sponsor clicked on Earth, a site typed in, and the colony founded.
    /// <paramref name="pAtEachChoice"/> looks at the screen when each of the two choices shows.
    /// </summary>
    public TestGame PlayIntro(string pName = "New Hope", float pLatitude = -12.5f, float pLongitude = 40,
        System.Action? pAtEachChoice = null)
    {
        var site = OpenLandingSite(pAtEachChoice);
        Host.Type(site.SettlementNameInputField, pName);
        Host.Type(site.LatitudeInputField, $"{pLatitude}");
        Host.Type(site.LongitudeInputField, $"{pLongitude}");
        Host.Step();
        Press("Found the colony");
        Host.RunUntil(() => !Client.IsShowingIntro, "the founding");
        Client.SpeedFactor = 1;
        Look();
        return this;
    }

    /// <summary>
    /// Plays the intro up to the landing-site dialog: a sponsor clicked on Earth and confirmed.
    /// <paramref name="pAtEachChoice"/> looks at the screen when each of the two choices shows.
    /// </summary>
    public ChooseLandingSitePanelController OpenLandingSite(System.Action? pAtEachChoice = null)
    {
        var intro = Client.Intro ?? throw new InvalidOperationException("The scene has no intro.");
        Client.SpeedFactor = INTRO_SPEED;
        Host.RunUntil(() => intro.Phase == IntroPhase.ChooseOrganization, "the organisation dialog");
        pAtEachChoice?.Invoke();
        var marker = intro.EarthLocationFolder.FindAll<GlobeLocationVC>()
            .First(each => each.ScreenPosition is { } position && Gui.WidgetAt(position) is null);
        Host.Click(marker.ScreenPosition!.Value);
        Press("Confirm");

        Host.RunUntil(() => intro.Phase == IntroPhase.ChooseLandingSite, "the landing-site dialog");
        pAtEachChoice?.Invoke();
        return intro.ChooseLandingSitePanel!;
    }

    /// <summary>Runs frames until the title has gone and the simulation runs.</summary>
    public TestGame RunUntilPlaying()
    {
        Host.RunUntil(() => Client.Instance is { StartupComplete: true }, "the simulation to start");
        return this;
    }

    public TestGame RunFor(double pSeconds)
    {
        Host.RunFor(pSeconds);
        return this;
    }

    /// <summary>Clicks the button or text that shows it, and then looks at the screen.</summary>
    public TestGame Press(string pShown)
    {
        Host.Click(pShown);
        Look();
        return this;
    }

    public bool Shows(string pPartOfText) => Host.Shows(pPartOfText);

    /// <summary>Quits the game as the window's close does, or kills it, lets time pass and starts it again.</summary>
    public TestGame Restart(TimeSpan pAway = default, bool pIsKilled = false, System.Action? pWhileClosed = null)
    {
        Look();
        Host.Restart(pAway, pIsKilled, pWhileClosed);
        mLogLinesRead = 0;
        Launch();
        return this;
    }

    /// <summary>The error entries logged since the last take; they then no longer fail the test.</summary>
    public List<string> TakeErrors()
    {
        Host.TakeErrors();
        var lines = ReadLog();
        var errors = lines.Skip(mLogLinesRead).Where(line => line.Contains(" [E]: ")).ToList();
        mLogLinesRead = lines.Count;
        return errors;
    }

    /// <summary>Whether the client's log has a line that contains the text.</summary>
    public bool Logged(string pText) => ReadLog().Exists(line => line.Contains(pText));

    public int LoggedCount(string pText) => ReadLog().Count(line => line.Contains(pText));

    public void Dispose()
    {
        try
        {
            Look();
            var errors = TakeErrors();
            Assert.True(errors.Count == 0, $"The client logged errors:\n{string.Join('\n', errors.Take(5))}");
        }
        finally
        {
            Host.Dispose();
        }
    }

    /// <summary>
    /// Fails on a text key that shows in place of its text, and on an icon that was asked for in vain.
    /// </summary>
    public void Look()
    {
        var keys = Host.Texts().Where(IsTextKey).ToList();
        Assert.True(keys.Count == 0, $"Text keys without a text show: {string.Join(", ", keys)}");
        var missing = Sprites.Missing.ToList();
        Assert.True(missing.Count == 0, $"Icons are missing: {string.Join(", ", missing)}");
    }

    private static void PlayUntilTheNextPhaseIsOffered(Playthrough pGame)
    {
        var isOffered = false;
        pGame.Colony.ProceededToNextGamePhase = (_, _) => isOffered = true;
        while (!isOffered && pGame.IsWorthPlaying())
            pGame.Visit();
    }

    private void Launch() => ClientScene.Create(App.Root);

    private List<string> ReadLog()
    {
        if (!File.Exists(LogFile))
            return [];

        using var reader =
            new StreamReader(new FileStream(LogFile, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        return [.. reader.ReadToEnd().Split('\n')];
    }

    private static bool IsTextKey(string pText) => TextKey().IsMatch(pText);

    [GeneratedRegex(@"^(CMLL\|.*|[A-Z][A-Za-z0-9]*(\.[A-Za-z0-9_]+)+)$")]
    private static partial Regex TextKey();
}
