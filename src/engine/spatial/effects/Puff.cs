namespace Lib.Engine;

/// <summary>A soft round spot that faces the camera: a particle, a star, a glare. Its size is its diameter.</summary>
public readonly record struct Puff(Vec3 Position, double Size, Color Color);
