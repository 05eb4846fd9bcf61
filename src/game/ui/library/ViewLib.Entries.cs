namespace Tarq.Client;

// The templates of the pane's entries and of the lines they and the dialogs show.
public partial class ViewLib
{
    public Func<StatusHC> StatusHCTemplate { get; set; } = StatusHC.Create;
    public Func<PopulationEntryController> PopulationEntryTemplate { get; set; } = PopulationEntryController.Create;
    public Func<BuildingsEntryController> BuildigsEntryTemplate { get; set; } = BuildingsEntryController.Create;
    public Func<MaterialStacksHC> MaterialStacksHCTemplate { get; set; } = MaterialStacksHC.Create;
    public Func<ResearchEntryController> ResearchEntryTemplate { get; set; } = ResearchEntryController.Create;
    public Func<ShipmentsHC> ShipmentsHCTemplate { get; set; } = ShipmentsHC.Create;
    public Func<ExplorationsHC> ExplorationsHCTemplate { get; set; } = ExplorationsHC.Create;
    public Func<AnalysesHC> AnalysesHCTemplate { get; set; } = AnalysesHC.Create;
    public Func<CoursesHC> CoursesHCTemplate { get; set; } = CoursesHC.Create;

    public Func<OrgHC> OrgHCTemplate { get; set; } = OrgHC.Create;
    public Func<PhaseHC> PhaseHCTemplate { get; set; } = PhaseHC.Create;
    public Func<SettlementBoniHC> SettlementBoniHCTemplate { get; set; } = SettlementBoniHC.Create;
    public Func<SettlementBonusHC> SettlementBonusHCTemplate { get; set; } = SettlementBonusHC.Create;
    public Func<LandHC> LandHCTemplate { get; set; } = LandHC.Create;
    public Func<SettlerGroupEntryController> SettlerGroupEntryTemplate { get; set; } = SettlerGroupEntryController.Create;
    public Func<AssignmentEntryController> AssignmentEntryTemplate { get; set; } = AssignmentEntryController.Create;
    public Func<MaterialCategoryHC> MaterialCategoryHCTemplate { get; set; } = MaterialCategoryHC.Create;
    public Func<MaterialStackHC> MaterialStackHCTemplate { get; set; } = MaterialStackHC.Create;
    public Func<ChangeOriginEntryController> ChangeOriginEntryTemplate { get; set; } = ChangeOriginEntryController.Create;
    public Func<ChangeOriginEntryController> ChangeOriginSubEntryTemplate { get; set; } = ChangeOriginEntryController.CreateSub;
    public Func<ChangeSumEntryController> ChangeSumEntryTemplate { get; set; } = ChangeSumEntryController.Create;
    public Func<BuildingHC> BuildingGroupEntryTemplate { get; set; } = BuildingHC.Create;
    public Func<EnhancementEntryController> EnhancementEntryTemplate { get; set; } = EnhancementEntryController.Create;
    public Func<EffectEntryController> EffectEntryTemplate { get; set; } = EffectEntryController.Create;
    public Func<CapacityEntryController> CapacityEntryTemplate { get; set; } = CapacityEntryController.Create;
    public Func<CrewEntryController> CrewEntryTemplate { get; set; } = CrewEntryController.Create;
    public Func<TechCategoryHC> TechCategoryHCTemplate { get; set; } = TechCategoryHC.Create;
    public Func<TechStateHC> TechStateHCTemplate { get; set; } = TechStateHC.Create;
    public Func<TechHC> TechHEntryTemplate { get; set; } = TechHC.Create;
    public Func<ShipmentHC> ShipmentHCTemplate { get; set; } = ShipmentHC.Create;
    public Func<ExplorationHC> ExplorationHCTemplate { get; set; } = ExplorationHC.Create;
    public Func<AnalysisHC> AnalysisHCTemplate { get; set; } = AnalysisHC.Create;
    public Func<CourseHC> CourseHCTemplate { get; set; } = CourseHC.Create;

    public Func<PhaseGoalEC> PhaseGoalECTemplate { get; set; } = PhaseGoalEC.Create;
    public Func<SettlementBonusEC> SettlementBonusECTemplate { get; set; } = SettlementBonusEC.Create;
    public Func<IconLabelValueEC> IconLabelValueECTemplate { get; set; } = IconLabelValueEC.Create;
    public Func<LabelEC> LabelECTemplate { get; set; } = LabelEC.Create;
    public Func<SpacerEC> SpacerECTemplate { get; set; } = SpacerEC.Create;
    public Func<ChangeDefEC> ChangeDefECTemplate { get; set; } = ChangeDefEC.Create;
    public Func<StorageCapacityDefEC> StorageCapacityDefECTemplate { get; set; } = StorageCapacityDefEC.Create;
    public Func<SettlerGroupEC> SettlerGroupECTemplate { get; set; } = SettlerGroupEC.Create;
    public Func<TechEC> TechECTemplate { get; set; } = TechEC.Create;
    public Func<TechDefEC> TechDefECTemplate { get; set; } = TechDefEC.Create;
    public Func<TechDefEC> TechDefBigECTemplate { get; set; } = TechDefEC.CreateBig;
    public Func<MaterialEC> MaterialECTemplate { get; set; } = MaterialEC.Create;
    public Func<EnhancementEC> EnhancementECTemplate { get; set; } = EnhancementEC.Create;
    public Func<CapacityOriginEC> CapacityOriginECTemplate { get; set; } = CapacityOriginEC.Create;
    public Func<CapacitySumEC> CapacitySumECTemplate { get; set; } = CapacitySumEC.Create;
    public Func<MilestoneEC> MilestoneECTemplate { get; set; } = MilestoneEC.Create;
    public Func<IconLabelValueEC> OrganizationBonusECTemplate { get; set; } = IconLabelValueEC.Create;
    public Func<IconLabelValueEC> OrganizationBonusSmallECTemplate { get; set; } = IconLabelValueEC.Create;
    public Func<UnlockedActionEC> UnlockedActionECTemplate { get; set; } = UnlockedActionEC.Create;
    public Func<UnlockedTechEC> UnlockedTechECTemplate { get; set; } = UnlockedTechEC.Create;
    public Func<UnlockedBuildingEC> UnlockedBuildingECTemplate { get; set; } = UnlockedBuildingEC.Create;
    public Func<UnlockedEnhancementEC> UnlockedEnhancementECTemplate { get; set; } = UnlockedEnhancementEC.Create;
    public Func<AgeGroupEC> AgeGroupECTemplate { get; set; } = AgeGroupEC.Create;
}
