namespace Lib.Utils;

/// <summary>Durations as texts, in the one or two units that suit their length. A year has 365 days.</summary>
public static class TimeUtils
{
    public const int SECONDS_PER_MINUTE = 60;
    public const int MINUTES_PER_HOUR = 60;
    public const int HOURS_PER_DAY = 24;
    public const int DAYS_PER_YEAR = 365;
    public const int SECONDS_PER_HOUR = SECONDS_PER_MINUTE * MINUTES_PER_HOUR;
    public const int SECONDS_PER_DAY = SECONDS_PER_HOUR * HOURS_PER_DAY;
    public const int SECONDS_PER_YEAR = SECONDS_PER_DAY * DAYS_PER_YEAR;

    /// <summary>Below this many minutes the seconds are shown too.</summary>
    public const int DETAILED_MINUTES = 3;

    private const long MAX_SECONDS = long.MaxValue / TimeSpan.TicksPerSecond;

    public static string GetDurationString(TimeSpan pDuration)
    {
        object[] parameters = [];
        return MLL.GetText(GetDurationStringParts(pDuration, ref parameters), parameters);
    }

    /// <returns>The key of the text that the parameters belong to; the parameters are replaced by a new list.</returns>
    public static string GetDurationStringParts(TimeSpan pDuration, ref object[] rParameters)
    {
        var seconds = pDuration.Ticks / TimeSpan.TicksPerSecond;
        var (years, days) = Math.DivRem(pDuration.Days, DAYS_PER_YEAR);
        (var key, rParameters) = seconds switch
        {
            < SECONDS_PER_MINUTE => Parts("Gametime.Diff.Seconds", int.CreateSaturating(seconds)),
            < SECONDS_PER_MINUTE * DETAILED_MINUTES =>
                Parts("Gametime.Diff.MinutesAndSeconds", pDuration.Minutes, pDuration.Seconds),
            < SECONDS_PER_HOUR => Parts("Gametime.Diff.Minutes", pDuration.Minutes),
            < SECONDS_PER_DAY => Parts("Gametime.Diff.Hours", pDuration.Hours, pDuration.Minutes),
            < SECONDS_PER_YEAR => Parts("Gametime.Diff.Days", days, pDuration.Hours),
            _ when days > 0 => Parts("Gametime.Diff.YearsAndDays", years, days),
            _ when years > 1 => Parts("Gametime.Diff.Years", years),
            _ => Parts("Gametime.Diff.Year"),
        };
        return key;
    }

    /// <summary>In whole seconds. Endlessly many days give the longest duration there is.</summary>
    public static TimeSpan GetTimeSpan(float pDays) =>
        TimeSpan.FromSeconds(Math.Clamp((long)(pDays * SECONDS_PER_DAY), -MAX_SECONDS, MAX_SECONDS));

    private static (string, object[]) Parts(string pKey, params object[] pParameters) => (pKey, pParameters);
}
