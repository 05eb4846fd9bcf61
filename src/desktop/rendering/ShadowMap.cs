using System.Numerics;
using Silk.NET.OpenGL;

namespace Tarq.Desktop;

/// <summary>
/// The depth of the scene as the sun sees it. The sun moves slowly, so one picture serves several frames; when it is
/// dear to draw, it is drawn again only once it would differ.
/// </summary>
internal sealed class ShadowMap : IDisposable
{
    public const int TEXTURE_UNIT = 3;

    private const uint SIZE = 2048;
    private const TextureTarget TARGET = TextureTarget.Texture2D;

    /// <summary>The longest that a picture may serve, for the shadows of what turns, such as rotors.</summary>
    private const int MOST_FRAMES_PER_PICTURE = 60;

    /// <summary>A turn of the sun that moves the shadow of a tall building by a few centimetres.</summary>
    private static readonly double COS_SMALLEST_TURN = Math.Cos(0.2 * Math.PI / 180);

    private readonly GL mGl;
    private readonly GpuCache<Mesh, VertexArray> mMeshes;
    private readonly int mFramesPerPicture;
    private readonly ShaderProgram mProgram;
    private readonly uint mTexture;
    private readonly uint mFramebuffer;
    private readonly Batches<Mesh> mCasters = new();
    private double mSide;
    private Matrix4x4 mProjection;
    private long mDueFrame;
    private long mDrawnFrame = long.MinValue / 2;
    private Vec3 mToSun;
    private int mModelCount = -1;

    public ShadowMap(GL pGl, GpuCache<Mesh, VertexArray> pMeshes, int pFramesPerPicture)
    {
        (mGl, mMeshes, mFramesPerPicture) = (pGl, pMeshes, pFramesPerPicture);
        mProgram = new ShaderProgram(pGl, "depth");
        mTexture = CreateTexture();
        mFramebuffer = mGl.GenFramebuffer();
        mGl.BindFramebuffer(FramebufferTarget.Framebuffer, mFramebuffer);
        mGl.FramebufferTexture(FramebufferTarget.Framebuffer, FramebufferAttachment.DepthAttachment, mTexture, 0);
        mGl.DrawBuffer(DrawBufferMode.None);
        mGl.ReadBuffer(ReadBufferMode.None);
        mGl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
    }

    /// <summary>Leaves its own frame buffer and viewport bound when it drew.</summary>
    public void Refresh(View pView)
    {
        if (pView.Sun.ShadowDistance <= 0 || Clock.FrameCount < mDueFrame || !IsStale(pView))
            return;

        mDueFrame = Clock.FrameCount + mFramesPerPicture;
        (mDrawnFrame, mToSun, mModelCount) = (Clock.FrameCount, pView.ToSun, Stage.Models.Count);
        mSide = pView.Sun.ShadowDistance;
        var scale = (float)(2 / mSide);
        var towardsSun = View.MatrixOf(Rotation.LookingAlong(-pView.ToSun).Inverse());
        mProjection = towardsSun * Matrix4x4.CreateScale(scale, scale, scale / 2);
        CollectCasters();
        Draw(pView);
    }

    public void Bind(ShaderProgram pProgram, View pView)
    {
        mGl.ActiveTexture(TextureUnit.Texture0 + TEXTURE_UNIT);
        mGl.BindTexture(TARGET, mTexture);
        pProgram.Set("uShadowMap", TEXTURE_UNIT);
        pProgram.Set("uShadowTexel", 1.5 * mSide / SIZE);
        pProgram.Set("uToShadow", Matrix4x4.CreateTranslation(pView.Eye.ToFloats()) * mProjection);
    }

    public void Dispose()
    {
        mProgram.Dispose();
        mGl.DeleteFramebuffer(mFramebuffer);
        mGl.DeleteTexture(mTexture);
    }

    /// <summary>
    /// A picture drawn every frame is always stale; one drawn now and then, once the scene has changed.
    /// </summary>
    private bool IsStale(View pView) =>
        mFramesPerPicture == 1
        || Clock.FrameCount - mDrawnFrame >= MOST_FRAMES_PER_PICTURE
        || pView.ToSun.Dot(mToSun) < COS_SMALLEST_TURN
        || pView.Sun.ShadowDistance != mSide
        || Stage.Models.Count != mModelCount;

    private void CollectCasters()
    {
        mCasters.Clear();
        foreach (var model in Stage.Models)
        {
            if (model is not { CastsShadow: true, Material.Blend: Blend.Opaque, Mesh: { } mesh }
                || !IsInReach(model.Bounds))
                continue;

            var seen = LevelOfDetail.ForShadow(mesh, ShadowPixelsAcross(model.Bounds));
            mCasters.Add(seen, MeshInstance.Of(model, seen, Vec3.Zero));
        }
    }

    /// <summary>How many of the picture's texels a model spans, which chooses how finely it casts.</summary>
    private double ShadowPixelsAcross(Ball pBounds) => 2 * pBounds.Radius * SIZE / mSide;

    private bool IsInReach(Ball pBounds) => pBounds.Centre.DistanceTo(Vec3.Zero) - pBounds.Radius < mSide;

    private void Draw(View pView)
    {
        mGl.BindFramebuffer(FramebufferTarget.Framebuffer, mFramebuffer);
        mGl.Viewport(0, 0, SIZE, SIZE);
        mGl.Clear(ClearBufferMask.DepthBufferBit);
        mGl.Disable(EnableCap.CullFace);
        mProgram.Use(pView);
        mProgram.Set("uViewProjection", mProjection);
        foreach (var (mesh, instances) in mCasters.Groups)
            mMeshes[mesh].DrawTriangles(instances);
    }

    private unsafe uint CreateTexture()
    {
        var texture = mGl.GenTexture();
        mGl.BindTexture(TARGET, texture);
        mGl.TexImage2D(
            TARGET, 0, InternalFormat.DepthComponent16, SIZE, SIZE, 0, PixelFormat.DepthComponent,
            PixelType.UnsignedShort, null);
        mGl.TexParameter(TARGET, TextureParameterName.TextureMinFilter, (int)GLEnum.Linear);
        mGl.TexParameter(TARGET, TextureParameterName.TextureWrapS, (int)GLEnum.ClampToBorder);
        mGl.TexParameter(TARGET, TextureParameterName.TextureWrapT, (int)GLEnum.ClampToBorder);
        mGl.TexParameter(TARGET, TextureParameterName.TextureBorderColor, (ReadOnlySpan<float>)[1, 1, 1, 1]);
        mGl.TexParameter(TARGET, TextureParameterName.TextureCompareMode, (int)GLEnum.CompareRefToTexture);
        return texture;
    }
}
