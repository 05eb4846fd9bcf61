/*
 * Turns a log entry's id into a filter category, and a finished action's type into the id to log.
 * Settlement asks GetCompletionId for an id when such an action ends, and the entry keeps it as
 * LogId. The category is worked out from LogId on the first request, kept in mCategory and dropped
 * when LogId is set again. A new id needs its own arm in GetCategory, or its entries fall under
 * Undefined.
 */
namespace Tarq.Shared;

// The kinds of entries, and the categories by which the player filters them.
public partial class GameLogEntry
{
    /// <summary>
    /// The value is saved as the entry's Id attribute and forms its text key, here
    /// "GameLog.AbrtActn". Changing it would cut entries already saved off from their category and
    /// text.
    /// </summary>
    public const string ID_ABORT_ACTION = "AbrtActn";
    public const string ID_ABORT_ANALYSIS = "AbrtAys";
    public const string ID_ABORT_COURSE = "AbrtCss";
    public const string ID_ANALYSIS_BONUS_FOUND = "AysBns";
    public const string ID_ANALYSIS_COMPLETED_WITHOUT_RESULT = "AysNoRes";
    /// <summary>
    /// Logged when the analysis found at least one bonus; an empty FoundBoni gives
    /// ID_ANALYSIS_COMPLETED_WITHOUT_RESULT instead.
    /// </summary>
    public const string ID_ANALYSIS_COMPLETED_WITH_RESULT = "AysRes";
    public const string ID_BUILDING_BROKE_DOWN = "BldBrk";
    public const string ID_COMPLETED_CONSTRUCTION = "CmplCstr";
    public const string ID_COMPLETED_DISMANTLING = "CmplDsmt";
    public const string ID_COMPLETED_ENHANCEMENT = "CmplEnh";
    public const string ID_COMPLETED_EXPLORATION = "CmplExpl";
    public const string ID_COMPLETED_MAINTENANCE = "CmplMnt";
    public const string ID_COMPLETED_RESEARCH = "CmplRnD";
    public const string ID_COMPLETED_REPAIR = "CmplRpr";
    /// <summary>
    /// Settlement appends ".D" when no other colony's news came in and ".SD" when some did, so
    /// comparing a LogId directly with this constant misses those entries.
    /// </summary>
    public const string ID_COMPLETED_REPORT = "CmplRprt";
    public const string ID_COMPLETED_COURSE = "CmplCss";
    public const string ID_DEAD_COLONY = "DdClny";
    public const string ID_DIED_FROM_SICKNESS = "DieSck";
    public const string ID_FALLEN_SICK = "FllSck";
    public const string ID_LANDED = "Lndd";
    public const string ID_NEXT_PHASE = "NxtPhs";
    public const string ID_RECOVERED_FROM_SICKNESS = "RcvSck";
    public const string ID_SUFFOCATED = "Sff";
    public const string ID_SHIPMENT_ARRIVED = "ShpArv";
    public const string ID_SETTLER_DESERTED = "SttDst";
    public const string ID_LIFE_CYCLE_SUMMARY = "LCSum";
    public const string ID_GIFT_RECEIVED = "GftRcvd";

    public enum Category : byte
    {
        /// <summary>
        /// The result for an id that no arm of GetCategory names, such as the empty LogId of an
        /// entry built without arguments.
        /// </summary>
        Undefined,
        ActionAborted,
        Analysis,
        Course,
        ConstructEnhanceDismantle,
        Exploration,
        Mantenance,
        Repair,
        ResearchCompleted,
        ReportCompleted,
        /// <summary>
        /// Covers falling ill and recovering; a death from sickness goes to DeathDesert.
        /// </summary>
        Sickness,
        DeathDesert,
        LifeCycleSummary,
        Shipments,
        Phase,
    }

    /// <summary>Found once for the entry's id: the log's view asks again for every entry whenever it changes.</summary>
    public Category GetCategory() => mCategory ??= GetCategory(LogId);

    /// <summary>A suffix, as in "GftRcvd.M", does not count.</summary>
    public static Category GetCategory(string pLogId) => BeforeSuffix(pLogId) switch
    {
        ID_ABORT_ACTION or ID_ABORT_ANALYSIS or ID_ABORT_COURSE => Category.ActionAborted,
        ID_ANALYSIS_BONUS_FOUND or ID_ANALYSIS_COMPLETED_WITHOUT_RESULT or ID_ANALYSIS_COMPLETED_WITH_RESULT =>
            Category.Analysis,
        ID_COMPLETED_COURSE => Category.Course,
        ID_COMPLETED_CONSTRUCTION or ID_COMPLETED_DISMANTLING or ID_COMPLETED_ENHANCEMENT =>
            Category.ConstructEnhanceDismantle,
        ID_COMPLETED_EXPLORATION => Category.Exploration,
        ID_COMPLETED_MAINTENANCE => Category.Mantenance,
        ID_BUILDING_BROKE_DOWN or ID_COMPLETED_REPAIR => Category.Repair,
        ID_COMPLETED_RESEARCH => Category.ResearchCompleted,
        ID_COMPLETED_REPORT or ID_GIFT_RECEIVED => Category.ReportCompleted,
        ID_FALLEN_SICK or ID_RECOVERED_FROM_SICKNESS => Category.Sickness,
        ID_DEAD_COLONY or ID_DIED_FROM_SICKNESS or ID_SUFFOCATED or ID_SETTLER_DESERTED => Category.DeathDesert,
        ID_LIFE_CYCLE_SUMMARY => Category.LifeCycleSummary,
        ID_SHIPMENT_ARRIVED => Category.Shipments,
        ID_LANDED or ID_NEXT_PHASE => Category.Phase,
        _ => Category.Undefined,
    };

    /// <summary>
    /// Cuts at the first dot: in "CmplRprt.SD" it sits at index 8, which leaves "CmplRprt". Without
    /// a dot IndexOf gives -1 and the whole id is used. The span views the string without copying
    /// it, and the switch compares its characters with the constants. An id constant must therefore
    /// contain no dot itself, or its arm could not match.
    /// </summary>
    private static ReadOnlySpan<char> BeforeSuffix(string pLogId) =>
        pLogId.IndexOf('.') is >= 0 and var dot ? pLogId.AsSpan(0, dot) : pLogId;

    /// <summary>The kind of entry that a finished action of the type leaves; none for a type without one.</summary>
    public static string? GetCompletionId(ActionType pType) => pType switch
    {
        ActionType.Research => ID_COMPLETED_RESEARCH,
        ActionType.Construct => ID_COMPLETED_CONSTRUCTION,
        ActionType.Enhance => ID_COMPLETED_ENHANCEMENT,
        ActionType.Repair => ID_COMPLETED_REPAIR,
        ActionType.Maintain => ID_COMPLETED_MAINTENANCE,
        ActionType.Dismantle => ID_COMPLETED_DISMANTLING,
        ActionType.ReportToTQO => ID_COMPLETED_REPORT,
        ActionType.InfluenceLogistics => "CmplInfl",
        >= ActionType.Explore5d and <= ActionType.Explore125d => ID_COMPLETED_EXPLORATION,
        _ when TypeLib.IsTeaching(pType) => ID_COMPLETED_COURSE,
        _ => null,
    };
}
