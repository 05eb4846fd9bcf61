using Silk.NET.OpenGL;

namespace Tarq.Desktop;

/// <summary>
/// Draws the stage through its camera. Without a graphics card it does so with less polish, to keep the pace. The
/// picture is kept, and drawn again only once the stage would look different.
/// </summary>
internal sealed class SceneLayer : IScreenLayer
{
    private const int FRUGAL_FRAMES_PER_SHADOW = 6;

    /// <summary>A view that has loaded has sent this many copies up, and then none for a second.</summary>
    private const int LOADING_UPLOADS = 20, LOADED_FRAMES = 30;

    /// <summary>
    /// The share of the window's width and height at which the 3D view is drawn without a graphics card.
    /// </summary>
    private const float FRUGAL_SCALE = 0.75f;

    private static readonly string[] SOFTWARE_RENDERERS = ["llvmpipe", "softpipe", "Software", "Basic Render"];

    private readonly GL mGl;
    private readonly GpuCache<Mesh, VertexArray> mMeshes;
    private readonly GpuCache<Texture, GpuTexture> mTextures;
    private readonly GpuCache<Texture, GpuTexture> mReliefs;
    private readonly GpuCache<Texture, GpuTexture>? mCoarseTextures;
    private readonly GpuCache<Texture, GpuTexture>? mCoarseReliefs;
    private readonly SmoothTarget? mSmoothing;
    private readonly ScaledTarget? mScaling;
    private readonly ShadowMap mShadows;
    private readonly ModelPass mModels;
    private readonly AirPass mAir;
    private readonly PuffPass mPuffs;
    private readonly Sunlight mNoSun = new() { Color = Color.BLACK };
    private readonly SceneWatch mWatch = new();
    private View? mView;
    private bool mIsStale;
    private long mUploadsSeen;
    private long mUploadsHandedBack;
    private long mLastUploadFrame;

    public SceneLayer(GL pGl)
    {
        var isFrugal = SOFTWARE_RENDERERS.Any(pGl.GetStringS(StringName.Renderer).Contains);
        mGl = pGl;
        mMeshes = new(mesh => MeshInstance.Upload(pGl, mesh));
        mTextures = new(texture => new GpuTexture(pGl, texture, isFrugal));

        // Relief shows little of its finest detail, so without a graphics card it starts at its first halving, which
        // keeps a quarter of the memory.
        mReliefs = new(texture => new GpuTexture(pGl, texture, isFrugal, pHalvingsLeftOut: isFrugal ? 1 : 0));

        // Without a graphics card, pictures seen too small for their finest pixels to show, such as the globe's from
        // afar, leave out one halving more, and their relief with them.
        if (isFrugal)
        {
            mCoarseTextures = new(texture => new GpuTexture(pGl, texture, isFrugal, pHalvingsLeftOut: 1));
            mCoarseReliefs = new(texture => new GpuTexture(pGl, texture, isFrugal, pHalvingsLeftOut: 2));
        }

        mSmoothing = isFrugal ? null : new SmoothTarget(pGl);
        mScaling = isFrugal ? new ScaledTarget(pGl, FRUGAL_SCALE) : null;
        mShadows = new ShadowMap(pGl, mMeshes, isFrugal ? FRUGAL_FRAMES_PER_SHADOW : 1);
        ModelPass.Copies? coarse = mCoarseTextures is null ? null : new(mCoarseTextures, mCoarseReliefs!);
        mModels = new ModelPass(pGl, mMeshes, new(mTextures, mReliefs), coarse, mShadows);
        mAir = new AirPass(pGl);
        mPuffs = new PuffPass(pGl);
    }

    /// <summary>How many pictures of the stage it has drawn, rather than shown again.</summary>
    public long PicturesDrawn { get; private set; }

    public bool Prepare(int pWidth, int pHeight, bool pIsRedrawn)
    {
        HandBackAfterLoading();
        var wasShowing = mView is not null;
        mView = Stage.Camera is { } camera
            ? new View(camera, Stage.Sun ?? mNoSun, pWidth, pHeight, mScaling?.Scale ?? 1)
            : null;
        if (mView is null)
        {
            mWatch.Forget();
            return wasShowing;
        }

        mIsStale = pIsRedrawn || mWatch.HasChanged(mView, pWidth, pHeight);
        return mIsStale;
    }

