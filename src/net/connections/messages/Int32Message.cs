/*
 * Carries one integer, which Serialize writes and Deserialize reads back in the same packed form;
 * it is 0 until set.
 */
namespace Lib.LowLevelNet.Messages;

/// <summary>One packed integer.</summary>
public sealed class Int32Message : Message
{
    public Int32Message() { }

    public Int32Message(int pInteger) => Integer = pInteger;

    public int Integer { get; set; }

    public override void Deserialize(PayloadReader pReader) => Integer = pReader.ReadPacked();

    public override void Serialize(FrameWriter pWriter) => pWriter.WritePacked(Integer);
}
