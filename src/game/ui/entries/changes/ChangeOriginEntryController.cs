namespace Tarq.Client.ViewController.EntryController;

/// <summary>
/// One change of a breakdown, named by where it comes from; selected, it lists its sub-changes as sub-entries and its
/// own figure leaves them out. A shortage alternates between the change and the shortfall while it blinks.
/// </summary>
public class ChangeOriginEntryController : ChangeRowEntry
{
    public bool BlinkingPhase { get; set; }

    public static ChangeOriginEntryController Create() => Create(new ChangeOriginEntryController(), false);

    /// <summary>The sub-entry form, with its connector to the change above it.</summary>
    public static ChangeOriginEntryController CreateSub() => Create(new ChangeOriginEntryController(), true);

    public override string ToString() => $"ChangeOriginEntryController: {Change}";

    public override void InitMain()
    {
        ChangeOrigin.Of(Change!, pAsLine: false).ApplyTo(this);
        base.InitMain();
    }

    public override void UpdateMain()
    {
        var change = Change!;
        if (change.IsShortage)
        {
            UpdateShortageValue();
            UpdateBlinking();
            UpdateMainBase();
            return;
        }

        (Value, ValueFormatString) = ChangeValues.Of(change, Amount, MinimalThreshold);
        base.UpdateMain();
    }

    public override bool NeedsBlinking() => Change?.IsShortage ?? false;

    public override void BlinkingStateWasChanged(bool pBlinkingPhase)
    {
        if (Change is not { IsShortage: true })
            return;

        BlinkingPhase = pBlinkingPhase;
        UpdateShortageValue();
    }

    /// <summary>Writes the change or, in the on phase, the shortfall into the value text.</summary>
    public void UpdateShortageValue()
    {
        (Value, ValueFormatString) = ChangeValues.Shortage(Change!, Amount, BlinkingPhase);
        if (ValueMLLText is not { } text)
            return;

        (text.Key, text.Params, text.ParamsAreKeys) = (ValueFormatString, [Value], false);
        text.Label.Text = MLL.GetText(ValueFormatString, Value);
    }
}

/// <summary>A parent that keeps the change of its selected breakdown line across rebuilds.</summary>
public interface IChangeSelection
{
    Change? SelectedChange { get; set; }
}
