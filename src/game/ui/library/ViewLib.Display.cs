using System.Globalization;

namespace Tarq.Client;

// How values reach the screen.
public partial class ViewLib
{
    private const float THOUSAND = 1_000;
    private const float MILLION = 1_000_000;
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
    public static string GetTextIcon(string pKey, int pColorIndex) =>
        GetTextIcon(pKey, MLLFormatter.HexColors[pColorIndex]);

    public static bool IsCompliancyIgnored(string pTechName) =>
        pTechName is "DeclarationOfAutonomy" or "AutonomyAdministration";

    /// <summary>Shows a stored amount in its unit, or in thousands or millions of it once it is that large.</summary>
    /// <param name="pForceThousands">Shows even a small or a very large amount in thousands.</param>
    public static void FormatStorageMLL(MLLText pText, StorageType pType, float pAmount, bool pForceThousands)
    {
        if (pType is not (StorageType.Power or StorageType.Food or StorageType.GasLiquid or StorageType.Cargo
            or StorageType.Radioactive))
            throw new InvalidOperationException($"StorageType '{pType}' not supported!");

        var (key, amount) = (pAmount, pForceThousands) switch
        {
            ( < THOUSAND, false) => ($"Storage.{pType}.Template", pAmount),
            ( < MILLION, _) or (_, true) => ($"Storage.{pType}.1k.Template", pAmount / THOUSAND),
            _ => ($"Storage.{pType}.1m.Template", pAmount / MILLION),
        };
        pText.Show(key, amount);
    }

    public static void FormatMaterialMLL(MLLText pText, MaterialType pType, float pAmount, bool pForceThousands) =>
        FormatStorageMLL(pText, TypeLib.GetStorageType(pType), pAmount, pForceThousands);

    /// <summary>Says how many days ago something was known: up to date, a day ago, or a number of days.</summary>
    public static void FillMLLTextWithDurationText(MLLText pText, int pDays)
    {
        switch (pDays)
        {
            case 0:
                pText.Show("Gametime.Uptodate");
                break;
            case 1:
                pText.Show("Gametime.DayAgo");
                break;
            default:
                pText.Show("Gametime.DaysAgo", pDays.ToString(CultureInfo.InvariantCulture));
                break;
        }
    }

    private static float GetDisplayedRate(float pRate, float pDivisor) =>
        ShowsRealTime ? pRate * GameTime.RTFactor / pDivisor : pRate;
}
