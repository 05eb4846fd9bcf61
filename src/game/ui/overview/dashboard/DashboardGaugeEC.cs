/*
 * Draws one clickable line from properties that the owner fills in beforehand. InitController
 * fixes the colour, fills the label and looks up the text widgets; UpdateController then decides
 * what is visible and writes the value and tendency, and can be repeated when those change.
 * Clicked closes the dialog and runs the jump. Scale resizes icon and texts relative to the
 * scaling already applied.
 */
namespace Tarq.Client.ViewController.DialogBoxController;

/// <summary>A gauge of the dashboard: icon, label, value and tendency, all in the colour of its severity.</summary>
public sealed class DashboardGaugeEC : BaseEC
{
    public Sprite? Icon { get; set; }

    public string Label { get; set; } = "";

    public object?[]? LabelParams { get; set; }

    public bool LabelParamsAreKeys { get; set; }

    /// <summary>NaN hides the value.</summary>
    public float Value { get; set; } = float.NaN;

    /// <summary>The value is {0}; <see cref="ValueParams"/> follow from {1} on.</summary>
    public string ValueFormatString { get; set; } = "{0}";

    public object?[]? ValueParams { get; set; }

    public bool ValueParamsAreKeys { get; set; }

    public TendencyType TendencyType { get; set; }

    public Severity Severity { get; set; }

    /// <summary>What a click opens after the dialog has closed; without it a click does nothing.</summary>
    public SimpleCallback? JumpToEntry { get; set; }

    public Image? _IconImage { get; private set; }
    public MLLText? _LabelMLL { get; private set; }
    public MLLText? _ValueMLL { get; private set; }
    public Image? _TendencyIconImage { get; private set; }
    public Label? _LabelText { get; private set; }
    public Label? _ValueText { get; private set; }
    public Label? _LabelRich { get; private set; }
    public Label? _ValueRich { get; private set; }
    public IconButtonController? _IconButtonController { get; private set; }

    /// <summary>
    /// Derived from Severity in InitController alone, so a later change of severity shows only
    /// after that method has run again.
    /// </summary>
    public Color MainColor { get; private set; }

    /// <summary>
    /// The factor already applied to the widgets; Scale divides by it to find the step still
    /// missing.
    /// </summary>
    public float CurrentScaling { get; private set; } = 1;

    public static DashboardGaugeEC Create()
    {
        var gauge = new DashboardGaugeEC();
        return gauge.Hosting(FlatButton(gauge.Clicked, Row(
                gauge._IconImage = LineIcon(),
                gauge._LabelMLL = Caption().ShrinkToFit(),
                gauge._ValueMLL = Figure(),
                gauge._TendencyIconImage = Tendency().Colored(Theme.SECONDARY_TEXT))
            .Gap(Theme.GAP + 4).MinHeight(Theme.LINE_HEIGHT).Padded(Theme.GAP, 0).Flexible()).Named("Gauge"));
    }

    public override void InitController()
    {
        MainColor = ViewLib.GetSeverityColor(Severity);
        if (Icon is not null && _IconImage is not null)
            (_IconImage.Sprite, _IconImage.Color) = (Icon, MainColor);
        // The lookup includes inactive widgets, and its result decides in UpdateController who
        // keeps the icon's colour.
        _IconButtonController = Node.Find<IconButtonController>(pIncludeInactive: true);
        if (Label != "" && _LabelMLL is not null)
        {
            (_LabelMLL.Key, _LabelMLL.Params, _LabelMLL.ParamsAreKeys) =
                (Label, LabelParams?.ToList(), LabelParamsAreKeys);
            // The label is localised here and not in UpdateController, so a new Label or new
            // LabelParams need another InitController. With an empty Label the text fields stay
            // null.
            _LabelMLL.Localize();
            (_LabelRich, _LabelText) = _LabelMLL.Texts;
            _LabelMLL.Label.Color = MainColor;
        }

        if (_ValueMLL is not null)
        {
            (_ValueRich, _ValueText) = _ValueMLL.Texts;
            _ValueMLL.Label.Color = MainColor;
        }

        base.InitController();
    }

    /// <summary>At the largest UI scales a gauge shows its icon and value only.</summary>
    public override void UpdateController()
    {
        // Where an icon button controller was found, the icon's colour is left alone after
        // InitController, so that an update does not overwrite it.
        if (_IconImage is not null && _IconButtonController is null)
            _IconImage.Color = MainColor;
        if (_LabelMLL is not null)
        {
            _LabelMLL.IsActive = Label != "" && Settings.UiScale < DashboardPanel.LARGE_UI_SCALE;
            _LabelMLL.Label.Color = MainColor;
        }

        if (_ValueMLL is not null)
        {
            // NaN has to be tested with IsNaN, as it compares unequal even to itself.
            _ValueMLL.IsActive = !float.IsNaN(Value);
            if (_ValueMLL.IsActive)
            {
                // The value goes in front of the other parameters: Value 0 with ValueParams
                // holding "3 days" gives 0 for {0} and "3 days" for {1}. Missing ValueParams count
                // as an empty list.
                _ValueMLL.Label.Color = MainColor;
                (_ValueMLL.Key, _ValueMLL.Params, _ValueMLL.ParamsAreKeys) =
                    (ValueFormatString, [Value, .. ValueParams ?? []], ValueParamsAreKeys);
                _ValueMLL.Localize();
            }
        }

        if (_TendencyIconImage is not null)
        {
            _TendencyIconImage.IsActive = TendencyType != TendencyType.None;
            if (_TendencyIconImage.IsActive)
                _TendencyIconImage.Sprite = Sprites.Load(ViewLib.GetIconPath(TendencyType));
        }

        base.UpdateController();
    }

    public void UpdateBaseController() => base.UpdateController();

    public void Clicked()
    {
        if (JumpToEntry is not { } jump)
            return;

        // The dialog is hidden before the jump, so the entry is not opened beneath it.
        DialogBox.Hide();
        jump();
    }

    /// <summary>Rescales the gauge to an absolute factor: a second call with the same factor changes nothing.</summary>
    public void Scale(float pScalingFactor)
    {
        // The widgets are scaled by the ratio of new to old factor. From 1 to 1.5 the step is 1.5,
        // a repeated 1.5 gives 1, and going on to 1.2 gives 0.8. The factor must not be 0, because
        // the next call divides by it.
        var step = pScalingFactor / CurrentScaling;
        if (_IconImage is not null)
            LineScaling.ScaleBox(_IconImage, step);
        // The rich label takes precedence over the plain one. Both are found in InitController,
        // which therefore has to run before the texts can be scaled.
        LineScaling.ScaleText(_LabelRich ?? _LabelText, step);
        LineScaling.ScaleText(_ValueRich ?? _ValueText, step);
        CurrentScaling = pScalingFactor;
    }
}
