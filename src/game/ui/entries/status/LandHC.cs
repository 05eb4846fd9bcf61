/*
 * Shows the settlement's dealings with the agency in one row: remaining gold membership, a button
 * for reporting, and the progress of a running report. Create lays out the widgets, InitMain and
 * InitDetails prepare them, and the two update methods read the settlement from Data each time.
 * The land and data lines in the details appear only once land is allowed. Reporting itself begins
 * in a dialog that the button opens.
 */
namespace Tarq.Client.ViewController.EntryController;

/// <summary>
/// The agency: gold membership, reports to the agency with their progress, and the land and data of the colony.
/// </summary>
public class LandHC : LabeledValueEntryController
{
    public IconButtonController? _ReportButtonController;
    public Widget? _PremiumIcon;
    public MLLText? _PremiumTimeMLL;
    public Widget? _ReportButton;
    public ProgressBarEC? _ProgressBar;
    public MLLText? _DescriptionMLL;
    public MLLText? _Description2MLL;
    public Widget? _Separator;
    public IconLabelValueEC? _UsedLandController;
    public IconLabelValueEC? _LicensedLandController;
    public IconLabelValueEC? _UnsentDataController;

    public Settlement? Settlement => Data as Settlement;

    public static LandHC Create()
    {
        // Icon and label do not depend on the settlement, so they are set before Data is known.
        var entry = new LandHC
        {
            Icon = EntryKit.LoadIcon(ViewLib.GetIconPath(ActionType.ReportToTQO)),
            Label = "TQO.Entry.Label"
        };
        entry._PremiumIcon =
            Icon(ViewLib.IconPath("TQOGoldMember"), Theme.SMALL_ICON_SIZE).Colored(Theme.WARNING).Hidden();
        entry._PremiumTimeMLL = Figure("TQO.PremiumTime.Template").Small().Secondary().Hidden();
        // The handler is bound to the entry, and the button's controller is fetched from its
        // widget later, in InitMain.
        var button = EntryKit.ActionButton(ViewLib.GetIconPath(ActionType.ReportToTQO), entry.ClickedReportToTQO);
        entry._ReportButton = button.Widget;
        entry._ProgressBar =
            EntryKit.BarLine(entry, entry._PremiumIcon, entry._PremiumTimeMLL, entry._ReportButton).Hidden();
        return entry.Details(
            entry._DescriptionMLL = Paragraph("TQO.Description"),
            entry._Separator = Separator(),
            entry._Description2MLL = Paragraph("TQO.Land.Description"),
            entry._UsedLandController = EntryKit.Line(),
            entry._LicensedLandController = EntryKit.Line(),
            entry._UnsentDataController = EntryKit.Line());
    }

    public override string ToString() => $"{nameof(LandHC)} - {Data}";

    public override void InitMain()
    {
        _ReportButtonController = _ReportButton?.Get<IconButtonController>();
        if (_ProgressBar is { } bar)
        {
            (bar.Mode, bar.UiScale) = (ProgressBarEC.ValueMode.ETA, Settings.UiScale);
            bar.InitController();
        }

        base.InitMain();
    }

