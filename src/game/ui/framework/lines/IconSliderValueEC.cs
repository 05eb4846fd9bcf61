namespace Tarq.Client;

/// <summary>A line with an icon, a slider and the value it stands at.</summary>
public class IconSliderValueEC : BaseEC
{
    public Sprite? Icon { get; set; }

    public float Value { get; set; }

    public FontStyle ValueFontStyle { get; set; }

    public string ValueFormatString { get; set; } = "{0}";

    public List<object?>? ValueParams { get; set; }

    public bool ValueParamsAreKeys { get; set; }

    /// <summary>This line shows no tendency.</summary>
    public TendencyType TendencyType { get; set; }

    public Color MainColor { get; set; } = Color.CLEAR;

    public Image? _IconImage;

    public Slider? _Slider;

    public MLLText? _ValueMLL;

    /// <summary>Runs when the player moves the slider.</summary>
    public SimpleCallback? ValueWasChanged { get; set; }

    public Label? _ValueText { get; private set; }

    public Label? _ValueRichText { get; private set; }

    public IconButtonController? _IconButtonController;

    public float CurrentScaling { get; private set; } = 1;

    /// <summary>The framework's template: icon, slider and value.</summary>
    public static IconSliderValueEC Create()
    {
        var line = new IconSliderValueEC();
        return line.Hosting(Row(LineIcon(), Slider(line.ValueChanged).Flexible(), Figure().MinWidth(96))
            .Gap(Theme.WIDE_GAP).MinHeight(Theme.LINE_HEIGHT));
    }

    public Slider? GetSlider() => _Slider ??= Node.Find<Slider>("Slider");

    public void ValueChanged() => ValueWasChanged?.Invoke();

    public override void InitController()
    {
        if (MainColor.A < 1)
            MainColor = EEStatics.TextColorNormal;

        _IconImage = Node.Find<Image>("Icon");
        if (Icon is not null && _IconImage is not null)
            (_IconImage.Sprite, _IconImage.Color) = (Icon, MainColor);
        _IconButtonController = Node.Find<IconButtonController>();
        GetSlider();
        _ValueMLL = Node.Find<MLLText>("Value");
        if (_ValueMLL is not null)
        {
            (_ValueRichText, _ValueText) = _ValueMLL.Texts;
            (_ValueMLL.Label.Color, _ValueMLL.Label.FontStyle) = (MainColor, ValueFontStyle);
        }

        base.InitController();
    }

    public override void UpdateController()
    {
        if (_IconImage is not null && _IconButtonController is null)
            _IconImage.Color = MainColor;
        GetSlider()?.SetWithoutEvent(Value);
        if (_ValueMLL is not null)
            IconLabelValueEC.ShowValue(_ValueMLL, Value, ValueFormatString, ValueParams, ValueParamsAreKeys, MainColor);
        base.UpdateController();
    }

    public void UpdateBaseController() => base.UpdateController();

    /// <summary>Rescales the icon and the value to an absolute factor; the slider keeps its size.</summary>
    public void Scale(float pScalingFactor)
    {
        var step = pScalingFactor / CurrentScaling;
        LineScaling.ScaleBox(_IconImage ?? throw new InvalidOperationException("The line has no icon to scale."), step);
        LineScaling.ScaleText(_ValueMLL?.Label, step);
        CurrentScaling = pScalingFactor;
    }
}
