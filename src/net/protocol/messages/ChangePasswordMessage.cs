/*
 * Carries a settlement id with an old and a new password hash; the values travel without names, so
 * both methods must keep the same order.
 */
namespace Tarq.Shared.Network.Messages;

/// <summary>Asks to replace a settlement's password hash.</summary>
public sealed class ChangePasswordMessage : Message
{
    public ChangePasswordMessage() { }

    public ChangePasswordMessage(int pSettlementId, string pOldHash, string pNewHash) =>
        (SettlementId, OldHash, NewHash) = (pSettlementId, pOldHash, pNewHash);

    public int SettlementId { get; set; }

    public string OldHash { get; set; } = "";

    public string NewHash { get; set; } = "";

    public override void Deserialize(PayloadReader pReader)
    {
        SettlementId = pReader.ReadPacked();
        // Both hashes are plain texts on the wire, so swapping these two reads would raise no
        // error and would exchange old and new.
        OldHash = pReader.ReadText();
        NewHash = pReader.ReadText();
    }

    public override void Serialize(FrameWriter pWriter) => pWriter
        .WritePacked(SettlementId)
        .WriteText(OldHash)
        .WriteText(NewHash);
}
