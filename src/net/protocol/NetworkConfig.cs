namespace Tarq.Shared.Network;

/// <summary>The transport settings and limits of every connection of the game.</summary>
public static class NetworkConfig
{
    /// <summary>The channel on which the fragments of a settlement travel.</summary>
    public const int FRAGMENT_CHANNEL = 2;

    public static TransportSettings ConnectionConfig => new(
        ConnectTimeout: TimeSpan.FromMilliseconds(1000),
        SendQueueLimit: 2048,
        Channels: [ChannelKind.Reliable, ChannelKind.Unreliable, ChannelKind.ReliableFragmented]);

    public static int ConnectionsMax => 1000;

    public static int ChannelBuffersMax => 256;
}
