using Silk.NET.OpenGL;
using SkiaSharp;

namespace Tarq.Desktop;

/// <summary>
/// Lays the interface over the 3D views. Only the parts of it that have changed go to the graphics card.
/// </summary>
internal sealed unsafe class GuiLayer : IScreenLayer
{
    private readonly GL mGl;
    private readonly GuiSurface mSurface = new();
    private readonly ShaderProgram mShader;
    private readonly uint mTexture;
    private readonly uint mNoVertices;
    private SKSizeI mTextureSize;

    public GuiLayer(GL pGl)
    {
        mGl = pGl;
        mShader = new ShaderProgram(pGl, "gui");
        mTexture = pGl.GenTexture();
        mNoVertices = pGl.GenVertexArray();
    }

    /// <summary>Paints and uploads what has changed; the picture on the graphics card is then whole again.</summary>
    public bool Prepare(int pWidth, int pHeight, bool pIsRedrawn)
    {
        var changed = mSurface.Refresh();
        mGl.BindTexture(TextureTarget.Texture2D, mTexture);
        FitTexture(mSurface.Pixels.Info.Size);
        foreach (var area in changed)
            Upload(mSurface.Pixels, area);
        return changed.Count > 0;
    }

    public void Draw(int pWidth, int pHeight)
    {
        mGl.BindTexture(TextureTarget.Texture2D, mTexture);
        mGl.Disable(EnableCap.CullFace);
        mGl.Enable(EnableCap.Blend);
        mGl.BlendFunc(BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
        mShader.Use();
        mGl.BindVertexArray(mNoVertices);
        mGl.DrawArrays(PrimitiveType.TriangleStrip, 0, 4);
        mGl.Disable(EnableCap.Blend);
    }

    public void Dispose()
    {
        mGl.DeleteVertexArray(mNoVertices);
        mGl.DeleteTexture(mTexture);
        mShader.Dispose();
        mSurface.Dispose();
    }

    private void FitTexture(SKSizeI pSize)
    {
        if (pSize == mTextureSize)
            return;

        mTextureSize = pSize;
        mGl.TexImage2D(
            TextureTarget.Texture2D, 0, InternalFormat.Rgba8, (uint)pSize.Width, (uint)pSize.Height, 0,
            PixelFormat.Rgba, PixelType.UnsignedByte, null);
        mGl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinFilter, (int)TextureMinFilter.Nearest);
        mGl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMagFilter, (int)TextureMagFilter.Nearest);
    }

    private void Upload(SKBitmap pPixels, SKRectI pArea)
    {
        mGl.PixelStore(PixelStoreParameter.UnpackRowLength, pPixels.Width);
        mGl.TexSubImage2D(
            TextureTarget.Texture2D, 0, pArea.Left, pArea.Top, (uint)pArea.Width, (uint)pArea.Height,
            PixelFormat.Rgba, PixelType.UnsignedByte, (void*)pPixels.GetAddress(pArea.Left, pArea.Top));
        mGl.PixelStore(PixelStoreParameter.UnpackRowLength, 0);
    }
}
