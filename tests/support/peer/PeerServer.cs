namespace Tarq.Shared.Testing;

/// <summary>One of the two servers that the peer plays. Every request goes through the peer's script first.</summary>
public abstract class PeerServer : ServerManager
{
    public const int FLOOD_FRAMES = 2_000;

    private readonly Dictionary<short, short> mRefusals = [];

    internal TestPeer Peer { get; set; } = null!;

    internal void Start(ServerAddress pAddress)
    {
        StartServer(pAddress, NetworkConfig.ConnectionConfig, NetworkConfig.ConnectionsMax,
            NetworkConfig.ChannelBuffersMax);
        Serve();
    }

    /// <summary>Registers the handlers of every request that this server takes.</summary>
    protected abstract void Serve();

    /// <summary>Handles one kind of request, whose refusal is a message without payload.</summary>
    protected void Serve<T>(short pType, short pRefusal, Action<Delivery, T> pAnswer) where T : Message, new()
    {
        mRefusals[pType] = pRefusal;
        Serve(pType, pAnswer);
    }

    protected void Serve<T>(short pType, Action<Delivery, T> pAnswer) where T : Message, new() =>
        Server!.RegisterHandler(pType, message =>
        {
            try
            {
                var request = message.Read<T>();
                Peer.Heard.Add(new HeardRequest(pType, request));
                React(message, pType, Peer.ReactionTo(pType), () => pAnswer(message, request));
            }
            catch (Exception failure)
            {
                Peer.Failures.Add(failure);
                ReplyWithException(message, failure);
            }
        });

    /// <summary>What a scripted refusal of the request says, unless it is an empty message.</summary>
    protected virtual void Refuse(Delivery pMessage, short pType) => ReplySimple(pMessage, mRefusals[pType]);

    private void React(Delivery pMessage, short pType, PeerReaction pReaction, System.Action pAnswer)
    {
        switch (pReaction)
        {
            case PeerReaction.Answer:
                pAnswer();
                break;
            case PeerReaction.AnswerThenDrop:
                pAnswer();
                pMessage.Connection.Disconnect();
                break;
            case PeerReaction.Deny:
                Refuse(pMessage, pType);
                break;
            case PeerReaction.Drop:
                pMessage.Connection.Disconnect();
                break;
            case PeerReaction.TooOld:
                ReplySimple(pMessage, NetworkMessageIds.Network_ClientApiTooOld);
                break;
            case PeerReaction.InternalError:
                ReplyWithException(pMessage, new InvalidOperationException("The peer was told to fail."));
                break;
            case PeerReaction.ShuttingDown:
                ReplySimple(pMessage, NetworkMessageId.G_C_ShuttingDown);
                break;
            case PeerReaction.ServerDown:
                ReplySimple(pMessage, NetworkMessageId.L_C_Gad_ServerDown);
                break;
            case PeerReaction.Flood:
                // What the client sent, echoed: it has no handler for its own requests.
                var echoes = Enumerable.Repeat(new FrameWriter(pType).ToArray(), FLOOD_FRAMES);
                pMessage.Connection.SendPacket([.. echoes.SelectMany(frame => frame)], 0);
                pAnswer();
                break;
            case PeerReaction.Garbled:
                pMessage.Connection.SendPacket(Peer.GarbledPacket, 0);
                break;
            case PeerReaction.Silence:
                break;
        }
    }
}

/// <summary>A request that reached the peer, as it read it.</summary>
public sealed record HeardRequest(short Type, Message Message)
{
    public string Text => (Message as TextMessage)?.Text ?? "";
}
