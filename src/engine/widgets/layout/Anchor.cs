using System.Numerics;

namespace Lib.Engine;

/// <summary>The usual anchor points of a rectangle, as fractions with y upwards.</summary>
public static class Anchor
{
    public static readonly Vector2 TOP_LEFT = new(0, 1);
    public static readonly Vector2 TOP = new(0.5f, 1);
    public static readonly Vector2 TOP_RIGHT = new(1, 1);
    public static readonly Vector2 LEFT = new(0, 0.5f);
    public static readonly Vector2 CENTER = new(0.5f, 0.5f);
    public static readonly Vector2 BOTTOM_LEFT = new(0, 0);
    public static readonly Vector2 BOTTOM = new(0.5f, 0);
}
