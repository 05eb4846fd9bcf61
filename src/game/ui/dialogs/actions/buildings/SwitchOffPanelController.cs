/*
 * Lets the player confirm closing buildings of a group and pick how many when there is a choice.
 * ShowDialog creates the panel, sets its group, runs Init and then shows it with the callback.
 */
namespace Tarq.Client.ViewController.DialogBoxController;

/// <summary>Asks how many buildings of a running group to close.</summary>
public sealed class SwitchOffPanelController : BuildingSwitchPanel
{
    public static SwitchOffPanelController Create()
    {
        var panel = new SwitchOffPanelController();
        return panel.Hosting(DialogParts.Body(
            panel._Message = Paragraph("Dialog.DeactivateBuilding.Message"),
            panel._SliderSeparator = Separator(),
            panel.CountRow(),
            panel._Query = Text("Dialog.DeactivateBuilding.Query")));
    }

    /// <summary>Shows the question; OK hands the chosen count on.</summary>
    public static void ShowDialog(Building pBuilding, Action<int> pConfirmed)
    {
        var panel = ActionDialog.Instantiate<SwitchOffPanelController>(ViewLib.Registered.SwitchOffPanelTemplate,
            "SwitchOffPanelTemplate");
        panel.Building = pBuilding;
        // Init reads Building, so the group must be assigned first.
        panel.Init();
        Show(panel, "Dialog.DeactivateBuilding.Title", false, pConfirmed, DialogBoxWidthMode.Normal);
    }

    public void Init()
    {
        BuildingCount = 1;
        var amount = Building!.Amount;
        // A group of one leaves nothing to choose: separator, slider row and query are hidden and
        // BuildingCount stays at 1.
        var offersChoice = amount >= 2;
        _SliderSeparator.IsActive = _Slider.Parent!.IsActive = _Query.IsActive = offersChoice;
        if (offersChoice)
            OfferCount(amount);

        MLLText.LocalizeChildren(Node);
        InitDone = true;
    }
}
