using System.Reflection;
using System.Text;
using Lib.LowLevelNet;

namespace Tarq.Client;

// The start routine: from an empty scene to a running colony, an intro or the choice after damaged saves.
public sealed partial class Client
{
    private const string LOG_FILE_NAME = "Log.log";
    private const int LOG_SIZE_MAX = 1_048_576;
    private const int TARGET_FRAME_RATE = 30;
    private const string TEXTS_FOLDER = "/Texts";
    public const string DATA_LOCK_FILE_NAME = "Feldrun.lock";

    /// <summary>What the player is told when the data folder is another running game's.</summary>
    public const string ALREADY_RUNNING =
        "Feldrun is already running with this colony. Switch to that game, or end it before starting again.";

    /// <summary>How long the start waits in all for languages from the web.</summary>
    private static readonly TimeSpan OUTSIDE_TEXTS_PATIENCE = TimeSpan.FromSeconds(4);

    private static readonly string APP_VERSION =
        typeof(Client).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "";

    protected override void OnStart()
    {
        if (Instance is not null)
        {
            Node.Destroy();
            return;
        }

        Instance = this;
        Views.Client = this;
        _ = RunStartup();
    }

    /// <summary>
    /// A failure that no step catches ends the start; the engine's log, which the logger captures, has it.
    /// </summary>
    private async Task RunStartup()
    {
        try
        {
            await StartUp();
        }
        catch (Exception failure)
        {
            EngineLog.Exception(failure);
        }
    }

    private async Task StartUp()
    {
        DataRoot = Device.Folders.Data;
        // Two games on one data folder would each save their own copy of the colony over the other's, and the second
        // would start the first one's log anew, so a start whose folder another game holds ends before it reads or
        // writes any file of the player's. The lock lasts as long as the application.
        var dataLock = FolderLock.Take(DataRoot, DATA_LOCK_FILE_NAME);
        if (dataLock.State == FolderLockState.HeldElsewhere)
        {
            App.QuitFailing(ALREADY_RUNNING);
            return;
        }

        App.Stopped += dataLock.Dispose;

        (SettlementDataExtensionTargeted, TarqSettlementsDataExtensionTargeted) =
            (SettlementDataExtensionUnencrypted, TarqSettlementsDataExtensionUnencrypted);
        BuildSettings.Load();
        EngineUtils.SmtpHost = BuildSettings.Current.SmtpHost;
        StartLogging();
        if (dataLock.Problem is { } lockProblem)
            Logger.Warning("The data folder '{0}' takes no lock ({1}); a second start on it is not kept out.",
                DataRoot, lockProblem);

        Chance.Seed(Clock.LocalNow.Millisecond);
        App.TargetFrameRate = TARGET_FRAME_RATE;
        ViewLib.InstallSprites();
        FillEntryStatics();
        PrepareTexts();

        Settings.LoadBeforeMLL();
        ActivateSetting(nameof(Settings.Sound), Settings.Sound);
        // However slow the language servers, the game starts after a few seconds with what has come by then.
        using var patience = new CancellationTokenSource(OUTSIDE_TEXTS_PATIENCE);
        await MLL.AddLanguagesFromUrl(
            BuildSettings.Current.CommunityLanguagesUrl, LanguageCreatorType.CommunityPublic, false, patience.Token);
        await MLL.AddLanguagesFromUrl(
            Settings.DebugLanguageUrl, LanguageCreatorType.CommunityDebug, false, patience.Token);
        if (MLL.GetLanguageInfos() is [])
        {
            EndForWantOfTexts();
            return;
        }

        Settings.Load();
        // The render-mode switches before the simulation starts lower the guard, so note now whether it was up.
        mDidLastStartBreakOff = Settings.AppStartOngoing;
        await MLL.SetActiveLanguage(Settings.Locale ?? MLL.GetBestSupportedLanguage(), patience.Token);
        LocalizeGui();

        InitDialogBox();
        GameDefs.Logger = Logger;
        GameDefs.LoadGameDef();
        // The application is ending. A colony read against missing definitions would be saved broken over the good
        // one, so the start stops here and no file of the player's is read or written.
        if (!GameDefs.IsLoaded)
            return;

        BuildNumber = LoadBuildNumber();

        FollowScreenShape();
        LoginServerAddress = new ServerAddress(
            "LoginServer", null, 0, BuildSettings.Current.LoginServerHost, LoginServerPort);
        LoadOrCreateKnownTarqSettlements();
        CreateGlobe();

        var isLoaded = LoadSettlement();
        SetRenderMode(RenderMode.Sun);
        FadeIn();
        _ = StartRoutine(AppTrackingTransparency(ChooseFirstRoad(isLoaded)));
    }

