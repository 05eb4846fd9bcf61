/*
 * Runs the intro as a state machine over Phase. Some phases end in Step, once per frame, when a
 * camera or the fader has reached its target; others end when a caption's time is up, a dialog is
 * confirmed or the client's title screen is done. An entry method sets Phase first, because
 * AlignToScreenOrientation picks its layout by it, and then sets targets that Step works towards.
 * The sponsor chosen on Earth and the landing site chosen on Tarq are kept in properties until
 * EndIntro hands them over.
 */
namespace Tarq.Client.Animations;

// Each phase is entered by the operation named after it; the frame's step then works towards the phase's end.
public sealed partial class Intro
{
    /// <summary>
    /// Over the Atlantic, so that when the sponsor dialog opens on the left the launch sites from the Americas to
    /// Asia stand clear of it, and the Earth's turn carries them further away from it, not under it.
    /// </summary>
    private static readonly PlanetaryCoord EARTH_START = new(pLon: -8, pLat: 18);
    private static readonly PlanetaryCoord TARQ_ARRIVAL = new(0, 0);
    private static readonly PlanetaryCoord FIRST_LANDING_SITE = new(0, 0);

    private const float ARRIVAL_DISTANCE = 300;
    private const float LAUNCH_SITE_ZOOM = 3;

    /// <summary>
    /// Phases without a case here, such as Intro1, Intro2 and StopTarqZoomIn, leave the camera and
    /// the fader alone and wait for a caption or a callback.
    /// </summary>
    private void Step()
    {
        switch (Phase)
        {
            case IntroPhase.ChooseOrganizationPrep:
                MoveCamera(EarthCamera, false, true);
                if (IsOffsetReached(EarthCamera))
                    ShowChooseOrganizationDialog();
                break;
            case IntroPhase.ChooseOrganization:
                // Only the offset is animated, so the step does not work against a player who
                // turns the Earth to find a launch site.
                if (CameraNeedsMoving(EarthCamera, false, true))
                    MoveCamera(EarthCamera, false, true);
                break;
            case IntroPhase.ChooseOrganizationEnd:
                MoveCamera(EarthCamera, true, true);
                // Both must arrive: the position to within 0.1 and the offset to within 0.001.
                if (!CameraNeedsMoving(EarthCamera, true, true))
                    PlayIntro2();
                break;
            case IntroPhase.Intro2Fadeout:
                if (AnimateFader())
                    EarthTarqTransition();
                break;
            case IntroPhase.Intro3FadeIn:
                if (AnimateFader())
                    Intro3();
                break;
            case IntroPhase.Intro3:
                // Nothing here ends the phase. Captions 11 to 13 do, after 8 + 6 + 6 = 20 seconds
                // at a speed factor of 1, wherever the camera is by then.
                MoveCamera(TarqCamera, true, false);

                // The camera holds still in space, and so its target turns away with the planet.
                CameraPositionTarget += new System.Numerics.Vector3(0, TarqRotator.RotationSpeedY, 0);
                break;
            case IntroPhase.ChooseLandingSitePrep:
                MoveCamera(TarqCamera, true, true);
                if (!CameraNeedsMoving(TarqCamera, true, true))
                    ShowChooseLandingSiteDialog();
                break;
            case IntroPhase.ChooseLandingSite:
                // With the camera at its targets there is nothing to move; a pan by the player
                // realigns the marker through TarqCameraWasPanned.
                if (!CameraNeedsMoving(TarqCamera, true, true))
                    break;

                MoveCamera(TarqCamera, true, true);
                AllignLandingSiteVisualWithCamera();
                break;
            case IntroPhase.ChooseLandingSiteEnd:
                MoveCamera(TarqCamera, false, true);
                if (IsOffsetReached(TarqCamera))
                    EndIntro();
                break;
        }
    }

