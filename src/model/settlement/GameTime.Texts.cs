using System.Globalization;

namespace Tarq.Shared;

// Dates and durations as the player reads them.
public partial class GameTime
{
    private const string ENGLISH_PATTERN = "MMMM dd, yyyy h:mm tt";

    /// <summary>The longest duration that has a text. A paused game takes this long for anything.</summary>
    private const float MAX_SECONDS = 2_000_000_000;

    public static string GetDurationString(float pDays, bool pInRealTime = false)
    {
        var days = pInRealTime ? pDays / RTFactor : pDays;
        var seconds = (int)Math.Clamp(days * HOURS_PER_DAY * SECONDS_PER_HOUR, -MAX_SECONDS, MAX_SECONDS);
        return GetDurationString(TimeSpan.FromSeconds(seconds));
    }

    public static string GetDurationString(TimeSpan pSpan, bool pInRealTime = false) =>
        TimeUtils.GetDurationString(pInRealTime ? ToRealTime(pSpan) : pSpan);

    /// <summary>The text key of a duration, and the parameters that go with it.</summary>
    public static string GetDurationStringParts(TimeSpan pSpan, ref object[] rParameters, bool pInRealTime = false) =>
        TimeUtils.GetDurationStringParts(pInRealTime ? ToRealTime(pSpan) : pSpan, ref rParameters);

    public override string ToString()
    {
        var culture = MLL.CultureInfo ?? CultureInfo.InvariantCulture;
        return Time.ToString(culture.TwoLetterISOLanguageName == "en" ? ENGLISH_PATTERN : "f", culture);
    }

    private static TimeSpan ToRealTime(TimeSpan pSpan)
    {
        const float MAX_TICKS = MAX_SECONDS * TimeSpan.TicksPerSecond;
        return new TimeSpan((long)Math.Clamp(pSpan.Ticks / RTFactor, -MAX_TICKS, MAX_TICKS));
    }
}
