namespace Tarq.Shared.Network.Messages;

/// <summary>Tells the server that a gift has arrived and need not be sent again.</summary>
public sealed class ConfirmGiftMessage : Message
{
    public ConfirmGiftMessage() { }

    public ConfirmGiftMessage(int pGiftId, int pSettlementId) => (GiftId, SettlementId) = (pGiftId, pSettlementId);

    public int GiftId { get; set; }

    public int SettlementId { get; set; }

    public override void Deserialize(PayloadReader pReader)
    {
        GiftId = pReader.ReadPacked();
        SettlementId = pReader.ReadPacked();
    }

    public override void Serialize(FrameWriter pWriter) => pWriter.WritePacked(GiftId).WritePacked(SettlementId);
}
