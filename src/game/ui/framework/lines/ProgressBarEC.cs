namespace Lib.EngineComponents;

/// <summary>A progress bar with a percentage or the time that remains.</summary>
public class ProgressBarEC : BaseEC
{
    public const string PERCENTAGE_TEMPLATE = "Gui.ProgressBar.Percentage.Template";

    /// <summary>Flexible widths are shares; this many make the bar's steps fine enough.</summary>
    private const float SHARES = 10_000;

    private const float DEFAULT_WIDTH = 320;

    /// <summary>
    /// The room kept for the text beside the bar: enough for "100%", or for a worded remaining time. Bars with a text
    /// of the same kind thus have the same length, and a bar keeps its length while its text changes.
    /// </summary>
    private const float PERCENTAGE_TEXT_WIDTH = 64;

    private const float WORDED_TEXT_WIDTH = 280;

    public enum ValueMode
    {
        None = 0,
        Percentage = 1,
        ETA = 2,
    }

    public ValueMode Mode { get; set; }

    /// <summary>Not shown by the bar.</summary>
    public string Label { get; set; } = "";

    public float Min { get; set; }

    public float Value { get; set; }

    public float Max { get; set; } = 1;

    /// <summary>Shown in the <see cref="ValueMode.ETA"/> mode.</summary>
    public TimeSpan RemainingTime { get; set; }

    /// <summary>Empty takes the mode's own text.</summary>
    public string ValueFormatString { get; set; } = "";

    public List<object?>? ValueParams { get; set; }

    public bool ValueParamsAreKeys { get; set; }

    /// <summary>The player's UI scale, set by the owner before initialisation.</summary>
    public float UiScale { get; set; } = 1;

    public MLLText? _ValueMLL;

    public Widget? _Bar;

    public Widget? _Background;

    public Label? _ValueText { get; private set; }

    /// <summary>The template's bar width, taken at the first initialisation.</summary>
    public float BarWidthOriginal { get; private set; }

    /// <summary>The framework's template: a rounded bar, and its text beside it.</summary>
    public static ProgressBarEC Create()
    {
        var line = new ProgressBarEC();
        var bar = Row(
            new Widget("Bar").Filled(Theme.ACCENT, Theme.BAR_HEIGHT / 2).Share(0).Height(Theme.BAR_HEIGHT),
            new Widget("Background").Share(1)
                .Height(Theme.BAR_HEIGHT)).Gap(0).Height(Theme.BAR_HEIGHT).Filled(Theme.TRACK, Theme.BAR_HEIGHT / 2);
        return line.Hosting(Row(bar.Flexible(), Figure().Small().Secondary()).Gap(Theme.WIDE_GAP)
            .PreferredWidth(DEFAULT_WIDTH));
    }

    public override void InitController()
    {
        _Bar = Node.Find<Widget>("Bar");
        _Background = Node.Find<Widget>("Background");
        if (BarWidthOriginal < 1)
            BarWidthOriginal = Widget.PreferredWidth ?? DEFAULT_WIDTH;
        (Widget.MinWidth, Widget.PreferredWidth) = (BarWidthOriginal / UiScale, BarWidthOriginal / UiScale);
        _ValueMLL = Node.Find<MLLText>("Value");
        _ValueText = _ValueMLL?.Label;
        base.InitController();
    }

    public override void UpdateController()
    {
        var text = _ValueMLL ?? throw new InvalidOperationException("The progress bar has no value text.");
        switch (Mode)
        {
            case ValueMode.ETA:
                ShowRemainingTime(text);
                break;
            case ValueMode.Percentage:
                text.Key = ValueFormatString is "" ? PERCENTAGE_TEMPLATE : ValueFormatString;
                text.Params = [Fraction(), .. ValueParams ?? []];
                text.ParamsAreKeys = ValueParamsAreKeys;
                text.Localize();
                break;
            default:
                text.Label.Text = text.Key = "";
                break;
        }

        text.Label.MinWidth = Mode == ValueMode.Percentage && ValueFormatString is "" ? PERCENTAGE_TEXT_WIDTH
            : Mode == ValueMode.None ? 0 : WORDED_TEXT_WIDTH;

        var (bar, rest) = (_Bar!, _Background!);
        bar.Flex = Math.Clamp(Value - Min, Min, Max) * SHARES;
        rest.Flex = Math.Clamp(Max - Value, Min, Max) * SHARES;
        base.UpdateController();
    }

    /// <summary>The share done, cut down to whole percents; an empty range has nothing done.</summary>
    private float Fraction() => Max == 0 ? 0 : MathF.Truncate(Value / Max * 100) / 100;

    private void ShowRemainingTime(MLLText pText)
    {
        object[] parameters = [];
        var key = TimeUtils.GetDurationStringParts(RemainingTime, ref parameters);
        if (ValueFormatString is "")
        {
            (pText.Key, pText.Params, pText.ParamsAreKeys) = (key, [.. parameters], false);
        }
        else
        {
            var duration = MLL.GetText(key, parameters);
            pText.Key = ValueFormatString;
            pText.Params = ValueParams is [var first, ..] ? [duration, first] : [duration];
            pText.ParamsAreKeys = ValueParamsAreKeys;
        }

        pText.Localize();
    }
}
