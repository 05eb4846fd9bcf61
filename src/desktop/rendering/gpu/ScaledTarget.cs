using Silk.NET.OpenGL;

namespace Tarq.Desktop;

/// <summary>
/// A frame buffer smaller than the window, stretched into it. Without a graphics card every pixel is shaded by the
/// processor, and the 3D view at three quarters of the window's size needs little more than half the work.
/// </summary>
internal sealed class ScaledTarget(GL pGl, float pScale) : IDisposable
{
    private readonly uint mFramebuffer = pGl.GenFramebuffer();
    private readonly uint mColor = pGl.GenRenderbuffer();
    private readonly uint mDepth = pGl.GenRenderbuffer();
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
            mInner = ((uint)Math.Max(1, MathF.Round(pWidth * pScale)), (uint)Math.Max(1, MathF.Round(pHeight * pScale)));
            Allocate(mColor, InternalFormat.Rgba8, FramebufferAttachment.ColorAttachment0);
            Allocate(mDepth, InternalFormat.DepthComponent24, FramebufferAttachment.DepthAttachment);
        }

        pGl.Viewport(0, 0, mInner.Width, mInner.Height);
        pGl.Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit);
    }

    /// <summary>Stretches the picture over the window, smoothly, and leaves the window bound at its full size.</summary>
    public void CopyToWindow()
    {
        pGl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, mFramebuffer);
        pGl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, 0);
        pGl.BlitFramebuffer(
            0, 0, (int)mInner.Width, (int)mInner.Height, 0, 0, mWindow.Width, mWindow.Height,
            ClearBufferMask.ColorBufferBit, BlitFramebufferFilter.Linear);
        pGl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        pGl.Viewport(0, 0, (uint)mWindow.Width, (uint)mWindow.Height);
    }

    public void Dispose()
    {
        pGl.DeleteFramebuffer(mFramebuffer);
        pGl.DeleteRenderbuffers([mColor, mDepth]);
    }

    private void Allocate(uint pBuffer, InternalFormat pFormat, FramebufferAttachment pRole)
    {
        const RenderbufferTarget TARGET = RenderbufferTarget.Renderbuffer;
        pGl.BindRenderbuffer(TARGET, pBuffer);
        pGl.RenderbufferStorage(TARGET, pFormat, mInner.Width, mInner.Height);
        pGl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, pRole, TARGET, pBuffer);
    }
}
