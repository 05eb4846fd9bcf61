/*
 * Leads from one list of buttons to the pages of the settings. Most buttons follow one path: take
 * a fresh page from the library, initialise it with the client, and show it through ShowPage with
 * a callback that opens the settings dialog again. The globe page also changes the detail of the
 * markers while it is open, the credits are plain text in a dialog, and the privacy button opens
 * no page here. InitPanel has to set Client before a button is pressed.
 */
using static Tarq.Client.ViewController.DialogBoxController.SettingsRows;

namespace Tarq.Client.ViewController.DialogBoxController;

/// <summary>The main settings panel: the version and one button per page. Each page leads back here.</summary>
public sealed class SettingsController : DialogBoxPanel
{
    public VersionIndicator _Version { get; private set; } = null!;

    public Client Client { get; private set; } = null!;

    /// <summary>
    /// The label is made first because two things share it: the indicator attached to it writes the
    /// version, and the button in the last row shows it. Beyond the spring in that row is a button
    /// whose only content is blank space; it switches the debug display.
    /// </summary>
    public static SettingsController Create()
    {
        var panel = new SettingsController();
        var version = Label().Secondary().OneLine();
        panel._Version = version.Attach(new VersionIndicator());
        return panel.Hosting(Page(
            PageButton("Tarq", "Dialog.Settings.Main.3D", panel.Clicked3D),
            PageButton("Dashboard", "Dialog.Settings.Main.Gui", panel.ClickedGui),
            PageButton("Language", "Dialog.Settings.Main.Language", panel.ClickedLanguage),
            PageButton("House", "Dialog.Settings.Main.Settlement", panel.ClickedSettlement),
            PageButton("Support", "Dialog.Settings.Main.Support", panel.ClickedSupport),
            PageButton("Credits", "Dialog.Settings.Main.Credits", panel.ClickedCredits),
            PageButton("Privacy", "Dialog.Settings.Main.Privacy", panel.ClickedPrivacy),
            Row(FlatButton(panel.ClickedVersion, version).Named("Version"), Spring(),
                FlatButton(panel.ClickedHiddenDebugToggle, Space(Theme.ROW_HEIGHT)).Named("Debug"))));
    }

    public void InitPanel(Client pClient)
    {
        Client = pClient;
        // Joins the version and the build number with a dot: version 1.2 and build 34 would read
        // v1.2.34.
        _Version.SetVersionText(string.Format("v{0}.{1}",
            VersionIndicator.GetUnifiedVersionString(), Client.BuildNumber));
        MLLText.LocalizeChildren(Node);
    }

    /// <summary>
    /// Markers are at full detail while this page is open. The way back sets them to sparse before
    /// the settings dialog returns, which is why this page needs a callback of its own.
    /// </summary>
    public void Clicked3D()
    {
        var page = Library.Settings3DTemplate();
        page.InitPanel(Client);
        ShowPage(page, "Dialog.Settings.Main.3D", () =>
        {
            ShowMarkers(LocationDetails.Sparse);
            Client.ShowSettingsDialog();
        });
        ShowMarkers(LocationDetails.Full);
    }

    public void ClickedGui() => ShowSettlementGuiDialog(Client);

    /// <summary>
    /// The page is initialised before it is shown, so its contents are ready when the dialog takes
    /// it. The other pages keep to the same order.
    /// </summary>
    public void ClickedLanguage()
    {
        var page = Library.SettingsLanguageTemplate();
        page.InitPanel(Client);
        ShowPage(page, "Dialog.Settings.Main.Language", Client.ShowSettingsDialog);
    }

    public void ClickedSettlement()
    {
        var page = Library.SettingsSettlementTemplate();
        page.InitPanel(Client);
        ShowPage(page, "Dialog.Settings.Main.Settlement", Client.ShowSettingsDialog);
    }

    /// <summary>
    /// The one page here that is initialised without the client.
    /// </summary>
    public void ClickedSupport()
    {
        var page = Library.SettingsSupportTemplate();
        page.InitPanel();
        ShowPage(page, "Dialog.Settings.Main.Support", Client.ShowSettingsDialog);
    }

    /// <summary>
    /// Needs no panel: the text is composed from a template with the app's version as its argument,
    /// and the back button works as on the pages.
    /// </summary>
    public void ClickedCredits() =>
        DialogBox.Show(null, "Dialog.Settings.Main.Credits",
            MLLText.GetCompositeMLL("A.Credits.Template", [App.Version]),
            "Gui.Misc.Back", Client.ShowSettingsDialog, DialogBoxWidthMode.Normal, DialogBoxHeightMode.FlexCenter);

    /// <summary>
    /// Makes no call to ShowPage, so there is no back button to return by; the client is told here
    /// that the settings were seen.
    /// </summary>
    public void ClickedPrivacy()
    {
        ClientEmbassy.VisitPrivacyPolicy();
        Client.SettingsWereSeen();
    }

    /// <summary>Shows or hides the frame times and the screen facts.</summary>
    public void ClickedHiddenDebugToggle() => Client.ShowDebugInfo = !Client.ShowDebugInfo;

    public void ClickedVersion() { }

    /// <summary>
    /// Static so that the display page can open itself anew after a change of scale, without
    /// holding this panel. Each call builds a new page.
    /// </summary>
    public static void ShowSettlementGuiDialog(Client pClient)
    {
        var page = Library.SettingsGuiTemplate();
        page.InitPanel(pClient);
        ShowPage(page, "Dialog.Settings.Main.Gui", pClient.ShowSettingsDialog);
    }

    private static ViewLib Library => ViewLib.Registered;

    /// <summary>
    /// The title and the button are given as text keys. The callback runs on Back and decides where
    /// that leads.
    /// </summary>
    private static void ShowPage(DialogBoxPanel pPage, string pTitle, SimpleCallback pBack) =>
        DialogBox.ShowCustom(null, pTitle, pPage, "Gui.Misc.Back", pBack, null, null,
            DialogBoxWidthMode.Normal, DialogBoxHeightMode.FlexCenter);

    /// <summary>
    /// The detail is set on the client even when no planet is ready; only the redraw is left out
    /// then.
    /// </summary>
    private void ShowMarkers(LocationDetails pDetails)
    {
        Client.SetLocationDetails(pDetails);
        if (Client.TarqVC is { IsInitialized: true } planet)
            planet.UpdateGlobeLocations();
    }
}
