/*
 * Lets the styling of a label be chained on the localised text that sits on it. Each method hands
 * one change to Dress, which applies it to the text's label at once and returns the same MLLText,
 * so that further calls can follow. Key and parameters stay as they are, and nothing is localised
 * here.
 */
namespace Lib.EngineComponents;

/// <summary>The adjectives of a localised text, which dress the label that it sits on.</summary>
public static class MLLTextExtensions
{
    public static MLLText Sized(this MLLText pText, float pFontSize) => pText.Dress(label => label.Sized(pFontSize));

    public static MLLText Small(this MLLText pText) => pText.Dress(label => label.Small());

    public static MLLText Bold(this MLLText pText) => pText.Dress(label => label.Bold());

    public static MLLText Italic(this MLLText pText) => pText.Dress(label => label.Italic());

    public static MLLText Secondary(this MLLText pText) => pText.Dress(label => label.Secondary());

    public static MLLText Colored(this MLLText pText, Color pColor) => pText.Dress(label => label.Colored(pColor));

    public static MLLText Centered(this MLLText pText) => pText.Dress(label => label.Centered());

    public static MLLText RightAligned(this MLLText pText) => pText.Dress(label => label.RightAligned());

    /// <inheritdoc cref="LabelExtensions.OneLine"/>
    public static MLLText OneLine(this MLLText pText) => pText.Dress(label => label.OneLine());

    public static MLLText Balanced(this MLLText pText) => pText.Dress(label => label.Balanced());

    public static MLLText ShrinkToFit(this MLLText pText, float pMinFontSize = 16) =>
        pText.Dress(label => label.ShrinkToFit(pMinFontSize));

    /// <summary>A plain text: tags show as they are written, and lines stand wider apart.</summary>
    public static MLLText Plain(this MLLText pText) => pText.Dress(label => label.Plain());

    /// <summary>
    /// The text must already sit on a label, as the change runs immediately and is not stored. What
    /// the label's own method returns is dropped, which keeps the chain on the MLLText and not on
    /// its label.
    /// </summary>
    private static MLLText Dress(this MLLText pText, Action<Label> pChange)
    {
        pChange(pText.Label);
        return pText;
    }
}
