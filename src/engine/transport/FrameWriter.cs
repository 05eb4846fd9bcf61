/*
 * Collects a message's fields in a growing payload and puts the header in front only when the
 * frame is asked for. A message serializes itself through the public write methods, which return
 * the writer for chaining. They end in two private helpers that append bytes, numbers of fixed
 * width going low byte first.
 */
using System.Text;
using static Lib.Engine.WireFormat;

namespace Lib.Engine;

/// <summary>
/// Writes one frame: two bytes each for the length and the message type, then the fields of the payload.
/// </summary>
public sealed class FrameWriter(short pType)
{
    private readonly List<byte> mPayload = [];

    public short Type => pType;

    public FrameWriter Write(Message pMessage)
    {
        pMessage.Serialize(this);
        return this;
    }

    /// <summary>A negative value travels as its bit pattern, and so takes five bytes.</summary>
    public FrameWriter WritePacked(int pValue) => WritePacked((ulong)(uint)pValue);

    /// <summary>
    /// A negative value becomes a huge unsigned one and takes nine bytes: the length marker and all
    /// eight of its own.
    /// </summary>
    public FrameWriter WritePacked(long pValue) => WritePacked((ulong)pValue);

    public FrameWriter WriteFixed(int pValue) => WriteLittleEndian((uint)pValue, sizeof(int));

    public FrameWriter WriteFixed(long pValue) => WriteLittleEndian((ulong)pValue, sizeof(long));

    public FrameWriter WriteFloat(float pValue) => WriteFixed(BitConverter.SingleToInt32Bits(pValue));

    public FrameWriter WriteText(string? pText)
    {
        // Null is written like empty text. The limit counts UTF-8 bytes, not characters, and is
        // checked before anything is appended.
        var bytes = Encoding.UTF8.GetBytes(pText ?? "");
        if (bytes.Length > MAX_TEXT_BYTES)
            throw new InvalidDataException($"Serialize(string) too long: {pText?.Length}");

        return WriteCount(bytes.Length).WriteBytes(bytes);
    }

    public FrameWriter WriteIntegers(IReadOnlyCollection<int>? pValues)
    {
        // The count goes first; null gives a count of 0 and no values.
        WriteCount(pValues?.Count ?? 0);
        foreach (var value in pValues ?? [])
            WritePacked(value);
        return this;
    }

    /// <summary>The finished frame, with its header.</summary>
    public byte[] ToArray()
    {
        var length = mPayload.Count;
        if (length > MAX_PAYLOAD_BYTES)
            throw new InvalidDataException($"Message {Type} is too long: {length} bytes.");

        // The length covers the payload alone, without these four bytes.
        return [(byte)length, (byte)(length >> 8), (byte)Type, (byte)(Type >> 8), .. mPayload];
    }

    private FrameWriter WritePacked(ulong pValue)
    {
        switch (pValue)
        {
            case <= MAX_PACKED_IN_ONE_BYTE:
                return WriteBytes((byte)pValue);
            case <= MAX_PACKED_IN_TWO_BYTES:
                // The two middle forms store the distance from the range below, which stretches
                // their reach. The high part of this one is added to the marker byte itself.
                var small = pValue - MAX_PACKED_IN_ONE_BYTE;
                return WriteBytes((byte)(TWO_BYTE_MARKER + (small >> 8)), (byte)small);
            case <= MAX_PACKED_IN_THREE_BYTES:
                var medium = pValue - MAX_PACKED_IN_TWO_BYTES - 1;
                return WriteBytes(THREE_BYTE_MARKER, (byte)(medium >> 8), (byte)medium);
            default:
                // The fewest bytes that hold the value: a highest set bit of 23 gives 3, one of 24
                // gives 4.
                var length = (int)ulong.Log2(pValue) / 8 + 1;
                return WriteBytes((byte)(LENGTH_MARKER_BASE + length)).WriteLittleEndian(pValue, length);
        }
    }

    /// <summary>
    /// A count above 65,535 throws rather than wrapping round.
    /// </summary>
    private FrameWriter WriteCount(int pCount) => WriteLittleEndian(checked((ushort)pCount), sizeof(ushort));

    private FrameWriter WriteLittleEndian(ulong pValue, int pLength)
    {
        for (var i = 0; i < pLength; i++)
            mPayload.Add((byte)(pValue >> (8 * i)));
        return this;
    }

    private FrameWriter WriteBytes(params ReadOnlySpan<byte> pBytes)
    {
        mPayload.AddRange(pBytes);
        return this;
    }
}
