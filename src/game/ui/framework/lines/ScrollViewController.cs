namespace Lib.EngineComponents;

/// <summary>
/// The scroll-view component of the entry trees and of the client's pane: a sensitivity for the wheel, and moving the
/// content by a drag. The two differ only in where a drag is told.
/// </summary>
/// <remarks>It takes the wheel and the drags of its scroll view, which otherwise handles them itself.</remarks>
public sealed class ScrollViewController : Controller, IScrollHandler, IDragHandler
{
    /// <summary>How far one notch of the wheel scrolls, before the sensitivity.</summary>
    private const float NOTCH_DISTANCE = 2 * Theme.ROW_HEIGHT;

    public float Sensitivity { get; set; } = 1;

    /// <summary>Read by nothing.</summary>
    public float SensitivityDrag { get; set; } = 0.001f;

    public ScrollView ScrollView => (ScrollView)Node;

    public Widget Content => ScrollView.Content;

    public Widget Viewport => ScrollView.Viewport;

    /// <summary>The last computed upper bound of the content's position.</summary>
    public float ContentYMax { get; private set; }

    /// <summary>Where a drag is told; without one it goes to the entry trees' log.</summary>
    public System.Action<string>? DragReported { get; set; }

    /// <summary>
    /// The scrollbar moves with the wheel, as far as the sensitivity says, whatever the content's length.
    /// </summary>
    public void OnScroll(WheelEvent pEventData)
    {
        if (ScrollView.MaxOffset > 0)
            ScrollView.Scrollbar.Value += pEventData.Notches * NOTCH_DISTANCE * Sensitivity / ScrollView.MaxOffset;
    }

    /// <summary>Content that fits its view takes no drag, so that a slip of the pointer spoils no click.</summary>
    bool IDragHandler.CanDrag => ScrollView.Scrollbar.IsActive;

    void IDragHandler.OnDrag(System.Numerics.Vector2 pScreenPosition, System.Numerics.Vector2 pDistance) =>
        OnDragging(pDistance / (ScrollView.Canvas?.ScaleFactor ?? 1));

    /// <summary>Moves the content by the drag's vertical distance; content lower than its view does not move.</summary>
    public void OnDragging(System.Numerics.Vector2 pDragDistance)
    {
        ContentYMax = Content.Height - Viewport.Height;
        ScrollView.Offset = Math.Clamp(ScrollView.Offset + pDragDistance.Y, 0, Math.Max(0, ContentYMax));
        var report =
            "ScrollViewController - dragDist.y=" + pDragDistance.Y + ", vscrollbar.value=" + ScrollView.Scrollbar.Value;
        if (DragReported is { } reported)
            reported(report);
        else
            EEStatics.LogInfo(report);
    }
}
