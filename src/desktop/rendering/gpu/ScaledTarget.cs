using Silk.NET.OpenGL;

namespace Tarq.Desktop;

/// <summary>
/// A frame buffer smaller than the window, stretched into it. Without a graphics card every pixel is shaded by the
/// processor, and the 3D view at three quarters of the window's size needs little more than half the work.
/// </summary>
internal sealed class ScaledTarget(GL pGl, float pScale) : IDisposable
{
    private readonly uint mFramebuffer = pGl.GenFramebuffer();
    private readonly uint mColor = pGl.GenTexture();
    private readonly uint mDepth = pGl.GenRenderbuffer();
    private readonly uint mNoVertices = pGl.GenVertexArray();
    private readonly ShaderProgram mCopy = new(pGl, "copy");
    private (int Width, int Height) mWindow;
    private (uint Width, uint Height) mInner;

    /// <summary>The share of the window's width and height that the picture has.</summary>
    public float Scale => pScale;

    /// <summary>Leaves its own frame buffer and viewport bound, cleared.</summary>
    public void Begin(int pWidth, int pHeight)
    {
        pGl.BindFramebuffer(FramebufferTarget.Framebuffer, mFramebuffer);
        if ((pWidth, pHeight) != mWindow)
        {
            mWindow = (pWidth, pHeight);
            mInner = ((uint)Math.Max(1, MathF.Round(pWidth * pScale)),
                (uint)Math.Max(1, MathF.Round(pHeight * pScale)));
            AllocateColor();
            Allocate(mDepth, InternalFormat.DepthComponent24, FramebufferAttachment.DepthAttachment);
        }

        pGl.Viewport(0, 0, mInner.Width, mInner.Height);
        pGl.Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit);
    }

    /// <summary>
    /// Stretches the picture over the window, smoothly, and leaves the window bound at its full size. It is drawn as
    /// one square with the picture on it: without a graphics card, a stretching copy costs several times as much.
    /// </summary>
    public void CopyToWindow()
    {
        pGl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        pGl.Viewport(0, 0, (uint)mWindow.Width, (uint)mWindow.Height);
        pGl.Disable(EnableCap.Blend);
        pGl.Disable(EnableCap.DepthTest);
        pGl.Disable(EnableCap.CullFace);
        pGl.ActiveTexture(TextureUnit.Texture0);
        pGl.BindTexture(TextureTarget.Texture2D, mColor);
        mCopy.Use();
        mCopy.Set("uPicture", 0);
        pGl.BindVertexArray(mNoVertices);
        pGl.DrawArrays(PrimitiveType.TriangleStrip, 0, 4);
    }

    public void Dispose()
    {
        mCopy.Dispose();
        pGl.DeleteVertexArray(mNoVertices);
        pGl.DeleteFramebuffer(mFramebuffer);
        pGl.DeleteTexture(mColor);
        pGl.DeleteRenderbuffer(mDepth);
    }

    private unsafe void AllocateColor()
    {
        const TextureTarget TARGET = TextureTarget.Texture2D;
        pGl.BindTexture(TARGET, mColor);
        pGl.TexImage2D(
            TARGET, 0, InternalFormat.Rgba8, mInner.Width, mInner.Height, 0, PixelFormat.Rgba,
            PixelType.UnsignedByte, null);
        pGl.TexParameter(TARGET, TextureParameterName.TextureMinFilter, (int)TextureMinFilter.Linear);
        pGl.TexParameter(TARGET, TextureParameterName.TextureMagFilter, (int)TextureMagFilter.Linear);
        pGl.TexParameter(TARGET, TextureParameterName.TextureWrapS, (int)TextureWrapMode.ClampToEdge);
        pGl.TexParameter(TARGET, TextureParameterName.TextureWrapT, (int)TextureWrapMode.ClampToEdge);
        pGl.FramebufferTexture2D(
            FramebufferTarget.Framebuffer, FramebufferAttachment.ColorAttachment0, TARGET, mColor, 0);
    }

    private void Allocate(uint pBuffer, InternalFormat pFormat, FramebufferAttachment pRole)
    {
        const RenderbufferTarget TARGET = RenderbufferTarget.Renderbuffer;
        pGl.BindRenderbuffer(TARGET, pBuffer);
        pGl.RenderbufferStorage(TARGET, pFormat, mInner.Width, mInner.Height);
        pGl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, pRole, TARGET, pBuffer);
    }
}
