/*
 * Builds the settlers' gauges from counts and from population properties. AddGauges picks the
 * lines, and AddPopulationPropertyGauge derives icon, texts, severity and tendency from a
 * property's type and current value. GetTendency sums the settlement's last changes for that
 * property and sorts the total into five steps. InitController must have stored the settlement
 * first.
 */
namespace Tarq.Client.ViewController.DialogBoxController;

/// <summary>
/// The settlers: their number, the sick and the idle, and how healthy, happy and law-abiding they are. With sick, idle
/// and crime all to show, the number gives way, so that the cell keeps to five lines.
/// </summary>
public sealed class DashboardPopulationPanel : DashboardSubPanel
{
    /// <summary>
    /// Limits for the total change of a property: beyond SLOW it counts as moving, beyond FAST as
    /// moving fast.
    /// </summary>
    private const float FAST = 0.01f;
    private const float SLOW = 0.005f;

    /// <summary>
    /// Shared by all gauges of this panel; Pane is read at the click, so one static callback is
    /// enough.
    /// </summary>
    private static readonly SimpleCallback sOpenPopulation = () => Pane?.SelectPopulationEntry();

    public override void InitController(Settlement pSettlement)
    {
        Settlement = pSettlement;
        _TitleMLL.Key = "Dialog.Dashboard.Population.Title";
    }

    public override void AddGauges()
    {
        var population = Settlement.Population;
        var sick = population.GetSickCount();
        var idle = Settlement.LastAssignments.GetTotalAssignedSettlerCount(AssignmentType.Idle, SettlerType.Undefined);
        var hasCrime = population.IsCrimeLevelActive();

        // Health and happiness are always shown, so sick, idle and crime together already fill
        // five lines.
        if (sick == 0 || idle == 0 || !hasCrime)
            AddPopulationPropertyGauge(PopulationPropertyType.TotalPopulation);
        if (sick > 0)
            AddGauge(ViewLib.IconPath("LogFllSck"), "Dialog.Dashboard.Population.SickCount", "{0}", sick, null,
                TendencyType.None, Severity.Warning, sOpenPopulation);
        if (idle > 0)
            AddGauge(ViewLib.IconPath("Idle"), "Dialog.Dashboard.Population.IdleCount", "{0}", idle, null,
                TendencyType.None, Severity.None, sOpenPopulation);
        AddPopulationPropertyGauge(PopulationPropertyType.Health);
        AddPopulationPropertyGauge(PopulationPropertyType.Happiness);
        if (hasCrime)
            AddPopulationPropertyGauge(PopulationPropertyType.CrimeLevel);
    }

    public void AddPopulationPropertyGauge(PopulationPropertyType pPopulationPropertyType)
    {
        var value = Settlement.Population.GetProperty(pPopulationPropertyType);
        AddGauge(ViewLib.GetIconPath(pPopulationPropertyType),
            ViewLib.GetMLLKey(pPopulationPropertyType, MLLKeyType.Dashboard),
            ViewLib.GetMLLKey(pPopulationPropertyType, MLLKeyType.Value), value, null,
            GetTendency(pPopulationPropertyType, value), Population.GetSeverity(pPopulationPropertyType, value),
            sOpenPopulation);
    }

    /// <summary>
    /// How the property moves by a day's changes; what a switched-off building would do does not count.
    /// </summary>
    private TendencyType GetTendency(PopulationPropertyType pType, float pValue)
    {
        if (pType == PopulationPropertyType.TotalPopulation)
            return TendencyType.None;
        // A value of exactly 0 or 1 counts as steady whatever the changes say, while 0.99 is still
        // judged by them.
        if (pValue is 0 or 1)
            return TendencyType.Steady;

        // Drops a change only if it belongs to a building whose state is not On; changes of other
        // kinds stay. The result is a new collection, so LastChanges keeps its entries.
        Changes changes =
        [
            .. Settlement.LastChanges.Where(change => change.Category == ValueCategory.PopulationProperty
                && change.PopulationPropertyType == pType
                && change is not BuildingChange { Building.State: not BuildingState.On }),
        ];
        // The arms are tried from the top, so their order matters. A total of 0.007 is increasing
        // and 0.01 increasing fast, whereas -0.005 is still steady and -0.01 only decreasing,
        // because the limits themselves fall into the higher step.
        return changes.GetTotalChangeAmount(true, true, true) switch
        {
            < -FAST => TendencyType.IsDecreasingFast,
            < -SLOW => TendencyType.IsDecreasing,
            < SLOW => TendencyType.Steady,
            < FAST => TendencyType.IsIncreasing,
            _ => TendencyType.IsIncreasingFast,
        };
    }
}