    public override void UpdateMain()
    {
        var settlement = Settlement!;
        var isGold = settlement.HasTQOGoldMembership();
        var isReporting = settlement.IsReporting();
        // The text keeps the key given in Create and only receives a new duration. Without
        // membership it is left as it is, since it gets hidden next.
        if (isGold)
            _PremiumTimeMLL?.Show(_PremiumTimeMLL.Key,
                EntryKit.DurationText(settlement.GetRemainingTQOGoldMembershipTime()));
        EntryKit.Show(isGold, _PremiumTimeMLL, _PremiumIcon);

        // Without a client instance reporting counts as not allowed and the button is hidden.
        // Where it is allowed, the constraint is the negated check: true means that no report can
        // start now.
        if (Client.Instance?.AllowsReportToTQO() ?? false)
            _ReportButtonController?.SetConstraint(!ReportAction.CanStart(settlement), Settings.HideShortageButtons);
        else
            _ReportButton?.IsActive = false;

        if (_ProgressBar is { } bar)
        {
            bar.IsActive = isReporting;
            // The bar is visible whenever the settlement is reporting, but gets new values only if
            // there is a report object to read.
            if (isReporting && settlement.Report is { } report)
            {
                (bar.Max, bar.Value) = ((float)report.GetTotalDuration().TotalDays, report.Days);
                (bar.ValueFormatString, bar.ValueParams, bar.ValueParamsAreKeys) =
                    ("Action.ProgressBar.InProgress", [ViewLib.GetMLLKey(report.Phase, MLLKeyType.Name)], true);
                // Maximum and value are both in days: a report of 2 days in total with Days at 0.5
                // fills a quarter of the bar. The time left is asked for separately.
                bar.RemainingTime = EntryKit.Remaining(report.GetDaysLeft());
                bar.UpdateController();
            }
        }

        base.UpdateMain();
    }

    public override void InitDetails()
    {
        _DescriptionMLL?.Localize();
        _Description2MLL?.Localize();
        // The lines get only their labels and formats here; their figures arrive with
        // UpdateDetails.
        InitLine(_UsedLandController, "SettlementProperty.LandUsed.Total.Label",
            "SettlementProperty.LandUsed.ValueTemplate");
        InitLine(_LicensedLandController, "SettlementProperty.LandLicensed.Label",
            "SettlementProperty.LandLicensed.ValueTemplate");
        InitLine(_UnsentDataController, "SettlementProperty.UnsentData.Label",
            "SettlementProperty.UnsentData.ValueTemplate");
        base.InitDetails();
    }

    public override void UpdateDetails()
    {
        var settlement = Settlement!;
        // The client's answer takes precedence. Only without a client does the phase decide, and
        // then it must lie beyond Resource: the Resource phase itself shows no land.
        var hasLand = Client.Instance?.AllowsLand() ?? settlement.SettlementPhase > SettlementPhase.Resource;
        EntryKit.Show(hasLand, _Description2MLL, _Separator, _UsedLandController,
            _LicensedLandController, _UnsentDataController);
        // The figures are read only for lines on show, and written anew at each update from then
        // on.
        if (hasLand)
        {
            SetValue(_UsedLandController, settlement.Buildings.GetUsedLand());
            SetValue(_LicensedLandController, settlement.LandLicensed);
            SetValue(_UnsentDataController, settlement.Explorations.GetUnsentData());
        }

        base.UpdateDetails();
    }

    public override void Expand(bool pDoExpand)
    {
        // Milestones are reported only on opening the entry, not on closing it, and before the
        // base class expands it.
        if (pDoExpand)
        {
            EntryKit.Milestone("FstTQOEP", "FstPopAGlsEP");
            EntryKit.Milestone("FstTQO2EP", "FstBldATQO");
            EntryKit.Milestone("FstTQO3EP", "FstLndLic");
        }

        base.Expand(pDoExpand);
    }

    public void ClickedReportToTQO()
    {
        // Passes on the shortage last recorded by the button, or none if its controller was not
        // found.
        ReportPanelController.ShowDialog(Settlement!, _ReportButtonController?.HasShortage ?? false);
    }

    /// <summary>
    /// Label and format have to be assigned before InitController; a line that is missing is
    /// skipped.
    /// </summary>
    private static void InitLine(IconLabelValueEC? pLine, string pLabel, string pFormat)
    {
        if (pLine is null)
            return;

        (pLine.Label, pLine.ValueFormatString) = (pLabel, pFormat);
        pLine.InitController();
    }

    /// <summary>
    /// Setting the value alone is not enough, so the line is updated right after; a missing line is
    /// skipped.
    /// </summary>
    private static void SetValue(IconLabelValueEC? pLine, float pValue)
    {
        if (pLine is null)
            return;

        pLine.Value = pValue;
        pLine.UpdateController();
    }
}
