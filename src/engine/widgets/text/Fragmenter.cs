using System.Globalization;
using System.Text;

namespace Lib.Engine;

/// <summary>Cuts a text into fragments: wherever a line may break, and wherever the tags or the face change.</summary>
internal static class Fragmenter
{
    private const string BLANK = " ";

    public static List<Fragment> Cut(string pText, TextStyle pStyle, bool pIsRich)
    {
        if (!pIsRich || !pText.Contains('<'))
            return Cut(new TextSpan(pText, pStyle.Size, pStyle.FontStyle));

        var fragments = new List<Fragment>();
        foreach (var span in new RichTextParser(pStyle.Size, pStyle.FontStyle).Parse(pText))
        {
            if (span.SpriteName is null)
                fragments.AddRange(Cut(span));
            else
                fragments.Add(new Fragment("", span, null));
        }

        return fragments;
    }

    private static List<Fragment> Cut(TextSpan pSpan)
    {
        // The words are cut straight out of the text: a label cuts its text anew whenever it changes, as a clock's
        // does every minute. A word and the blank after it are most of the fragments, and the list is made as long.
        var text = Shown(pSpan.Text);
        var fragments = new List<Fragment>(2 * text.AsSpan().Count(' ') + text.AsSpan().Count('\n') + 1);
        var (start, face) = (0, (Face?)null);
        for (var at = 0; at < text.Length;)
        {
            Rune.DecodeFromUtf16(text.AsSpan(at), out var character, out var units);
            var end = at + units;
            if (character.Value == '\n')
            {
                EndWord(at, pAllowsBreak: false);
                fragments.Add(new("\n", pSpan, null) { AllowsBreak = true });
                start = end;
            }
            else
            {
                var ownFace =
                    face is not null && IsAttached(character) ? face : Fonts.FaceFor(character, pSpan.FontStyle);
                if (ownFace != face || character.Value == ' ')
                {
                    EndWord(at, pAllowsBreak: false);
                    start = at;
                }

                face = ownFace;
                if (character.Value == ' ' || (character.Value == '-' && end - start > 2) || IsIdeograph(character))
                {
                    EndWord(end, pAllowsBreak: !pSpan.IsUnbreakable);
                    start = end;
                }
            }

            at = end;
        }

        EndWord(text.Length, pAllowsBreak: false);
        return fragments;

        void EndWord(int pEnd, bool pAllowsBreak)
        {
            if (pEnd > start)
                fragments.Add(new(Slice(text, start, pEnd), pSpan, face) { AllowsBreak = pAllowsBreak });
        }
    }

    /// <summary>A text of one word is its own word, and every blank is the same.</summary>
    private static string Slice(string pText, int pStart, int pEnd) => (pEnd - pStart) switch
    {
        var length when length == pText.Length => pText,
        1 when pText[pStart] == ' ' => BLANK,
        _ => pText[pStart..pEnd],
    };

    /// <summary>
    /// The text as it shows: a tab as a blank, without the control characters other than line ends, and with a half
    /// of a surrogate pair that has lost its other half as the replacement character. Most texts show as they are.
    /// </summary>
    private static string Shown(string pText)
    {
        if (!HasHiddenUnits(pText))
            return pText.Replace('\t', ' ');

        var shown = new StringBuilder(pText.Length);
        foreach (var character in pText.EnumerateRunes())
        {
            if (character.Value == '\t')
                shown.Append(' ');
            else if (character.Value == '\n' || !Rune.IsControl(character))
                shown.Append(character.ToString());
        }

        return shown.ToString();
    }

    private static bool HasHiddenUnits(string pText)
    {
        for (var at = 0; at < pText.Length; at++)
        {
            var unit = pText[at];
            if (char.IsHighSurrogate(unit) && at + 1 < pText.Length && char.IsLowSurrogate(pText[at + 1]))
                at++;
            else if (char.IsSurrogate(unit) || (char.IsControl(unit) && unit is not '\n' and not '\t'))
                return true;
        }

        return false;
    }

    /// <summary>Accents and joiners are shaped together with the letter before them.</summary>
    private static bool IsAttached(Rune pCharacter) => Rune.GetUnicodeCategory(pCharacter)
        is UnicodeCategory.NonSpacingMark or UnicodeCategory.SpacingCombiningMark or UnicodeCategory.Format;

    /// <summary>Chinese and Japanese have no blanks, and break after any character.</summary>
    private static bool IsIdeograph(Rune pCharacter) =>
        pCharacter.Value is >= 0x2E80 and <= 0x9FFF or >= 0xFF00 and <= 0xFFEF;
}
