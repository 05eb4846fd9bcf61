namespace Lib.LowLevelNet;

/// <summary>One connection to a server. It dials again after a drop, and calls back when it gives up.</summary>
/// <param name="pParent">Runs the pause before a reconnect. Without it nothing is tried again.</param>
public class NClient(
    ServerAddress pServerAddress,
    Dictionary<short, DeliveryHandler> pHandlers,
    Component? pParent,
    TransportSettings pConnectionConfig,
    int pConnectionsMax)
{
    private const int NO_ID = -1;

    public NClient(
        ServerAddress pServerAddress,
        Dictionary<short, DeliveryHandler> pHandlers,
        TransportSettings pConnectionConfig,
        int pConnectionsMax)
        : this(pServerAddress, pHandlers, pParent: null, pConnectionConfig, pConnectionsMax) { }

    public ServerAddress ServerAddress => pServerAddress;

    /// <summary>The caller's table, which is read anew at every start.</summary>
    public Dictionary<short, DeliveryHandler> NetworkMessageHandlers => pHandlers;

    public NClientCallback? CustomAbortMethod { get; set; }

    public TransportSettings ConnectionConfig => pConnectionConfig;

    public int ConnectionsMax => pConnectionsMax;

    public Component? Parent => pParent;

    /// <summary>Absent while stopped.</summary>
    public MessageClient? Client { get; private set; }

    public DeliveryHandler? ConnectDelegate { get; private set; }

    public DeliveryHandler? DisconnectDelegate { get; private set; }

    public DeliveryHandler? ErrorDelegate { get; private set; }

    /// <summary>Attempts since the last successful connect.</summary>
    public int ConnectionAttempt { get; private set; }

    public int ConnectionAttemptsMax { get; set; } = 1;

    /// <summary>How often it may still dial again, however many connects succeed in between.</summary>
    public int ReconnectsLeft { get; set; } = int.MaxValue;

    public int SecondsBetweenAttempts { get; set; } = 1;

    public bool PreventReset { get; private set; }

    /// <summary>
    /// Whether a connection has been made at all, which tells a drop from a server that never answered.
    /// </summary>
    public bool HasConnected { get; private set; }

    public bool IsConnected => Client is { IsConnected: true };

    public string ServerName => ServerAddress.GetFullServerName();

    public Connection? Connection => Client?.Connection;

    public int ConnectionId => Connection?.Id ?? NO_ID;

    public int HostId => Connection?.HostId ?? NO_ID;

    private Connection StartedConnection =>
        Connection ?? throw new InvalidOperationException($"The connection to '{ServerName}' is stopped.");

    /// <summary>
    /// The outcome arrives in a later frame; a host that does not resolve is a failed connect like any other.
    /// </summary>
    public void StartClient()
    {
        PreventReset = false;
        ConnectionAttempt++;
        LogInfo(null, "Connecting to '{0}' at '{1}:{2}' - attempt {3}...",
            ServerName, ServerAddress.IpAddress, ServerAddress.Port, ConnectionAttempt);

        StopTransport();
        Client = new MessageClient(ConnectionConfig, ConnectionsMax);
        Client.RegisterHandler(Delivery.CONNECTED, OnConnected);
        Client.RegisterHandler(Delivery.DISCONNECTED, OnDisconnected);
        Client.RegisterHandler(Delivery.ERROR, OnError);
        foreach (var (type, handler) in NetworkMessageHandlers)
            RegisterHandler(type, handler);
        Client.Connect(ServerAddress.IpAddress, ServerAddress.Port);
    }

    /// <summary>Stops for good, also during the pause before a reconnect. No handler hears of it.</summary>
    public void StopClient()
    {
        PreventReset = true;
        if (Client is null)
            return;

        LogInfo(null, "Disconnect from '{0}'...", ServerName);
        StopTransport();
        LogInfo(null, "...DONE");
    }

    /// <summary>A handler for one of the connection's own events runs after the library's.</summary>
    public void RegisterHandler(short pMessageType, DeliveryHandler pHandler)
    {
        if (Client is null)
            return;

        switch (pMessageType)
        {
            case Delivery.CONNECTED:
                (ConnectDelegate, pHandler) = (pHandler, OnConnected);
                break;
            case Delivery.DISCONNECTED:
                (DisconnectDelegate, pHandler) = (pHandler, OnDisconnected);
                break;
            case Delivery.ERROR:
                (ErrorDelegate, pHandler) = (pHandler, OnError);
                break;
        }

        Client.RegisterHandler(pMessageType, pHandler);
    }

    public void UnregisterHandler(short pMessageType) => Client?.UnregisterHandler(pMessageType);

    public void Send(short pMessageType, Message pMessage) => StartedConnection.Send(pMessageType, pMessage);

    public void SendByChannel(short pMessageType, Message pMessage, int pChannel) =>
        StartedConnection.Send(pMessageType, pMessage, pChannel);

    public void SendWriter(FrameWriter pWriter, int pChannel = 0) => StartedConnection.Send(pWriter, pChannel);

    public void FireAbortCallback() => CustomAbortMethod?.Invoke(this);

    public void OnConnected(Delivery pMessage)
    {
        LogInfo(pMessage, "CONNECTED to '{0}'", ServerName);
        (ConnectionAttempt, HasConnected) = (0, true);
        ConnectDelegate?.Invoke(pMessage);
    }

    public virtual void OnDisconnected(Delivery pMessage) => ReconnectOrGiveUp(pMessage, Parent);

    /// <summary>
    /// A frame that cannot be read takes with it the answer that the exchange waits for, so the connection is given
    /// up at once, as one that cannot be made.
    /// </summary>
    public void OnError(Delivery pMessage)
    {
        LogError(
            pMessage, "ERROR {2} on connection to '{0}'\n{1}", ServerName, pMessage, pMessage.Connection.LastError);
        ErrorDelegate?.Invoke(pMessage);
        if (pMessage.Connection.LastError != ConnectionError.Malformed || Client?.Connection != pMessage.Connection)
            return;

        StopClient();
        FireAbortCallback();
    }

    public virtual void LogInfo(Delivery? pMessage, string pText, params object?[] pArgs) =>
        EngineLog.Info(string.Format(pText, pArgs));

    public virtual void LogWarning(Delivery? pMessage, string pText, params object?[] pArgs) =>
        EngineLog.Warning(string.Format(pText, pArgs));

    public virtual void LogError(Delivery? pMessage, string pText, params object?[] pArgs) =>
        EngineLog.Error(string.Format(pText, pArgs));

    protected void ReconnectOrGiveUp(Delivery pMessage, Component? pOwner)
    {
        LogWarning(pMessage, "DISCONNECTED from '{0}', lastError={1}", ServerName, pMessage.Connection.LastError);
        if (ConnectionAttempt >= ConnectionAttemptsMax || ReconnectsLeft == 0)
        {
            StopClient();
            FireAbortCallback();
        }
        else
        {
            pOwner?.StartRoutine(Reset());
        }

        DisconnectDelegate?.Invoke(pMessage);
    }

    private IEnumerable<Wait> Reset()
    {
        ReconnectsLeft--;
        StopTransport();
        yield return Wait.Seconds(SecondsBetweenAttempts);

        if (!PreventReset && Client is null)
            StartClient();
    }

    private void StopTransport()
    {
        Client?.Shutdown();
        Client = null;
    }
}
