/*
 * Holds the strings that identify milestones, which Milestones compares exactly, including case.
 * Two constants with the same value would be one milestone, so each value must stay unique.
 * HintRules reads many of them in pairs: one milestone brings up a hint and a later one ends it. A
 * new id must not both begin with FIRST and end with COMPLETED, because Milestone takes that shape
 * for the first completion of a building type.
 */
namespace Tarq.Shared;

// The ids are saved and named in definitions, so they never change.
public partial class Milestone
{
    /// <summary>
    /// Used as a prefix around a building's number, with COMPLETED as the suffix: building 12 gives
    /// "Fst12Cpl".
    /// </summary>
    public const string FIRST = "Fst";
    public const string COMPLETED = "Cpl";
    /// <summary>
    /// Starts with "S", so ids with this prefix fail the test for FIRST and are not taken for
    /// building milestones.
    /// </summary>
    public const string FIRST_STARTED_PREFIX = "SFst";

    // Followed by the number of the hint.
    public const string HINT_READ = "HntRd";

    // Actions that the player has started.
    public const string FIRST_RESEARCH_STARTED = "SFstRes";
    public const string FIRST_CONSTRUCTION_STARTED = "SFstCnst";
    public const string FIRST_ENHANCEMENT_STARTED = "SFstEnh";
    /// <summary>
    /// Ends the hint StartRepair, which needs a broken building and the researched tech "Repair".
    /// </summary>
    public const string FIRST_REPAIR_STARTED = "SFstRpr";
    public const string FIRST_MAINTENANCE_STARTED = "SFstMnt";
    public const string FIRST_REPORT_STARTED = "SFstRep";
    public const string FIRST_ANALYSIS_STARTED = "SFstAnly";
    public const string FIRST_EXPLORATION_STARTED = "SFstExpl";
    public const string FIRST_INFLUENCE_LOGISTICS_STARTED = "SFstILog";
    public const string FIRST_COURSE_STARTED = "SFstCrs";

    // What has happened in the colony.
    public const string FIRST_SHIPMENT_ARRIVED = "FstShpA";
    /// <summary>
    /// Begins with the text of COMPLETED but does not end with it, so it is no building milestone.
    /// It ends the hint WaitForReport.
    /// </summary>
    public const string FIRST_REPORT_COMPLETED = "CplRep";
    public const string FIRST_EXPLORATION_RETURNED = "FstExplRt";
    public const string FIRST_DATA_SENT = "FstDat";
    public const string FIRST_LAND_LICENSE = "FstLndLic";
    public const string FIRST_SOIL_SAMPLE = "FstSSpl";
    public const string FIRST_BONUS_FOUND = "FstBnsFnd";
    public const string TQOGOLD_OR_EXPLORED = "GoE";
    public const string FIRST_NATAL_UNIT_BUILT = "FstNU";
    public const string DNA_REPAIR_AVAILABLE = "DNARpr";
    public const string SENIOR_WORKER_PROGRAM = "SWP";
    public const string FIRST_RETIREMENT = "FstRtrmnt";
    public const string FIRST_BIRTH = "FstBrth";
    public const string FIRST_COMING_OF_AGE = "FstCOA";

    // What the player has seen or tried; the hints follow these.
    public const string FIRST_DISABLED_RESEARCH = "FstDisRes";
    public const string FIRST_3D_EXPLORE = "Fst3D";
    public const string FIRST_3D_GRID = "Fst3DGrid";
    public const string FIRST_SETTINGS = "FstSet";
    public const string FIRST_GOALS = "FstGls";
    /// <summary>
    /// Enough to end the hint GettingOnline, even while the colony is not yet registered.
    /// </summary>
    public const string STARTED_REGISTRATION = "SReg";
    public const string FIRST_RANKING = "FstRnk";
    public const string FIRST_SHIPMENT_DETAILS = "FstShpD";
    /// <summary>
    /// The hint ShipmentArrived waits for this id; FIRST_SHIPMENT_DETAILS alone does not end it.
    /// </summary>
    public const string FIRST_SHIPMENT_DETAILS_AFTER_FIRST_ARRIVAL = "FstShpDA";
    public const string FIRST_DEACTIVATE = "FstDtv";
    public const string FIRST_REACTIVATE = "FstRAct";
    public const string FIRST_DISMANTLE_LOOK = "FstDmtlLk";
    public const string FIRST_SETTINGS_AFTER_DISMANTLE = "FstSetADmt";
    public const string FIRST_INFLUENCE_SPONSORS_LOOK = "FstISpLk";
    public const string FIRST_INFLUENCE_LOGISTICS_LOOK = "FstILgLk";
    public const string FIRST_DASHBOARD_LOOK = "FstDshbLk";
    /// <summary>
    /// First link of a chain that HintRules walks in order: goals, population, TQO, building, then
    /// TQO2. A later link that is reached early does not bring its hint forward.
    /// </summary>
    public const string FIRST_GOALS_IN_EXPANSION_PHASE = "FstGlsEP";
    public const string FIRST_POPULATION_AFTER_GOALS_IN_EP = "FstPopAGlsEP";
    public const string FIRST_TQO_IN_EP = "FstTQOEP";
    public const string FIRST_BUILDING_AFTER_TQO = "FstBldATQO";
    public const string FIRST_TQO2_IN_EP = "FstTQO2EP";
    public const string FIRST_TQO3_IN_EP = "FstTQO3EP";
    public const string FIRST_SAMPLE_SENT_HOME = "FstSplSnt";
    public const string FIRST_BONI_EXPLORED = "FstBnsEx";
    public const string FIRST_POPULATION_AFTER_NATAL_UNIT = "FstPopAFNU";
    public const string FIRST_POPULATION_AFTER_FIRST_RETIREMENT = "FstPopAFRtrmnt";
    public const string FIRST_POPULATION_AFTER_FIRST_BIRTH = "FstPopAFBrth";
    public const string FIRST_POPULATION_AFTER_FIRST_COMING_OF_AGE = "FstPopAFCOE";
    /// <summary>
    /// Ends the hint AcademyCompleted; the hint FirstCourse ends with FIRST_COURSE_STARTED.
    /// </summary>
    public const string FIRST_COURSE_AFTER_ACADEMY = "FstCrsAAcdmy";
}
