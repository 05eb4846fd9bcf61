/*
 * Offers two lists and ten switches for the look of the pane. Create wires the controls, and
 * InitPanel fills the lists, loads the switches from Settings through Options and hides what the
 * colony cannot use yet. From then on each handler copies its control's state to Settings. The
 * scale is the exception: it goes through the client, after which the whole page is opened again.
 * Both lists work by position, so the order of the texts must match the order of the values behind
 * them.
 */
using System.Globalization;
using static Tarq.Client.ViewController.DialogBoxController.SettingsRows;

namespace Tarq.Client.ViewController.DialogBoxController;

/// <summary>
/// The display page: the UI scale, the first view after a start and the options of the pane. Each option is stored at
/// once; the pane and its entries read it when they are next built or refreshed.
/// </summary>
public sealed class SettingsGuiController : DialogBoxPanel
{
    public Toggle _TechsByCategoryToggle { get; private set; } = null!;
    public Toggle _TechsByNameToggle { get; private set; } = null!;
    public Toggle _JumpToAffectedEntryToggle { get; private set; } = null!;
    public Toggle _HideDeactivateBuildingsToggle { get; private set; } = null!;
    public Toggle _HideDismantleBuildingsToggle { get; private set; } = null!;
    public Toggle _HideShortageButtonsToggle { get; private set; } = null!;
    public Toggle _HideFullStorageBlinkingToggle { get; private set; } = null!;
    public Toggle _HideHintsToggle { get; private set; } = null!;
    public Toggle _HideDashboardToggle { get; private set; } = null!;
    public Toggle _DurationsInRealtimeToggle { get; private set; } = null!;
    public Dropdown _UiScaleDropdown { get; private set; } = null!;
    public Dropdown _ViewOnStartDropdown { get; private set; } = null!;
    public Widget _HideDeactivateBuildings => _HideDeactivateBuildingsToggle;
    public Widget _HideDismantleBuildings => _HideDismantleBuildingsToggle;
    public Widget _HideDashboard => _HideDashboardToggle;
    /// <summary>
    /// The whole row with its label, so that hiding it does not leave a label without a list.
    /// </summary>
    public Widget _ViewOnStart { get; private set; } = null!;

    public Client Client { get; private set; } = null!;

    /// <summary>The first views in the order of the list.</summary>
    private List<ViewOnStart> mViews = [];

    public static SettingsGuiController Create()
    {
        var page = new SettingsGuiController();
        return page.Hosting(Page(
            Choice("Dialog.Settings.Gui.UiScale", page._UiScaleDropdown = Dropdown(page.ClickedUiScaleDropdown)),
            page._ViewOnStart = Choice("Dialog.Settings.Gui.ViewOnStart",
                page._ViewOnStartDropdown = Dropdown(page.ClickedViewOnStartDropdown)),
            page._TechsByCategoryToggle = Option("Dialog.Settings.Gui.TechsByCategory", page.ClickedTechsByCategory),
            page._TechsByNameToggle = Option("Dialog.Settings.Gui.TechsByName", page.ClickedTechsByName),
            page._JumpToAffectedEntryToggle =
                Option("Dialog.Settings.Gui.JumpToAffectedEntry", page.ClickedJumpToAffectedEntry),
            page._HideDeactivateBuildingsToggle =
                Option("Dialog.Settings.Gui.HideDeactivateBuildings", page.ClickedHideDeactivateBuildings),
            page._HideDismantleBuildingsToggle =
                Option("Dialog.Settings.Gui.HideDismantleBuildings", page.ClickedHideDismantleBuildings),
            page._HideShortageButtonsToggle =
                Option("Dialog.Settings.Gui.HideShortageButtons", page.ClickedHideShortageButtons),
            page._HideFullStorageBlinkingToggle =
                Option("Dialog.Settings.Gui.HideFullStorageBlinking", page.ClickedHideFullStorageBlinking),
            page._HideHintsToggle = Option("Dialog.Settings.Gui.HideHints", page.ClickedHideHints),
            page._HideDashboardToggle = Option("Dialog.Settings.Gui.HideDashboard", page.ClickedHideDashboard),
            page._DurationsInRealtimeToggle =
                Option("Dialog.Settings.Gui.DurationsInRealtime", page.ClickedDurationsInRealtime)));
    }

    /// <summary>
    /// Client is set first because filling the list of views reads it.
    /// </summary>
    public void InitPanel(Client pClient)
    {
        Client = pClient;
        PrepareUiScaleSelector();
        PrepareViewOnStartSelector();
        // Set without the event, so that loading does not run the handlers and store the values
        // again.
        foreach (var (toggle, isOn) in Options)
            toggle.SetWithoutEvent(isOn);
        // Hiding an option leaves its stored value as it is; these toggles were loaded above like
        // the rest.
        _HideDeactivateBuildings.IsActive = pClient.AllowsDeactivate();
        _HideDismantleBuildings.IsActive = pClient.AllowsDismantle();
        // Both options hang on the same research. That is why the list of views can contain the
        // dashboard from the start: the list is not shown before then.
        _HideDashboard.IsActive = _ViewOnStart.IsActive = pClient.HasResearchedDashboard();
        MLLText.LocalizeChildren(Node);
    }

