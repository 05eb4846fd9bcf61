namespace Lib.EngineComponents;

/// <summary>
/// An entry whose line is an icon, a label and a value, and which draws attention to a problem by blinking in step
/// with the rest of the tree. Most entries of the pane derive from it.
/// </summary>
public class LabeledValueEntryController : ExpandableEntry
{
    public Sprite? Icon { get; set; }

    /// <summary>Empty leaves the key of the label's own text.</summary>
    public string Label { get; set; } = "";

    /// <summary>Set by the subclass before the base refresh.</summary>
    public float Value { get; set; }

    /// <summary>The value's text, with the value as {0}.</summary>
    public string ValueFormatString { get; set; } = "";

    public FloatReturnFloatCallback? ValueTransform { get; set; }

    public bool IsBlinking { get; private set; }

    /// <summary>The text that the value was last formatted into.</summary>
    private string? mShownText;

    public bool IsBlinkingWhenExpanded { get; set; }

    public Color MainColor { get; set; }

    public Color BlinkingColor { get; set; }

    /// <summary>The phase last applied to this entry.</summary>
    public bool BlinkingPhaseIsOn { get; private set; }

    public Image? IconImage;

    public MLLText? LabelMLLText;

    public MLLText? ValueMLLText;

    public Label? LabelText { get; private set; }

    public Label? ValueText { get; private set; }

    public Label? LabelRichText { get; private set; }

    public Label? ValueRichText { get; private set; }

    private IEnumerable<Tinted> Colored =>
        new Tinted?[] { LabelRichText ?? LabelText, ValueRichText ?? ValueText, IconImage }.OfType<Tinted>();

    public override void InitMain()
    {
        if (Icon is not null && IconImage is not null)
            IconImage.Sprite = Icon;

        var label = LabelMLLText ?? throw new InvalidOperationException($"{GetType().Name} has no label.");
        (LabelRichText, LabelText) = label.Texts;
        if (Label != "")
        {
            label.Key = Label;
            label.Localize();
        }

        if (ValueMLLText is not null)
            (ValueRichText, ValueText) = ValueMLLText.Texts;

        (MainColor, BlinkingColor) = (EEStatics.TextColorNormal, EEStatics.TextColorCritical);
        base.InitMain();
    }

    public override void UpdateMain()
    {
        if ((ValueRichText ?? ValueText) is { } text)
            ShowValue(text, ValueTransform is null ? Value : ValueTransform(Value));

        UpdateBlinking();
        base.UpdateMain();
    }

    /// <summary>
    /// The value's text is formatted again only when the value or its format differ from those it shows, or when
    /// something else has since written the text, such as a change of language.
    /// </summary>
    private void ShowValue(Label pText, float pValue)
    {
        var shown = ValueMLLText!;
        // Compared bit for bit: a zero and a negative zero read differently.
        if (ReferenceEquals(pText.Text, mShownText) && shown.Key == ValueFormatString
            && shown.Params is [float last] && IsSame(last, pValue))
            return;

        List<object?> parameters = [pValue];
        pText.Text = MLL.GetText(ValueFormatString, [.. parameters]);
        (shown.Key, shown.Params) = (ValueFormatString, parameters);
        mShownText = pText.Text;
    }

    private static bool IsSame(float pOne, float pOther) =>
        BitConverter.SingleToInt32Bits(pOne) == BitConverter.SingleToInt32Bits(pOther);

    /// <summary>Only the tree's refresh, for subclasses that show their value themselves.</summary>
    public void UpdateMainBase() => base.UpdateMain();

    public void UpdateControllerBase() => UpdateControl();

    public override void Expand(bool pDoExpand)
    {
        base.Expand(pDoExpand);
        UpdateBlinking();
    }

    /// <summary>Lets a subclass blink further parts of its line.</summary>
    public virtual void BlinkingStateWasChanged(bool pBlinkingPhase) { }

    public virtual void UpdateBlinking()
    {
        var isNeeded = NeedsBlinking();
        if (isNeeded)
            BlinkingColor = GetBlinkingColor();

        if (isNeeded && !IsBlinking && (!IsExpanded || IsBlinkingWhenExpanded))
            StartBlinking();
        else if (IsBlinking && (!isNeeded || (IsExpanded && !IsBlinkingWhenExpanded)))
            StopBlinking();
    }

    public virtual bool NeedsBlinking() => false;

    public virtual Color GetBlinkingColor() => EEStatics.TextColorCritical;

    public void StartBlinking()
    {
        Paint(BlinkingColor);
        IsBlinking = true;
        BlinkingStateWasChanged(true);
    }

    public void StopBlinking()
    {
        Paint(MainColor);
        BlinkingStateWasChanged(false);
        IsBlinking = false;
    }

    /// <summary>The type and the text of the label, or the name of the icon when the label shows none.</summary>
    public override string ToString()
    {
        var label = (LabelRichText ?? LabelText)?.Text;
        return $"{GetType().Name} - {(string.IsNullOrEmpty(label) ? IconImage?.Name ?? "" : label)}";
    }

    protected override void OnFrame()
    {
        if (!IsBlinking || EEStatics.BlinkingPhaseIsOn == BlinkingPhaseIsOn)
            return;

        BlinkingPhaseIsOn = EEStatics.BlinkingPhaseIsOn;
        Paint(BlinkingPhaseIsOn ? BlinkingColor : MainColor);
        BlinkingStateWasChanged(BlinkingPhaseIsOn);
    }

    private void Paint(Color pColor)
    {
        foreach (var part in Colored)
            part.Color = pColor;
    }
}
