/*
 * Pins down the limits at which a duration changes its units and how fractional days become a time
 * span. The first test checks the text key and its parameters, without any language loaded.
 */
namespace Lib.Tests;

public class TimeUtilsTests
{
    private const long DAY = TimeUtils.SECONDS_PER_DAY;
    private const long YEAR = TimeUtils.SECONDS_PER_YEAR;

    [Theory]
    [InlineData(-4000, "Seconds", -4000)]
    [InlineData(59, "Seconds", 59)]
    [InlineData(179, "MinutesAndSeconds", 2, 59)]
    [InlineData(180, "Minutes", 3)]
    [InlineData(3600, "Hours", 1, 0)]
    [InlineData(DAY - 1, "Hours", 23, 59)]
    [InlineData(YEAR - 1, "Days", 364, 23)]
    [InlineData(YEAR, "Year")]
    [InlineData(YEAR + DAY, "YearsAndDays", 1, 1)]
    [InlineData(2 * YEAR, "Years", 2)]
    [InlineData(100 * YEAR + 5 * DAY, "YearsAndDays", 100, 5)]
    public void A_duration_takes_the_units_that_suit_it(long pSeconds, string pKey, params object[] pParameters)
    {
        // Starts with a stale value, which must be gone even for "Year", a key without parameters.
        object[] parameters = ["left over"];
        var key = TimeUtils.GetDurationStringParts(TimeSpan.FromSeconds(pSeconds), ref parameters);

        Assert.Equal($"Gametime.Diff.{pKey}", key);
        Assert.Equal(pParameters, parameters);
    }

    /// <summary>
    /// 0.50001 days are 43200.86 seconds and give 43200, so the fraction is dropped and not
    /// rounded. Infinity ends at the largest whole second a TimeSpan can hold.
    /// </summary>
    [Theory]
    [InlineData(0.50001f, DAY / 2)]
    [InlineData(32768f, 32768 * DAY)]
    [InlineData(float.PositiveInfinity, long.MaxValue / TimeSpan.TicksPerSecond)]
    public void Days_become_whole_seconds_without_overflow(float pDays, long pSeconds) =>
        Assert.Equal(TimeSpan.FromSeconds(pSeconds), TimeUtils.GetTimeSpan(pDays));
}
