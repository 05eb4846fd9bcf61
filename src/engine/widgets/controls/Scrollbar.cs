/*
 * Paints the thumb of a scroll view and turns drags on the bar into the view's offset. The scroll
 * position stays in the view; the thumb's rectangle and the grip are kept here. The view calls
 * Follow last in its layout, once the bar has its height.
 */
using System.Numerics;
using SkiaSharp;

namespace Lib.Engine;

/// <summary>Shows which part of a scroll view's content is in view, and moves it when it is dragged.</summary>
public sealed class Scrollbar : Widget, IDragHandler
{
    private const float THUMB_WIDTH = 8;
    private const float MIN_THUMB_HEIGHT = 48;

    private readonly ScrollView mView;
    private SKRect mThumb;
    private float mGrip;

    internal Scrollbar(ScrollView pView) : base("Scrollbar") => (mView, BlocksPointer) = (pView, true);

    /// <summary>1 at the top of the content and 0 at its end.</summary>
    public float Value
    {
        get => mView.MaxOffset > 0 ? 1 - mView.Offset / mView.MaxOffset : 1;
        set => mView.Offset = (1 - value) * mView.MaxOffset;
    }

    bool IDragHandler.GrabsAtOnce => true;

    void IDragHandler.OnDragStart(Vector2 pScreenPosition)
    {
        var y = ToLocal(pScreenPosition).Y;
        // On the thumb, the grip is where it was pressed, so nothing jumps; elsewhere the thumb is
        // centred on the pointer.
        mGrip = y >= mThumb.Top && y <= mThumb.Bottom ? y - mThumb.Top : mThumb.Height / 2;
        OnDrag(pScreenPosition, Vector2.Zero);
    }

    public void OnDrag(Vector2 pScreenPosition, Vector2 pDistance) =>
        Value = 1 - (ToLocal(pScreenPosition).Y - mGrip) / Math.Max(1, Height - mThumb.Height);

    /// <summary>
    /// A bar 400 high over content 1600 high gets a thumb of 100; at Value 0.5 its top is at 150.
    /// </summary>
    internal void Follow()
    {
        var share = Height / Math.Max(1, mView.Content.Height);
        var height = Math.Min(Height, Math.Max(MIN_THUMB_HEIGHT, Height * share));
        SetLook(ref mThumb, SKRect.Create(Width - THUMB_WIDTH, (1 - Value) * (Height - height), THUMB_WIDTH, height));
    }

    protected override void OnHoverChanged() => Repaint();

    protected override void Paint(SKCanvas pCanvas) =>
        pCanvas.FillBox(mThumb, THUMB_WIDTH / 2,
            Theme.SECONDARY_TEXT.WithAlpha(IsHovered ? 1 : Theme.DISABLED_OPACITY));
}
