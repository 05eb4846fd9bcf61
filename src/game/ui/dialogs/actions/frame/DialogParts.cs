namespace Tarq.Client.ViewController.DialogBoxController;

/// <summary>The pieces that the templates of the action dialogs and their blocks are made of.</summary>
public static class DialogParts
{
    /// <summary>The body of an action dialog: a column with room between its groups.</summary>
    public static Stack Body(params ReadOnlySpan<IView?> pChildren) => Column(pChildren).Gap(Theme.GAP);

    /// <summary>Where the lines of one group go.</summary>
    public static Stack LinesRoot(string pName) => Column().Gap(0).Named(pName);

    /// <summary>The root of the blocks of a body.</summary>
    public static Stack BlocksRoot(string pName = "Requirements") => Column().Gap(Theme.GAP).Named(pName);

    /// <summary>The small heading above a group of lines, with room above it.</summary>
    public static MLLText Heading(string pKey = "") => GroupHeading(pKey).Padded(0, Theme.GAP, 0, 0);

    /// <summary>The question at the foot of a body, set off by a line.</summary>
    public static MLLText Question() => Text().Named("Question");

    /// <summary>A duration line under its label.</summary>
    public static DurationEC Duration(string pLabel)
    {
        var line = DurationEC.Create();
        line.Label = pLabel;
        line.Widget.Name = "Duration";
        // A duration has no tendency, and its refresh does not hide the arrow's place.
        line.Node.Find<Image>("Tendency")?.Hide();
        return line;
    }

    /// <summary>A figure line with a label and a value format, such as a count.</summary>
    public static IconLabelValueEC Figure(string pLabel, string pValueFormat, string pName)
    {
        var line = IconLabelValueEC.Create();
        (line.Label, line.ValueFormatString) = (pLabel, pValueFormat);
        line.Widget.Name = pName;
        line.Node.Find<Image>("Icon")?.Hide();
        return line;
    }

    /// <summary>
    /// A heading with a figure at its end, such as the work crews with how many of them work at once.
    /// </summary>
    public static IconLabelValueEC HeadingFigure(string pLabel, string pName)
    {
        var line = new IconLabelValueEC
        {
            Label = pLabel,
            MainColor = Theme.SECONDARY_TEXT,
            LabelFontStyle = FontStyle.Bold,
            ValueFontStyle = FontStyle.Bold,
        };
        return line.Hosting(Row(Caption().Small(), Parts.Figure().Small())
            .Items(Align.End).Gap(Theme.GAP + 4).Padded(0, Theme.GAP, 0, 0).Named(pName));
    }

    /// <summary>A slider for a whole number, with its value beside it.</summary>
    public static Slider WholeSlider(System.Action pChanged) =>
        Slider(pChanged).With(slider => slider.WholeNumbers = true).Flexible();

    private static void Hide(this Widget pWidget) => pWidget.IsActive = false;
}
