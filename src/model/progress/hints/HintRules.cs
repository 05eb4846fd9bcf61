/*
 * Chooses the tutorial hint that fits the colony's present state. Choose picks the cascade for the
 * current phase; a group of rules returns null when none of its rules holds, and ?? then asks the
 * next group, so the order of groups and rules is their priority. Nothing is remembered here:
 * every call reads the settlement anew, and many hints vanish once a milestone marks that the
 * player has followed them. Each cascade ends in a group or hint that is never null.
 */
using static Tarq.Shared.Hints;
using static Tarq.Shared.Milestone;

namespace Tarq.Shared;

/// <summary>The tutorial as a cascade of rules for each phase. The first rule that holds names the hint.</summary>
internal sealed class HintRules(Settlement pSettlement)
{
    /// <summary>
    /// Without results, one or two techs under research ask for more; exactly three lead to the
    /// hints for the waiting time.
    /// </summary>
    private const int OPENING_RESEARCHES = 3;
    /// <summary>
    /// Compared with the lower of health and happiness: 1 and 0.98 count as cramped, since 0.98 is
    /// below 0.99.
    /// </summary>
    private const float CONTENT_POPULATION = 0.99f;
    private const float NOTICEABLE_CRIME = 0.01f;
    /// <summary>
    /// The stock must exceed this, so exactly 200 raises no hint yet.
    /// </summary>
    private const float NOTICEABLE_WASTEWATER = 200;

    private static readonly string[] sFirstResourceTechs = ["WaterExtractor", "Logistics", "MultiLayerFarming"];
    /// <summary>
    /// Alternatives: starting research on any one of them, and later having any one of them built,
    /// satisfies the rules in Supplies.
    /// </summary>
    private static readonly string[] sStores = ["Tanks", "PowerBanks", "ColdStorage", "Storehouse"];
    private static readonly string[] sCourses = ["CourseTechnician", "CourseScientist", "CourseManager"];

    private Buildings Buildings => pSettlement.Buildings;
    private Population Population => pSettlement.Population;
    private Techs Techs => pSettlement.ResearchedTechs;

    private bool HasGridToSee => !Reached(FIRST_3D_GRID) && pSettlement.SupportsGridView();
    private bool IsCramped => Math.Min(Population.Health, Population.Happiness) < CONTENT_POPULATION;
    /// <summary>
    /// Wear of any kind brings up the research of "Maintain", even when a building is already
    /// broken and nothing is due for maintenance.
    /// </summary>
    private bool ShowsWear => Buildings.IsMaintenanceDue() || Buildings.HasBreakable() || Buildings.HasBroken();
    private bool HasWastewater => Stock(MaterialType.Res_Wastewater) > NOTICEABLE_WASTEWATER;

    /// <summary>
    /// The grid hint stands before the phases and so overrides whatever they would say, once the 3D
    /// view has been explored. The last arm takes the phases not named above it, such as Final, and
    /// is the one place where the academy's hints are asked for.
    /// </summary>
    public Hint Choose() => pSettlement.SettlementPhase switch
    {
        _ when Reached(FIRST_3D_EXPLORE) && HasGridToSee => Hint.First3DGrid,
        SettlementPhase.Landing => Landing(),
        SettlementPhase.Resource =>
            Settling() ?? Upkeep() ?? Supplies() ?? Features() ?? Dashboard() ?? Agency(),
        SettlementPhase.Expansion =>
            ExpansionGoals() ?? Retirement() ?? Dashboard() ?? Crime() ?? Exploring() ?? Analyses()
            ?? Hint.ExpansionPhaseDefault,
        SettlementPhase.Industry or SettlementPhase.Autonomy => LateGame(),
        _ => Academy() ?? LateGame(),
    };

    /// <summary>
    /// As long as nothing is researched, the number of techs under research decides; after the
    /// first result, the number of buildings does. One building still counts as not having begun,
    /// so the hint StartFirstConstruction lasts until there are two.
    /// </summary>
    private Hint Landing()
    {
        var underResearch = Techs.GetTechCount(TechState.UnderResearch, TechCategory.Undefined);
        var hasResults = Techs.GetTechCount(TechState.Researched, TechCategory.Undefined) > 0;
        return Techs.Count == 0 ? Hint.StartFirstRnD
            : !hasResults && underResearch < OPENING_RESEARCHES ? Hint.StartMoreRnD
            : !hasResults && underResearch == OPENING_RESEARCHES ? WhileWaitingForResearch()
            : hasResults && Buildings.GetTotalBuildingCount() <= 1 ? Hint.StartFirstConstruction
            : Hint.StartMoreConstructions;
    }

    /// <summary>
    /// Fills the wait with one suggestion after another. After FIRST_3D_EXPLORE, Choose may put the
    /// grid hint in between before the settings get their turn.
    /// </summary>
    private Hint WhileWaitingForResearch() =>
        !Reached(FIRST_DISABLED_RESEARCH) ? Hint.TooMuchWork
        : !Reached(FIRST_3D_EXPLORE) ? Hint.ExploreTarq
        : !Reached(FIRST_SETTINGS) ? Hint.ExploreSettings
        : !Reached(FIRST_GOALS) ? Hint.YourGoals
        : Hint.WaitForFirstRnD;

