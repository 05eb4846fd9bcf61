using System.Globalization;

namespace Tarq.Shared;

// The entries that finished and failed work and a new phase leave in the game log. Whoever plays the colony writes
// them; figures are written in the running culture.
public partial class Settlement
{
    /// <summary>Records an action that a pass had to give up; one that the player paused leaves no entry.</summary>
    public void LogAbortedAction(Action pAction)
    {
        if (!pAction.WasAbortedByProcessing)
            return;

        switch (pAction)
        {
            case AnalyzeAction analyze:
                AddLogEntry(GameLogEntry.ID_ABORT_ANALYSIS, 0, Decimal(analyze.Analysis.Number));
                break;
            case CourseAction course:
                AddLogEntry(GameLogEntry.ID_ABORT_COURSE, 0, Decimal(course.Course.Number));
                break;
            default:
                AddLogEntry(GameLogEntry.ID_ABORT_ACTION, 0,
                    Decimal((int)pAction.GetActionType()), pAction.GetActionObject()?.GetCompositeString());
                break;
        }
    }

    /// <summary>Records a finished action. A maintenance or a contract leaves no entry.</summary>
    /// <param name="pSettlementsReceived">How many other colonies a finished report brought news of.</param>
    public void LogCompletedAction(Action pAction, int pSettlementsReceived)
    {
        var type = pAction.GetActionType();
        switch (pAction)
        {
            case ExploreAction:
                LogExploration(type, pAction.GetActionObject());
                break;
            case ReportAction report:
                LogReport(report.Report, pSettlementsReceived);
                break;
            case AnalyzeAction analyze:
                LogAnalysis(analyze.Analysis);
                break;
            case CourseAction course:
                AddLogEntry(GameLogEntry.ID_COMPLETED_COURSE, course.Course.Number,
                    Decimal(course.Course.Def.StudentsMax), Decimal((int)course.Course.CourseType));
                break;
            case InfluenceAction or MaintainAction:
                break;
            default:
                AddLogEntry(GameLogEntry.GetCompletionId(type)
                    ?? throw new ArgumentOutOfRangeException(nameof(pAction), $"ActionType '{type}' not supported!"),
                    0, pAction.GetActionObject()?.GetCompositeString());
                break;
        }
    }

    /// <summary>Records the phase that the colony has just entered.</summary>
    public void LogNextPhase(SettlementPhase pPhase) => GameLog.AddEntry(GameLogEntry.ID_NEXT_PHASE, null,
        GameTime.Time, pIsImportant: true, pNoMerge: true, 0, TypeLib.TAG_OWN_SETTLEMENT_NAME, $"{(int)pPhase}");

    private void LogExploration(ActionType pType, IdDef? pObject)
    {
        if (Explorations.GetExploration(pObject) is not { } exploration)
            return;

        AddLogEntry(GameLogEntry.GetCompletionId(pType)!, exploration.Number,
            Number(exploration.Def.Days), exploration.CollectedData.ToString("#,0", CultureInfo.CurrentCulture),
            Number(exploration.Findings.GetTotalMaterialAmount()));
    }

    private void LogAnalysis(Analysis pAnalysis)
    {
        var id = pAnalysis.FoundBoni.Count > 0
            ? GameLogEntry.ID_ANALYSIS_COMPLETED_WITH_RESULT
            : GameLogEntry.ID_ANALYSIS_COMPLETED_WITHOUT_RESULT;
        AddLogEntry(id, pAnalysis.Number,
            Number(pAnalysis.SampleAmount), Decimal((int)pAnalysis.SampleType), Decimal(pAnalysis.FoundBoni.Count));
    }

    private void LogReport(Report pReport, int pSettlementsReceived)
    {
        var data = MathF.Floor(pReport.TotalExplorationData);
        var received = Math.Max(0, pSettlementsReceived);
        var land = pReport.LandLicenseEarned.ToString("#,0.#", CultureInfo.CurrentCulture);
        if (data <= 0)
            return;

        if (received == 0)
            AddLogEntry(GameLogEntry.ID_COMPLETED_REPORT + ".D", data, land);
        else
            AddLogEntry(GameLogEntry.ID_COMPLETED_REPORT + ".SD", received, Number(data), land);
    }

    /// <summary>A new, unimportant entry at the current game time.</summary>
    private void AddLogEntry(
        string pId, float pAmount, string? pParam1 = null, string? pParam2 = null, string? pParam3 = null) =>
        GameLog.AddEntry(pId, null, GameTime.Time, pIsImportant: false, pNoMerge: true, pAmount,
            pParam1, pParam2, pParam3);

    private static string Decimal(int pValue) => pValue.ToString(CultureInfo.CurrentCulture);

    private static string Number(float pValue) => pValue.ToString(CultureInfo.CurrentCulture);
}
