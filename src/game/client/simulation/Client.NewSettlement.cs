namespace Tarq.Client;

// The roads to a new colony: the intro, founding, and the choice after every save copy failed.
public sealed partial class Client
{
    /// <summary>Leaves the simulation and leads the player to a new colony.</summary>
    public void StartNewSettlement()
    {
        StartupComplete = false;
        AdHandler.Release();
        if (Settings.ViewOnStart == ViewOnStart.Dashboard)
            Settings.ViewOnStart = ViewOnStart.Details;

        ApplyIntroUiScale();
        DialogBox.Hide();
        TarqVC?.CreateGlobeLocations(Settlement, new TarqSettlements(), GuiMode, LocationDetails);
        LocationPane?.Show(false);
        FadeIn();
        IsShowingIntro = true;
        StartIntro();
    }

    /// <summary>Founds the colony at the site and with the sponsor that the player chose.</summary>
    public void IntroEnded(TarqSettlement pSite, byte pOrganizationId)
    {
        IsShowingIntro = false;
        SetUiScale(Settings.UiScale);
        var settlement = Settlement = new Settlement(pSite, pOrganizationId);
        SaveSettlement();
        KnownTarqSettlements.RemoveAllTarqSettlements();
        SaveKnownTarqSettlements();

        SelectLocation(settlement);
        TarqVC?.CreateGlobeLocations(settlement, KnownTarqSettlements, GuiMode, LocationDetails);
        ForgetGrid();
        Settings.LastRenderModeGrid = false;
        Settings.ViewOnStart = ViewOnStart.Details;
        StoreCameraPosition();

        ShowNextGamePhaseDialog(SettlementPhase.Landing, StartSimulation);
        settlement.GameLog.EntryHasBeenAddedOrModified += SetNewGameLogEntryMarker;
    }

    /// <summary>Offered when no save copy loaded and at least one failed.</summary>
    public void ShowNewOrRestore()
    {
        KeepWayOn(ShowNewOrRestore);
        DialogBox.Show("Dialog.AllSavesCorrupted.Title", "Dialog.AllSavesCorrupted.Message",
            "Dialog.AllSavesCorrupted.New", WayOn(StartNewSettlement),
            "Dialog.AllSavesCorrupted.Restore", WayOn(() => ShowRestoreSettlementDialog(ShowNewOrRestore)));
    }

    /// <summary>The intro runs at the device's own scale; the player's choice stays stored for the colony.</summary>
    private void ApplyIntroUiScale() => ApplyUiScale(ViewLib.GetDefaultUiScale(), pStore: false);

    private void StartIntro() =>
        Intro?.StartIntro(this, GameDefs.NewSettlement.GameTime.Time, ScreenOrientation);

    private bool IntroAllowsInput => Intro?.AllowsInput ?? false;

    /// <summary>
    /// The grid shown stands for a colony or a place that is no longer the own; the globe takes its place.
    /// </summary>
    private void ForgetGrid()
    {
        if (TarqVC?.Grid is not { } grid)
            return;

        if (RenderMode == RenderMode.Grid)
            SetRenderMode(RenderMode.Tarq);
        grid.IsCreated = false;
    }

    private void StoreCameraPosition()
    {
        if (TarqCam is not { } camera)
            return;

        Settings.CameraLat = camera.PanLat;
        Settings.CameraLon = camera.PanLon;
        Settings.CameraDist = camera.ZoomRadius;
        Settings.CameraRotatesWithPlanet = camera.IsRotatingWithPlanet;
    }
}
