using System.Numerics;

namespace Lib.Engine;

/// <summary>A mouse button or a finger from going down on a widget until it lifts: a click or a drag.</summary>
internal sealed class Press
{
    /// <summary>Canvas units that the pointer may slip before a drag begins.</summary>
    private const float SLIP = 12;

    private readonly Widget mHit;
    private readonly Control? mControl;
    private readonly IDragHandler? mDragged;
    private Vector2 mPosition;
    private bool mIsDragging;

    public Press(Widget pHit, Vector2 pPosition)
    {
        (mHit, mPosition) = (pHit, pPosition);
        mControl = pHit.FindAbove<Control>();
        mControl?.IsPressed = true;
        mDragged = InputRouter.Takers<IDragHandler>(pHit).FirstOrDefault(handler => handler.CanDrag);
        if (mDragged is { GrabsAtOnce: true })
        {
            mIsDragging = true;
            mDragged.OnDragStart(pPosition);
        }
    }

    /// <summary>Whether a widget under the press can drag it.</summary>
    public bool CanDrag => mDragged is not null;

    public void Move(Vector2 pPosition)
    {
        if (mDragged is null || !mHit.IsLive)
            return;

        if (!mIsDragging && Vector2.Distance(pPosition, mPosition) > SLIP * mHit.Canvas?.ScaleFactor)
        {
            mIsDragging = true;
            mControl?.IsPressed = false;
            mDragged.OnDragStart(mPosition);
        }

        if (mIsDragging)
        {
            mDragged.OnDrag(pPosition, pPosition - mPosition);
            mPosition = pPosition;
        }
    }

    public void End(PointerEvent pEvent)
    {
        mControl?.IsPressed = false;
        if (pEvent.Phase == PointerPhase.Up && !mIsDragging && ClickTaker(mHit) is { } taker
            && taker == ClickTaker(Gui.WidgetAt(pEvent.Position)))
            taker.OnPointerClick(pEvent);
    }

    private static IClickHandler? ClickTaker(Widget? pHit) => InputRouter.Takers<IClickHandler>(pHit).FirstOrDefault();
}
