/*
 * Shows the total of a list of changes in an italic row without icon or click handling; InitMain
 * sets the text format and UpdateMain refreshes the figure, both through ChangeValues.Sum.
 */
namespace Tarq.Client.ViewController.EntryController;

/// <summary>The total of a breakdown of two or more changes.</summary>
public class ChangeSumEntryController : LabeledValueEntryController
{
    public Changes? Changes => Data as Changes;

    public static ChangeSumEntryController Create()
    {
        var entry = EntryKit.DetailRow(new ChangeSumEntryController
        {
            Label = "Change.Sum.Label",
            PreventClickHandling = true
        });
        entry.LabelMLLText!.Italic();
        entry.ValueMLLText!.Italic();
        entry.IconImage!.IsActive = false;
        return entry;
    }

    public override string ToString() => Changes is { Count: > 0 } changes
        ? $"{nameof(ChangeSumEntryController)}: sum={changes.GetTotalChangeAmount(true, true, true)}"
        : $"{nameof(ChangeSumEntryController)}: sum=n/a";

    public override void InitMain()
    {
        // Sum reads the first change, so the list must not be empty here. The format follows that
        // change's category and type and is set before the base initialises.
        ValueFormatString = ChangeValues.Sum(Changes!).Format;
        base.InitMain();
    }

    public override void UpdateMain()
    {
        Value = ChangeValues.Sum(Changes!).Value;
        base.UpdateMain();
    }
}
