namespace Lib.EngineComponents;

/// <summary>
/// A line with an icon, a label, a value and a tendency arrow, each found by its name and each optional.
/// </summary>
public class IconLabelValueEC : IconValueEC
{
    public IconLabelValueEC() => Value = float.NaN;

    /// <summary>Absent or empty hides the label.</summary>
    public string? Label { get; set; }

    public FontStyle LabelFontStyle { get; set; }

    public List<object?>? LabelParams { get; set; }

    public bool LabelParamsAreKeys { get; set; }

    public MLLText? _LabelMLL;

    public Image? _TendencyIconImage;

    public Label? _LabelText { get; private set; }

    public Label? _LabelRichText { get; private set; }

    /// <summary>The framework's template: icon, label, value and arrow in one row.</summary>
    public static IconLabelValueEC Create() => Create(new IconLabelValueEC());

    /// <summary>The same parts, for a line of a derived kind.</summary>
    public static T Create<T>(T pLine) where T : IconLabelValueEC => pLine.Hosting(
        Row(LineIcon(), Caption(), Figure(), Tendency()).Gap(Theme.GAP + 4).MinHeight(Theme.LINE_HEIGHT));

    public override void InitController()
    {
        FindIconAndValue(pIncludesInactiveButtons: true);
        FindLabel();
        _TendencyIconImage = Node.Find<Image>("Tendency");
        base.InitController();
    }

    public override void UpdateController()
    {
        UpdateIconLabelValue(pIncludesTendency: true);
        base.UpdateController();
    }

    /// <summary>Rescales the line to an absolute factor: a second call with the same factor changes nothing.</summary>
    public void Scale(float pScalingFactor) => ScaleTo(pScalingFactor, _LabelMLL?.Label);

    internal void UpdateIconLabelValue(bool pIncludesTendency)
    {
        ShowIconColor();
        if (_LabelMLL is not null)
        {
            _LabelMLL.IsActive = !string.IsNullOrEmpty(Label);
            if (_LabelMLL.IsActive)
                _LabelMLL.Label.Color = MainColor;
        }

        ShowValue();
        if (pIncludesTendency && _TendencyIconImage is not null)
        {
            _TendencyIconImage.IsActive = TendencyType != TendencyType.None;
            if (_TendencyIconImage.IsActive)
                (_TendencyIconImage.Sprite, _TendencyIconImage.Color) =
                    (Sprites.Load(EEStatics.GetIconPath(TendencyType)), MainColor);
        }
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
