namespace Tarq.Client.ViewController.DialogBoxController;

/// <summary>
/// Asks for a whole number with a slider: how much of a material to dump, vent or return, or how many samples to
/// analyse. OK stays disabled while the slider stands at 0.
/// </summary>
public sealed class SliderPanelController : DialogBoxPanel
{
    /// <summary>The key of a bare number: no language has a text for it, so the number shows as it is.</summary>
    private const string BARE_NUMBER = "{0:0}";

    public int MinValue { get; set; }

    public int MaxValue { get; set; }

    public int Value { get; set; }

    /// <summary>The unit of the value; Undefined for a bare number.</summary>
    public StorageType StorageType { get; set; }

    public MLLText _MessageMLLText = null!;

    public MLLText _ValueMLLText = null!;

    public Slider _Slider = null!;

    public bool InitDone { get; set; }

    public static SliderPanelController Create()
    {
        var panel = new SliderPanelController();
        return panel.Hosting(DialogParts.Body(
            panel._MessageMLLText = Paragraph().Named("Message"),
            Row(panel._Slider = DialogParts.WholeSlider(() => panel.ValueChanged(panel._Slider.Value)),
                panel._ValueMLLText = Figure().MinWidth(200)).Items(Align.Center).Gap(Theme.WIDE_GAP)));
    }

    /// <summary>The dialog that the entries open for an amount of a material; OK hands the amount on.</summary>
    public static void ShowDialog(AmountRequest pRequest, Action<int> pConfirmed)
    {
        var panel = ActionDialog.Instantiate<SliderPanelController>(ViewLib.Registered.SliderPanelTemplate,
            "SliderPanelTemplate");
        (panel.MinValue, panel.Value, panel.MaxValue, panel.StorageType) =
            (0, 0, pRequest.MaxValue, pRequest.StorageType);
        (panel._MessageMLLText.Key, panel._MessageMLLText.Params, panel._MessageMLLText.ParamsAreKeys) =
            (pRequest.MessageKey, pRequest.MessageParams, true);
        panel.Init();
        DialogBox.ShowCustom(pRequest.Title, panel, "Gui.Misc.Ok", () => pConfirmed(panel.Value),
            "Gui.Misc.Cancel", null,
            pRequest.WidthMode, DialogBoxHeightMode.FlexCenter);
    }

    public void Init()
    {
        (_Slider.Min, _Slider.Max) = (MinValue, MaxValue);
        _Slider.SetWithoutEvent(Value);
        _ValueMLLText.Key = StorageType == StorageType.Undefined ? BARE_NUMBER
            : ViewLib.GetMLLKey(StorageType, MLLKeyType.StorageValue);
        _ValueMLLText.Params = [(float)Value];
        MLLText.LocalizeChildren(Node);
        InitDone = true;
    }

    public void ValueChanged(float pNewValue)
    {
        if (!InitDone)
            return;

        Value = (int)MathF.Round(pNewValue);
        _ValueMLLText.Params = [(float)Value];
        _ValueMLLText.Localize();
        UpdateAcceptButton();
    }

    public override bool IsInputValid() => Value > 0;
}
