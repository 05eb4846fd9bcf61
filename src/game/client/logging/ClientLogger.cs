namespace Tarq.Client;

/// <summary>The client's log file. Every error entry also tells the player, who may send the log to support.</summary>
public sealed class ClientLogger : EngineFileLogger
{
    public ClientLogger(Client pClient, string pFilename, int pLogSizeMax) : base(pFilename, pLogSizeMax)
    {
        Client = pClient;
        SetLogLevel(LogEntryType.Error, LogEntryType.Warning, LogEntryType.Info, LogEntryType.Trace);
    }

    public Client Client { get; }

    public override void Error(string pText, params object?[] pArgs)
    {
        base.Error(pText, pArgs);
        Client.ShowCriticalErrorDialog();
    }
}
