/*
 * Carries a server address, flattened into one text, and a settlement id.
 */
namespace Tarq.Shared.Network.Messages;

/// <summary>Says on which server a settlement lives, and under which id.</summary>
public sealed class TarqServerAddressMessage : Message
{
    public TarqServerAddressMessage() { }

    public TarqServerAddressMessage(ServerAddress pAddress, int pSettlementId) =>
        (CombinedTarqServerAddress, SettlementId) = (pAddress.GetCombinedString(), pSettlementId);

    public string CombinedTarqServerAddress { get; set; } = "";

    public int SettlementId { get; set; }

    public override void Deserialize(PayloadReader pReader)
    {
        // The address comes before the id here, whereas RegistrationConfirmedMessage sends its id
        // first; the two layouts are not interchangeable, and this order must match Serialize.
        CombinedTarqServerAddress = pReader.ReadText();
        SettlementId = pReader.ReadPacked();
    }

    public override void Serialize(FrameWriter pWriter) => pWriter
        .WriteText(CombinedTarqServerAddress)
        .WritePacked(SettlementId);
}
