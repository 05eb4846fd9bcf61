using Silk.NET.OpenGL;

namespace Tarq.Desktop;

/// <summary>
/// A texture with its mip-maps on the graphics card. The texture brings its own halvings, which a software renderer
/// would take many times longer to make, and may let go of its pixels once they are up.
/// </summary>
internal sealed class GpuTexture : IDisposable
{
    private const TextureTarget TARGET = TextureTarget.Texture2D;

    private static bool? sHasStorage;

    private readonly GL mGl;
    private readonly uint mHandle;

    /// <param name="pIsFrugal">Reads one mip-map level instead of blending two, which halves a software renderer's
    /// work.</param>
    /// <param name="pHalvingsLeftOut">Starts at that halving, or at the smallest there is.</param>
    public GpuTexture(GL pGl, Texture pTexture, bool pIsFrugal, int pHalvingsLeftOut = 0)
    {
        (mGl, mHandle) = (pGl, pGl.GenTexture());
        Bind(0);
        IEnumerable<(int Width, int Height, byte[] Pixels)> all =
            [(pTexture.Width, pTexture.Height, pTexture.Pixels), .. pTexture.Halvings];
        var levels = all.Skip(Math.Min(pHalvingsLeftOut, pTexture.Halvings.Count)).ToList();

        // Storage made at once for every level is filled in place; levels given one by one are copied together again
        // once drawn, and for a while a software renderer then holds the picture twice.
        var (baseWidth, baseHeight, _) = levels[0];
        if (HasStorage(pGl))
            pGl.TexStorage2D(TARGET, (uint)levels.Count, SizedInternalFormat.Rgba8, (uint)baseWidth, (uint)baseHeight);
        for (var level = 0; level < levels.Count; level++)
            Upload(level, levels[level], HasStorage(pGl));
        pTexture.ReleasePixels();

        var wrap = pTexture.Repeats ? GLEnum.Repeat : GLEnum.ClampToEdge;
        var shrinking = pIsFrugal ? GLEnum.LinearMipmapNearest : GLEnum.LinearMipmapLinear;
        mGl.TexParameter(TARGET, TextureParameterName.TextureWrapS, (int)wrap);
        mGl.TexParameter(TARGET, TextureParameterName.TextureWrapT, (int)wrap);
        mGl.TexParameter(TARGET, TextureParameterName.TextureMinFilter, (int)shrinking);
    }

    public void Bind(int pUnit)
    {
        mGl.ActiveTexture(TextureUnit.Texture0 + pUnit);
        mGl.BindTexture(TARGET, mHandle);
    }

    public void Dispose() => mGl.DeleteTexture(mHandle);

    /// <summary>Whether the driver can make a texture's storage for all its levels at once.</summary>
    private static bool HasStorage(GL pGl) => sHasStorage ??= pGl.IsExtensionPresent("GL_ARB_texture_storage");

    private void Upload(int pLevel, (int Width, int Height, byte[] Pixels) pImage, bool pIsInStorage)
    {
        var (width, height, pixels) = ((uint)pImage.Width, (uint)pImage.Height, pImage.Pixels);
        if (pIsInStorage)
            mGl.TexSubImage2D<byte>(TARGET, pLevel, 0, 0, width, height, PixelFormat.Rgba,
                PixelType.UnsignedByte, pixels);
        else
            mGl.TexImage2D<byte>(
                TARGET, pLevel, InternalFormat.Rgba8, width, height, 0, PixelFormat.Rgba,
                PixelType.UnsignedByte, pixels);
    }
}
