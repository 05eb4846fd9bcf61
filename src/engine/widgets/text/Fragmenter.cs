using System.Globalization;
using System.Text;

namespace Lib.Engine;

/// <summary>Cuts a text into fragments: wherever a line may break, and wherever the tags or the face change.</summary>
internal static class Fragmenter
{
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
        var text = pSpan.Text.Replace('\t', ' ');
        return IsEachCharacterShown(text) ? CutInPlace(text, pSpan) : CutRuneByRune(text, pSpan);
    }

    /// <summary>
    /// In most texts every unit is a character that shows, and the words are cut straight out of the text. A text
    /// with a control character, which is left out, or with a character of two units is cut rune by rune.
    /// </summary>
    private static bool IsEachCharacterShown(string pText)
    {
        foreach (var unit in pText)
        {
            if ((char.IsControl(unit) && unit != '\n') || char.IsSurrogate(unit))
                return false;
        }

        return true;
    }

    /// <summary>The cut of <see cref="CutRuneByRune"/> for a text in which every unit shows as a character.</summary>
    private static List<Fragment> CutInPlace(string pText, TextSpan pSpan)
    {
        var fragments = new List<Fragment>();
        var (start, face) = (0, (Face?)null);
        for (var at = 0; at < pText.Length; at++)
        {
            var unit = pText[at];
            if (unit == '\n')
            {
                EndWord(at, pAllowsBreak: false);
                fragments.Add(new("\n", pSpan, null) { AllowsBreak = true });
                start = at + 1;
                continue;
            }

            var character = new Rune(unit);
            var ownFace =
                face is not null && IsAttached(character) ? face : Fonts.FaceFor(character, pSpan.FontStyle);
            if (ownFace != face || unit == ' ')
            {
                EndWord(at, pAllowsBreak: false);
                start = at;
            }

            face = ownFace;
            if (unit == ' ' || (unit == '-' && at + 1 - start > 2) || IsIdeograph(character))
            {
                EndWord(at + 1, pAllowsBreak: !pSpan.IsUnbreakable);
                start = at + 1;
            }
        }

        EndWord(pText.Length, pAllowsBreak: false);
        return fragments;

        void EndWord(int pEnd, bool pAllowsBreak)
        {
            if (pEnd > start)
                fragments.Add(new(pText[start..pEnd], pSpan, face) { AllowsBreak = pAllowsBreak });
        }
    }

    private static List<Fragment> CutRuneByRune(string pText, TextSpan pSpan)
    {
        var fragments = new List<Fragment>();
        var word = new StringBuilder();
        Face? face = null;
        foreach (var character in pText.EnumerateRunes())
        {
            if (character.Value == '\n')
            {
                EndWord(pAllowsBreak: false);
                fragments.Add(new("\n", pSpan, null) { AllowsBreak = true });
            }
            else if (!Rune.IsControl(character))
            {
                Append(character);
            }
        }

        EndWord(pAllowsBreak: false);
        return fragments;

        void Append(Rune pCharacter)
        {
            var ownFace =
                face is not null && IsAttached(pCharacter) ? face : Fonts.FaceFor(pCharacter, pSpan.FontStyle);
            if (ownFace != face || pCharacter.Value == ' ')
                EndWord(pAllowsBreak: false);

            face = ownFace;
            Span<char> units = stackalloc char[2];
            word.Append(units[..pCharacter.EncodeToUtf16(units)]);
            if (pCharacter.Value == ' ' || (pCharacter.Value == '-' && word.Length > 2) || IsIdeograph(pCharacter))
                EndWord(pAllowsBreak: !pSpan.IsUnbreakable);
        }

        void EndWord(bool pAllowsBreak)
        {
            if (word.Length > 0)
                fragments.Add(new(word.ToString(), pSpan, face) { AllowsBreak = pAllowsBreak });
            word.Clear();
        }
    }

    /// <summary>Accents and joiners are shaped together with the letter before them.</summary>
    private static bool IsAttached(Rune pCharacter) => Rune.GetUnicodeCategory(pCharacter)
        is UnicodeCategory.NonSpacingMark or UnicodeCategory.SpacingCombiningMark or UnicodeCategory.Format;

    /// <summary>Chinese and Japanese have no blanks, and break after any character.</summary>
    private static bool IsIdeograph(Rune pCharacter) =>
        pCharacter.Value is >= 0x2E80 and <= 0x9FFF or >= 0xFF00 and <= 0xFFEF;
}
