namespace Tarq.Art;

/// <summary>What a design has drawn, at one level of detail: the body, its lights, its rotors and its vents.</summary>
internal sealed class Blueprint
{
    public Blueprint(Action<Spot> pDesign, Sight pSight)
    {
        Sight = pSight;
        pDesign(new Spot(this, Body, Vec3.Zero, Rotation.Identity));
    }

    public Sight Sight { get; }

    /// <summary>Drawn for the nearest sight only: what is too small to be seen from further off.</summary>
    public bool IsDetailed => Sight == Sight.Near;

    /// <summary>A building a dozen pixels wide, of which the outline alone shows.</summary>
    public bool IsDistant => Sight == Sight.Distant;

    public MeshDraft Body { get; } = new();

    public Dictionary<Paint, MeshDraft> Lights { get; } = [];

    public List<(Spot Hub, double DegreesPerSecond, MeshDraft Draft)> Rotors { get; } = [];

    public List<(string Effect, Vec3 Position)> Vents { get; } = [];

    public MeshDraft LightOf(Paint pPaint) =>
        Lights.TryGetValue(pPaint, out var draft) ? draft : Lights[pPaint] = new();
}

/// <summary>How far off a blueprint is seen from, and so how finely it is drawn.</summary>
internal enum Sight
{
    Near,
    Far,
    Distant,
}
