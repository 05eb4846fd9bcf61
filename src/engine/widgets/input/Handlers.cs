using System.Numerics;

namespace Lib.Engine;

// A widget or a component on one takes pointer input by one of these. An event goes to the nearest taker at or above
// the widget that was hit.

public interface IClickHandler
{
    void OnPointerClick(PointerEvent pEventData);
}

public interface IScrollHandler
{
    void OnScroll(WheelEvent pEventData);
}

public interface IDragHandler
{
    /// <summary>While false, the pointer may slip without spoiling a click.</summary>
    bool CanDrag => true;

    /// <summary>The drag begins with the press, and not only once the pointer has moved some way.</summary>
    bool GrabsAtOnce => false;

    void OnDragStart(Vector2 pScreenPosition) { }

    /// <param name="pDistance">Since the last call, in screen pixels with y upwards.</param>
    void OnDrag(Vector2 pScreenPosition, Vector2 pDistance);
}
