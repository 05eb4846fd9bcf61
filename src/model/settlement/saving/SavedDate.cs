using System.Globalization;

namespace Tarq.Shared;

/// <summary>The forms in which dates are saved and sent, the same in every culture.</summary>
public static class SavedDate
{
    public const string DAYS = "yyyy-MM-dd";
    public const string MINUTES = "yyyy-MM-dd HH:mm";
    public const string SECONDS = "yyyy-MM-dd HH:mm:ss";

    public static string ToDays(DateTime pTime) => pTime.ToString(DAYS, CultureInfo.InvariantCulture);

    public static string ToMinutes(DateTime pTime) => pTime.ToString(MINUTES, CultureInfo.InvariantCulture);

    public static string ToSeconds(DateTime pTime) => pTime.ToString(SECONDS, CultureInfo.InvariantCulture);

    /// <summary>Reads any of the three forms, as UTC.</summary>
    public static DateTime Parse(string pText) => DateTime.Parse(
        pText, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal);
}
