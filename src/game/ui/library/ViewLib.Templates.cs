/*
 * Supplies the factories from which the client makes its action dialogs, other panels,
 * location-pane entries, details blocks, element lines and location markers. Property initializers
 * bind the factories while the library object is constructed, so the full set is in place before
 * OnAttached registers the library and calls FillEntryStatics. Nothing is built until a delegate
 * is invoked, and a replaced delegate affects later invocations only. Most properties are typed
 * with a shared type such as DialogBoxPanel, ExpandableEntry, BaseDC or BaseEC, so callers can
 * handle different views alike.
 */
namespace Tarq.Client;

// The templates that the client copies. Each is the factory of its controller.
public partial class ViewLib
{
    // Action dialogs
    public Func<DialogBoxPanel> ResearchPanelTemplate { get; set; } = ResearchPanelController.Create;
    /// <summary>
    /// The action templates promise no more than a DialogBoxPanel, so the compiler does not notice
    /// when two of them are swapped; keep each property with the controller of its own action.
    /// </summary>
    public Func<DialogBoxPanel> ConstructPanelTemplate { get; set; } = ConstructPanelController.Create;
    public Func<DialogBoxPanel> DismantlePanelTemplate { get; set; } = DismantlePanelController.Create;
    public Func<DialogBoxPanel> EnhancePanelTemplate { get; set; } = EnhancePanelController.Create;
    public Func<DialogBoxPanel> EnhancementSelectionPanelTemplate { get; set; } =
        EnhancementSelectionPanelController.Create;
    public Func<DialogBoxPanel> RepairPanelTemplate { get; set; } = RepairPanelController.Create;
    public Func<DialogBoxPanel> MaintainPanelTemplate { get; set; } = MaintainPanelController.Create;
    public Func<DialogBoxPanel> ExplorePanelTemplate { get; set; } = ExplorePanelController.Create;
    public Func<DialogBoxPanel> ReportPanelTemplate { get; set; } = ReportPanelController.Create;
    /// <summary>
    /// Bound to AnalyzePanelController: property and controller go by different words here, so a
    /// search for one does not find the other.
    /// </summary>
    public Func<DialogBoxPanel> AnalysisPanelTemplate { get; set; } = AnalyzePanelController.Create;
    public Func<DialogBoxPanel> CoursePanelTemplate { get; set; } = CoursePanelController.Create;
    public Func<DialogBoxPanel> SwitchOnPanelTemplate { get; set; } = SwitchOnPanelController.Create;
    public Func<DialogBoxPanel> SwitchOffPanelTemplate { get; set; } = SwitchOffPanelController.Create;

    // Other dialogs
    public Func<DialogBoxPanel> SliderPanelTemplate { get; set; } = SliderPanelController.Create;
    /// <summary>
    /// Typed with its controller instead of DialogBoxPanel, so a caller can use the controller's
    /// own members without a cast, and a replacement must return that type or one derived from it.
    /// The same holds for the register, change-password and restore templates below.
    /// </summary>
    public Func<OfferAdPanelController> OfferAdPanelTemplate { get; set; } = OfferAdPanelController.Create;
    public Func<DialogBoxPanel> ChooseOrganizationPanelTemplate { get; set; } =
        ChooseOrganizationPanelController.Create;
    public Func<DialogBoxPanel> ChooseLandingSitePanelTemplate { get; set; } = ChooseLandingSitePanelController.Create;
    public Func<RegisterPanelController> RegisterPanelTemplate { get; set; } = RegisterPanelController.Create;
    public Func<ChangePasswordController> ChangePasswordPanelTemplate { get; set; } = ChangePasswordController.Create;
    public Func<RestorePanel> RestorePanelTemplate { get; set; } = RestorePanel.Create;
    public Func<DialogBoxPanel> GridLayoutTemplate { get; set; } = GridLayoutController.Create;

    // Top entries of the location pane
    public Func<StatusHC> StatusHCTemplate { get; set; } = StatusHC.Create;
    public Func<ExpandableEntry> PopulationEntryTemplate { get; set; } = PopulationEntryController.Create;
    public Func<ExpandableEntry> BuildigsEntryTemplate { get; set; } = BuildingsEntryController.Create;
    public Func<ExpandableEntry> MaterialStacksHCTemplate { get; set; } = MaterialStacksHC.Create;
    public Func<ExpandableEntry> ResearchEntryTemplate { get; set; } = ResearchEntryController.Create;
    /// <summary>
    /// This and the next three templates return their concrete type, while the four before them
    /// promise only an ExpandableEntry. Widening the type here would take the members of
    /// ShipmentsHC out of the callers' direct reach.
    /// </summary>
    public Func<ShipmentsHC> ShipmentsHCTemplate { get; set; } = ShipmentsHC.Create;
    public Func<ExplorationsHC> ExplorationsHCTemplate { get; set; } = ExplorationsHC.Create;
    public Func<AnalysesHC> AnalysesHCTemplate { get; set; } = AnalysesHC.Create;
    public Func<CoursesHC> CoursesHCTemplate { get; set; } = CoursesHC.Create;

