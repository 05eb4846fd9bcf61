/*
 * Shows the log's filter toggles and carries them to and from the stored settings. Create gives
 * each toggle the same handler, InitHeader copies the settings into the toggles while the handler
 * is locked, and Clicked copies the toggles back, saves, and has the panel rebuild its rows.
 * PanelController must be set before a click can have an effect. A filter that the player can
 * change appears in Create, in Filters and in Clicked, and the three have to stay in step.
 */
namespace Tarq.Client.ViewController.DialogBoxController;

/// <summary>
/// The filters of the game log, two periods and one toggle per category, each a stored setting, and what the marks
/// beside the entries mean.
/// </summary>
public sealed class GameLogHeaderController : DialogBoxHeader
{
    public GameLogPanelController? PanelController { get; set; }

    public Toggle _LastMonthOnlyToggle { get; private set; } = null!;
    public Toggle _LastYearOnlyToggle { get; private set; } = null!;
    public Toggle _ConstructToggle { get; private set; } = null!;
    /// <summary>
    /// Left out of Filters and of Clicked, so its state is neither loaded nor stored.
    /// </summary>
    public Toggle _MaintainToggle { get; private set; } = null!;
    public Toggle _RepairToggle { get; private set; } = null!;
    public Toggle _ResearchToggle { get; private set; } = null!;
    public Toggle _ExploreToggle { get; private set; } = null!;
    public Toggle _AnalysisToggle { get; private set; } = null!;
    public Toggle _CourseToggle { get; private set; } = null!;
    public Toggle _AbortToggle { get; private set; } = null!;
    public Toggle _ReportToggle { get; private set; } = null!;
    public Toggle _SicknessToggle { get; private set; } = null!;
    public Toggle _DeathToggle { get; private set; } = null!;
    public Toggle _LifeCycleToggle { get; private set; } = null!;
    public Toggle _ShipmentsToggle { get; private set; } = null!;
    public Toggle _PhaseToggle { get; private set; } = null!;

    /// <summary>While set, the toggles change without filtering.</summary>
    public bool IsUiLocked { get; private set; }

    public static GameLogHeaderController Create()
    {
        var header = new GameLogHeaderController();
        // One name serves twice: Filter("Repair") takes its text from
        // "Dialog.GameLog.Filter.Repair" and names the toggle "Repair". Renaming a toggle
        // therefore also changes the key of its text.
        Toggle Filter(string pName) =>
            Toggle(header.Clicked, Text($"Dialog.GameLog.Filter.{pName}").OneLine().ShrinkToFit(18)).Named(pName);

        var periods = Row(
                header._LastMonthOnlyToggle = Filter("LastMonthOnly"),
                header._LastYearOnlyToggle = Filter("LastYearOnly"))
            .Gap(Theme.WIDE_GAP);
        var categories = Grid(300, Theme.LINE_HEIGHT,
            header._ConstructToggle = Filter("Construct"),
            header._MaintainToggle = Filter("Maintain"),
            header._RepairToggle = Filter("Repair"),
            header._ResearchToggle = Filter("Research"),
            header._ExploreToggle = Filter("Explore"),
            header._AnalysisToggle = Filter("Analysis"),
            header._CourseToggle = Filter("Course"),
            header._AbortToggle = Filter("Abort"),
            header._ReportToggle = Filter("Report"),
            header._SicknessToggle = Filter("Sickness"),
            header._DeathToggle = Filter("Death"),
            header._LifeCycleToggle = Filter("LifeCycle"),
            header._ShipmentsToggle = Filter("Shipments"),
            header._PhaseToggle = Filter("Phase"));
        var legend = Row(
                Row(GameLogEntryController.ImportantMarker(), Legend("Important")).Gap(Theme.GAP),
                Row(GameLogEntryController.NewMarker(), Legend("New")).Gap(Theme.GAP))
            .Gap(Theme.WIDE_GAP * 2).Named("Legend");
        return header.Hosting(Column(periods, categories, legend, Separator()).Gap(Theme.GAP)
            .Named("Game log filters"));
    }

    private static MLLText Legend(string pName) => Text($"Dialog.GameLog.Legend.{pName}").Small().Secondary().OneLine();

    /// <summary>The maintenance toggle stays hidden: that filter keeps whatever is stored.</summary>
    public void InitHeader()
    {
        // Should setting IsOn raise Clicked, an unlocked handler would store all the toggles at
        // the first change, and those not yet filled would overwrite their settings with old
        // states.
        IsUiLocked = true;
        // The list is complete before the loop starts, so each setting is read before any toggle
        // changes.
        foreach (var (toggle, isOn) in Filters)
            toggle.IsOn = isOn;
        _MaintainToggle.IsActive = false;
        IsUiLocked = false;
        MLLText.LocalizeChildren(Node);
    }

    public void Clicked()
    {
        // Without a panel a click is not stored either.
        if (IsUiLocked || PanelController is null)
            return;

        // The handler is not told which toggle changed, so it writes them all. The two periods are
        // independent here: turning one on leaves the other as it is.
        Settings.LogLastMonthOnly = _LastMonthOnlyToggle.IsOn;
        Settings.LogLastYearOnly = _LastYearOnlyToggle.IsOn;
        Settings.LogConstruct = _ConstructToggle.IsOn;
        Settings.LogRepair = _RepairToggle.IsOn;
        Settings.LogResearch = _ResearchToggle.IsOn;
        Settings.LogExplore = _ExploreToggle.IsOn;
        Settings.LogAnalysis = _AnalysisToggle.IsOn;
        Settings.LogCourse = _CourseToggle.IsOn;
        Settings.LogAbort = _AbortToggle.IsOn;
        Settings.LogReport = _ReportToggle.IsOn;
        Settings.LogSickness = _SicknessToggle.IsOn;
        Settings.LogDeath = _DeathToggle.IsOn;
        Settings.LogLifeCycle = _LifeCycleToggle.IsOn;
        Settings.LogShipments = _ShipmentsToggle.IsOn;
        Settings.LogPhase = _PhaseToggle.IsOn;
        Settings.Save();
        // Comes after the settings are written, because the panel's visibility check is handed the
        // game time and the entry but no toggle.
        PanelController.UpdateEntries();
    }

    /// <summary>
    /// Built anew at each access, so it pairs the toggles with the settings as they are at that
    /// moment. Create must have made the toggles before.
    /// </summary>
    private IEnumerable<(Toggle, bool)> Filters =>
    [
        (_LastMonthOnlyToggle, Settings.LogLastMonthOnly), (_LastYearOnlyToggle, Settings.LogLastYearOnly),
        (_ConstructToggle, Settings.LogConstruct), (_RepairToggle, Settings.LogRepair),
        (_ResearchToggle, Settings.LogResearch), (_ExploreToggle, Settings.LogExplore),
        (_AnalysisToggle, Settings.LogAnalysis), (_CourseToggle, Settings.LogCourse),
        (_AbortToggle, Settings.LogAbort), (_ReportToggle, Settings.LogReport),
        (_SicknessToggle, Settings.LogSickness), (_DeathToggle, Settings.LogDeath),
        (_LifeCycleToggle, Settings.LogLifeCycle), (_ShipmentsToggle, Settings.LogShipments),
        (_PhaseToggle, Settings.LogPhase),
    ];
}
