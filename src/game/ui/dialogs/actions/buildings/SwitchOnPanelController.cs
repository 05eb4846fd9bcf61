/*
 * Lets the player confirm reopening closed buildings, with a slider when more than one can be
 * staffed. ShowDialog sets the group and the shortage flag, runs Init and then shows the panel.
 * Init decides which parts are visible and fills the crew lines, and CountChanged rebuilds those
 * lines from the settlement's last assignments.
 */
namespace Tarq.Client.ViewController.DialogBoxController;

/// <summary>
/// Asks how many closed buildings of a group to put back to work, and shows the crews they need. The opener reads
/// <see cref="BuildingCount"/>.
/// </summary>
public sealed class SwitchOnPanelController : BuildingSwitchPanel
{
    /// <summary>The crews for one more building are not there.</summary>
    public bool HasShortage { get; set; }

    public Widget _CrewSeparator = null!;

    public IconLabelValueEC _CrewTitle = null!;

    public Stack _CrewRoot = null!;

    public static SwitchOnPanelController Create()
    {
        var panel = new SwitchOnPanelController();
        return panel.Hosting(DialogParts.Body(
            panel._Message = Paragraph("Dialog.ActivateBuilding.Message"),
            panel._CrewSeparator = Separator(),
            panel._CrewTitle = DialogParts.HeadingFigure("GameElement.OpsCrews", "Crew title"),
            panel._CrewRoot = DialogParts.LinesRoot("Crews"),
            panel._SliderSeparator = Separator(),
            panel.CountRow(),
            panel._Query = Text()));
    }

    /// <summary>Shows the question; with a shortage only Cancel, else OK hands the chosen count on.</summary>
    public static void ShowDialog(Building pBuilding, bool pHasShortage, Action<int> pConfirmed)
    {
        var panel = ActionDialog.Instantiate<SwitchOnPanelController>(ViewLib.Registered.SwitchOnPanelTemplate,
            "SwitchOnPanelTemplate");
        (panel.Building, panel.HasShortage) = (pBuilding, pHasShortage);
        // Init reads both Building and HasShortage, so they must be set before this call.
        panel.Init();
        Show(panel, "Dialog.ActivateBuilding.Title", pHasShortage, pConfirmed, DialogBoxWidthMode.Broad);
    }
    public void Init()
    {
        // Must precede the crew lines below, which are scaled by this count.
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

        // Tells how many buildings the available settlers can staff, going by the crews of one
        // building.
        var fits = assignments.GetAvailableCrewFactor(crews);
        // The slider needs at least one staffable building, no shortage and a group of two or
        // more. With fits 5 and Amount 1 it is hidden and BuildingCount stays at 1.
        if (fits <= 0 || HasShortage || group.Amount < 2)
        {
            _SliderSeparator.IsActive = _Slider.Parent!.IsActive = false;
            _Query.IsActive = HasShortage;
            if (HasShortage)
            {
                _Query.Key = "Dialog.ActivateBuilding.Denial";
                _Query.Label.Color = ViewLib.Registered.TextColorShortage;
            }
        }
        else
        {
            // The smaller number limits the choice: with fits 3 and Amount 5, the offer is 3.
            OfferCount(Math.Min(fits, group.Amount));
            _Query.Key = "Dialog.ActivateBuilding.Query";
        }

        // Runs after the query key is chosen, so that the text matches the branch taken.
        MLLText.LocalizeChildren(Node);
        InitDone = true;
    }

    public void RecreateCrewControllers(Assignments pCurrentAssignments)
    {
        var crews = Building!.GetOpsCrewsForOneBuilding();
        if (crews.GetTotalSettlerCount() <= 0)
            return;

        _CrewRoot.DestroyChildren();
        // With a shortage BuildingCount is 0, which would scale the crews to nothing; factor 1
        // shows what one building needs.
        crews.MultiplyCounts(HasShortage ? 1 : BuildingCount);
        foreach (var crew in crews)
        {
            // AddLine runs this callback before it initialises the line, so the assignments are in
            // place for the first refresh.
            ActionDialog.AddLine(ActionDialog.NewSettlerLine(), _CrewRoot, crew, this, line =>
                (line.Assignments, line.IsShowingAvailableSettlers) = (pCurrentAssignments, true));
        }
    }

    protected override void CountChanged() => RecreateCrewControllers(Building!.Buildings.Settlement.LastAssignments);
}
