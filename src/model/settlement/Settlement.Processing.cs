using System.Globalization;

namespace Tarq.Shared;

// When the simulation runs, and what its last pass has left for the views.
public partial class Settlement
{
    /// <summary>
    /// A catch-up of more days than these takes long enough that the player is told why the game waits.
    /// </summary>
    public const int ANNOUNCED_CATCH_UP_DAYS = 200;

    /// <summary>Room for a pass's trace line; a longer one is formatted as a whole.</summary>
    private const int PASS_LINE_LENGTH = 128;

    /// <summary>The lengths of a time saved to the minute and to the second.</summary>
    private const int SAVED_MINUTES_LENGTH = 16;
    private const int SAVED_SECONDS_LENGTH = 19;
    /// <summary>Where the sortable form of a time has the "T" that the saved form has a blank for.</summary>
    private const int SORTABLE_T_AT = 10;

    /// <summary>The game time up to which the colony has been simulated.</summary>
    [XmlIgnore]
    public DateTime LastProcessingGT { get; set; }

    /// <summary>Real seconds between two passes.</summary>
    [XmlIgnore]
    public float SettlementUpdateInterval { get; set; } = 10;

    [XmlIgnore]
    public float LastDaysSinceLastProcessing { get; set; }

    [XmlIgnore]
    public SettlementBoni LastBoni { get; set; } = [];

    [XmlIgnore]
    public Changes LastChanges { get; set; } = [];

    [XmlIgnore]
    public StorageCapacities LastCapacities { get; set; } = [];

    [XmlIgnore]
    public Assignments LastAssignments { get; set; }

    [XmlIgnore]
    public Actions LastActions { get; set; } = [];

    /// <summary>Set when the last settler dies; the client clears it once it has told the player.</summary>
    [XmlIgnore]
    public bool ColonyHasDied { get; set; }

    /// <summary>Runs a pass if one is due, and one more for every missed day. True when any ran.</summary>
    public bool Process(bool pForceProcess)
    {
        var dueTime = LastProcessingGT.AddSeconds(SettlementUpdateInterval * GameTime.RTFactor);
        if (GameTime.Time <= dueTime && !pForceProcess)
            return false;

        var isAnnounced = IsLongCatchUpDue();
        if (isAnnounced)
            MultipleDayProcessingStarted?.Invoke();
        try
        {
            ProcessUpToClock(1);
            for (var day = 2; GameTime.GetSecondsElapsedGT() >= GameTime.SECONDS_PER_DAY; day++)
            {
                GameTime.AdvanceGameTime();
                ProcessUpToClock(day);
            }
        }
        finally
        {
            if (isAnnounced)
                MultipleDayProcessingStopped?.Invoke();
        }
        return true;
    }

    /// <summary>The whole game days that the next call of <see cref="Process(bool)"/> would play.</summary>
    public int GetDaysToCatchUp() =>
        (int)(Math.Max((GameTime.Time - LastProcessingGT).TotalSeconds, 0) + GameTime.GetSecondsElapsedGT())
        / GameTime.SECONDS_PER_DAY;

    public bool IsLongCatchUpDue() => GetDaysToCatchUp() > ANNOUNCED_CATCH_UP_DAYS;

    /// <summary>One pass. A failure is logged, and the steps before it keep their effects.</summary>
    public void Process(float pDaysSinceLastProcessing, int pMultipleDayProcessingIteration)
    {
        LogPass(pDaysSinceLastProcessing, pMultipleDayProcessingIteration);
        try
        {
            new SettlementProcessor(this, pDaysSinceLastProcessing).DoAll();
            LastDaysSinceLastProcessing = pDaysSinceLastProcessing;
            ProcessPhase();
        }
        catch (Exception failure)
        {
            TypeLib.Logger.Error(
                "Settlement.Process - {0}\nInner exception={1}", failure, failure.InnerException?.Message ?? "n/a");
        }
    }

