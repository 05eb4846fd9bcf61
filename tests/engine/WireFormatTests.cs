/*
 * Checks the bytes of the wire format in both directions: FrameWriter's output is compared as
 * hexadecimal, and PayloadReader must read the same bytes back. It also covers the limits at which
 * both refuse to go on.
 */
namespace Lib.Engine.Tests;

public sealed class WireFormatTests
{
    /// <summary>
    /// Up to 240 the byte is the value. Up to 2287 it is 240 + 256 * (first - 241) + second, so
    /// F13C is 240 + 60 = 300. F9 precedes the value less 2288, high byte first: 5000 - 2288 = 2712
    /// = 0A98. From FA on, the value follows low byte first.
    /// </summary>
    [Theory]
    [InlineData(240, "F0")]
    [InlineData(241, "F101")]
    [InlineData(300, "F13C")]
    [InlineData(2287, "F8FF")]
    [InlineData(2288, "F90000")]
    [InlineData(5000, "F90A98")]
    [InlineData(67823, "F9FFFF")]
    [InlineData(67824, "FAF00801")]
    [InlineData((1 << 24) - 1, "FAFFFFFF")]
    [InlineData(1 << 24, "FB00000001")]
    [InlineData(-1, "FBFFFFFFFF")]
    public void An_integer_is_packed_into_as_few_bytes_as_hold_it(int pValue, string pBytes)
    {
        Assert.Equal(pBytes, PayloadOf(new FrameWriter(1).WritePacked(pValue)));
        Assert.Equal(pValue, ReaderOf(pBytes).ReadPacked());
    }

    /// <summary>
    /// FBFFFFFFFF is also the integer -1, so the reader must use the method that fits what was
    /// written.
    /// </summary>
    [Theory]
    [InlineData(uint.MaxValue, "FBFFFFFFFF")]
    [InlineData(1L << 32, "FC0000000001")]
    [InlineData((1L << 56) - 1, "FEFFFFFFFFFFFFFF")]
    [InlineData(-2, "FFFEFFFFFFFFFFFFFF")]
    public void A_long_integer_takes_up_to_nine_bytes(long pValue, string pBytes)
    {
        Assert.Equal(pBytes, PayloadOf(new FrameWriter(1).WritePacked(pValue)));
        Assert.Equal(pValue, ReaderOf(pBytes).ReadPackedLong());
    }

    [Fact]
    public void A_frame_holds_its_length_its_type_and_its_fields()
    {
        var frame = new FrameWriter(1000).WriteText("äb").WriteText(null).WriteIntegers([1, 300]).WriteFloat(1);

        // The length 16 counts the payload without the four bytes of length and type: 5 + 2 + 5 +
        // 4. A null text is written as one of length zero.
        Assert.Equal("1000E803" + "0300C3A462" + "0000" + "020001F13C" + "0000803F",
            Convert.ToHexString(frame.ToArray()));
    }

    [Fact]
    public void What_is_too_long_or_cut_short_is_refused()
    {
        // A text may take 32,767 bytes, not characters: 16,384 times "ä" is 32,768 bytes. Two of
        // the longest are each allowed, but with their lengths they make 65,538 bytes, more than a
        // two-byte frame length can say.
        var longest = new string('a', 32767);

        AssertRefused("Serialize(string) too long: 16384", () => new FrameWriter(1).WriteText(new string('ä', 16384)));
        AssertRefused("ReadString() too long: 32768", () => ReaderOf("0080").ReadText());
        AssertRefused("too long", () => new FrameWriter(1).WriteText(longest).WriteText(longest).ToArray());
        AssertRefused("early", () => ReaderOf("030061").ReadText());

        static void AssertRefused(string pText, Action pCode) =>
            Assert.Contains(pText, Assert.Throws<InvalidDataException>(pCode).Message);
    }

    /// <summary>
    /// Cuts off the length and the type, two bytes each.
    /// </summary>
    private static string PayloadOf(FrameWriter pFrame) => Convert.ToHexString(pFrame.ToArray()[4..]);

    private static PayloadReader ReaderOf(string pBytes) => new(Convert.FromHexString(pBytes));
}
