using System.Globalization;

namespace Tarq.Client;

// The game-log entries of aborted and completed actions. Figures are written in the running culture.
public sealed partial class Client
{
    public void LogActionAborted(Action pAction)
    {
        Logger.Info("LogActionAborted - {0}", pAction);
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

    public void LogActionCompleted(Action pAction)
    {
        Logger.Info("LogActionCompleted - {0}", pAction);
        var type = pAction.GetActionType();
        switch (pAction)
        {
            case ExploreAction:
                LogExploration(type, pAction.GetActionObject());
                break;
            case ReportAction report:
                LogReport(report.Report);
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
                AddLogEntry(ViewLib.GetMLLKey(type, MLLKeyType.GameLogLabel), 0,
                    pAction.GetActionObject()?.GetCompositeString());
                break;
        }
    }

    private void LogExploration(ActionType pType, IdDef? pObject)
    {
        if (Settlement?.Explorations.GetExploration(pObject) is not { } exploration)
            return;

        AddLogEntry(ViewLib.GetMLLKey(pType, MLLKeyType.GameLogLabel), exploration.Number,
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

    private void LogReport(Report pReport)
    {
        var data = MathF.Floor(pReport.TotalExplorationData);
        var received = Math.Max(0, Reg_TarqSettlementsReceived);
        var land = pReport.LandLicenseEarned.ToString("#,0.#", CultureInfo.CurrentCulture);
        if (data <= 0)
            return;

        if (received == 0)
            AddLogEntry(GameLogEntry.ID_COMPLETED_REPORT + ".D", data, land);
        else
            AddLogEntry(GameLogEntry.ID_COMPLETED_REPORT + ".SD", received, Number(data), land);
    }

    /// <summary>A new, unimportant entry at the current game time.</summary>
    private void AddLogEntry(string pId, float pAmount, params string?[] pParameters)
    {
        if (Settlement is not { } settlement)
            return;

        settlement.GameLog.AddEntry(pId, null, settlement.GameTime.Time, pIsImportant: false, pNoMerge: true, pAmount,
            pParameters.ElementAtOrDefault(0), pParameters.ElementAtOrDefault(1), pParameters.ElementAtOrDefault(2));
    }

    private static string Decimal(int pValue) => pValue.ToString(CultureInfo.CurrentCulture);

    private static string Number(float pValue) => pValue.ToString(CultureInfo.CurrentCulture);
}
