namespace Tarq.Client.ViewController.DialogBoxController;

/// <summary>
/// What the switch-off and the switch-on bodies share: the group, the slider that chooses how many of its buildings
/// to switch, the chosen count out of the group's buildings, and the question. The opener reads
/// <see cref="BuildingCount"/> when OK is pressed.
/// </summary>
public abstract class BuildingSwitchPanel : DialogBoxPanel
{
    public Building? Building { get; set; }

    public MLLText _Message = null!;

    public Widget _SliderSeparator = null!;

    public Slider _Slider = null!;

    /// <summary>The chosen count out of the group's buildings.</summary>
    public MLLText _Value = null!;

    public MLLText _Query = null!;

    public int BuildingCount { get; set; }

    /// <summary>Slider events before the end of the set-up are ignored.</summary>
    public bool InitDone { get; set; }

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
        CountChanged();
        UpdateSelectedBuildingText();
        UpdateAcceptButton();
    }

    /// <summary>What else follows the chosen count.</summary>
    protected virtual void CountChanged() { }

    /// <summary>The slider with the chosen count beside it.</summary>
    protected IView CountRow() => Row(
            _Slider = DialogParts.WholeSlider(() => ValueChanged(_Slider.Value)),
            _Value = Figure("Dialog.SwitchBuildings.Value").MinWidth(160))
        .Items(Align.Center).Gap(Theme.WIDE_GAP);

    /// <summary>Lets the slider run from one building to the given number, starting at one.</summary>
    protected void OfferCount(int pMax)
    {
        (_Slider.Min, _Slider.Max) = (1, pMax);
        _Slider.Value = 1;
        _Value.Params = [BuildingCount, Building!.Amount];
        UpdateSelectedBuildingText();
    }

    /// <summary>
    /// Shows the body under the group's icon: with a shortage only Cancel, else OK hands the count on.
    /// </summary>
    protected static void Show(BuildingSwitchPanel pPanel, string pTitleTemplate,
        bool pHasShortage, Action<int> pConfirmed,
        DialogBoxWidthMode pWidthMode)
    {
        var techName = pPanel.Building!.TechName;
        var icon = ViewLib.GetBuildingIconPath(techName);
        var title = MLLText.GetCompositeMLL(pTitleTemplate, [ViewLib.GetBuildingMLLKey(techName, MLLKeyType.Name)]);
        if (pHasShortage)
            DialogBox.ShowCustom(icon, title, pPanel, "Gui.Misc.Cancel", null, null, null, pWidthMode,
                DialogBoxHeightMode.FlexCenter);
        else
        {
            DialogBox.ShowCustom(icon, title, pPanel, "Gui.Misc.Ok", () => pConfirmed(pPanel.BuildingCount),
                "Gui.Misc.Cancel", null,
                pWidthMode, DialogBoxHeightMode.FlexCenter);
        }
    }
}
