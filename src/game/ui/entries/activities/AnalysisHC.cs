namespace Tarq.Client.ViewController.EntryController;

/// <summary>One analysis of soil samples: its progress, how many samples are done, and the boni it found.</summary>
public class AnalysisHC : PausableActivityHC
{
    public MLLText? _DescriptionMLL;
    public IconLabelValueEC? _SamplesEC;
    public Widget? _FindingsSeparator;
    public MLLText? _FindingsTitle;
    public Widget? _FindingsRoot;

    public Analysis? Analysis => Data as Analysis;

    public AnalysisPhase AnalysisPhaseDetails { get; private set; }

    public static AnalysisHC Create()
    {
        var entry = CreateLine(new AnalysisHC());
        return entry.Details(
            entry._DescriptionMLL = Paragraph(),
            entry._SamplesEC = EntryKit.Line(),
            entry._FindingsSeparator = Separator(),
            entry._FindingsTitle = GroupHeading("Analysis.Findings.Title"),
            entry._FindingsRoot = EntryKit.Root());
    }

    public override string ToString() => $"AnalysisHC: {Analysis}";

    public override bool CanBeLimited() => Analysis?.Phase == AnalysisPhase.Completed;

    public override void InitMain()
    {
        var analysis = Analysis!;
        ActivityEntry.SetUp(this, ViewLib.GetIconPath(TypeLib.GetActionType(analysis.SampleType)),
            "Analysis.Name.Template",
            analysis.Number, _ProgressBar);
        base.InitMain();
    }

    public override void UpdateMain()
    {
        var analysis = Analysis!;
        var done =
            analysis.SampleAmount > 0 ? (analysis.SampleAmount - analysis.SamplesLeft) / analysis.SampleAmount : 0;
        ShowPhase(analysis.Phase == AnalysisPhase.Running, analysis.Phase == AnalysisPhase.Aborted,
            analysis.Phase == AnalysisPhase.Completed,
            analysis.RemainingDays, analysis.GetTotalDays(), done,
            ("AnalysisPhase.Running.Name", "AnalysisPhase.Aborted.Name"),
            () => AnalyzeAction.CanResume(analysis));
        base.UpdateMain();
    }

    public override void InitDetails()
    {
        var analysis = Analysis!;
        if (_SamplesEC is { } samples)
        {
            samples.Label = "Analysis.CompletedSamples.Template";
            (samples.LabelParams, samples.LabelParamsAreKeys) =
                ([ViewLib.GetMLLKey(analysis.SampleType, MLLKeyType.Name)], true);
            samples.InitController();
        }

        analysis.FindingsHaveChanged = true;
        base.InitDetails();
    }

    public override void UpdateDetails()
    {
        var analysis = Analysis!;
        if (analysis.Phase != AnalysisPhaseDetails)
        {
            _DescriptionMLL?.Show(analysis.Phase == AnalysisPhase.Completed
                ? "Analysis.Completed.Desc" : "Analysis.Desc");
            AnalysisPhaseDetails = analysis.Phase;
        }

        // The samples done move on every day of a running analysis.
        UpdateSamples(analysis);

        if (analysis.FindingsHaveChanged)
        {
            EntryKit.Clear(this, _FindingsRoot);
            var hasFindings = analysis.FoundBoni.Count > 0;
            EntryKit.Show(hasFindings, _FindingsSeparator, _FindingsTitle, _FindingsRoot);
            if (hasFindings && _FindingsRoot is not null)
            {
                // A discovery made twice is two lines: each find is a bonus of its own, in the order found.
                foreach (var id in analysis.FoundBoni)
                {
                    CreateSubEC(new AnalysisSettlementBonus(id, false),
                        EntryKit.Typed<SettlementBonusEC>(ViewLib.Registered.SettlementBonusECTemplate),
                        _FindingsRoot);
                }
            }

            analysis.FindingsHaveChanged = false;
        }

        base.UpdateDetails();
    }

    public override void ClickedPause()
    {
        var analysis = Analysis!;
        EntryKit.ConfirmPause("Dialog.Analyze.Abort.Title", "Dialog.Analyze.Abort",
            () => analysis.GetSettlement().LastActions.GetAction(
            TypeLib.GetActionType(analysis.SampleType), new IdDef(IdCategory.Analysis, analysis.Number.ToString())));
    }

    public override void ClickedResume()
    {
        AnalyzePanelController.ShowResumeDialog(Analysis!, _ResumeButton?.HasShortage ?? false);
    }

    private void UpdateSamples(Analysis pAnalysis)
    {
        if (_SamplesEC is not { } samples)
            return;

        if (pAnalysis.Phase == AnalysisPhase.Completed)
            (samples.ValueFormatString, samples.Value, samples.ValueParams) =
                ("Unit.Food.Template", pAnalysis.SampleAmount, null);
        else
            (samples.ValueFormatString, samples.Value, samples.ValueParams) =
                ("Analysis.CompletedSamples.ValueTemplate",
                pAnalysis.SampleAmount - pAnalysis.SamplesLeft, [pAnalysis.SampleAmount]);
        samples.UpdateController();
    }
}
