using System.Globalization;

namespace Tarq.Shared;

/// <summary>
/// The colony's clock. It measures real time against an anchor, so time away from the game is caught up too.
/// </summary>
public partial class GameTime : IComparable<GameTime>
{
    public const char PARAM_SEPARATOR = '|';
    public const int HOURS_PER_DAY = 24;
    public const int SECONDS_PER_HOUR = 3600;
    public const int SECONDS_PER_DAY = HOURS_PER_DAY * SECONDS_PER_HOUR;
    public const float DEFAULT_FACTOR = 30;

    private static readonly float[] FactorPresets = [0, 1, 10, 30, 100, 1000, 10000, 100000];

    private bool mHasWarnedOfClockSetBack;

    /// <summary>The steady timestamp of the last advance in this run; 0 before the first.</summary>
    private long mLastAdvance;

    /// <summary>Starts a new clock, and resets the speed of the whole game.</summary>
    public GameTime()
    {
        RTFactor = DEFAULT_FACTOR;
        LastRealTime = Clock.UtcNow;
        Time = FoundationTime = new DateTime(2030, 1, 1, 0, 0, 0, DateTimeKind.Utc);
    }

    public GameTime(string pCombinedString) : this() => SetGameTime(pCombinedString);

    /// <summary>Game seconds per real second, for all clocks.</summary>
    public static float RTFactor { get; set; } = DEFAULT_FACTOR;

    [XmlIgnore]
    public DateTime Time { get; set; }

    /// <summary>The real moment up to which <see cref="Time"/> has been advanced.</summary>
    [XmlIgnore]
    public DateTime LastRealTime { get; set; }

    [XmlIgnore]
    public DateTime FoundationTime { get; set; }

    /// <summary>
    /// The latest real moment that game time has been advanced to, kept while the anchor goes back with a device
    /// clock set back. Real time before it has been played, so a clock that is put right again is caught up from here.
    /// </summary>
    [XmlIgnore]
    public DateTime LatestRealTime { get; set; }

    [XmlAttribute("GT")]
    public string TimeString
    {
        get => SavedDate.ToMinutes(Time);
        set => Time = SavedDate.Parse(value);
    }

    [XmlAttribute("LstRT")]
    public string LastRealTimeString
    {
        get => SavedDate.ToSeconds(LastRealTime);
        set => LastRealTime = SavedDate.Parse(value);
    }

    [XmlAttribute("StrtGT")]
    public string FoundationTimeString
    {
        get => SavedDate.ToMinutes(FoundationTime);
        set => FoundationTime = SavedDate.Parse(value);
    }

    [XmlAttribute("F")]
    public float Factor
    {
        get => RTFactor;
        set => RTFactor = value;
    }

    /// <summary>The age of the colony.</summary>
    public TimeSpan UpGameTime => Time - FoundationTime;

    /// <summary>The game seconds that have passed but are not yet added to <see cref="Time"/>.</summary>
    public double GetSecondsElapsedGT() => GetSecondsElapsedGT(Clock.UtcNow);

    /// <summary>
    /// Adds the elapsed game time, but one day at most; the rest stays pending. A device clock that was set back
    /// behind the anchor holds the game clock and becomes the new anchor: the colony's date never goes back, and no
    /// day is played twice, also not once the clock is put right again.
    /// </summary>
    public DateTime AdvanceGameTime()
    {
        var now = Clock.UtcNow;
        if (now < LastRealTime)
            return HoldForClockSetBack(now);

        SkipPlayedRealTime(now);
        var before = LastRealTime;
        var elapsed = GetSecondsElapsedGT(now);
        LastRealTime = elapsed <= SECONDS_PER_DAY ? now : LastRealTime.AddSeconds(SECONDS_PER_DAY / RTFactor);
        // While the clock is behind, what is played moves the latest moment on as well.
        LatestRealTime = LatestRealTime > before ? LatestRealTime + (LastRealTime - before) : LastRealTime;
        mLastAdvance = Clock.Source.GetTimestamp();
        return Time = Time.AddSeconds(Math.Min(elapsed, SECONDS_PER_DAY));
    }

