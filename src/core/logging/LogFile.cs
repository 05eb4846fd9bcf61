using System.Text;

namespace Lib.Logger;

/// <summary>The file behind a file logger, and the form of its lines.</summary>
internal sealed class LogFile
{
    public const int DEFAULT_HISTORY_FILES = 20;

    /// <summary>One letter for each entry type, from <see cref="LogEntryType.None"/> on.</summary>
    private const string ENTRY_TYPE_CHARS = "-EWIONSDXCAT";

    private StreamWriter? mWriter;

    public string FullFilename { get; private set; } = "";

    public static LogEntryType? TypeOfLetter(char pLetter) =>
        ENTRY_TYPE_CHARS.IndexOf(pLetter) is >= 0 and var index ? LogEntryType.None + index : null;

    /// <summary>Starts the file anew, after keeping its old content as a history copy.</summary>
    public void Open(string pFullFilename, int pHistoryFiles)
    {
        Close();
        FullFilename = pFullFilename;
        OpenWriter(() =>
        {
            FileUtils.MakeHistoryFile(pFullFilename, FileUtils.GetPath(Path.GetFullPath(pFullFilename)), pHistoryFiles);
            return new StreamWriter(pFullFilename, append: false, Encoding.UTF8);
        });
    }

    public void Reopen()
    {
        Close();
        OpenWriter(() => new StreamWriter(FullFilename, append: true, Encoding.UTF8));
    }

    public void Close()
    {
        using var closing = mWriter;
        mWriter = null;
    }

    /// <summary>
    /// Writes and flushes one entry. Logging never fails its caller: a failure goes to the console, and while the file
    /// is closed or could not be opened the entry is dropped.
    /// </summary>
    /// <param name="pMakeRoom">Learns the entry's length before it is written.</param>
    public void Write(LogEntryType pType, string pText, object?[] pArgs, Action<int>? pMakeRoom = null)
    {
        if (mWriter is null)
            return;

        try
        {
            var entry = Compose(pType, pArgs is { Length: > 0 } ? string.Format(pText, pArgs) : pText);
            pMakeRoom?.Invoke(entry.Length);
            // Making room can start a new file, which may fail to open.
            mWriter?.Write(entry);
            mWriter?.Flush();
        }
        catch (Exception failure)
        {
            Console.WriteLine("Error while logging to file '{0}'\r\n\r\n{1}", FullFilename, failure);
        }
    }

    /// <summary>A folder that takes no file, full or read-only, leaves the log closed; the game goes on without it.</summary>
    private void OpenWriter(Func<StreamWriter> pOpen)
    {
        try
        {
            mWriter = pOpen();
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Console.WriteLine("The log file '{0}' could not be opened\r\n\r\n{1}", FullFilename, failure);
        }
    }

    private static string Compose(LogEntryType pType, string pText)
    {
        var prefix = $"{Clock.UtcNow:s} [{ENTRY_TYPE_CHARS[pType - LogEntryType.None]}]: ";
        var continuation = "\n" + StringUtils.FillString(' ', prefix.Length);
        return $"{prefix}{pText.Replace("\r\n", continuation)}\n";
    }
}