    // Entries below them
    public Func<ExpandableEntry> OrgHCTemplate { get; set; } = OrgHC.Create;
    public Func<ExpandableEntry> PhaseHCTemplate { get; set; } = PhaseHC.Create;
    public Func<ExpandableEntry> SettlementBoniHCTemplate { get; set; } = SettlementBoniHC.Create;
    /// <summary>
    /// Differs from the template above by a few letters and has the same delegate type, so
    /// SettlementBoniHC.Create and SettlementBonusHC.Create can be exchanged without a compile
    /// error. Check the name at each use.
    /// </summary>
    public Func<ExpandableEntry> SettlementBonusHCTemplate { get; set; } = SettlementBonusHC.Create;
    public Func<ExpandableEntry> LandHCTemplate { get; set; } = LandHC.Create;
    public Func<ExpandableEntry> SettlerGroupEntryTemplate { get; set; } = SettlerGroupEntryController.Create;
    public Func<ExpandableEntry> AssignmentEntryTemplate { get; set; } = AssignmentEntryController.Create;
    public Func<ExpandableEntry> MaterialCategoryHCTemplate { get; set; } = MaterialCategoryHC.Create;
    public Func<ExpandableEntry> MaterialStackHCTemplate { get; set; } = MaterialStackHC.Create;
    public Func<ExpandableEntry> ChangeOriginEntryTemplate { get; set; } = ChangeOriginEntryController.Create;
    /// <summary>
    /// One controller has two factories, Create for the template above and CreateSub for this one.
    /// Replacing one property leaves the other as it is, so a change meant for both kinds of entry
    /// has to set both.
    /// </summary>
    public Func<ExpandableEntry> ChangeOriginSubEntryTemplate { get; set; } = ChangeOriginEntryController.CreateSub;
    public Func<ExpandableEntry> ChangeSumEntryTemplate { get; set; } = ChangeSumEntryController.Create;
    /// <summary>
    /// The group entry is made by BuildingHC, so a change to BuildingHC.Create shows up through
    /// this property.
    /// </summary>
    public Func<ExpandableEntry> BuildingGroupEntryTemplate { get; set; } = BuildingHC.Create;
    public Func<ExpandableEntry> EnhancementEntryTemplate { get; set; } = EnhancementEntryController.Create;
    public Func<ExpandableEntry> EffectEntryTemplate { get; set; } = EffectEntryController.Create;
    public Func<ExpandableEntry> CapacityEntryTemplate { get; set; } = CapacityEntryController.Create;
    public Func<ExpandableEntry> CrewEntryTemplate { get; set; } = CrewEntryController.Create;
    public Func<ExpandableEntry> TechCategoryHCTemplate { get; set; } = TechCategoryHC.Create;
    public Func<ExpandableEntry> TechStateHCTemplate { get; set; } = TechStateHC.Create;
    public Func<ExpandableEntry> TechHEntryTemplate { get; set; } = TechHC.Create;
    public Func<ExpandableEntry> ShipmentHCTemplate { get; set; } = ShipmentHC.Create;
    public Func<ExpandableEntry> ExplorationHCTemplate { get; set; } = ExplorationHC.Create;
    public Func<ExpandableEntry> AnalysisHCTemplate { get; set; } = AnalysisHC.Create;
    public Func<ExpandableEntry> CourseHCTemplate { get; set; } = CourseHC.Create;

    // Details blocks
    public Func<PhaseGoalsDC> PhaseGoalsDCTemplate { get; set; } = PhaseGoalsDC.Create;
    /// <summary>
    /// From here on the blocks are typed as BaseDC, so callers can treat them alike but need a cast
    /// for the members of a concrete block. PhaseGoalsDC above is the one block handed out under
    /// its own type.
    /// </summary>
    public Func<BaseDC> SettlementBonusDCTemplate { get; set; } = SettlementBonusDC.Create;
    public Func<BaseDC> ExploreReqDCTemplate { get; set; } = ExploreReqDC.Create;
    public Func<BaseDC> AnalysisReqDCTemplate { get; set; } = AnalysisReqDC.Create;
    public Func<BaseDC> TechDescDCTemplate { get; set; } = TechDescDC.Create;
    public Func<BaseDC> TechDetailDescDCTemplate { get; set; } = TechDetailDescDC.Create;
    public Func<BaseDC> TechReqDCTemplate { get; set; } = TechReqDC.Create;
    public Func<BaseDC> BuildingDefDCTemplate { get; set; } = BuildingDefDC.Create;
    public Func<BaseDC> BuildingCheckerDCTemplate { get; set; } = BuildingCheckerDC.Create;
    public Func<BaseDC> ConstructReqDCTemplate { get; set; } = ConstructReqDC.Create;
    public Func<BaseDC> DismantleReqDCTemplate { get; set; } = DismantleReqDC.Create;
    public Func<BaseDC> EnhancementDefDCTemplate { get; set; } = EnhancementDefDC.Create;
    public Func<BaseDC> EnhancementReqDCTemplate { get; set; } = EnhancementReqDC.Create;
    public Func<BaseDC> RepairReqDCTemplate { get; set; } = RepairReqDC.Create;
    public Func<BaseDC> MaintainReqDCTemplate { get; set; } = MaintainReqDC.Create;

