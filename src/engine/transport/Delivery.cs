namespace Lib.Engine;

public delegate void DeliveryHandler(Delivery pDelivery);

/// <summary>A frame that arrived on a connection, or one of the connection's own events.</summary>
public sealed class Delivery(short pType, Connection pConnection, ReadOnlyMemory<byte> pPayload = default)
{
    public const short CONNECTED = 32;
    public const short DISCONNECTED = 33;
    public const short ERROR = 34;

    public short Type => pType;

    public Connection Connection => pConnection;

    public PayloadReader Reader { get; } = new(pPayload);

    public T Read<T>() where T : Message, new() => Reader.Read<T>();

    public override string ToString() => $"Message {Type} of {pPayload.Length} bytes";
}
