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
        if (line.TryWrite(CultureInfo.InvariantCulture,
                $"Settlement.Process(GT={GameTime.Time:yyyy-MM-dd HH:mm}, LPGT={LastProcessingGT:yyyy-MM-dd HH:mm:ss}",
                out var times)
            && line[times..].TryWrite(culture, $" (dslp={pDays:0.####}", out var days)
            && (pIteration > 1
                ? line[(times + days)..].TryWrite(culture, $", day {pIteration})", out var end)
                : line[(times + days)..].TryWrite(culture, $")", out end)))
            TypeLib.Logger.AddEntry(LogEntryType.Trace, new string(line[..(times + days + end)]));
        else
            TypeLib.Logger.AddEntry(LogEntryType.Trace, "Settlement.Process(GT={0}, LPGT={1} (dslp={2:0.####}{3})",
                GameTime.TimeString, LastProcessingGTString, pDays, pIteration > 1 ? $", day {pIteration}" : "");
        if (pDays > 1)
            TypeLib.Logger.Warning("...dslp must never be higher than 1f but is {0}", pDays);
    }
}
