/*
 * Decodes a payload from front to back: every read ends in Take, which cuts bytes off the front of
 * mRest, so fields must be read in the order they were written. MessageEndpoint uses the same
 * reader to split a packet into frames.
 */
using System.Text;
using static Lib.Engine.WireFormat;

namespace Lib.Engine;

/// <summary>
/// Reads the fields of one payload. Whatever is wrong with the bytes raises an <see cref="InvalidDataException"/>.
/// </summary>
public sealed class PayloadReader(ReadOnlyMemory<byte> pPayload)
{
    private ReadOnlyMemory<byte> mRest = pPayload;

    internal bool IsAtEnd => mRest.IsEmpty;

    public T Read<T>() where T : Message, new()
    {
        var message = new T();
        message.Deserialize(this);
        return message;
    }

    public int ReadPacked() => (int)ReadPacked(sizeof(int));

    public long ReadPackedLong() => (long)ReadPacked(sizeof(long));

    public int ReadFixed() => (int)ReadLittleEndian(sizeof(int));

    public float ReadFloat() => BitConverter.Int32BitsToSingle(ReadFixed());

    public string ReadText()
    {
        var length = ReadCount();
        if (length > MAX_TEXT_BYTES)
            throw new InvalidDataException($"ReadString() too long: {length}");

        return Encoding.UTF8.GetString(Take(length).Span);
    }

    /// <summary>
    /// The count is of numbers, not bytes: 2, 0, 5, 241, 0 gives 5 and 240.
    /// </summary>
    public int[] ReadIntegers() => [.. Enumerable.Range(0, ReadCount()).Select(_ => ReadPacked())];

    /// <summary>Reads the next whole frame, when these bytes are a packet of them.</summary>
    internal Delivery ReadFrame(Connection pConnection)
    {
        // The length covers the payload alone, so a frame of length 3 takes 2 + 2 + 3 = 7 bytes.
        var length = ReadCount();
        var type = (short)ReadLittleEndian(sizeof(short));
        return new Delivery(type, pConnection, Take(length));
    }

    /// <summary>
    /// The first byte is the value or a marker. Bytes 242, 10 give 240 + 256 + 10 = 506; 249, 1, 2
    /// give 2288 + 256 + 2 = 2546; 251 announces 251 - 247 = 4 little-endian bytes.
    /// </summary>
    private ulong ReadPacked(int pMaxLength)
    {
        var first = ReadByte();
        return first switch
        {
            <= MAX_PACKED_IN_ONE_BYTE => first,
            < THREE_BYTE_MARKER => MAX_PACKED_IN_ONE_BYTE + ((first - TWO_BYTE_MARKER) << 8) + ReadByte(),
            THREE_BYTE_MARKER => MAX_PACKED_IN_TWO_BYTES + 1 + (ReadByte() << 8) + ReadByte(),
            _ => ReadLittleEndian(Math.Min((int)first - LENGTH_MARKER_BASE, pMaxLength)),
        };
    }

    /// <summary>
    /// Returned as ulong because a shift of 32 or more would wrap around on an int.
    /// </summary>
    private ulong ReadByte() => Take(1).Span[0];

    private int ReadCount() => (int)ReadLittleEndian(sizeof(ushort));

    private ulong ReadLittleEndian(int pLength)
    {
        ulong value = 0;
        for (var i = 0; i < pLength; i++)
            value |= ReadByte() << (8 * i);
        return value;
    }

    private ReadOnlyMemory<byte> Take(int pLength)
    {
        // Checked before slicing, so that short input raises the exception that Unpack catches,
        // and mRest stays as it was.
        if (pLength > mRest.Length)
            throw new InvalidDataException($"The message ends {pLength - mRest.Length} bytes early.");

        var taken = mRest[..pLength];
        mRest = mRest[pLength..];
        return taken;
    }
}
