namespace Tarq.Client;

/// <summary>Asks how many buildings of a running group to close. The opener reads <see cref="BuildingCount"/>.</summary>
public sealed class SwitchOffPanelController : DialogBoxPanel
{
    public Building? Building { get; set; }

    public MLLText _Message = null!;

    public Widget _SliderSeparator = null!;

    public Slider _Slider = null!;

    /// <summary>The chosen count out of the group's buildings.</summary>
    public MLLText _Value = null!;

    public MLLText _Query = null!;

    public int BuildingCount { get; set; }

    public bool InitDone { get; set; }

    public static SwitchOffPanelController Create()
    {
        var panel = new SwitchOffPanelController();
        return panel.Hosting(DialogParts.Body(
            panel._Message = Paragraph("Dialog.DeactivateBuilding.Message"),
            panel._SliderSeparator = Separator(),
            Row(panel._Slider = DialogParts.WholeSlider(() => panel.ValueChanged(panel._Slider.Value)),
                panel._Value = Figure("Dialog.SwitchBuildings.Value").MinWidth(160)).Items(Align.Center).Gap(Theme.WIDE_GAP),
            panel._Query = Text("Dialog.DeactivateBuilding.Query")));
    }

    /// <summary>Shows the question; OK hands the chosen count on.</summary>
    public static void ShowDialog(Building pBuilding, Action<int> pConfirmed)
    {
        var panel = ActionDialog.Instantiate<SwitchOffPanelController>(ViewLib.instance!.SwitchOffPanelTemplate, "SwitchOffPanelTemplate");
        panel.Building = pBuilding;
        panel.Init();
        DialogBox.ShowCustom(ViewLib.GetBuildingIconPath(pBuilding.TechName),
            MLLText.GetCompositeMLL("Dialog.DeactivateBuilding.Title", [ViewLib.GetBuildingMLLKey(pBuilding.TechName, MLLKeyType.Name)]),
            panel, "Gui.Misc.Ok", () => pConfirmed(panel.BuildingCount), "Gui.Misc.Cancel", null,
            DialogBoxWidthMode.Normal, DialogBoxHeightMode.FlexCenter);
    }

    public void Init()
    {
        BuildingCount = 1;
        var amount = Building!.Amount;
        var offersChoice = amount >= 2;
        _SliderSeparator.IsActive = _Slider.Parent!.IsActive = _Query.IsActive = offersChoice;
        if (offersChoice)
        {
            (_Slider.Min, _Slider.Max) = (1, amount);
            _Slider.Value = 1;
            _Value.Params = [BuildingCount, amount];
            UpdateSelectedBuildingText();
        }

        MLLText.LocalizeChildren(Node);
        InitDone = true;
    }

    public void UpdateSelectedBuildingText()
    {
        _Value.Params ??= [BuildingCount, Building!.Amount];
        _Value.Params[0] = BuildingCount;
        _Value.Localize();
    }

    public void ValueChanged(float pNewValue)
    {
        if (!InitDone)
            return;

        BuildingCount = (int)MathF.Round(pNewValue);
        UpdateSelectedBuildingText();
        UpdateAcceptButton();
    }
}