    /// <summary>A stored scale that the list does not offer leaves it without a choice.</summary>
    public void PrepareUiScaleSelector()
    {
        // At least one decimal and at most two, with the separator of the current culture: 1 gives
        // x1.0 and 1.25 gives x1.25, or x1,25 where a comma is used.
        _UiScaleDropdown.Options =
            [.. ViewLib.UiScales.Select(scale => string.Format(CultureInfo.CurrentCulture, "x{0:0.0#}", scale))];
        // IndexOf gives -1 for a scale that is not in the list.
        _UiScaleDropdown.SetWithoutEvent(ViewLib.UiScales.ToList().IndexOf(Settings.UiScale));
    }

    /// <summary>
    /// Fills mViews and the dropdown together, since the click handler uses the chosen position as
    /// an index into mViews.
    /// </summary>
    public void PrepareViewOnStartSelector()
    {
        mViews = [ViewOnStart.Details, ViewOnStart.Tarq, ViewOnStart.Dashboard];
        // Added last, so the first three positions stay the same with or without it. Without a
        // settlement it is not offered.
        if (Client.Settlement?.SupportsGridView() ?? false)
            mViews.Add(ViewOnStart.Grid);
        // These are finished texts, not keys, and they are in the language current at this moment.
        _ViewOnStartDropdown.Options = [.. mViews.Select(view => MLL.GetText(ViewLib.GetMLLKey(view)))];
        // A stored Grid that is not offered now gives -1. No view is selected then, and the
        // setting remains until the player picks another.
        _ViewOnStartDropdown.SetWithoutEvent(mViews.IndexOf(Settings.ViewOnStart));
    }

    /// <summary>The page is built anew at the new scale.</summary>
    public void ClickedUiScaleDropdown()
    {
        // The check keeps out -1, which stands for no choice. The scale is set before the page is
        // opened again, because the new page has to be built with it.
        if (_UiScaleDropdown.Value is var index && index >= 0 && index < ViewLib.UiScales.Count)
            Client.SetUiScale(ViewLib.UiScales[index]);
        SettingsController.ShowSettlementGuiDialog(Client);
    }

    public void ClickedViewOnStartDropdown()
    {
        // Only a position within the list is stored, so having no choice leaves the setting alone.
        if (_ViewOnStartDropdown.Value is var index && index >= 0 && index < mViews.Count)
            Settings.ViewOnStart = mViews[index];
    }

    /// <summary>
    /// This and the handlers below only copy their toggle into the setting of the same name. None
    /// of them refreshes the pane.
    /// </summary>
    public void ClickedTechsByCategory() => Settings.TechsByCategory = _TechsByCategoryToggle.IsOn;

    public void ClickedTechsByName() => Settings.TechsByName = _TechsByNameToggle.IsOn;

    public void ClickedJumpToAffectedEntry() => Settings.JumpToAffectedEntry = _JumpToAffectedEntryToggle.IsOn;

    public void ClickedHideDeactivateBuildings() =>
        Settings.HideDeactivateBuildings = _HideDeactivateBuildingsToggle.IsOn;

    public void ClickedHideDismantleBuildings() => Settings.HideDismantleBuildings = _HideDismantleBuildingsToggle.IsOn;

    public void ClickedHideShortageButtons() => Settings.HideShortageButtons = _HideShortageButtonsToggle.IsOn;

    public void ClickedHideFullStorageBlinking() =>
        Settings.HideFullStorageBlinking = _HideFullStorageBlinkingToggle.IsOn;

    public void ClickedHideHints() => Settings.HideHints = _HideHintsToggle.IsOn;

    public void ClickedHideDashboard() => Settings.HideDashboard = _HideDashboardToggle.IsOn;

    public void ClickedDurationsInRealtime() => Settings.DurationsInRealtime = _DurationsInRealtimeToggle.IsOn;

    /// <summary>
    /// Pairs each toggle with its stored value, read anew at each use. A new switch needs an entry
    /// here besides its line in Create and its handler; without the entry it would not show what is
    /// stored.
    /// </summary>
    private IEnumerable<(Toggle, bool)> Options =>
    [
        (_TechsByCategoryToggle, Settings.TechsByCategory), (_TechsByNameToggle, Settings.TechsByName),
        (_JumpToAffectedEntryToggle, Settings.JumpToAffectedEntry),
        (_HideDeactivateBuildingsToggle, Settings.HideDeactivateBuildings),
        (_HideDismantleBuildingsToggle, Settings.HideDismantleBuildings),
        (_HideShortageButtonsToggle, Settings.HideShortageButtons),
        (_HideFullStorageBlinkingToggle, Settings.HideFullStorageBlinking), (_HideHintsToggle, Settings.HideHints),
        (_HideDashboardToggle, Settings.HideDashboard), (_DurationsInRealtimeToggle, Settings.DurationsInRealtime),
    ];
}
