/*
 * Builds the dialog body that asks the player to confirm starting or resuming maintenance.
 * ShowDialog instantiates the panel from the registered template and hands it to the inherited
 * Show together with the resume and shortage flags. The overrides supply the block template, the
 * forbidden states and the extra condition line, and Confirm passes the crew factor to
 * MaintainAction.
 */
namespace Tarq.Client.ViewController.DialogBoxController;

/// <summary>Confirms the maintenance of the worn buildings of a type, and shows how worn they are on average.</summary>
public sealed class MaintainPanelController : CrewPanel<MaintainReqDC>
{
    public IconLabelValueEC _ConditionILV = null!;

    public MaintainReqDC? _MaintainReqDC => ReqBlock;

    protected override string Name => "Maintain";

    protected override object DescriptionParam => "Buildings.Condition.Label";

    protected override Func<BaseDC>? BlockTemplate => ViewLib.Registered.MaintainReqDCTemplate;

    protected override BuildingState[] ForbiddenStates => MaintainAction.GetForbiddenStates();

    public static MaintainPanelController Create()
    {
        var panel = new MaintainPanelController();
        // The assignment inside the argument keeps the same line object in the field and in the
        // panel. Label and format stay empty until FillExtraLines sets them.
        return Create(panel, "Dialog.Maintain.Desc", panel._ConditionILV = DialogParts.Figure("", "", "Condition"));
    }

    public static void ShowDialog(Building pBuilding, bool pIsResume, bool pHasShortage) => Show(
        ActionDialog.Instantiate<MaintainPanelController>(ViewLib.Registered.MaintainPanelTemplate,
            "MaintainPanelTemplate"),
        pBuilding, pIsResume, pHasShortage);

    protected override void FillExtraLines(Building pBuilding)
    {
        // The lookup goes through the settlement by building id, so the average is not limited to
        // pBuilding itself.
        var worn = pBuilding.Buildings.Settlement.Buildings.GetBuildingsRequiringMaintenance(pBuilding.Id);
        // Without a worn group there is no average to tell, and a label without its figure would say nothing.
        _ConditionILV.IsActive = worn.Count > 0;
        if (worn.Count == 0)
            return;

        (_ConditionILV.Label, _ConditionILV.ValueFormatString) =
            ("Buildings.Maintain.AverageCondition.Label", "Buildings.Condition.Value");
        _ConditionILV.Value = worn.GetAverageCondition();
        _ConditionILV.InitController();
        _ConditionILV.UpdateController();
    }

    protected override void Confirm(Building pBuilding, int pCrewFactor)
    {
        if (IsResume)
            MaintainAction.Resume(pBuilding, pCrewFactor);
        else
            MaintainAction.Start(pBuilding, pCrewFactor);
    }
}
