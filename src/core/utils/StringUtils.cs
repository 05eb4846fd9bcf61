/*
 * Cuts, splits, joins and recases texts, and makes random ones. The methods keep no state between
 * calls; the email and name helpers build on one splitting method each, so a rule changed there
 * reaches their callers. Many take null and hand back null or an empty list.
 */
using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Text;

namespace Lib.Utils;

/// <summary>Small operations on texts.</summary>
public static partial class StringUtils
{
    public const char EMAIL_SEPARATOR = '@';

    private const char BYTE_ORDER_MARK = '\uFEFF';
    private const string TOKEN_CHARS = "abcdefghijklmnopqrstuvwxyz0123456789";

    public static string FillString(char pChar, int pCount) => new(pChar, pCount);

    /// <summary>
    /// The length counts UTF-16 units. Null fails the comparison and is returned as null.
    /// </summary>
    [return: NotNullIfNotNull(nameof(pText))]
    public static string? LimitString(string? pText, int pMaxLength) =>
        pText?.Length > pMaxLength ? pText[..pMaxLength] : pText;

    public static string RemoveBOM(string pText) => pText is [BYTE_ORDER_MARK, .. var rest] ? rest : pText;

    /// <summary>
    /// Only a two-letter country is added: "de" with "AT" gives "de-AT", but with "AUT" or null
    /// just "de".
    /// </summary>
    public static string GetIETFLanguageTag(string pLanguageCode, string? pCountryCode) =>
        pCountryCode?.Length == 2 ? $"{pLanguageCode}-{pCountryCode}" : pLanguageCode;

    /// <summary>
    /// Without a separator LastIndexOf gives -1, so the slice starts at 0 and the whole name comes
    /// back.
    /// </summary>
    [return: NotNullIfNotNull(nameof(pName))]
    public static string? GetLastNamePart(string? pName, char pSeparator) =>
        pName?[(pName.LastIndexOf(pSeparator) + 1)..];

    [return: NotNullIfNotNull(nameof(pName))]
    public static string? GetNameFromFullClassName(string? pName) => GetLastNamePart(pName, '.');

    public static string[]? SplitEmailAddress(string? pAddress) =>
        pAddress?.Split(EMAIL_SEPARATOR) is [_, _] parts ? parts : null;

    public static string? GetEmailUserName(string? pAddress) => SplitEmailAddress(pAddress)?[0];

    public static string? GetEmailDomain(string? pAddress) => SplitEmailAddress(pAddress)?[1];

    /// <summary>
    /// Null and empty texts give an empty list, where Split alone would give one empty entry for
    /// the latter.
    /// </summary>
    public static List<string> SplitAndTrim(
        string? pText, string pSeparator, StringSplitOptions pOptions = StringSplitOptions.None) =>
        string.IsNullOrEmpty(pText) ? [] : [.. pText.Split(pSeparator, pOptions | StringSplitOptions.TrimEntries)];

    public static string JoinList(IEnumerable pList, string pDelimiter = ",") =>
        string.Join(pDelimiter, pList.Cast<object>());

    /// <summary>Turns the control characters into blanks, but for tabs and line ends.</summary>
    [return: NotNullIfNotNull(nameof(pText))]
    public static string? CleanupControlChars(string? pText) => pText is null
        ? null
        : string.Concat(pText.Select(each => each is < ' ' and not ('\t' or '\n' or '\r') ? ' ' : each));

    /// <summary>Replaces the kind of line end that the text uses first.</summary>
    public static string NormalizeNewLines(string pText, string pNewLine = "\r\n")
    {
        // The two tests for a missing character must come first: a text that starts with a lone
        // '\r' has Cr 0 and Lf -1, which would also fit the "\n\r" arm. For "a\n\rb" the positions
        // are Lf 1 and Cr 2, so that arm is taken.
        var lineEnd = (Cr: pText.IndexOf('\r'), Lf: pText.IndexOf('\n')) switch
        {
            (Cr: < 0, _) => "\n",
            (_, Lf: < 0) => "\r",
            var first when first.Cr == first.Lf + 1 => "\n\r",
            _ => "\r\n",
        };
        // A text without line ends was given "\n" above, so nothing is replaced.
        return pText.Replace(lineEnd, pNewLine);
    }

    /// <summary>"BORDER-top" becomes "borderTop".</summary>
    public static string CarmelizeName(string pIdentifier)
    {
        // A leading hyphen leaves the first word empty, so "-moz-box" becomes "MozBox".
        var words = pIdentifier.ToLower().Split('-');
        return words[0] + string.Concat(words.Skip(1).Select(word => ToTitleCase(word)));
    }

    /// <summary>Lower case, but for the first character and those that follow a separator.</summary>
    [return: NotNullIfNotNull(nameof(pText))]
    public static string? ToTitleCase(string? pText, params char[] pSeparators) => pText is null
        ? null
        : string.Concat(pText.Select((each, index) =>
            index == 0 || pSeparators.Contains(pText[index - 1]) ? char.ToUpper(each) : char.ToLower(each)));

    /// <summary>Not fit for secrets: the generator is seeded with the time.</summary>
    public static string CreateRandomString(string pCharacters, int pLength)
    {
        // One generator serves the whole text, so successive characters come from one sequence
        // instead of a fresh time seed each.
        var dice = TimeSeeded.NewDice();
        var text = new StringBuilder();
        while (text.Length < pLength)
            text.Append(pCharacters[dice.Below(pCharacters.Length)]);
        return text.ToString();
    }

    /// <inheritdoc cref="CreateRandomString"/>
    public static string CreateRandomToken(int pLength) => CreateRandomString(TOKEN_CHARS, pLength);
}
