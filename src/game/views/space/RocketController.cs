namespace Tarq.Client.Animations;

/// <summary>The colony ship on its way up from Earth. It flies along its z axis, and ever faster.</summary>
public sealed class RocketController : Component
{
    private const float START_SPEED = 0.00001f;
    private const float GAIN_PER_FRAME = 1.001f;
    private const float TARGET_DISTANCE = 100;

    /// <summary>How quickly the nose swings from straight up into the course.</summary>
    private const float TURN_SPEED = 0.03f;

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

        var target = _Target.Position;
        var course = (target - Spatial.Position).Unit();
        Spatial.Position = Spatial.Position.Towards(target, Views.ShareOfWay(PositionSpeed));
        Spatial.Rotation = Rotation.LookingAlong(Spatial.Forward.Towards(course, Views.ShareOfWay(TURN_SPEED)));
        PositionSpeed *= GAIN_PER_FRAME;
    }
}
