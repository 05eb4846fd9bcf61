using Tarq.Client.ViewController.DetailsController;
using Tarq.Client.ViewController.DialogBoxController;

namespace Tarq.Client;

// The templates of the action dialogs and their blocks, and the dialogs that the pane's entries open.
public partial class ViewLib
{
    public Func<BaseEC>? BuildingStateCheckECTemplate { get; set; } = BuildingStateCheckEC.Create;

    /// <summary>In the last phase no sponsor's rules bind the colony any more, so compliance is not shown.</summary>
    public static bool IsCompliancyHidden() => Client.Instance?.Settlement?.SettlementPhase == SettlementPhase.Final;

    partial void ListDialogTemplates()
    {
        ConstructPanelTemplate = ConstructPanelController.Create;
        RepairPanelTemplate = RepairPanelController.Create;
        MaintainPanelTemplate = MaintainPanelController.Create;
        EnhancePanelTemplate = EnhancePanelController.Create;
        EnhancementSelectionPanelTemplate = EnhancementSelectionPanelController.Create;
        DismantlePanelTemplate = DismantlePanelController.Create;
        SwitchOffPanelTemplate = SwitchOffPanelController.Create;
        SwitchOnPanelTemplate = SwitchOnPanelController.Create;
        SliderPanelTemplate = SliderPanelController.Create;
        OfferAdPanelTemplate = OfferAdPanelController.Create;
        ResearchPanelTemplate = ResearchPanelController.Create;
        ExplorePanelTemplate = ExplorePanelController.Create;
        AnalysisPanelTemplate = AnalyzePanelController.Create;
        CoursePanelTemplate = CoursePanelController.Create;
        ReportPanelTemplate = ReportPanelController.Create;

        ConstructReqDCTemplate = ConstructReqDC.Create;
        BuildingCheckerDCTemplate = BuildingCheckerDC.Create;
        RepairReqDCTemplate = RepairReqDC.Create;
        MaintainReqDCTemplate = MaintainReqDC.Create;
        EnhancementReqDCTemplate = EnhancementReqDC.Create;
        DismantleReqDCTemplate = DismantleReqDC.Create;
        BuildingDefDCTemplate = BuildingDefDC.Create;
        EnhancementDefDCTemplate = EnhancementDefDC.Create;
        TechDescDCTemplate = TechDescDC.Create;
        TechReqDCTemplate = TechReqDC.Create;
        TechDetailDescDCTemplate = TechDetailDescDC.Create;
        ExploreReqDCTemplate = ExploreReqDC.Create;
        AnalysisReqDCTemplate = AnalysisReqDC.Create;
        PhaseGoalsDCTemplate = PhaseGoalsDC.Create;
        SettlementBonusDCTemplate = SettlementBonusDC.Create;

        OpenDialogsFromEntries();
    }

    private static void OpenDialogsFromEntries()
    {
        EntryDialogs.Construct = ConstructPanelController.ShowDialog;
        EntryDialogs.Repair = RepairPanelController.ShowDialog;
        EntryDialogs.Maintain = MaintainPanelController.ShowDialog;
        EntryDialogs.Dismantle = DismantlePanelController.ShowDialog;
        EntryDialogs.Enhance = EnhancePanelController.ShowDialog;
        EntryDialogs.SelectEnhancement = EnhancementSelectionPanelController.ShowDialog;
        EntryDialogs.SwitchOff = SwitchOffPanelController.ShowDialog;
        EntryDialogs.SwitchOn = SwitchOnPanelController.ShowDialog;
        EntryDialogs.Amount = SliderPanelController.ShowDialog;
        EntryDialogs.Research = ResearchPanelController.ShowDialog;
        EntryDialogs.Explore = ExplorePanelController.ShowDialog;
        EntryDialogs.Analyze = AnalyzePanelController.ShowDialog;
        EntryDialogs.ResumeAnalysis = AnalyzePanelController.ShowResumeDialog;
        EntryDialogs.Course = CoursePanelController.ShowDialog;
        EntryDialogs.ResumeCourse = CoursePanelController.ShowResumeDialog;
        EntryDialogs.Report = ReportPanelController.ShowDialog;
        EntryDialogs.TechDescDCTemplate = TechDescDC.Create;
        EntryDialogs.TechReqDCTemplate = TechReqDC.Create;
        EntryDialogs.TechDetailDescDCTemplate = TechDetailDescDC.Create;
        EntryDialogs.PhaseGoalsDCTemplate = PhaseGoalsDC.Create;
        EntryDialogs.SettlementBonusDCTemplate = SettlementBonusDC.Create;
    }
}
