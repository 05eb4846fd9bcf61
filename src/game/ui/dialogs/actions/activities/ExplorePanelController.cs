/*
 * Confirms an expedition of a given length. ShowDialog creates the panel, lets InitPanel fill in
 * the description, an ExploreReqDC block and the question, then opens it with a callback to
 * ExploreAction.Start. The length in the title and in the description comes from the same
 * definition, through Def.
 */
namespace Tarq.Client.ViewController.DialogBoxController;

/// <summary>
/// Asks whether to send an expedition of one length, with what it needs and how much is left to find.
/// </summary>
public sealed class ExplorePanelController : DialogBoxPanel
{
    public bool HasShortage { get; set; }

    public MLLText _DescriptionMLL = null!;

    public Stack _ExploreReqRoot = null!;

    public MLLText _QuestionMLL = null!;

    public static ExplorePanelController Create()
    {
        var panel = new ExplorePanelController();
        return panel.Hosting(DialogParts.Body(
            panel._DescriptionMLL = Paragraph("Dialog.Explore.Desc").Named("Description"),
            panel._ExploreReqRoot = DialogParts.BlocksRoot(),
            Separator(),
            panel._QuestionMLL = DialogParts.Question()));
    }

    public static void ShowDialog(Settlement pSettlement, ExplorationType pExplorationType, bool pHasShortage)
    {
        var panel = ActionDialog.Instantiate<ExplorePanelController>(ViewLib.Registered.ExplorePanelTemplate,
            "ExplorePanelTemplate");
        panel.HasShortage = pHasShortage;
        // Runs before the dialog is shown, so a type without a definition throws in here and no
        // dialog opens.
        panel.InitPanel(pSettlement, pExplorationType, pHasShortage);
        var days = Def(pExplorationType).Days.ToString(MLL.CultureInfo);
        ActionDialog.Show(ViewLib.GetIconPath(TypeLib.GetActionType(pExplorationType)),
            MLLText.GetCompositeMLL("Dialog.Explore.Title", [days]), panel, pHasShortage,
            () => ExploreAction.Start(pExplorationType, pSettlement), DialogBoxWidthMode.Normal);
    }

    public void InitPanel(Settlement pSettlement, ExplorationType pExplorationType, bool pHasShortage)
    {
        HasShortage = pHasShortage;
        _DescriptionMLL.Params = [Def(pExplorationType).Days];
        // The exploration type travels in the block's Data, from which its ExplorationType
        // property reads it back.
        ActionDialog.AddBlock(ActionDialog.Instantiate<ExploreReqDC>(ViewLib.Registered.ExploreReqDCTemplate,
            "ExploreReqDCTemplate"),
            _ExploreReqRoot, block => (block.Data, block.Settlement) = (pExplorationType, pSettlement));
        ActionDialog.AskQuestion(this, _QuestionMLL,
            ActionDialog.GetQuestionKey("Dialog.Explore.{0}Message", pHasShortage, false),
            pHasShortage);
    }

    /// <summary>
    /// The length is chosen before the dialog opens, so the player has nothing to enter.
    /// </summary>
    public override bool IsInputValid() => true;

    /// <summary>
    /// Turns a missing definition into an exception that names the type, so callers can use the
    /// result without a null check.
    /// </summary>
    private static ExplorationDef Def(ExplorationType pType) => GameDefs.ExplorationDefs.GetDef(pType)
        ?? throw new ArgumentOutOfRangeException(nameof(pType), $"ExplorationType '{pType}' not supported!");
}
