using System.Globalization;
using System.Text;
using Microsoft.Win32.SafeHandles;

namespace Lib.Logger;

/// <summary>The file behind a file logger, and the form of its lines.</summary>
/// <remarks>
/// Each entry is composed as UTF-8 in a buffer that the file keeps, and goes to the file in a single write at the place
/// where the last one ended: nothing waits in a buffer between entries, so what was logged is with the system even if
/// the program dies right after, and the system is asked for nothing else.
/// </remarks>
internal sealed class LogFile
{
    public const int DEFAULT_HISTORY_FILES = 20;

    /// <summary>The time, sortable and to the second, then " [", the type's letter and "]: ".</summary>
    private const int PREFIX_LENGTH = 25;
    private const int TIME_LENGTH = 19;
    private const int LETTER_AT = 21;
    /// <summary>Entries longer than this are composed in a buffer of their own, which is not kept.</summary>
    private const int KEPT_BUFFER_LENGTH = 16 * 1024;

    /// <summary>What stands for a CR LF of the text: a line end and the blanks that align the next line.</summary>
    private static readonly byte[] CONTINUATION = Encoding.ASCII.GetBytes("\n" + new string(' ', PREFIX_LENGTH));

    private readonly byte[] mPrefix = Encoding.ASCII.GetBytes("0000-00-00T00:00:00 [-]: ");
    private byte[] mBuffer = new byte[1024];
    /// <summary>The second that the time in <see cref="mPrefix"/> shows.</summary>
    private long mPrefixSecond = -1;
    /// <summary>The open file: each entry goes to it in one write of its UTF-8 bytes, unbuffered.</summary>
    private SafeFileHandle? mWriter;
    /// <summary>The file's length, which only its writer changes, and so the place of the next entry.</summary>
    private long mEnd;

    public string FullFilename { get; private set; } = "";

    public static LogEntryType? TypeOfLetter(char pLetter) =>
        Logger.sEntryTypeChars.IndexOf(pLetter) is >= 0 and var index ? LogEntryType.None + index : null;

    /// <summary>Starts the file anew, after keeping its old content as a history copy.</summary>
    public void Open(string pFullFilename, int pHistoryFiles)
    {
        Close();
        FullFilename = pFullFilename;
        OpenFile(() =>
        {
            FileUtils.MakeHistoryFile(pFullFilename, FileUtils.GetPath(Path.GetFullPath(pFullFilename)), pHistoryFiles);
            return FileMode.Create;
        });
    }

    public void Reopen()
    {
        Close();
        OpenFile(() => FileMode.Append);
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
    /// <param name="pMakeRoom">Learns the entry's length in characters before it is written.</param>
    public void Write(LogEntryType pType, string pText, object?[] pArgs, Action<int>? pMakeRoom = null)
    {
        try
        {
            // A suspended log must not count its lost entries, nor be opened anew by them.
            if (mWriter is null)
                throw new InvalidOperationException("The log file is not open.");

            var text = pArgs is { Length: > 0 }
                ? EntryText.Format(CultureInfo.CurrentCulture, pText, pArgs)
                : pText.AsSpan();
            var (bytes, characters) = Compose(pType, text);
            pMakeRoom?.Invoke(characters);
            // Making room can start a new file, which may fail to open.
            var file = mWriter ?? throw new InvalidOperationException("The log file is not open.");
            // Nothing is held back on this side of the system, so the write is also the entry's flush.
            RandomAccess.Write(file, mBuffer.AsSpan(0, bytes), mEnd);
            mEnd += bytes;
        }
        catch (Exception failure)
        {
            Console.WriteLine("Error while logging to file '{0}'\r\n\r\n{1}", FullFilename, failure);
        }
        finally
        {
            if (mBuffer.Length > KEPT_BUFFER_LENGTH)
                mBuffer = new byte[KEPT_BUFFER_LENGTH];
        }
    }

    /// <summary>
    /// A folder that takes no file, full or read-only, leaves the log closed; the game goes on without it.
    /// </summary>
    /// <param name="pPrepare">Readies the file and says how to open it.</param>
    private void OpenFile(Func<FileMode> pPrepare)
    {
        try
        {
            var opened = File.OpenHandle(FullFilename, pPrepare(), FileAccess.Write, FileShare.Read);
            try
            {
                mEnd = RandomAccess.GetLength(opened);
                // A file that starts here starts with the mark of its encoding, which readers take it by.
                if (mEnd == 0)
                {
                    RandomAccess.Write(opened, Encoding.UTF8.Preamble, 0);
                    mEnd = Encoding.UTF8.Preamble.Length;
                }
            }
            catch
            {
                opened.Dispose();
                throw;
            }

            mWriter = opened;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Console.WriteLine("The log file '{0}' could not be opened\r\n\r\n{1}", FullFilename, failure);
        }
    }

    /// <summary>
    /// Puts the entry's lines into the buffer: the prefix and the text, each of its CR LF pairs made a line end and the
    /// prefix's width of blanks, and a last line end.
    /// </summary>
    /// <returns>The bytes of the entry in the buffer, and its length in characters.</returns>
    private (int Bytes, int Characters) Compose(LogEntryType pType, ReadOnlySpan<char> pText)
    {
        StampPrefix(pType);
        var text = pText;
        var bytes = Append(0, mPrefix);
        var characters = PREFIX_LENGTH;
        while (true)
        {
            var end = text.IndexOf("\r\n");
            var piece = end < 0 ? text : text[..end];
            Reserve(bytes, Encoding.UTF8.GetMaxByteCount(piece.Length) + CONTINUATION.Length);
            bytes += Encoding.UTF8.GetBytes(piece, mBuffer.AsSpan(bytes));
            characters += piece.Length;
            if (end < 0)
                break;

            bytes = Append(bytes, CONTINUATION);
            characters += CONTINUATION.Length;
            text = text[(end + 2)..];
        }

        mBuffer[bytes++] = (byte)'\n';
        return (bytes, characters + 1);
    }

    /// <summary>Brings the prefix to the current second and the entry's type; the time changes once a second.</summary>
    private void StampPrefix(LogEntryType pType)
    {
        var now = Clock.UtcNow;
        var second = now.Ticks / TimeSpan.TicksPerSecond;
        if (second != mPrefixSecond)
        {
            now.TryFormat(mPrefix.AsSpan(0, TIME_LENGTH), out _, "s", CultureInfo.InvariantCulture);
            mPrefixSecond = second;
        }

        mPrefix[LETTER_AT] = (byte)Logger.sEntryTypeChars[pType - LogEntryType.None];
    }

    private int Append(int pAt, ReadOnlySpan<byte> pBytes)
    {
        Reserve(pAt, pBytes.Length);
        pBytes.CopyTo(mBuffer.AsSpan(pAt));
        return pAt + pBytes.Length;
    }

    /// <summary>Makes room for so many bytes after the first, keeping those.</summary>
    private void Reserve(int pUsed, int pMore)
    {
        if (pUsed + pMore > mBuffer.Length)
            Array.Resize(ref mBuffer, Math.Max(pUsed + pMore, 2 * mBuffer.Length));
    }
}