    /// <summary>Without a language the game has not one text to show, so it says why in plain words and ends.</summary>
    private static void EndForWantOfTexts()
    {
        var reason = $"Feldrun cannot start: no language could be read from '{Device.ShippedPath(TEXTS_FOLDER)}'.";
        Logger.Error(reason);
        Logger.QuitFailing(reason);
    }

    private static int LoginServerPort =>
        BuildSettings.Current.LoginServerPort > 0 ? BuildSettings.Current.LoginServerPort : LOGIN_SERVER_PORT;

    private void StartLogging()
    {
        Logger = new ClientLogger(this, LOG_FILE_NAME, LOG_SIZE_MAX);
        TypeLib.Logger = Logger;
        Logger.StartLogging();
        Logger.ResetTimer();
        Logger.Info("Starting 'Feldrun' v{0} using {1} running on {2} ({3}x{4})",
            APP_VERSION, App.Version, Device.Facts.OperatingSystem, Device.ScreenSize.X, Device.ScreenSize.Y);
    }

    private static void FillEntryStatics()
    {
        var library = ViewLib.Registered;
        EEStatics.Logger = Logger;
        EEStatics.TextColorNormal = library.TextColorNormal;
        EEStatics.TextColorWarning = library.TextColorWarning;
        EEStatics.TextColorConstraint = library.TextColorShortage;
        EEStatics.TextColorCritical = library.TextColorCritical;
        EEStatics.SelectedTint = library.SelectedTint;
        EEStatics.UnselectedTint = library.UnselectedTint;
        EEStatics.BlinkingInterval = library.BlinkingInterval;
        EEStatics.IconPathPrefix = ViewLib.IconPathPrefix;
    }

    private void PrepareTexts()
    {
        // A text that does not fit its figures (a downloaded pack can hold one) is no failure the player must see:
        // the text library tells of it once as a warning, and only the client logger's errors open a dialog.
        MLL.Init(Logger, TEXTS_FOLDER);
        // Without a colony there is no sponsor to name, and the texts keep "#org" as it is.
        MLL.AddParameterReplacer("#org", () => ViewLib.GetOrganizationMLLKey(
            (Settlement ?? throw new InvalidOperationException("No colony yet")).Organization.TechName,
            MLLKeyType.Name));
        MLL.AddParameterReplacer("#days", () => $"{(int)Math.Floor(Settlement?.GetDaysAfterLanding() ?? 0)}");
        MLL.AddParameterReplacer("#osn", () => Settlement?.Name ?? "");
        MLL.AddReplacer("²", "<size=0.6em><voffset=9>2</voffset></size>");
        MLL.AddReplacer("٪", "%");
        ViewLib.InitFormatter();
        MLL.AddLanguagesFromShippedFiles(TEXTS_FOLDER, LanguageCreatorType.OstrelGames);
    }

    /// <summary>A window has no sensor, so it lies or stands by its shape and follows every resize.</summary>
    private void FollowScreenShape()
    {
        OnOrientationChanged(Device.Orientation);
        App.FrameStarting += FollowResolution;
    }

    private void FollowResolution()
    {
        if (!IsDestroyed && Device.ScreenSize != ScreenResolution)
            ResolutionChanged(Device.ScreenSize);
    }

