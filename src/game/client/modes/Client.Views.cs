/*
 * Switches the screen between the 3D views and the settlement pane by running the single setters
 * for GUI mode, render mode, anchor and location detail in a fixed order. The two toggles only
 * decide which of these combined switches to run. Orientation picks the broad or narrow form of a
 * mode at the moment of the switch. Selecting a location passes it to the pane and the planet, and
 * may move the camera, whose place is kept in the settings.
 */
namespace Tarq.Client;

// The composite view changes, the pane's two toggles, the selected location and the globe camera.
public sealed partial class Client
{
    public bool IsLandscape => ScreenOrientation is ScreenOrientation.LandscapeLeft or ScreenOrientation.LandscapeRight;

    public bool IsPortrait => ScreenOrientation is ScreenOrientation.Portrait or ScreenOrientation.PortraitUpsideDown;

    /// <summary>
    /// Without the null test, no settlement and no selection would compare as equal and count as
    /// viewing one's own.
    /// </summary>
    public bool IsViewingOwnSettlement =>
        ViewLib.IsDetails(GuiMode) && SelectedLocation is not null && SelectedLocation == Settlement;

    public IEnumerable<Rect> CoveredScreenRects => LocationPane?.CoveredScreenRects() ?? [];

    private GuiMode TitleBarMode => IsLandscape ? GuiMode.TitleBarBroad : GuiMode.TitleBarNarrow;

    private GuiMode DetailsMode => IsLandscape ? GuiMode.Details2Columns : GuiMode.DetailsFull;

    public void Show3DTarq()
    {
        SetGuiMode(TitleBarMode);
        SetRenderMode(RenderMode.Tarq);
        SetRenderAnchor(RenderAnchor.Center);
        SetLocationDetails(LocationDetails.Full);
        // Comes last because it is handed the GUI mode and detail level as they stand after the
        // calls above.
        TarqVC?.CreateGlobeLocations(Settlement, KnownTarqSettlements, GuiMode, LocationDetails);
    }

    public void Show3DGrid()
    {
        SetGuiMode(TitleBarMode);
        SetRenderMode(RenderMode.Grid);
        SetRenderAnchor(RenderAnchor.Center);
    }

    public void ShowSettlementDetails()
    {
        SetGuiMode(DetailsMode);
        TarqVC?.CreateGlobeLocations(Settlement, KnownTarqSettlements, GuiMode, LocationDetails);
        SetLocationDetails(LocationDetails.Sparse);
        TarqVC?.UpdateGlobeLocations();
    }

    public void ShowLastRenderMode()
    {
        if (Settings.LastRenderModeGrid)
        {
            SetRenderMode(RenderMode.Grid);
            return;
        }

        SetRenderMode(RenderMode.Tarq);
        SetRenderAnchor(RenderAnchor.Center);
    }

    public void Show3D()
    {
        SetGuiMode(TitleBarMode);
        if (RenderMode == RenderMode.Tarq)
            SetLocationDetails(LocationDetails.Full);
    }

    /// <summary>A tap on the pane's title bar folds the own settlement's pane away, or opens it.</summary>
    public void ToggleBar()
    {
        if (Settlement is null)
            return;

        // Selecting first leaves only the GUI mode to decide below. If the details pane shows
        // another location, the tap therefore selects the own settlement and folds the pane.
        SelectLocation(Settlement);
        if (IsViewingOwnSettlement)
            Show3D();
        else
            ShowSettlementDetails();
        SetMilestoneAndUpdateHintMarker(Milestone.FIRST_3D_EXPLORE, Milestone.FIRST_DISABLED_RESEARCH);
    }

    public void Toggle3DView()
    {
        if (!ViewLib.IsTitleBarOnly(GuiMode))
            return;

        if (RenderMode == RenderMode.Grid)
        {
            Show3DTarq();
            Settings.LastRenderModeGrid = false;
        }
        else if (RenderMode == RenderMode.Tarq)
        {
            Show3DGrid();
            Settings.LastRenderModeGrid = true;
            SetMilestoneAndUpdateHintMarker(Milestone.FIRST_3D_GRID, Milestone.FIRST_3D_EXPLORE);
        }
    }

    public void SelectLocation(PlanetaryLocation pLocation)
    {
        // Selecting the same location again does not centre it, so a caller that needs that calls
        // CenterSelectedLocation itself.
        if (pLocation == SelectedLocation)
            return;

        Logger.Trace("Client.SelectLocation - {0}", pLocation);
        SelectedLocation = pLocation;
        LocationPane?.SetLocation(pLocation);
        TarqVC?.SetLocation(pLocation);
        if ((ViewLib.IsTitleBarOnly(GuiMode) && LocationDetails == LocationDetails.Full)
            || GuiMode == GuiMode.Undefined)
            CenterSelectedLocation();
    }

    public void CenterSelectedLocation()
    {
        if (SelectedLocation is { } location && TarqCam is { } camera)
            camera.StartAnimation(location.Coord, camera.ZoomRadius, 0.1f);
    }

    /// <summary>
    /// Only the first time: the camera takes its stored place, and every move is stored from then on.
    /// </summary>
    public void PrepareTarqCamera()
    {
        if (IsTarqCamInitialized || TarqCam is not { } camera)
            return;

        // Set only once a camera exists, so an earlier call without one can be repeated, while the
        // handlers below are attached a single time.
        IsTarqCamInitialized = true;
        camera.PanLon = Settings.CameraLon;
        camera.PanLat = Settings.CameraLat;
        camera.ZoomRadius = Settings.CameraDist;
        camera.IsRotatingWithPlanet = Settings.CameraRotatesWithPlanet;
        camera.CameraWasPanned += coord => (Settings.CameraLat, Settings.CameraLon) = (coord.Lat, coord.Lon);
        camera.CameraWasZoomed += zoom =>
        {
            Settings.CameraDist = zoom;
            LocationPane?.SetTarq3DZoomState(zoom == camera.ZoomMin);
        };
    }

    /// <summary>
    /// On the Tarq globe a showing dialog decides alone: its AllowBackgroundClicks permits movement
    /// even when the GUI mode is not title bar only. If that arm fails, the next one still permits
    /// movement during an intro that takes input.
    /// </summary>
    public bool IsCameraMovementAllowedByUser() => RenderMode switch
    {
        RenderMode.Grid => true,
        RenderMode.Tarq when (ViewLib.IsTitleBarOnly(GuiMode) || DialogBox.IsShowing)
            && (!DialogBox.IsShowing || DialogBox.AllowBackgroundClicks) => true,
        RenderMode.Tarq or RenderMode.Earth => IsShowingIntro && IntroAllowsInput,
        _ => false,
    };
}
