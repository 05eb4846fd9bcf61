/*
 * Carries a session token together with a temporary settlement id.
 */
namespace Tarq.Shared.Network.Messages;

/// <summary>The id under which a session may register its settlement.</summary>
public sealed class TempSettlementIdMessage : Message
{
    public TempSettlementIdMessage() { }

    public TempSettlementIdMessage(string pSessionToken, int pTempSettlementId) =>
        (SessionToken, TempSettlementId) = (pSessionToken, pTempSettlementId);

    public string SessionToken { get; set; } = "";

    public int TempSettlementId { get; set; }

    public override void Deserialize(PayloadReader pReader)
    {
        // The text must be read before the number, as Serialize writes them; the other way round,
        // the bytes of the token would be taken for the id.
        SessionToken = pReader.ReadText();
        TempSettlementId = pReader.ReadPacked();
    }

    public override void Serialize(FrameWriter pWriter) => pWriter
        .WriteText(SessionToken)
        .WritePacked(TempSettlementId);
}
