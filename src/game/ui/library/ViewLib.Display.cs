namespace Tarq.Client;

// How values reach the screen.
public partial class ViewLib
{
    private const float THOUSAND = 1_000;
    private const float DENSE_SCREEN_DPI = 400;

    public static IReadOnlyList<float> UiScales { get; } = [1, 1.25f, 1.5f, 1.75f];

    /// <summary>A clock that stands still has no real time to convert to.</summary>
    private static bool ShowsRealTime => Settings.DurationsInRealtime && GameTime.RTFactor > 0;

    public static float GetDefaultUiScale() => UiScales[Device.Facts.Dpi < DENSE_SCREEN_DPI ? 0 : 1];

    public static bool IsTitleBarOnly(GuiMode pMode) => pMode is GuiMode.TitleBarBroad or GuiMode.TitleBarNarrow;

    public static bool IsDetails(GuiMode pMode) => pMode is GuiMode.DetailsFull or GuiMode.Details2Columns
        or GuiMode.DetailsLeftHalfOnly or GuiMode.DetailsTopHalfOnly;

    public static int GetPercentageAsInt(float pValue) => (int)MathF.Round(pValue * 100);

    /// <summary>In real time, power shows in megawatts and everything else per hour.</summary>
    public static float GetDisplayedChangeValue(StorageType pType, float pRate) =>
        GetDisplayedRate(pRate, pType == StorageType.Power ? THOUSAND : GameTime.HOURS_PER_DAY);

    public static float GetDisplayedChangeValue(MaterialType pType, float pRate) =>
        GetDisplayedChangeValue(TypeLib.GetStorageType(pType), pRate);

    public static float GetDisplayedChangeValue(PopulationPropertyType pType, float pRate) =>
        GetDisplayedRate(pRate, GameTime.HOURS_PER_DAY);

    public static TimeSpan GetDisplayedDuration(TimeSpan pSpan) =>
        ShowsRealTime ? new TimeSpan((long)(pSpan.Ticks / GameTime.RTFactor)) : pSpan;

    public static float GetDisplayedDays(float pDays) => ShowsRealTime ? pDays / GameTime.RTFactor : pDays;

    public static string GetTextIcon(string pKey) => string.Format(MLLFormatter.IconTemplate, pKey);

    public static string GetTextIcon(string pKey, string pHexColor) =>
        string.Format(MLLFormatter.IconColoredTemplate, pKey, pHexColor);

    /// <param name="pColorIndex">0 normal, 1 shortage, 2 warning, 3 critical.</param>
    public static string GetTextIcon(string pKey, int pColorIndex) => GetTextIcon(pKey, MLLFormatter.HexColors[pColorIndex]);

    public static bool IsCompliancyIgnored(string pTechName) => pTechName is "DeclarationOfAutonomy" or "AutonomyAdministration";

    private static float GetDisplayedRate(float pRate, float pDivisor) =>
        ShowsRealTime ? pRate * GameTime.RTFactor / pDivisor : pRate;
}
