/*
 * Declares each setting as a static property whose setter passes the value through Store or
 * StoreCredential before keeping it. The property's name is its key unless the setter gives
 * another, so renaming a property cuts it off from the value saved under the old name. Before a
 * load, properties hold false, 0 or null; the real defaults stand in the Read calls. A new setting
 * needs such a call as well, or it would be saved but never read back.
 */
namespace Tarq.Client;

/// <summary>
/// The player's preferences. A setter writes to the store at once; <see cref="Save"/> brings it to disk. Until they
/// are loaded, the texts hold none.
/// </summary>
public static partial class Settings
{
    /// <summary>
    /// Store runs before the assignment to field, so if it throws, the property keeps its former
    /// value. Nothing compares old and new: setting an equal value writes again.
    /// </summary>
    public static string? Locale { get; set => field = Store(value); }
    /// <summary>
    /// Outside a load each assignment flushes the store, which makes this setter costlier than the
    /// plain ones.
    /// </summary>
    public static string? PasswordHash { get; set => field = StoreCredential(value); }
    public static string? CryptoSeed { get; set => field = StoreCredential(value); }
    /// <summary>
    /// ReadAccount reads the same key, so the two must change together.
    /// </summary>
    public static string? TarqServerAddress { get; set => field = Store(value, "TarqServerIp"); }

    /// <summary>
    /// The settlement's id and the ids of the gifts that its saved file already holds but the server has not heard
    /// of, as "id:gift,gift". It goes to disk at once: a restart that forgot it would take such a gift a second time.
    /// </summary>
    public static string? GiftsAwaitingConfirmation { get; set => field = StoreCredential(value); }

    /// <summary>
    /// The camera values reach the store with each assignment but the disk only at the next flush,
    /// so a crash in between can bring back an older view.
    /// </summary>
    public static float CameraLon { get; set => field = Store(value); }
    public static float CameraLat { get; set => field = Store(value); }
    public static float CameraDist { get; set => field = Store(value); }
    public static bool CameraRotatesWithPlanet { get; set => field = Store(value); }
    public static float GridCamElev { get; set => field = Store(value); }
    public static float GridCamAzim { get; set => field = Store(value); }
    public static float GridCamDist { get; set => field = Store(value); }
    public static bool ShowElevationMap { get; set => field = Store(value); }
    public static bool ShowSettlementNames { get; set => field = Store(value); }
    public static bool ShowLicensedAreas { get; set => field = Store(value); }
    /// <summary>
    /// The key is ShowGrid here and in ReadViews, not the property's name.
    /// </summary>
    public static bool LastRenderModeGrid { get; set => field = Store(value, "ShowGrid"); }
    public static bool AppStartOngoing { get; set => field = Store(value); }
    public static float UiScale { get; set => field = Store(value, "UIScale"); }
    public static ViewOnStart ViewOnStart { get; set => field = Store(value); }

    public static bool TechsByCategory { get; set => field = Store(value); }
    public static bool TechsByName { get; set => field = Store(value); }
    public static bool JumpToAffectedEntry { get; set => field = Store(value); }
    public static bool HideShortageButtons { get; set => field = Store(value); }
    public static bool HideDeactivateBuildings { get; set => field = Store(value); }
    public static bool HideDismantleBuildings { get; set => field = Store(value); }
    public static bool HideFullStorageBlinking { get; set => field = Store(value); }
    public static bool HideHints { get; set => field = Store(value); }
    public static bool HideDashboard { get; set => field = Store(value); }
    public static bool DurationsInRealtime { get; set => field = Store(value); }

    /// <summary>
    /// The setters do not tie this to LogLastYearOnly, so both can be true at once.
    /// </summary>
    public static bool LogLastMonthOnly { get; set => field = Store(value); }
    public static bool LogLastYearOnly { get; set => field = Store(value); }
    /// <summary>
    /// From here to LogPhase the default is true, but only once Load has run; read earlier, these
    /// say false.
    /// </summary>
    public static bool LogConstruct { get; set => field = Store(value); }
    public static bool LogMaintain { get; set => field = Store(value); }
    public static bool LogRepair { get; set => field = Store(value); }
    public static bool LogResearch { get; set => field = Store(value); }
    public static bool LogExplore { get; set => field = Store(value); }
    public static bool LogAnalysis { get; set => field = Store(value); }
    public static bool LogCourse { get; set => field = Store(value); }
    public static bool LogAbort { get; set => field = Store(value); }
    public static bool LogReport { get; set => field = Store(value); }
    public static bool LogSickness { get; set => field = Store(value); }
    public static bool LogDeath { get; set => field = Store(value); }
    public static bool LogLifeCycle { get; set => field = Store(value); }
    public static bool LogShipments { get; set => field = Store(value); }
    public static bool LogPhase { get; set => field = Store(value); }

    public static string? DebugLanguageUrl { get; set => field = Store(value); }
    /// <summary>
    /// LoadBeforeMLL fills this and DebugLanguageUrl; Load leaves both alone.
    /// </summary>
    public static bool Sound { get; set => field = Store(value); }
}
