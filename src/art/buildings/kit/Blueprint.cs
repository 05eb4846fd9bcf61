namespace Tarq.Art;

/// <summary>What a design has drawn, at one level of detail: the body, its lights, its rotors and its vents.</summary>
internal sealed class Blueprint
{
    public Blueprint(Action<Spot> pDesign, bool pIsDetailed)
    {
        IsDetailed = pIsDetailed;
        pDesign(new Spot(this, Body, Vec3.Zero, Rotation.Identity));
    }

    public bool IsDetailed { get; }

    public MeshDraft Body { get; } = new();

    public Dictionary<Paint, MeshDraft> Lights { get; } = [];

    public List<(Spot Hub, double DegreesPerSecond, MeshDraft Draft)> Rotors { get; } = [];

    public List<(string Effect, Vec3 Position)> Vents { get; } = [];

    public MeshDraft LightOf(Paint pPaint) =>
        Lights.TryGetValue(pPaint, out var draft) ? draft : Lights[pPaint] = new();
}
