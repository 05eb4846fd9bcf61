/*
 * Carries one Gift by writing its fields one after another and reading them back into a new
 * object.
 */
namespace Tarq.Shared.Network.Messages;

/// <summary>A gift for the settlement.</summary>
public sealed class GiftMessage(Gift pGift) : Message
{
    public GiftMessage() : this(new Gift()) { }

    public Gift Gift { get; set; } = pGift;

    /// <summary>
    /// Initialisers run from top to bottom, so their order is the wire order and must match
    /// Serialize. The category takes a fixed-size integer there, but only its lowest byte is kept
    /// here.
    /// </summary>
    public override void Deserialize(PayloadReader pReader) => Gift = new Gift
    {
        Category = (GiftCategory)(byte)pReader.ReadFixed(),
        Type = pReader.ReadPacked(),
        Amount = pReader.ReadFloat(),
        Id = pReader.ReadPacked(),
        Checksum = pReader.ReadPackedLong(),
        Flags = pReader.ReadText(),
    };

    public override void Serialize(FrameWriter pWriter) => pWriter
        .WriteFixed((int)Gift.Category)
        .WritePacked(Gift.Type)
        .WriteFloat(Gift.Amount)
        .WritePacked(Gift.Id)
        .WritePacked(Gift.Checksum)
        .WriteText(Gift.Flags);
}
