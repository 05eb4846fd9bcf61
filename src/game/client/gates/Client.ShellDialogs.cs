/*
 * Builds the hint and logistics dialogs and handles what follows when they, or the game log, are
 * answered or closed. Reading a hint records milestones, which decide whether the hint marker
 * stays lit. The settlement is looked up again in each callback, since the player may answer long
 * after the dialog was opened.
 */
namespace Tarq.Client;

// The small dialogs that the client opens itself.
public sealed partial class Client
{
    public void ShowHintDialog()
    {
        if (Settlement is not { } settlement)
            return;

        var hint = Hints.GetCurrentHint(settlement);
        // The key holds both number and name of the enum value, so renaming or renumbering a hint
        // also needs its texts renamed.
        var keyBase = $"Hint.{(int)hint}.{hint}";
        // Undefined has no number worth showing, so its title is the bare name without the
        // template.
        var title = hint == Hints.Hint.Undefined
            ? $"{keyBase}.Name"
            : Composite("Hints.Title.Template", (int)hint, $"{keyBase}.Name");
        DialogBox.Show(ViewLib.IconPath("Hints"), title, $"{keyBase}.Text", "Gui.Misc.Ok", () => HintWasRead(hint),
            DialogBoxWidthMode.Normal, DialogBoxHeightMode.FlexCenter);
    }

    /// <summary>
    /// A read contract hint also counts as a look at the contract, so that the hints after it can come.
    /// </summary>
    private void HintWasRead(Hints.Hint pHint)
    {
        if (pHint != Hints.Hint.Undefined && Settlement is { } settlement)
        {
            var isNew = settlement.Milestones.AddMilestone(Hints.GetReadMilestoneId(pHint));
            // The |= evaluates the switch even when the first milestone was new, so the look is
            // recorded in either case.
            isNew |= pHint switch
            {
                Hints.Hint.UseInfluenceLogistics =>
                    settlement.Milestones.AddMilestone(Milestone.FIRST_INFLUENCE_LOGISTICS_LOOK),
                Hints.Hint.UseInfluenceSponsors =>
                    settlement.Milestones.AddMilestone(Milestone.FIRST_INFLUENCE_SPONSORS_LOOK),
                _ => false,
            };
            if (isNew)
                SaveSettlement();
        }

        // Runs even if nothing was added, so the marker matches the current state after every
        // closing.
        UpdateHintMarker();
    }

    public void GameLogDialogClosed()
    {
        // Saves only when at least one entry lost its new mark.
        if (Settlement is { } settlement && ViewLib.UnnewAllEntries(settlement) > 0)
            SaveSettlement();
        LocationPane?.SetNewGameLogEntryMarker(false);
    }

    public void ShowInfluenceLogisticsDialog(Shipment pShipment) =>
        DialogBox.Show(ViewLib.GetIconPath(ActionType.InfluenceLogistics), "Dialog.InfluenceLogistics.Title",
            Composite("Dialog.InfluenceLogistics.Message", pShipment.Number),
            "Gui.Misc.Yes", () => StartInfluenceLogistics(pShipment), "Gui.Misc.No", null,
            DialogBoxWidthMode.Normal, DialogBoxHeightMode.FlexCenter);

    private void StartInfluenceLogistics(Shipment pShipment)
    {
        // Capped by the days left to the shipment: were the action defined as 5 days with 3
        // remaining, it would run for 3.
        if (Settlement is { } settlement)
            InfluenceAction.StartAction(settlement,
                Math.Min(GameDefs.ActionDefs.InfluenceLogisticsDays, pShipment.RemainingDays));
    }
}
