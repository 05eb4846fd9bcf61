namespace Lib.Engine;

/// <summary>The adjectives of a template's texts.</summary>
public static class LabelExtensions
{
    public static T Sized<T>(this T pLabel, float pFontSize) where T : Label =>
        pLabel.With(it => it.FontSize = pFontSize);

    public static T Small<T>(this T pLabel) where T : Label => pLabel.Sized(Theme.SMALL_TEXT_SIZE);

    public static T Bold<T>(this T pLabel) where T : Label => pLabel.With(it => it.FontStyle |= FontStyle.Bold);

    public static T Italic<T>(this T pLabel) where T : Label => pLabel.With(it => it.FontStyle |= FontStyle.Italic);

    public static T Secondary<T>(this T pLabel) where T : Label => pLabel.Colored(Theme.SECONDARY_TEXT);

    public static T Centered<T>(this T pLabel) where T : Label => pLabel.With(it => it.TextAlign = Align.Center);

    public static T RightAligned<T>(this T pLabel) where T : Label => pLabel.With(it => it.TextAlign = Align.End);

    /// <summary>Shows tags as they are written: for texts that players typed.</summary>
    public static T Plain<T>(this T pLabel) where T : Label => pLabel.With(it => it.IsRich = false);

    /// <summary>Never wraps. A text that is too long ends in an ellipsis.</summary>
    public static T OneLine<T>(this T pLabel) where T : Label => pLabel.With(it => it.Wraps = false);

    /// <inheritdoc cref="Label.Balances"/>
    public static T Balanced<T>(this T pLabel) where T : Label => pLabel.With(it => it.Balances = true);

    public static T ShrinkToFit<T>(this T pLabel, float pMinFontSize = 16) where T : Label =>
        pLabel.With(it => it.MinFontSize = pMinFontSize);
}
