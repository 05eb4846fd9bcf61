/*
 * Converts texts to and from bytes and hexadecimal, and quotes values for SQL and CSV. The CSV
 * writer doubles quotes through QuotedEscape, and the parser undoes that doubling in a single pass
 * over the line.
 */
using System.Diagnostics.CodeAnalysis;
using System.Text;

namespace Lib.Utils;

// Texts as bytes, hexadecimal, quoted values and CSV.
public static partial class StringUtils
{
    private const char QUOTE = '"';
    private const char CSV_SEPARATOR = ';';

    /// <summary>
    /// The stream starts at position 0 and carries no byte order mark; the caller owns it.
    /// </summary>
    [return: NotNullIfNotNull(nameof(pText))]
    public static Stream? GetAsStream(string? pText, Encoding? pEncoding = null) =>
        pText is null ? null : new MemoryStream((pEncoding ?? Encoding.UTF8).GetBytes(pText));

    public static bool IsValidHexString([NotNullWhen(true)] string? pText) =>
        pText is not null && int.IsEvenInteger(pText.Length) && pText.All(char.IsAsciiHexDigit);

    /// <summary>
    /// An odd length is refused here; a character that is no hexadecimal digit makes Convert throw
    /// a FormatException as well.
    /// </summary>
    [return: NotNullIfNotNull(nameof(pText))]
    public static byte[]? HexStringToByteArray(string? pText) =>
        pText is null ? null
        : int.IsEvenInteger(pText.Length) ? Convert.FromHexString(pText)
        : throw new FormatException("Invalid length for a Hex-String");

    [return: NotNullIfNotNull(nameof(pBytes))]
    public static string? BytesToHexString(byte[]? pBytes) => pBytes is null ? null : Convert.ToHexString(pBytes);

    public static string SqlEscape(string? pValue) => pValue?.Replace("'", "''") ?? "";

    /// <summary>
    /// Null becomes the empty literal N'', not the SQL value NULL.
    /// </summary>
    public static string QuotedSqlEscape(string? pValue) => $"N'{SqlEscape(pValue)}'";

    /// <summary>The value in quotes, with its own quotes doubled; nothing at all for none.</summary>
    public static string QuotedEscape(string? pValue, char pQuote = QUOTE) =>
        pValue is null ? "" : $"{pQuote}{pValue.Replace($"{pQuote}", $"{pQuote}{pQuote}")}{pQuote}";

    public static string MakeCsvString(params object?[] pFields) => MakeCsvString(CSV_SEPARATOR, QUOTE, pFields);

    /// <summary>Fields are always written in double quotes, whichever quote is named.</summary>
    public static string MakeCsvString(char pSeparator, char pQuote, params object?[] pFields) =>
        string.Join(pSeparator, pFields.Select(each => QuotedEscape(each?.ToString())));

    public static List<string> ParseCsvString(string pLine) => ParseCsvString(CSV_SEPARATOR, QUOTE, pLine);

    public static List<string> ParseCsvString(char pSeparator, char pQuote, string pLine)
    {
        // Starting with one field means that an empty line gives one empty field, and n separators
        // outside quotes give n + 1 fields.
        List<StringBuilder> fields = [new()];
        var isInQuotes = false;
        for (var i = 0; i < pLine.Length; i++)
        {
            // This must come before the single-quote test, or a doubled quote would close and
            // reopen the field and be lost. With the default characters, "a""b";c gives a"b and c.
            // The increment skips the first quote of the pair and appends the second.
            if (isInQuotes && pLine.AsSpan(i).StartsWith([pQuote, pQuote]))
                fields[^1].Append(pLine[++i]);
            else if (pLine[i] == pQuote)
                isInQuotes = !isInQuotes;
            else if (pLine[i] == pSeparator && !isInQuotes)
                fields.Add(new());
            else
                fields[^1].Append(pLine[i]);
        }

        return fields.ConvertAll(each => each.ToString());
    }
}
