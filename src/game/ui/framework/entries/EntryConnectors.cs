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

    private static readonly Sprite CHILD_T = Draw(pGoesOn: true);
    private static readonly Sprite CHILD_L = Draw(pGoesOn: false);

    public static Sprite? Load(string pPath) => pPath switch
    {
        _ when pPath.EndsWith("ChildT", StringComparison.Ordinal) => CHILD_T,
        _ when pPath.EndsWith("ChildL", StringComparison.Ordinal) => CHILD_L,
        _ => Sprites.Load(pPath),
    };

    private static Sprite Draw(bool pGoesOn) => Sprite.FromDrawing(new(WIDTH, Theme.ROW_HEIGHT), (canvas, tint) =>
    {
        var brush = Painting.Brush(tint, THICKNESS);
        var (x, y) = (WIDTH / 2, Theme.ROW_HEIGHT / 2);
        canvas.DrawLine(x, 0, x, pGoesOn ? Theme.ROW_HEIGHT : y, brush);
        canvas.DrawLine(x, y, WIDTH, y, brush);
    });
}
