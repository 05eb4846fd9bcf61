using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace Lib.Logger;

/// <summary>The working logger: a file with a size limit and history copies, and the engine's messages.</summary>
public class EngineFileLogger : FilteringLogger, IDisposable
{
    public const string DEFAULT_FOLDER = "/Logs";

    /// <inheritdoc cref="Logger.sEntryTypeChars"/>
    public static readonly string sEntryTypeChars = Logger.sEntryTypeChars;

    private static readonly DefaultLogger sAppLogger = new();

    private readonly LogFile mFile = new();
    private readonly bool mApplicationLogging;
    private readonly int mLogSizeMax;
    /// <summary><see cref="MakeRoomFor"/>, made into a delegate once rather than for every entry.</summary>
    private readonly Action<int> mMakeRoom;
    private int mLogSize;
    private NetworkLogger? mNetworkLogger;

    public EngineFileLogger(string pFilename, int pLogSizeMax = 0)
        : this(Device.Folders.Data, DEFAULT_FOLDER, pFilename, pApplicationLogging: true, pLogSizeMax) { }

    /// <param name="pApplicationLogging">Whether the engine's own messages are captured.</param>
    /// <param name="pLogSizeMax">Characters after which the file starts anew; 0 or less means no limit.</param>
    public EngineFileLogger(string pRoot, string pFolder, string pFilename, bool pApplicationLogging, int pLogSizeMax)
    {
        (Root, Folder, Filename) = (pRoot, pFolder, pFilename);
        (mApplicationLogging, mLogSizeMax) = (pApplicationLogging, pLogSizeMax);
        mMakeRoom = MakeRoomFor;
        SetLogLevel(LogEntryType.Error, LogEntryType.Warning, LogEntryType.Info, LogEntryType.Trace);
    }

    /// <summary>A logger that keeps no file and hands every entry to the target, if one is given.</summary>
    public static EngineFileLogger WithoutFile(ILogger? pTarget = null)
    {
        var logger = new EngineFileLogger("", "", "", pApplicationLogging: false, 0);
        logger.MakeSilent();
        if (pTarget is not null)
            logger.AddTarget(pTarget);
        return logger;
    }

    [AllowNull]
    public static ILogger AppLogger
    {
        get => sAppLogger.Value;
        set => sAppLogger.Value = value;
    }

    public string Root { get; set; }

    public string Folder { get; set; }

    public string Filename { get; set; }

    public int HistoryFiles { get; set; } = LogFile.DEFAULT_HISTORY_FILES;

    /// <summary>The file that the logger writes.</summary>
    public string FilePath => Path.GetFullPath($"{Root}{Folder}/{Filename}");

    /// <summary>The moment that <see cref="InfoWithTime"/> counts from.</summary>
    public DateTime Timer { get; set; }

    /// <summary>
    /// Asks the application to end because it cannot go on. The player is told why, in plain words since the texts
    /// may be what is missing, and where this log lies, which says more.
    /// </summary>
    public void QuitFailing(string pReason) => App.QuitFailing($"{pReason} The log file '{FilePath}' tells more.");

    public void StartLogging()
    {
        OpenLogFile();
        AddNetworkLogger();
        AddApplicationLogger();
    }

    public void OpenLogFile()
    {
        mFile.Open($"{Root}{Folder}/{Filename}", HistoryFiles);
        mLogSize = 0;
    }

    public void AddNetworkLogger() => AddTarget(mNetworkLogger = new NetworkLogger(Filename));

    public void AddApplicationLogger()
    {
        if (mApplicationLogging)
            EngineLog.MessageLogged += OnApplicationLogMessage;
    }

    /// <summary>Lets go of the file so that it can be read. Entries are lost until logging resumes.</summary>
    public void SuspendLogging() => mFile.Close();

    public void ResumeLogging() => mFile.Reopen();

    public void StartNewLogfile() => OpenLogFile();

    public void ResetTimer() => Timer = Clock.UtcNow;

    /// <summary>Logs with the seconds since the timer's last reset as {0}, resets it, and returns them.</summary>
    public double InfoWithTime(string pText, params object?[] pArgs)
    {
        var seconds = (Clock.UtcNow - Timer).TotalSeconds;
        ResetTimer();
        Info(pText, [seconds, .. pArgs]);
        return seconds;
    }

    public void OnApplicationLogMessage(string pMessage, string pStackTrace, EngineLogLevel pType)
    {
        var (type, text) = pType switch
        {
            EngineLogLevel.Warning => (LogEntryType.Warning, pMessage),
            EngineLogLevel.Error => (LogEntryType.Error, pMessage),
            EngineLogLevel.Exception => (LogEntryType.Error, $"{pMessage}\n{pStackTrace}"),
            _ => (LogEntryType.Info, pMessage),
        };
        AddEntry(type, text);
    }

    public void Dispose()
    {
        EngineLog.MessageLogged -= OnApplicationLogMessage;
        MakeSilent();
        mNetworkLogger?.Dispose();
        mFile.Close();
        GC.SuppressFinalize(this);
    }

    protected override void InternalAddEntry(CultureInfo pCulture, LogEntryType pType, string pText, object?[] pArgs) =>
        mFile.Write(pType, pText, pArgs, mMakeRoom);

    private void MakeRoomFor(int pLength)
    {
        if (mLogSizeMax > 0 && mLogSize + pLength > mLogSizeMax)
            StartNewLogfile();
        mLogSize += pLength;
    }
}
