namespace Tarq.Client;

/// <summary>
/// One change of a breakdown, named by where it comes from; selected, it lists its sub-changes as sub-entries and its
/// own figure leaves them out. A shortage alternates between the change and the shortfall while it blinks.
/// </summary>
public class ChangeOriginEntryController : LabeledValueEntryController
{
    public Widget? _SubChangesRoot;

    public Change? Change => Data as Change;

    /// <summary>Smaller amounts show the "minimal" text.</summary>
    public float MinimalThreshold { get; set; } = 1;

    public bool IsSubEntry { get; set; }

    public bool IsLastSubEntry { get; set; }

    public bool BlinkingPhase { get; set; }

    public static ChangeOriginEntryController Create() => ChangeRows.Create(new ChangeOriginEntryController(), false);

    /// <summary>The sub-entry form, with its connector to the change above it.</summary>
    public static ChangeOriginEntryController CreateSub() => ChangeRows.Create(new ChangeOriginEntryController(), true);

    public override string ToString() => $"ChangeOriginEntryController: {Change}";

    public override void InitMain()
    {
        ChangeRows.Connect(this, IsSubEntry, IsLastSubEntry);
        ChangeOrigin.Of(Change!, pAsLine: false).ApplyTo(this);
        base.InitMain();
    }

    public override void UpdateMain()
    {
        var change = Change!;
        var amount = change.GetChangeAmount(true, true, !IsSelected && !IsToBeSelected);
        if (change.IsShortage)
        {
            UpdateShortageValue();
            UpdateBlinking();
            UpdateMainBase();
            return;
        }

        (Value, ValueFormatString) = ChangeValues.Of(change, amount, MinimalThreshold);
        base.UpdateMain();
    }

    public override void UpdateDetails()
    {
        ChangeRows.RecreateSubEntries(this, Change!, _SubChangesRoot);
        base.UpdateDetails();
    }

    public override void Select(bool pDoSelect)
    {
        ChangeRows.RememberSelection(Parent, Change!, pDoSelect);
        base.Select(pDoSelect);
        UpdateMain();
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
        var change = Change!;
        var amount = change.GetChangeAmount(true, true, !IsSelected && !IsToBeSelected);
        (Value, ValueFormatString) = ChangeValues.Shortage(change, amount, BlinkingPhase);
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