    /// <summary>
    /// A second habitat ends MoreHabitats even if the settlers are still cramped, so the tutorial
    /// does not get stuck on it.
    /// </summary>
    private Hint? Settling() =>
        !sFirstResourceTechs.All(Started) ? Hint.NewTech
        : !Reached(STARTED_REGISTRATION) && !pSettlement.IsRegisteredWithTarqServer ? Hint.GettingOnline
        : IsCramped && Count("Habitat") <= 1 ? Hint.MoreHabitats
        : null;

    /// <summary>
    /// Research comes before use for both techs. HasBroken is asked before HasBreakable, so a
    /// colony with an actual breakdown gets RnDRepair2 rather than the early RnDRepair1.
    /// </summary>
    private Hint? Upkeep() =>
        ShowsWear && !Started("Maintain") ? Hint.RnDMaintenance
        : Buildings.IsMaintenanceDue() && Untried("Maintain", FIRST_MAINTENANCE_STARTED) ? Hint.StartMaintenance
        : Buildings.HasBroken() && !Started("Repair") ? Hint.RnDRepair2
        : Buildings.HasBreakable() && !Started("Repair") ? Hint.RnDRepair1
        : Buildings.HasBroken() && Untried("Repair", FIRST_REPAIR_STARTED) ? Hint.StartRepair
        : null;

    /// <summary>
    /// Each need is walked from research to construction. With "Tanks" researched and none of the
    /// four stores built, the sum is 0 and ConstructStorages shows; a single store of any kind ends
    /// it.
    /// </summary>
    private Hint? Supplies() =>
        Unbuilt("WaterExtractor") ? Hint.ConstructWaterExtractor
        : Researched("Logistics") && !sStores.Any(Started) ? Hint.RnDStorages
        : sStores.Any(Researched) && sStores.Sum(Count) == 0 ? Hint.ConstructStorages
        : HasWastewater && !Started("WastewaterProcessor") ? Hint.RnDWastewaterProcessor
        : HasWastewater && Unbuilt("WastewaterProcessor") ? Hint.ConstructWastewaterProcessor
        : Between(FIRST_SHIPMENT_ARRIVED, FIRST_SHIPMENT_DETAILS_AFTER_FIRST_ARRIVAL) ? Hint.ShipmentArrived
        : null;

    /// <summary>
    /// Between holds back the rules below it: after a first deactivation, ReActivate stays until
    /// FIRST_REACTIVATE is reached, and only then can the dismantling hints follow.
    /// </summary>
    private Hint? Features() =>
        !Started("ScienceLabs") || !Started("Influencing") ? Hint.RndLabBasicsInfluence
        : !Reached(FIRST_SHIPMENT_DETAILS) ? Hint.ExploreShipments
        : !Reached(FIRST_ENHANCEMENT_STARTED) && Buildings.HasEnhancable() ? Hint.StartEnhancement
        : Untried("Deactivate", FIRST_DEACTIVATE) ? Hint.UseDeactivate
        : Between(FIRST_DEACTIVATE, FIRST_REACTIVATE) ? Hint.ReActivate
        : Untried("Dismantle", FIRST_DISMANTLE_LOOK) ? Hint.UseDismantle
        : Between(FIRST_DISMANTLE_LOOK, FIRST_SETTINGS_AFTER_DISMANTLE) ? Hint.HideDeactivateDismantle
        : Untried("InfluenceLogistics", FIRST_INFLUENCE_LOGISTICS_LOOK) ? Hint.UseInfluenceLogistics
        : Untried("InfluenceSponsors", FIRST_INFLUENCE_SPONSORS_LOOK) ? Hint.UseInfluenceSponsors
        : null;

    /// <summary>
    /// Closes the cascade of the Resource phase, hence not nullable. WaitForReport and OpenRanking
    /// start from the same milestone, so their order makes the ranking wait until the report is
    /// completed.
    /// </summary>
    private Hint Agency() =>
        pSettlement.IsRegisteredWithTarqServer && !pSettlement.HasTQOGoldMembership() ? Hint.GoldMember
        : pSettlement.HasTQOGoldMembership() && !Started("ReportToTQO") ? Hint.RnDReport
        : Untried("ReportToTQO", FIRST_REPORT_STARTED) ? Hint.StartReport
        : Between(FIRST_REPORT_STARTED, FIRST_REPORT_COMPLETED) ? Hint.WaitForReport
        : Between(FIRST_REPORT_STARTED, FIRST_RANKING) ? Hint.OpenRanking
        : Hint.GatherResources;

