namespace Lib.EngineComponents;

/// <summary>Turns a planet about its axis.</summary>
public sealed class SphereRotator : Component
{
    /// <summary>Degrees per step.</summary>
    public float RotationSpeedY { get; set; } = -0.01f;

    /// <summary>
    /// Keeps <see cref="SurfacePoint"/> at the origin by moving <see cref="CoordinateSystemCenter"/>.
    /// </summary>
    public bool AlignToCenterPoint { get; set; }

    public Spatial? CoordinateSystemCenter { get; set; }

    public Spatial? SurfacePoint { get; set; }

    protected override void OnFixedStep()
    {
        ((Spatial)Node).Turn(Vec3.Up, RotationSpeedY);
        if (!AlignToCenterPoint || CoordinateSystemCenter is not { } center || SurfacePoint is not { } point)
            return;

        center.WorldRotation = point.WorldRotation.Inverse();
        center.WorldPosition = -point.WorldPosition;
    }
}
