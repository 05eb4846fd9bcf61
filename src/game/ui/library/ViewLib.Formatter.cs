namespace Tarq.Client;

// The rich-text forms in which texts carry icons, labels and the library's colours.
public partial class ViewLib
{
    // Each form is set off by a blank on either side, so an inline icon never touches the words around it.
    public const string ICON_TEMPLATE = " <size=170%><voffset=-0.2em><sprite name=\"{0}\"></voffset></size> ";

    public const string ICON_COLORED_TEMPLATE =
        " <size=170%><voffset=-0.2em><sprite name=\"{0}\" color=#{1}></voffset></size> ";

    public const string LABEL_TEMPLATE = " <nobr><u>{0}</u></nobr> ";

    public const string ICON_LABEL_TEMPLATE =
        " <nobr><u><size=150%><voffset=-0.15em><sprite name=\"{0}\"></size>"
        + "<voffset=0.03em> {1}</voffset></u></voffset></nobr> ";

    /// <summary>Gives the text formatter its templates, and the colour table that coloured icons index.</summary>
    public static void InitFormatter()
    {
        MLLFormatter.IconTemplate = ICON_TEMPLATE;
        MLLFormatter.IconColoredTemplate = ICON_COLORED_TEMPLATE;
        MLLFormatter.LabelTemplate = LABEL_TEMPLATE;
        MLLFormatter.IconLabelTemplate = ICON_LABEL_TEMPLATE;
        var library = Registered;
        MLLFormatter.HexColors =
        [
            library.TextColorNormal.ToHex(),
            library.TextColorShortage.ToHex(),
            library.TextColorWarning.ToHex(),
            library.TextColorCritical.ToHex(),
        ];
    }
}
