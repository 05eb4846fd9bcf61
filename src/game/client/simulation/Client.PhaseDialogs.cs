namespace Tarq.Client;

// The dialogs of the colony's life: a new phase, its death, and a new beginning.
public sealed partial class Client
{
    /// <summary>
    /// A dialog without which the player could not go on; an error dialog that replaced it brings it back.
    /// </summary>
    private SimpleCallback? mWayOn;

    public void ShowNextGamePhaseDialog(SettlementPhase pNewPhase, SimpleCallback pFollowUp)
    {
        var title = pNewPhase == SettlementPhase.Landing
            ? "Phase.Title.Welcome"
            : Composite("Phase.Title.Template",
                ViewLib.GetMLLKey((SettlementPhase)((int)pNewPhase - 1), MLLKeyType.Name));
        if (pNewPhase == SettlementPhase.Landing)
            KeepWayOn(() => ShowNextGamePhaseDialog(pNewPhase, pFollowUp));
        DialogBox.Show("", title, PhaseDescription(pNewPhase),
            "Gui.Misc.Ok", WayOn(pFollowUp), DialogBoxWidthMode.Broad, DialogBoxHeightMode.FlexCenter);
    }

    /// <summary>The last phase's description counts the days since landing where it says "#days".</summary>
    private string PhaseDescription(SettlementPhase pPhase)
    {
        var key = ViewLib.GetMLLKey(pPhase, MLLKeyType.Description);
        if (pPhase != SettlementPhase.Final || Settlement is not { } settlement)
            return key;

        return MLL.GetText(key).Replace("#days", $"{(int)Math.Floor(settlement.GetDaysAfterLanding())}");
    }

    /// <summary>The model's offer of the next phase. The phase changes only when the player confirms.</summary>
    public void WelcomeNewGamePhase(SettlementPhase pNewPhase, SimpleCallback pProceed) =>
        ShowNextGamePhaseDialog(pNewPhase, () =>
        {
            pProceed();
            var settlement = Settlement!;
            if (!AdHandler.IsInitialized && AllowsAds())
                AdHandler.Init(settlement);
            settlement.LogNextPhase(pNewPhase);
            SaveSettlement();
            SelectLocation(settlement);
            LocationPane?.InitContent();
            ShowSettlementDetails();
        });

    public void ShowDeadColonyDialog()
    {
        var icon = ViewLib.IconPath("LogDieSck");
        if (Settlement?.SettlementPhase <= SettlementPhase.Landing)
            DialogBox.Show(icon, "Dialog.DeadColony.Title", "Dialog.DeadColony.LandingPhase.Message",
                "Dialog.DeadColony.SuppliedPhase.Restart", StartNewSettlement,
                DialogBoxWidthMode.Normal, DialogBoxHeightMode.FlexCenter);
        else
            DialogBox.Show(icon, "Dialog.DeadColony.Title", "Dialog.DeadColony.SuppliedPhase.Message",
                "Dialog.DeadColony.SuppliedPhase.Restart", ShowRestartSettlementDialog,
                "Dialog.DeadColony.SuppliedPhase.Wait", null,
                DialogBoxWidthMode.Normal, DialogBoxHeightMode.FlexCenter);
    }

    public void ShowRestartSettlementDialog() =>
        DialogBox.Show(ViewLib.IconPath("LogLndd"), "Dialog.RestartSettlement.Title",
            "Dialog.RestartSettlement.Message",
            "Gui.Misc.Yes", ShowRestartSettlementConfirmationDialog, "Gui.Misc.No", null,
            DialogBoxWidthMode.Normal, DialogBoxHeightMode.FlexCenter);

    public void ShowRestartSettlementConfirmationDialog() =>
        DialogBox.ShowCritical(ViewLib.IconPath("LogLndd"), "Dialog.RestartSettlement.Title",
            "Dialog.RestartSettlement.Confirm.Message", "Gui.Misc.Cancel", null,
            "Dialog.DeadColony.SuppliedPhase.Restart", StartNewSettlement,
            DialogBoxWidthMode.Normal, DialogBoxHeightMode.FlexCenter);

    private void KeepWayOn(SimpleCallback pDialog) => mWayOn = pDialog;

    /// <summary>A button of a dialog that must not get lost: once it is used, the dialog need not come back.</summary>
    private SimpleCallback WayOn(SimpleCallback pAction) => () =>
    {
        mWayOn = null;
        pAction();
    };

    /// <summary>Shows again the dialog that an error dialog replaced, if there was one.</summary>
    internal void ReturnToWayOn()
    {
        if (mWayOn is { } dialog)
            dialog();
    }

    /// <summary>A key that carries its template's parameters, resolved when it shows.</summary>
    private static string Composite(string pTemplate, params object[] pParameters) =>
        string.Join('|', ["CMLL", pTemplate, .. pParameters]);
}
