/*
 * Shows an enhancement with its icon, name and description, and adds a state to the name until the
 * enhancement is applied. Create lays out the widgets and turns off click handling; InitMain later
 * fills them from the data. The owner must set Building before InitMain runs, because the state
 * text is derived from the group there.
 */
namespace Tarq.Client.ViewController.EntryController;

/// <summary>
/// One applied or running enhancement in a building group's details, with its description as its value.
/// </summary>
public class EnhancementEntryController : LabeledValueEntryController
{
    public Enhancement? Enhancement => Data as Enhancement;

    /// <summary>The group whose details show the row.</summary>
    public Building? Building { get; set; }

    public static EnhancementEntryController Create()
    {
        var entry = new EnhancementEntryController
        {
            IsHierarchicalChild = false,
            SupportExternalDetails = false,
            PreventClickHandling = true
        };
        entry.IconImage = LineIcon();
        entry.LabelMLLText = Text().Named("Label");
        entry.ValueMLLText = Paragraph().Small().Named("Value");
        return entry.Hosting(Row(entry.IconImage, Column(entry.LabelMLLText, entry.ValueMLLText).Gap(2).Flexible())
            .Gap(Theme.GAP + 4).Padded(0, 4));
    }

    public override void InitMain()
    {
        var enhancement = Enhancement!;
        Icon = EntryKit.LoadIcon(ViewLib.GetEnhancementIconPath(enhancement.TechName));
        Label = ViewLib.GetEnhancementMLLKey(enhancement.TechName, MLLKeyType.Label);
        if (enhancement.State != EnhancementState.Applied && LabelMLLText is { } label)
        {
            // An aborted enhancement reads the same as a running one. Otherwise a completion of 1
            // gives the done text, while a completion of 0 or a missing group gives the waiting
            // text.
            var stateKey = Building switch
            {
                { State: BuildingState.UnderEnhancement or BuildingState.AbortedEnhancement } =>
                    ViewLib.GetMLLKey(BuildingState.UnderEnhancement, MLLKeyType.Name),
                { Completion: not 0 } => "Buildings.State.EnhancementDone",
                _ => "Buildings.State.WaitingForEnhancement",
            };
            (label.Params, label.ParamsAreKeys) = ([Label, stateKey], true);
            // Replaced after the old label has gone into the parameters; the other way round, the
            // template would receive its own key instead of the enhancement's name.
            Label = "Buildings.NameState.Template";
        }

        // The description serves as the format of the value, which is how it reaches the paragraph
        // under the name.
        ValueFormatString = ViewLib.GetEnhancementMLLKey(enhancement.TechName, MLLKeyType.Description);
        base.InitMain();
    }
}
