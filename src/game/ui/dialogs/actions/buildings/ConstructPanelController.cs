/*
 * Asks for confirmation before a construction starts or resumes. ShowDialog creates the panel,
 * sets HasShortage and IsResume, and only then calls InitPanel, which reads both flags while
 * filling the requirement block, the state check and the question. Accepting the dialog leads to
 * Confirm, which passes the work to ConstructAction.
 */
namespace Tarq.Client.ViewController.DialogBoxController;

/// <summary>Asks whether to build one more building of a type, or to go on with a paused construction.</summary>
public sealed class ConstructPanelController : DialogBoxPanel
{
    public Building? Building { get; set; }

    public bool HasShortage { get; set; }

    public bool IsResume { get; set; }

    public MLLText _DescriptionMLL = null!;

    public Stack _BuildingReqRoot = null!;

    public MLLText _QuestionMLL = null!;

    public static ConstructPanelController Create()
    {
        var panel = new ConstructPanelController();
        return panel.Hosting(DialogParts.Body(
            panel._DescriptionMLL = Paragraph().Named("Description"),
            panel._BuildingReqRoot = DialogParts.BlocksRoot(),
            Separator(),
            panel._QuestionMLL = DialogParts.Question()));
    }

    public static void ShowDialog(Building pBuilding, bool pIsResume, bool pHasShortage)
    {
        var panel = ActionDialog.Instantiate<ConstructPanelController>(ViewLib.Registered.ConstructPanelTemplate,
            "ConstructPanelTemplate");
        (panel.HasShortage, panel.IsResume) = (pHasShortage, pIsResume);
        panel.InitPanel(pBuilding);
        var nameKey = ViewLib.GetBuildingMLLKey(pBuilding.TechName, MLLKeyType.Name);
        ActionDialog.Show(ViewLib.GetBuildingIconPath(pBuilding.TechName),
            MLLText.GetCompositeMLL("Dialog.Construct.Title", [nameKey]), panel, pHasShortage, () =>
                panel.Confirm(pBuilding));
    }

    public void InitPanel(Building pBuilding)
    {
        Building = pBuilding;
        _DescriptionMLL.Key = ViewLib.GetBuildingMLLKey(pBuilding.TechName, MLLKeyType.Description);
        // IsResume goes in as IsHidingMaterials, so a resumed construction lists its days and
        // crews but no materials. MakeAvailabilityCheck is set in both cases.
        ActionDialog.AddBlock(ActionDialog.Instantiate<ConstructReqDC>(ViewLib.Registered.ConstructReqDCTemplate,
            "ConstructReqDCTemplate"),
            _BuildingReqRoot, block =>
                (block.Data, block.MakeAvailabilityCheck, block.IsHidingMaterials) = (pBuilding, true, IsResume));
        // Only a new construction is held against the forbidden states; a resumed one gets no such
        // check.
        if (!IsResume)
            ActionDialog.AddStateCheck(pBuilding.Buildings.Settlement, pBuilding.TechName,
                ConstructAction.GetForbiddenStates(), _BuildingReqRoot);

        var nameKey = ViewLib.GetBuildingMLLKey(pBuilding.TechName, MLLKeyType.Name);
        ActionDialog.AskQuestion(this, _QuestionMLL,
            MLLText.GetCompositeMLL(ActionDialog.GetQuestionKey("Dialog.Construct.{0}Message", HasShortage, IsResume),
                [nameKey]), HasShortage);
    }

    /// <summary>
    /// The player has nothing to choose here, so there is no input that could be invalid.
    /// </summary>
    public override bool IsInputValid() => true;

    private void Confirm(Building pBuilding)
    {
        // Resume needs the group whose work was paused, while Start goes by the building's id and
        // its settlement.
        if (IsResume)
            ConstructAction.Resume(pBuilding);
        else
            ConstructAction.Start(pBuilding.Id, pBuilding.Buildings.Settlement);
    }
}
