/*
 * Lays out the sub-panels in a grid and passes the settlement and the updates on to them. Create
 * builds the widgets, the owner then sets Settlement, and InitPanel hands it to the sub-panels and
 * runs the first update. UpdatePanel can be called repeatedly after that, but not before
 * InitPanel, as the sub-panels read the settlement they were given there.
 */
namespace Tarq.Client.ViewController.DialogBoxController;

/// <summary>
/// The dashboard: six titled sub-panels that sum the colony up. It is the one dialog under which time runs on; each
/// pass rebuilds its lines.
/// </summary>
public sealed class DashboardPanel : DialogBoxPanel
{
    /// <summary>At the largest UI scales the cells are square and the gauges show no labels.</summary>
    public const float LARGE_UI_SCALE = 1.75f;

    private const float LARGE_CELL = 240;

    public Settlement Settlement { get; set; } = null!;

    public DashboardSubPanel _ResourcesPanel { get; private set; } = null!;
    public DashboardSubPanel _PopulationPanel { get; private set; } = null!;
    public DashboardSubPanel _BuildingsPanel { get; private set; } = null!;
    public DashboardSubPanel _RnDPanel { get; private set; } = null!;
    public DashboardSubPanel _ContractsPanel { get; private set; } = null!;
    public DashboardSubPanel _FindingsPanel { get; private set; } = null!;

    public Grid _Cells { get; private set; } = null!;

    /// <summary>
    /// InitPanel and UpdatePanel both walk this list, so a new sub-panel must be added here as well
    /// as to the grid in Create.
    /// </summary>
    private IEnumerable<DashboardSubPanel> SubPanels =>
        [_ResourcesPanel, _PopulationPanel, _BuildingsPanel, _RnDPanel, _ContractsPanel, _FindingsPanel];

    public static DashboardPanel Create()
    {
        var panel = new DashboardPanel();
        panel._Cells = Grid(440, 300,
            panel._ResourcesPanel = DashboardSubPanel.Create(new DashboardResourcesPanel()),
            panel._PopulationPanel = DashboardSubPanel.Create(new DashboardPopulationPanel()),
            panel._BuildingsPanel = DashboardSubPanel.Create(new DashboardBuildingsPanel()),
            panel._RnDPanel = DashboardSubPanel.Create(new DashboardRnDPanel()),
            panel._ContractsPanel = DashboardSubPanel.Create(new DashboardContractsPanel()),
            panel._FindingsPanel = DashboardSubPanel.Create(new DashboardFindingsPanel()));
        panel._Cells.Gap = Theme.WIDE_GAP;
        return panel.Hosting(Column(panel._Cells).Named("Dashboard"));
    }

    public void InitPanel()
    {
        // The scale is read once per InitPanel; at 1.75 or more the cells shrink from 440 by 300
        // to 240 by 240.
        if (Settings.UiScale >= LARGE_UI_SCALE)
            _Cells.CellSize = new(LARGE_CELL, LARGE_CELL);
        foreach (var subPanel in SubPanels)
            subPanel.InitController(Settlement);
        UpdatePanel();
    }

    public override void UpdatePanel()
    {
        foreach (var subPanel in SubPanels)
            subPanel.UpdateController();
        // Localising comes last, so that it also covers texts the sub-panels have just put under
        // the node.
        MLLText.LocalizeChildren(Node);
    }

    public override bool IsInputValid() => true;
}
