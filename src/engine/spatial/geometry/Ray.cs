namespace Lib.Engine;

/// <summary>A half line. Distances along it are multiples of its direction.</summary>
public readonly record struct Ray(Vec3 Origin, Vec3 Direction)
{
    /// <summary>
    /// Lets a ray that runs exactly along an edge hit the triangles on both sides rather than neither.
    /// </summary>
    private const double EDGE_TOLERANCE = 1e-9;

    public Vec3 At(double pDistance) => Origin + Direction * pDistance;

    /// <summary>Whether the ray touches the ball before it has gone that far.</summary>
    public bool Touches(Ball pBall, double pMaxDistance = double.PositiveInfinity)
    {
        var nearest = Math.Clamp((pBall.Centre - Origin).Dot(Direction) / Direction.Dot(Direction), 0, pMaxDistance);
        return At(nearest).DistanceTo(pBall.Centre) <= pBall.Radius;
    }

    /// <summary>How far it is to the triangle's front, the side from which its corners run clockwise.</summary>
    public double? DistanceTo(Vec3 pA, Vec3 pB, Vec3 pC)
    {
        var (toB, toC, fromA) = (pB - pA, pC - pA, Origin - pA);
        var normal = toB.Cross(toC);
        var facing = -Direction.Dot(normal);
        if (facing <= 0)
            return null;

        var sweep = fromA.Cross(Direction);
        var (u, v) = (toC.Dot(sweep) / facing, -toB.Dot(sweep) / facing);
        var distance = fromA.Dot(normal) / facing;
        var isInside = u >= -EDGE_TOLERANCE && v >= -EDGE_TOLERANCE && u + v <= 1 + EDGE_TOLERANCE;
        return isInside && distance >= 0 ? distance : null;
    }
}
