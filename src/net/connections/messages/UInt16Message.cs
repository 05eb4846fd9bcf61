/*
 * Carries a 16-bit number in the packed integer form, widened when written and cast back to ushort
 * when read.
 */
namespace Lib.LowLevelNet.Messages;

/// <summary>One packed 16-bit number.</summary>
public sealed class UInt16Message : Message
{
    public UInt16Message() { }

    public UInt16Message(ushort pUShort) => UShort = pUShort;

    public ushort UShort { get; set; }

    public override void Deserialize(PayloadReader pReader) => UShort = (ushort)pReader.ReadPacked();

    public override void Serialize(FrameWriter pWriter) => pWriter.WritePacked(UShort);
}
