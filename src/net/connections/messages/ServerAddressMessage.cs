/*
 * Carries a server address field by field, without names or markers, so reader and writer must
 * keep to one order.
 */
namespace Lib.LowLevelNet.Messages;

/// <summary>A server's whole address, its gateway included.</summary>
public sealed class ServerAddressMessage(ServerAddress pAddress) : Message
{
    public ServerAddressMessage() : this(new ServerAddress()) { }

    public ServerAddress ServerAddress { get; set; } = pAddress;

    /// <summary>
    /// Initialisers run from top to bottom, so these reads follow the order of the writes in
    /// Serialize; moving a line would put values into the wrong properties. A new address replaces
    /// the old one.
    /// </summary>
    public override void Deserialize(PayloadReader pReader) => ServerAddress = new ServerAddress
    {
        Name = pReader.ReadText(),
        SubName = pReader.ReadText(),
        Index = pReader.ReadPacked(),
        IpAddress = pReader.ReadText(),
        GatewayAddress = pReader.ReadText(),
        Port = pReader.ReadPacked(),
    };

    public override void Serialize(FrameWriter pWriter) => pWriter
        .WriteText(ServerAddress.Name)
        .WriteText(ServerAddress.SubName)
        .WritePacked(ServerAddress.Index)
        .WriteText(ServerAddress.IpAddress)
        .WriteText(ServerAddress.GatewayAddress)
        .WritePacked(ServerAddress.Port);

    public override string ToString() =>
        $"ServerAddressMessage - serverName={ServerAddress.Name}, "
        + $"ipAddress={ServerAddress.IpAddress}, port={ServerAddress.Port}";
}
