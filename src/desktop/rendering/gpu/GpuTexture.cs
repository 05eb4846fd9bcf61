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
    /// <param name="pIsCoarse">Starts at the first halving, where there is one.</param>
    public GpuTexture(GL pGl, Texture pTexture, bool pIsFrugal, bool pIsCoarse = false)
    {
        (mGl, mHandle) = (pGl, pGl.GenTexture());
        Bind(0);
        IEnumerable<(int Width, int Height, byte[] Pixels)> levels =
            [(pTexture.Width, pTexture.Height, pTexture.Pixels), .. pTexture.Halvings];
        var level = 0;
        foreach (var (width, height, pixels) in levels.Skip(pIsCoarse && pTexture.Halvings.Count > 0 ? 1 : 0))
            Upload(level++, width, height, pixels);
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
