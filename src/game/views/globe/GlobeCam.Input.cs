using System.Numerics;

namespace Tarq.Client.ViewController;

// Dragging pans; the wheel and a pinch zoom.
public sealed partial class GlobeCam
{
    private const float SCROLL_PER_NOTCH = 0.1f;

    private readonly Dictionary<int, Vector2> mFingers = [];

    public event CoordCallback? CameraWasPanned;

    public event FloatCallback? CameraWasZoomed;

    /// <summary>The mouse button that pans: 1, the secondary one.</summary>
    public static int PanMouseButton { get; set; } = (int)PointerButton.Secondary;

    /// <summary>Whether a finger turned a globe in the last frame; a pinch or lifting every finger ends it.</summary>
    public static bool WasPanningLastFrame { get; private set; }

    /// <summary>Whether two fingers zoomed a globe in the last frame.</summary>
    public static bool WasZoomingLastFrame { get; private set; }

    /// <summary>Where the pointer went down for the last pan.</summary>
    public static Vector2 PositionBeforePan { get; private set; }

    /// <summary>Where the pointer was at the last step of the pan under way; none between pans.</summary>
    public Vector2? LastPanPosition { get; private set; }

    /// <summary>Where the two fingers were at the last step of a pinch.</summary>
    public Vector2[] LastZoomPositions { get; private set; } = [Vector2.Zero, Vector2.Zero];

    /// <summary>The finger that began the pan under way; only it pans.</summary>
    public int PanFingerId { get; private set; }

    public float PanSpeed { get; set; } = 0.004f;

    public float PanZoomFactor { get; set; } = 7;

    public float ZoomMin { get; set; } = 0.8f;

    public float ZoomMax { get; set; } = 4;

    public float ZoomSpeedMouse { get; set; } = 1;

    public float ZoomSpeedTouch { get; set; } = 0.02f;

    public BooleanReturnCallback IsCameraMovementAllowedByUser { get; private set; } = () => false;

    /// <summary>Whether the pointer is over the dialog that shows, not only over some other control.</summary>
    /// <param name="pPointerId">The finger, or <see cref="PointerEvent.MOUSE"/>.</param>
    public static bool IsOverDialogBox(Vector2 pScreenPosition, int pPointerId) =>
        Gui.WidgetAt(pScreenPosition) is { } hit && DialogBox.GetDialog() is { IsActive: true } dialog
        && hit.IsWithin(dialog);

    /// <summary>Turns the camera so that the surface follows the pointer, which has moved to this position.</summary>
    public void PanCamera(Vector2 pPointer)
    {
        var degrees = (pPointer - (LastPanPosition ?? pPointer)) * (PanSpeed * ZoomRadius * PanZoomFactor);
        PanLat = Planet.ClampLatitude(PanLat - degrees.Y);
        PanLon = Planet.NormalizeLongitude(PanLon - degrees.X);
        HaltAnimation();
        SetPolarPosition();
        CameraWasPanned?.Invoke(new PlanetaryCoord(PanLon, PanLat));
        LastPanPosition = pPointer;
    }

    /// <summary>Tells every listener of a pan about one that the code made, as if the player had made it.</summary>
    public void AnnouncePan(PlanetaryCoord pCoord) => CameraWasPanned?.Invoke(pCoord);

    public void ZoomCamera(float pChange, float pSpeed)
    {
        if (pChange == 0)
            return;

        ZoomRadius = Math.Clamp(ZoomRadius + pChange * pSpeed, ZoomMin, ZoomMax);
        HaltAnimation();
        SetPolarPosition();
        CameraWasZoomed?.Invoke(ZoomRadius);
    }

    protected override void OnDisabled() => ForgetPointers();

    private void ForgetPointers()
    {
        mFingers.Clear();
        LastPanPosition = null;
    }

    private void FollowPlayer()
    {
        if (!IsCameraMovementAllowedByUser())
        {
            ForgetPointers();
            return;
        }

        foreach (var input in PlayerInput.Events)
        {
            if (input is WheelEvent wheel && !IsOverDialogBox(wheel.Position, PointerEvent.MOUSE))
                ZoomCamera(-wheel.Notches * SCROLL_PER_NOTCH, ZoomSpeedMouse);
            else if (input is PointerEvent { IsTouch: true } touch)
                FollowFinger(touch);
            else if (input is PointerEvent mouse)
                FollowMouse(mouse);
        }

        var fingers = PlayerInput.Fingers.Count;
        WasZoomingLastFrame &= fingers == 2;
        WasPanningLastFrame &= fingers is 1 or 2;
    }

    private void FollowMouse(PointerEvent pMouse)
    {
        if (pMouse.Phase == PointerPhase.Move && LastPanPosition is not null)
        {
            if (IsOverDialogBox(pMouse.Position, pMouse.Id))
                LastPanPosition = pMouse.Position;
            else
                PanCamera(pMouse.Position);
        }
        else if ((int)pMouse.Button == PanMouseButton)
        {
            LastPanPosition = pMouse.Phase == PointerPhase.Down && !IsOverDialogBox(pMouse.Position, pMouse.Id)
                ? pMouse.Position
                : null;
            PositionBeforePan = LastPanPosition ?? PositionBeforePan;
        }
    }

    private void FollowFinger(PointerEvent pTouch)
    {
        var wasDown = mFingers.Remove(pTouch.Id, out var last);
        if (pTouch.Phase is PointerPhase.Up or PointerPhase.Cancel)
        {
            if (mFingers.Count == 0)
                LastPanPosition = null;
            return;
        }

        var others = mFingers.Values.ToArray();
        mFingers[pTouch.Id] = pTouch.Position;
        if (!wasDown && others is [] && !IsOverDialogBox(pTouch.Position, pTouch.Id))
            (PositionBeforePan, PanFingerId) = (pTouch.Position, pTouch.Id);
        if (!wasDown || mFingers.Any(finger => IsOverDialogBox(finger.Value, finger.Key)))
            return;

        if (others is [] && pTouch.Id == PanFingerId)
        {
            LastPanPosition = last;
            PanCamera(pTouch.Position);
            WasPanningLastFrame = true;
        }
        else if (others is [var other])
        {
            ZoomCamera(Vector2.Distance(last, other) - Vector2.Distance(pTouch.Position, other), ZoomSpeedTouch);
            LastZoomPositions = [pTouch.Position, other];
            (WasPanningLastFrame, WasZoomingLastFrame) = (false, true);
        }
    }
}