    /// <summary>Makes this clock show the time of another and returns the shift in game seconds.</summary>
    public float WarpToGameTime(GameTime pTarget)
    {
        var shift = pTarget.GetSecondsAhead(this);
        Time = Time.AddSeconds(shift);
        FoundationTime = FoundationTime.AddSeconds(shift);
        return (float)shift;
    }

    public int CompareTo(GameTime? pOther) => pOther is null ? 1 : Math.Sign(GetSecondsAhead(pOther));

    /// <summary>Whether the speed is one that the player can choose.</summary>
    public static bool IsPreset(float pFactor) => FactorPresets.Contains(pFactor);

    public bool CanIncreaseFactor() => RTFactor < FactorPresets[^1];

    public bool CanDecreaseFactor() => RTFactor > FactorPresets[0];

    public float IncreaseFactor() => RTFactor = FactorPresets.FirstOrDefault(preset => preset > RTFactor, RTFactor);

    public float DecreaseFactor() => RTFactor = FactorPresets.LastOrDefault(preset => preset < RTFactor, RTFactor);

    /// <summary>The form in which a clock travels in server messages.</summary>
    public string GetCombinedString() => string.Join(
        PARAM_SEPARATOR,
        TimeString,
        LastRealTimeString,
        FoundationTimeString,
        RTFactor.ToString(CultureInfo.InvariantCulture));

    public void SetGameTime(string pCombinedString)
    {
        var parts = pCombinedString.Split(PARAM_SEPARATOR);
        TimeString = parts[0];
        LastRealTimeString = parts[1];
        FoundationTimeString = parts[2];
        RTFactor = TypeLib.ParseFloat(parts[3]);
    }

    public long CalcChecksum() =>
        SaveHash.Of(TimeString) + SaveHash.Of(LastRealTimeString) + SaveHash.Of(FoundationTimeString);

    /// <summary>A clock founded at this one's time and running from now on. The speed stays as it is.</summary>
    internal GameTime StartCopy()
    {
        var copy = (GameTime)MemberwiseClone();
        copy.FoundationTime = Time;
        copy.LastRealTime = Clock.UtcNow;
        return copy;
    }

    private DateTime HoldForClockSetBack(DateTime pNow)
    {
        if (!mHasWarnedOfClockSetBack)
            TypeLib.Logger.Warning(
                "GameTime - the device clock ({0:s}) is behind the game's anchor ({1:s}); game time holds",
                pNow, LastRealTime);
        mHasWarnedOfClockSetBack = true;
        if (LastRealTime > LatestRealTime)
            LatestRealTime = LastRealTime;
        LastRealTime = pNow;
        mLastAdvance = Clock.Source.GetTimestamp();
        return Time;
    }

    /// <summary>
    /// Called with the latest moment that the device has played to, as it was kept when the game last ran: a clock
    /// that was behind when the colony was saved and is right again now is not caught up over real time played.
    /// </summary>
    public void ResumeAfter(DateTime pLatestRealTime)
    {
        if (pLatestRealTime > LatestRealTime)
            LatestRealTime = pLatestRealTime;
        if (LastRealTime < LatestRealTime && Clock.UtcNow >= LatestRealTime)
            LastRealTime = LatestRealTime;
    }

    /// <summary>
    /// A clock that was behind and is put right jumps forward further than real time has run since the last advance;
    /// the part of that jump that lies before the latest moment played is no time away.
    /// </summary>
    private void SkipPlayedRealTime(DateTime pNow)
    {
        if (LastRealTime >= LatestRealTime || mLastAdvance == 0)
            return;

        var jump = pNow - LastRealTime - Clock.Source.GetElapsedTime(mLastAdvance);
        if (jump > TimeSpan.Zero)
            LastRealTime += jump < LatestRealTime - LastRealTime ? jump : LatestRealTime - LastRealTime;
    }

    private double GetSecondsElapsedGT(DateTime pNow) => (pNow - LastRealTime).TotalSeconds * RTFactor;

    private double GetSecondsAhead(GameTime pOther)
    {
        var now = Clock.UtcNow;
        return (Time - pOther.Time).TotalSeconds + (GetSecondsElapsedGT(now) - pOther.GetSecondsElapsedGT(now));
    }
}
