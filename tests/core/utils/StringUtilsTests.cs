/*
 * Checks the text helpers for CSV, line ends, byte order marks, letter case and hexadecimal, and
 * the hashes of CryptoUtils. The CSV round trip runs on random fields, the others on fixed
 * examples.
 */
using CsCheck;

namespace Lib.Tests;

public class StringUtilsTests
{
    /// <summary>
    /// The few characters to draw from include the separator and the quote, so nearly every sample
    /// needs quoting or escaping. A field may be empty, but a line has at least one field.
    /// </summary>
    [Fact]
    public void Any_fields_survive_a_CSV_line() => Gen.String[Gen.Char["a;\" "], 0, 6].Array[1, 5].Sample(fields =>
        Assert.Equal(fields, StringUtils.ParseCsvString(StringUtils.MakeCsvString([.. fields]))));

    /// <summary>
    /// Null leaves its place between the separators empty, and a quote is doubled inside its
    /// quotes.
    /// </summary>
    [Fact]
    public void An_absent_CSV_field_leaves_nothing() =>
        Assert.Equal("\"1\";;\"\"\"\"", StringUtils.MakeCsvString(1, null, "\""));

    /// <summary>
    /// In the last case \r\n comes first and is replaced, so the lone \n stays.
    /// </summary>
    [Theory]
    [InlineData("a\rb", "a|b")]
    [InlineData("a\nb", "a|b")]
    [InlineData("a\n\rb", "a|b")]
    [InlineData("a\r\nb\nc", "a|b\nc")]
    public void The_first_kind_of_line_end_is_the_one_replaced(string pText, string pExpected) =>
        Assert.Equal(pExpected, StringUtils.NormalizeNewLines(pText, "|"));

    /// <summary>
    /// A culture-aware comparison ignores U+FEFF and would find it at the start of "abc" too,
    /// costing that text its first letter.
    /// </summary>
    [Theory]
    [InlineData("\uFEFFabc")]
    [InlineData("abc")]
    public void Only_a_real_byte_order_mark_is_removed(string pText) =>
        Assert.Equal("abc", StringUtils.RemoveBOM(pText));

    [Fact]
    public void Names_change_their_case()
    {
        Assert.Equal("borderTopWidth", StringUtils.CarmelizeName("BORDER-top--width-"));
        Assert.Equal("New tarq", StringUtils.ToTitleCase("nEW TARQ"));
        Assert.Equal("New Tarq-City", StringUtils.ToTitleCase("nEW TARQ-city", ' ', '-'));
    }

    [Fact]
    public void Hexadecimal_is_read_in_either_case_and_checked()
    {
        Assert.Equal([10, 255], StringUtils.HexStringToByteArray("0aFF"));
        // An odd length, a letter beyond F, and a line end that makes the length even.
        Assert.All(["abc", "0g", "a\n"], text =>
        {
            Assert.False(StringUtils.IsValidHexString(text));
            Assert.Throws<FormatException>(() => StringUtils.HexStringToByteArray(text));
        });
    }

    /// <summary>
    /// Two digits stand for a byte, so the 32 of MD5 are 16 bytes. A null text is hashed, not
    /// refused.
    /// </summary>
    [Theory]
    [InlineData(HashType.MD5, null, "D41D8CD98F00B204", 32)]
    [InlineData(HashType.SHA1, "abc", "A9993E364706816A", 40)]
    [InlineData(HashType.SHA256, "abc", "BA7816BF8F01CFEA", 64)]
    [InlineData(HashType.SHA384, "abc", "CB00753F45A35E8B", 96)]
    [InlineData(HashType.SHA512, "abc", "DDAF35A193617ABA", 128)]
    public void Hashes_are_the_published_ones(HashType pType, string? pText, string pStart, int pLength)
    {
        var hash = CryptoUtils.GetHashAsString(pType, pText);
        Assert.Equal((pStart, pLength), (hash[..16], hash.Length));
    }
}
