namespace Tarq.Client;

// The running simulation: every frame the clock advances and a pass runs when one is due.
public sealed partial class Client
{
    /// <summary>
    /// The guard was still up when the settings were read: the last start never reached its first view.
    /// </summary>
    private bool mDidLastStartBreakOff;

    /// <summary>The frame's passes run, after which the pane is refreshed in any case.</summary>
    private bool mArePassesRunning;

    /// <summary>A dialog has closed since the pane was last refreshed; the clock stood while it showed.</summary>
    private bool mIsPaneRefreshDue;

    /// <summary>A grid that was asked for and is being built; the dashboard waits for it only then.</summary>
    private bool IsGridUnderCreation => TarqVC?.Grid?.IsUnderCreation ?? false;

    private bool IsGridCreated => TarqVC?.Grid?.IsCreated ?? false;

    protected override void OnFrame()
    {
        TellWrittenKnownSettlements(pIsWaiting: false);
        if (!StartupComplete || Settlement is not { } settlement)
            return;

        if (settlement.SettlementPhase > SettlementPhase.Landing && AdHandler.IsInitialized && !DialogBox.IsShowing
            && !settlement.HasInfluenceSponsors() && AdHandler.IsAdDue())
            OfferAd();

        // Once the last of a chain of dialogs has closed, the pane shows what they changed.
        if (mIsPaneRefreshDue && !DialogBox.IsShowing)
        {
            mIsPaneRefreshDue = false;
            LocationPane?.UpdateController();
        }

        if (IsSimulationHeld() || AnnouncesCatchUp(settlement))
            return;

        settlement.GameTime.AdvanceGameTime();
        if (RunDuePasses(settlement))
            AfterPass(settlement);

        var now = Clock.UtcNow;
        if (now > LastSettlementSave.AddSeconds(SettlementSaveInterval) && now >= mNextSaveAttempt)
            SaveSettlement();
    }

    /// <summary>Closing the window or a signal to stop loses no play and no setting.</summary>
    protected override void OnQuit()
    {
        FinishKnownSettlementsSaves();
        SaveSettlement();
        Settings.Save();
    }

    protected override void OnLateFrame()
    {
        if (StartupComplete)
            LocationPane?.UpdateGameTimeText();
    }

    /// <summary>The intro, an advert and every dialog but one that lets the simulation run hold the clock.</summary>
    private bool IsSimulationHeld() =>
        IsShowingIntro
        || (DialogBox.IsShowing && DialogBox.CustomPanel is not { AllowsBackgroundUpdate: true })
        || Adverts.IsShowing;

    /// <summary>
    /// A long catch-up is told of in a frame of its own, which shows the line before the window waits.
    /// </summary>
    private bool AnnouncesCatchUp(Settlement pSettlement)
    {
        if (_CatchUpNotice is not { IsShowing: false } notice || !pSettlement.IsLongCatchUpDue())
            return false;

        notice.Show(pSettlement.GetDaysToCatchUp());
        return true;
    }

    private bool RunDuePasses(Settlement pSettlement)
    {
        mArePassesRunning = true;
        try
        {
            return pSettlement.Process(false);
        }
        finally
        {
            mArePassesRunning = false;
            if (mAreGlobeMarkersDue)
                RebuildGlobeMarkers();
            TellWrittenKnownSettlements(pIsWaiting: false);
            _CatchUpNotice?.Hide();
        }
    }

    private void AfterPass(Settlement pSettlement)
    {
        if (DialogBox.IsShowing && DialogBox.CustomPanel is { AllowsBackgroundUpdate: true } panel)
            panel.UpdatePanel();
        LocationPane?.UpdateController();
        if (!pSettlement.ColonyHasDied)
            return;

        pSettlement.ColonyHasDied = false;
        ShowDeadColonyDialog();
    }

    /// <summary>Prepares the pane, the first view and the handlers. A failure here ends the application.</summary>
    public void StartSimulation()
    {
        try
        {
            var settlement = Settlement ?? throw new InvalidOperationException("No settlement to simulate.");
            GuardStart();
            SelectLocation(settlement);
            InitPane(settlement);
            ShowFirstView(settlement);
            AddActionHandlers(settlement);
            if (settlement.SettlementPhase > SettlementPhase.Landing)
                AdHandler.Init(settlement);

            // A start that got this far is healthy; only a grid still being built keeps the guard up.
            if (!IsGridUnderCreation)
                Settings.AppStartOngoing = false;
        }
        catch (Exception failure)
        {
            Logger.Exception(failure);
            Logger.QuitFailing("Feldrun could not start the colony.");
            return;
        }

        StartupComplete = true;
    }

    /// <summary>A start that never reached its first view falls back to the safe view settings next time.</summary>
    private void GuardStart()
    {
        var didBreakOff = mDidLastStartBreakOff || Settings.AppStartOngoing;
        mDidLastStartBreakOff = false;
        if (!didBreakOff)
        {
            Settings.AppStartOngoing = true;
            return;
        }

        Settings.ShowElevationMap = false;
        Settings.LastRenderModeGrid = false;
        Settings.ViewOnStart = ViewOnStart.Details;
        Settings.AppStartOngoing = false;
    }

    private void InitPane(Settlement pSettlement)
    {
        if (LocationPane is not { } pane)
            return;

        pane.LocationBarWasTapped = ToggleBar;
        pane.RenderToggleWasTapped = Toggle3DView;
        pane.GetHeight = coord => TarqVC?.GetElevationLowRes(coord) ?? 0;
        pane.InitController(pSettlement, pSettlement.GameTime);
        DialogPane?.WasHidden = () => mIsPaneRefreshDue = true;
    }

    private void ShowFirstView(Settlement pSettlement)
    {
        switch (Settings.ViewOnStart)
        {
            case ViewOnStart.Tarq:
                Show3DTarq();
                break;
            case ViewOnStart.Dashboard:
                ShowSettlementDetails();
                ShowLastRenderMode();
                pSettlement.Process(true);
                StartRoutine(WaitForGrid());
                break;
            case ViewOnStart.Grid:
                Show3DGrid();
                break;
            default:
                ShowSettlementDetails();
                ShowLastRenderMode();
                break;
        }
    }

    /// <summary>
    /// The dashboard shows over the grid once it exists; without a grid on its way it shows at once. A creation that
    /// ended without a grid leaves its message to be read first.
    /// </summary>
    private IEnumerable<Wait> WaitForGrid()
    {
        while (IsGridUnderCreation || (!IsGridCreated && DialogBox.IsShowing))
            yield return Wait.Seconds(1);
        ShowDashboardDialog();
    }

    public void ShowDashboardDialogWaitingForGrid() => StartRoutine(WaitForGrid());

    /// <summary>The settlement's own completion handler, which records milestones, stays first.</summary>
    private void AddActionHandlers(Settlement pSettlement)
    {
        pSettlement.ActionWasStarted += HandleStartedAction;
        pSettlement.ActionHasReported += HandleReportingAction;
        pSettlement.ActionWasAborted += HandleAbortedAction;
        pSettlement.ActionWasResumed += HandleResumedAction;
        pSettlement.ActionWasCompleted += HandleCompletedAction;
        pSettlement.ProceededToNextGamePhase = WelcomeNewGamePhase;
        pSettlement.MultipleDayProcessingStarted += StartCatchUp;
        pSettlement.MultipleDayProcessingStopped += EndCatchUp;
    }

    private void StartCatchUp()
    {
        if (Settlement is { } settlement)
            Logger.Info("Catching up {0} days", settlement.GetDaysToCatchUp());
    }

    private void EndCatchUp() => Logger.Info("...caught up");
}
