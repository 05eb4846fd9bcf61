using System.Numerics;
using Lib.LowLevelNet;

namespace Tarq.Client;

/// <summary>
/// The one component that starts the game, owns the current settlement and the known settlements, and holds the
/// shell's modes. Each concern of it lies in a file of its own beside this one.
/// </summary>
public sealed partial class Client : Component, IViewClient
{
    public const int TITLE_WAITING_SECONDS = 6;
    public const int LOGIN_SERVER_PORT = 8700;

    public static Client? Instance { get; private set; }

    /// <summary>-1 when it could not be read.</summary>
    public static int BuildNumber { get; private set; } = -1;

    public static ClientLogger Logger { get; private set; } = null!;

    /// <summary>Time of the last successful save or load.</summary>
    public static DateTime LastSettlementSave { get; set; }

    /// <summary>None until one is loaded, founded or restored.</summary>
    public Settlement? Settlement { get; set; }

    public TarqSettlements KnownTarqSettlements { get; set; } = new();

    public ServerAddress? LoginServerAddress { get; set; }

    public string DataRoot { get; private set; } = "";

    public string SettlementDataFolder { get; } = "/SettlementData";
    public string SettlementDataBasename { get; } = "Settlement";
    public string SettlementDataExtensionUnencrypted { get; } = "xml";
    public string SettlementDataExtensionTargeted { get; private set; } = "";
    public int SettlementDataHistoryFiles { get; } = 30;

    public string TarqSettlementsDataFolder { get; } = "/KnownLocationsData";
    public string TarqSettlementsDataBasename { get; } = "TarqSettlements";
    public string TarqSettlementsDataExtensionUnencrypted { get; } = "xml";
    public string TarqSettlementsDataExtensionTargeted { get; private set; } = "";
    public int TarqSettlementsDataHistoryFiles { get; } = 3;

    public string BuildNumberPath { get; } = "buildNumber";

    /// <summary>The 3D scene: space, Earth and the planet view.</summary>
    public SolarSystem? _Space { get; set; }

    public TiledPlanetVC? TarqVC => _Space?.Tarq;

    /// <summary>The new game's intro.</summary>
    public Intro? Intro => _Space?.Intro;

    public GlobeCam? TarqCam { get; private set; }

    /// <summary>The canvas of the pane and the views' overlays.</summary>
    public Canvas? _UiCanvas { get; set; }

    /// <summary>The canvas of the dialog box, the title and the fader, over everything else.</summary>
    public Canvas? _FrontCanvas { get; set; }

    /// <summary>The title block and the rights notice.</summary>
    public TitleScreen? _Title { get; set; }

    public FaderController? _Fader { get; set; }

    /// <summary>The dialog box of the scene.</summary>
    public DialogBox? DialogPane { get; set; }

    public DebugReadouts? _DebugReadouts { get; set; }

    public CatchUpNotice? _CatchUpNotice { get; set; }

    /// <summary>The side pane of the selected location.</summary>
    public LocationPaneController? LocationPane { get; set; }

    public Vector2 ScreenResolution { get; private set; }

    public ScreenOrientation ScreenOrientation { get; private set; }

    public bool IsShowingIntro { get; private set; }

    /// <summary>The last settlement file tried failed.</summary>
    public bool IsSettlementFileCorrupted { get; private set; }

    /// <summary>The simulation runs; the frame loop works only while this is set.</summary>
    public bool StartupComplete { get; set; }

    public ShipmentContent? AdReward { get; private set; }

    public bool IsTarqCamInitialized { get; private set; }

    public GuiMode GuiMode { get; private set; }

    public RenderMode RenderMode { get; private set; }

    public RenderAnchor RenderAnchor { get; private set; }

    public LocationDetails LocationDetails { get; private set; }

    /// <summary>The location that the pane shows: the settlement itself or another known one.</summary>
    public PlanetaryLocation? SelectedLocation { get; private set; }

    public float SettlementSaveInterval { get; set; } = 60;

    /// <summary>Divides the title's wait and speeds up the views' animations.</summary>
    public float SpeedFactor { get; set; } = 1;

    public bool ShowDebugInfo
    {
        get => mShowDebugInfo;
        set
        {
            mShowDebugInfo = value;
            _DebugReadouts?.Show(value);
        }
    }

    ILogger IViewClient.Logger => Logger;

    bool IViewClient.AllowsLand => AllowsLand();

    private bool mShowDebugInfo;

    protected override void OnDestroyed()
    {
        if (Instance != this)
            return;

        Instance = null;
        // The libraries outlive the client; a later client or a bare test must not write into this one's log.
        if (EEStatics.Logger == Logger)
            EEStatics.Logger = null;
        if (TypeLib.Logger == Logger)
            TypeLib.Logger = EngineFileLogger.WithoutFile();
        if (GameDefs.Logger == Logger)
            GameDefs.Logger = EngineFileLogger.WithoutFile();
        // Whoever still holds the logger now writes into nothing, and the log folder may go.
        Logger?.Dispose();
    }
}
