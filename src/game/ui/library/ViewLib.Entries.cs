/*
 * Binds each template member to the factory method of the controller class that supplies it. The
 * right-hand sides name the methods without calling them, so running this builds no controller; a
 * factory runs only when its template is invoked. No assignment reads what another has set, so
 * their order is free. A template has to be assigned here before it is first used.
 */
namespace Tarq.Client;

// The templates of the pane's entries and of the lines that they and the dialogs show.
public partial class ViewLib
{
    /// <summary>
    /// As a partial void method without an access modifier this is private, and the compiler
    /// silently drops calls to it if the body is removed, leaving these templates unset without a
    /// build error. A factory whose signature does not fit its template's type does stop the build.
    /// </summary>
    partial void ListEntryTemplates()
    {
        StatusHCTemplate = StatusHC.Create;
        PopulationEntryTemplate = PopulationEntryController.Create;
        BuildigsEntryTemplate = BuildingsEntryController.Create;
        MaterialStacksHCTemplate = MaterialStacksHC.Create;
        ResearchEntryTemplate = ResearchEntryController.Create;
        ShipmentsHCTemplate = ShipmentsHC.Create;
        ExplorationsHCTemplate = ExplorationsHC.Create;
        AnalysesHCTemplate = AnalysesHC.Create;
        CoursesHCTemplate = CoursesHC.Create;
        OrgHCTemplate = OrgHC.Create;
        PhaseHCTemplate = PhaseHC.Create;
        SettlementBoniHCTemplate = SettlementBoniHC.Create;
        SettlementBonusHCTemplate = SettlementBonusHC.Create;
        LandHCTemplate = LandHC.Create;
        SettlerGroupEntryTemplate = SettlerGroupEntryController.Create;
        AssignmentEntryTemplate = AssignmentEntryController.Create;
        MaterialCategoryHCTemplate = MaterialCategoryHC.Create;
        MaterialStackHCTemplate = MaterialStackHC.Create;
        ChangeOriginEntryTemplate = ChangeOriginEntryController.Create;
        // The same class serves this template and the one above; only the factory differs, so a
        // change to the class reaches both.
        ChangeOriginSubEntryTemplate = ChangeOriginEntryController.CreateSub;
        ChangeSumEntryTemplate = ChangeSumEntryController.Create;
        // Template and controller names differ here, so a search for one misses the other.
        BuildingGroupEntryTemplate = BuildingHC.Create;
        EnhancementEntryTemplate = EnhancementEntryController.Create;
        EffectEntryTemplate = EffectEntryController.Create;
        CapacityEntryTemplate = CapacityEntryController.Create;
        CrewEntryTemplate = CrewEntryController.Create;
        TechCategoryHCTemplate = TechCategoryHC.Create;
        TechStateHCTemplate = TechStateHC.Create;
        TechHEntryTemplate = TechHC.Create;
        ShipmentHCTemplate = ShipmentHC.Create;
        ExplorationHCTemplate = ExplorationHC.Create;
        AnalysisHCTemplate = AnalysisHC.Create;
        CourseHCTemplate = CourseHC.Create;
        PhaseGoalECTemplate = PhaseGoalEC.Create;
        SettlementBonusECTemplate = SettlementBonusEC.Create;
        ChangeDefECTemplate = ChangeDefEC.Create;
        StorageCapacityDefECTemplate = StorageCapacityDefEC.Create;
        SettlerGroupECTemplate = SettlerGroupEC.Create;
        TechECTemplate = TechEC.Create;
        TechDefECTemplate = TechDefEC.Create;
        // A second factory of TechDefEC, which also serves TechDefECTemplate through Create.
        TechDefBigECTemplate = TechDefEC.CreateBig;
        MaterialECTemplate = MaterialEC.Create;
        EnhancementECTemplate = EnhancementEC.Create;
        CapacityOriginECTemplate = CapacityOriginEC.Create;
        CapacitySumECTemplate = CapacitySumEC.Create;
        MilestoneECTemplate = MilestoneEC.Create;
        UnlockedActionECTemplate = UnlockedActionEC.Create;
        UnlockedTechECTemplate = UnlockedTechEC.Create;
        UnlockedBuildingECTemplate = UnlockedBuildingEC.Create;
        UnlockedEnhancementECTemplate = UnlockedEnhancementEC.Create;
        AgeGroupECTemplate = AgeGroupEC.Create;
    }
}
