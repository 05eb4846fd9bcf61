/*
 * Gathers soft spots as instances in one shared list, which Flush draws in a single call with the
 * given shader and then empties. Each group must therefore be flushed before the next is added, or
 * it would be drawn with the wrong shader. Positions are relative to the eye, and colours rely on
 * the premultiplied blending that SceneLayer sets up before these calls.
 */
using System.Numerics;
using Silk.NET.OpenGL;

namespace Tarq.Desktop;

/// <summary>Draws what consists of soft spots: the stars, the sun in space, particles and the lens flare.</summary>
internal sealed class PuffPass(GL pGl) : IDisposable
{
    private const double SMALLEST_SOURCE_PIXELS = 4;
    private const double SUN_SIZE = 0.9;

    private static readonly Color SUN_COLOR = new(1, 0.86f, 0.68f);

    private readonly ShaderProgram mInSpace = new(pGl, "puff");
    private readonly ShaderProgram mStars = new(pGl, "puff", "BEHIND_ALL");
    private readonly ShaderProgram mSun = new(pGl, "puff", "BEHIND_ALL", "GLARE");
    private readonly ShaderProgram mLens = new(pGl, "puff", "BEFORE_ALL");
    private readonly VertexArray mSquares = new(pGl, pFirstLocation: 0, 4, 4);
    private readonly List<Instance> mInstances = [];

    public void DrawHeavens(View pView)
    {
        foreach (var stars in Stage.All<Stars>().Where(stars => stars.Brightness > 0))
            AddStars(stars, pView);
        Flush(mStars, pView);

        // Asks the stage and not the view, because SceneLayer gives the view a black sun when the
        // stage has none.
        if (pView.Sky is null && Stage.Sun is not null)
            AddLight(pView.ToSun, SUN_SIZE, SUN_COLOR);
        Flush(mSun, pView);
    }

    public void DrawParticles(View pView)
    {
        // Dims puffs that do not glow: ambient 0.2 and sun 0.5 give 0.2 + 0.35 = 0.55, and the sum
        // is capped at 1.
        var daylight = Math.Min(1, pView.Sun.Ambient.Grey + 0.7f * pView.Sun.Color.Grey);
        foreach (var source in Stage.Particles.Where(each => pView.PixelsAcross(each.Bounds) >= SMALLEST_SOURCE_PIXELS))
        {
            foreach (var (position, size, color) in source.Alive())
            {
                if (source.Style.Glows)
                    AddLight(position - pView.Eye, size, color);
                else
                    mInstances.Add(new((position - pView.Eye).ToFloats(), (float)size, color * (color.A * daylight)));
            }
        }

        Flush(mInSpace, pView);
    }

    public void DrawLensFlare(View pView)
    {
        if (!Stage.All<LensFlare>().Any())
            return;

        // The ghosts' positions are in the camera's axes. Turning them is enough, as instances are
        // already relative to the eye.
        foreach (var (position, size, color) in LensFlare.Ghosts(pView.Camera, pView.Sun))
            AddLight(pView.Camera.WorldRotation * position, size, color);
        Flush(mLens, pView);
    }

    public void Dispose()
    {
        foreach (var part in (IDisposable[])[mInSpace, mStars, mSun, mLens, mSquares])
            part.Dispose();
    }

    private void AddStars(Stars pStars, View pView)
    {
        var axes = Placement.Of(Vec3.Zero, pStars.WorldRotation, Vec3.One);
        // Turning the view direction once into the stars' own axes spares turning each star that
        // is out of sight.
        var ahead = axes.InnerDirection(pView.Camera.Forward);
        // The cosine of the angle whose tangent is the reach's length: a length of 0.75 gives 1 /
        // 1.25 = 0.8. Stars with a smaller depth are skipped, which takes the catalogue's
        // positions to be of length one.
        var widestCosine = 1 / Math.Sqrt(1 + pView.Reach.LengthSquared());
        foreach (var (position, size, color) in Stars.Catalogue)
        {
            // A star is a point of light: scaling by its depth keeps it as small at the picture's edge as in the
            // middle.
            if (position.Dot(ahead) is var depth && depth >= widestCosine)
                AddLight(axes.Direction(position), size * depth, color * pStars.Brightness);
        }
    }

    /// <summary>
    /// Alpha 0 makes the blending purely additive: the colour is added whole, and nothing behind it
    /// is covered.
    /// </summary>
    private void AddLight(Vec3 pFromEye, double pSize, Color pColor) =>
        mInstances.Add(new(pFromEye.ToFloats(), (float)pSize, (pColor * pColor.A).WithAlpha(0)));

    private void Flush(ShaderProgram pProgram, View pView)
    {
        if (mInstances.Count == 0)
            return;

        pProgram.Use(pView);
        mSquares.DrawSquares(mInstances);
        mInstances.Clear();
    }

    /// <param name="Color">With premultiplied alpha.</param>
    private readonly record struct Instance(Vector3 FromEye, float Size, Color Color);
}
