using LiteNetLib;

namespace Lib.Engine;

/// <summary>One end of a conversation between two endpoints.</summary>
public sealed class Connection
{
    /// <summary>How long a closing connection waits for its last messages to be acknowledged.</summary>
    private const float LINGER_SECONDS = 2;

    private readonly MessageEndpoint mEndpoint;
    private readonly Dictionary<int, int> mChannelLimits = [];
    private LiteNetPeer? mPeer;
    private readonly int[] mUnacknowledged;
    private float? mLingerLeft;

    internal Connection(MessageEndpoint pEndpoint, int pId, string pAddress)
    {
        (mEndpoint, Id, Address) = (pEndpoint, pId, pAddress);
        mUnacknowledged = new int[pEndpoint.Settings.Channels.Count];
    }

    /// <summary>Counts the connections of one endpoint, from 1.</summary>
    public int Id { get; }

    public int HostId => mEndpoint.HostId;

    public string Address { get; }

    /// <summary>Established, and neither closing nor lost.</summary>
    public bool IsOpen => mPeer is not null && !IsClosing;

    public ConnectionError LastError { get; internal set; }

    /// <summary>Logs the type and size of every message, but never its content.</summary>
    public bool IsLoggingMessages { get; set; }

    internal bool IsClosing => mLingerLeft is not null;

    public void Send(short pType, Message pMessage, int pChannel = 0) =>
        Send(new FrameWriter(pType).Write(pMessage), pChannel);

    /// <summary>
    /// What is sent on a connection that is no longer open is lost, as it might have been a moment earlier.
    /// </summary>
    public void Send(FrameWriter pFrame, int pChannel = 0)
    {
        var bytes = pFrame.ToArray();
        Log($"sends message {pFrame.Type} in {bytes.Length} bytes");
        SendPacket(bytes, pChannel);
    }

    /// <summary>How many messages of one reliable channel may wait for their acknowledgement at most.</summary>
    /// <remarks>Every channel also stays within the endpoint's limit for all of them.</remarks>
    public void SetChannelBuffersMax(int pChannel, int pMax) => mChannelLimits[pChannel] = pMax;

    /// <summary>Closes the connection once what was sent has arrived. Nothing more is received.</summary>
    public void Disconnect() => mLingerLeft ??= LINGER_SECONDS;

    internal void SendPacket(byte[] pPacket, int pChannel)
    {
        var kind = mEndpoint.Settings.Channels[pChannel];
        if (mPeer is null || IsClosing)
            return;

        var isReliable = kind != ChannelKind.Unreliable;
        if (isReliable)
            Queue(mPeer, pPacket, pChannel);
        else
            mPeer.Send(pPacket, DeliveryMethod.Unreliable);
        mEndpoint.Outgoing.Count(pPacket.Length, pIsBuffered: isReliable);
    }

    internal void Established(LiteNetPeer pPeer) => mPeer = pPeer;

    internal void Acknowledged(int pChannel) => mUnacknowledged[pChannel]--;

    internal void Ended(ConnectionError pReason) => (mPeer, LastError) = (null, pReason);

    internal void Linger(float pSeconds)
    {
        mLingerLeft -= pSeconds;
        if (mLingerLeft is { } left && (left <= 0 || mUnacknowledged.Sum() == 0))
            mPeer?.Disconnect();
    }

    internal void Log(string pWhat)
    {
        if (IsLoggingMessages)
            EngineLog.Info($"Connection {Id} of host {HostId} {pWhat}");
    }

    private void Queue(LiteNetPeer pPeer, byte[] pPacket, int pChannel)
    {
        var channelLimit = mChannelLimits.GetValueOrDefault(pChannel, int.MaxValue);
        if (mUnacknowledged.Sum() >= mEndpoint.Settings.SendQueueLimit || mUnacknowledged[pChannel] >= channelLimit)
            throw new InvalidOperationException($"Too many messages wait to be sent to {Address}.");

        pPeer.SendWithDeliveryEvent(pPacket, DeliveryMethod.ReliableOrdered, new Pending(this, pChannel));
        mUnacknowledged[pChannel]++;
    }

    /// <summary>A sent message whose acknowledgement is awaited.</summary>
    internal sealed record Pending(Connection Connection, int Channel)
    {
        public void Acknowledge() => Connection.Acknowledged(Channel);
    }
}
