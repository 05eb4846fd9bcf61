using System.Text;

namespace Lib.Logger;

/// <summary>The file behind a file logger, and the form of its lines.</summary>
internal sealed class LogFile
{
    public const int DEFAULT_HISTORY_FILES = 20;

    private StreamWriter? mWriter;

    public string FullFilename { get; private set; } = "";

    private StreamWriter Writer => mWriter ?? throw new InvalidOperationException("The log file is not open.");

    public static LogEntryType? TypeOfLetter(char pLetter) =>
        Logger.sEntryTypeChars.IndexOf(pLetter) is >= 0 and var index ? LogEntryType.None + index : null;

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
        try
        {
            // A suspended log must not count its lost entries, nor be opened anew by them.
            if (mWriter is null)
                throw new InvalidOperationException("The log file is not open.");

            var entry = Compose(pType, pArgs is { Length: > 0 } ? string.Format(pText, pArgs) : pText);
            pMakeRoom?.Invoke(entry.Length);
            // Making room can start a new file, which may fail to open.
            Writer.Write(entry);
            Writer.Flush();
        }
        catch (Exception failure)
        {
            Console.WriteLine("Error while logging to file '{0}'\r\n\r\n{1}", FullFilename, failure);
        }
    }

    /// <summary>
    /// A folder that takes no file, full or read-only, leaves the log closed; the game goes on without it.
    /// </summary>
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
        var prefix = $"{Clock.UtcNow:s} [{Logger.sEntryTypeChars[pType - LogEntryType.None]}]: ";
        var continuation = "\n" + StringUtils.FillString(' ', prefix.Length);
        return $"{prefix}{pText.Replace("\r\n", continuation)}\n";
    }
}