    private void CreateGlobe()
    {
        var planet = TarqVC ?? throw new InvalidOperationException("The client has no planet view.");
        Logger.InfoWithTime("Creating Tarq globe...");
        planet.InitVC(SelectLocation, null, IsCameraMovementAllowedByUser);
        planet.CreateGlobe(Settings.ShowElevationMap);
        TarqCam = planet.GetGlobeCam();
        PrepareTarqCamera();
        Logger.InfoWithTime("...DONE ({0})");
    }

    private SimpleCallback ChooseFirstRoad(bool pIsLoaded)
    {
        if (pIsLoaded)
            return () =>
            {
                SetRenderMode(RenderMode.Tarq);
                PreloadFirstGrid();
                ShowTitleScreen(StartSimulation);
            };

        return IsSettlementFileCorrupted ? ShowNewOrRestore : StartNewSettlement;
    }

    /// <summary>
    /// A start that goes back to the grid loads its height tiles while the title shows, so that building the grid
    /// does not wait for them.
    /// </summary>
    private void PreloadFirstGrid()
    {
        var isGridFirst = Settings.ViewOnStart == ViewOnStart.Grid
            || (Settings.ViewOnStart != ViewOnStart.Tarq && Settings.LastRenderModeGrid);
        if (isGridFirst && !Settings.AppStartOngoing && Settlement is { } settlement)
            TarqVC?.PreloadGrid(settlement.Coord);
    }

    /// <summary>The tracking-consent question exists only on one phone system; elsewhere it is one frame.</summary>
    public IEnumerable<Wait> AppTrackingTransparency(SimpleCallback pFollowOn)
    {
        Logger.Info("ATT: No query because the platform is not iOS.");
        yield return Wait.Frame;
        pFollowOn();
    }

    /// <summary>
    /// The title over the globe for a few seconds, then the player's own UI scale and the follow-on. Inside the intro
    /// the title returns to the intro's scale, so that the sponsor and the landing site are chosen at one scale.
    /// </summary>
    public void ShowTitleScreen(SimpleCallback pFollowOn)
    {
        ApplyUiScale(1, pStore: false);
        ShowTitle(true);
        StartRoutine(WaitOnTitle(pFollowOn));
    }

    /// <summary>
    /// Counts only the time the title was on the screen: the first frames over a new globe can stall for seconds,
    /// and a stalled frame counts as one short frame, so the player still sees the title for its whole span.
    /// </summary>
    private IEnumerable<Wait> WaitOnTitle(SimpleCallback pFollowOn)
    {
        var span = TITLE_WAITING_SECONDS / (SpeedFactor > 0 ? SpeedFactor : 1);
        for (var shown = 0.0; shown < span; shown += Clock.FrameSeconds)
            yield return Wait.Frame;
        ShowTitle(false);
        if (IsShowingIntro)
            ApplyIntroUiScale();
        else
            SetUiScale(Settings.UiScale);
        yield return Wait.Frame;
        pFollowOn();
    }

    private void ShowTitle(bool pIsShown)
    {
        if (_Title is not { } title)
            return;

        title.Block.IsActive = pIsShown;
        title.Rights.IsActive = pIsShown;
    }

    /// <summary>The build number is a serialised integer in a shipped text file.</summary>
    public int LoadBuildNumber()
    {
        try
        {
            var text = File.ReadAllText(Device.ShippedPath(BuildNumberPath));
            var number = XmlUtils.DeserializeFromXml<int>(
                new StringReader(Encoding.ASCII.GetString(Encoding.ASCII.GetBytes(text))));
            Logger.Info("Loaded buildnumber ({0})", number);
            return number;
        }
        catch (Exception failure)
        {
            Logger.ExceptionAsWarning(failure);
            return -1;
        }
    }

    /// <summary>Renews every localised text, also those that do not show now. The language dialog calls it.</summary>
    public static void LocalizeGui()
    {
        MLLText.Localize(App.Root.FindAll<MLLText>(pIncludeInactive: true).ToList());
        Instance?.LocationPane?.UpdateGameTimeText();
    }
}
