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
        var fragments = new List<Fragment>();
        var word = new StringBuilder();
        Face? face = null;
        foreach (var character in pSpan.Text.Replace('\t', ' ').EnumerateRunes())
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
