/*
 * Moves settings between the static properties and the Preferences store. LoadBeforeMLL and Load
 * run their Read calls through LoadWith, which raises sIsLoading so that the property setters take
 * each value without writing it back. Outside a load the same setters write to the store, and Save
 * or StoreCredential brings it to disk. LoadBeforeMLL has to come first, since Load asks MLL for a
 * default language. The key in a Read call must equal the one its setter passes to Store.
 */
using System.Runtime.CompilerServices;

namespace Tarq.Client;

// Between the properties and the stored preferences. A missing key gets its default.
public static partial class Settings
{
    /// <summary>
    /// While this is true, Store hands the value back untouched, as it has only just come from the
    /// store.
    /// </summary>
    private static bool sIsLoading;
    /// <summary>
    /// Handed by ref to the preference reads and checked once by LoadWith, so that a load that
    /// wrote no default causes no flush.
    /// </summary>
    private static bool sWroteDefaults;

    /// <summary>Reads what is needed before the languages are known.</summary>
    public static void LoadBeforeMLL() => LoadWith(() =>
    {
        DebugLanguageUrl = Read(nameof(DebugLanguageUrl), MLL.DefaultDebugLanguageUrl);
        Sound = Read(nameof(Sound), true);
    });

    public static void Load() => LoadWith(() =>
    {
        SettingsKeeper.Ensure();
        ReadAccount();
        ReadViews();
        ReadPane();
        ReadLogFilter();
    });

    /// <summary>
    /// Flush takes no key: values that other setters have put in the store since the last flush go
    /// along.
    /// </summary>
    public static void Save() => Preferences.Flush();

    private static void ReadAccount()
    {
        // The default is worked out on each load, even when a language is stored, so MLL must know
        // its languages by now.
        Locale = Read(nameof(Locale), MLL.GetBestSupportedLanguage());
        PasswordHash = Read(nameof(PasswordHash), "");
        CryptoSeed = Read(nameof(CryptoSeed), "");
        TarqServerAddress = Read("TarqServerIp", "");
        // Not one of the defaults a first run writes: the key is there only while a gift awaits its confirmation.
        GiftsAwaitingConfirmation = Preferences.GetText(nameof(GiftsAwaitingConfirmation));
    }

    private static void ReadViews()
    {
        // The f suffix picks the float overload of Read, matching the float that Store writes; a
        // plain 0 would pick the int one.
        CameraLon = Read(nameof(CameraLon), 0f);
        CameraLat = Read(nameof(CameraLat), 0f);
        CameraDist = Read(nameof(CameraDist), 1f);
        CameraRotatesWithPlanet = Read(nameof(CameraRotatesWithPlanet), false);
        GridCamElev = Read(nameof(GridCamElev), 15f);
        GridCamAzim = Read(nameof(GridCamAzim), 0f);
        GridCamDist = Read(nameof(GridCamDist), 3f);
        ShowElevationMap = Read(nameof(ShowElevationMap), false);
        ShowSettlementNames = Read(nameof(ShowSettlementNames), true);
        ShowLicensedAreas = Read(nameof(ShowLicensedAreas), true);
        LastRenderModeGrid = Read("ShowGrid", false);
        AppStartOngoing = Read(nameof(AppStartOngoing), false);
        // The first and last of UiScales serve as bounds, so the list must ascend. If it ran from
        // 1 to 2, a stored 1.3 would stay, listed or not, and 2.5 would give way to the default.
        // Only the property gets that default; this line does not correct the stored number.
        UiScale = Read("UIScale", ViewLib.GetDefaultUiScale()) is var scale
            && scale >= ViewLib.UiScales[0] && scale <= ViewLib.UiScales[^1] ? scale : ViewLib.GetDefaultUiScale();
        // The choice is stored as the member's number, so renumbering the members would change
        // what saved choices mean.
        ViewOnStart = (ViewOnStart)Read(nameof(ViewOnStart), 0);
    }

