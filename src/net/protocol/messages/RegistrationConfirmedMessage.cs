/*
 * Carries a temporary settlement id and a server address, which travels as one combined text and
 * is turned back into a ServerAddress only on request.
 */
namespace Tarq.Shared.Network.Messages;

/// <summary>The login server lets a registration go on, at the server that it names.</summary>
public sealed class RegistrationConfirmedMessage : Message
{
    public RegistrationConfirmedMessage() { }

    public RegistrationConfirmedMessage(int pTempSettlementId, ServerAddress pAddress) =>
        (TempSettlementId, TarqServerAddress) = (pTempSettlementId, pAddress.GetCombinedString());

    public int TempSettlementId { get; set; }

    public string TarqServerAddress { get; set; } = "";

    /// <summary>
    /// Builds a new ServerAddress from the text on each call, so assigning to the result's
    /// properties does not alter the message.
    /// </summary>
    public ServerAddress GetTarqServerAddress() => new(TarqServerAddress);

    public override void Deserialize(PayloadReader pReader)
    {
        TempSettlementId = pReader.ReadPacked();
        TarqServerAddress = pReader.ReadText();
    }

    public override void Serialize(FrameWriter pWriter) => pWriter
        .WritePacked(TempSettlementId)
        .WriteText(TarqServerAddress);
}
