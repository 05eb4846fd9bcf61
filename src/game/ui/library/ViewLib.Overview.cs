/*
 * Supplies the views of the overview dialogs as replaceable factories. Each property starts out
 * bound to the static method that creates its view, so no view is built when the library is
 * constructed, only when the stored delegate is invoked. The properties belong to the library
 * instance, so code reaches them through Registered or instance. A factory set there counts for
 * later invocations alone; views already made stay as they are.
 */
namespace Tarq.Client;

// The templates of the overview dialogs: the game log, the dashboard, the ranking and the settings.
public partial class ViewLib
{
    public Func<GameLogPanelController> GameLogPanelTemplate { get; set; } = GameLogPanelController.Create;
    public Func<GameLogHeaderController> GameLogHeaderTemplate { get; set; } = GameLogHeaderController.Create;
    public Func<GameLogEntryController> GameLogEntryTemplate { get; set; } = GameLogEntryController.Create;

    public Func<RankingPanelController> RankingPanelTemplate { get; set; } = RankingPanelController.Create;
    public Func<RankingHeaderController> RankingHeaderTemplate { get; set; } = RankingHeaderController.Create;
    public Func<RankingEntryController> RankingEntryTemplate { get; set; } = RankingEntryController.Create;

    /// <summary>
    /// FillEntryStatics does not pass these templates on to EEStatics, so replacing one takes no
    /// second call of it.
    /// </summary>
    public Func<DashboardPanel> DashboardPanelTemplate { get; set; } = DashboardPanel.Create;
    public Func<DashboardGaugeEC> DashboardGaugeECTemplate { get; set; } = DashboardGaugeEC.Create;
    public Func<DashboardResourceEC> DashboardResourceECTemplate { get; set; } = DashboardResourceEC.Create;

    public Func<SettingsController> SettingsTemplate { get; set; } = SettingsController.Create;
    public Func<Settings3DController> Settings3DTemplate { get; set; } = Settings3DController.Create;
    public Func<SettingsGuiController> SettingsGuiTemplate { get; set; } = SettingsGuiController.Create;
    public Func<SettingsLanguageController> SettingsLanguageTemplate { get; set; } = SettingsLanguageController.Create;
    public Func<SettingsSettlementController> SettingsSettlementTemplate { get; set; } =
        SettingsSettlementController.Create;
    public Func<SettingsSupportController> SettingsSupportTemplate { get; set; } = SettingsSupportController.Create;
}
