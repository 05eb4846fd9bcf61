namespace Tarq.Bench;

/// <summary>
/// The floor under every frame: an empty scene under the interface's one full-window textured quad, whose picture
/// does not change.
/// </summary>
internal sealed class FloorDirector(Dictionary<string, double> pFigures) : Director(pFigures)
{
    public static void Create(Node pRoot, Dictionary<string, double> pFigures)
    {
        var canvas = pRoot.Add(new Canvas());
        canvas.AddView(new Widget().Filled(Theme.PANEL, 0).Flexible().Named("Floor"));
        pRoot.Add(new Node("Bench")).Attach(new FloorDirector(pFigures));
    }

    protected override IEnumerable<Wait> Direct()
    {
        foreach (var wait in Settle())
            yield return wait;
        foreach (var wait in Time("frame.floor.ms"))
            yield return wait;
    }
}
