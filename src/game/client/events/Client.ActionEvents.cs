namespace Tarq.Client;

// What the client does when an action starts, reports, is aborted, resumes or completes. These run inside passes,
// often many in a row during a catch-up, so they do little.
public sealed partial class Client
{
    /// <summary>A report was taken in within the frame's passes, after which the globe's markers are rebuilt.</summary>
    private bool mAreGlobeMarkersDue;

    public void HandleStartedAction(Action? pAction)
    {
        if (pAction is null)
        {
            RefreshAndSave();
            return;
        }

        if (Settings.JumpToAffectedEntry)
            SelectAffectedEntry(pAction);
        if (pAction is ReportAction)
            StartReportExchange();
        RefreshAndSave();
    }

    public void HandleReportingAction(Action? pAction) { }

    public void HandleAbortedAction(Action? pAction)
    {
        RefreshPane();
        if (pAction is null)
            return;

        LogActionAborted(pAction);
        // An abort by the pass goes with the next periodic save.
        if (!pAction.WasAbortedByProcessing)
            SaveSettlement();
    }

    public void HandleResumedAction(Action? pAction) => RefreshAndSave();

    public void HandleCompletedAction(Action? pAction)
    {
        if (pAction is ReportAction)
            TakeInReport();
        RefreshPane();
        if (pAction is not null)
            LogActionCompleted(pAction);
    }

    public void SetNewGameLogEntryMarker()
    {
        Logger.Info("...GameLog.EntryHasBeenAddedOrModified");
        ShowNewGameLogEntryMarker();
    }

    private void ShowNewGameLogEntryMarker()
    {
        if (Settlement is { } settlement)
            LocationPane?.SetNewGameLogEntryMarker(ViewLib.HasNewEntries(settlement));
    }

    private void RefreshAndSave()
    {
        RefreshPane();
        SaveSettlement();
    }

    /// <summary>Within the frame's passes the pane is refreshed once, after the last of them.</summary>
    private void RefreshPane()
    {
        if (!mArePassesRunning)
            LocationPane?.UpdateController();
    }

    private void SelectAffectedEntry(Action pAction)
    {
        switch (pAction)
        {
            case ConstructAction { Building: { } group }:
                LocationPane?.SelectBuildingEntry(group);
                break;
            case EnhanceAction { Building: { } group }:
                LocationPane?.SelectBuildingEntry(group);
                break;
            case AnalyzeAction analyze:
                LocationPane?.SelectAnalysisEntry(analyze.Analysis);
                break;
        }
    }

    /// <summary>Every report starts afresh, so that one without an exchange repeats nothing of the last.</summary>
    private void StartReportExchange()
    {
        (Rep_CantReachLoginServer, Rep_CantReachTarqServer, Reg_TarqSettlementsReceived) = (false, false, 0);
        if (Settlement is { IsRegisteredWithTarqServer: true } settlement && settlement.HasTQOGoldMembership())
            ConnectTarqServer(Rep_AnnounceGameData, null, true);
    }

    private void TakeInReport()
    {
        if (Rep_CantReachLoginServer)
            ShowCantReachLoginServerDialog(null);
        else if (Rep_CantReachTarqServer)
            ShowCantReachTarqServerDialog(null);

        KnownTarqSettlements.AddOrReplaceReceivedSettlements();
        KnownTarqSettlements.RemoveToBeDeletedSettlements();
        SaveKnownTarqSettlements();
        RebuildGlobeMarkers();
    }

    /// <summary>
    /// Within the frame's passes the markers are rebuilt once, after the last of them, as the pane is refreshed: a
    /// long absence brings a report every few days, and the globe is not drawn before the passes are over.
    /// </summary>
    private void RebuildGlobeMarkers()
    {
        mAreGlobeMarkersDue = mArePassesRunning;
        if (!mAreGlobeMarkersDue)
            TarqVC?.CreateGlobeLocations(Settlement, KnownTarqSettlements, GuiMode, LocationDetails);
    }
}
