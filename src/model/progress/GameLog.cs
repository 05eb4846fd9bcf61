namespace Tarq.Shared;

/// <summary>The colony's chronicle, oldest entry first. Entries of one kind and day add up to one.</summary>
public class GameLog : List<GameLogEntry>
{
    public Settlement? Settlement { get; private set; }

    public SimpleCallback? EntryHasBeenAddedOrModified { get; set; }

    public SimpleCallback? EntryHasBeenRemoved { get; set; }

    public void InitData(Settlement pSettlement)
    {
        Settlement = pSettlement;
        var removed = RemoveAll(entry => entry.LogId == GameLogEntry.ID_COMPLETED_MAINTENANCE);
        if (removed > 0)
            TypeLib.Logger.Warning("REMOVED {0} maintenance log entries!", removed);
        ForEach(entry => entry.InitData());
    }

    public void AddEntry(string pLogId, DateTime pTimestamp, bool pIsImportant, bool pNoMerge, float pAmount) =>
        AddEntry(pLogId, null, pTimestamp, pIsImportant, pNoMerge, pAmount);

    /// <summary>
    /// Adds or merges an entry and returns it. It cancels out against an entry of the complementary id on the same
    /// day, as a recovery does against a falling sick; a new entry of which nothing is left does not join the log.
    /// </summary>
    public GameLogEntry AddEntry(string pLogId, string? pComplementaryId, DateTime pTimestamp, bool pIsImportant,
        bool pNoMerge, float pAmount, string? pParam1 = null, string? pParam2 = null, string? pParam3 = null)
    {
        var earlier = pNoMerge ? null : FindOnSameDay(pLogId);
        var complement = pComplementaryId is null ? null : FindOnSameDay(pComplementaryId);

        var entry = earlier ?? new GameLogEntry(pLogId, pTimestamp, pIsImportant, 0, pParam1, pParam2, pParam3);
        entry.Amount += complement is null ? pAmount : CancelOut(complement, pAmount);
        entry.IsImportant |= pIsImportant;
        entry.IsNew = true;
        if (earlier is null && (complement is null || entry.Amount != 0))
            Add(entry);

        EntryHasBeenAddedOrModified?.Invoke();
        return entry;

        GameLogEntry? FindOnSameDay(string pId) => this.Skip(GetStartOfRecentEntries(pTimestamp))
            .FirstOrDefault(recent => recent.Matches(pId, pTimestamp, pParam1, pParam2, pParam3));
    }

    /// <inheritdoc cref="GameLogEntry.Matches"/>
    public GameLogEntry? GetEntry(
        string? pLogId, DateTime pTimestamp, string? pParam1 = null, string? pParam2 = null, string? pParam3 = null) =>
        Find(entry => entry.Matches(pLogId, pTimestamp, pParam1, pParam2, pParam3));

    /// <summary>The entries from a time on; of all kinds when no id is given.</summary>
    public List<GameLogEntry> GetEntries(string? pLogId, DateTime pEarliestTime) =>
        FindAll(entry => (string.IsNullOrEmpty(pLogId) || entry.LogId == pLogId) && entry.Timestamp >= pEarliestTime);

    public List<GameLogEntry> GetImportantEntries(string? pLogId, DateTime pEarliestTime) =>
        GetEntries(pLogId, pEarliestTime).FindAll(entry => entry.IsImportant);

    public void RemoveEntry(GameLogEntry pEntry)
    {
        // Searched from the end, where the entries that get removed are.
        if (LastIndexOf(pEntry) is >= 0 and var index)
            RemoveAt(index);
        EntryHasBeenRemoved?.Invoke();
    }

    public void AddDays(int pDays) => ForEach(entry => entry.Timestamp = entry.Timestamp.AddDays(pDays));

    public override string ToString() => $"{nameof(GameLog)}: count={Count}";

    /// <summary>Takes as much of the amount as it can off the complementary entry, and returns the rest.</summary>
    private float CancelOut(GameLogEntry pComplement, float pAmount)
    {
        var cancelled = Math.Min(pAmount, pComplement.Amount);
        pComplement.Amount -= cancelled;
        if (pComplement.Amount == 0)
            RemoveEntry(pComplement);
        return pAmount - cancelled;
    }

    /// <summary>
    /// Spares every new entry a walk through decades of log. Yesterday counts as recent, because the arrival of a
    /// shipment is dated back by up to a day.
    /// </summary>
    private int GetStartOfRecentEntries(DateTime pTimestamp) =>
        FindLastIndex(entry => (pTimestamp.Date - entry.Timestamp.Date).Days > 1) + 1;
}
