using System.Numerics;

namespace Tarq.Client.ViewController;

/// <summary>Circles a globe and looks at its centre. It hangs in the globe's turning frame.</summary>
public sealed partial class GlobeCam(SphereRotator pGlobe) : Component
{
    public const float ANIMATION_CORRECTION_FACTOR = 0.1f;

    private const float POSITION_TOLERANCE = 0.05f;
    private const float OFFSET_TOLERANCE = 0.005f;

    /// <summary>The picture glides to the free part of the screen at this speed, to within this many pixels.</summary>
    private const float CENTRE_SPEED = 0.2f;
    private const float CENTRE_TOLERANCE = 0.5f;

    public event SimpleCallback? CameraAnimationFinished;

    public SphereRotator Globe { get; } = pGlobe;

    public Camera Camera => (Camera)Node;

    public float PanLat { get; set; }

    public float PanLon { get; set; }

    /// <summary>The distance from the globe's centre.</summary>
    public float ZoomRadius { get; set; } = 1.6f;

    /// <summary>Shifts the camera east and north, and so the globe the other way across the screen.</summary>
    public Vector2 Offset { get; set; }

    public float OffsetZoomCorrectionFactor { get; private set; }

    public float PanAnimationSpeed { get; set; } = 0.2f;

    public float RotationFactor { get; set; } = 1;

    /// <summary>Otherwise the camera holds still in space while the globe turns beneath it.</summary>
    public bool IsRotatingWithPlanet { get; set; }

    public bool IsInitialized { get; private set; }

    public bool IsAnimationActive { get; private set; }

    /// <summary>Latitude, longitude and zoom radius; none until the first move to a position.</summary>
    public Vector3? CameraPositionTarget { get; private set; }

    public float CameraPositionSpeed { get; private set; }

    public Vector2 CameraOffsetTarget { get; private set; }

    public float CameraOffsetSpeed { get; private set; }

    /// <summary>Latitude, longitude and zoom radius.</summary>
    public Vector3 PolarPosition
    {
        get => new(PanLat, PanLon, ZoomRadius);
        set => (PanLat, PanLon, ZoomRadius) = (value.X, value.Y, value.Z);
    }

    /// <summary>The view's angle across the shorter side of the screen.</summary>
    public double FieldOfView { get; private set; }

    public static GlobeCam Create(SphereRotator pGlobe, double pFieldOfView)
    {
        var camera = pGlobe.Node.Add(new Camera { FieldOfView = pFieldOfView, IsActive = false })
            .Attach(new GlobeCam(pGlobe));
        camera.FieldOfView = pFieldOfView;
        return camera;
    }

    public void InitCam(BooleanReturnCallback pIsCameraMovementAllowedByUser, float pOffsetZoomCorrectionFactor)
    {
        IsCameraMovementAllowedByUser = pIsCameraMovementAllowedByUser;
        OffsetZoomCorrectionFactor = pOffsetZoomCorrectionFactor;
        IsInitialized = true;
    }

    public void SetActive(bool pIsActive) => Node.IsActive = pIsActive;

    public void SetPolarPosition() => Place(PolarPosition, pIsLookingInwards: true, Offset, OffsetZoomCorrectionFactor);

    public void SetPolarPosition(float pLat, float pLon, float pRadius, bool pIsLookingInwards, Vector2 pOffset) =>
        Place(new Vector3(pLat, pLon, pRadius), pIsLookingInwards, pOffset, ANIMATION_CORRECTION_FACTOR);

    public void StartAnimation(PlanetaryCoord pCoord) => StartAnimation(pCoord, ZoomRadius, PanAnimationSpeed);

    public void StartAnimation(PlanetaryCoord pCoord, float pZoomRadius, float pSpeed) =>
        (CameraPositionTarget, CameraPositionSpeed, IsAnimationActive) =
            (new Vector3(pCoord.Lat, pCoord.Lon, pZoomRadius), pSpeed, true);

    public void StartAnimation(Vector2 pOffset, float pSpeed) =>
        (CameraOffsetTarget, CameraOffsetSpeed, IsAnimationActive) = (pOffset, pSpeed, true);

    public void HaltAnimation() => IsAnimationActive = false;

