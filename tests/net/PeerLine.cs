/*
 * Connects a raw message client to one port of the test peer and keeps the answers, in order of
 * arrival, in Heard. Ask runs the host until enough answers have come or the line drops. Send does
 * not wait, so code that uses it alone must run the host itself before it looks at Heard.
 */
using System.Reflection;

namespace Tarq.Shared.Network.Tests;

/// <summary>A bare connection to one of the peer's servers, which notes every message that comes back.</summary>
public sealed class PeerLine
{
    /// <summary>
    /// Finds the answer types by the prefixes of their names, so a constant with another prefix
    /// goes unheard unless it is listed here.
    /// </summary>
    private static readonly short[] ANSWERS =
    [
        NetworkMessageIds.Network_InternalServerError, NetworkMessageIds.Network_ClientApiTooOld,
        .. typeof(NetworkMessageId).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(field => field.Name.StartsWith("L_C_") || field.Name.StartsWith("G_C_"))
            .Select(field => (short)field.GetValue(null)!),
    ];

    private readonly MessageClient mClient = new(NetworkConfig.ConnectionConfig, 1);

    public PeerLine(TestHost pHost, int pPort)
    {
        Host = pHost;
        foreach (var type in ANSWERS)
            mClient.RegisterHandler(type, Heard.Add);
        mClient.RegisterHandler(Delivery.DISCONNECTED, _ => IsDropped = true);
        mClient.Connect(TestPeer.HOST, pPort);
        Host.RunUntil(() => mClient.IsConnected, "the connection");
    }

    public TestHost Host { get; }

    public List<Delivery> Heard { get; } = [];

    public bool IsDropped { get; private set; }

    public IEnumerable<short> Types => Heard.Select(message => message.Type);

    public PeerLine Send(short pType, Message pMessage, int pChannel = 0)
    {
        mClient.Connection.Send(pType, pMessage, pChannel);
        return this;
    }

    public PeerLine Send(short pType, params string[] pFields) => Send(pType, new TextMessage(pFields));

    /// <summary>Sends and waits for that many more answers.</summary>
    public List<Delivery> Ask(short pType, Message pMessage, int pAnswers = 1, int pChannel = 0)
    {
        // Counted before sending, so that the slice holds just what came after. A drop ends the
        // wait early and can leave fewer than pAnswers, even none.
        var before = Heard.Count;
        Send(pType, pMessage, pChannel);
        Host.RunUntil(() => Heard.Count >= before + pAnswers || IsDropped, "the answer");
        return Heard[before..];
    }

    public List<Delivery> Ask(short pType, params string[] pFields) => Ask(pType, new TextMessage(pFields));

    public Delivery AskOne(short pType, params string[] pFields) => Ask(pType, pFields).Single();
}
