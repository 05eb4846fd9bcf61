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
            (new Blueprint(pDesign, Sight.Near), new Blueprint(pDesign, Sight.Far), new Blueprint(pDesign, Sight.Distant));

        // Each mesh carries the coarser one for further off, and that one the coarsest.
        var body = near.Body.ToMesh(far.Body.ToMesh(distant.Body.ToMesh()));
        mParts.Add(() => new Model("Body", body, Coating()));
        AddLights(near, far, distant);
        AddRotors(near);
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
            var distant = pDistant.Lights.GetValueOrDefault(paint)?.ToMesh();
            var mesh = draft.ToMesh(pFar.Lights.GetValueOrDefault(paint)?.ToMesh(distant));
            mParts.Add(
                () => new Model("Light", mesh, new(paint.Light!) { Color = paint.Color, Emission = paint.Color }));
        }
    }

    private void AddRotors(Blueprint pBlueprint)
    {
        foreach (var (hub, speed, draft) in pBlueprint.Rotors)
        {
            var (mesh, position, facing) = (draft.ToMesh(), hub.Position, hub.Facing);
            mParts.Add(() => new Rotor(mesh, speed) { Position = position, Rotation = facing });
        }

        if (pBlueprint.Rotors.Count > 0)
            Operation = new AnimatorController($"{Name}_OpsAnim", sMotions);
    }

    private sealed class Rotor(Mesh pMesh, double pDegreesPerSecond) : Model("Rotor", pMesh, Coating())
    {
        public double DegreesPerSecond => pDegreesPerSecond;
    }
}
