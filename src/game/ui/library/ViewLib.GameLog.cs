namespace Tarq.Client;

// Which entries of the game log the player sees.
public partial class ViewLib
{
    private const int DAYS_PER_MONTH = 31;

    public static bool IsGameLogEntryVisible(GameTime pGameTime, GameLogEntry pEntry)
    {
        var age = (pGameTime.Time - pEntry.Timestamp).TotalDays;
        var isTooOld = (Settings.LogLastMonthOnly && age > DAYS_PER_MONTH)
            || (Settings.LogLastYearOnly && age > TimeUtils.DAYS_PER_YEAR);
        return !isTooOld && IsSwitchedOn(pEntry.GetCategory());
    }

    /// <summary>
    /// Looks from the newest entry back: it is asked each time an entry is added or merged, which marks that entry new,
    /// so a long log is seldom walked far. It is walked in place: a reversed sequence would copy it first.
    /// </summary>
    public static bool HasNewEntries(Settlement pSettlement)
    {
        var log = pSettlement.GameLog;
        for (var i = log.Count - 1; i >= 0; i--)
        {
            if (log[i].IsNew && IsGameLogEntryVisible(pSettlement.GameTime, log[i]))
                return true;
        }
        return false;
    }

    /// <returns>How many visible entries were new. Hidden ones keep their mark.</returns>
    public static int UnnewAllEntries(Settlement pSettlement)
    {
        var entries = GetNewEntries(pSettlement).ToList();
        entries.ForEach(entry => entry.IsNew = false);
        return entries.Count;
    }

    private static IEnumerable<GameLogEntry> GetNewEntries(Settlement pSettlement) =>
        pSettlement.GameLog.Where(entry => entry.IsNew && IsGameLogEntryVisible(pSettlement.GameTime, entry));

    private static bool IsSwitchedOn(GameLogEntry.Category pCategory) => pCategory switch
    {
        GameLogEntry.Category.ActionAborted => Settings.LogAbort,
        GameLogEntry.Category.Analysis => Settings.LogAnalysis,
        GameLogEntry.Category.Course => Settings.LogCourse,
        GameLogEntry.Category.ConstructEnhanceDismantle => Settings.LogConstruct,
        GameLogEntry.Category.Exploration => Settings.LogExplore,
        GameLogEntry.Category.Mantenance => Settings.LogMaintain,
        GameLogEntry.Category.Repair => Settings.LogRepair,
        GameLogEntry.Category.ResearchCompleted => Settings.LogResearch,
        GameLogEntry.Category.ReportCompleted => Settings.LogReport,
        GameLogEntry.Category.Sickness => Settings.LogSickness,
        GameLogEntry.Category.DeathDesert => Settings.LogDeath,
        GameLogEntry.Category.LifeCycleSummary => Settings.LogLifeCycle,
        GameLogEntry.Category.Shipments => Settings.LogShipments,
        GameLogEntry.Category.Phase => Settings.LogPhase,
        _ => false,
    };
}
