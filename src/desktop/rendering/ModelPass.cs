using System.Numerics;
using System.Runtime.CompilerServices;
using Silk.NET.OpenGL;

namespace Tarq.Desktop;

/// <summary>
/// Draws the models in sight: opaque ones in batches, and see-through ones from the back to the front. Normal maps have
/// a cache of their own, whose copies may be coarser. Where coarse copies are given, a picture that is seen too small
/// for its finest pixels to show is drawn from them, which keeps a quarter of the memory.
/// </summary>
internal sealed class ModelPass(
    GL pGl, GpuCache<Mesh, VertexArray> pMeshes, ModelPass.Copies pWhole, ModelPass.Copies? pCoarse, ShadowMap pShadows)
    : IDisposable
{
    private const double SMALLEST_PIXELS = 0.75;

    /// <summary>Smaller pictures are always drawn whole: what a coarse copy would keep of them is little.</summary>
    private const int SMALLEST_COARSE_SIDE = 256;

    /// <summary>
    /// The finest pixels of a picture are sampled only where fewer than about one and a half of them fall on a pixel of
    /// the screen. A margin for the nearer part of a model, which looks larger than its middle, makes this two.
    /// </summary>
    private const double COARSE_TEXELS_PER_PIXEL = 2;

    private readonly ConditionalWeakTable<Mesh, StrongBox<Vector2>> mUvSpans = [];

    private readonly SurfaceShaders mShaders = new(pGl);
    private readonly Batches<Look> mOpaque = new();
    private readonly List<(Look Look, MeshInstance Instance)> mSeeThrough = [];
    private readonly List<MeshInstance> mRun = [];
    private ShaderProgram? mCurrent;

    public void Collect(View pView)
    {
        mOpaque.Clear();
        mSeeThrough.Clear();
        foreach (var model in Stage.Models)
        {
            if (model.Mesh is { } mesh && pView.PixelsAcross(model.Bounds) is >= SMALLEST_PIXELS and var pixels)
                Add(model, LevelOfDetail.For(mesh, pixels), pixels, pView);
        }
    }

    /// <summary>
    /// The ground comes last: its shader is the dearest, and need not run where something stands on it.
    /// </summary>
    public void DrawOpaque(View pView)
    {
        mCurrent = null;
        foreach (var (look, instances) in mOpaque.Groups.OrderBy(group => group.Key.Detail is not null))
            Draw(look, instances, pView);
    }

    public void DrawSeeThrough(View pView)
    {
        mCurrent = null;
        var ordered = mSeeThrough.OrderByDescending(each => each.Instance.Origin.LengthSquared()).ToList();
        for (var i = 0; i < ordered.Count; i++)
        {
            mRun.Add(ordered[i].Instance);
            if (i + 1 < ordered.Count && ordered[i + 1].Look == ordered[i].Look)
                continue;

            Draw(ordered[i].Look, mRun, pView);
            mRun.Clear();
        }
    }

    public void Dispose() => mShaders.Dispose();

    /// <summary>
    /// The scale and shift that turn a position seen from the eye into a place on a pattern fixed to the world.
    /// </summary>
    private static Vector4 Tiling(float pSize, Vec3 pEye) =>
        new(1 / pSize, 1 / pSize, (float)(pEye.X / pSize % 1), (float)(pEye.Z / pSize % 1));

    private void Add(Model pModel, Mesh pMesh, double pPixels, View pView)
    {
        var (look, instance) = (Look.Of(pMesh, pModel.Material), MeshInstance.Of(pModel, pMesh, pView.Eye));
        if (pCoarse is not null && look.Texture is { } texture
            && IsSeenCoarsely(texture, UvSpanOf(pMesh) * look.Repeat, pPixels))
            look = look with { IsCoarse = true };
        if (look.IsSeeThrough)
            mSeeThrough.Add((look, instance));
        else
            mOpaque.Add(look, instance);
    }

    /// <summary>
    /// Whether a picture shows none of its finest pixels on a model so many pixels across, whose texture coordinates
    /// cover that share of it across and up.
    /// </summary>
    internal static bool IsSeenCoarsely(Texture? pTexture, Vector2 pUvSpan, double pPixels) =>
        pTexture is { Width: >= SMALLEST_COARSE_SIDE, Height: >= SMALLEST_COARSE_SIDE }
        && Math.Max(pUvSpan.X * pTexture.Width, pUvSpan.Y * pTexture.Height) >= COARSE_TEXELS_PER_PIXEL * pPixels;

    /// <summary>How much of the picture the mesh's texture coordinates cover, across and up.</summary>
    private Vector2 UvSpanOf(Mesh pMesh) => mUvSpans.GetValue(pMesh, static mesh => new(SpanOf(mesh.Uvs))).Value;

    private static Vector2 SpanOf(Vector2[]? pUvs)
    {
        if (pUvs is not [var first, ..])
            return Vector2.Zero;

        var (low, high) = (first, first);
        foreach (var uv in pUvs)
            (low, high) = (Vector2.Min(low, uv), Vector2.Max(high, uv));
        return high - low;
    }

    private void Draw(Look pLook, List<MeshInstance> pInstances, View pView)
    {
        var program = mShaders.For(pLook, pView);
        if (program != mCurrent)
            SetScene(mCurrent = program, pView);
        SetMaterial(program, pLook, pView);
        pMeshes[pLook.Mesh].DrawTriangles(pInstances);
    }

    private void SetScene(ShaderProgram pProgram, View pView)
    {
        pProgram.Use(pView);
        pProgram.Set("uSunColor", pView.Sun.Color);
        pProgram.Set("uAmbient", pView.Sun.Ambient);
        pShadows.Bind(pProgram, pView);
        if (pView.Sky is { } sky)
        {
            pProgram.Set("uHazeColor", sky.Horizon);
            pProgram.Set("uHazeDistance", sky.HazeDistance);
        }
    }

    private void SetMaterial(ShaderProgram pProgram, Look pLook, View pView)
    {
        if (pLook.IsTwoSided)
            pGl.Disable(EnableCap.CullFace);
        else
            pGl.Enable(EnableCap.CullFace);

        pProgram.Set("uRepeat", pLook.Repeat);
        pProgram.Set("uGloss", pLook.Gloss);

        // Unit 0 comes last, because a texture that is uploaded on the way passes through it.
        var copies = pLook.IsCoarse ? pCoarse!.Value : pWhole;
        Bind(pProgram, "uDetail", 2, pWhole.Pictures, pLook.Detail?.Texture);
        Bind(pProgram, "uNormalMap", 1, copies.Reliefs, pLook.NormalMap);
        Bind(pProgram, "uTexture", 0, copies.Pictures, pLook.Texture);
        if (pLook.Detail is { } detail)
        {
            pProgram.Set("uFineDetail", Tiling(detail.FineSize, pView.Eye));
            pProgram.Set("uCoarseDetail", Tiling(detail.CoarseSize, pView.Eye));
        }
    }

    private static void Bind(
        ShaderProgram pProgram, string pSampler, int pUnit, GpuCache<Texture, GpuTexture> pCopies, Texture? pTexture)
    {
        if (pTexture is null)
            return;

        pCopies[pTexture].Bind(pUnit);
        pProgram.Set(pSampler, pUnit);
    }

    /// <summary>The graphics card's copies of the pictures, and of the normal maps.</summary>
    internal readonly record struct Copies(GpuCache<Texture, GpuTexture> Pictures,
        GpuCache<Texture, GpuTexture> Reliefs);
}
