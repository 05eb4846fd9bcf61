/*
 * Carries one report to the agency through its phases and pays for the data in licensed land.
 * Start stores a Report in the settlement, and each pass adds its days to that record, which also
 * tracks how much data has been sent. On completion the reported data leaves the unsent stock and
 * the settlement lets go of the record.
 */
namespace Tarq.Shared;

/// <summary>Reports to the agency, which licenses land in return for exploration data. It needs no crew.</summary>
public class ReportAction(IActionObject pSettlement) : Action(pSettlement)
{
    private const float LEAST_DATA_TO_REPORT = 1;

    /// <summary>
    /// Carries the days from DetermineProgress to ApplyProgress, which takes no parameter; Process
    /// calls them in that order.
    /// </summary>
    private float mDaysSinceLastProcessing;

    /// <summary>Outlives the settlement's own reference, for those who hear of the completion.</summary>
    public Report Report { get; } =
        pSettlement.GetSettlement().Report ?? throw new ArgumentException("No report is running.");

    public static bool CanStart(Settlement pSettlement) =>
        pSettlement.Explorations.UnsentData >= LEAST_DATA_TO_REPORT
        || (pSettlement.HasTQOGoldMembership() && pSettlement.IsRegisteredWithTarqServer);

    public static void Start(Settlement pSettlement)
    {
        var data = pSettlement.Explorations.UnsentData;
        var isGoldMember = pSettlement.HasTQOGoldMembership();
        // Has to be in place before the action is made, because the constructor throws when the
        // settlement has no report.
        pSettlement.Report = new Report(data, isGoldMember)
        {
            Phase = isGoldMember ? ReportPhase.SendingStatus : ReportPhase.SendingData,
        };
        new ReportAction(pSettlement).Start(pCrewFactor: 1);

        pSettlement.Milestones.AddMilestone(Milestone.FIRST_REPORT_STARTED);
        if (data > 0)
            pSettlement.Milestones.AddMilestone(Milestone.FIRST_DATA_SENT);
    }

    public override ActionType GetActionType() => ActionType.ReportToTQO;

    public override IdDef? GetActionObject() => null;

    public override ActionCrews GetActionCrews() => AsSingleCrew();

    protected override SettlerGroups GetSingleCrew() => [];

    public override float GetDaysLeftTotal() => Report.GetDaysLeft();

    /// <summary>
    /// GoToWork calls this too, so a started report runs without an object; its methods use Report
    /// instead. After completion, null makes Process stop before a second ApplyProgress, which
    /// would add the same days again.
    /// </summary>
    protected override void SetNextObject() => ActionObject = null;

    protected override void SetOldProgress() => Progress = Report.Days / Report.TotalDays;

    protected override void DetermineProgress(float pDays)
    {
        mDaysSinceLastProcessing = pDays;
        Progress += pDays / Report.TotalDays;
    }

    protected override void ApplyProgress()
    {
        Report.AddDays(mDaysSinceLastProcessing);

        // Seconds per GB become days per GB: at 8640 seconds it is 0.1, so half a day sends 5 GB.
        // The cast keeps the fraction.
        var daysPerGB = (float)GameDefs.ActionDefs.TransferTimePerGB / TimeSpan.SecondsPerDay;
        var sent = Report.SentExplorationData + mDaysSinceLastProcessing / daysPerGB;
        if (Report.Phase == ReportPhase.SendingData)
            Report.SentExplorationData = Math.Min(sent, Report.TotalExplorationData);
        else if (Report.Phase == ReportPhase.WaitingForReply)
            Report.SentExplorationData = Report.TotalExplorationData;
    }

    protected override void CompleteObject()
    {
        // What expeditions brought home meanwhile waits for the next report.
        var data = Report.TotalExplorationData;
        // If 12 were reported and 5 more came in since, 17 - 12 leaves 5.
        Settlement.Explorations.UnsentData = Math.Max(Settlement.Explorations.UnsentData - data, 0);

        Report.LandLicenseEarned = data * GameDefs.ActionDefs.LandPerGB;
        Settlement.LandLicensed += Report.LandLicenseEarned;
        Settlement.Report = null;

        Settlement.Milestones.AddMilestone(Milestone.FIRST_REPORT_COMPLETED);
        if (data > 0)
            Settlement.Milestones.AddMilestone(Milestone.FIRST_LAND_LICENSE);
    }
}
