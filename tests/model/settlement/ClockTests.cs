/*
 * Checks how real time becomes game time and how game time becomes passes, including pauses, long
 * absences, a real clock that jumps, and a failing pass. The constructor raises a well that gives
 * one unit of water per game hour, so the water in stock tells how many hours were really
 * simulated. RunFrameAfter plays one frame: it moves the real clock, then the game clock, then
 * lets the colony decide whether a pass is due.
 */
using System.Globalization;

namespace Tarq.Shared.Tests;

public class ClockTests : BareColonyTest
{
    public ClockTests() => Raise(1, new() { TechName = "Well", ChangeDefs = [Rate(MaterialType.Ess_Water, 24)] });

    private float HoursSimulated => Stock(MaterialType.Ess_Water);

    [Fact]
    public void A_pass_is_due_after_ten_real_seconds_and_never_while_paused()
    {
        // Exactly ten seconds are not enough yet; the eleventh makes the pass due.
        Assert.False(RunFrameAfter(TimeSpan.FromSeconds(10)));
        Assert.True(RunFrameAfter(TimeSpan.FromSeconds(1)));

        GameTime.RTFactor = 0;
        Assert.False(RunFrameAfter(TimeSpan.FromDays(1)));
    }

    [Fact]
    public void Time_away_is_caught_up_day_by_day_and_the_rest_in_the_next_frame()
    {
        // The division turns game hours into real time. One frame simulates whole days only, here
        // 48 of the 51 hours, and the 3 left over are done by the next frame even if no time has
        // passed.
        RunFrameAfter(TimeSpan.FromHours(51) / GameTime.RTFactor);
        Assert.Equal(48, HoursSimulated);

        RunFrameAfter(TimeSpan.Zero);
        Assert.Equal(51, HoursSimulated);
        Assert.Empty(Log.Warnings);
    }

    [Theory]
    [InlineData("en-GB", "0.5")]
    [InlineData("de-DE", "0,5")]
    public void Each_pass_traces_the_clock_and_the_last_pass_in_their_saved_forms_and_the_days_in_the_culture(
        string pCulture, string pHalfDay)
    {
        var culture = CultureInfo.CurrentCulture;
        // The culture belongs to the thread, so it has to be restored even if a pass throws, or
        // later tests would format numbers differently.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(pCulture);
        try
        {
            PassDays(0.5);
            // Of the 49 hours this one frame simulates two days, hence two traces; the last hour
            // waits for a frame that never comes here.
            RunFrameAfter(TimeSpan.FromHours(49) / GameTime.RTFactor);
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }

        Assert.Equal(
        [
            $"Settlement.Process(GT=2071-03-14 20:00, LPGT=2071-03-14 08:00:00 (dslp={pHalfDay})",
            "Settlement.Process(GT=2071-03-15 20:00, LPGT=2071-03-14 20:00:00 (dslp=1)",
            "Settlement.Process(GT=2071-03-16 20:00, LPGT=2071-03-15 20:00:00 (dslp=1, day 2)",
        ], Log.Traces);
    }

    [Theory]
    [InlineData(2.0 / 60 / 24)]
    [InlineData(1)]
    [InlineData(20_500)] // back to 1970
    public void A_clock_set_back_holds_the_date_and_then_runs_on_from_there(double pDaysBack)
    {
        PassDays(1);

        // Moving the anchor ahead has the same effect as setting the real clock back by that time.
        Colony.GameTime.LastRealTime += TimeSpan.FromDays(pDaysBack);
        RunFrameAfter(TimeSpan.Zero);
        // Even a forced pass finds no time to simulate while the date is held.
        Colony.Process(pForceProcess: true);
        Assert.Equal((TimeSpan.FromHours(24), 24f), (Colony.GameTime.UpGameTime, HoursSimulated));

        // Half an hour of play gives 15 game hours at the usual factor of 30: 24 + 15 = 39.
        RunFrameAfter(TimeSpan.FromMinutes(30));
        Colony.GameTime.LastRealTime += TimeSpan.FromDays(pDaysBack);
        RunFrameAfter(TimeSpan.Zero);

        Assert.Equal((TimeSpan.FromHours(39), 39f), (Colony.GameTime.UpGameTime, HoursSimulated));
        // The clock was set back twice, but the log holds a single warning.
        Assert.Contains("behind the game's anchor", Assert.Single(Log.Warnings));
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(20_500, false)] // back to 1970
    [InlineData(20_500, true)]
    public void A_clock_put_right_again_catches_up_only_the_time_since_it_was_last_played(
        double pDaysBack, bool pIsJustLoaded)
    {
        PassDays(1);
        // A clock just read from its file has not been advanced yet.
        if (pIsJustLoaded)
            Colony.GameTime.LatestRealTime = default;
        Colony.GameTime.LastRealTime += TimeSpan.FromDays(pDaysBack);
        RunFrameAfter(TimeSpan.Zero);
        RunFrameAfter(TimeSpan.FromMinutes(30));
        Assert.Equal(39f, HoursSimulated);

        // The clock jumps forward to the right time, which moves every real moment the clock holds back against it:
        // the days it was behind were played before it was set back.
        Colony.GameTime.LastRealTime -= TimeSpan.FromDays(pDaysBack);
        Colony.GameTime.LatestRealTime -= TimeSpan.FromDays(pDaysBack);
        // Only this half hour may count and adds 15 hours, 39 + 15 = 54. Were one day behind taken
        // for an absence, it would bring 30 game days.
        RunFrameAfter(TimeSpan.FromMinutes(30));
        // A further frame without time would simulate whole days still waiting, so none may be
        // left.
        RunFrameAfter(TimeSpan.Zero);

        Assert.Equal((TimeSpan.FromHours(54), 54f), (Colony.GameTime.UpGameTime, HoursSimulated));
    }

