using System.Numerics;

namespace Lib.Engine;

/// <summary>A sphere that bounds something.</summary>
public readonly record struct Ball(Vec3 Centre, double Radius)
{
    private const double ROUNDING_MARGIN = 1.0001;

    public static Ball Around(IEnumerable<Vector3> pPoints)
    {
        var (min, max) = (new Vector3(float.MaxValue), new Vector3(float.MinValue));
        foreach (var point in pPoints)
            (min, max) = (Vector3.Min(min, point), Vector3.Max(max, point));

        return min.X > max.X ? default : new(((Vec3)min).Towards(max, 0.5), (max - min).Length() / 2 * ROUNDING_MARGIN);
    }
}
