namespace Lib.EngineComponents;

/// <summary>
/// What the lines with an icon and a value share: the icon and the value text, how they are found by their names,
/// coloured, filled and scaled.
/// </summary>
public abstract class IconValueEC : BaseEC
{
    public Sprite? Icon { get; set; }

    /// <summary>NaN hides the value.</summary>
    public float Value { get; set; }

    public FontStyle ValueFontStyle { get; set; }

    /// <summary>The value's text: {0} is the value, the following ones are <see cref="ValueParams"/>.</summary>
    public string ValueFormatString { get; set; } = "{0}";

    public List<object?>? ValueParams { get; set; }

    public bool ValueParamsAreKeys { get; set; }

    public TendencyType TendencyType { get; set; }

    /// <summary>A colour that is not fully opaque stands for the normal text colour.</summary>
    public Color MainColor { get; set; } = Color.CLEAR;

    public Image? _IconImage;

    public MLLText? _ValueMLL;

    public Label? _ValueText { get; private set; }

    public Label? _ValueRichText { get; private set; }

    public IconButtonController? _IconButtonController;

    /// <summary>The scale applied so far.</summary>
    public float CurrentScaling { get; private set; } = 1;

    /// <summary>Only the base refresh, for subclasses that show their own content.</summary>
    public void UpdateBaseController() => base.UpdateController();

    internal static void ShowValue(MLLText pText, float pValue, string pFormat, List<object?>? pParams,
        bool pAreKeys, Color pColor)
    {
        pText.IsActive = !float.IsNaN(pValue);
        if (!pText.IsActive)
            return;

        pText.Label.Color = pColor;
        (pText.Key, pText.Params, pText.ParamsAreKeys) = (pFormat, [pValue, .. pParams ?? []], pAreKeys);
        pText.Localize();
    }

    /// <summary>Finds the icon, the icon button and the value text, and gives them the line's colour.</summary>
    protected void FindIconAndValue(bool pIncludesInactiveButtons)
    {
        if (MainColor.A < 1)
            MainColor = EEStatics.TextColorNormal;

        _IconImage = EngineUtils.GetComponentInChildren<Image>(Node, "Icon");
        if (Icon is not null && _IconImage is not null)
            (_IconImage.Sprite, _IconImage.Color) = (Icon, MainColor);

        _IconButtonController = Node.Find<IconButtonController>(pIncludeInactive: pIncludesInactiveButtons);
        _ValueMLL = Node.Find<MLLText>("Value");
        if (_ValueMLL is not null)
        {
            (_ValueRichText, _ValueText) = _ValueMLL.Texts;
            (_ValueMLL.Label.Color, _ValueMLL.Label.FontStyle) = (MainColor, ValueFontStyle);
        }
    }

    /// <summary>An icon button keeps its own colour; otherwise the icon follows the line.</summary>
    protected void ShowIconColor()
    {
        if (_IconImage is not null && _IconButtonController is null)
            _IconImage.Color = MainColor;
    }

    protected void ShowValue()
    {
        if (_ValueMLL is not null)
            ShowValue(_ValueMLL, Value, ValueFormatString, ValueParams, ValueParamsAreKeys, MainColor);
    }

    /// <summary>Rescales the icon, the given text and the value to an absolute factor.</summary>
    protected void ScaleTo(float pScalingFactor, Label? pOtherText = null)
    {
        var step = pScalingFactor / CurrentScaling;
        LineScaling.ScaleBox(_IconImage ?? throw new InvalidOperationException("The line has no icon to scale."), step);
        LineScaling.ScaleText(pOtherText, step);
        LineScaling.ScaleText(_ValueMLL?.Label, step);
        CurrentScaling = pScalingFactor;
    }
}
