namespace Tarq.Client.ViewController.EntryController;

/// <summary>The analyses of soil samples, newest first, with a start line per kind of sample.</summary>
public class AnalysesHC : LabeledValueEntryController
{
    public MLLText? _DescriptionMLL;
    public IconLabelValueEC? _AnalyzeUnusualController;
    public IconLabelValueEC? _AnalyzeFascinatingController;
    public IconLabelValueEC? _AnalyzeSensationalController;
    public Button? _AnalyzeUnusualButton;
    public Button? _AnalyzeFascinatingButton;
    public Button? _AnalyzeSensationalButton;
    public IconButtonController? _AnalyzeUnusualButtonController;
    public IconButtonController? _AnalyzeFascinatingButtonController;
    public IconButtonController? _AnalyzeSensationalButtonController;

    public Analyses? Analyses => Data as Analyses;

    private Settlement Settlement => Analyses!.Settlement;

    public static AnalysesHC Create()
    {
        var entry =
            EntryKit.TopLine(new AnalysesHC(), ViewLib.GetIconPath(ActionType.Analyze), "Analyses.Entry.Label", null);
        entry._AnalyzeUnusualController = ActivityList.StartLine(out entry._AnalyzeUnusualButton,
            entry.ClickedAnalyzeUnusual, ViewLib.GetIconPath(ActionType.AnalyzeUnusual));
        entry._AnalyzeFascinatingController = ActivityList.StartLine(out entry._AnalyzeFascinatingButton,
            entry.ClickedAnalyzeFascinating, ViewLib.GetIconPath(ActionType.AnalyzeFascinating));
        entry._AnalyzeSensationalController = ActivityList.StartLine(out entry._AnalyzeSensationalButton,
            entry.ClickedAnalyzeSensational, ViewLib.GetIconPath(ActionType.AnalyzeSensational));
        return entry.Details(
            entry._DescriptionMLL = Paragraph("Analyses.Entry.Desc"),
            Separator(),
            entry._AnalyzeUnusualController,
            entry._AnalyzeFascinatingController,
            entry._AnalyzeSensationalController);
    }

    public override void InitMain()
    {
        (_AnalyzeUnusualButtonController, _AnalyzeFascinatingButtonController, _AnalyzeSensationalButtonController) =
            (EntryKit.ControllerOf(_AnalyzeUnusualButton), EntryKit.ControllerOf(_AnalyzeFascinatingButton),
                EntryKit.ControllerOf(_AnalyzeSensationalButton));
        base.InitMain();
    }

    public override string ToString() => ActivityList.Text(nameof(AnalysesHC), Analyses?.Count);

    public override void InitHierarchical()
    {
        ActivityList.Limit(this);
        base.InitHierarchical();
    }

    public override void UpdateHierarchical()
    {
        ActivityList.AddRecords(this, Analyses!, analysis => analysis.Number,
            EntryKit.Typed<AnalysisHC>(ViewLib.Registered.AnalysisHCTemplate));
        base.UpdateHierarchical();
    }

    public void SelectAnalysisEntry(Analysis pAnalysis) => ActivityList.Select(this, pAnalysis);

    public override void InitDetails()
    {
        _DescriptionMLL?.Localize();
        var techs = Settlement.ResearchedTechs;
        foreach (var (line, tech, label) in Kinds())
            ActivityList.InitStartLine(line, label, "Analysis.Completed.ValueTemplate", techs.HasResearched(tech));
        base.InitDetails();
    }

    public override void UpdateDetails()
    {
        UpdateLine(_AnalyzeUnusualController, _AnalyzeUnusualButtonController,
            MaterialType.Spl_Unusual, "AnalyzeUnusual");
        UpdateLine(_AnalyzeFascinatingController, _AnalyzeFascinatingButtonController,
            MaterialType.Spl_Fascinating, "AnalyzeFascinating");
        UpdateLine(_AnalyzeSensationalController, _AnalyzeSensationalButtonController,
            MaterialType.Spl_Sensational, "AnalyzeSensational");
        base.UpdateDetails();
    }

    public void ClickedAnalyzeUnusual() => Analyze(MaterialType.Spl_Unusual, _AnalyzeUnusualButtonController);

    public void ClickedAnalyzeFascinating() =>
        Analyze(MaterialType.Spl_Fascinating, _AnalyzeFascinatingButtonController);

    public void ClickedAnalyzeSensational() =>
        Analyze(MaterialType.Spl_Sensational, _AnalyzeSensationalButtonController);

    private (IconLabelValueEC? Line, string Tech, string Label)[] Kinds() =>
    [
        (_AnalyzeUnusualController, "AnalyzeUnusual", "Analyses.Unusual.Name"),
        (_AnalyzeFascinatingController, "AnalyzeFascinating", "Analyses.Fascinating.Name"),
        (_AnalyzeSensationalController, "AnalyzeSensational", "Analyses.Sensational.Name"),
    ];

    private void UpdateLine(IconLabelValueEC? pLine, IconButtonController? pButton, MaterialType pType, string pTech) =>
        ActivityList.UpdateStartLine(pLine, pButton, Settlement.ResearchedTechs.HasResearched(pTech),
            AnalyzeAction.CanStart(pType, 1, Settlement), Analyses!.GetAnalysisCount(pType, AnalysisPhase.Completed));

    private void Analyze(MaterialType pType, IconButtonController? pButton)
    {
        AnalyzePanelController.ShowDialog(pType, pButton?.HasShortage ?? false, Settlement);
    }
}
