/*
 * Shows what a report to TQO would contain and how long it would take. InitPanel derives a few
 * flags from the settlement (status to send, enough data, land allowed) and uses them to choose
 * the paragraphs, the duration lines and the question. ShowDialog opens the filled panel, and its
 * callback updates the colony before starting the report.
 */
namespace Tarq.Client.ViewController.DialogBoxController;

/// <summary>
/// Asks whether to report to TQO: what will be sent and how long each phase of the report takes. It works out its own
/// shortage: nothing to send and no status to report.
/// </summary>
public sealed class ReportPanelController : DialogBoxPanel
{
    /// <summary>Less exploration data than this is not worth a report.</summary>
    private const float LEAST_DATA = 1;

    public MLLText _DescriptionMLL = null!;

    public Widget _Spacer = null!;

    public MLLText _Description2MLL = null!;

    public Widget _DurationSeparator = null!;

    public DurationEC _SendingStatus = null!;

    public DurationEC _SendingData = null!;

    public DurationEC _WaitingForReply = null!;

    public DurationEC _TotalDuration = null!;

    public MLLText _QuestionMLL = null!;

    public static ReportPanelController Create()
    {
        var panel = new ReportPanelController();
        return panel.Hosting(DialogParts.Body(
            panel._DescriptionMLL = Paragraph().Named("Description"),
            panel._Spacer = Space(Theme.GAP),
            panel._Description2MLL = Paragraph().Named("Description 2"),
            panel._DurationSeparator = Separator(),
            panel._SendingStatus = DialogParts.Duration(""),
            panel._SendingData = DialogParts.Duration(""),
            panel._WaitingForReply = DialogParts.Duration(""),
            panel._TotalDuration = DialogParts.Duration(""),
            Separator(),
            panel._QuestionMLL = DialogParts.Question()));
    }

    /// <summary>Yes first brings the colony up to the present, so that the report tells of today.</summary>
    public static void ShowDialog(Settlement pSettlement, bool pHasShortage)
    {
        var panel = ActionDialog.Instantiate<ReportPanelController>(ViewLib.Registered.ReportPanelTemplate,
            "ReportPanelTemplate");
        // InitPanel judges the shortage for the panel's texts from the settlement; pHasShortage
        // goes only to ActionDialog.Show.
        panel.InitPanel(pSettlement);
        ActionDialog.Show(ViewLib.GetIconPath(ActionType.ReportToTQO), "Action.ReportToTQO.Name",
            panel, pHasShortage, () =>
        {
            pSettlement.GameTime.AdvanceGameTime();
            pSettlement.Process(true);
            ReportAction.Start(pSettlement);
        });
    }

    public void InitPanel(Settlement pSettlement)
    {
        // Both conditions must hold for a status to be reported; this flag then controls the first
        // paragraph and the status line.
        var isPremium = pSettlement.HasTQOGoldMembership() && pSettlement.Id > 1;
        // Without a client instance the settlement's phase is compared directly, by the same rule
        // as AllowsLand.
        var hasLand = Client.Instance?.AllowsLand() ?? pSettlement.SettlementPhase > SettlementPhase.Resource;
        var data = pSettlement.Explorations.UnsentData;
        var hasData = data >= LEAST_DATA;
        // Either part alone is enough for a report: 0.5 of data is a shortage without a status to
        // send, but not with one.
        var isShortage = !hasData && !isPremium;

        _DescriptionMLL.IsActive = isPremium;
        if (isPremium)
            _DescriptionMLL.Key = "Dialog.Report.Desc1";
        // The gap is needed only between two paragraphs, so it shows when both do.
        _Spacer.IsActive = hasLand && isPremium;
        _Description2MLL.IsActive = hasLand;
        if (hasLand)
            _Description2MLL.Key = hasData ? "Dialog.Report.Desc2" : "Dialog.Report.Desc2.Shortage";
        _DurationSeparator.IsActive = !isShortage;

        var status = Report.GetSendStatusDuration(true);
        var sending = Report.GetSendDataDuration(data);
        var waiting = Report.GetWaitForReplyDuration();
        ShowDuration(_SendingStatus, isPremium, "Report.SendingStatus.Label", status);
        ShowDuration(_SendingData, hasData, "Report.SendingData.Template", sending, data);
        ShowDuration(_WaitingForReply, !isShortage, "Report.WaitingForReply.Label", waiting);
        // Adds only the phases whose lines are shown. With 2 hours for status, 3 for data and 5 of
        // waiting, a report of data alone takes 8 hours, and one with both takes 10.
        var total = waiting + (isPremium ? status : TimeSpan.Zero) + (hasData ? sending : TimeSpan.Zero);
        ShowDuration(_TotalDuration, !isShortage, "Report.DurationSum.Label", total);

        ActionDialog.AskQuestion(this, _QuestionMLL, ActionDialog.GetQuestionKey("Dialog.Report.{0}Message",
            isShortage, false), isShortage);
    }

    /// <summary>
    /// The player only answers yes or no here, so there is no input to check.
    /// </summary>
    public override bool IsInputValid() => true;

    /// <summary>
    /// Shows or hides one duration line. A hidden line returns before its label and duration are
    /// set; a shown one gets null for its label parameters when none are passed.
    /// </summary>
    private static void ShowDuration(DurationEC pLine, bool pIsShown, string pLabel, TimeSpan pDuration,
        params object?[] pLabelParams)
    {
        pLine.IsActive = pIsShown;
        if (!pIsShown)
            return;

        (pLine.Label, pLine.LabelParams, pLine.Duration) =
            (pLabel, pLabelParams.Length > 0 ? [.. pLabelParams] : null, pDuration);
        pLine.InitController();
        pLine.UpdateController();
    }
}
