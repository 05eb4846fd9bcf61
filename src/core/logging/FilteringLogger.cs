/*
 * Keeps a bit mask of the entry types it writes and a list of further loggers. AddEntry first
 * writes an admitted entry through InternalAddEntry, then passes it to the targets whether
 * admitted or not, so a silenced logger still feeds them.
 */
using System.Globalization;

namespace Lib.Logger;

/// <summary>Writes the entry types of its level set itself, and hands every entry on to its targets.</summary>
public abstract class FilteringLogger : LoggerBase
{
    private readonly List<ILogger> mAlternateLogs = [];
    private int mLogMask;

    protected FilteringLogger() => SetFullLogging();

    public void MakeSilent() => SetLogLevel();

    public void SetFullLogging() => SetLogLevel(Enum.GetValues<LogEntryType>());

    public void SetLogLevel(params LogEntryType[] pTypes) =>
        mLogMask = pTypes.Aggregate(0, (mask, type) => mask | BitOf(type));

    public void AddLogLevel(LogEntryType pType) => mLogMask |= BitOf(pType);

    public void RemoveLogLevel(LogEntryType pType) => mLogMask &= ~BitOf(pType);

    public bool IsDesiredType(LogEntryType pType) => (mLogMask & BitOf(pType)) != 0;

    public void AddTarget(ILogger pLogger) => mAlternateLogs.Add(pLogger);

    public void RemoveTarget(ILogger pLogger) => mAlternateLogs.Remove(pLogger);

    public override void AddEntry(CultureInfo pCulture, LogEntryType pType, string pText, params object?[] pArgs)
    {
        // A target of this class nests one deeper, so the text kept for the entry lasts until the
        // outermost call leaves. Without the finally, a throwing target would make later entries
        // on the thread count as nested.
        EntryText.Enter();
        try
        {
            if (IsDesiredType(pType))
                InternalAddEntry(pCulture, pType, pText, pArgs);

            foreach (var target in mAlternateLogs)
                target.AddEntry(pCulture, pType, pText, pArgs);
        }
        finally
        {
            EntryText.Leave();
        }
    }

    /// <summary>Writes one entry, not yet formatted, to the logger's own medium.</summary>
    protected abstract void InternalAddEntry(CultureInfo pCulture, LogEntryType pType, string pText, object?[] pArgs);

    /// <summary>
    /// None is -1 and takes bit 0, Error bit 1, Trace bit 11; errors and warnings alone make the
    /// mask 2 | 4 = 6.
    /// </summary>
    private static int BitOf(LogEntryType pType) => 1 << (pType - LogEntryType.None);
}
