using Silk.NET.OpenGL;

namespace Tarq.Desktop;

/// <summary>A texture with its mip-maps on the graphics card.</summary>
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
        mGl.TexImage2D<byte>(
            TARGET, 0, InternalFormat.Rgba8, (uint)pTexture.Width, (uint)pTexture.Height, 0, PixelFormat.Rgba,
            PixelType.UnsignedByte, pTexture.Pixels);
        mGl.GenerateMipmap(TARGET);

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
}
