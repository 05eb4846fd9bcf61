/*
 * Offers the settlement's actions as buttons, most of which open a dialog through the client.
 * Create builds all four, then InitPanel must store the client and decide which of them show. That
 * choice is made once per call, so a later change of registration or membership shows only after
 * another InitPanel.
 */
using static Tarq.Client.ViewController.DialogBoxController.SettingsRows;

namespace Tarq.Client.ViewController.DialogBoxController;

/// <summary>
/// The settlement page: restore from the server, change the password, show the buddy code, start anew.
/// </summary>
public sealed class SettingsSettlementController : DialogBoxPanel
{
    /// <summary>
    /// Three buttons are kept because InitPanel switches them; the restart button shows in every
    /// case and needs no property.
    /// </summary>
    public Button _RestoreSettlementButton { get; private set; } = null!;
    public Button _ChangePasswordButton { get; private set; } = null!;
    public Button _BuddyCodeButton { get; private set; } = null!;

    /// <summary>
    /// Null until InitPanel, and the click handlers go through it.
    /// </summary>
    public Client Client { get; private set; } = null!;

    public static SettingsSettlementController Create()
    {
        var page = new SettingsSettlementController();
        return page.Hosting(Page(
            page._RestoreSettlementButton =
                PageButton("Restore", "Dialog.Settings.Settlement.Restore", page.ClickedRestoreSettlement),
            page._ChangePasswordButton =
                PageButton("Password", "Dialog.Settings.Settlement.ChangePassword", page.ClickedChangePassword),
            page._BuddyCodeButton =
                PageButton("BuddyCode", "Dialog.Settings.Settlement.BuddyCode", page.ClickedShowBuddyCode),
            PageButton("Restart", "Dialog.Settings.Settlement.Restart", page.ClickedRestartSettlement)));
    }

    /// <summary>What the page offers depends on the registration and the membership when it opens.</summary>
    public void InitPanel(Client pClient)
    {
        Client = pClient;
        var settlement = pClient.Settlement;
        // Comparing a missing Id yields false, so no settlement counts as unregistered, just as
        // Ids 0 and 1 do.
        var isRegistered = settlement?.Id > 1;
        var isGold = settlement?.HasTQOGoldMembership() ?? false;
        _RestoreSettlementButton.IsActive = !isRegistered;
        // A registered settlement without gold membership gets neither these two nor the restore
        // button, which leaves it only the restart.
        _ChangePasswordButton.IsActive = _BuddyCodeButton.IsActive = isRegistered && isGold;
        MLLText.LocalizeChildren(Node);
    }

    public void ClickedRestoreSettlement() => Client.ShowRestoreSettlementDialog(null);

    public void ClickedChangePassword() => Client.ShowChangePasswordDialog();

    /// <summary>
    /// Reads the settlement at the click, not when the page opened; without one the code shows as
    /// 0.
    /// </summary>
    public void ClickedShowBuddyCode() =>
        DialogBox.Show(null, "Dialog.ShowBuddyCode.Title",
            MLLText.GetCompositeMLL("Dialog.ShowBuddyCode.Template", [Client.Settlement?.BuddyCode ?? 0u]),
            "Gui.Misc.Ok", null, DialogBoxWidthMode.Normal, DialogBoxHeightMode.FlexCenter);

    public void ClickedRestartSettlement() => Client.ShowRestartSettlementDialog();
}
