/*
 * Builds the dialog body that asks the player to confirm starting or resuming a repair. ShowDialog
 * creates the panel from its registered template and passes it to the inherited Show, while the
 * overrides supply the requirement block and the forbidden states.
 */
namespace Tarq.Client.ViewController.DialogBoxController;

/// <summary>Confirms the repair of the broken-down buildings of a type.</summary>
public sealed class RepairPanelController : CrewPanel<RepairReqDC>
{
    public RepairReqDC? _RepairReqDC => ReqBlock;

    protected override string Name => "Repair";

    protected override object DescriptionParam => GameDefs.ActionDefs.RepairConditionIncrease;

    protected override Func<BaseDC>? BlockTemplate => ViewLib.Registered.RepairReqDCTemplate;

    protected override BuildingState[] ForbiddenStates => RepairAction.GetForbiddenStates();

    public static RepairPanelController Create() => Create(new RepairPanelController(), "Dialog.Repair.Desc");

    public static void ShowDialog(Building pBuilding, bool pIsResume, bool pHasShortage) => Show(
        ActionDialog.Instantiate<RepairPanelController>(ViewLib.Registered.RepairPanelTemplate, "RepairPanelTemplate"),
        pBuilding, pIsResume, pHasShortage);

    protected override void Confirm(Building pBuilding, int pCrewFactor)
    {
        // IsResume picks the model call; both branches pass the same group and crew factor.
        if (IsResume)
            RepairAction.Resume(pBuilding, pCrewFactor);
        else
            RepairAction.Start(pBuilding, pCrewFactor);
    }
}
