/*
 * Asks for confirmation before a dismantling starts or resumes, and lists the materials it
 * returns. ShowDialog sets the flags, lets InitPanel fill the refund lines, the requirement block
 * and the question, and then opens the dialog. Accepting passes the building to DismantleAction;
 * the accept, cancel and no callbacks all end in RecordSeen.
 */
namespace Tarq.Client.ViewController.DialogBoxController;

/// <summary>
/// Confirms tearing down one building of a group, or carrying on an interrupted construction or dismantling as a
/// dismantling, and shows the materials it gives back. Whichever button closes it, the player has seen it.
/// </summary>
public sealed class DismantlePanelController : DialogBoxPanel
{
    /// <summary>
    /// The key handed to the client. With another text, a different milestone would be set from the
    /// one already recorded for a player.
    /// </summary>
    private const string SEEN_MILESTONE = "FstDmtlLk";

    public Building? Building { get; set; }

    public bool HasShortage { get; set; }

    public bool IsResume { get; set; }

    public MLLText _MessageMLL = null!;

    public Stack _RefundedMaterialsRoot = null!;

    public Stack _BuildingReqRoot = null!;

    public MLLText _QuestionMLL = null!;

    public static DismantlePanelController Create()
    {
        var panel = new DismantlePanelController();
        return panel.Hosting(DialogParts.Body(
            panel._MessageMLL = Paragraph().Named("Message"),
            panel._RefundedMaterialsRoot = DialogParts.LinesRoot("Refunds"),
            Separator(),
            panel._BuildingReqRoot = DialogParts.BlocksRoot(),
            Separator(),
            panel._QuestionMLL = DialogParts.Question()));
    }

    public static void ShowDialog(Building pBuilding, bool pIsResume, bool pHasShortage)
    {
        var panel = ActionDialog.Instantiate<DismantlePanelController>(ViewLib.Registered.DismantlePanelTemplate,
            "DismantlePanelTemplate");
        (panel.HasShortage, panel.IsResume) = (pHasShortage, pIsResume);
        // InitPanel reads IsResume from the panel, so the flags are assigned first.
        panel.InitPanel(pBuilding, pHasShortage);
        var nameKey = ViewLib.GetBuildingMLLKey(pBuilding.TechName, MLLKeyType.Name);
        ActionDialog.Show(ViewLib.GetBuildingIconPath(pBuilding.TechName),
            MLLText.GetCompositeMLL("Dialog.Dismantle.Title", [nameKey]),
            panel, pHasShortage, () =>
            {
                if (pIsResume)
                    DismantleAction.Resume(pBuilding);
                else
                    DismantleAction.Start(pBuilding);
                // Comes after the action, so an exception thrown there would leave the milestone
                // unset.
                RecordSeen();
            },
            pCancel: RecordSeen, pNo: RecordSeen);
    }

    public void InitPanel(Building pBuilding, bool pHasShortage)
    {
        (Building, HasShortage) = (pBuilding, pHasShortage);
        // A group of exactly one building gets the plain message; any other amount, such as 4,
        // gets the "One" wording.
        _MessageMLL.Key = pBuilding.Amount == 1 ? "Dialog.Dismantle.Message" : "Dialog.Dismantle.One.Message";
        // Stacks with an amount below 1 get no line: 0 is left out, 1 is shown.
        foreach (var stack in DismantleAction.GetScrappableMaterials(pBuilding).Where(stack => stack.Amount >= 1))
            ActionDialog.AddLine(ActionDialog.NewMaterialLine(), _RefundedMaterialsRoot, stack);

        // The block needs only the group, because DismantleReqDC works out days and crews from its
        // own copy with an amount of 1.
        ActionDialog.AddBlock(ActionDialog.Instantiate<DismantleReqDC>(ViewLib.Registered.DismantleReqDCTemplate,
            "DismantleReqDCTemplate"),
            _BuildingReqRoot, block => block.Data = pBuilding);
        // The forbidden states are checked only for a fresh dismantling, not when an interrupted
        // job is carried on.
        if (!IsResume)
            ActionDialog.AddStateCheck(pBuilding.Buildings.Settlement, pBuilding.TechName,
                DismantleAction.GetForbiddenStates(), _BuildingReqRoot);

        var nameKey = ViewLib.GetBuildingMLLKey(pBuilding.TechName, MLLKeyType.Name);
        ActionDialog.AskQuestion(this, _QuestionMLL,
            MLLText.GetCompositeMLL(ActionDialog.GetQuestionKey("Dialog.Dismantle.{0}Message", HasShortage, IsResume),
                [nameKey]), HasShortage);
    }

    public override bool IsInputValid() => true;

    /// <summary>
    /// Does nothing when there is no client instance.
    /// </summary>
    private static void RecordSeen() => Client.Instance?.SetMilestoneAndUpdateHintMarker(SEEN_MILESTONE);
}
