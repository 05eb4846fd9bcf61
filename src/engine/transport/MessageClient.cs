using System.Net;
using System.Net.Sockets;
using LiteNetLib;

namespace Lib.Engine;

/// <summary>An endpoint that dials one server, once.</summary>
public sealed class MessageClient(TransportSettings pSettings, int pConnectionsMax)
    : MessageEndpoint(pSettings, pConnectionsMax)
{
    private Task<IPEndPoint?>? mLookup;
    private Connection? mConnection;

    public Connection Connection => mConnection ?? throw new InvalidOperationException("Nothing has been dialled.");

    public bool IsConnected => mConnection is { IsOpen: true };

    private protected override bool AcceptsCallers => false;

    /// <summary>The outcome, even for a host that does not exist, comes as an event in a later frame.</summary>
    public void Connect(string? pHost, int pPort)
    {
        mConnection = NewConnection(pHost ?? "");
        mLookup = LookUp(mConnection.Address, pPort);
        StartPumping();
    }

    /// <summary>No handler runs after this, but what has been sent still gets its time to arrive.</summary>
    public void Shutdown()
    {
        ClearHandlers();
        mLookup = null;
        if (IsConnected)
            Connection.Disconnect();
        else
            Close();
    }

    protected override void OnDisconnected(Connection pConnection)
    {
        Close();
        base.OnDisconnected(pConnection);
    }

    private protected override Connection ConnectionFor(LiteNetPeer pNewPeer) => Connection;

    private protected override void Pump()
    {
        if (mLookup is { IsCompleted: true, Result: var server })
        {
            mLookup = null;
            Dial(server);
        }

        base.Pump();
    }

    private static async Task<IPEndPoint?> LookUp(string pHost, int pPort)
    {
        // An empty name would stand for this machine.
        if (string.IsNullOrWhiteSpace(pHost))
            return null;

        try
        {
            var addresses = await Dns.GetHostAddressesAsync(pHost).ConfigureAwait(false);
            var address = addresses.MinBy(each => each.AddressFamily != AddressFamily.InterNetwork);
            return address is null ? null : new IPEndPoint(address, pPort);
        }
        catch (Exception failure) when (failure is SocketException or ArgumentException)
        {
            return null;
        }
    }

    private void Dial(IPEndPoint? pServer)
    {
        if (pServer is null)
            Report(Connection, ConnectionError.UnknownHost);
        else if (!Socket.StartInManualMode(0) || Socket.Connect(pServer, "") is null)
            Report(Connection, ConnectionError.Unreachable);
    }
}
