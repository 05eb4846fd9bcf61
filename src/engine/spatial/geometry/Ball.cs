/*
 * Takes the ball around the points' axis-aligned box, which may be larger than the tightest one.
 */
using System.Numerics;

namespace Lib.Engine;

/// <summary>A sphere that bounds something.</summary>
public readonly record struct Ball(Vec3 Centre, double Radius)
{
    private const double ROUNDING_MARGIN = 1.0001;

    public static Ball Around(IEnumerable<Vector3> pPoints)
    {
        var box = Box.Around(pPoints);
        // No points give a ball of radius 0.
        return box.IsEmpty
            ? default
            : new(((Vec3)box.Low).Towards(box.High, 0.5), (box.High - box.Low).Length() / 2 * ROUNDING_MARGIN);
    }
}
