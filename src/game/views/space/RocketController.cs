namespace Tarq.Client.Animations;

/// <summary>
/// The colony ship on its way up from Earth. It stands facing outwards on its pad and keeps that bearing while it flies
/// towards its target, ever faster.
/// </summary>
public sealed class RocketController : Component
{
    private const float START_SPEED = 0.00001f;
    private const float GAIN_PER_FRAME = 1.001f;
    private const float TARGET_DISTANCE = 100;

    private RocketController(Spatial pEarth, Spatial pTarget) => (_Earth, _Target) = (pEarth, pTarget);

    /// <summary>Where the rocket flies to: far out in space, a quarter turn east of the launch site.</summary>
    public Spatial _Target { get; }

    public Spatial _Earth { get; }

    public float PositionSpeed { get; private set; } = START_SPEED;

    public bool HasLaunched { get; private set; }

    public Spatial Spatial => (Spatial)Node;

    public static RocketController Create(Node pParent, Spatial pEarth)
    {
        var target = pParent.Add(new Spatial("Rocket target"));
        return pParent.Add(RocketModel.Create()).Attach(new RocketController(pEarth, target));
    }

    public void Launch(PlanetaryCoord pCoord)
    {
        var lon = pCoord.Lon - (float)_Earth.Angles.Y;
        PlanetVC.SetPolarPositionOnPlanet(Spatial, pCoord.Lat, lon, PlanetVC.GLOBE_RADIUS, pIsLookingInwards: false);
        Spatial.Position += _Earth.WorldPosition;
        PlanetVC.SetPolarPositionOnPlanet(_Target, pCoord.Lat, lon + 90, TARGET_DISTANCE, pIsLookingInwards: false);
        _Target.Position += _Earth.WorldPosition;
        (PositionSpeed, HasLaunched) = (START_SPEED, true);
        Node.Find<Particles>()?.Play();
    }

    /// <summary>Back on the pad, hidden, for another launch.</summary>
    public void Reset()
    {
        (PositionSpeed, HasLaunched) = (START_SPEED, false);
        Spatial.IsActive = false;
    }

    protected override void OnFrame()
    {
        if (!HasLaunched)
            return;

        Spatial.Position = Spatial.Position.Towards(_Target.Position, Views.ShareOfWay(PositionSpeed));
        PositionSpeed *= GAIN_PER_FRAME;
    }
}