    public void Draw(int pWidth, int pHeight)
    {
        if (mView is not { } view)
            return;

        if (mIsStale)
            DrawPicture(view, pWidth, pHeight);
        else
            ShowPicture();
    }

    public void Dispose()
    {
        foreach (var part in (IDisposable?[])[mMeshes, mTextures, mReliefs, mCoarseTextures, mCoarseReliefs, mSmoothing,
            mScaling, mShadows, mModels, mAir, mPuffs])
            part?.Dispose();
    }

    private void DrawPicture(View pView, int pWidth, int pHeight)
    {
        mWatch.Remember(pView, pWidth, pHeight);
        PicturesDrawn++;
        BeginOpaque();
        mShadows.Refresh(pView);
        mGl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        mGl.Viewport(0, 0, (uint)pWidth, (uint)pHeight);

        mSmoothing?.Begin(pWidth, pHeight);
        mScaling?.Begin(pWidth, pHeight);
        DrawStage(pView);
        End();
        mSmoothing?.CopyToWindow();
        mScaling?.CopyToWindow();

        mMeshes.EndFrame();
        mTextures.EndFrame();
        mReliefs.EndFrame();
        mCoarseTextures?.EndFrame();
        mCoarseReliefs?.EndFrame();
    }

    /// <summary>
    /// Once a view has loaded, the pictures and meshes that went up to the graphics card have left much behind: their
    /// pixels in the managed heap, and what the driver used on the way in the native one. Both are handed back then,
    /// rather than kept for good.
    /// </summary>
    private void HandBackAfterLoading()
    {
        var uploads = mMeshes.Uploads + mTextures.Uploads + mReliefs.Uploads
            + (mCoarseTextures?.Uploads ?? 0) + (mCoarseReliefs?.Uploads ?? 0);
        if (uploads != mUploadsSeen)
        {
            (mUploadsSeen, mLastUploadFrame) = (uploads, Clock.FrameCount);
            return;
        }

        // A few pictures that come into sight while the camera moves are no loading; a pause in the middle of one is no
        // end.
        if (uploads - mUploadsHandedBack < LOADING_UPLOADS || Clock.FrameCount - mLastUploadFrame < LOADED_FRAMES)
            return;

        mUploadsHandedBack = uploads;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        NativeHeap.HandBackFreePages();
    }

    /// <summary>The picture drawn last is still in its frame buffer.</summary>
    private void ShowPicture()
    {
        mSmoothing?.CopyToWindow();
        mScaling?.CopyToWindow();
    }

    private void DrawStage(View pView)
    {
        mModels.Collect(pView);
        mModels.DrawOpaque(pView);

        BeginSeeThrough();
        mAir.DrawSky(pView);
        mPuffs.DrawHeavens(pView);
        mAir.DrawRims(pView);
        mModels.DrawSeeThrough(pView);
        mGl.Disable(EnableCap.CullFace);
        mPuffs.DrawParticles(pView);
        mPuffs.DrawLensFlare(pView);
    }

    private void BeginOpaque()
    {
        mGl.Disable(EnableCap.Blend);
        mGl.Enable(EnableCap.DepthTest);
        mGl.DepthFunc(DepthFunction.Lequal);
        mGl.FrontFace(FrontFaceDirection.CW);
    }

    private void BeginSeeThrough()
    {
        mGl.Disable(EnableCap.CullFace);
        mGl.DepthMask(false);
        mGl.Enable(EnableCap.Blend);
        mGl.BlendFunc(BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
    }

    /// <summary>Leaves the state as the next layer expects it.</summary>
    private void End()
    {
        mGl.DepthMask(true);
        mGl.Disable(EnableCap.Blend);
        mGl.Disable(EnableCap.DepthTest);
        mGl.ActiveTexture(TextureUnit.Texture0);
    }
}
