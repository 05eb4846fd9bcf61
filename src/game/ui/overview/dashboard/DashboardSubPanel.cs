/*
 * Builds a titled cell of lines, and leaves it to subclasses which lines there are. Create lays
 * out the heading and the line column around a panel that the caller made, InitController stores
 * the settlement, and UpdateController empties the column and calls AddGauges, whose overrides can
 * fill it through the AddGauge overloads. InitController has to come before the first
 * UpdateController wherever an override reads Settlement, which is null until then.
 */
namespace Tarq.Client.ViewController.DialogBoxController;

/// <summary>One titled cell of the dashboard. Each refresh throws its lines away and adds them anew.</summary>
public abstract class DashboardSubPanel : Controller
{
    public MLLText _TitleMLL { get; private set; } = null!;

    /// <summary>The parent of the lines.</summary>
    public Widget _Root { get; private set; } = null!;

    public Settlement Settlement { get; protected set; } = null!;

    /// <summary>The pane of the running client, which a click on a line opens at the line's entry.</summary>
    protected static LocationPaneController? Pane => Client.Instance?.LocationPane as LocationPaneController;

    /// <summary>
    /// The panel's name comes from the type argument and not from the object, so a caller whose
    /// variable has a base type gives the cell that base type's name.
    /// </summary>
    public static T Create<T>(T pPanel) where T : DashboardSubPanel
    {
        pPanel._TitleMLL = GroupHeading();
        pPanel._Root = Column().Gap(0).Named("Lines");
        return pPanel.Hosting(Column(pPanel._TitleMLL, pPanel._Root).Gap(Theme.GAP)
            .Filled(Theme.RAISED, Theme.PANEL_CORNER).Padded(Theme.WIDE_GAP).Named(typeof(T).Name));
    }

    public virtual void InitController(Settlement pSettlement) => Settlement = pSettlement;

    public virtual void UpdateController()
    {
        // Without this the lines would pile up: three gauges would be six after the second
        // refresh.
        _Root.DestroyChildren();
        AddGauges();
    }

    public abstract void AddGauges();

    public void AddGauge(string pIconPath, string pLabel, string pValueFormatString, float pValue,
        object?[]? pValueParams,
        TendencyType pTendencyType, Severity pSeverity, SimpleCallback? pJumpToEntry)
    {
        var gauge = _Root.AddView(Library.DashboardGaugeECTemplate());
        gauge.Icon = Sprites.Load(pIconPath);
        (gauge.Label, gauge.ValueFormatString, gauge.ValueParams) = (pLabel, pValueFormatString, pValueParams);
        (gauge.TendencyType, gauge.Severity, gauge.JumpToEntry) = (pTendencyType, pSeverity, pJumpToEntry);
        // The icon, the texts and the severity are set before the gauge's InitController, the
        // value between that and its UpdateController.
        gauge.InitController();
        gauge.Value = pValue;
        gauge.UpdateController();
    }

    public void AddGauge(string pIconPath, string pLabel, string pValueFormatString, float pValue, Severity pSeverity,
        SimpleCallback? pJumpToEntry) =>
        AddGauge(pIconPath, pLabel, pValueFormatString, pValue, null, TendencyType.None, pSeverity, pJumpToEntry);

    public void AddGauge(string pIconPath, string pLabel, string pValueFormatString, float pValue,
        object?[]? pValueParams,
        Severity pSeverity, SimpleCallback? pJumpToEntry) =>
        AddGauge(pIconPath, pLabel, pValueFormatString, pValue, pValueParams, TendencyType.None,
            pSeverity, pJumpToEntry);

    protected static ViewLib Library => ViewLib.Registered;
}
