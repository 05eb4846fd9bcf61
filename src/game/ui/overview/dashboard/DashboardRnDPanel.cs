/*
 * Turns the settlement's research queries into gauges that open a technology or the list of
 * researched ones. AddGauges runs the queries first and then adds the gauges in a fixed order,
 * leaving out those with nothing to report. It needs the settlement that InitController stores,
 * and Open makes the click callbacks for single technologies.
 */
namespace Tarq.Client.ViewController.DialogBoxController;

/// <summary>
/// The research: what is done, what comes next, what is paused, what could be started or first built.
/// </summary>
public sealed class DashboardRnDPanel : DashboardSubPanel
{
    private const string COUNT_FORMAT = "Techs.Count.Template";

    public override void InitController(Settlement pSettlement)
    {
        Settlement = pSettlement;
        _TitleMLL.Key = "Dialog.Dashboard.RnD.Title";
    }

    public override void AddGauges()
    {
        var techs = Settlement.Techs;
        // The out parameter supplies the technology that a click on the gauge opens, while the
        // returned count is its value.
        var offered = techs.GetTechCountOfferedForResearch(out var firstOffered);
        var construction = techs.GetTechCountWithFirstConstructionPossible(false, out var firstConstruction);
        var paused = techs.GetTechCount(TechState.Aborted, TechCategory.Undefined, out var firstPaused);
        var researched = techs.GetTechCount(TechState.Researched, TechCategory.Undefined);
        var next = Settlement.ResearchedTechs.GetTechNextToBeCompleted(out var days);

        // Shown even at 0. With the four optional gauges below it, the panel has at most five
        // lines.
        AddGauge(ViewLib.IconPath("Check"), "Dialog.Dashboard.RnD.Count", COUNT_FORMAT, researched, null,
            TendencyType.None, Severity.None, () => Pane?.SelectResearchedTechsEntry());
        // The duration is finished text in the place of a template key, hence the 0 as its number.
        if (next is not null)
            AddGauge(ViewLib.IconPath("ActPlay"), "Dialog.Dashboard.RnD.NextCompletion",
                GameTime.GetDurationString(days, Settings.DurationsInRealtime), 0, null, TendencyType.None,
                Severity.None, Open(next));
        if (paused > 0)
            AddGauge(ViewLib.IconPath("ActPause"), "Dialog.Dashboard.RnD.Paused", COUNT_FORMAT, paused, null,
                TendencyType.None, Severity.None, Open(firstPaused));
        if (offered > 0)
            AddGauge(ViewLib.IconPath("RnD"), "Dialog.Dashboard.RnD.RnDPossible", COUNT_FORMAT, offered, null,
                TendencyType.None, Severity.None, Open(firstOffered));
        if (construction > 0)
            AddGauge(ViewLib.IconPath("ActConstruct3"), "Dialog.Dashboard.RnD.FirstConstructionPossible", COUNT_FORMAT,
                construction, null, TendencyType.None, Severity.None, Open(firstConstruction));
    }

    /// <summary>
    /// The null test runs at the click, so a gauge without a technology does nothing.
    /// </summary>
    private static SimpleCallback Open(Tech? pTech) => () =>
    {
        if (pTech is not null)
            Pane?.SelectTechEntry(pTech);
    };
}
