/*
 * Runs one UDP endpoint from the frame loop. LiteNetLib callbacks, wired in the constructor and
 * raised while Pump polls the socket, do not run message handlers: they turn connects, disconnects
 * and packets into deliveries in mArrived. Pump then passes a limited number of these through
 * Dispatch to the handlers and finally lets the socket send. Subclasses start the socket, call
 * StartPumping, and decide whether callers are accepted and which Connection belongs to a new
 * peer. Close ends the pumping and empties the queue.
 */
using LiteNetLib;

namespace Lib.Engine;

/// <summary>
/// A UDP socket with its connections and a handler per message type. The frame loop pumps it; handlers run after the
/// socket has been read, so they may do anything, shutting the endpoint down included.
/// </summary>
public abstract class MessageEndpoint
{
    private const int SILENCE_LIMIT_MILLISECONDS = 10_000;
    /// <summary>
    /// The connect timeout is divided among this many requests: with a timeout of 5 s they go out
    /// 1000 ms apart. The first request does not count as an attempt in LiteNetLib, hence the minus
    /// one in the constructor.
    /// </summary>
    private const int CONNECT_REQUESTS = 5;

    /// <summary>Enough for the largest frame in the smallest packets; a peer cannot make us collect more.</summary>
    private const int MAX_PACKETS_PER_FRAME = 256;

    /// <summary>
    /// The most messages that one frame hands to their handlers; the rest wait for the next frames in their order, so
    /// that a peer that sends thousands at once slows its own exchange and not the game.
    /// </summary>
    public const int MAX_DELIVERIES_PER_FRAME = 64;

    private static int sNextHostId;

    private readonly Dictionary<short, DeliveryHandler> mHandlers = [];
    /// <summary>
    /// Keyed by the peer object itself, so that two peers that compare equal still have separate
    /// connections.
    /// </summary>
    private readonly Dictionary<LiteNetPeer, Connection> mConnections = new(ReferenceEqualityComparer.Instance);
    private readonly Queue<Delivery> mArrived = new();
    private int mLastConnectionId;

    protected MessageEndpoint(TransportSettings pSettings, int pConnectionsMax)
    {
        Settings = pSettings;
        var events = new EventBasedLiteNetListener();
        events.ConnectionRequestEvent += request => Answer(request, pConnectionsMax);
        events.PeerConnectedEvent += Establish;
        events.PeerDisconnectedEvent += (peer, info) => End(peer, ToError(info.Reason));
        // The bytes are copied out because AutoRecycle reclaims the packet after this callback,
        // while its deliveries may wait in mArrived for later frames.
        events.NetworkReceiveEvent += (peer, packet, _) => Unpack(ConnectionOf(peer), packet.GetRemainingBytes());
        // The object that was handed over with a send comes back here once the peer has
        // acknowledged it.
        events.DeliveryEvent += (_, sent) => ((Connection.Pending)sent).Acknowledge();
        Socket = new LiteNetManager(events)
        {
            AutoRecycle = true,
            DisconnectTimeout = SILENCE_LIMIT_MILLISECONDS,
            MaxConnectAttempts = CONNECT_REQUESTS - 1,
            ReconnectDelay = (int)pSettings.ConnectTimeout.TotalMilliseconds / CONNECT_REQUESTS,
            MaxFragmentsCount = MAX_PACKETS_PER_FRAME,
        };
    }

    /// <summary>Tells the endpoints of one process apart.</summary>
    public int HostId { get; } = sNextHostId++;

    public TransportSettings Settings { get; }

    public IReadOnlyCollection<Connection> Connections => mConnections.Values;

    public TrafficCounter Outgoing { get; } = new();

    private protected LiteNetManager Socket { get; }

    private protected abstract bool AcceptsCallers { get; }

    public void RegisterHandler(short pType, DeliveryHandler pHandler) => mHandlers[pType] = pHandler;

    public void UnregisterHandler(short pType) => mHandlers.Remove(pType);

    public void ClearHandlers() => mHandlers.Clear();

    protected virtual void OnConnected(Connection pConnection) => Handle(new(Delivery.CONNECTED, pConnection));

    /// <summary>
    /// MessageClient closes the endpoint before it calls this, so its handler already finds the
    /// socket stopped.
    /// </summary>
    protected virtual void OnDisconnected(Connection pConnection) => Handle(new(Delivery.DISCONNECTED, pConnection));

    /// <summary>
    /// Each call subscribes once more and Close removes one subscription, so a second call without
    /// a Close between would pump twice per frame.
    /// </summary>
    private protected void StartPumping()
    {
        App.FrameStarting += Pump;
        App.Stopped += Close;
    }

    /// <summary>
    /// Sends what waits, says goodbye to every peer and frees the socket. No handler runs after this.
    /// </summary>
    private protected void Close()
    {
        App.FrameStarting -= Pump;
        App.Stopped -= Close;
        // An update of zero milliseconds sends what is queued without advancing the timers; it
        // must come before Stop, after which nothing can be sent.
        if (Socket.IsRunning)
            Socket.ManualUpdate(0);
        Socket.Stop(sendDisconnectMessages: true);

        foreach (var connection in Connections)
            connection.Ended(ConnectionError.None);
        mConnections.Clear();
        // When a handler closes the endpoint during Pump, the empty queue is what ends the
        // delivery loop.
        mArrived.Clear();
    }

