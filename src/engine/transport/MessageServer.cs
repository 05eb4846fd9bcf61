namespace Lib.Engine;

/// <summary>An endpoint that listens on a port and accepts whoever dials it, up to its limit.</summary>
public class MessageServer(TransportSettings pSettings, int pConnectionsMax)
    : MessageEndpoint(pSettings, pConnectionsMax)
{
    /// <summary>The port in use, which the system chose when <see cref="Listen"/> was given 0.</summary>
    public int Port => Socket.LocalPort;

    private protected override bool AcceptsCallers => true;

    public void Listen(int pPort)
    {
        if (!Socket.StartInManualMode(pPort))
            throw new IOException($"Cannot listen on port {pPort}.");

        StartPumping();
    }

    /// <summary>Ends every connection and frees the port.</summary>
    public void Stop() => Close();

    public void SendTo(int pConnectionId, FrameWriter pFrame, int pChannel) =>
        Connections.Single(connection => connection.Id == pConnectionId).Send(pFrame, pChannel);
}
