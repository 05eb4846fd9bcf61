/*
 * Turns the settlement's building queries into gauges whose clicks select an entry in the pane.
 * InitController has to run before AddGauges, which reads the settlement stored there. The queries
 * for care, enhancements and pauses give back a count and, through an out parameter, a first
 * building, which Open wraps into the click callback. Apart from the total, a gauge appears only
 * when there is something to report.
 */
namespace Tarq.Client.ViewController.DialogBoxController;

/// <summary>
/// The buildings: their number, what needs care, what could be enhanced, the next to be done and the paused.
/// </summary>
public sealed class DashboardBuildingsPanel : DashboardSubPanel
{
    private const string COUNT_FORMAT = "Buildings.Count.Template";

    public override void InitController(Settlement pSettlement)
    {
        Settlement = pSettlement;
        _TitleMLL.Key = "Dialog.Dashboard.Buildings.Title";
    }

    public override void AddGauges()
    {
        var buildings = Settlement.Buildings;
        var maintenance = buildings.GetBuildingCountNeedingMaintenance(true, out var firstMaintenance);
        var repair = buildings.GetBuildingCountNeedingRepair(true, out var firstRepair);
        var enhancement = buildings.GetBuildingCountWithNonStartedEnhancements(out var firstEnhancement);
        var paused = buildings.GetBuildingCountAborted(out var firstPaused);
        var next = buildings.GetNextBuildingToBeCompleted(out var days);

        // The total gives way only when all five other gauges show, so the panel keeps to five
        // lines. With nothing paused but the rest present, the total and four others make five;
        // once a building is paused too, the total drops out.
        if (maintenance == 0 || repair == 0 || enhancement == 0 || paused == 0 || next is null)
            AddGauge(ViewLib.IconPath("Buildings"), "Dialog.Dashboard.Buildings.Count", COUNT_FORMAT,
                buildings.GetTotalBuildingCount(), null, TendencyType.None, Severity.None, () =>
                    Pane?.SelectBuildingsEntry());
        if (maintenance > 0)
            AddGauge(ViewLib.IconPath("ActMaintain"), "Dialog.Dashboard.Buildings.NeedMaintenance", COUNT_FORMAT,
                maintenance, null, TendencyType.None, Severity.None, Open(firstMaintenance));
        if (repair > 0)
            AddGauge(ViewLib.IconPath("ActRepair"), "Dialog.Dashboard.Buildings.NeedRepair", COUNT_FORMAT,
                repair, null, TendencyType.None, Severity.Warning, Open(firstRepair));
        if (enhancement > 0)
            AddGauge(ViewLib.IconPath("ArrowUp"), "Dialog.Dashboard.Buildings.EnhancementPossible", COUNT_FORMAT,
                enhancement, null, TendencyType.None, Severity.None, Open(firstEnhancement));
        // The finished duration text stands where the other gauges pass a template key, so the
        // number after it is a plain 0.
        if (next is not null)
            AddGauge(ViewLib.IconPath("ActPlay"), "Dialog.Dashboard.RnD.NextCompletion",
                GameTime.GetDurationString(days, Settings.DurationsInRealtime), 0, null, TendencyType.None,
                Severity.None, Open(next));
        if (paused > 0)
            AddGauge(ViewLib.IconPath("ActPause"), "Dialog.Dashboard.Buildings.Paused", COUNT_FORMAT,
                paused, null, TendencyType.None, Severity.None, Open(firstPaused));
    }

    /// <summary>
    /// The building is captured when the gauge is made, but Pane is read at the click, so without a
    /// pane the click selects nothing.
    /// </summary>
    private static SimpleCallback Open(Building? pGroup) => () =>
    {
        if (pGroup is not null)
            Pane?.SelectBuildingEntry(pGroup);
    };
}
