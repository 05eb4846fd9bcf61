namespace Tarq.Client;

/// <summary>The colony ship on its way up from Earth. It flies along its z axis, and ever faster.</summary>
public sealed class RocketController(Spatial pEarth) : Component
{
    private const float START_SPEED = 0.00001f;
    private const float GAIN_PER_FRAME = 1.001f;
    private const float TARGET_DISTANCE = 100;

    /// <summary>How quickly the nose swings from straight up into the course.</summary>
    private const float TURN_SPEED = 0.03f;

    private Vec3 mTarget;

    public float PositionSpeed { get; private set; } = START_SPEED;

    public bool HasLaunched { get; private set; }

    public Spatial Spatial => (Spatial)Node;

    public static RocketController Create(Node pParent, Spatial pEarth) =>
        pParent.Add(RocketModel.Create()).Attach(new RocketController(pEarth));

    public void Launch(PlanetaryCoord pCoord)
    {
        var lon = pCoord.Lon - (float)pEarth.Angles.Y;
        PlanetVC.SetPolarPositionOnPlanet(Spatial, pCoord.Lat, lon, PlanetVC.GLOBE_RADIUS, pIsLookingInwards: false);
        Spatial.Position += pEarth.WorldPosition;
        mTarget = PlanetVC.GetPolarPositionOnPlanet(pCoord.Lat, lon + 90, TARGET_DISTANCE) + pEarth.WorldPosition;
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

        var course = (mTarget - Spatial.Position).Unit();
        Spatial.Position = Spatial.Position.Towards(mTarget, Views.ShareOfWay(PositionSpeed));
        Spatial.Rotation = Rotation.LookingAlong(Spatial.Forward.Towards(course, Views.ShareOfWay(TURN_SPEED)));
        PositionSpeed *= GAIN_PER_FRAME;
    }
}
