namespace Tarq.Art;

/// <summary>The meshes of one kind of building, in metres. Its copies share them, and so are drawn together.</summary>
public sealed class BuildingTemplate
{
    /// <summary>The grid view sinks every model this far into the ground.</summary>
    public const double FLOOR = 6.1;

    private static readonly Dictionary<string, Motion> sMotions =
        new() { ["OpsOn"] = TurnRotors, ["OpsOff"] = (_, _) => { } };

    private readonly List<Func<Spatial>> mParts = [];

    internal BuildingTemplate(string pName, Action<Spot> pDesign)
    {
        Name = pName;
        var (near, far, distant) =
            (new Blueprint(pDesign, Sight.Near), new Blueprint(pDesign, Sight.Far),
                new Blueprint(pDesign, Sight.Distant));

        // Each mesh carries the coarser one for further off, and that one the coarsest.
        var body = near.ToMesh(near.Body, far.ToMesh(far.Body, distant.ToMesh(distant.Body)));
        mParts.Add(() => new Model("Body", body, Coating()));
        AddLights(near, far, distant);
        AddRotors(near, far, distant);
        foreach (var (effect, position) in near.Vents)
            mParts.Add(() => new Spatial($"PS_{effect}") { Position = position });

        var scaffold = Scaffolding.Around(body.Positions);
        mParts.Add(() =>
            new Model("CS_Scaffold", scaffold, Scaffolding.CreateMaterial()) { IsActive = false, CastsShadow = false });
    }

    public string Name { get; }

    /// <summary>Turns the rotors in the state "OpsOn"; a building without any has none.</summary>
    public AnimatorController? Operation { get; private set; }

    /// <summary>A new copy with materials of its own and its lights on.</summary>
    public Spatial Create()
    {
        var building = new Spatial(Name);
        foreach (var create in mParts)
            building.Add(create()).Position += Vec3.Up * FLOOR;
        return building;
    }

    private static SurfaceMaterial Coating() => new("GB_Coating") { Gloss = 0.15f };

    private static void TurnRotors(Spatial pBuilding, double pSeconds)
    {
        foreach (var rotor in pBuilding.Children.OfType<Rotor>())
            rotor.Turn(Vec3.Up, rotor.DegreesPerSecond * pSeconds);
    }

    private void AddLights(Blueprint pNear, Blueprint pFar, Blueprint pDistant)
    {
        foreach (var (paint, draft) in pNear.Lights)
        {
            var distant = pDistant.Lights.TryGetValue(paint, out var seen) ? pDistant.ToMesh(seen) : null;
            var far = pFar.Lights.TryGetValue(paint, out seen) ? pFar.ToMesh(seen, distant) : null;
            var mesh = pNear.ToMesh(draft, far);
            mParts.Add(
                () => new Model("Light", mesh, new(paint.Light!) { Color = paint.Color, Emission = paint.Color }));
        }
    }

    /// <summary>Every sight draws the same rotors, in the same order.</summary>
    private void AddRotors(Blueprint pNear, Blueprint pFar, Blueprint pDistant)
    {
        for (var i = 0; i < pNear.Rotors.Count; i++)
        {
            var (hub, speed, draft) = pNear.Rotors[i];
            var distant = pDistant.ToMesh(pDistant.Rotors[i].Draft);
            var mesh = pNear.ToMesh(draft, pFar.ToMesh(pFar.Rotors[i].Draft, distant));
            var (position, facing) = (hub.Position, hub.Facing);
            mParts.Add(() => new Rotor(mesh, speed) { Position = position, Rotation = facing });
        }

        if (pNear.Rotors.Count > 0)
            Operation = new AnimatorController($"{Name}_OpsAnim", sMotions);
    }

    private sealed class Rotor(Mesh pMesh, double pDegreesPerSecond) : Model("Rotor", pMesh, Coating())
    {
        public double DegreesPerSecond => pDegreesPerSecond;
    }
}
