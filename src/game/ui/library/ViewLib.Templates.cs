namespace Tarq.Client;

// The templates that the client copies. Each is the factory of its controller; one that no code has made yet is none,
// and whoever copies it gets along without it. The code that owns a template lists it in the hook of its group.
public partial class ViewLib
{
    // Action dialogs
    public Func<DialogBoxPanel>? ResearchPanelTemplate { get; set; }
    public Func<DialogBoxPanel>? ConstructPanelTemplate { get; set; }
    public Func<DialogBoxPanel>? DismantlePanelTemplate { get; set; }
    public Func<DialogBoxPanel>? EnhancePanelTemplate { get; set; }
    public Func<DialogBoxPanel>? EnhancementSelectionPanelTemplate { get; set; }
    public Func<DialogBoxPanel>? RepairPanelTemplate { get; set; }
    public Func<DialogBoxPanel>? MaintainPanelTemplate { get; set; }
    public Func<DialogBoxPanel>? ExplorePanelTemplate { get; set; }
    public Func<DialogBoxPanel>? ReportPanelTemplate { get; set; }
    public Func<DialogBoxPanel>? AnalysisPanelTemplate { get; set; }
    public Func<DialogBoxPanel>? CoursePanelTemplate { get; set; }
    public Func<DialogBoxPanel>? SwitchOnPanelTemplate { get; set; }
    public Func<DialogBoxPanel>? SwitchOffPanelTemplate { get; set; }

    // Other dialogs
    public Func<DialogBoxPanel>? SliderPanelTemplate { get; set; }
    public Func<DialogBoxPanel>? OfferAdPanelTemplate { get; set; }
    public Func<DialogBoxPanel>? ChooseOrganizationPanelTemplate { get; set; } = ChooseOrganizationPanelController.Create;
    public Func<DialogBoxPanel>? ChooseLandingSitePanelTemplate { get; set; } = ChooseLandingSitePanelController.Create;
    public Func<RegisterPanelController> RegisterPanelTemplate { get; set; } = RegisterPanelController.Create;
    public Func<ChangePasswordController> ChangePasswordPanelTemplate { get; set; } = ChangePasswordController.Create;
    public Func<RestorePanel> RestorePanelTemplate { get; set; } = RestorePanel.Create;
    public Func<DialogBoxPanel>? GridLayoutTemplate { get; set; } = GridLayoutController.Create;

    // Top entries of the location pane
    public Func<ExpandableEntry>? StatusHCTemplate { get; set; }
    public Func<ExpandableEntry>? PopulationEntryTemplate { get; set; }
    public Func<ExpandableEntry>? BuildigsEntryTemplate { get; set; }
    public Func<ExpandableEntry>? MaterialStacksHCTemplate { get; set; }
    public Func<ExpandableEntry>? ResearchEntryTemplate { get; set; }
    public Func<ExpandableEntry>? ShipmentsHCTemplate { get; set; }
    public Func<ExpandableEntry>? ExplorationsHCTemplate { get; set; }
    public Func<ExpandableEntry>? AnalysesHCTemplate { get; set; }
    public Func<ExpandableEntry>? CoursesHCTemplate { get; set; }

    // Entries below them
    public Func<ExpandableEntry>? OrgHCTemplate { get; set; }
    public Func<ExpandableEntry>? PhaseHCTemplate { get; set; }
    public Func<ExpandableEntry>? SettlementBoniHCTemplate { get; set; }
    public Func<ExpandableEntry>? SettlementBonusHCTemplate { get; set; }
    public Func<ExpandableEntry>? LandHCTemplate { get; set; }
    public Func<ExpandableEntry>? SettlerGroupEntryTemplate { get; set; }
    public Func<ExpandableEntry>? AssignmentEntryTemplate { get; set; }
    public Func<ExpandableEntry>? MaterialCategoryHCTemplate { get; set; }
    public Func<ExpandableEntry>? MaterialStackHCTemplate { get; set; }
    public Func<ExpandableEntry>? ChangeOriginEntryTemplate { get; set; }
    public Func<ExpandableEntry>? ChangeOriginSubEntryTemplate { get; set; }
    public Func<ExpandableEntry>? ChangeSumEntryTemplate { get; set; }
    public Func<ExpandableEntry>? BuildingGroupEntryTemplate { get; set; }
    public Func<ExpandableEntry>? EnhancementEntryTemplate { get; set; }
    public Func<ExpandableEntry>? EffectEntryTemplate { get; set; }
    public Func<ExpandableEntry>? CapacityEntryTemplate { get; set; }
    public Func<ExpandableEntry>? CrewEntryTemplate { get; set; }
    public Func<ExpandableEntry>? TechCategoryHCTemplate { get; set; }
    public Func<ExpandableEntry>? TechStateHCTemplate { get; set; }
    public Func<ExpandableEntry>? TechHEntryTemplate { get; set; }
    public Func<ExpandableEntry>? ShipmentHCTemplate { get; set; }
    public Func<ExpandableEntry>? ExplorationHCTemplate { get; set; }
    public Func<ExpandableEntry>? AnalysisHCTemplate { get; set; }
    public Func<ExpandableEntry>? CourseHCTemplate { get; set; }

