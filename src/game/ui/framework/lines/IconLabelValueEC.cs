namespace Tarq.Client;

/// <summary>A line with an icon, a label, a value and a tendency arrow, each found by its name and each optional.</summary>
public class IconLabelValueEC : BaseEC
{
    public Sprite? Icon { get; set; }

    /// <summary>Absent or empty hides the label.</summary>
    public string? Label { get; set; }

    public FontStyle LabelFontStyle { get; set; }

    public List<object?>? LabelParams { get; set; }

    public bool LabelParamsAreKeys { get; set; }

    /// <summary>NaN hides the value.</summary>
    public float Value { get; set; } = float.NaN;

    public FontStyle ValueFontStyle { get; set; }

    /// <summary>The value's text: {0} is the value, the following ones are <see cref="ValueParams"/>.</summary>
    public string ValueFormatString { get; set; } = "{0}";

    public List<object?>? ValueParams { get; set; }

    public bool ValueParamsAreKeys { get; set; }

    public TendencyType TendencyType { get; set; }

    /// <summary>A colour that is not fully opaque stands for the normal text colour.</summary>
    public Color MainColor { get; set; } = Color.CLEAR;

    public Image? _IconImage;

    public MLLText? _LabelMLL;

    public MLLText? _ValueMLL;

    public Image? _TendencyIconImage;

    public Label? _LabelText { get; private set; }

    public Label? _ValueText { get; private set; }

    public Label? _LabelRichText { get; private set; }

    public Label? _ValueRichText { get; private set; }

    public IconButtonController? _IconButtonController;

    /// <summary>The scale applied so far.</summary>
    public float CurrentScaling { get; private set; } = 1;

    /// <summary>The framework's template: icon, label, value and arrow in one row.</summary>
    public static IconLabelValueEC Create() => Create(new IconLabelValueEC());

    /// <summary>The same parts, for a line of a derived kind.</summary>
    public static T Create<T>(T pLine) where T : IconLabelValueEC => pLine.Hosting(
        Row(LineIcon(), Caption(), Figure(), Tendency()).Gap(Theme.GAP + 4).MinHeight(Theme.LINE_HEIGHT));

    public override void InitController()
    {
        if (MainColor.A < 1)
            MainColor = EEStatics.TextColorNormal;

        _IconImage = EngineUtils.GetComponentInChildren<Image>(Node, "Icon");
        if (Icon is not null && _IconImage is not null)
            (_IconImage.Sprite, _IconImage.Color) = (Icon, MainColor);

        _IconButtonController = Node.Find<IconButtonController>(pIncludeInactive: true);
        FindLabel();
        _ValueMLL = Node.Find<MLLText>("Value");
        if (_ValueMLL is not null)
        {
            (_ValueRichText, _ValueText) = _ValueMLL.Texts;
            (_ValueMLL.Label.Color, _ValueMLL.Label.FontStyle) = (MainColor, ValueFontStyle);
        }

        _TendencyIconImage = Node.Find<Image>("Tendency");
        base.InitController();
    }

    public override void UpdateController()
    {
        UpdateIconLabelValue(pIncludesTendency: true);
        base.UpdateController();
    }

    /// <summary>Only the base refresh, for subclasses that show their own content.</summary>
    public void UpdateBaseController() => base.UpdateController();

    /// <summary>Rescales the line to an absolute factor: a second call with the same factor changes nothing.</summary>
    public void Scale(float pScalingFactor)
    {
        var step = pScalingFactor / CurrentScaling;
        var icon = _IconImage ?? throw new InvalidOperationException("The line has no icon to scale.");
        LineScaling.ScaleBox(icon, step);
        LineScaling.ScaleText(_LabelMLL?.Label, step);
        CurrentScaling = pScalingFactor;
        LineScaling.ScaleText(_ValueMLL?.Label, step);
    }

    internal void UpdateIconLabelValue(bool pIncludesTendency)
    {
        if (_IconImage is not null && _IconButtonController is null)
            _IconImage.Color = MainColor;

        if (_LabelMLL is not null)
        {
            _LabelMLL.IsActive = !string.IsNullOrEmpty(Label);
            if (_LabelMLL.IsActive)
                _LabelMLL.Label.Color = MainColor;
        }

        if (_ValueMLL is not null)
            ShowValue(_ValueMLL, Value, ValueFormatString, ValueParams, ValueParamsAreKeys, MainColor);

        if (pIncludesTendency && _TendencyIconImage is not null)
        {
            _TendencyIconImage.IsActive = TendencyType != TendencyType.None;
            if (_TendencyIconImage.IsActive)
                (_TendencyIconImage.Sprite, _TendencyIconImage.Color) = (Sprites.Load(EEStatics.GetIconPath(TendencyType)), MainColor);
        }
    }

    internal static void ShowValue(MLLText pText, float pValue, string pFormat, List<object?>? pParams, bool pAreKeys, Color pColor)
    {
        pText.IsActive = !float.IsNaN(pValue);
        if (!pText.IsActive)
            return;

        pText.Label.Color = pColor;
        (pText.Key, pText.Params, pText.ParamsAreKeys) = (pFormat, [pValue, .. pParams ?? []], pAreKeys);
        pText.Localize();
    }

    private void FindLabel()
    {
        _LabelMLL = Node.Find<MLLText>("Label");
        if (string.IsNullOrEmpty(Label) || _LabelMLL is null)
            return;

        (_LabelMLL.Key, _LabelMLL.Params, _LabelMLL.ParamsAreKeys) = (Label, LabelParams, LabelParamsAreKeys);
        _LabelMLL.Localize();
        (_LabelRichText, _LabelText) = _LabelMLL.Texts;
        (_LabelMLL.Label.Color, _LabelMLL.Label.FontStyle) = (MainColor, LabelFontStyle);
    }
}
