using System.Numerics;

namespace Lib.Engine;

/// <summary>A perspective view along its z axis, filling the screen.</summary>
public sealed class Camera(string pName = "Camera") : Fixture(pName)
{
    /// <summary>Degrees from the bottom of the screen to its top.</summary>
    public double FieldOfView { get; set; } = 60;

    /// <summary>
    /// Depth is resolved the finer the larger this is: keep it near a twentieth of the distance to the subject.
    /// </summary>
    public double Near { get; set; } = 0.05;

    public double Far { get; set; } = 1000;

    /// <summary>
    /// The pixel, from the lower left corner, at which the view's axis shows; the screen's centre while none is set.
    /// Another one shifts the picture across the screen, as a lens shifted sideways does, and turns nothing.
    /// </summary>
    public Vector2? Centre { get; set; }

    /// <summary>Where the axis shows.</summary>
    public Vector2 AxisPixel => Centre ?? Device.ScreenSize / 2;

    /// <summary>How many pixels something of size 1 covers at distance 1.</summary>
    public double FocalPixels => Device.ScreenSize.Y / 2 / Math.Tan(double.DegreesToRadians(FieldOfView) / 2);

    /// <summary>
    /// The pixel, from the lower left corner, at which a point shows; none when it lies behind the camera.
    /// </summary>
    public Vector2? ToScreen(Vec3 pWorldPoint)
    {
        var seen = WorldRotation.Inverse() * (pWorldPoint - WorldPosition);
        var scale = FocalPixels / seen.Z;
        return seen.Z > 0
            ? AxisPixel + new Vector2((float)(seen.X * scale), (float)(seen.Y * scale))
            : null;
    }
}
