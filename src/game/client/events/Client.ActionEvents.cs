namespace Tarq.Client;

// What the client does when an action starts, reports, is aborted, resumes or completes. These run inside passes,
// often many in a row during a catch-up, so they do little.
public sealed partial class Client
{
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
        TarqVC?.CreateGlobeLocations(Settlement, KnownTarqSettlements, GuiMode, LocationDetails);
    }
}
