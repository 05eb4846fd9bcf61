/*
 * Shows the crew held in Data as a row: InitMain takes icon and label from the crew's type, while
 * UpdateMain rereads the head count on each update, so a changed crew size reaches the row without
 * a new initialisation.
 */
namespace Tarq.Client.ViewController.EntryController;

/// <summary>One operations crew of a building group, as a row of its details.</summary>
public class CrewEntryController : LabeledValueEntryController
{
    public SettlerGroup? Crew => Data as SettlerGroup;

    public static CrewEntryController Create() =>
        EntryKit.DetailRow(new CrewEntryController
        {
            ValueFormatString = "Settler.Count",
            PreventClickHandling = true
        });

    public override string ToString() => $"[{nameof(CrewEntryController)} - {Crew}]";

    public override void InitMain()
    {
        Icon = EntryKit.LoadIcon(ViewLib.GetIconPath(Crew!.Type));
        Label = ViewLib.GetMLLKey(Crew.Type, MLLKeyType.Label);
        ValueFormatString = "Settler.Count";
        base.InitMain();
    }

    public override void UpdateMain()
    {
        Value = Crew!.Count;
        base.UpdateMain();
    }
}
