using System.Numerics;

namespace Tarq.Client.ViewController;

/// <summary>
/// Turns a press and release on a marker below its node into a click, unless the interface covers it.
/// </summary>
public sealed class MarkerPicker : Component
{
    /// <summary>A share of the screen's shorter side.</summary>
    private const float REACH = 0.035f;
    private const float MAX_SLIP_PIXELS = 30;

    private (GlobeLocationVC Marker, Vector2 Position, int Pointer)? mPress;

    protected override void OnEnabled() => PlayerInput.Received += Follow;

    protected override void OnDisabled() => PlayerInput.Received -= Follow;

    private void Follow(InputEvent pInput)
    {
        if (pInput is not PointerEvent { Phase: not PointerPhase.Move } pointer)
            return;

        var press = mPress;
        mPress = null;

        // A second finger makes it a pinch.
        if (press is var (_, _, finger) && finger != pointer.Id)
            Views.Logger.Info("...was zoom last frame -> ignoring touch");
        else if (pointer.Phase == PointerPhase.Down
            && PlayerInput.Fingers.Count < 2 && MarkerAt(pointer.Position) is { } marker)
            mPress = (marker, pointer.Position, pointer.Id);
        else if (pointer.Phase == PointerPhase.Up && press is var (pressed, start, _))
            Release(pressed, Vector2.Distance(start, pointer.Position), pointer);
    }

    private void Release(GlobeLocationVC pPressed, float pDistance, PointerEvent pPointer)
    {
        Views.Logger.Info("...diffDist={0}", pDistance);
        if (pDistance > MAX_SLIP_PIXELS && pPointer.IsTouch)
            Views.Logger.Info("...was panning last frame -> ignoring touch");
        else if (pDistance > MAX_SLIP_PIXELS && pPointer.Button == GlobeCam.PanMouseButton)
            Views.Logger.Info("...button={0} -> ignoring click!", pPointer.Button);
        else if (MarkerAt(pPointer.Position) == pPressed)
            pPressed.OnPointerClick(pPointer);
    }

    private GlobeLocationVC? MarkerAt(Vector2 pPosition) => Gui.WidgetAt(pPosition) is not null ? null : (
        from marker in Node.FindAll<GlobeLocationVC>()
        let distance = (marker.ScreenPosition - pPosition)?.Length()
        where distance <= REACH * Views.ShortScreenSide
        orderby distance
        select marker).FirstOrDefault();
}
