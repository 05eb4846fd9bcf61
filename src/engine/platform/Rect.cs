/*
 * Stores the lower left corner and the size, and computes the other edges from them on each
 * access.
 */
using System.Numerics;

namespace Lib.Engine;

/// <summary>A rectangle on the screen, in pixels from the lower left corner.</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    public float Right => X + Width;

    public float Top => Y + Height;

    public Vector2 Position => new(X, Y);

    public Vector2 Size => new(Width, Height);

    public Vector2 Center => Position + Size / 2;

    public static Rect FromEdges(float pLeft, float pBottom, float pRight, float pTop) =>
        new(pLeft, pBottom, pRight - pLeft, pTop - pBottom);

    /// <summary>
    /// The right and top edges are outside, so a rectangle of zero width contains nothing.
    /// </summary>
    public bool Contains(Vector2 pPoint) => pPoint.X >= X && pPoint.X < Right && pPoint.Y >= Y && pPoint.Y < Top;

    /// <summary>
    /// Rectangles that lie apart give a negative size: spans 0 to 10 and 15 to 20 give X 15, Width
    /// -5.
    /// </summary>
    public Rect Intersect(Rect pOther) => FromEdges(
        Math.Max(X, pOther.X), Math.Max(Y, pOther.Y), Math.Min(Right, pOther.Right), Math.Min(Top, pOther.Top));

    public override string ToString() => $"(x:{X:0.##}, y:{Y:0.##}, width:{Width:0.##}, height:{Height:0.##})";
}
