/*
 * Shows a label and a number and switches the colour of both while a subclass reports a need.
 * InitController has to run before the first UpdateController, because it makes the parameter slot
 * that the number is written into. Each update renews the number and decides whether blinking
 * starts or stops; the switching itself happens in OnFrame, which follows the phase shared through
 * EEStatics.
 */
namespace Lib.EngineComponents;

/// <summary>
/// An element line with a label and a value that blinks, in step with the tree, while it needs attention.
/// </summary>
public abstract class BlinkingEC : BaseEC
{
    public bool IsBlinking { get; private set; }

    public Color MainColor { get; set; }

    public Color BlinkingColor { get; set; }

    /// <summary>The phase last applied to this line.</summary>
    public bool BlinkingPhaseIsOn { get; private set; }

    /// <summary>The value last shown.</summary>
    public float Value { get; private set; }

    public MLLText? _LabelMLL;

    public MLLText? _ValueMLL;

    public Label? _LabelRichText { get; private set; }

    public Label? _ValueRichText { get; private set; }

    public Label? _LabelText { get; private set; }

    public Label? _ValueText { get; private set; }

    /// <summary>
    /// At most one text each for the label and the value, the rich one first; OfType drops a
    /// missing one, so painting needs no null check.
    /// </summary>
    private IEnumerable<Label> Texts =>
        new[] { _LabelRichText ?? _LabelText, _ValueRichText ?? _ValueText }.OfType<Label>();

    public override void InitController()
    {
        if (_LabelMLL is not null)
        {
            _LabelMLL.Key = GetLabelMLL();
            _LabelMLL.Localize();
            (_LabelRichText, _LabelText) = _LabelMLL.Texts;
        }

        if (_ValueMLL is not null)
        {
            (_ValueMLL.Key, _ValueMLL.Params) = (GetValueMLL(), [null]);
            (_ValueRichText, _ValueText) = _ValueMLL.Texts;
        }

        (MainColor, BlinkingColor) = (EEStatics.TextColorNormal, EEStatics.TextColorCritical);
        // Registration comes last, so the parent receives a line whose texts and colours are
        // already set.
        base.InitController();
    }

    public override void UpdateController()
    {
        if (_ValueMLL is not null)
        {
            Value = GetValue();
            _ValueMLL.Params![0] = Value;
            _ValueMLL.Localize();
        }

        UpdateBlinking();
    }

    public abstract string GetLabelMLL();

    public abstract string GetValueMLL();

    public abstract float GetValue();

    public virtual void UpdateBlinking()
    {
        var isNeeded = NeedsBlinking();
        if (isNeeded)
            BlinkingColor = GetBlinkingColor();

        // A line that is not live is not started; IsBlinking stays false, so a later update tries
        // again.
        if (isNeeded && !IsBlinking && Node.IsLive)
            StartBlinking();
        else if (IsBlinking && !isNeeded)
            StopBlinking();
    }

    public abstract bool NeedsBlinking();

    public abstract Color GetBlinkingColor();

    /// <summary>The colours follow at the next frame in which the phase differs from the one last applied.</summary>
    public void StartBlinking() => IsBlinking = true;

    public void StopBlinking()
    {
        Paint(MainColor);
        IsBlinking = false;
    }

    protected override void OnFrame()
    {
        if (!IsBlinking || EEStatics.BlinkingPhaseIsOn == BlinkingPhaseIsOn)
            return;

        // Remembering the phase limits painting to its flips: at an interval of 0.5 seconds, about
        // twice a second instead of every frame.
        BlinkingPhaseIsOn = EEStatics.BlinkingPhaseIsOn;
        Paint(BlinkingPhaseIsOn ? BlinkingColor : MainColor);
    }

    private void Paint(Color pColor)
    {
        foreach (var text in Texts)
            text.Color = pColor;
    }
}
