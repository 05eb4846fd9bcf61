using Silk.NET.OpenGL;

namespace Tarq.Desktop;

/// <summary>
/// A texture with its mip-maps on the graphics card. The texture brings its own halvings, which a software renderer
/// would take many times longer to make, and may let go of its pixels once they are up.
/// </summary>
internal sealed class GpuTexture : IDisposable
{
    private const TextureTarget TARGET = TextureTarget.Texture2D;

    private readonly GL mGl;
    private readonly uint mHandle;

    /// <param name="pIsFrugal">Reads one mip-map level instead of blending two, which halves a software renderer's work.</param>
    public GpuTexture(GL pGl, Texture pTexture, bool pIsFrugal)
    {
        (mGl, mHandle) = (pGl, pGl.GenTexture());
        Bind(0);
        Upload(0, pTexture.Width, pTexture.Height, pTexture.Pixels);
        var level = 0;
        foreach (var (width, height, pixels) in pTexture.Halvings)
            Upload(++level, width, height, pixels);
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

    private void Upload(int pLevel, int pWidth, int pHeight, byte[] pPixels) => mGl.TexImage2D<byte>(
        TARGET, pLevel, InternalFormat.Rgba8, (uint)pWidth, (uint)pHeight, 0, PixelFormat.Rgba, PixelType.UnsignedByte,
        pPixels);
}