    private protected virtual void Pump()
    {
        // A client is pumped while its host name is still being looked up, before the socket runs.
        if (Socket.IsRunning)
            Socket.PollEvents();
        // With 200 deliveries waiting, four frames take 64, 64, 64 and 8.
        for (var handed = 0; handed < MAX_DELIVERIES_PER_FRAME && mArrived.TryDequeue(out var delivery); handed++)
            EngineLog.Guard(delivery, Dispatch);

        // Iterates over a copy, so that the dictionary may change on the way.
        foreach (var connection in Connections.ToList())
            connection.Linger(Clock.FrameSeconds);
        // Asked again because a handler may have closed the socket. Updating last sends in this
        // frame what the handlers have just queued; the socket counts in milliseconds.
        if (Socket.IsRunning)
            Socket.ManualUpdate(Clock.FrameSeconds * 1000);
    }

    private protected Connection NewConnection(string pAddress) => new(this, ++mLastConnectionId, pAddress);

    private protected virtual Connection ConnectionFor(LiteNetPeer pNewPeer) => NewConnection($"{pNewPeer.Address}");

    /// <summary>
    /// The connection is marked as ended at once, but its handler hears of it only after the
    /// deliveries queued earlier. MessageClient also uses this for a dial that never got a peer.
    /// </summary>
    private protected void Report(Connection pConnection, ConnectionError pEnd)
    {
        pConnection.Ended(pEnd);
        mArrived.Enqueue(new(Delivery.DISCONNECTED, pConnection));
    }

    private static ConnectionError ToError(DisconnectReason pReason) => pReason switch
    {
        DisconnectReason.RemoteConnectionClose or DisconnectReason.DisconnectPeerCalled => ConnectionError.None,
        DisconnectReason.ConnectionFailed or DisconnectReason.Timeout => ConnectionError.TimedOut,
        DisconnectReason.ConnectionRejected or DisconnectReason.InvalidProtocol => ConnectionError.Refused,
        _ => ConnectionError.Unreachable,
    };

    /// <summary>
    /// Adds the connection on first sight of the peer, whichever event comes first: a refused dial
    /// ends without ever having been established.
    /// </summary>
    private Connection ConnectionOf(LiteNetPeer pPeer) =>
        mConnections.TryGetValue(pPeer, out var known) ? known : mConnections[pPeer] = ConnectionFor(pPeer);

    private void Answer(LiteConnectionRequest pRequest, int pConnectionsMax)
    {
        if (AcceptsCallers && Connections.Count < pConnectionsMax)
            pRequest.Accept();
        else
            pRequest.Reject();
    }

    private void Establish(LiteNetPeer pPeer)
    {
        ConnectionOf(pPeer).Established(pPeer);
        mArrived.Enqueue(new(Delivery.CONNECTED, ConnectionOf(pPeer)));
    }

    private void End(LiteNetPeer pPeer, ConnectionError pReason)
    {
        Report(ConnectionOf(pPeer), pReason);
        // Must follow the lookup above, which would otherwise add the peer again.
        mConnections.Remove(pPeer);
    }

    /// <summary>
    /// One packet may hold several frames. Those before a malformed one stay queued, the rest of
    /// the packet is dropped, and an ERROR delivery follows in order.
    /// </summary>
    private void Unpack(Connection pSender, byte[] pPacket)
    {
        try
        {
            for (var frames = new PayloadReader(pPacket); !frames.IsAtEnd;)
            {
                var frame = frames.ReadFrame(pSender);
                // Without this check a peer could fake a connect or disconnect by sending its type
                // number; it is treated as malformed instead.
                if (frame.Type is >= Delivery.CONNECTED and <= Delivery.ERROR)
                    throw new InvalidDataException("A peer cannot send the events of our end.");
                mArrived.Enqueue(frame);
            }
        }
        catch (InvalidDataException)
        {
            pSender.LastError = ConnectionError.Malformed;
            mArrived.Enqueue(new(Delivery.ERROR, pSender));
        }
    }

    /// <summary>
    /// Messages for a closing connection are dropped here, yet its connect and disconnect events
    /// still get through.
    /// </summary>
    private void Dispatch(Delivery pDelivery)
    {
        if (pDelivery.Type == Delivery.CONNECTED)
            OnConnected(pDelivery.Connection);
        else if (pDelivery.Type == Delivery.DISCONNECTED)
            OnDisconnected(pDelivery.Connection);
        else if (!pDelivery.Connection.IsClosing)
            Handle(pDelivery);
    }

    private void Handle(Delivery pDelivery)
    {
        pDelivery.Connection.Log($"receives: {pDelivery}");
        if (mHandlers.TryGetValue(pDelivery.Type, out var handler))
            handler(pDelivery);
        else if (pDelivery.Type is not (Delivery.CONNECTED or Delivery.DISCONNECTED))
            EngineLog.Warning($"{pDelivery} from {pDelivery.Connection.Address} has no handler.");
    }
}
