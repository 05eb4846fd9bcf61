using System.Numerics;

namespace Tarq.Desktop;

/// <summary>
/// A frame's point of view. Its matrices only turn and project: positions are made relative to the eye first.
/// </summary>
internal sealed class View
{
    private readonly Placement mAxes;
    private readonly Vec3 mSideNormal;
    private readonly Vec3 mTopNormal;
    private readonly double mFocalPixels;

    /// <param name="pPixelScale">The share of the window's width that the picture has, which sizes its pixels.</param>
    public View(Camera pCamera, Sunlight pSun, int pWidth, int pHeight, double pPixelScale = 1)
    {
        (Camera, Sun, Eye, ToSun) = (pCamera, pSun, pCamera.WorldPosition, -pSun.Forward);
        mAxes = Placement.Of(Vec3.Zero, pCamera.WorldRotation, Vec3.One);
        HalfView = new Vector2(pWidth, pHeight) / (float)(2 * pCamera.FocalPixels);
        Shift = Device.ScreenSize is { X: > 0, Y: > 0 } screen ? 2 * pCamera.AxisPixel / screen - Vector2.One : default;
        Reach = HalfView * (Vector2.One + Vector2.Abs(Shift));
        mFocalPixels = pCamera.FocalPixels * pPixelScale;
        mSideNormal = new Vec3(1, 0, -Reach.X).Unit();
        mTopNormal = new Vec3(0, 1, -Reach.Y).Unit();
        Axes = MatrixOf(pCamera.WorldRotation);
        ViewProjection = Matrix4x4.Transpose(Axes) * Projection();
    }

    public Camera Camera { get; }

    public Sunlight Sun { get; }

    public Sky? Sky { get; } = Stage.All<Sky>().LastOrDefault();

    public Vec3 Eye { get; }

    public Vec3 ToSun { get; }

    /// <summary>Half the width and height of the picture at distance 1.</summary>
    public Vector2 HalfView { get; }

    /// <summary>Where the axis shows, from the picture's centre, in halves of its width and height.</summary>
    public Vector2 Shift { get; }

    /// <summary>How far the picture reaches from the axis at distance 1, on its side that reaches further.</summary>
    public Vector2 Reach { get; }

    public Matrix4x4 Axes { get; }

    public Matrix4x4 ViewProjection { get; }

    public static Matrix4x4 MatrixOf(Rotation pRotation) =>
        Matrix4x4.CreateFromQuaternion(new Quaternion(pRotation.Vector.ToFloats(), (float)pRotation.Scalar));

    /// <summary>About how many of the picture's pixels the ball is across; 0 when it is outside the picture.</summary>
    public double PixelsAcross(Ball pBall)
    {
        var offset = pBall.Centre - Eye;
        var seen = new Vec3(Math.Abs(offset.Dot(mAxes.X)), Math.Abs(offset.Dot(mAxes.Y)), offset.Dot(mAxes.Z));
        var isOutside = seen.Dot(mSideNormal) > pBall.Radius || seen.Dot(mTopNormal) > pBall.Radius;
        return isOutside ? 0 : 2 * pBall.Radius * mFocalPixels / offset.Length;
    }

    /// <summary>
    /// OpenGL's clip space is left-handed as the scene is, so z needs no flip and fronts stay clockwise.
    /// </summary>
    private Matrix4x4 Projection()
    {
        var (near, far) = (Camera.Near, Camera.Far);
        return new Matrix4x4
        {
            M11 = 1 / HalfView.X,
            M22 = 1 / HalfView.Y,
            M31 = Shift.X,
            M32 = Shift.Y,
            M33 = (float)((far + near) / (far - near)),
            M34 = 1,
            M43 = (float)(-2 * far * near / (far - near)),
        };
    }
}
