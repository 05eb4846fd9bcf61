using System.Numerics;

namespace Lib.Engine;

/// <summary>A point or direction in doubles. Space is left-handed: x right, y up, z forward.</summary>
public readonly record struct Vec3(double X, double Y, double Z)
{
    public static Vec3 Zero => default;

    public static Vec3 One => new(1, 1, 1);

    public static Vec3 Right => new(1, 0, 0);

    public static Vec3 Up => new(0, 1, 0);

    public static Vec3 Forward => new(0, 0, 1);

    public double Length => Math.Sqrt(Dot(this));

    /// <summary>The same direction with length 1; zero stays zero.</summary>
    public Vec3 Unit() => Length is > 0 and var length ? this / length : Zero;

    public double Dot(Vec3 pOther) => X * pOther.X + Y * pOther.Y + Z * pOther.Z;

    public Vec3 Cross(Vec3 pOther) =>
        new(Y * pOther.Z - Z * pOther.Y, Z * pOther.X - X * pOther.Z, X * pOther.Y - Y * pOther.X);

    public double DistanceTo(Vec3 pOther) => (pOther - this).Length;

    /// <summary>The point that lies the given share of the way to the target.</summary>
    public Vec3 Towards(Vec3 pTarget, double pShare) => this + (pTarget - this) * pShare;

    public Vector3 ToFloats() => new((float)X, (float)Y, (float)Z);

    public override string ToString() => FormattableString.Invariant($"({X}, {Y}, {Z})");

    public static implicit operator Vec3(Vector3 pFloats) => new(pFloats.X, pFloats.Y, pFloats.Z);

    public static Vec3 operator +(Vec3 pA, Vec3 pB) => new(pA.X + pB.X, pA.Y + pB.Y, pA.Z + pB.Z);

    public static Vec3 operator -(Vec3 pA, Vec3 pB) => new(pA.X - pB.X, pA.Y - pB.Y, pA.Z - pB.Z);

    public static Vec3 operator -(Vec3 pA) => new(-pA.X, -pA.Y, -pA.Z);

    public static Vec3 operator *(Vec3 pA, double pFactor) => new(pA.X * pFactor, pA.Y * pFactor, pA.Z * pFactor);

    public static Vec3 operator /(Vec3 pA, double pDivisor) => pA * (1 / pDivisor);
}
