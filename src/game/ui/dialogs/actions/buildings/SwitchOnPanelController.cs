namespace Tarq.Client;

/// <summary>
/// Asks how many closed buildings of a group to put back to work, and shows the crews they need. The opener reads
/// <see cref="BuildingCount"/>.
/// </summary>
public sealed class SwitchOnPanelController : DialogBoxPanel
{
    public Building? Building { get; set; }

    /// <summary>The crews for one more building are not there.</summary>
    public bool HasShortage { get; set; }

    public MLLText _Message = null!;

    public Widget _CrewSeparator = null!;

    public IconLabelValueEC _CrewTitle = null!;

    public Stack _CrewRoot = null!;

    public Widget _SliderSeparator = null!;

    public Slider _Slider = null!;

    public MLLText _Value = null!;

    public MLLText _Query = null!;

    public int BuildingCount { get; set; }

    public bool InitDone { get; set; }

    public static SwitchOnPanelController Create()
    {
        var panel = new SwitchOnPanelController();
        var title = DialogParts.Figure("GameElement.OpsCrews", "", "Crew title");
        return panel.Hosting(DialogParts.Body(
            panel._Message = Paragraph("Dialog.ActivateBuilding.Message"),
            panel._CrewSeparator = Separator(),
            panel._CrewTitle = title,
            panel._CrewRoot = DialogParts.LinesRoot("Crews"),
            panel._SliderSeparator = Separator(),
            Row(panel._Slider = DialogParts.WholeSlider(() => panel.ValueChanged(panel._Slider.Value)),
                panel._Value = Figure("Dialog.SwitchBuildings.Value").MinWidth(160)).Items(Align.Center).Gap(Theme.WIDE_GAP),
            panel._Query = Text()));
    }

    /// <summary>Shows the question; with a shortage only Cancel, else OK hands the chosen count on.</summary>
    public static void ShowDialog(Building pBuilding, bool pHasShortage, Action<int> pConfirmed)
    {
        var panel = ActionDialog.Instantiate<SwitchOnPanelController>(ViewLib.instance!.SwitchOnPanelTemplate, "SwitchOnPanelTemplate");
        (panel.Building, panel.HasShortage) = (pBuilding, pHasShortage);
        panel.Init();
        var icon = ViewLib.GetBuildingIconPath(pBuilding.TechName);
        var title = MLLText.GetCompositeMLL("Dialog.ActivateBuilding.Title", [ViewLib.GetBuildingMLLKey(pBuilding.TechName, MLLKeyType.Name)]);
        if (pHasShortage)
            DialogBox.ShowCustom(icon, title, panel, "Gui.Misc.Cancel", null, null, null, DialogBoxWidthMode.Broad, DialogBoxHeightMode.FlexCenter);
        else
        {
            DialogBox.ShowCustom(icon, title, panel, "Gui.Misc.Ok", () => pConfirmed(panel.BuildingCount), "Gui.Misc.Cancel", null,
                DialogBoxWidthMode.Broad, DialogBoxHeightMode.FlexCenter);
        }
    }

    public void Init()
    {
        BuildingCount = HasShortage ? 0 : 1;
        var group = Building!;
        var crews = group.GetOpsCrewsForOneBuilding();
        var assignments = group.Buildings.Settlement.LastAssignments;
        var hasCrews = crews.GetTotalSettlerCount() > 0;
        _CrewSeparator.IsActive = _CrewTitle.IsActive = _CrewRoot.IsActive = hasCrews;
        if (hasCrews)
        {
            _CrewTitle.InitController();
            _CrewTitle.UpdateController();
            RecreateCrewControllers(assignments);
        }

        var fits = assignments.GetAvailableCrewFactor(crews);
        if (fits <= 0 || HasShortage || group.Amount < 2)
        {
            _SliderSeparator.IsActive = _Slider.Parent!.IsActive = false;
            _Query.IsActive = HasShortage;
            if (HasShortage)
            {
                _Query.Key = "Dialog.ActivateBuilding.Denial";
                _Query.Label.Color = ViewLib.instance!.TextColorShortage;
            }
        }
        else
        {
            (_Slider.Min, _Slider.Max) = (1, Math.Min(fits, group.Amount));
            _Slider.Value = 1;
            _Value.Params = [BuildingCount, group.Amount];
            UpdateSelectedBuildingText();
            _Query.Key = "Dialog.ActivateBuilding.Query";
        }

        MLLText.LocalizeChildren(Node);
        InitDone = true;
    }

    public void RecreateCrewControllers(Assignments pCurrentAssignments)
    {
        var crews = Building!.GetOpsCrewsForOneBuilding();
        if (crews.GetTotalSettlerCount() <= 0)
            return;

        _CrewRoot.DestroyChildren();
        crews.MultiplyCounts(HasShortage ? 1 : BuildingCount);
        foreach (var crew in crews)
        {
            ActionDialog.AddLine(ActionDialog.NewSettlerLine(), _CrewRoot, crew, this, line =>
                (line.Assignments, line.IsShowingAvailableSettlers) = (pCurrentAssignments, true));
        }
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
        RecreateCrewControllers(Building!.Buildings.Settlement.LastAssignments);
        UpdateSelectedBuildingText();
        UpdateAcceptButton();
    }
}
