/*
 * Stands in for the server exchanges without touching a network. The dialog methods all end in
 * ShowOffline, while ConnectTarqServer merely sets a flag and the remaining methods do nothing.
 */
namespace Tarq.Client;

// What the shell needs of the server exchanges while they are not part of the game: with no login host, every
// exchange ends at once in its can't-reach dialog.
public sealed partial class Client
{
    public bool Rep_CantReachLoginServer { get; set; }

    public bool Rep_CantReachTarqServer { get; set; }

    public int Reg_TarqSettlementsReceived { get; set; }

    public bool IsRegistering => false;

    /// <summary>
    /// Calls neither callback and opens no dialog; the outcome shows only in
    /// Rep_CantReachLoginServer, which stays set until someone clears it.
    /// </summary>
    public void ConnectTarqServer(
        SimpleCallback? pOnSuccessMethod, SimpleCallback? pOnFailedMethod, bool pOnFailedConnectLoginServer) =>
        Rep_CantReachLoginServer = true;

    public void Rep_AnnounceGameData() { }

    public void ShowRestoreSettlementDialog(SimpleCallback? pAbortMethod) =>
        ShowCantReachLoginServerDialog(pAbortMethod);

    public void ShowRegisterDialog() => ShowCantReachLoginServerDialog(null);

    public void ShowChangePasswordDialog() => ShowCantReachLoginServerDialog(null);

    public void ShowCheckForGiftsDialog() => ShowCantReachTarqServerDialog(null);

    public static void ShowCantReachLoginServerDialog(SimpleCallback? pOnFailedMethod) => ShowOffline(pOnFailedMethod);

    public static void ShowCantReachTarqServerDialog(SimpleCallback? pOnFailedMethod) => ShowOffline(pOnFailedMethod);

    /// <summary>
    /// Both servers share one text, so the player is not told which of them is out of reach. The
    /// callback may be null, as it is for the register, password and gift dialogs.
    /// </summary>
    private static void ShowOffline(SimpleCallback? pOnFailedMethod) =>
        DialogBox.ShowCritical(null, "Dialog.Offline.Title", "Dialog.Offline.Message", "Gui.Misc.Ok", pOnFailedMethod,
            null, null, DialogBoxWidthMode.Normal, DialogBoxHeightMode.FlexCenter);

    public void AlignRegisterDialogAndTarqCameraToScreenOrientation() { }
}
