using System.Numerics;

namespace Tarq.Client.ViewController;

// Dragging turns the camera; the wheel and a pinch move it in and out. Only while the player looks at the grid
// itself: not at the settlement's details, nor at a dialog. A wheel or a press that a widget took for itself, as a
// list that scrolls does, is that widget's alone.
public sealed partial class GridCam
{
    private const float WHEEL_PER_NOTCH = 0.1f;

    private readonly Dictionary<int, Vector2> mFingers = [];
    private bool mIsPanning;

    /// <summary>The mouse button that drags: 1, the secondary one.</summary>
    public static int PanMouseButton { get; set; } = (int)PointerButton.Secondary;

    /// <summary>Two fingers were down in the previous frame.</summary>
    public static bool WasZoomingLastFrame { get; private set; }

    /// <summary>A one-finger drag moved the camera in the previous frame.</summary>
    public static bool WasPanningLastFrame { get; private set; }

    /// <summary>Where the pointer was when the drag began.</summary>
    public static Vector3 PositionBeforePan { get; private set; }

    public (Vector2 First, Vector2 Second) LastZoomPositions { get; private set; }

    public Vector2 LastPanPosition { get; private set; }

    public int PanFingerId { get; private set; }

    protected override void OnFrame()
    {
        // A dialog that opens in the middle of a drag ends it.
        if (!IsInitialized || Views.Client.IsViewingOwnSettlement || DialogBox.IsShowing
            || !IsCameraMovementAllowedByUser())
        {
            ForgetPointers();
            return;
        }

        WasPanningLastFrame = false;
        foreach (var input in PlayerInput.Events.Where(input => !PlayerInput.IsClaimed(input)))
        {
            if (input is WheelEvent wheel)
                ZoomCamera(-wheel.Notches * WHEEL_PER_NOTCH, RadiusSpeedMouse);
            else if (input is PointerEvent { IsTouch: true } touch)
                FollowFinger(touch);
            else if (input is PointerEvent mouse)
                FollowMouse(mouse);
        }

        FollowPinch();
    }

    protected override void OnDisabled() => ForgetPointers();

    private void ForgetPointers()
    {
        mFingers.Clear();
        (mIsPanning, WasZoomingLastFrame, WasPanningLastFrame) = (false, false, false);
    }

    private void FollowMouse(PointerEvent pMouse)
    {
        if (pMouse.Phase == PointerPhase.Move && mIsPanning)
        {
            PanCamera(pMouse.Position);
        }
        else if ((int)pMouse.Button == PanMouseButton && pMouse.Phase == PointerPhase.Down)
        {
            mIsPanning = true;
            LastPanPosition = pMouse.Position;
            PositionBeforePan = new Vector3(pMouse.Position, 0);
        }
        else if ((int)pMouse.Button == PanMouseButton)
        {
            mIsPanning = false;
        }
    }

    /// <summary>A drag turns the camera only while the finger that began it moves.</summary>
    private void FollowFinger(PointerEvent pTouch)
    {
        if (pTouch.Phase is PointerPhase.Up or PointerPhase.Cancel)
        {
            mFingers.Remove(pTouch.Id);
            return;
        }

        var isNew = !mFingers.ContainsKey(pTouch.Id);
        mFingers[pTouch.Id] = pTouch.Position;
        if (mFingers.Count != 1)
            return;

        if (isNew)
        {
            (LastPanPosition, PanFingerId) = (pTouch.Position, pTouch.Id);
            PositionBeforePan = new Vector3(pTouch.Position, 0);
        }
        else if (!isNew && pTouch.Id == PanFingerId)
        {
            PanCamera(pTouch.Position);
            WasPanningLastFrame = true;
        }
    }

    /// <summary>The first frame with two fingers down only notes where they are.</summary>
    private void FollowPinch()
    {
        if (mFingers.Count != 2)
        {
            WasZoomingLastFrame = false;
            return;
        }

        var current = (mFingers.Values.First(), mFingers.Values.Last());
        if (WasZoomingLastFrame)
        {
            var (before, now) = (Vector2.Distance(LastZoomPositions.First, LastZoomPositions.Second),
                Vector2.Distance(current.Item1, current.Item2));
            ZoomCamera(before - now, RadiusSpeedTouch);
        }

        (LastZoomPositions, WasZoomingLastFrame) = (current, true);
    }
}
