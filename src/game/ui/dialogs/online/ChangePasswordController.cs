/*
 * Checks a password change as it is typed and shows how the exchange with the server stands.
 * Create wires all three fields to PasswordChanged, which works out a mismatch and calls
 * UpdatePanel. The exchange sets IsWaitingForServer and DenialReason from outside and has to call
 * UpdatePanel for them to show. IsInputValid reads the same state to decide whether the dialog can
 * be accepted.
 */
using Tarq.Shared.Network;
using static Tarq.Client.ViewController.DialogBoxController.OnlineInputs;

namespace Tarq.Client.ViewController.DialogBoxController;

/// <summary>
/// The body of the password dialog: the current password and the new one typed twice. The password exchange sets
/// the waiting flag while the server decides.
/// </summary>
public sealed class ChangePasswordController : DialogBoxPanel
{
    /// <summary>
    /// Taken from the network enum's member, so that a mismatch found here and one reported by the
    /// server lead to the same text key. Renaming the member changes that key.
    /// </summary>
    public const string NEW_PASSWORD_MISMATCH = nameof(NetworkMessageId.PwdDenialReason.NewPasswordMismatch);

    public TextField? _OldPasswordInputField;
    public TextField? _NewPasswordInputField;
    public TextField? _NewPasswordRetypeInputField;
    public MLLText? _ProgressMLL;

    public bool IsWaitingForServer { get; set; }

    /// <summary>The name of a refusal's reason; none when there is none.</summary>
    public string? DenialReason { get; set; }

    public Label? _ProgressText { get; private set; }

    public static ChangePasswordController Create()
    {
        var panel = new ChangePasswordController();
        return panel.Hosting(Column(
            FieldRow("Dialog.ChangePassword.OldPassword",
                panel._OldPasswordInputField = PasswordField(panel.PasswordChanged)),
            FieldRow("Dialog.ChangePassword.NewPassword",
                panel._NewPasswordInputField = PasswordField(panel.PasswordChanged)),
            FieldRow("Dialog.ChangePassword.NewPasswordRetype",
                panel._NewPasswordRetypeInputField = PasswordField(panel.PasswordChanged)),
            panel._ProgressMLL = Text().Hidden()).Gap(Theme.GAP));
    }

    /// <summary>
    /// Call it once for each panel, after Create, because every call adds another handler to the
    /// hide event.
    /// </summary>
    public void InitPanel()
    {
        _ProgressText = _ProgressMLL?.Label;
        DialogBoxIsAboutToHide += () => DialogBox.AllowBackgroundClicks = false;
        MLLText.LocalizeChildren(Node);
        UpdatePanel();
    }

    public override void UpdatePanel()
    {
        // Waiting outranks a refusal, so an old reason is not shown while a new answer is pending.
        // The text key is shared with the registration dialog.
        if (IsWaitingForServer)
            ShowProgress(_ProgressMLL, "Dialog.Register.Step4.Connecting", NormalColor);
        else if (string.IsNullOrEmpty(DenialReason))
            ShowProgress(_ProgressMLL, "", null);
        else
            ShowProgress(_ProgressMLL, "Dialog.ChangePassword." + DenialReason, CriticalColor);
        // ShowProgress has just set the key or emptied it, so this has to come after it.
        _ProgressMLL?.IsActive = _ProgressMLL.Key != "";
        UpdateAcceptButton();
    }

    public string GetOldPasswordHash() => HashOf(_OldPasswordInputField);

    public string GetNewPasswordHash() => HashOf(_NewPasswordInputField);

    /// <summary>Any edit also clears a reason shown before.</summary>
    public void PasswordChanged()
    {
        // With "ab" as the new password and "a" retyped, the reason is a mismatch. An empty new
        // password gives no reason, whatever was retyped, but IsInputValid still refuses it.
        var (typed, retyped) = (_NewPasswordInputField?.Text ?? "", _NewPasswordRetypeInputField?.Text ?? "");
        DenialReason = typed == "" || typed == retyped ? null : NEW_PASSWORD_MISMATCH;
        UpdatePanel();
    }

    public override bool IsInputValid() =>
        !IsWaitingForServer && !string.IsNullOrEmpty(_OldPasswordInputField?.Text)
        && !string.IsNullOrEmpty(_NewPasswordInputField?.Text)
        && _NewPasswordInputField?.Text == _NewPasswordRetypeInputField?.Text && string.IsNullOrEmpty(DenialReason);
}