    public bool CameraNeedsMovingToPosition() =>
        CameraPositionTarget is { } target && DistanceTo(target) >= POSITION_TOLERANCE;

    public bool CameraNeedsMovingToOffset() => DistanceTo(CameraOffsetTarget) >= OFFSET_TOLERANCE;

    public float DistanceTo(Vector3 pPolarPosition) => Vector3.Sum(Vector3.Abs(PolarPosition - pPolarPosition));

    public float DistanceTo(Vector2 pOffset) => Vector2.Sum(Vector2.Abs(Offset - pOffset));

    /// <summary>One frame's step of a move to a position.</summary>
    public void Approach(Vector3 pPolarPosition, float pSpeed)
    {
        PolarPosition = Vector3.Lerp(PolarPosition, pPolarPosition, Views.ShareOfWay(pSpeed));
        SetPolarPosition(PanLat, PanLon, ZoomRadius, pIsLookingInwards: true, Offset);
    }

    /// <summary>One frame's step of a move to an offset.</summary>
    public void Approach(Vector2 pOffset, float pSpeed)
    {
        Offset = Vector2.Lerp(Offset, pOffset, Views.ShareOfWay(pSpeed));
        SetPolarPosition(PanLat, PanLon, ZoomRadius, pIsLookingInwards: true, Offset);
    }

    protected override void OnFrame()
    {
        FitToScreen();
        if (!IsInitialized)
            return;

        CentreInFreeArea();
        if (!IsRotatingWithPlanet)
            HoldStillInSpace();
        if (IsAnimationActive)
            AnimateAndFinish();
        FollowPlayer();
    }

    /// <summary>
    /// The camera's angle is taken up and down; on a screen taller than wide it opens up so that a globe still fits
    /// across it.
    /// </summary>
    private void FitToScreen()
    {
        var (width, height) = (Device.ScreenSize.X, Device.ScreenSize.Y);
        Camera.FieldOfView = width >= height || width <= 0
            ? FieldOfView
            : double.RadiansToDegrees(
                2 * Math.Atan(Math.Tan(double.DegreesToRadians(FieldOfView) / 2) * height / width));
    }

    /// <summary>
    /// The globe stands in the middle of what the pane and a dialog beside it leave free: the picture shifts across the
    /// screen while the camera keeps its orbit, so the point beneath it stays the one in the globe's middle.
    /// </summary>
    private void CentreInFreeArea()
    {
        if (Views.IsShowingIntro)
        {
            Camera.Centre = null;
            return;
        }

        var target = Views.FreeScreenArea.Center;
        Camera.Centre = Camera.Centre is not { } current || Vector2.Distance(current, target) < CENTRE_TOLERANCE
            ? target
            : Vector2.Lerp(current, target, Views.ShareOfWay(CENTRE_SPEED));
    }

    private void HoldStillInSpace()
    {
        PanLon += Globe.RotationSpeedY * RotationFactor;

        // After hours the longitude would count whole turns, which the next move would then unwind.
        if (!IsAnimationActive && Math.Abs(PanLon) > 360)
            PanLon %= 360;

        SetPolarPosition();
    }

    /// <summary>One step of the animated move, towards whichever of its two targets is still away.</summary>
    public void AnimateCamera() => AnimateCamera(CameraNeedsMovingToPosition(), CameraNeedsMovingToOffset());

    public void AnimateCamera(bool pIsMovingToPosition, bool pIsMovingToOffset)
    {
        if (pIsMovingToPosition && CameraPositionTarget is { } target)
            Approach(target, CameraPositionSpeed);
        if (pIsMovingToOffset)
            Approach(CameraOffsetTarget, CameraOffsetSpeed);
    }

    private void AnimateAndFinish()
    {
        AnimateCamera();
        if (CameraNeedsMovingToPosition() || CameraNeedsMovingToOffset())
            return;

        IsAnimationActive = false;
        CameraAnimationFinished?.Invoke();
    }

    private void Place(Vector3 pPolar, bool pIsLookingInwards, Vector2 pOffset, float pCorrectionFactor)
    {
        PlanetVC.SetPolarPositionOnPlanet(
            Camera, pPolar.X, pPolar.Y, pPolar.Z, pIsLookingInwards, pOffset, pCorrectionFactor);
        Camera.Near = pPolar.Z / 20;
    }
}
