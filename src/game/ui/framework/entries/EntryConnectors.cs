namespace Lib.EngineComponents;

/// <summary>
/// The tree's connectors "ChildT" and "ChildL", drawn as thin lines: a branch that goes on, and the last one. Other
/// paths are the view library's sprites.
/// </summary>
public static class EntryConnectors
{
    /// <summary>The width of a connector; its height is that of a row.</summary>
    public const float WIDTH = 28;

    private const float THICKNESS = 2;

    /// <summary>The connectors drawn so far, by whether the branch goes on and by the height of their rows.</summary>
    private static readonly Dictionary<(bool, float), Sprite> sDrawn = [];

    /// <summary>The sprite of the path; a connector is drawn for rows of the given height.</summary>
    public static Sprite? Load(string pPath, float pRowHeight = Theme.ROW_HEIGHT) => pPath switch
    {
        _ when pPath.EndsWith("ChildT", StringComparison.Ordinal) => Drawn(pGoesOn: true, pRowHeight),
        _ when pPath.EndsWith("ChildL", StringComparison.Ordinal) => Drawn(pGoesOn: false, pRowHeight),
        _ => Sprites.Load(pPath),
    };

    private static Sprite Drawn(bool pGoesOn, float pRowHeight)
    {
        if (!sDrawn.TryGetValue((pGoesOn, pRowHeight), out var sprite))
            sDrawn[(pGoesOn, pRowHeight)] = sprite = Draw(pGoesOn, pRowHeight);
        return sprite;
    }

    private static Sprite Draw(bool pGoesOn, float pRowHeight) =>
        Sprite.FromDrawing(new(WIDTH, pRowHeight), (canvas, tint) =>
    {
        var brush = Painting.Brush(tint, THICKNESS);
        var (x, y) = (WIDTH / 2, pRowHeight / 2);
        canvas.DrawLine(x, 0, x, pGoesOn ? pRowHeight : y, brush);
        canvas.DrawLine(x, y, WIDTH, y, brush);
    });
}
