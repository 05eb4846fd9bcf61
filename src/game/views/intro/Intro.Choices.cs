/*
 * Opens the dialogs for the two choices and keeps the globe's markers in step with them. When the
 * camera has made room, the frame's step opens a dialog here; clicks on launch sites and pans or
 * zooms of Tarq then arrive as callbacks until the player confirms. The confirm handlers take the
 * result from the panel kept in ChooseOrgPanel or ChooseLandingSitePanel. Opening a dialog moves
 * Phase on, so the step opens it only once.
 */
namespace Tarq.Client.Animations;

// The two choices: a sponsor by its launch site on Earth, and a landing site on Tarq.
public sealed partial class Intro
{
    private const float LAUNCH_SITE_RADIUS = 0.5f;

    /// <summary>The player clicked a launch site: its organisation is presented, and its marker lights up.</summary>
    public void LocationWasClicked(PlanetaryLocation pLocation)
    {
        if (ChooseOrgPanel is { } panel)
        {
            // The id is an index into OrgDefs, as CreateLaunchSiteVisuals assigned it, so both
            // must use the same list in the same order.
            panel.OrganizationDef = GameDefs.OrganizationDefs.OrgDefs[pLocation.Id];
            panel.UpdateController();
        }

        foreach (var marker in EarthLocationFolder.FindAll<GlobeLocationVC>(pIncludeInactive: true))
        {
            marker.RenderMode = marker.Location == pLocation
                ? LocationRenderMode.LaunchSiteSelected
                : LocationRenderMode.LaunchSiteNotSelected;
            marker.UpdateVC();
        }
    }

    /// <summary>The player turned the globe: the site stays under the camera.</summary>
    public void TarqCameraWasPanned(PlanetaryCoord pCoord)
    {
        // The target has to follow the player's pan, or the frame's step would pull the camera
        // back to the old place. Z, the zoom, is kept.
        CameraPositionTarget = CameraPositionTarget with { X = pCoord.Lat, Y = pCoord.Lon };
        AllignLandingSiteVisualWithCamera();
    }

    public void UpdateZoom(float pZoom) => CameraPositionTarget = CameraPositionTarget with { Z = pZoom };

    public void AllignLandingSiteVisualWithCamera()
    {
        // Uses where the camera is now, not its target, so the marker stays in the middle of the
        // view while the camera is still on its way.
        if (LandingSiteVisual is { } marker)
            TarqController.SetPolarPositionOnPlanet(
                marker.Spatial, TarqCamera.PanLat, TarqCamera.PanLon, TarqController.Radius3D, false, default);
    }

    private void ShowChooseOrganizationDialog()
    {
        // Set before the layout call at the end, which sizes the dialog box only in the two phases
        // with an open choice.
        Phase = IntroPhase.ChooseOrganization;
        CreateLaunchSiteVisuals();
        var panel = ChooseOrgPanel =
            FromTemplate<ChooseOrganizationPanelController>(Library?.ChooseOrganizationPanelTemplate);
        panel.OrganizationDef = null;
        panel.InitController();
        Started.SetLocationDetails(LocationDetails.Full);
        TarqController.UpdateGlobeLocations();
        DialogBox.ShowCustom(
            "", "", panel, null, true, "Gui.Misc.Confirm", OrganizationConfirmed, null, null,
            GetDialogBoxWidthMode(), GetDialogBoxHeightMode());
        DialogBox.AllowBackgroundClicks = true;
        AlignToScreenOrientation();
    }

    private void ShowChooseLandingSiteDialog()
    {
        Phase = IntroPhase.ChooseLandingSite;
        IntroText.IsActive = false;
        // Subscribed only while this choice is open: LandingSiteConfirmed removes both handlers,
        // and Reset does so for an intro that was broken off.
        TarqCamera.CameraWasPanned += TarqCameraWasPanned;
        TarqCamera.CameraWasZoomed += UpdateZoom;
        CameraPositionSpeed = 0.05f;
        var panel = ChooseLandingSitePanel =
            FromTemplate<ChooseLandingSitePanelController>(Library?.ChooseLandingSitePanelTemplate);
        (panel.TarqSettlement, panel.TarqController, panel.TarqCamera, panel.Intro) =
            (TarqSettlement!, TarqController, TarqCamera, this);
        panel.Init();
        DialogBox.ShowCustom(
            "", "Dialog.ChooseLandingSite.Title", panel, null, true, "Dialog.ChooseLandingSite.Create",
            LandingSiteConfirmed, null, null, GetDialogBoxWidthMode(), GetDialogBoxHeightMode());
        DialogBox.AllowBackgroundClicks = true;
        AlignToScreenOrientation();
    }

    private static ViewLib? Library => ViewLib.instance;

    /// <summary>
    /// Throws if there is no view library or it lacks the template, and the cast fails if the
    /// template builds another kind of panel.
    /// </summary>
    private static T FromTemplate<T>(Func<DialogBoxPanel>? pTemplate) where T : DialogBoxPanel =>
        (T)(pTemplate
            ?? throw new InvalidOperationException($"The view library has no template of {typeof(T).Name}."))();

    /// <summary>One marker for every organisation that has a launch site; its id is the organisation's place.</summary>
    private void CreateLaunchSiteVisuals()
    {
        EarthLocationFolder.DestroyChildren();
        var defs = GameDefs.OrganizationDefs.OrgDefs;
        for (var index = 0; index < defs.Count; index++)
        {
            // Organisations without a launch site are skipped but still count: if the second of
            // three has none, the markers get the ids 0 and 2, which still point to the right
            // entries.
            if (defs[index].LaunchSite is not { } site)
                continue;

            var name = MLL.GetText(ViewLib.GetOrganizationMLLKey(defs[index].TechName, MLLKeyType.Name));
            var location = new EarthLocation(name, (ushort)index, new PlanetaryCoord(site));
            GlobeLocationVC.Add(
                EarthLocationFolder, location, LAUNCH_SITE_RADIUS, LocationRenderMode.LaunchSiteNotSelected,
                LocationWasClicked);
        }
    }

    private void CreateLandingSiteVisual()
    {
        // Needs TarqSettlement to be set already. The old marker goes first, so that there is one
        // landing site marker at a time.
        TarqLocationFolder.DestroyChildren();
        var site = TarqSettlement!;
        LandingSiteVisual = GlobeLocationVC.Add(
            TarqLocationFolder, site, TarqController.Radius3D, LocationRenderMode.OwnSettlementRelocating);
        TarqController.SetPolarPositionOnPlanet(
            LandingSiteVisual.Spatial, site.Coord.Lat, site.Coord.Lon, TarqController.Radius3D, false, default);
    }
}
