/*
 * Gives the manager its log file and marks lines with the connection they concern. InitLogging
 * creates the Logger; until then the log methods do nothing. The overloads for a Delivery pass its
 * connection to those for a Connection, which put the text of GetLoggingPrefix in front. That
 * prefix takes its marker from LoggingChars, which SetLoggingChar fills.
 */
namespace Lib.LowLevelNet;

public partial class ServerManager
{
    private const char UNKNOWN = '?';

    public EngineFileLogger? Logger { get; private set; }

    public string LogRoot { get; set; } = "";

    public string LogFolder { get; set; } = EngineFileLogger.DEFAULT_FOLDER;

    public bool IsLoggingNetworkMessages { get; private set; }

    /// <summary>The marker that begins a connection's log lines, by host id and connection id.</summary>
    public Dictionary<int, Dictionary<int, char>> LoggingChars { get; } = [];

    public void InitLogging(string pRoot, string pFolder, string pFilename, bool pApplicationLogging, int pLogSizeMax)
    {
        // Root and folder are joined without a separator, so one of them must bring it. A folder
        // that already exists is no error.
        Directory.CreateDirectory(pRoot + pFolder);
        Logger = new EngineFileLogger(pRoot, pFolder, $"{pFilename}.log", pApplicationLogging, pLogSizeMax);
        Logger.StartLogging();
    }

    /// <summary>
    /// Switches the connections that are open now; later ones copy the stored flag in
    /// NServer.OnConnected.
    /// </summary>
    public virtual void SetNetworkLogging(bool pOn)
    {
        IsLoggingNetworkMessages = pOn;
        foreach (var connection in Server?.Connections ?? [])
            connection.IsLoggingMessages = pOn;
    }

    public void SetLoggingChar(Delivery pMessage, char pChar)
    {
        var connection = pMessage.Connection;
        // TryAdd keeps an existing inner dictionary, so the markers of the host's other
        // connections survive. A second marker for the same connection replaces the first.
        LoggingChars.TryAdd(connection.HostId, []);
        LoggingChars[connection.HostId][connection.Id] = pChar;
    }

    public string GetLoggingPrefix(Connection? pConnection)
    {
        if (pConnection is null)
            return $"[{UNKNOWN}-H{UNKNOWN}-C{UNKNOWN}] ";

        // Null only when the host has no entry at all; a known host with an unmarked connection
        // already yields the question mark. Marker L on host 0 and connection 5 gives "[L-H0-C5]
        // ".
        var marker = LoggingChars.GetValueOrDefault(pConnection.HostId)?.GetValueOrDefault(pConnection.Id, UNKNOWN);
        return $"[{marker ?? UNKNOWN}-H{pConnection.HostId}-C{pConnection.Id}] ";
    }

    /// <summary>
    /// The prefix is joined to the format text, not passed as an argument, so placeholders in pText
    /// still count from {0}.
    /// </summary>
    public void LogInfo(Connection? pConnection, string pText, params object?[] pArgs) =>
        Logger?.Info(GetLoggingPrefix(pConnection) + pText, pArgs);

    public void LogWarning(Connection? pConnection, string pText, params object?[] pArgs) =>
        Logger?.Warning(GetLoggingPrefix(pConnection) + pText, pArgs);

    public void LogError(Connection? pConnection, string pText, params object?[] pArgs) =>
        Logger?.Error(GetLoggingPrefix(pConnection) + pText, pArgs);

    /// <summary>
    /// The exception goes in as an argument, so braces in its text are not taken for placeholders.
    /// </summary>
    public void LogException(Connection? pConnection, Exception pFailure) => LogError(pConnection, "...{0}", pFailure);

    public void LogInfo(Delivery? pMessage, string pText, params object?[] pArgs) =>
        LogInfo(pMessage?.Connection, pText, pArgs);

    public void LogWarning(Delivery? pMessage, string pText, params object?[] pArgs) =>
        LogWarning(pMessage?.Connection, pText, pArgs);

    public void LogError(Delivery? pMessage, string pText, params object?[] pArgs) =>
        LogError(pMessage?.Connection, pText, pArgs);

    public void LogException(Delivery? pMessage, Exception pFailure) => LogException(pMessage?.Connection, pFailure);

    public void LogNetworkStats()
    {
        if (Server?.Outgoing is { } sent)
        {
            Logger?.Trace("numMsgs={0}, numBufferedMsgs={1}, numBytes={2}, lastBufferedPerSecond={3}",
                sent.Messages, sent.BufferedMessages, sent.Bytes, sent.LastBufferedPerSecond);
        }
    }

    public void OnApplicationLogMessage(string pMessage, string pStackTrace, EngineLogLevel pType) =>
        Logger?.OnApplicationLogMessage(pMessage, pStackTrace, pType);
}
