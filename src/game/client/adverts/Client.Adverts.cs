/*
 * Leads one offer from the draw of the reward to its payout. OfferAd checks that a shipment and a
 * free throw exist and draws AdReward; ShowOfferAdDialog notes the target shipment and asks the
 * player. A refusal goes straight to AdHandler, while an acceptance plays the video and comes back
 * through AdEnded. AdReward and mAdTarget carry the offer between these steps.
 */
namespace Tarq.Client;

// Offering a rewarded video, and adding its reward to the shipment that was being prepared when it was offered.
public sealed partial class Client
{
    /// <summary>The shipment that the offer under way rewards.</summary>
    private Shipment? mAdTarget;

    public void OfferAd()
    {
        if (Settlement is not { } settlement)
            return;

        if (settlement.Shipments.GetNextShipmentLeavingEarth() is not { } shipment)
        {
            Logger.Warning("OfferAd() - no ad offered due no shipment under preparation!");
            // Giving up restarts the timer, so that the next attempt comes an interval later and
            // not at the next check.
            AdHandler.ResetAdTimer();
            return;
        }

        var throwsDone = shipment.GetOrCreateContent(ShipmentContentCategory.Sponsor).GetTotalThrows();
        var throwsAllowed = settlement.Shipments.GetSponsorsThrowsMax();
        if (throwsDone >= throwsAllowed)
        {
            Logger.Info(
                "OfferAd() - no ad offered due allowed daily throws reached - (throwsDone={0}, throwsAllowed={1})",
                throwsDone, throwsAllowed);
            AdHandler.ResetAdTimer();
            return;
        }

        var defs = GameDefs.OrganizationDefs;
        AdReward = Shipment.CreateShipmentContentWithOneElement(defs.GetBonusMaterialFactor(settlement.SettlementPhase),
            defs.BonusSettlerChance, pPremiumChance: 0, pPremiumYears: 0, pEmptyChance: 0, settlement);
        Logger.Info("OfferAd() - reward={0}, throwsDone={1}, throwsAllowed={2})", AdReward, throwsDone, throwsAllowed);
        ShowOfferAdDialog();
    }

    /// <summary>
    /// Hands itself to ShowLayoutDialog and can run again for the same offer: the reward was drawn
    /// in OfferAd and is only read here.
    /// </summary>
    public void ShowOfferAdDialog()
    {
        if (Settlement is not { } settlement || AdReward is not { } reward)
            return;

        // Fixed when the dialog opens, so the reward goes to this shipment even if another is next
        // by the time the video ends.
        mAdTarget = settlement.Shipments.GetNextShipmentLeavingEarth();
        var panel = Library.OfferAdPanelTemplate();
        panel.Reward = reward;
        panel.ShipmentNumber = mAdTarget?.Number ?? 0;
        panel.InitPanel();
        ShowLayoutDialog(panel, ShowOfferAdDialog, () => DialogBox.ShowCustom("Dialog.OfferAd.Title", panel,
            "Gui.Misc.Ok", AcceptAd, "Gui.Misc.Cancel", AdHandler.RefusedToWatch, DialogBoxWidthMode.Normal,
            DialogBoxHeightMode.FlexCenter));
        AdHandler.IsOffering = true;
    }

    private void AcceptAd() => AdHandler.AcceptedToWatch(AdEnded);

    private void AdEnded(AdResult pResult)
    {
        switch (pResult)
        {
            case AdResult.Failed:
                Logger.Warning("Video failed to show");
                break;
            case AdResult.Skipped:
                Logger.Warning("Video was skipped - Do NOT reward the player");
                break;
            case AdResult.Finished:
                Logger.Info("Video completed - Offer a reward to the player");
                Reward();
                break;
        }

        // Reached after each of the three results. Without it IsOffering would stay set and no
        // further ad would fall due.
        AdHandler.FinishedWatching();
    }

    private void Reward()
    {
        if (Settlement is not { } settlement || AdReward is not { } reward)
            return;

        var now = Clock.UtcNow;
        // A day number that grows with the date, as no year has more than 366 days. After a common
        // year it skips one, so it serves for comparing days, not for counting them.
        var today = now.Year * 366 + now.DayOfYear - 1;
        // Zero means that no ad was counted yet, so there is no earlier day to close.
        if (settlement.AdLastDayRT > 0 && settlement.AdLastDayRT < today)
        {
            // Keeps the highest count of any closed day, and so must run before today's count is
            // cleared.
            settlement.AdsDailyMax = Math.Max(settlement.AdsToday, settlement.AdsDailyMax);
            settlement.AdsToday = 0;
        }

        settlement.AdsToday++;
        settlement.AdLastDayRT = today;
        mAdTarget?.AddElements(ShipmentContentCategory.Sponsor, reward);
    }
}
