using Tarq.Shared.Network.Messages;
using static Tarq.Shared.Network.NetworkMessageId;

namespace Tarq.Client;

// Changing the settlement's password at its Tarq server. A refusal of any kind removes the registration here.
public sealed partial class Client
{
    public ChangePasswordController? ChangePasswordPanel { get; private set; }

    /// <summary>The dialog stays open while this holds.</summary>
    public bool Pwd_Ongoing { get; private set; }

    /// <summary>
    /// The hashes of the passwords as they were confirmed; the new one is what the server then knows.
    /// </summary>
    private (string Old, string New) mPwd_Hashes = ("", "");

    public void ShowChangePasswordDialog()
    {
        if (IsUnreachable(KnowsNoServer, null))
            return;

        Pwd_Ongoing = true;
        var panel = ChangePasswordPanel = Library.ChangePasswordPanelTemplate();
        panel.InitPanel();
        DialogBox.ShowCustom(null, "Dialog.ChangePassword.Title", panel, () => !Pwd_Ongoing, false,
            "Gui.Misc.Ok", Pwd_Confirm, "Gui.Misc.Cancel", AbortChangePassword,
            DialogBoxWidthMode.Normal, DialogBoxHeightMode.FlexCenter);
    }

    /// <summary>
    /// Also ends a lookup of the Tarq server under way, whose answer would send the change after all.
    /// </summary>
    public void AbortChangePassword()
    {
        DisconnectLoginServer();
        DisconnectTarqServer();
        Pwd_Ongoing = false;
    }

    public void FinalizeChangePassword()
    {
        Settings.PasswordHash = mPwd_Hashes.New;
        Settings.Save();
        DisconnectTarqServer();
        Pwd_Ongoing = false;
    }

    public void Pwd_SendNewPassword(Delivery pMessage) => Pwd_Guard(() =>
    {
        Logger.Info(nameof(Pwd_SendNewPassword));
        pMessage.Connection.Send(C_G_Pwd_SendNewPassword,
            new ChangePasswordMessage(Settlement!.Id, mPwd_Hashes.Old, mPwd_Hashes.New));
    });

    public void Pwd_OnAcceptNewPassword(Delivery pMessage) => Pwd_Guard(() =>
    {
        Logger.Info(nameof(Pwd_OnAcceptNewPassword));
        FinalizeChangePassword();
        DialogBox.Show("Dialog.PasswordAccepted.Title", "Dialog.PasswordAccepted.Message", "Gui.Misc.Ok", null);
    });

    public void Pwd_OnDenyNewPassword(Delivery pMessage) => Pwd_Guard(() =>
    {
        var reason = pMessage.Reader.ReadText();
        Logger.Info("Pwd_OnDenyNewPassword - reason={0}", reason);
        DisconnectTarqServer();
        Pwd_Ongoing = false;
        RemoveRegistration();
        ShowRegistrationLostDialog(null);
    });

    private void Pwd_Confirm()
    {
        if (ChangePasswordPanel is not { IsDestroyed: false } panel)
            return;

        (panel.IsWaitingForServer, panel.DenialReason) = (true, null);
        panel.UpdatePanel();
        mPwd_Hashes = (panel.GetOldPasswordHash(), panel.GetNewPasswordHash());
        ConnectTarqServer(Pwd_SendNewPassword, AbortChangePassword, true);
    }

    private void Pwd_Guard(System.Action pSteps)
    {
        try
        {
            pSteps();
        }
        catch (Exception failure)
        {
            Logger.Error("{0}", failure.Message);
            AbortChangePassword();
        }
    }
}
