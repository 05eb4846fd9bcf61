namespace Tarq.Client.ViewController.DialogBoxController;

/// <summary>What the account dialogs share: their rows of a caption and a field, the filters and the hash.</summary>
public static class OnlineInputs
{
    public const float CAPTION_WIDTH = 280;
    public const float FIELD_WIDTH = 520;

    public static Color NormalColor => ViewLib.instance?.TextColorNormal ?? Theme.TEXT;

    public static Color CriticalColor => ViewLib.instance?.TextColorCritical ?? Theme.CRITICAL;

    /// <summary>A caption and the field that it names, in one line.</summary>
    public static Stack FieldRow(string pCaptionKey, IView pField) =>
        Row(Text(pCaptionKey).OneLine().Width(CAPTION_WIDTH), pField.Flexible())
            .Gap(Theme.WIDE_GAP).Items(Align.Center).MinHeight(Theme.ROW_HEIGHT);

    /// <summary>A settlement name holds letters, digits and spaces of any script.</summary>
    public static char NameFilter(string pText, int pCharIndex, char pAddedChar) =>
        char.IsLetterOrDigit(pAddedChar) || char.IsSeparator(pAddedChar) ? pAddedChar : '\0';

    /// <summary>What the servers know of a password: its SHA-512 as 128 upper-case hexadecimal characters.</summary>
    public static string HashOf(TextField? pField) => CryptoUtils.GetHashAsString(HashType.SHA512, pField?.Text ?? "");

    /// <summary>
    /// The field's layout width, which grows with the interface's scale, kept as it looks at scale 1.
    /// </summary>
    public static void KeepWidth(Widget? pField, float pDivisor)
    {
        if (pField is null || pDivisor <= 0)
            return;

        pField.MinWidth /= pDivisor;
        pField.PreferredWidth = FIELD_WIDTH / pDivisor;
    }

    /// <summary>Shows a progress or denial text in its colour, or nothing for an empty key.</summary>
    public static void ShowProgress(MLLText? pText, string pKey, Color? pColor, params object?[] pParams)
    {
        if (pText is null)
            return;

        if (pColor is { } color)
            pText.Label.Color = color;
        if (pKey == "")
            Clear(pText);
        else
            pText.Show(pKey, pParams);
    }

    /// <summary>Empties a localised text, so that a later localisation leaves it empty too.</summary>
    public static void Clear(MLLText? pText)
    {
        if (pText is null)
            return;

        (pText.Key, pText.Params) = ("", null);
        pText.Label.Text = "";
    }
}
