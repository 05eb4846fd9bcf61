namespace Tarq.Client.ViewController;

public delegate void RadialCoordinatesCallback(float pDistance, float pInclination, float pAzimuth);

/// <summary>
/// Circles the settlement's centre at a distance, an inclination above the ground and an azimuth, and keeps all three
/// in the settings. A move that would pass through the ground or a building stops on it.
/// </summary>
public sealed partial class GridCam : Component
{
    /// <summary>How far above a surface that it ran into the camera stops, in the grid's units.</summary>
    private const double CLEARANCE = 0.01;

    /// <summary>How far above and below the grid's centre the ground is looked for, in the grid's units.</summary>
    private const double GROUND_SEARCH = 0.5;

    /// <summary>
    /// The distance per unit of a colony's extent at which it spans about half the view's width, whatever the
    /// inclination.
    /// </summary>
    private const double FRAMING = 2;

    private bool mIsPlaced;

    public float RadiusMin { get; set; } = 0.02f;

    public float RadiusMax { get; set; } = 0.2f;

    public float RadiusSpeedMouse { get; set; } = 0.1f;

    public float RadiusSpeedTouch { get; set; } = 0.002f;

    public float InclinationMin { get; set; } = 15;

    public float IncliniationMax { get; set; } = 80;

    public float InclinationSpeed { get; set; } = 0.5f;

    public float AzimuthSpeed { get; set; } = 0.5f;

    /// <summary>Shifts the orbit's centre along the parent's x and y.</summary>
    public System.Numerics.Vector2 Offset { get; set; }

    public float ShadowDistanceRadiusFactor { get; set; } = 4;

    public float Radius { get; set; } = 0.15f;

    public float Inclination { get; set; } = 45;

    public float Azimuth { get; set; }

    public bool IsInitialized { get; private set; }

    public event RadialCoordinatesCallback? CameraWasMoved;

    public BooleanReturnCallback IsCameraMovementAllowedByUser { get; private set; } = () => false;

    public Camera Camera => (Camera)Node;

    /// <summary>The sun whose shadows reach as far as the camera sees them.</summary>
    public Sunlight? Sun { get; set; }

    /// <summary>Hangs the camera under a parent at the grid's centre, turned so that its local -z points up.</summary>
    public static GridCam Create(Node pParent)
    {
        var arm = pParent.Add(new Spatial("Grid camera arm") { Angles = new Vec3(90, 0, 0) });
        var camera = arm.Add(new Camera("Grid camera") { IsActive = false, FieldOfView = 50, Near = 0.001, Far = 70 });
        return camera.Attach(new GridCam());
    }

    public void InitCam(BooleanReturnCallback pIsCameraMovementAllowedByUser)
    {
        IsCameraMovementAllowedByUser = pIsCameraMovementAllowedByUser;
        (Inclination, Azimuth, Radius) = (Settings.GridCamElev, Settings.GridCamAzim, Settings.GridCamDist);
        SetShadowDistance(Radius);
        CameraWasMoved += (distance, inclination, azimuth) =>
        {
            (Settings.GridCamDist, Settings.GridCamElev, Settings.GridCamAzim) = (distance, inclination, azimuth);
            SetShadowDistance(distance);
        };
        PositionCamera();
        IsInitialized = true;
    }

    public void SetActive(bool pIsActive) => Node.IsActive = pIsActive;

    /// <summary>Whether the distance is one that the player could have chosen.</summary>
    public bool IsWithinReach => Radius >= RadiusMin && Radius <= RadiusMax;

    /// <summary>
    /// Moves the camera in or out until a colony that reaches that far from the centre fills much of the view, as
    /// far as the player could move it, and keeps that distance as theirs.
    /// </summary>
    public void Frame(double pExtent)
    {
        Radius = Math.Clamp((float)(pExtent * FRAMING), RadiusMin, RadiusMax);
        PositionCamera();
        CameraWasMoved?.Invoke(Radius, Inclination, Azimuth);
    }

    /// <summary>
    /// Puts the centre of the orbit onto the ground as the terrain has it there. The terrain's lattice is coarser
    /// than the hills, so the ground at the centre can lie a hundred metres off the centre's own elevation, and an
    /// orbit around that would run under the ground.
    /// </summary>
    /// <param name="pBuildings">Not ground, though solid.</param>
    public void StandOnGround(Node pBuildings)
    {
        var arm = (Spatial)Node.Parent!;
        arm.Position = Vec3.Zero;
        var top = arm.WorldPosition + Vec3.Up * GROUND_SEARCH;
        if (Stage.Cast(top, -Vec3.Up, 2 * GROUND_SEARCH, pBuildings) is { } ground)
            arm.WorldPosition = ground.Point;

        // The orbit itself moved; the camera goes with it rather than running into the ground on the way.
        mIsPlaced = false;
        PositionCamera();
    }

    public void PositionCamera()
    {
        var start = Camera.WorldPosition;
        var (sinInclination, cosInclination) = Math.SinCos(double.DegreesToRadians(Inclination));
        var (sinAzimuth, cosAzimuth) = Math.SinCos(double.DegreesToRadians(Azimuth));
        Camera.Position = new Vec3(
            Offset.X + sinAzimuth * cosInclination * Radius, Offset.Y - cosAzimuth * cosInclination * Radius,
            -sinInclination * Radius);

        // The first placement is no move: the camera then stands at the centre, on the ground, where the ray would
        // meet the ground at once.
        var way = Camera.WorldPosition - start;
        if (mIsPlaced && way.Length > 0 && Stage.Cast(start, way, way.Length) is { } hit)
            Camera.WorldPosition = hit.Point + Vec3.Up * CLEARANCE;
        else if (!mIsPlaced)
            KeepAboveGround();
        mIsPlaced = true;

        var place = Camera.Position;
        Camera.Rotation = Rotation.LookingAlong(-place, new Vec3(-place.X, -place.Y, place.Z));
    }

    /// <summary>Close in, the orbit can pass under rising ground, which a first placement would not run into.</summary>
    private void KeepAboveGround()
    {
        var above = Camera.WorldPosition + Vec3.Up * GROUND_SEARCH;
        if (Stage.Cast(above, -Vec3.Up, GROUND_SEARCH + CLEARANCE) is { } ground)
            Camera.WorldPosition = ground.Point + Vec3.Up * CLEARANCE;
    }

    public void PanCamera(System.Numerics.Vector2 pPointer)
    {
        var moved = pPointer - LastPanPosition;
        Inclination = Math.Clamp(Inclination - moved.Y * InclinationSpeed, InclinationMin, IncliniationMax);
        Azimuth -= moved.X * AzimuthSpeed;
        if (Azimuth < 0)
            Azimuth += 360;
        if (Azimuth >= 360)
            Azimuth -= 360;

        PositionCamera();
        CameraWasMoved?.Invoke(Radius, Inclination, Azimuth);
        LastPanPosition = pPointer;
    }

    public void ZoomCamera(float pOffset, float pSpeed)
    {
        if (pOffset == 0)
            return;

        Radius = Math.Clamp(Radius + pOffset * pSpeed, RadiusMin, RadiusMax);
        PositionCamera();
        CameraWasMoved?.Invoke(Radius, Inclination, Azimuth);
    }

    private void SetShadowDistance(float pDistance)
    {
        if (Sun is { } sun)
            sun.ShadowDistance = pDistance * ShadowDistanceRadiusFactor;
    }
}
