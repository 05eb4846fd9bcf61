namespace Tarq.Client;

// The title bar's dialogs with bodies of their own: the settings, the game log, the ranking and the dashboard.
public sealed partial class Client
{
    /// <summary>Older data of another settlement is no longer worth a place in the ranking.</summary>
    private const int RANKING_MAX_DAYS = 900;

    private static ViewLib Library => ViewLib.Registered;

    /// <summary>Closing the settings rebuilds the pane, which reads the changed options.</summary>
    public void ShowSettingsDialog()
    {
        var panel = Library.SettingsTemplate();
        panel.InitPanel(this);
        ShowLayoutDialog(panel, ShowSettingsDialog, () => DialogBox.ShowCustom(ViewLib.IconPath("Settings"),
            "Dialog.Settings.Main.Title", panel, "Gui.Misc.Ok", SettingsWereClosed, null, null,
            DialogBoxWidthMode.Normal, DialogBoxHeightMode.FlexCenter));
    }

    public void ShowGameLogDialog()
    {
        var panel = Library.GameLogPanelTemplate();
        panel.InitPanel(this);
        var header = Library.GameLogHeaderTemplate();
        header.PanelController = panel;
        header.InitHeader();
        ShowLayoutDialog(panel, ShowGameLogDialog, () => DialogBox.ShowCustom(ViewLib.IconPath("GameLog2"),
            "Dialog.GameLog.Title", header, false, panel, null, false, "Gui.Misc.Ok", GameLogDialogClosed, null, null,
            DialogBoxWidthMode.Max, DialogBoxHeightMode.FixedMax));
    }

    /// <summary>
    /// The own colony joins the known settlements with its latest figures, and data older than the ranking keeps is
    /// dropped before the table is made.
    /// </summary>
    public void ShowRankingDialog()
    {
        if (Settlement is not { } settlement)
            return;

        Logger.Info("ShowRankingDialog()");
        Logger.ResetTimer();
        KnownTarqSettlements.AddOrReplaceTarqSettlement(settlement.GetOwnTarqSettlement());
        KnownTarqSettlements.RemoveTarqSettlementsByAge(RANKING_MAX_DAYS, settlement.GameTime.Time);
        var panel = Library.RankingPanelTemplate();
        (panel.TarqSettlements, panel.Client) = (KnownTarqSettlements, this);
        panel.InitPanel();
        var header = Library.RankingHeaderTemplate();
        (header.Client, header.PanelController) = (this, panel);
        header.InitHeader();
        ShowLayoutDialog(panel, ShowRankingDialog,
            () => DialogBox.ShowCustom(null, "Dialog.Ranking.Title", header, true,
            panel, null, false, "Gui.Misc.Ok",
            () => SetMilestoneAndUpdateHintMarker(Milestone.FIRST_RANKING, Milestone.FIRST_REPORT_STARTED), null, null,
            DialogBoxWidthMode.Max, DialogBoxHeightMode.FixedMax));
    }

    /// <summary>The one dialog under which time runs on: the frame loop refreshes it after every pass.</summary>
    public void ShowDashboardDialog()
    {
        if (Settlement is not { } settlement)
            return;

        Logger.Info("ShowDashboardDialog()");
        var panel = Library.DashboardPanelTemplate();
        (panel.Settlement, panel.AllowsBackgroundUpdate) = (settlement, true);
        panel.InitPanel();
        ShowLayoutDialog(panel, ShowDashboardDialog, () => DialogBox.ShowCustom(null, "", panel, "Gui.Misc.Ok",
            () => SetMilestoneAndUpdateHintMarker(Milestone.FIRST_DASHBOARD_LOOK), null, null,
            IsPortrait ? DialogBoxWidthMode.Normal : DialogBoxWidthMode.Max, DialogBoxHeightMode.FlexCenter));
    }

    /// <summary>
    /// The milestones of a first look at the settings, also when the player leaves them for the privacy page.
    /// </summary>
    public void SettingsWereSeen()
    {
        SetMilestoneAndUpdateHintMarker(Milestone.FIRST_SETTINGS, Milestone.FIRST_3D_GRID);
        SetMilestoneAndUpdateHintMarker(Milestone.FIRST_SETTINGS_AFTER_DISMANTLE, Milestone.FIRST_DISMANTLE_LOOK);
    }

    private void SettingsWereClosed()
    {
        LocationPane?.InitContent();
        SettingsWereSeen();
    }
}
