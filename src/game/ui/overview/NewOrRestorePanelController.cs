namespace Tarq.Client.ViewController.DialogBoxController;

/// <summary>
/// A panel for the choice between a new colony and a restored one, with a field for a buddy code. The client asks
/// that question with a plain message instead; the panel stands ready for a dialog that wants the code.
/// </summary>
public sealed class NewOrRestorePanelController : DialogBoxPanel
{
    /// <summary>The code last typed.</summary>
    public string BuddyCode { get; private set; } = "";

    public TextField _BuddyCodeInputField { get; private set; } = null!;

    public static NewOrRestorePanelController Create()
    {
        var panel = new NewOrRestorePanelController();
        return panel.Hosting(Column(
            Paragraph("Dialog.AllSavesCorrupted.Message"),
            Row(Caption("Dialog.NewOrRestore.BuddyCode").Flexible(0),
                    panel._BuddyCodeInputField = TextField(panel.BuddyCodeChanged).Flexible())
                .Gap(Theme.WIDE_GAP)).Gap(Theme.WIDE_GAP).Named("New or restore"));
    }

    public void InitPanel() => MLLText.LocalizeChildren(Node);

    public void BuddyCodeChanged()
    {
        BuddyCode = _BuddyCodeInputField.Text;
        UpdateAcceptButton();
    }

    /// <summary>A new colony needs no code, so the choice is open with or without one.</summary>
    public override bool IsInputValid() => true;
}
