/*
 * Writes admitted entries as lines of one file, which the constructor opens and Dispose closes.
 * AddEntry in the base calls InternalAddEntry, which hands the text and arguments to LogFile
 * together with a delegate. LogFile calls that delegate just before it writes, so an entry that
 * finds the change time reached becomes the first of the new file. No timer runs: without entries
 * the file stays as it is.
 */
using System.Globalization;

namespace Lib.Logger;

/// <summary>Writes to one file without a size limit, and may start it anew daily or at an interval.</summary>
public class FileLogger : Logger
{
    private readonly LogFile mFile = new();
    private readonly string mFullFilename;
    private readonly bool mDailyChange;
    private readonly TimeSpan? mChangeFileInterval;
    /// <summary>
    /// Null when neither a daily change nor an interval is set; a comparison with null is false, so
    /// no entry then starts a new file.
    /// </summary>
    private DateTime? mNextChangeTime;
    /// <summary><see cref="ChangeFileWhenDue"/>, made into a delegate once rather than for every entry.</summary>
    private readonly Action<int> mChangeFileWhenDue;

    public FileLogger(string pFullFilename, bool pDailyChange = false)
        : this(pFullFilename, pDailyChange, pChangeInterval: null) => AddLogLevel(LogEntryType.Trace);

    /// <param name="pChangeInterval"><see cref="TimeSpan.MinValue"/> stands for never.</param>
    public FileLogger(string pFullFilename, TimeSpan pChangeInterval)
        : this(pFullFilename, pDailyChange: false, pChangeInterval == TimeSpan.MinValue ? null : pChangeInterval) { }

    private FileLogger(string pFullFilename, bool pDailyChange, TimeSpan? pChangeInterval)
    {
        (mFullFilename, mDailyChange, mChangeFileInterval) = (pFullFilename, pDailyChange, pChangeInterval);
        mChangeFileWhenDue = _ => ChangeFileWhenDue();
        // Replaces the full set made by the base constructor; of the public constructors, the one
        // with pDailyChange then adds Trace.
        SetLogLevel(LogEntryType.Error, LogEntryType.Warning, LogEntryType.Info, LogEntryType.None);
        OpenNewFile();
    }

    public void OpenNewFile()
    {
        mFile.Open(mFullFilename, LogFile.DEFAULT_HISTORY_FILES);
        var startTime = Clock.LocalNow;
        // Opened at 15:30, a daily file is due at the coming midnight, one with an hour's interval
        // at 16:30. A null interval makes the sum null.
        mNextChangeTime = mDailyChange ? startTime.Date.AddDays(1) : startTime + mChangeFileInterval;
    }

    public void CloseOldAndOpenNewFile()
    {
        mFile.Close();
        OpenNewFile();
    }

    protected override void InternalAddEntry(CultureInfo pCulture, LogEntryType pType, string pText, object?[] pArgs) =>
        mFile.Write(pType, pText, pArgs, mChangeFileWhenDue);

    protected override void Dispose(bool pDisposing)
    {
        try
        {
            if (pDisposing)
                mFile.Close();
        }
        catch (IOException failure)
        {
            Console.WriteLine($"FileLogger.<dispose> - {failure}");
        }

        base.Dispose(pDisposing);
    }

    private void ChangeFileWhenDue()
    {
        if (Clock.LocalNow >= mNextChangeTime)
            CloseOldAndOpenNewFile();
    }
}