    /// <summary>
    /// Without the researched tech "ReportToTQO" and its milestones, the remaining rules fail as
    /// well and the cascade moves on to the next group.
    /// </summary>
    private Hint? ExpansionGoals() =>
        !Reached(FIRST_GOALS_IN_EXPANSION_PHASE) ? Hint.ExpansionPhaseGoal1
        : !Reached(FIRST_POPULATION_AFTER_GOALS_IN_EP) ? Hint.CheckOnPopulation
        : Untried("ReportToTQO", FIRST_TQO_IN_EP) ? Hint.ExpansionPhaseGoal2
        : Between(FIRST_TQO_IN_EP, FIRST_BUILDING_AFTER_TQO) ? Hint.BuiltUpAreaOfBuildings
        : Between(FIRST_BUILDING_AFTER_TQO, FIRST_TQO2_IN_EP) ? Hint.ExpansionPhaseGoal3
        : Reached(FIRST_TQO2_IN_EP) && !Researched("BasicProspecting") ? Hint.RnDBasicProspecting
        : null;

    private Hint? Crime() =>
        Population.CrimeLevel > NOTICEABLE_CRIME && !Started("SurveillanceSystem") ? Hint.RnDSurveillanceSystem : null;

    /// <summary>
    /// Each later rule opens with an event in the colony and closes with the player's response to
    /// it.
    /// </summary>
    private Hint? Exploring() =>
        Untried("Explore5d", FIRST_EXPLORATION_STARTED) ? Hint.FirstExplorationStart
        : Between(FIRST_EXPLORATION_RETURNED, FIRST_DATA_SENT) ? Hint.FirstExplorationReturn
        : Between(FIRST_LAND_LICENSE, FIRST_TQO3_IN_EP) ? Hint.FirstLicensedLand
        : Between(FIRST_SOIL_SAMPLE, FIRST_SAMPLE_SENT_HOME) ? Hint.FirstSoilSamples
        : null;

    /// <summary>
    /// StartAnalysis needs at least one whole unit of the sample in stock, so 0.5 is not enough
    /// even after the first soil sample.
    /// </summary>
    private Hint? Analyses() =>
        Researched("Explore5d") && !Started("AnalyzeUnusual") ? Hint.RnDAnalysis
        : Reached(FIRST_SOIL_SAMPLE) && Stock(MaterialType.Spl_Unusual) >= 1
            && Untried("AnalyzeUnusual", FIRST_ANALYSIS_STARTED) ? Hint.StartAnalysis
        : Between(FIRST_BONUS_FOUND, FIRST_BONI_EXPLORED) ? Hint.FirstBonus
        : null;

    private Hint LateGame() => Children() ?? Retirement() ?? Dashboard() ?? Analyses() ?? Hint.NoMoreTraining;

    /// <summary>
    /// The construction counts even after the academy is dismantled, so only
    /// FIRST_COURSE_AFTER_ACADEMY ends the first hint.
    /// </summary>
    private Hint? Academy() =>
        pSettlement.Milestones.WasBuildingConstructed(BuildingDef.TN_ACADEMY)
            && !Reached(FIRST_COURSE_AFTER_ACADEMY) ? Hint.AcademyCompleted
        : sCourses.Any(Researched) && !Reached(FIRST_COURSE_STARTED) ? Hint.FirstCourse
        : null;

    private Hint? Children() =>
        Between(FIRST_NATAL_UNIT_BUILT, FIRST_POPULATION_AFTER_NATAL_UNIT) ? Hint.FirstNatalUnit
        : Between(FIRST_BIRTH, FIRST_POPULATION_AFTER_FIRST_BIRTH) ? Hint.FirstBaby
        : Between(FIRST_COMING_OF_AGE, FIRST_POPULATION_AFTER_FIRST_COMING_OF_AGE) ? Hint.FirstComingOfAge
        : null;

    private Hint? Retirement() =>
        Between(FIRST_RETIREMENT, FIRST_POPULATION_AFTER_FIRST_RETIREMENT) ? Hint.FirstRetirement : null;

    private Hint? Dashboard() => Untried("Dashboard", FIRST_DASHBOARD_LOOK) ? Hint.OpenDashboard : null;

    private bool Reached(string pMilestone) => pSettlement.Milestones.HasReached(pMilestone);

    /// <summary>
    /// True from the first milestone until the second. If the second was reached first, the hint
    /// does not appear at all.
    /// </summary>
    private bool Between(string pMilestone, string pNextMilestone) => Reached(pMilestone) && !Reached(pNextMilestone);

    /// <summary>
    /// Also true once research is complete, so a negated call means that the tech was not even
    /// begun.
    /// </summary>
    private bool Started(string pTech) => Techs.HasStartedOrCompleted(pTech);

    private bool Researched(string pTech) => Techs.HasResearched(pTech);

    /// <summary>
    /// False while the tech is not researched, so the player is not sent to something still
    /// unavailable.
    /// </summary>
    private bool Untried(string pTech, string pFirstUse) => Researched(pTech) && !Reached(pFirstUse);

    private bool Unbuilt(string pBuilding) => Researched(pBuilding) && Count(pBuilding) == 0;

    private int Count(string pBuilding) => Buildings.GetBuildingCount(pBuilding, true);

    private float Stock(MaterialType pMaterial) => pSettlement.MaterialStacks.GetTotalMaterialAmount(pMaterial);
}