    public void ColonyDied()
    {
        GameLog.AddEntry(GameLogEntry.ID_DEAD_COLONY, GameTime.Time, pIsImportant: true, pNoMerge: true, pAmount: 0);
        ColonyHasDied = true;
    }

    /// <summary>Moves the colony onto another clock. Contracts keep their remaining time.</summary>
    public void WarpToGameTime(GameTime pTargetGameTime)
    {
        var shift = GameTime.WarpToGameTime(pTargetGameTime);
        ShiftContracts(shift);
        LastProcessingGT = LastProcessingGT.AddSeconds(shift);
        GameLog.AddDays((int)MathF.Floor(shift / GameTime.SECONDS_PER_DAY));
    }

    private void ProcessUpToClock(int pIteration)
    {
        // The clock can lie behind the last pass: it is saved without its seconds, and follows the device's.
        var days = Math.Max((float)(GameTime.Time - LastProcessingGT).TotalDays, 0);
        Process(days, pIteration);
        LastProcessingGT = GameTime.Time;
    }

    /// <summary>
    /// The pass's trace line. A long catch-up logs thousands of them, so the line is put together in place rather than
    /// through a composite format: the times in their saved forms, the days and the day's number in the log's culture.
    /// </summary>
    private void LogPass(float pDays, int pIteration)
    {
        var culture = CultureInfo.CurrentCulture;
        Span<char> line = stackalloc char[PASS_LINE_LENGTH];
        var at = 0;
        if (Put(line, ref at, "Settlement.Process(GT=") && PutTime(line, ref at, GameTime.Time, SAVED_MINUTES_LENGTH)
            && Put(line, ref at, ", LPGT=") && PutTime(line, ref at, LastProcessingGT, SAVED_SECONDS_LENGTH)
            && Put(line, ref at, " (dslp=") && PutDays(line, ref at, pDays, culture)
            && (pIteration <= 1 || (Put(line, ref at, ", day ") && PutNumber(line, ref at, pIteration, culture)))
            && Put(line, ref at, ")"))
            TypeLib.Logger.AddEntry(LogEntryType.Trace, new string(line[..at]));
        else
            TypeLib.Logger.AddEntry(LogEntryType.Trace, "Settlement.Process(GT={0}, LPGT={1} (dslp={2:0.####}{3})",
                GameTime.TimeString, LastProcessingGTString, pDays, pIteration > 1 ? $", day {pIteration}" : "");
        if (pDays > 1)
            TypeLib.Logger.Warning("...dslp must never be higher than 1f but is {0}", pDays);
    }

    private static bool Put(Span<char> pLine, ref int pAt, ReadOnlySpan<char> pText)
    {
        if (!pText.TryCopyTo(pLine[pAt..]))
            return false;

        pAt += pText.Length;
        return true;
    }

    /// <summary>
    /// A time as saved, "yyyy-MM-dd HH:mm" or with its seconds: the sortable form, which the runtime writes without
    /// reading a pattern, with a blank for its "T".
    /// </summary>
    private static bool PutTime(Span<char> pLine, ref int pAt, DateTime pTime, int pLength)
    {
        var room = pLine[pAt..];
        if (!pTime.TryFormat(room, out var written, "s", CultureInfo.InvariantCulture)
            || written != SAVED_SECONDS_LENGTH)
            return false;

        room[SORTABLE_T_AT] = ' ';
        pAt += pLength;
        return true;
    }

    /// <summary>The days as "0.####" writes them; a whole day, as every day of a catch-up after its first, is "1".
    /// </summary>
    private static bool PutDays(Span<char> pLine, ref int pAt, float pDays, CultureInfo pCulture)
    {
        if (pDays is 1f)
            return Put(pLine, ref pAt, "1");

        var done = pDays.TryFormat(pLine[pAt..], out var written, "0.####", pCulture);
        pAt += written;
        return done;
    }

    private static bool PutNumber(Span<char> pLine, ref int pAt, int pNumber, CultureInfo pCulture)
    {
        var done = pNumber.TryFormat(pLine[pAt..], out var written, provider: pCulture);
        pAt += written;
        return done;
    }
}
