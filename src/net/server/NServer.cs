namespace Lib.LowLevelNet;

/// <summary>
/// The listening socket of a <see cref="LowLevelNet.ServerManager"/>, which it tells of comings and goings.
/// </summary>
public class NServer(string? pServerName, string? pServerSubName, ServerManager pManager)
    : MessageServer(
        pManager.ConnectionConfig ?? throw new InvalidOperationException("The manager is not configured."),
        pManager.ConnectionsMax)
{
    public string? ServerName => pServerName;

    public string? ServerSubName => pServerSubName;

    public ServerManager ServerManager { get; } = pManager;

    /// <summary>Sends the frame, and logs a failure instead of raising it.</summary>
    public void SendWriterTo_Logged(int pConnectionId, FrameWriter pWriter, int pChannel)
    {
        try
        {
            SendTo(pConnectionId, pWriter, pChannel);
        }
        catch (Exception failure)
        {
            ServerManager.Logger?.Error("{0}", failure.StackTrace);
        }
    }

    protected override void OnConnected(Connection pConnection)
    {
        base.OnConnected(pConnection);
        pConnection.IsLoggingMessages = ServerManager.IsLoggingNetworkMessages;
        ServerManager.OnClientConnected(pConnection);
    }

    protected override void OnDisconnected(Connection pConnection)
    {
        base.OnDisconnected(pConnection);
        ServerManager.OnClientDisconnected(pConnection);
    }
}
