/*
 * Shows one gauge for each of three contracts whose technology has been researched, with the
 * remaining time or a note that the contract is not in place. AddGauges pairs each technology with
 * its state, its time query and the entry to open, and AddContract decides what to show. The
 * settlement from InitController is needed before either runs.
 */
namespace Tarq.Client.ViewController.DialogBoxController;

/// <summary>The contracts that the colony has unlocked, each with the time it still runs.</summary>
public sealed class DashboardContractsPanel : DashboardSubPanel
{
    public override void InitController(Settlement pSettlement)
    {
        Settlement = pSettlement;
        _TitleMLL.Key = "Dialog.Dashboard.Contracts.Title";
    }

    public override void AddGauges()
    {
        var settlement = Settlement;
        // The time query is handed over as a method and called in AddContract only for an active
        // contract, so it is not asked about one that has lapsed.
        AddContract("ReportToTQO", ActionType.ReportToTQO, "Dialog.Dashboard.Contracts.TQOMembership",
            settlement.HasTQOGoldMembership(), settlement.GetRemainingTQOGoldMembershipTime, () =>
                Pane?.SelectTQOEntry());
        AddContract("InfluenceSponsors", ActionType.InfluenceSponsors, "Dialog.Dashboard.Contracts.SponsorsContract",
            settlement.HasInfluenceSponsors(), settlement.GetRemainingInfluenceSponsorsTime, () =>
                Pane?.SelectShipmentsEntry());
        AddContract("InfluenceLogistics", ActionType.InfluenceLogistics, "Dialog.Dashboard.Contracts.LogisticsContract",
            settlement.HasInfluenceLogistics(), settlement.GetRemainingInfluenceLogisticsTime, () =>
                Pane?.SelectShipmentsEntry());
    }

    /// <summary>The remaining time is {1} of the value text, after the value 0 at {0}.</summary>
    private void AddContract(string pTech, ActionType pAction, string pLabel, bool pIsActive, Func<TimeSpan> pRemaining,
        SimpleCallback pJump)
    {
        // Without the technology there is no line at all, not even the note; with none of the
        // three researched, no gauge is added.
        if (!Settlement.ResearchedTechs.HasResearched(pTech))
            return;

        if (pIsActive)
            AddGauge(ViewLib.GetIconPath(pAction), pLabel, "Dialog.Dashboard.Contracts.Expiry.Template", 0,
                [GameTime.GetDurationString(pRemaining(), Settings.DurationsInRealtime)], TendencyType.None,
                Severity.None, pJump);
        else
            AddGauge(ViewLib.GetIconPath(pAction), pLabel, "Dialog.Dashboard.Contracts.NotInPlace", 0, null,
                TendencyType.None, Severity.None, pJump);
    }
}
