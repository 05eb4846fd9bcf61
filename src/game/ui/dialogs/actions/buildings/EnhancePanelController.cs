/*
 * Asks for confirmation before an enhancement starts or resumes. ShowDialog sets the flags, calls
 * InitPanel to build the requirement block and the question, and opens the dialog. The crew factor
 * lives on the Enhancement object itself: EnhancementReqDC edits it there, and the confirm
 * callback reads it back from the same object and passes it to EnhanceAction.
 */
namespace Tarq.Client.ViewController.DialogBoxController;

/// <summary>Confirms starting or resuming one enhancement of every building of a type, with its crew factor.</summary>
public sealed class EnhancePanelController : DialogBoxPanel
{
    /// <summary>Its crew factor is the one that the dialog edits and passes on.</summary>
    public Enhancement? Enhancement { get; set; }

    public bool HasShortage { get; set; }

    public bool IsResume { get; set; }

    public MLLText _DescriptionMLL = null!;

    public Stack _ReqRoot = null!;

    public MLLText _QuestionMLL = null!;

    public static EnhancePanelController Create()
    {
        var panel = new EnhancePanelController();
        return panel.Hosting(DialogParts.Body(
            panel._DescriptionMLL = Paragraph().Named("Description"),
            panel._ReqRoot = DialogParts.BlocksRoot(),
            Separator(),
            panel._QuestionMLL = DialogParts.Question()));
    }

    public static void ShowDialog(Enhancement pEnhancement, bool pIsResume, bool pHasShortage)
    {
        // A factor of 0 is only logged and the dialog still opens. The block's InitController then
        // raises the factor to at least 1.
        if (pEnhancement.CrewFactor == 0)
        {
            TypeLib.Logger.Warning("EnhancePanelController.ShowDialog({0}, {1}, {2}) ==> CF=0!",
                pEnhancement, pIsResume, pHasShortage);
        }

        var panel = ActionDialog.Instantiate<EnhancePanelController>(ViewLib.Registered.EnhancePanelTemplate,
            "EnhancePanelTemplate");
        (panel.HasShortage, panel.IsResume) = (pHasShortage, pIsResume);
        panel.InitPanel(pEnhancement, pHasShortage);
        // The enhancement's id leads to its building definition, which supplies the second name in
        // the title and the building id for the action.
        var building = GameDefs.GetBuildingDefByEnhancement(pEnhancement.Id);
        var title = MLLText.GetCompositeMLL("Dialog.Enhance.Title", [
            ViewLib.GetEnhancementMLLKey(pEnhancement.TechName, MLLKeyType.Name),
            ViewLib.GetBuildingMLLKey(building.TechName, MLLKeyType.Name)]);
        ActionDialog.Show(ViewLib.GetEnhancementIconPath(pEnhancement.TechName), title, panel, pHasShortage, () =>
        {
            // Runs on acceptance, so the factor read below is the one last set by the slider:
            // after a move to 3, the action receives 3.
            var settlement = pEnhancement.Enhancements.Settlement;
            if (pIsResume)
                EnhanceAction.Resume(pEnhancement.Id, building.Id, pEnhancement.CrewFactor, settlement);
            else
                EnhanceAction.Start(pEnhancement.Id, building.Id, pEnhancement.CrewFactor, settlement);
        });
    }

    public void InitPanel(Enhancement pEnhancement, bool pHasShortage)
    {
        (Enhancement, HasShortage) = (pEnhancement, pHasShortage);
        var settlement = pEnhancement.Enhancements.Settlement;
        _DescriptionMLL.Key = ViewLib.GetEnhancementMLLKey(pEnhancement.TechName, MLLKeyType.Description);
        // No crew factor is assigned here, unlike in CrewPanel, because EnhancementReqDC takes it
        // from the enhancement passed as Data.
        ActionDialog.AddBlock(ActionDialog.Instantiate<EnhancementReqDC>(ViewLib.Registered.EnhancementReqDCTemplate,
            "EnhancementReqDCTemplate"),
            _ReqRoot, block =>
            {
                (block.Data, block.IsResume, block.HasShortage) = (pEnhancement, IsResume, pHasShortage);
                block.IsSupportingMultipleCrews = settlement.ResearchedTechs.HasResearched("MultipleWorkcrews");
            });
        if (!IsResume)
        {
            // The state check goes by the building's tech name, not the enhancement's, so the
            // definition is looked up first.
            var building = GameDefs.GetBuildingDefByEnhancement(pEnhancement.Id);
            ActionDialog.AddStateCheck(settlement, building.TechName, EnhanceAction.GetForbiddenStates(), _ReqRoot);
        }

        // The key is passed on directly, without the composite text and name that the construct
        // and dismantle dialogs use.
        ActionDialog.AskQuestion(this, _QuestionMLL,
            ActionDialog.GetQuestionKey("Dialog.Enhance.{0}Message", HasShortage, IsResume),
            HasShortage);
    }

    public override bool IsInputValid() => true;
}
