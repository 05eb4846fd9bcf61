namespace Lib.Engine;

/// <summary>An orientation, as a unit quaternion. Angles are degrees, clockwise as seen from the axis' tip.</summary>
public readonly record struct Rotation(Vec3 Vector, double Scalar)
{
    private const double TINY = 1e-12;

    public static Rotation Identity => new(Vec3.Zero, 1);

    public static Rotation About(Vec3 pAxis, double pDegrees)
    {
        var (sin, cos) = Math.SinCos(double.DegreesToRadians(pDegrees) / 2);
        return new(pAxis.Unit() * sin, cos);
    }

    /// <summary>Turns about z, then about x, then about y.</summary>
    public static Rotation FromAngles(double pX, double pY, double pZ) =>
        About(Vec3.Up, pY) * About(Vec3.Right, pX) * About(Vec3.Forward, pZ);

    /// <summary>
    /// Points the forward axis along the direction, with the up axis as near as can be to the given one.
    /// </summary>
    public static Rotation LookingAlong(Vec3 pDirection, Vec3? pUp = null)
    {
        var forward = pDirection.Unit();
        var pitch = -Degrees(forward.Y, double.Hypot(forward.X, forward.Z));
        var level = FromAngles(pitch, Degrees(forward.X, forward.Z), 0);
        var up = level.Inverse() * (pUp ?? Vec3.Up);
        return double.Hypot(up.X, up.Y) < TINY ? level : level * About(Vec3.Forward, Degrees(-up.X, up.Y));
    }

    /// <summary>The angles that <see cref="FromAngles"/> would take, each from 0 up to 360.</summary>
    public Vec3 ToAngles()
    {
        var (right, up, forward) = (this * Vec3.Right, this * Vec3.Up, this * Vec3.Forward);
        var level = double.Hypot(forward.X, forward.Z);
        var (y, z) = level < TINY
            ? (Degrees(-right.Z, right.X), 0)
            : (Degrees(forward.X, forward.Z), Degrees(right.Y, up.Y));
        return new(Wrap(Degrees(-forward.Y, level)), Wrap(y), Wrap(z));
    }

    public Rotation Inverse() => new(-Vector, Scalar);

    /// <summary>
    /// The right turn followed by the left one. It is normalised, so endless small turns do not drift.
    /// </summary>
    public static Rotation operator *(Rotation pA, Rotation pB)
    {
        var vector = pB.Vector * pA.Scalar + pA.Vector * pB.Scalar + pA.Vector.Cross(pB.Vector);
        var scalar = pA.Scalar * pB.Scalar - pA.Vector.Dot(pB.Vector);
        var length = Math.Sqrt(vector.Dot(vector) + scalar * scalar);
        return new(vector / length, scalar / length);
    }

    public static Vec3 operator *(Rotation pTurn, Vec3 pPoint)
    {
        var twice = pTurn.Vector.Cross(pPoint) * 2;
        return pPoint + twice * pTurn.Scalar + pTurn.Vector.Cross(twice);
    }

    private static double Degrees(double pSin, double pCos) => double.RadiansToDegrees(Math.Atan2(pSin, pCos));

    private static double Wrap(double pDegrees) => (pDegrees + 360) % 360;
}
