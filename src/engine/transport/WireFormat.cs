namespace Lib.Engine;

/// <summary>The limits and marker bytes that the frame writer and the payload reader share.</summary>
internal static class WireFormat
{
    public const int MAX_PAYLOAD_BYTES = ushort.MaxValue;
    public const int MAX_TEXT_BYTES = short.MaxValue;

    public const int MAX_PACKED_IN_ONE_BYTE = 240;
    public const int MAX_PACKED_IN_TWO_BYTES = 2287;
    public const int MAX_PACKED_IN_THREE_BYTES = 67823;

    public const int TWO_BYTE_MARKER = 241;
    public const int THREE_BYTE_MARKER = 249;

    /// <summary>Any larger marker is this plus the number of little-endian bytes that follow it.</summary>
    public const int LENGTH_MARKER_BASE = 247;
}
