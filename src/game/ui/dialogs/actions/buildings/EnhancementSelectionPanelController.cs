/*
 * Shows one clickable line per enhancement and hands the picked one to a callback. ShowDialog
 * creates the panel, and InitPanel adds the lines and subscribes to their clicks.
 * EnhancementWasSelected stores the pick, deselects the other lines and updates the accept button.
 * IsInputValid reports whether a pick exists.
 */
namespace Tarq.Client.ViewController.DialogBoxController;

/// <summary>
/// Lets the player pick one of several enhancements of a building type before the enhance dialog opens.
/// </summary>
public sealed class EnhancementSelectionPanelController : DialogBoxPanel
{
    public Enhancements? Enhancements { get; set; }

    public MLLText _MessageMLL = null!;

    public Stack _EnhancementRoot = null!;

    public MLLText _QuestionMLL = null!;

    /// <summary>None until the player clicks a line.</summary>
    public Enhancement? SelectedEnhancement { get; set; }

    public static EnhancementSelectionPanelController Create()
    {
        var panel = new EnhancementSelectionPanelController();
        return panel.Hosting(DialogParts.Body(
            panel._MessageMLL = Paragraph("Dialog.EnhanceSelect.Message"),
            panel._EnhancementRoot = DialogParts.LinesRoot("Enhancements"),
            Separator(),
            panel._QuestionMLL = Text("Dialog.EnhanceSelect.Question")));
    }

    /// <summary>Shows the choice; OK opens the enhance dialog on the picked enhancement through the callback.</summary>
    public static void ShowDialog(Enhancements pEnhancements, Action<Enhancement> pPicked)
    {
        var panel = ActionDialog.Instantiate<EnhancementSelectionPanelController>(
            ViewLib.Registered.EnhancementSelectionPanelTemplate, "EnhancementSelectionPanelTemplate");
        panel.InitPanel(pEnhancements);
        // The callback treats the selection as not null, which rests on IsInputValid being false
        // until a line has been picked.
        DialogBox.ShowCustom("Dialog.EnhanceSelect.Title", panel, "Gui.Misc.Ok",
            () => pPicked(panel.GetSelectedEnhancement()!),
            "Gui.Misc.Cancel", null, DialogBoxWidthMode.Normal, DialogBoxHeightMode.FlexCenter);
    }

    public void InitPanel(Enhancements pEnhancements)
    {
        Enhancements = pEnhancements;
        foreach (var enhancement in pEnhancements)
        {
            var line = (EnhancementEC)ViewLib.Registered.EnhancementECTemplate();
            _EnhancementRoot.Add(line.Node);
            line.Data = enhancement;
            // The lines share one handler, which tells them apart by the enhancement it receives.
            line.WasClicked += EnhancementWasSelected;
            line.InitController();
            line.UpdateShortage();
            line.UpdateController();
        }

        // Comes after the loop so that the texts of the newly added lines are localized too.
        MLLText.LocalizeChildren(Node);
    }

    public void EnhancementWasSelected(Enhancement pEnhancement)
    {
        // Stored before UpdateAcceptButton is called, because IsInputValid looks at this property.
        SelectedEnhancement = pEnhancement;
        foreach (var line in _EnhancementRoot.FindAll<EnhancementEC>())
        {
            // Only the other lines are deselected: with three lines, a click on the second clears
            // the first and third and leaves the second as it is.
            if (line.Enhancement != pEnhancement)
                line.Select(false);
        }

        UpdateAcceptButton();
    }

    public Enhancement? GetSelectedEnhancement() => SelectedEnhancement;

    public override bool IsInputValid() => SelectedEnhancement is not null;
}