    private static void ReadPane()
    {
        TechsByCategory = Read(nameof(TechsByCategory), false);
        TechsByName = Read(nameof(TechsByName), false);
        JumpToAffectedEntry = Read(nameof(JumpToAffectedEntry), false);
        HideShortageButtons = Read(nameof(HideShortageButtons), false);
        HideDeactivateBuildings = Read(nameof(HideDeactivateBuildings), false);
        HideDismantleBuildings = Read(nameof(HideDismantleBuildings), false);
        HideFullStorageBlinking = Read(nameof(HideFullStorageBlinking), false);
        HideHints = Read(nameof(HideHints), false);
        HideDashboard = Read(nameof(HideDashboard), false);
        DurationsInRealtime = Read(nameof(DurationsInRealtime), false);
    }

    private static void ReadLogFilter()
    {
        LogLastMonthOnly = Read(nameof(LogLastMonthOnly), false);
        LogLastYearOnly = Read(nameof(LogLastYearOnly), false);
        LogConstruct = Read(nameof(LogConstruct), true);
        LogMaintain = Read(nameof(LogMaintain), true);
        LogRepair = Read(nameof(LogRepair), true);
        LogResearch = Read(nameof(LogResearch), true);
        LogExplore = Read(nameof(LogExplore), true);
        LogAnalysis = Read(nameof(LogAnalysis), true);
        LogCourse = Read(nameof(LogCourse), true);
        LogAbort = Read(nameof(LogAbort), true);
        LogReport = Read(nameof(LogReport), true);
        LogSickness = Read(nameof(LogSickness), true);
        LogDeath = Read(nameof(LogDeath), true);
        LogLifeCycle = Read(nameof(LogLifeCycle), true);
        LogShipments = Read(nameof(LogShipments), true);
        LogPhase = Read(nameof(LogPhase), true);
    }

    private static void LoadWith(SimpleCallback pRead)
    {
        (sIsLoading, sWroteDefaults) = (true, false);
        pRead();
        sIsLoading = false;
        if (sWroteDefaults)
            Save();
    }

    private static string Read(string pKey, string pDefault) =>
        EngineUtils.ReadOrInitPreference(pKey, pDefault, ref sWroteDefaults);

    /// <summary>No setting is meant to be endless or no number at all; such a stored value takes the default.</summary>
    private static float Read(string pKey, float pDefault) =>
        EngineUtils.ReadOrInitPreference(pKey, pDefault, ref sWroteDefaults) is var value && float.IsFinite(value)
            ? value
            : pDefault;

    private static int Read(string pKey, int pDefault) =>
        EngineUtils.ReadOrInitPreference(pKey, pDefault, ref sWroteDefaults);

    /// <summary>
    /// Flags are kept as integers, and a stored number other than 1 reads as false.
    /// </summary>
    private static bool Read(string pKey, bool pDefault) => Read(pKey, pDefault ? 1 : 0) == 1;

    /// <summary>A text that is set to none is stored empty.</summary>
    private static string? Store(string? pValue, [CallerMemberName] string pKey = "")
    {
        // The caller gets pValue back as it came, so the property itself still holds null after
        // null was set.
        if (!sIsLoading)
            Preferences.Set(pKey, pValue ?? "");
        return pValue;
    }

    private static T Store<T>(T pValue, [CallerMemberName] string pKey = "") where T : struct, IConvertible
    {
        if (sIsLoading)
            return pValue;

        // A float keeps its fraction only through this branch. The rest become integers: true is
        // stored as 1, an enum member as its number. A double would be rounded here.
        if (pValue is float number)
            Preferences.Set(pKey, number);
        else
            Preferences.Set(pKey, pValue.ToInt32(null));
        return pValue;
    }

    /// <summary>A credential that a crash took along would lock the player out, so it goes to disk at once, as does
    /// anything else whose loss a restart could not make good.</summary>
    private static string? StoreCredential(string? pValue, [CallerMemberName] string pKey = "")
    {
        // The key is passed on by hand; left out, CallerMemberName would make it StoreCredential.
        Store(pValue, pKey);
        if (!sIsLoading)
            Save();
        return pValue;
    }
}
