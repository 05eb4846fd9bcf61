/*
 * Builds the restore form and redraws it from a step that other code sets. Create makes the two
 * input rows and a hidden progress line; InitPanel then adds the name filter and does the first
 * draw. Later changes to Step or the counters show only once UpdatePanel is called, as the setters
 * redraw nothing. Editing either field leads back to S1_EnteringNamePassword, the one step in
 * which the dialog can be accepted.
 */
using static Tarq.Client.ViewController.DialogBoxController.OnlineInputs;

namespace Tarq.Client.ViewController.DialogBoxController;

/// <summary>
/// The body of the restore dialog: the name and password of a registered settlement, and how far its download has
/// come. The restore exchange sets the step and the counters.
/// </summary>
public sealed class RestorePanel : DialogBoxPanel
{
    public Stack? _SettlementName;
    public TextField? _SettlementNameInputField;
    public Stack? _Password;
    public TextField? _PasswordInputField;
    public MLLText? _ProgressMLL;

    /// <summary>
    /// Must hold a value from S1 to S5 before InitPanel or UpdatePanel runs: the default,
    /// Undefined, makes UpdatePanel throw, and so does S6_DownloadComplete.
    /// </summary>
    public RestoreStep Step { get; set; }

    /// <summary>The share of the settlement's fragments received, from 0 to 1.</summary>
    public float DownloadProgress { get; set; }

    /// <summary>
    /// Shown with TarqSettlements_Expected only in S5_DownloadingTarqSettlements; DownloadProgress
    /// is the figure for S4.
    /// </summary>
    public int TarqSettlements_Received { get; set; }

    public int TarqSettlements_Expected { get; set; }

    public Label? _ProgressText { get; private set; }

    public string SettlementName => _SettlementNameInputField?.Text ?? "";

    public static RestorePanel Create()
    {
        var panel = new RestorePanel();
        return panel.Hosting(Column(
            panel._SettlementName = FieldRow("Dialog.Restore.Name",
                panel._SettlementNameInputField = TextField(panel.SettlementNameChanged)),
            panel._Password = FieldRow("Dialog.Restore.Password",
                panel._PasswordInputField = PasswordField(panel.PasswordChanged)),
            panel._ProgressMLL = Text().Hidden()).Gap(Theme.GAP));
    }

    /// <summary>
    /// Needs the fields that Create assigns, and ends in UpdatePanel, so Step has to be set
    /// beforehand.
    /// </summary>
    public void InitPanel()
    {
        _ProgressText = _ProgressMLL?.Label;
        _SettlementNameInputField?.Filters.Add(NameFilter);
        KeepWidth(_SettlementNameInputField, Settings.UiScale);
        KeepWidth(_PasswordInputField, Settings.UiScale);
        // AllowBackgroundClicks is reached through the type, not this panel, so it is switched off
        // on hiding rather than left on for whatever comes next.
        DialogBoxIsAboutToHide += () => DialogBox.AllowBackgroundClicks = false;
        MLLText.LocalizeChildren(Node);
        UpdatePanel();
    }

    public override void UpdatePanel()
    {
        switch (Step)
        {
            case RestoreStep.S1_EnteringNamePassword:
                ShowProgress(_ProgressMLL, "", null);
                break;
            case RestoreStep.S2_SearchingServer:
                ShowProgress(_ProgressMLL, "Dialog.Restore.Searching", NormalColor);
                break;
            case RestoreStep.S3_NoSettlementFound:
                ShowProgress(_ProgressMLL, "Dialog.Restore.NoSettlementFound", CriticalColor);
                break;
            case RestoreStep.S4_DownloadingSettlementFragments:
                ShowProgress(_ProgressMLL, "Dialog.Restore.Receiving.OwnSettlement.Template", NormalColor,
                    DownloadProgress);
                break;
            case RestoreStep.S5_DownloadingTarqSettlements:
                ShowProgress(_ProgressMLL, "Dialog.Restore.Receiving.OtherSettlements.Template", NormalColor,
                    TarqSettlements_Received, TarqSettlements_Expected);
                break;
            default:
                throw new InvalidOperationException($"Step {Step} not supported!");
        }

        // S1 passes an empty key, which hides the line; the keys of S2 to S5 bring it back.
        _ProgressMLL?.IsActive = _ProgressMLL.Key != "";
        UpdateAcceptButton();
    }

    public string GetPasswordHash() => HashOf(_PasswordInputField);

    /// <summary>Any edit clears a failed search, so that the player can try again.</summary>
    public void SettlementNameChanged() => StartOver();

    public void PasswordChanged() => StartOver();

    /// <summary>A name is not required: the password alone may find the settlement.</summary>
    public override bool IsInputValid() =>
        Step == RestoreStep.S1_EnteringNamePassword && !string.IsNullOrEmpty(_PasswordInputField?.Text);

    /// <summary>
    /// Sets the step before redrawing, because UpdatePanel reads it: after S3_NoSettlementFound the
    /// message disappears and a non-empty password makes the input valid again.
    /// </summary>
    private void StartOver()
    {
        Step = RestoreStep.S1_EnteringNamePassword;
        UpdatePanel();
    }
}
