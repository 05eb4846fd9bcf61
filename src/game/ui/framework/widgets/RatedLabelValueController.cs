namespace Lib.EngineComponents;

/// <summary>
/// A labelled value with a bar rated against bands: fine between the OK limits, damaging beyond them and lethal
/// beyond the damaging ones, with a marker at the target and an optional switch.
/// </summary>
public sealed class RatedLabelValueController : Controller
{
    /// <summary>Lower than this, the line draws its parts smaller.</summary>
    private const float LOW_LINE = 22;

    private Label? mValueText;
    private Image? mTargetMarker;
    private Image? mValueBar;
    private Toggle? mSwitch;
    private float mFullWidth;

    public string Label { get; set; } = "";

    public float Value { get; set; }

    public string ValueFormatString { get; set; } = "{0}";

    /// <summary>Used at or below <see cref="Min"/> when not empty.</summary>
    public string ValueFormatStringMin { get; set; } = "";

    /// <summary>Used at or above <see cref="Max"/> when not empty.</summary>
    public string ValueFormatStringMax { get; set; } = "";

    public FloatReturnFloatCallback? ValueTransform { get; set; }

    public bool IsRated { get; set; }

    public bool HasTarget { get; set; }

    public bool HasOnOff { get; set; }

    public bool IsOn { get; set; }

    /// <summary>Whether the player may use the switch.</summary>
    public bool IsEnabled { get; set; } = true;

    public System.Action? OnOffChangedCallback { get; set; }

    public float Min { get; set; }

    public float DamagingLow { get; set; }

    public float OKLow { get; set; }

    public float Target { get; set; }

    public float OKHigh { get; set; }

    public float DamagingHigh { get; set; }

    public float Max { get; set; } = 1;

    public Color TargetColor { get; set; } = Theme.TEXT;

    public Color OKColor { get; set; } = Theme.ACCENT;

    public Color DamagingColor { get; set; } = Theme.WARNING;

    public Color LethalColor { get; set; } = Theme.CRITICAL;

    public float FontSize { get; set; } = 20;

    public FontStyle FontStyle { get; set; }

    /// <summary>
    /// The framework's template: the switch, the label and the value, and beneath them the bar with its target marker
    /// across the whole width, which is the bar's full width.
    /// </summary>
    public static RatedLabelValueController Create()
    {
        var bar = Layers(
            new Image().Named("ValueBar").Colored(Theme.ACCENT).Filled(Theme.ACCENT, Theme.BAR_HEIGHT / 2)
                .Height(Theme.BAR_HEIGHT).At(Anchor.LEFT),
            new Image().Named("TargetMarker").Filled(Theme.TEXT, 1).Width(3)
                .Height(Theme.BAR_HEIGHT + 8).At(Anchor.LEFT))
            .Filled(Theme.LINE, Theme.BAR_HEIGHT / 2).Height(Theme.BAR_HEIGHT);
        var line = Row(Toggle(null), Caption().Share(2), Figure().Share(1)).Gap(Theme.WIDE_GAP)
            .MinHeight(Theme.LINE_HEIGHT);
        return new RatedLabelValueController().Hosting(Column(line, bar).Gap(Theme.GAP));
    }

    public void InitController()
    {
        if (Node.Find<Label>("Label") is { } label)
        {
            label.Text = MLL.GetText(Label);
            label.Get<MLLText>()?.With(text => text.Key = Label);
        }

        mValueText = Node.Find<Label>("Value");
        foreach (var text in Node.FindAll<Label>(pIncludeInactive: true))
            (text.FontSize, text.FontStyle) = (FontSize, FontStyle);
        (mTargetMarker, mValueBar) = (Node.Find<Image>("TargetMarker"), Node.Find<Image>("ValueBar"));
        mSwitch = Node.Find<Toggle>(pIncludeInactive: true);
        mSwitch?.IsActive = HasOnOff;
        if (HasOnOff && mSwitch is not null && OnOffChangedCallback is not null)
            mSwitch.Changed = OnOffChangedCallback;

        mFullWidth = Widget.Width;
        if (Widget.Height < LOW_LINE && Widget.Height > 0)
            ShrinkParts();
    }

    public void UpdateController()
    {
        var format = Value <= Min && ValueFormatStringMin != "" ? ValueFormatStringMin
            : Value >= Max && ValueFormatStringMax != "" ? ValueFormatStringMax
            : ValueFormatString;
        var shown = ValueTransform is null ? Value : ValueTransform(Value);
        mValueText?.Text = MLL.GetText(format, shown);
        mValueText?.Get<MLLText>()?.With(text => (text.Key, text.Params) = (format, [shown]));

        var range = Max - Min;
        mValueBar?.Width(mFullWidth * (Math.Clamp(Value, Min, Max) - Min) / range);
        mValueBar?.With(bar => bar.Background = BandColor());
        mTargetMarker?.With(marker =>
        {
            marker.IsActive = HasTarget;
            marker.Position = marker.Position with { X = mFullWidth * (Target - Min) / range };
            marker.Background = TargetColor;
        });

        if (HasOnOff && mSwitch is not null)
        {
            mSwitch.SetWithoutEvent(IsOn);
            mSwitch.IsInteractable = IsEnabled;
        }
    }

    /// <summary>The lethal test wins over the damaging one.</summary>
    private Color BandColor()
    {
        if (!IsRated)
            return OKColor;
        if (Value < DamagingLow || Value > DamagingHigh)
            return LethalColor;
        return Value < OKLow || Value > OKHigh ? DamagingColor : OKColor;
    }

    protected override void OnDestroyed() => mSwitch?.Changed = null;

    private void ShrinkParts()
    {
        if (Widget is Stack group)
            group.Padding = group.Padding with { Top = 1 };
        mSwitch?.Size(18);
        Node.Find<Label>("Label")?.Height(18);
    }
}
