using Tarq.Client.ViewController.DetailsController;
using Tarq.Client.ViewController.DialogBoxController;

namespace Tarq.Client;

// The templates of the action dialogs and their blocks.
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
    }
}
