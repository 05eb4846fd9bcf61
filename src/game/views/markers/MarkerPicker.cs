using System.Numerics;

namespace Tarq.Client.ViewController;

/// <summary>
/// Turns a press and release on a marker below its node into a click of that marker, unless the interface covers
/// it or a second finger made it a pinch. The marker itself tells a click from the end of a pan.
/// </summary>
public sealed class MarkerPicker : Component
{
    /// <summary>A share of the screen's shorter side.</summary>
    private const float REACH = 0.035f;

    /// <summary>Clicks on one marker this close after each other count as one double or triple click.</summary>
    private const double MULTI_CLICK_SECONDS = 0.5;

    private (GlobeLocationVC Marker, int Pointer)? mPress;
    private (GlobeLocationVC Marker, double Seconds, int Count)? mLastClick;

    protected override void OnEnabled() => PlayerInput.Received += Follow;

    protected override void OnDisabled() => PlayerInput.Received -= Follow;

    private void Follow(InputEvent pInput)
    {
        if (pInput is not PointerEvent { Phase: not PointerPhase.Move } pointer)
            return;

        var press = mPress;
        mPress = null;
        if (press is var (_, finger) && finger != pointer.Id)
            return;

        if (pointer.Phase == PointerPhase.Down && PlayerInput.Fingers.Count < 2
            && MarkerAt(pointer.Position) is { } marker)
            mPress = (marker, pointer.Id);
        else if (pointer.Phase == PointerPhase.Up && press is var (pressed, _) && MarkerAt(pointer.Position) == pressed)
            pressed.OnPointerClick(pointer, CountClick(pressed));
    }

    private int CountClick(GlobeLocationVC pMarker)
    {
        var count = mLastClick is var (last, seconds, before) && last == pMarker
            && Clock.Seconds - seconds <= MULTI_CLICK_SECONDS ? before + 1 : 1;
        mLastClick = (pMarker, Clock.Seconds, count);
        return count;
    }

    private GlobeLocationVC? MarkerAt(Vector2 pPosition) => Gui.WidgetAt(pPosition) is not null ? null : (
        from marker in Node.FindAll<GlobeLocationVC>()
        let distance = (marker.ScreenPosition - pPosition)?.Length()
        where distance <= REACH * Views.ShortScreenSide
        orderby distance
        select marker).FirstOrDefault();
}
