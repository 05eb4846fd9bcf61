using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace Lib.Logger;

/// <summary>Offers every entry to a log viewer over the network. No failure there reaches the program.</summary>
public partial class NetworkLogger : Logger
{
    public const LogMode DEFAULT_LOG_MODE = LogMode.lmUseUdp;
    public const string DEFAULT_MACHINE_NAME = "localhost";

    private const int MAX_ENTRY_LENGTH = 450;
    private const string CONTINUATION_ICON = "-1";
    private const char BAR_SUBSTITUTE = '\u0081';

    private static readonly string[] LINE_ENDS = ["\r\n", "\r", "\n"];

    private readonly List<FileLogger> mFileLogs = [];

    public NetworkLogger(string pLogName, string? pLogFolder = null)
        : this(pLogName, pLogFolder, DefaultRemoteMachine, DefaultLogMode) { }

    public NetworkLogger(string pLogName, string? pLogFolder, string pRemoteMachine, LogMode pMode)
        : this(pLogName, pLogFolder, pRemoteMachine, pMode, pMode == LogMode.lmUseMultiLineTcp ? FRAMED_PORT : PORT) { }

    internal NetworkLogger(string pLogName, string? pLogFolder, string pRemoteMachine, LogMode pMode, int pPort)
    {
        if (pLogName.Contains('|') || !Ascii.IsValid(pLogName))
            throw new ArgumentException("LogName is not an valid name (only ansi-chars and no '|'");

        LogName = pLogName;
        if (pRemoteMachine is DEFAULT_MACHINE_NAME or "127.0.0.1")
            LogProcess = FindOrStartALocalExe();

        Connect(pRemoteMachine, pPort, pMode);
        if (mMode != LogMode.lmNone)
            OpenNewSession();
        FileLogDir = pLogFolder;
    }

    public enum LogMode
    {
        lmNone,
        lmUseTcp,
        lmUseUdp,
        lmUseMultiLineTcp,
    }

    public static LogMode DefaultLogMode { get; set; } = DEFAULT_LOG_MODE;

    public static string DefaultRemoteMachine { get; set; } = DEFAULT_MACHINE_NAME;

    /// <summary>The entry types that a new file log writes, such as "E|W"; none for its defaults.</summary>
    public static string? FileLogTypes { get; set; }

    /// <summary>The name that the viewer shows. The head of the entries' messages is made anew with it.</summary>
    public string LogName
    {
        get;
        set
        {
            field = value;
            mEntryHead = Encoding.Unicode.GetBytes($"M|0|{value}|");
        }
    }

    /// <summary>The viewer, when it was running on this machine as the sink started.</summary>
    public Process? LogProcess { get; }

    /// <summary>Setting a folder starts a file log of the sink's own in it.</summary>
    public string? FileLogDir
    {
        get;
        set
        {
            field = value;
            AttachFileLogger();
        }
    }

    public void AttachFileLogger()
    {
        if (string.IsNullOrEmpty(FileLogDir))
            return;

        var fileLog = new FileLogger(Path.Join(FileLogDir, FileUtils.ToFilename(LogName) + ".log"), pDailyChange: true);
        if (!string.IsNullOrEmpty(FileLogTypes))
            fileLog.SetLogLevel([.. ParseTypes(FileLogTypes)]);
        mFileLogs.Add(fileLog);
        AddTarget(fileLog);
    }

    public void OpenNewSession()
    {
        SendMessage($"1|{LogName}");
        Debug(">---------- New Session -----------<");
    }

    protected override void InternalAddEntry(CultureInfo pCulture, LogEntryType pType, string pText, object?[] pArgs)
    {
        if (mMode == LogMode.lmNone)
            return;

        var text = FormatEntry(pCulture, pText, pArgs);
        if (mMode == LogMode.lmUseTcp)
            SendLines(IconOf(pType), text.ToString());
        else
            SendEntry(IconOf(pType), text);
    }

    protected override void Dispose(bool pDisposing)
    {
        if (pDisposing)
        {
            CloseConnection();
            mFileLogs.ForEach(fileLog => fileLog.Dispose());
        }

        base.Dispose(pDisposing);
    }

    private void SendLines(int pIcon, string pText)
    {
        var lines = pText.Replace('|', BAR_SUBSTITUTE).Split(LINE_ENDS, StringSplitOptions.None);
        foreach (var (index, line) in lines.Index())
            SendMessageOld($"2|{(index == 0 ? $"{pIcon}" : CONTINUATION_ICON)}|{line}|{LogName}");
    }

    /// <summary>The entry's text for the viewer: cut to a datagram's measure, or unformatted when that fails.</summary>
    private static ReadOnlySpan<char> FormatEntry(CultureInfo pCulture, string pText, object?[] pArgs)
    {
        try
        {
            // Without arguments and braces there is nothing to fill in.
            var text = pArgs is [] && pText.AsSpan().IndexOfAny('{', '}') < 0 ? pText
                : pArgs is [_, ..] ? EntryText.Format(pCulture, pText, pArgs)
                : string.Format(pCulture, pText, pArgs);
            return text[..Math.Min(text.Length, MAX_ENTRY_LENGTH)];
        }
        catch (Exception failure) when (failure is FormatException or ArgumentNullException)
        {
            return $"{pText} -- {string.Concat(pArgs ?? [])}";
        }
    }

    private static int IconOf(LogEntryType pType) => pType switch
    {
        LogEntryType.Warning or LogEntryType.Canceled or LogEntryType.Attention => 1,
        LogEntryType.Error => 2,
        LogEntryType.Debug => 3,
        LogEntryType.Trace => 4,
        _ => 0,
    };

    private static IEnumerable<LogEntryType> ParseTypes(string pLetters) =>
        pLetters.Split('|', StringSplitOptions.RemoveEmptyEntries)
            .Select(piece => LogFile.TypeOfLetter(piece[0]))
            .OfType<LogEntryType>();
}
