/*
 * Fills a dialog body with two detail blocks and a question, then hands it to ActionDialog with
 * the callbacks for accept and cancel. ShowDialog is the entry: it instantiates the registered
 * template, sets the flags, calls InitPanel and shows the result. Create lays out the slots that
 * InitPanel fills, so it has to come first. Accepting starts or resumes the research, while
 * cancelling records a milestone and refreshes the hint marker.
 */
namespace Tarq.Client.ViewController.DialogBoxController;

/// <summary>
/// Asks whether to start or to resume the research of a tech, with what it unlocks and what it needs.
/// </summary>
public sealed class ResearchPanelController : DialogBoxPanel
{
    private const string DISABLED_RESEARCH_SEEN = "FstDisRes";

    public Tech? Tech { get; set; }

    public bool HasShortage { get; set; }

    public bool IsResume { get; set; }

    public Stack _TechDescRoot = null!;

    public Stack _TechReqRoot = null!;

    public MLLText _QuestionMLL = null!;

    public static ResearchPanelController Create()
    {
        var panel = new ResearchPanelController();
        return panel.Hosting(DialogParts.Body(
            panel._TechDescRoot = DialogParts.BlocksRoot("Description"),
            Separator(),
            panel._TechReqRoot = DialogParts.BlocksRoot(),
            Separator(),
            panel._QuestionMLL = DialogParts.Question()));
    }

    public static void ShowDialog(Tech pTech, bool pIsResume, bool pHasShortage)
    {
        var panel = ActionDialog.Instantiate<ResearchPanelController>(ViewLib.Registered.ResearchPanelTemplate,
            "ResearchPanelTemplate");
        (panel.HasShortage, panel.IsResume) = (pHasShortage, pIsResume);
        // IsResume has to be set by now, because InitPanel takes the shortage as an argument but
        // reads IsResume from the panel to choose the question's key.
        panel.InitPanel(pTech, pHasShortage);
        var title = MLLText.GetCompositeMLL("Dialog.Research.Title", [NameKey(pTech)]);
        ActionDialog.Show(ViewLib.GetIconPath(pTech.Def), title, panel, pHasShortage, () =>
        {
            // The choice rests on the captured arguments, so changing the panel's properties after
            // opening does not alter what accepting does.
            if (pIsResume)
                ResearchAction.Resume(pTech);
            else
                ResearchAction.Start(pTech);
        }, pCancel: () => NoteDisabledResearchSeen(pTech.GetSettlement()));
    }

    public void InitPanel(Tech pTech, bool pHasShortage)
    {
        (Tech, HasShortage) = (pTech, pHasShortage);
        ActionDialog.AddBlock(ActionDialog.Instantiate<TechDescDC>(ViewLib.Registered.TechDescDCTemplate,
            "TechDescDCTemplate"),
            _TechDescRoot, block => block.Data = pTech);
        ActionDialog.AddBlock(ActionDialog.Instantiate<TechReqDC>(ViewLib.Registered.TechReqDCTemplate,
            "TechReqDCTemplate"),
            _TechReqRoot, block => block.Data = pTech);
        ActionDialog.AskQuestion(this, _QuestionMLL,
            MLLText.GetCompositeMLL(ActionDialog.GetQuestionKey("Dialog.Research.{0}Message", pHasShortage,
                IsResume), [NameKey(pTech)]),
            pHasShortage);
    }

    /// <summary>
    /// There is nothing to type here; a shortage reaches ActionDialog as an argument of its own,
    /// not through this check.
    /// </summary>
    public override bool IsInputValid() => true;

    private static string NameKey(Tech pTech) =>
        ViewLib.GetTechMLLKey(pTech.TechName, pTech.Def.Unlocks, MLLKeyType.Name);

    /// <summary>Closing the dialog of a tech that cannot be researched yet may unlock a hint about why.</summary>
    private static void NoteDisabledResearchSeen(Settlement pSettlement)
    {
        // The milestone goes in before HasNewHint looks at the settlement, so the marker already
        // reflects it. Without a client or a location pane the hint is not even looked up.
        pSettlement.Milestones.AddMilestone(DISABLED_RESEARCH_SEEN);
        Client.Instance?.LocationPane?.SetNewHintMarker(Hints.HasNewHint(pSettlement));
    }
}
