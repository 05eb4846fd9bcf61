using System.Numerics;

namespace Lib.Engine;

/// <summary>A box along the axes that holds something; none holds no point.</summary>
public readonly record struct Box(Vector3 Low, Vector3 High)
{
    public bool IsEmpty => Low.X > High.X;

    /// <summary>The eight corners, or none for an empty box.</summary>
    public Vec3[] Corners
    {
        get
        {
            if (IsEmpty)
                return [];

            var (low, high) = (Low, High);
            return [.. Enumerable.Range(0, 8).Select(corner => new Vec3(
                (corner & 1) == 0 ? low.X : high.X, (corner & 2) == 0 ? low.Y : high.Y,
                (corner & 4) == 0 ? low.Z : high.Z))];
        }
    }

    public static Box Around(IEnumerable<Vector3> pPoints)
    {
        var (low, high) = (new Vector3(float.MaxValue), new Vector3(float.MinValue));
        foreach (var point in pPoints)
            (low, high) = (Vector3.Min(low, point), Vector3.Max(high, point));
        return new(low, high);
    }
}
