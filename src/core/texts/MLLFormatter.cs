using System.Globalization;

namespace Lib.Utils;

/// <summary>Formats the parameters of texts: in the active language's culture, or as labels and inline icons.</summary>
public sealed class MLLFormatter : IFormatProvider, ICustomFormatter
{
    /// <summary>For {0:LBL}.</summary>
    public static string LabelTemplate { get; set; } = "{0}";

    /// <summary>For {0:ICN}, whose argument names an icon.</summary>
    public static string IconTemplate { get; set; } = "{0}";

    /// <summary>For {0:ICNCOL}, whose argument is "icon~index of a colour"; takes the icon and the colour.</summary>
    public static string IconColoredTemplate { get; set; } = "{0}";

    /// <summary>For {0:ICNLBL}, whose argument is "icon~label"; takes the icon and the label.</summary>
    public static string IconLabelTemplate { get; set; } = "{0}";

    public static string[] HexColors { get; set; } = [];

    public object? GetFormat(Type? pFormatType) => pFormatType == typeof(ICustomFormatter) ? this : null;

    public string Format(string? pFormat, object? pArgument, IFormatProvider? pFormatProvider) =>
        (pFormat, pArgument) switch
        {
            ("LC", string text) => LowerUnlessAbbreviation(text),
            ("LBL", string text) => string.Format(LabelTemplate, text),
            ("ICN", string icon) => string.Format(IconTemplate, icon),
            ("ICNCOL", string pair) when pair.Split('~') is [var icon, var color] =>
                string.Format(IconColoredTemplate, icon, ColorAt(int.TryParse(color, out var index) ? index : 0)),
            ("ICNLBL", string pair) when pair.Split('~') is [var icon, var label] =>
                string.Format(IconLabelTemplate, icon, label),
            _ => HandleOtherFormats(pFormat, pArgument),
        };

    public static string HandleOtherFormats(string? pFormat, object? pArgument)
    {
        if (pArgument is not IFormattable value)
            return pArgument?.ToString() ?? "";

        TextBounds.CheckNumberFormat(pFormat);
        return value.ToString(pFormat, MLL.CultureInfo);
    }

    /// <summary>A colour that the table does not have is the normal one, its first.</summary>
    private static string ColorAt(int pIndex) =>
        pIndex >= 0 && pIndex < HexColors.Length ? HexColors[pIndex] : HexColors.FirstOrDefault() ?? "";

    private static string LowerUnlessAbbreviation(string pText) =>
        pText is [_, var second, ..] && !char.IsUpper(second)
            ? pText.ToLower(MLL.CultureInfo ?? CultureInfo.CurrentCulture)
            : pText;
}
