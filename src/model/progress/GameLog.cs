using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Tarq.Shared;

/// <summary>The colony's chronicle, oldest entry first. Entries of one kind and day add up to one.</summary>
public class GameLog : List<GameLogEntry>
{
    private const float SMALLEST_NORMAL_FLOAT = 1.17549435e-38f;

    public Settlement? Settlement { get; private set; }

    public SimpleCallback? EntryHasBeenAddedOrModified { get; set; }

    public SimpleCallback? EntryHasBeenRemoved { get; set; }

    /// <summary>
    /// The entries of each kind and day in log order, so that a new entry finds its day without a walk through decades
    /// of log. It covers the first <see cref="mIndexedCount"/> entries and catches up on those added since; a log that
    /// was cleared or changed in between is indexed anew.
    /// </summary>
    private readonly Dictionary<(string LogId, DateTime Day), DayEntries> mEntriesByDay = [];

    private int mIndexedCount;

    private GameLogEntry? mLastIndexed;

    public void InitData(Settlement pSettlement)
    {
        Settlement = pSettlement;
        var removed = RemoveAll(entry => entry.LogId == GameLogEntry.ID_COMPLETED_MAINTENANCE);
        ClearIndex();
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
        // An entry that merges with none needs no search for its day.
        var earlier = pNoMerge ? null : GetEntry(pLogId, pTimestamp, pParam1, pParam2, pParam3);
        var isNew = earlier is null;
        var entry = isNew
            ? new GameLogEntry(pLogId, pTimestamp, pIsImportant, pAmount, pParam1, pParam2, pParam3)
            : earlier!;
        if (!isNew)
        {
            entry.Amount += pAmount;
            entry.IsImportant |= pIsImportant;
            entry.IsNew = true;
        }

        var complement = pComplementaryId is null
            ? null
            : GetEntry(pComplementaryId, pTimestamp, pParam1, pParam2, pParam3);
        if (complement is not null)
            entry.Amount -= CancelOut(complement, pAmount);
        if (isNew && (complement is null || !IsZero(entry.Amount)))
            Add(entry);

        EntryHasBeenAddedOrModified?.Invoke();
        return entry;
    }

    /// <inheritdoc cref="GameLogEntry.Matches"/>
    public GameLogEntry? GetEntry(
        string? pLogId, DateTime pTimestamp, string? pParam1 = null, string? pParam2 = null, string? pParam3 = null)
    {
        if (pTimestamp != DateTime.MinValue && pLogId is not null)
            return EntriesOfDay(pLogId, pTimestamp).Find(pLogId, pTimestamp, pParam1, pParam2, pParam3);

        foreach (var entry in this)
        {
            if (entry.Matches(pLogId, pTimestamp, pParam1, pParam2, pParam3))
                return entry;
        }
        return null;
    }

    /// <summary>The entries from a time on; of all kinds when no id is given.</summary>
    public List<GameLogEntry> GetEntries(string? pLogId, DateTime pEarliestTime) =>
        FindAll(entry => (string.IsNullOrEmpty(pLogId) || entry.LogId == pLogId) && entry.Timestamp >= pEarliestTime);

    public List<GameLogEntry> GetImportantEntries(string? pLogId, DateTime pEarliestTime) =>
        GetEntries(pLogId, pEarliestTime).FindAll(entry => entry.IsImportant);

    public void RemoveEntry(GameLogEntry pEntry)
    {
        // Searched from the end, where the entries that get removed are.
        if (LastIndexOf(pEntry) is >= 0 and var index)
        {
            var indexIsCurrent = IndexIsCurrent;
            RemoveAt(index);
            if (!indexIsCurrent)
                ClearIndex();
            else if (index < mIndexedCount)
                Unindex(pEntry);
        }

        EntryHasBeenRemoved?.Invoke();
    }

    public void AddDays(int pDays)
    {
        ForEach(entry => entry.Timestamp = entry.Timestamp.AddDays(pDays));
        ClearIndex();
    }

    public override string ToString() => $"{nameof(GameLog)}: count={Count}";

    private DayEntries EntriesOfDay(string pLogId, DateTime pTimestamp)
    {
        if (!IndexIsCurrent)
            ClearIndex();
        // Most days hold one entry of a kind, so the first indexing of a long log wants about as many keys as entries.
        if (mIndexedCount == 0)
            mEntriesByDay.EnsureCapacity(Count);
        for (; mIndexedCount < Count; mIndexedCount++)
        {
            var entry = this[mIndexedCount];
            CollectionsMarshal.GetValueRefOrAddDefault(mEntriesByDay, (entry.LogId, entry.Timestamp.Date), out _)
                .Add(entry);
        }

        mLastIndexed = Count > 0 ? this[Count - 1] : null;
        return mEntriesByDay.GetValueOrDefault((pLogId, pTimestamp.Date));
    }

    private bool IndexIsCurrent =>
        mIndexedCount <= Count && (mIndexedCount == 0 || ReferenceEquals(this[mIndexedCount - 1], mLastIndexed));

    private void Unindex(GameLogEntry pEntry)
    {
        var key = (pEntry.LogId, pEntry.Timestamp.Date);
        ref var entries = ref CollectionsMarshal.GetValueRefOrNullRef(mEntriesByDay, key);
        if (!Unsafe.IsNullRef(ref entries))
            entries.Remove(pEntry);
        mIndexedCount--;
        mLastIndexed = mIndexedCount > 0 ? this[mIndexedCount - 1] : null;
    }

    private void ClearIndex()
    {
        mEntriesByDay.Clear();
        (mIndexedCount, mLastIndexed) = (0, null);
    }

    /// <summary>Takes as much of the amount as it can off the complementary entry, and returns what it took.</summary>
    private float CancelOut(GameLogEntry pComplement, float pAmount)
    {
        var cancelled = Math.Min(pAmount, pComplement.Amount);
        pComplement.Amount -= cancelled;
        if (IsZero(pComplement.Amount))
            RemoveEntry(pComplement);
        return cancelled;
    }

    /// <summary>Zero, give or take the rounding of a float.</summary>
    private static bool IsZero(float pValue) =>
        MathF.Abs(pValue) < MathF.Max(0.000001f * MathF.Abs(pValue), 8 * SMALLEST_NORMAL_FLOAT);

    /// <summary>
    /// The entries of one kind and day in log order. Most days hold one entry of a kind, which then needs no list of
    /// its own.
    /// </summary>
    private struct DayEntries
    {
        private GameLogEntry? mFirst;
        private List<GameLogEntry>? mLater;

        public void Add(GameLogEntry pEntry)
        {
            if (mFirst is null)
                mFirst = pEntry;
            else
                (mLater ??= []).Add(pEntry);
        }

        public void Remove(GameLogEntry pEntry)
        {
            if (mFirst != pEntry)
            {
                mLater?.Remove(pEntry);
                return;
            }

            mFirst = null;
            if (mLater is not { Count: > 0 })
                return;
            mFirst = mLater[0];
            mLater.RemoveAt(0);
        }

        /// <inheritdoc cref="GameLogEntry.Matches"/>
        public readonly GameLogEntry? Find(
            string pLogId, DateTime pTimestamp, string? pParam1, string? pParam2, string? pParam3)
        {
            if (mFirst is null || mFirst.Matches(pLogId, pTimestamp, pParam1, pParam2, pParam3))
                return mFirst;
            if (mLater is null)
                return null;
            foreach (var entry in mLater)
            {
                if (entry.Matches(pLogId, pTimestamp, pParam1, pParam2, pParam3))
                    return entry;
            }
            return null;
        }
    }
}
