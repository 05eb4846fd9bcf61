namespace Tarq.Client.ViewController;

/// <summary>
/// The grid's sun: a light on an arm that turns about an axis through the planet's centre, so that day moves across
/// the settlement. It takes the time of day over from the globe, and hands it back.
/// </summary>
public sealed class GridSunVC : SpatialVC
{
    public GridSunVC(Spatial pSunAxis, Sunlight pSunLight, Spatial? pTarqGlobe)
    {
        (_SunAxis, _SunLight, _TarqGlobe) = (pSunAxis, pSunLight, pTarqGlobe);
        MarkInitialized();
    }

    public Spatial _SunAxis { get; }

    public Sunlight _SunLight { get; }

    /// <summary>Turns under a fixed sun while the globe shows.</summary>
    public Spatial? _TarqGlobe { get; }

    /// <summary>Degrees per frame about the axis.</summary>
    public float RotationSpeed { get; set; } = -0.01f;

    public float SettlementLongitude { get; set; }

    /// <summary>How high the sun stands over the settlement: 1 overhead, 0 on the horizon, below 0 at night.</summary>
    public double SunHeight => -_SunLight.Forward.Y;

    public static GridSunVC Create(Node pParent, Spatial? pTarqGlobe)
    {
        var sun = pParent.Add(new Spatial("Grid sun"));
        var axis = sun.Add(new Spatial("Sun axis"));
        var light = axis.Add(new Sunlight("Grid sunlight") { Rotation = ShiningAsOnTheGlobe() });
        return sun.Attach(new GridSunVC(axis, light, pTarqGlobe));
    }

    /// <summary>
    /// The light on its arm, turned so that the handover finds the sun where the globe's stands over the colony: the
    /// globe's sun is not over the meridian that the handover's quarter turn aligns, and it stands north of the
    /// equator. At this angle of the axis the sun stands highest.
    /// </summary>
    public static readonly double NOON_AXIS_ANGLE =
        90 - double.RadiansToDegrees(Math.Atan2(-SolarSystem.TOWARDS_SUN.X, SolarSystem.TOWARDS_SUN.Z));

    private static Rotation ShiningAsOnTheGlobe()
    {
        var declination = double.RadiansToDegrees(Math.Asin(SolarSystem.TOWARDS_SUN.Unit().Y));
        return Rotation.About(Vec3.Forward, -NOON_AXIS_ANGLE) * Rotation.About(Vec3.Right, -declination)
            * Rotation.LookingAlong(-Vec3.Up, Vec3.Forward);
    }

    /// <summary>Tilts the axis by the settlement's latitude; the arm is twice the radius long.</summary>
    public void SetLocationAndRotation(PlanetaryCoord pSurfacePoint, float pRadius3D)
    {
        (Spatial.Position, Spatial.Angles) = (Vec3.Zero, new Vec3(pSurfacePoint.Lat, 0, 0));
        _SunLight.Position = new Vec3(0, 2.0 * pRadius3D, 0);
    }

    public void TransferSunRotationFromGlobeToGrid() =>
        _SunAxis.Angles = new Vec3(0, 0, (_TarqGlobe?.Angles.Y ?? 0) + 90 - SettlementLongitude);

    public void TransferSunRotationFromGridToGlobe()
    {
        if (_TarqGlobe is { } globe)
            globe.Angles = new Vec3(0, _SunAxis.Angles.Z - 90 + SettlementLongitude, 0);
    }

    public void SetSettlementLongitude(float pLongitude) => SettlementLongitude = pLongitude;

    protected override void OnFrame() => _SunAxis.Turn(Vec3.Forward, RotationSpeed);
}