    /// <summary>Whatever an earlier intro in this run left behind: its routines, rocket, cameras and markers.</summary>
    private void Reset()
    {
        // Comes first, so that a caption still waiting from a broken-off intro cannot run its next
        // step in the new one.
        StopRoutines();
        // Removing a handler that was not added does nothing, so this also holds for a first
        // intro.
        TarqCamera.CameraWasPanned -= TarqCameraWasPanned;
        TarqCamera.CameraWasZoomed -= UpdateZoom;
        Rocket.Reset();
        EarthCamera.HaltAnimation();
        EarthCamera.IsRotatingWithPlanet = false;
        (EarthCamera.PanLat, EarthCamera.PanLon, EarthCamera.Offset) = (EARTH_START.Lat, EARTH_START.Lon, default);
        EarthLocationFolder.DestroyChildren();
        TarqLocationFolder.DestroyChildren();
        (OrganizationDef, TarqSettlement, LandingSiteVisual) = (null, null, null);
        (ChooseOrgPanel, ChooseLandingSitePanel) = (null, null);
        (CameraOffsetTarget, CameraPositionTarget) = (default, default);
        IntroFader.IsActive = false;
        LensFlare.IsActive = true;
    }

    private void PlayIntro1()
    {
        Phase = IntroPhase.Intro1;
        var client = Started;
        client.SetGuiMode(GuiMode.None);
        client.SetLocationDetails(LocationDetails.Full);
        client.SetRenderMode(RenderMode.Earth);
        EarthCamera.InitCam(client.IsCameraMovementAllowedByUser, TarqController.OffsetZoomCorrectionFactor);
        AlignToScreenOrientation();
        Rocket.Spatial.IsActive = false;
        (IntroText.IsActive, IntroText2.IsActive) = (true, false);
        SetMessageText(1, 3, PlayText2);
    }

    private void Intro1Ended()
    {
        // The dialog does not open yet: the layout sets an offset target, and Step opens the
        // dialog once the Earth has moved aside.
        Phase = IntroPhase.ChooseOrganizationPrep;
        IntroText.IsActive = false;
        AlignToScreenOrientation();
    }

    private void OrganizationConfirmed()
    {
        Phase = IntroPhase.ChooseOrganizationEnd;
        OrganizationDef = GameDefs.OrganizationDefs.GetOrgDef(ChooseOrgPanel?.OrganizationDef?.TechName ?? "");
        // LaunchSite reads OrganizationDef, so the sponsor has to be stored first. It throws if
        // the sponsor has no launch site.
        SetPositionTarget(LaunchSite, LAUNCH_SITE_ZOOM, 0.2f);
        SetOffsetTarget(0, 0);
    }

    private void PlayIntro2()
    {
        // From this phase until the fade to black is done, OnLateFrame turns the Earth camera to
        // the rocket in each frame.
        Phase = IntroPhase.Intro2;
        (IntroText.IsActive, Rocket.Spatial.IsActive) = (true, true);
        Rocket.Launch(LaunchSite);
        EarthCamera.IsRotatingWithPlanet = true;
        PlayText7();
    }

    private void Intro2Fadeout()
    {
        Phase = IntroPhase.Intro2Fadeout;
        // The fader covers 7% of the remaining way per frame at 30 frames a second and a speed
        // factor of 1, so it comes within 0.001 of full black after about 96 frames, or 3.2
        // seconds.
        StartFader(Color.CLEAR, Color.BLACK);
    }

    private void EarthTarqTransition()
    {
        Phase = IntroPhase.EarthTarqTransition;
        // The fade stops just short of its target, so the colour is set to full black before the
        // scene behind it changes from Earth to Tarq.
        IntroFader.Background = Color.BLACK;
        (Rocket.Spatial.IsActive, LensFlare.IsActive) = (false, false);
        Started.SetRenderMode(RenderMode.Tarq);
        TarqCamera.HaltAnimation();
        (TarqCamera.ZoomRadius, TarqCamera.PanLon, TarqCamera.PanLat) =
            (ARRIVAL_DISTANCE, TARQ_ARRIVAL.Lon, TARQ_ARRIVAL.Lat);
        // The camera stays fixed in space during the approach, which is why Step shifts the
        // longitude target in Intro3. ChooseLandingSitePrep ties it to the planet again.
        TarqCamera.IsRotatingWithPlanet = false;
        TarqCamera.SetPolarPosition(TARQ_ARRIVAL.Lat, TARQ_ARRIVAL.Lon, ARRIVAL_DISTANCE, true, default);
        IntroText2.IsActive = true;
        PlayText10();
    }

