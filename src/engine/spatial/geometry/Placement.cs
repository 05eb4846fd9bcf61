/*
 * Maps points and directions from an inner space to an outer one; only points are shifted by the
 * origin. The Inner methods undo this, and the product chains two placements.
 */
namespace Lib.Engine;

/// <summary>Where one space lies in another: its three scaled axes and its origin.</summary>
public readonly record struct Placement(Vec3 X, Vec3 Y, Vec3 Z, Vec3 Origin)
{
    public static Placement Identity => new(Vec3.Right, Vec3.Up, Vec3.Forward, Vec3.Zero);

    public double LargestScale => Math.Sqrt(Math.Max(X.Dot(X), Math.Max(Y.Dot(Y), Z.Dot(Z))));

    public static Placement Of(Vec3 pPosition, Rotation pRotation, Vec3 pScale) => new(
        pRotation * Vec3.Right * pScale.X, pRotation * Vec3.Up * pScale.Y, pRotation * Vec3.Forward * pScale.Z,
        pPosition);

    public Vec3 Point(Vec3 pInner) => Direction(pInner) + Origin;

    public Vec3 Direction(Vec3 pInner) => new(
        X.X * pInner.X + Y.X * pInner.Y + Z.X * pInner.Z,
        X.Y * pInner.X + Y.Y * pInner.Y + Z.Y * pInner.Z,
        X.Z * pInner.X + Y.Z * pInner.Y + Z.Z * pInner.Z);

    public Vec3 InnerPoint(Vec3 pOuter) => InnerDirection(pOuter - Origin);

    /// <summary>
    /// Solves for the three axis shares by Cramer's rule, so uneven scales are undone too. The
    /// divisor is the volume the axes span and must not be zero, as a scale of 0 makes it.
    /// </summary>
    public Vec3 InnerDirection(Vec3 pOuter) =>
        new Vec3(pOuter.Dot(Y.Cross(Z)), pOuter.Dot(Z.Cross(X)), pOuter.Dot(X.Cross(Y))) / X.Dot(Y.Cross(Z));

    /// <summary>
    /// The right placement applies first.
    /// </summary>
    public static Placement operator *(Placement pOuter, Placement pInner) => new(
        pOuter.Direction(pInner.X), pOuter.Direction(pInner.Y), pOuter.Direction(pInner.Z),
        pOuter.Point(pInner.Origin));
}
