/*
 * Connects one server to another as a client and lets the owning ServerManager do the logging.
 * Each log override passes its arguments to the manager if there is one, which adds the
 * connection's prefix, and otherwise falls back to the base class.
 */
namespace Lib.LowLevelNet;

/// <summary>A connection that one server opens to another. It logs into its server's log.</summary>
public class NClientOnServer(
    ServerAddress pServerAddress,
    Dictionary<short, DeliveryHandler> pHandlers,
    ServerManager? pManager,
    char pLoggingChar,
    TransportSettings pConnectionConfig,
    int pConnectionsMax)
    : NClient(pServerAddress, pHandlers, pConnectionConfig, pConnectionsMax)
{
    public ServerManager? ServerManager => pManager;

    public char LoggingChar => pLoggingChar;

    /// <summary>
    /// Parent takes precedence, and the manager stands in only while Parent is null.
    /// </summary>
    public override void OnDisconnected(Delivery pMessage) => ReconnectOrGiveUp(pMessage, Parent ?? ServerManager);

    /// <summary>
    /// The manager is optional, so the null test decides on each call; LogWarning and LogError
    /// follow the same pattern.
    /// </summary>
    public override void LogInfo(Delivery? pMessage, string pText, params object?[] pArgs)
    {
        if (ServerManager is null)
            base.LogInfo(pMessage, pText, pArgs);
        else
            ServerManager.LogInfo(pMessage, pText, pArgs);
    }

    public override void LogWarning(Delivery? pMessage, string pText, params object?[] pArgs)
    {
        if (ServerManager is null)
            base.LogWarning(pMessage, pText, pArgs);
        else
            ServerManager.LogWarning(pMessage, pText, pArgs);
    }

    public override void LogError(Delivery? pMessage, string pText, params object?[] pArgs)
    {
        if (ServerManager is null)
            base.LogError(pMessage, pText, pArgs);
        else
            ServerManager.LogError(pMessage, pText, pArgs);
    }
}