    [Fact]
    public void A_failed_pass_is_logged_and_counts_as_done()
    {
        // An empty event definition makes the pass throw, but only after the well has delivered.
        GameDefs.EventDefs.Add(new EventDef());

        RunFrameAfter(TimeSpan.FromDays(1) / GameTime.RTFactor);

        Assert.StartsWith("Settlement.Process - ", Assert.Single(Log.TakeErrors()));
        // The pass is marked as done up to the current time, so the same day is not simulated
        // again.
        Assert.Equal((24, Colony.GameTime.Time), (HoursSimulated, Colony.LastProcessingGT));
    }

    /// <summary>
    /// A pass starts pHours before its end. Two hours up to 01:00 cross midnight, but 22 hours up
    /// to 23:00 do not. The landing day of 2071-03-01 returns 365 days later, on 2072-02-29, and
    /// counts only for the pass that enters it. A pass without length enters no day, even at
    /// midnight.
    /// </summary>
    [Theory]
    [InlineData("2071-04-01 01:00", 2, true, false)]
    [InlineData("2071-04-01 23:00", 22, false, false)]
    [InlineData("2072-02-29 01:00", 2, true, true)]
    [InlineData("2072-02-29 05:00", 2, false, false)]
    [InlineData("2073-03-01 00:00", 0, false, false)]
    public void A_pass_knows_the_days_that_it_enters(string pEnd, float pHours, bool pIsNewDay, bool pIsLandingDay)
    {
        (Colony.GameTime.FoundationTimeString, Colony.GameTime.TimeString) = ("2071-03-01 08:00", pEnd);

        var pass = new SettlementProcessor(Colony, pHours / 24);

        Assert.Equal((pIsNewDay, pIsLandingDay), (pass.IsNewDay, pass.IsLandingDay));
    }

    /// <summary>
    /// A factor between two presets moves to the nearest on either side; at the ends of the scale
    /// it stays where it is.
    /// </summary>
    [Theory]
    [InlineData(45, 30, 100)]
    [InlineData(0, 0, 1)]
    [InlineData(100000, 10000, 100000)]
    public void The_speed_moves_to_the_neighbouring_preset(float pFactor, float pSlower, float pFaster)
    {
        GameTime.RTFactor = pFactor;
        Assert.Equal(pSlower, Colony.GameTime.DecreaseFactor());

        // Set again, so that the increase starts from pFactor and not from what the decrease has
        // left.
        GameTime.RTFactor = pFactor;
        Assert.Equal(pFaster, Colony.GameTime.IncreaseFactor());
    }

    [Fact]
    public void On_the_servers_clock_a_contract_keeps_its_time_and_no_day_is_simulated()
    {
        Colony.AddInfluenceLogisticsYears(1);
        var landing = Colony.GameTime.Time;
        var server = new GameTime(Colony.GameTime.GetCombinedString()) { Time = landing.AddDays(10.5) };

        Colony.WarpToGameTime(server);
        PassDays(0);

        Assert.Equal(0, Colony.GameTime.CompareTo(server));
        // The clock jumped by 10.5 days, yet the full year remains, so the expiry moved along with
        // it. The sponsors' time was never set and must stay at its minimum instead of being
        // shifted.
        Assert.Equal(TimeSpan.FromDays(365), Colony.GetRemainingInfluenceLogisticsTime());
        Assert.Equal(DateTime.MinValue, Colony.InfluenceSponsorsExpiryTime);
        // The log entry moves by whole days, 10 and not 10.5.
        Assert.Equal(landing.AddDays(10), Colony.GameLog[0].Timestamp);
        Assert.Equal(0, HoursSimulated);
    }

    [Fact]
    public void The_date_is_shown_in_english()
    {
        LoadEnglish();

        Assert.Equal("January 01, 2030 12:00 AM", new GameTime().ToString());
    }

    /// <summary>
    /// Returns whether a pass has run. The game clock has to advance before Process, which
    /// otherwise would see no new time.
    /// </summary>
    private bool RunFrameAfter(TimeSpan pRealTime)
    {
        Host.Time.Advance(pRealTime);
        Colony.GameTime.AdvanceGameTime();
        return Colony.Process(pForceProcess: false);
    }
}