    // Element lines
    public Func<BaseEC> PhaseGoalECTemplate { get; set; } = PhaseGoalEC.Create;
    public Func<BaseEC> SettlementBonusECTemplate { get; set; } = SettlementBonusEC.Create;
    public Func<BaseEC> IconLabelValueECTemplate { get; set; } = IconLabelValueEC.Create;
    public Func<BaseEC> LabelECTemplate { get; set; } = LabelEC.Create;
    public Func<BaseEC> ChangeDefECTemplate { get; set; } = ChangeDefEC.Create;
    public Func<BaseEC> StorageCapacityDefECTemplate { get; set; } = StorageCapacityDefEC.Create;
    public Func<BaseEC> SettlerGroupECTemplate { get; set; } = SettlerGroupEC.Create;
    public Func<BaseEC> TechECTemplate { get; set; } = TechEC.Create;
    public Func<BaseEC> TechDefECTemplate { get; set; } = TechDefEC.Create;
    /// <summary>
    /// The big and the normal line both come from TechDefEC, by CreateBig here and Create above.
    /// The delegate types are equal, so only the choice of property decides which of the two a
    /// caller gets.
    /// </summary>
    public Func<BaseEC> TechDefBigECTemplate { get; set; } = TechDefEC.CreateBig;
    public Func<BaseEC> MaterialECTemplate { get; set; } = MaterialEC.Create;
    public Func<BaseEC> EnhancementECTemplate { get; set; } = EnhancementEC.Create;
    public Func<BaseEC> CapacityOriginECTemplate { get; set; } = CapacityOriginEC.Create;
    public Func<BaseEC> CapacitySumECTemplate { get; set; } = CapacitySumEC.Create;
    public Func<BaseEC> MilestoneECTemplate { get; set; } = MilestoneEC.Create;
    /// <summary>
    /// Shares IconLabelValueEC.Create with IconLabelValueECTemplate and with the small variant
    /// below, so the three give the same kind of line until one is replaced. Separate properties
    /// allow the organization bonuses to change alone, whereas an edit inside the factory reaches
    /// all three.
    /// </summary>
    public Func<BaseEC> OrganizationBonusECTemplate { get; set; } = IconLabelValueEC.Create;
    public Func<BaseEC> OrganizationBonusSmallECTemplate { get; set; } = IconLabelValueEC.Create;
    public Func<BaseEC> UnlockedActionECTemplate { get; set; } = UnlockedActionEC.Create;
    public Func<BaseEC> UnlockedTechECTemplate { get; set; } = UnlockedTechEC.Create;
    public Func<BaseEC> UnlockedBuildingECTemplate { get; set; } = UnlockedBuildingEC.Create;
    public Func<BaseEC> UnlockedEnhancementECTemplate { get; set; } = UnlockedEnhancementEC.Create;
    public Func<BaseEC> SpacerECTemplate { get; set; } = SpacerEC.Create;
    public Func<BaseEC> AgeGroupECTemplate { get; set; } = AgeGroupEC.Create;
    public Func<BaseEC> BuildingStateCheckECTemplate { get; set; } = BuildingStateCheckEC.Create;

    // Framework entries and element lines that are text alone
    public Func<IView> SeparatorEntryTemplate { get; set; } = Separator;

    /// <summary>
    /// FillEntryStatics copies this delegate and SeparatorEntryTemplate into EEStatics when the
    /// library registers. A replacement set after that does not reach EEStatics until
    /// FillEntryStatics runs again, so setting the property is not enough by itself.
    /// </summary>
    public Func<MoreHC> MoreHCTemplate { get; set; } = MoreHC.Create;

    /// <summary>
    /// A lambda stands in place of a Create method because the title is an MLLText without a
    /// controller; Parts.GroupHeading is called anew on each invocation.
    /// </summary>
    public Func<MLLText> OrganizationBonusTitleTemplate { get; set; } = () => Parts.GroupHeading();

    // World
    public Func<GlobeLocationVC> LocationMarkerTemplate { get; set; } = GlobeLocationVC.Create;
}