    // Details blocks
    public Func<BaseDC>? PhaseGoalsDCTemplate { get; set; }
    public Func<BaseDC>? SettlementBonusDCTemplate { get; set; }
    public Func<BaseDC>? ExploreReqDCTemplate { get; set; }
    public Func<BaseDC>? AnalysisReqDCTemplate { get; set; }
    public Func<BaseDC>? TechDescDCTemplate { get; set; }
    public Func<BaseDC>? TechDetailDescDCTemplate { get; set; }
    public Func<BaseDC>? TechReqDCTemplate { get; set; }
    public Func<BaseDC>? BuildingDefDCTemplate { get; set; }
    public Func<BaseDC>? BuildingCheckerDCTemplate { get; set; }
    public Func<BaseDC>? ConstructReqDCTemplate { get; set; }
    public Func<BaseDC>? DismantleReqDCTemplate { get; set; }
    public Func<BaseDC>? EnhancementDefDCTemplate { get; set; }
    public Func<BaseDC>? EnhancementReqDCTemplate { get; set; }
    public Func<BaseDC>? RepairReqDCTemplate { get; set; }
    public Func<BaseDC>? MaintainReqDCTemplate { get; set; }

    // Element lines
    public Func<BaseEC>? PhaseGoalECTemplate { get; set; }
    public Func<BaseEC>? SettlementBonusECTemplate { get; set; }
    public Func<BaseEC>? IconLabelValueECTemplate { get; set; } = IconLabelValueEC.Create;
    public Func<BaseEC>? LabelECTemplate { get; set; } = LabelEC.Create;
    public Func<BaseEC>? ChangeDefECTemplate { get; set; }
    public Func<BaseEC>? StorageCapacityDefECTemplate { get; set; }
    public Func<BaseEC>? SettlerGroupECTemplate { get; set; }
    public Func<BaseEC>? TechECTemplate { get; set; }
    public Func<BaseEC>? TechDefECTemplate { get; set; }
    public Func<BaseEC>? TechDefBigECTemplate { get; set; }
    public Func<BaseEC>? MaterialECTemplate { get; set; }
    public Func<BaseEC>? EnhancementECTemplate { get; set; }
    public Func<BaseEC>? CapacityOriginECTemplate { get; set; }
    public Func<BaseEC>? CapacitySumECTemplate { get; set; }
    public Func<BaseEC>? MilestoneECTemplate { get; set; }
    public Func<BaseEC>? OrganizationBonusECTemplate { get; set; } = IconLabelValueEC.Create;
    public Func<BaseEC>? OrganizationBonusSmallECTemplate { get; set; } = IconLabelValueEC.Create;
    public Func<BaseEC>? UnlockedActionECTemplate { get; set; }
    public Func<BaseEC>? UnlockedTechECTemplate { get; set; }
    public Func<BaseEC>? UnlockedBuildingECTemplate { get; set; }
    public Func<BaseEC>? UnlockedEnhancementECTemplate { get; set; }
    public Func<BaseEC>? SpacerECTemplate { get; set; } = SpacerEC.Create;
    public Func<BaseEC>? AgeGroupECTemplate { get; set; }

    // Framework entries and element lines that are text alone
    public Func<IView> SeparatorEntryTemplate { get; set; } = Separator;

    public Func<MoreHC> MoreHCTemplate { get; set; } = MoreHC.Create;

    public Func<MLLText>? OrganizationBonusTitleTemplate { get; set; } = () => Parts.GroupHeading();

    // World
    public MarkerTemplate LocationMarkerTemplate { get; set; } = GlobeLocationVC.Create;

    /// <summary>Lets the dialogs list their templates.</summary>
    partial void ListDialogTemplates();

    /// <summary>Lets the entries of the pane list their templates.</summary>
    partial void ListEntryTemplates();
}
