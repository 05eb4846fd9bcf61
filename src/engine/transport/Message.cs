namespace Lib.Engine;

/// <summary>The payload of a frame: fields that are written and read in a fixed order.</summary>
public abstract class Message
{
    public virtual void Deserialize(PayloadReader pReader) { }

    public virtual void Serialize(FrameWriter pWriter) { }
}
