using System.Globalization;

namespace Tarq.Shared.Testing;

/// <summary>
/// Plays the login server and the Tarq server over real UDP on loopback, each on its own port. A test fills in what
/// the servers hold, scripts how they meet each kind of request, and reads what they heard.
/// </summary>
public sealed class TestPeer : IDisposable
{
    public const string HOST = "127.0.0.1";

    /// <summary>More fragments than any settlement needs: a count beyond it is refused.</summary>
    public const int MAX_FRAGMENTS = 1000;

    private readonly Dictionary<short, Queue<PeerReaction>> mScript = [];
    private int mSeeds;

    /// <param name="pLoginPort">0 lets the system choose a free port, as does <paramref name="pTarqPort"/>.</param>
    public TestPeer(int pLoginPort = 0, int pTarqPort = 0)
    {
        // A server slows the frame loop down when it starts, but the game under test must keep its pace.
        ServerManager.ApplicationSettingsDone = true;
        Login = Start<LoginPeer>(new ServerAddress("LoginServer", null, 0, HOST, pLoginPort));
        Tarq = Start<TarqPeer>(new ServerAddress("TarqServer", "Test", 1, HOST, pTarqPort));
    }

    public LoginPeer Login { get; }

    public TarqPeer Tarq { get; }

    public int LoginPort => Login.Server!.Port;

    public ServerAddress TarqAddress =>
        new(Tarq.ServerAddress!.Name, Tarq.ServerAddress.SubName, 1, HOST, Tarq.Server!.Port);

    /// <summary>The settlements registered here, in the order of their registration.</summary>
    public List<PeerSettlement> Settlements { get; } = [];

    /// <summary>Summaries of other players' settlements, which are sent along with those registered here.</summary>
    public List<TarqSettlement> Others { get; } = [];

    /// <summary>Announced as deleted in every announcement.</summary>
    public List<int> DeletedIds { get; } = [];

    /// <summary>Announced as new buddies to whoever registers or restores.</summary>
    public List<int> NewBuddyIds { get; } = [];

    /// <summary>The server's game clock in its combined form.</summary>
    public string ClockText { get; set; } = "2031-06-01 08:00|2026-03-01 12:00:00|2030-01-01 00:00|30";

    public uint BuddyCode { get; set; } = 4711;

    /// <summary>The reason of a scripted refusal of an upload or a new password.</summary>
    public string DenialReason { get; set; } = "SettlementNameRude";

    /// <summary>
    /// Turns the fragments of a restored settlement into what is sent: in another order, repeated, cut.
    /// </summary>
    public Func<GameDataMessage[], IEnumerable<GameDataMessage>> ShapeDownload { get; set; } = fragments => fragments;

    public List<HeardRequest> Heard { get; } = [];

    /// <summary>The bytes of a garbled answer, sent as one packet.</summary>
    public byte[] GarbledPacket { get; set; } = [0x05];

    /// <summary>What went wrong inside the peer; each was also reported to the client as an internal error.</summary>
    public List<Exception> Failures { get; } = [];

    internal int NextId { get; set; } = 101;

    internal HashSet<int> TempIds { get; } = [];

    public void Dispose()
    {
        Login.Node.Destroy();
        Tarq.Node.Destroy();
    }

    /// <summary>The reactions apply to the requests of that type in turn; the last one stays.</summary>
    public void React(short pRequestType, params PeerReaction[] pReactions) =>
        mScript[pRequestType] = new Queue<PeerReaction>(pReactions);

    /// <summary>A settlement that was registered here earlier, from another device.</summary>
    public PeerSettlement Hold(string pXml, string pPasswordHash)
    {
        var held = PeerSettlement.FromUpload(NextId++, pPasswordHash, NewSeed(), pXml);
        Settlements.Add(held);
        return held;
    }

    /// <summary>Offers a gift to a settlement, with its checksum right unless it is forged.</summary>
    public Gift Give(PeerSettlement pReceiver, GiftCategory pCategory, int pType, float pAmount, bool pIsForged = false)
    {
        var gift = new Gift
        {
            Id = 900 + pReceiver.PendingGifts.Count + pReceiver.ConfirmedGiftIds.Count,
            Category = pCategory,
            Type = pType,
            Amount = pAmount
        };
        gift.Checksum = gift.CalcChecksum() + (pIsForged ? 1 : 0);
        pReceiver.PendingGifts.Add(gift);
        return gift;
    }

    public IEnumerable<HeardRequest> HeardOf(short pType) => Heard.Where(request => request.Type == pType);

    internal PeerReaction ReactionTo(short pType) => mScript.GetValueOrDefault(pType) switch
    {
        null or { Count: 0 } => PeerReaction.Answer,
        { Count: 1 } last => last.Peek(),
        var reactions => reactions.Dequeue(),
    };

    internal void Introduce(Delivery pMessage, Int32Message pVersion, short pWelcome)
    {
        if (pVersion.Integer == NetworkMessageId.API_VERSION)
            ServerManager.ReplySimple(pMessage, pWelcome);
        else
            ServerManager.ReplySimple(pMessage, NetworkMessageIds.Network_ClientApiTooOld);
    }

    /// <summary>Every settlement known here but the asker's own.</summary>
    internal IEnumerable<TarqSettlement> Summaries(int pAskerId) =>
        Others.Concat(Settlements.Where(held => held.Id != pAskerId).Select(held => held.Summary));

    /// <summary>By the fields name and password hash.</summary>
    internal PeerSettlement? FindByName(string[] pFields) =>
        Settlements.Find(held => held.Name == pFields[0] && held.IsOwnedBy(pFields.ElementAtOrDefault(1)));

    internal PeerSettlement? FindById(string pId, string pPasswordHash, string? pCryptoSeed = null) =>
        Settlements.Find(held => held.Id.ToString(CultureInfo.InvariantCulture) == pId
            && held.IsOwnedBy(pPasswordHash) && (pCryptoSeed is null || held.CryptoSeed == pCryptoSeed));

    /// <summary>A seed that is easy to find in a log that must not hold it.</summary>
    internal string NewSeed() => $"SEED{++mSeeds:D2}-7F3A9C";

    private T Start<T>(ServerAddress pAddress) where T : PeerServer, new()
    {
        var server = App.Root.Add(new Node(typeof(T).Name)).Attach<T>();
        server.Peer = this;
        server.Start(pAddress);
        return server;
    }
}