    private void Intro3FadeIn()
    {
        Phase = IntroPhase.Intro3FadeIn;
        (IntroText.IsActive, IntroText2.IsActive) = (false, false);
        // The camera waits at the arrival distance while the picture clears; the zoom starts only
        // in Intro3.
        StartFader(Color.BLACK, Color.CLEAR);
    }

    private void Intro3()
    {
        Phase = IntroPhase.Intro3;
        IntroFader.IsActive = false;
        // Takes the camera's present latitude and longitude as the target, so that the approach
        // changes only the zoom, from 300 down to 2.4 in landscape or 3.2 in portrait.
        AlignToScreenOrientation();
        IntroText.IsActive = true;
        SetMessageText(11, 8, PlayText12);
    }

    private void StopTarqZoomIn()
    {
        Phase = IntroPhase.StopTarqZoomIn;
        LensFlare.IsActive = true;
        SetMessageText(14, 3, ShowTitleScreen);
    }

    private void ShowTitleScreen()
    {
        IntroText.IsActive = false;
        // Phase stays at StopTarqZoomIn while the title shows, so the camera rests until the
        // client runs the follow-on.
        Started.ShowTitleScreen(ChooseLandingSitePrep);
    }

    private void ChooseLandingSitePrep()
    {
        Phase = IntroPhase.ChooseLandingSitePrep;
        TarqCamera.IsRotatingWithPlanet = true;
        // Must exist before the marker is made and the camera aimed, as both read its coordinate.
        TarqSettlement = new TarqSettlement("", new PlanetaryCoord(FIRST_LANDING_SITE));
        CreateLandingSiteVisual();
        AlignToScreenOrientation();
        // The present zoom is the target zoom, so the camera moves over to the site without coming
        // closer.
        SetPositionTarget(TarqSettlement.Coord, TarqCamera.ZoomRadius, 0.05f);
    }

    private void LandingSiteConfirmed()
    {
        Phase = IntroPhase.ChooseLandingSiteEnd;
        TarqCamera.CameraWasPanned -= TarqCameraWasPanned;
        TarqCamera.CameraWasZoomed -= UpdateZoom;
        // If the panel gives no settlement, the one made in ChooseLandingSitePrep stays, so
        // EndIntro has one to hand over.
        TarqSettlement = ChooseLandingSitePanel?.GetNewSettlement() ?? TarqSettlement;
        SetOffsetTarget(0, 0);
    }

    private void EndIntro()
    {
        CleanUp();
        // Set before the client is called, so that IsRunning is already false when it takes over.
        Phase = IntroPhase.Ended;
        Started.IntroEnded(TarqSettlement!, OrganizationDef!.Id);
        Client.Logger.Info("Intro ended!");
    }

    /// <summary>
    /// The launch sites go with the Earth. The landing site's marker goes too, as the globe stays: the client shows
    /// the new colony's own marker in its place.
    /// </summary>
    private void CleanUp()
    {
        (Earth.IsActive, Rocket.Spatial.IsActive) = (false, false);
        EarthCamera.SetActive(false);
        TarqCamera.SetActive(true);
        TarqController.ShowGlobeHeightMap(false);
        (IntroText.IsActive, IntroText2.IsActive, IntroFader.IsActive) = (false, false, false);
        TarqLocationFolder.DestroyChildren();
        LandingSiteVisual = null;
    }

    /// <summary>
    /// Throws in two cases: no sponsor is confirmed, or the sponsor has no launch site.
    /// </summary>
    private PlanetaryCoord LaunchSite =>
        OrganizationDef?.LaunchSite ?? throw new InvalidOperationException("No launch site has been chosen.");
}
