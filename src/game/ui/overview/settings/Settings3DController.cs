/*
 * Shows five switches and puts each change into effect at once, so there is no step to save or
 * cancel. Create wires each toggle to its own handler, and InitPanel then supplies the client,
 * loads the stored values and hides what does not apply. A handler writes its toggle's state to
 * Settings and passes it on to the camera, the client or the globe's markers. InitPanel must come
 * before any click, since the handlers use Client.
 */
using static Tarq.Client.ViewController.DialogBoxController.SettingsRows;

namespace Tarq.Client.ViewController.DialogBoxController;

/// <summary>
/// The globe and sound page: whether the camera turns with the planet, the map, the markers and the sound.
/// </summary>
public sealed class Settings3DController : DialogBoxPanel
{
    public Toggle _RotateWithPlanetToggle { get; private set; } = null!;
    public Toggle _ShowElevationMapToggle { get; private set; } = null!;
    public Toggle _ShowSettlementNamesToggle { get; private set; } = null!;
    public Toggle _ShowLicensedAreasToggle { get; private set; } = null!;
    public Toggle _SoundToggle { get; private set; } = null!;

    /// <summary>Shown only for a registered colony, which has neighbours to name.</summary>
    public Widget _ShowSettlementNames => _ShowSettlementNamesToggle;

    /// <summary>Shown once the colony may license land.</summary>
    public Widget _ShowLicensedAreas => _ShowLicensedAreasToggle;

    /// <summary>
    /// Null until InitPanel.
    /// </summary>
    public Client Client { get; private set; } = null!;

    public static Settings3DController Create()
    {
        var page = new Settings3DController();
        return page.Hosting(Page(
            page._RotateWithPlanetToggle =
                Option("Dialog.Settings.3D.RotateWithPlanet", page.ClickedCameraIsRotatingWithPlanet),
            page._ShowElevationMapToggle = Option("Dialog.Settings.3D.ShowElevationMap", page.ClickedShowElevationMap),
            page._ShowSettlementNamesToggle =
                Option("Dialog.Settings.3D.ShowSettlementNames", page.ClickedShowSettlementNames),
            page._ShowLicensedAreasToggle =
                Option("Dialog.Settings.3D.ShowLicensedAreas", page.ClickedShowLicensedAreas),
            page._SoundToggle = Option("Dialog.Settings.3D.Sound", page.ClickedSound)));
    }

    public void InitPanel(Client pClient)
    {
        Client = pClient;
        // The stored values are loaded without the event; otherwise opening the page would run the
        // handlers, which write the settings and act on the globe.
        _RotateWithPlanetToggle.SetWithoutEvent(Settings.CameraRotatesWithPlanet);
        _ShowElevationMapToggle.SetWithoutEvent(Settings.ShowElevationMap);
        _ShowSettlementNamesToggle.SetWithoutEvent(Settings.ShowSettlementNames);
        _ShowLicensedAreasToggle.SetWithoutEvent(Settings.ShowLicensedAreas);
        _SoundToggle.SetWithoutEvent(Settings.Sound);
        // With no settlement the comparison is false and the option is hidden. An id of 1 hides it
        // as well, 2 shows it.
        _ShowSettlementNames.IsActive = pClient.Settlement?.Id > 1;
        _ShowLicensedAreas.IsActive = pClient.AllowsLand();
        // Includes the texts of the options just hidden.
        MLLText.Localize(Node.FindAll<MLLText>(pIncludeInactive: true).ToList());
    }

    public void ClickedCameraIsRotatingWithPlanet()
    {
        // When there is no camera this assignment is skipped, yet the setting below is stored all
        // the same.
        Client.TarqCam?.IsRotatingWithPlanet = _RotateWithPlanetToggle.IsOn;
        Settings.CameraRotatesWithPlanet = _RotateWithPlanetToggle.IsOn;
    }

    public void ClickedShowElevationMap()
    {
        // The client is told which setting to apply by its name, so the name passed and the
        // property written below must belong together.
        Client.ActivateSetting(nameof(Settings.ShowElevationMap), _ShowElevationMapToggle.IsOn);
        Settings.ShowElevationMap = _ShowElevationMapToggle.IsOn;
    }

    public void ClickedShowSettlementNames()
    {
        // Stored before the markers are updated, so that an update reading the setting finds the
        // new value.
        Settings.ShowSettlementNames = _ShowSettlementNamesToggle.IsOn;
        UpdateMarkers();
    }

    public void ClickedShowLicensedAreas()
    {
        Settings.ShowLicensedAreas = _ShowLicensedAreasToggle.IsOn;
        UpdateMarkers();
    }

    public void ClickedSound()
    {
        Settings.Sound = _SoundToggle.IsOn;
        Client.ActivateSetting(nameof(Settings.Sound), _SoundToggle.IsOn);
    }

    /// <summary>
    /// Does nothing while the planet is missing or not yet initialised. The setting has been stored
    /// by then in either case.
    /// </summary>
    private void UpdateMarkers()
    {
        if (Client.TarqVC is { IsInitialized: true } planet)
            planet.UpdateGlobeLocations();
    }
}
