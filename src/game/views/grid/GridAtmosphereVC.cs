namespace Tarq.Client.ViewController;

/// <summary>
/// The air around the grid's planet, centred below the settlement: the sky, its haze and the stars, all of which
/// follow the sun from day to night.
/// </summary>
public sealed class GridAtmosphereVC(Sky pSky, Stars pStars) : SpatialVC
{
    public float Scale { get; set; } = 118;

    public Sky Sky { get; } = pSky;

    public Stars Stars { get; } = pStars;

    /// <summary>Whose height above the horizon sets the light of the sky.</summary>
    public GridSunVC? Sun { get; set; }

    public static GridAtmosphereVC Create(Node pParent)
    {
        var air = pParent.Add(new Spatial("Grid atmosphere"));
        var view = air.Attach(new GridAtmosphereVC(air.Add(new Sky("Grid sky")), air.Add(new Stars("Grid stars"))));
        view.MarkInitialized();
        return view;
    }

    public void SetLocationAndRotation(float pElevatedRadius3D) =>
        Spatial.WorldPosition = new Vec3(0, -pElevatedRadius3D, 0);

    protected override void OnLateFrame()
    {
        if (Sun is { } sun)
            Daylight.At(sun.SunHeight).ApplyTo(Sky, sun._SunLight, Stars);
    }
}
