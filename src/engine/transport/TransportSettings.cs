namespace Lib.Engine;

/// <summary>How an endpoint connects and sends. Both ends of a connection use the same.</summary>
/// <param name="SendQueueLimit">How many reliable messages may wait for their acknowledgement.</param>
/// <param name="Channels">A channel's number is its place in this list.</param>
public sealed record TransportSettings(
    TimeSpan ConnectTimeout, int SendQueueLimit, IReadOnlyList<ChannelKind> Channels);

/// <summary>What a channel promises. The reliable kinds share one order: no message overtakes an earlier one.</summary>
public enum ChannelKind
{
    Reliable,
    Unreliable,
    ReliableFragmented,
}

/// <summary>Why a connection ended, or what went wrong on it.</summary>
public enum ConnectionError
{
    None,
    UnknownHost,
    Unreachable,
    Refused,
    TimedOut,
    Malformed,
}
