/*
 * Leads the player from a sample type to a started or resumed analysis. ShowDialog opens a slider
 * for the amount, whose Continue button opens the requirements panel; with a shortage it goes
 * straight to that panel, and ShowResumeDialog does so with the paused analysis's own amount.
 * InitPanel fills the panel with an AnalysisReqDC block and a question, and the confirm callback
 * calls AnalyzeAction. HasShortage and IsResume must be set before InitPanel, which reads both.
 */
namespace Tarq.Client.ViewController.DialogBoxController;

/// <summary>
/// Analyses soil samples: first the number of samples is chosen, then the requirements are confirmed. A paused
/// analysis is resumed from its own entry. The sample type and amount live in the requirement block.
/// </summary>
public sealed class AnalyzePanelController : DialogBoxPanel
{
    public bool HasShortage { get; set; }

    public bool IsResume { get; set; }

    public Stack _AnalysisReqRoot = null!;

    public MLLText _QuestionMLL = null!;

    public static AnalyzePanelController Create()
    {
        var panel = new AnalyzePanelController();
        return panel.Hosting(DialogParts.Body(
            Paragraph("Dialog.Analyze.Desc").Named("Description"),
            panel._AnalysisReqRoot = DialogParts.BlocksRoot(),
            Separator(),
            panel._QuestionMLL = DialogParts.Question()));
    }

    /// <summary>
    /// With a shortage the amount is not asked: the requirements of one sample show why it cannot start.
    /// </summary>
    public static void ShowDialog(MaterialType pSampleType, bool pHasShortage, Settlement pSettlement)
    {
        if (pHasShortage)
        {
            ShowRequirementsDialog(pSampleType, 1, true, pSettlement);
            return;
        }

        var amount = ActionDialog.Instantiate<SliderPanelController>(ViewLib.Registered.SliderPanelTemplate,
            "SliderPanelTemplate");
        // A type without a stack counts as 0. The maximum below is rounded down so that only whole
        // samples in stock can be chosen: 7.8 in stock gives 7.
        var stock = pSettlement.MaterialStacks.GetStack(pSampleType)?.Amount ?? 0;
        (amount.MinValue, amount.Value, amount.MaxValue) = (0, 0, (int)MathF.Floor(stock));
        amount.StorageType = TypeLib.GetStorageType(pSampleType);
        var message = amount._MessageMLLText;
        (message.Key, message.Params, message.ParamsAreKeys) =
            ("Dialog.Analyze.Message", [ViewLib.GetMLLKey(pSampleType, MLLKeyType.Name)], true);
        amount.Init();
        // The callback reads amount.Value when Continue is pressed, so it gets the player's choice
        // and not the 0 set above.
        DialogBox.ShowCustom(Title(pSampleType), amount, "Gui.Misc.Continue",
            () => ShowRequirementsDialog(pSampleType, amount.Value, false, pSettlement), "Gui.Misc.Cancel", null,
            DialogBoxWidthMode.Normal, DialogBoxHeightMode.FlexCenter);
    }

    public static void ShowResumeDialog(Analysis pAnalysis, bool pHasShortage)
    {
        var panel = New();
        (panel.HasShortage, panel.IsResume) = (pHasShortage, true);
        // Type, amount and settlement all come from the paused analysis, so the player is not
        // asked for them again.
        panel.InitPanel(pAnalysis.SampleType, pAnalysis.SampleAmount, pAnalysis.Analyses.Settlement);
        ActionDialog.Show(ViewLib.GetIconPath(TypeLib.GetActionType(pAnalysis.SampleType)),
            Title(pAnalysis.SampleType), panel,
            pHasShortage, () => AnalyzeAction.ResumeAction(pAnalysis), DialogBoxWidthMode.Normal);
    }

    public void InitPanel(MaterialType pSampleType, float pSampleAmount, Settlement pSettlement)
    {
        ActionDialog.AddBlock(ActionDialog.Instantiate<AnalysisReqDC>(ViewLib.Registered.AnalysisReqDCTemplate,
            "AnalysisReqDCTemplate"),
            _AnalysisReqRoot, block =>
            {
                (block.SampleType, block.SampleAmount, block.Settlement) = (pSampleType, pSampleAmount, pSettlement);
                // Set from IsResume here because the block's InitController decides by it whether
                // to list samples; a new analysis lists them, a resumed one does not.
                block.IsHidingMaterials = IsResume;
            });
        ActionDialog.AskQuestion(this, _QuestionMLL, ActionDialog.GetQuestionKey("Dialog.Analyze.{0}", HasShortage,
            IsResume), HasShortage);
    }

    /// <summary>
    /// The amount is already fixed when this panel opens, so there is no input left to check.
    /// </summary>
    public override bool IsInputValid() => true;

    private static void ShowRequirementsDialog(MaterialType pSampleType, float pSampleAmount,
        bool pHasShortage, Settlement pSettlement)
    {
        var panel = New();
        (panel.IsResume, panel.HasShortage) = (false, pHasShortage);
        panel.InitPanel(pSampleType, pSampleAmount, pSettlement);
        ActionDialog.Show(null, Title(pSampleType), panel, pHasShortage,
            () => AnalyzeAction.StartAction(pSampleType, pSampleAmount, pSettlement));
    }

    private static AnalyzePanelController New() =>
        ActionDialog.Instantiate<AnalyzePanelController>(ViewLib.Registered.AnalysisPanelTemplate,
            "AnalysisPanelTemplate");

    private static string Title(MaterialType pSampleType) =>
        MLLText.GetCompositeMLL("Dialog.Analyze.Title", [ViewLib.GetMLLKey(pSampleType, MLLKeyType.Name)]);
}
