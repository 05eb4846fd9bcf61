namespace Lib.EngineComponents;

/// <summary>Keeps the <see cref="Spatial"/> that it is on turning. The rates are degrees per second.</summary>
public class CloudMover : Component
{
    /// <summary>The rate along the object's forward direction.</summary>
    public float movX;

    /// <summary>The rate along the object's up direction.</summary>
    public float movY;

    /// <summary>The rate along the object's right direction.</summary>
    public float movZ;

    protected override void OnFrame()
    {
        Turn(Vec3.Up, movY);
        Turn(Vec3.Right, movZ);
        Turn(Vec3.Forward, movX);
    }

    // The direction is read in the world but applied in the object's own space, so a tilted object tumbles.
    private void Turn(Vec3 pDirection, float pRate)
    {
        var clouds = (Spatial)Node;
        var angles = clouds.WorldRotation * pDirection * (Clock.FrameSeconds * pRate);
        clouds.Rotation *= Rotation.FromAngles(angles.X, angles.Y, angles.Z);
    }
}
