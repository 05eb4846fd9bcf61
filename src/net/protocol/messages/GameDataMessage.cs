/*
 * Carries a settlement's XML in pieces, each with its own copy of the credentials. The sender
 * calls CreateGameDataMessageFragments, which has SplitMessage cut the XML and wraps each piece in
 * a message. The receiver collects the SettlementFragment texts and hands them to GetSettlement,
 * which joins them as given, so they must already be in FragIndex order.
 */
namespace Tarq.Shared.Network.Messages;

/// <summary>One fragment of a settlement's XML, with the credentials that prove whose it is.</summary>
public sealed class GameDataMessage : Message
{
    public const int FRAG_LENGTH = SplitMessage.FRAG_LENGTH;

    public string SettlementFragment { get; set; } = "";

    public string PasswordHash { get; set; } = "";

    public string CryptoSeed { get; set; } = "";

    public int SettlementId { get; set; }

    /// <summary>
    /// A new message starts with the version of the program that creates it; Deserialize replaces
    /// this and OsVersion with what the sender wrote.
    /// </summary>
    public string AppVersion { get; set; } = App.Version;

    public string OsVersion { get; set; } = Device.Facts.OperatingSystem;

    public int FragIndex { get; set; }

    public int FragCount { get; set; }

    public static GameDataMessage[] CreateGameDataMessageFragments(
        Settlement pSettlement, int pSettlementId, string pPasswordHash, string? pSeed) =>
        CreateGameDataMessageFragments(XmlUtils.GetXmlString(pSettlement), pSettlementId, pPasswordHash, pSeed);

    /// <summary>
    /// A text of 25,000 plain characters gives three messages of 10,000, 10,000 and 5,000, with
    /// FragIndex 0 to 2 and FragCount 3 in each. An empty text gives an empty array. A null seed is
    /// sent as an empty text.
    /// </summary>
    public static GameDataMessage[] CreateGameDataMessageFragments(
        string pSettlementXml, int pSettlementId, string pPasswordHash, string? pSeed) =>
        Array.ConvertAll(SplitMessage.CreateFragments(pSettlementXml), part => new GameDataMessage
        {
            SettlementFragment = part.Frag,
            PasswordHash = pPasswordHash,
            CryptoSeed = pSeed ?? "",
            SettlementId = pSettlementId,
            FragIndex = part.FragIndex,
            FragCount = part.FragCount,
        });

    /// <summary>The settlement in the fragments, with its after-load initialisation done.</summary>
    public static Settlement GetSettlement(IEnumerable<string?> pFragments) =>
        SplitMessage.GetXmlSerializableObject<Settlement>(pFragments);

    public override void Deserialize(PayloadReader pReader)
    {
        SettlementFragment = pReader.ReadText();
        PasswordHash = pReader.ReadText();
        CryptoSeed = pReader.ReadText();
        SettlementId = pReader.ReadPacked();
        AppVersion = pReader.ReadText();
        OsVersion = pReader.ReadText();
        FragIndex = pReader.ReadPacked();
        FragCount = pReader.ReadPacked();
    }

    public override void Serialize(FrameWriter pWriter) => pWriter
        .WriteText(SettlementFragment)
        .WriteText(PasswordHash)
        .WriteText(CryptoSeed)
        .WritePacked(SettlementId)
        .WriteText(AppVersion)
        .WriteText(OsVersion)
        .WritePacked(FragIndex)
        .WritePacked(FragCount);
}
