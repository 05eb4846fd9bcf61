namespace Lib.Utils;

/// <summary>
/// What one text may cost. Language files come from anywhere, and a placeholder such as "{0,99999999}" or a text that
/// repeats a long parameter would otherwise fill the memory.
/// </summary>
internal static class TextBounds
{
    /// <summary>The widest padding of one placeholder, and the most digits that a number format may ask for.</summary>
    public const int MAX_WIDTH = 1000;

    /// <summary>The longest finished text, and the most characters that one resolution may produce in all.</summary>
    public const int MAX_TEXT_LENGTH = 100_000;

    public const int MAX_WORK = 10 * MAX_TEXT_LENGTH;

    /// <summary>The largest language pack, in characters; the shipped ones hold a few hundred thousand.</summary>
    public const int MAX_PACK_LENGTH = 4_000_000;

    /// <summary>Room for a number formatted within the bounds, at its widest.</summary>
    private const int NUMBER_LENGTH = MAX_WIDTH + 400;

    /// <summary>
    /// Fails as a broken placeholder would when the template pads wider than allowed, and as a costly text when it
    /// would grow past the longest text with these arguments. It reads only the placeholders; the formatting itself
    /// finds any other fault.
    /// </summary>
    public static void CheckTemplate(string pTemplate, object?[] pArgs)
    {
        long length = pTemplate.Length;
        for (var at = 0; at < pTemplate.Length; at++)
        {
            if (pTemplate[at] != '{')
                continue;
            if (at + 1 < pTemplate.Length && pTemplate[at + 1] == '{')
            {
                at++;
                continue;
            }

            var end = pTemplate.IndexOf('}', at);
            if (end < 0)
                return;

            length += PlaceholderLength(pTemplate.AsSpan(at + 1, end - at - 1), pArgs);
            if (length > MAX_TEXT_LENGTH)
                throw new CostlyTextException($"The text would be longer than {MAX_TEXT_LENGTH} characters.");
            at = end;
        }
    }

    /// <summary>A standard number format such as "D5" asks for as many digits as its number says.</summary>
    public static void CheckNumberFormat(string? pFormat)
    {
        if (pFormat is [var letter, .. var digits] && char.IsAsciiLetter(letter) && digits.Length > 0
            && digits.All(char.IsAsciiDigit) && (digits.Length > 4 || int.Parse(digits) > MAX_WIDTH))
            throw new FormatException($"The format '{pFormat}' asks for more than {MAX_WIDTH} digits.");
    }

    private static long PlaceholderLength(ReadOnlySpan<char> pItem, object?[] pArgs)
    {
        var formatAt = pItem.IndexOf(':');
        var head = formatAt < 0 ? pItem : pItem[..formatAt];
        var commaAt = head.IndexOf(',');
        var width = commaAt < 0 ? 0 : Width(head[(commaAt + 1)..]);
        var index = int.TryParse(commaAt < 0 ? head : head[..commaAt], out var number) ? number : -1;
        var argument = index >= 0 && index < pArgs.Length ? pArgs[index] : null;
        return Math.Max(width, argument switch
        {
            null => 0,
            string text => text.Length,
            _ => NUMBER_LENGTH,
        });
    }

    private static int Width(ReadOnlySpan<char> pAlignment)
    {
        var digits = pAlignment.Trim().TrimStart('-');
        if (digits.Length > 4 || (int.TryParse(digits, out var width) && width > MAX_WIDTH))
            throw new FormatException($"A placeholder pads wider than {MAX_WIDTH} characters.");
        return width;
    }
}

/// <summary>A text that would cost more than any text may. The whole resolution gives up: it would take ages.</summary>
internal sealed class CostlyTextException(string pMessage) : FormatException(pMessage);
