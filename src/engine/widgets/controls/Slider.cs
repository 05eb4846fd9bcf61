/*
 * Turns drags and arrow, Home and End keys into a number from Min to Max, painted as a knob on a
 * track. Both go through the Value setter, which limits and stores the number and runs Changed if
 * what Value reads has changed. Follow and Paint share Travel, so the knob's centre meets the
 * pointer.
 */
using System.Numerics;
using SkiaSharp;

namespace Lib.Engine;

/// <summary>A control that picks a number from a range.</summary>
public sealed class Slider : Control, IDragHandler
{
    private const float KNOB_RADIUS = 14;
    private const float TRACK_HEIGHT = 8;
    private const float HALO_WIDTH = 6;
    private const float HALO_OPACITY = 0.25f;
    private const float KEY_STEPS = 20;

    private float mValue;

    public Slider() => (MinWidth, PreferredWidth, MinHeight) = (6 * KNOB_RADIUS, Theme.BUTTON_WIDTH, Theme.LINE_HEIGHT);

    /// <summary>Runs at every change of <see cref="Value"/>, whether the player or the code made it.</summary>
    public Action? Changed { get; set; }

    public float Min { get; set => SetLook(ref field, value); }

    public float Max { get; set => SetLook(ref field, value); } = 1;

    public bool WholeNumbers { get; set => SetLook(ref field, value); }

    /// <summary>Always within the range, also after the range has changed.</summary>
    public float Value
    {
        // Limited again on reading, because a new range leaves mValue as it was: a stored 8 reads
        // as 5 while Max is 5.
        get => Limited(mValue);
        set
        {
            var previous = Value;
            SetWithoutEvent(value);
            if (Value != previous)
                Changed?.Invoke();
        }
    }

    bool IDragHandler.CanDrag => IsInteractable;

    bool IDragHandler.GrabsAtOnce => true;

    protected override bool IsWashed => false;

    private float Travel => Math.Max(1, Width - 2 * KNOB_RADIUS);

    public void SetWithoutEvent(float pValue) => SetLook(ref mValue, Limited(pValue));

    void IDragHandler.OnDragStart(Vector2 pScreenPosition) => Follow(pScreenPosition);

    void IDragHandler.OnDrag(Vector2 pScreenPosition, Vector2 pDistance) => Follow(pScreenPosition);

    protected internal override bool OnKey(KeyEvent pKey)
    {
        var step = WholeNumbers ? 1 : (Max - Min) / KEY_STEPS;
        float? value = pKey.Key switch
        {
            Key.Left or Key.Down => Value - step,
            Key.Right or Key.Up => Value + step,
            Key.Home => Min,
            Key.End => Max,
            _ => null,
        };
        if (value is { } moved)
            Value = moved;
        // An arrow key counts as taken even at the end of the range, where Value stays put.
        return value is not null;
    }

    protected override void Paint(SKCanvas pCanvas)
    {
        base.Paint(pCanvas);
        // An empty range would divide by zero, so its knob stands at the right end.
        var knob = new SKPoint(KNOB_RADIUS + Travel * (Max > Min ? (Value - Min) / (Max - Min) : 1), Height / 2);
        var track = SKRect.Create(0, knob.Y - TRACK_HEIGHT / 2, Width, TRACK_HEIGHT);
        pCanvas.FillBox(track, TRACK_HEIGHT / 2, Theme.LINE);
        pCanvas.FillBox(track with { Right = knob.X }, TRACK_HEIGHT / 2, Theme.ACCENT);
        if (IsInteractable && (IsHovered || IsPressed))
            pCanvas.DrawCircle(knob, KNOB_RADIUS + HALO_WIDTH, Painting.Brush(Theme.ACCENT.WithAlpha(HALO_OPACITY)));
        pCanvas.DrawCircle(knob, KNOB_RADIUS, Painting.Brush(IsPressed ? Theme.ACCENT : Theme.TEXT));
    }

    /// <summary>
    /// With Width 228, Travel is 200: x 64 gives 0.25, which is 2.5 in a range of 0 to 10.
    /// </summary>
    private void Follow(Vector2 pScreenPosition) =>
        Value = float.Lerp(Min, Max, (ToLocal(pScreenPosition).X - KNOB_RADIUS) / Travel);

    /// <summary>
    /// Min is applied last, so it wins over a smaller Max and replaces NaN. Rounding comes before
    /// the bounds, so a fractional bound can still be the result.
    /// </summary>
    private float Limited(float pValue) =>
        float.MaxNumber(Min, Math.Min(Max, WholeNumbers ? MathF.Round(pValue) : pValue));
}
