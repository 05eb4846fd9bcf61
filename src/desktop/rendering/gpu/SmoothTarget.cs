/*
 * Draws into an off-screen frame buffer with multisampled colour and depth, then resolves the
 * colour into the window. Begin binds the buffer, fits its storage to the given size and clears
 * it; the caller draws, and CopyToWindow averages the samples and leaves the window bound. The
 * remembered size links the two calls, since the copy uses the size of the last Begin.
 */
using Silk.NET.OpenGL;

namespace Tarq.Desktop;

/// <summary>
/// A frame buffer with several samples per pixel, which smooths edges when it is copied into the window.
/// </summary>
internal sealed class SmoothTarget(GL pGl) : IDisposable
{
    private const uint SAMPLES = 4;

    private readonly uint mFramebuffer = pGl.GenFramebuffer();
    private readonly uint mColor = pGl.GenRenderbuffer();
    private readonly uint mDepth = pGl.GenRenderbuffer();
    private int mWidth;
    private int mHeight;

    public void Begin(int pWidth, int pHeight)
    {
        // Bound before any allocation, because Allocate attaches its storage to whichever frame
        // buffer is bound.
        pGl.BindFramebuffer(FramebufferTarget.Framebuffer, mFramebuffer);
        if ((pWidth, pHeight) != (mWidth, mHeight))
        {
            (mWidth, mHeight) = (pWidth, pHeight);
            Allocate(mColor, InternalFormat.Rgba8, FramebufferAttachment.ColorAttachment0);
            Allocate(mDepth, InternalFormat.DepthComponent24, FramebufferAttachment.DepthAttachment);
        }

        pGl.Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit);
    }

    /// <summary>Also long after it was drawn: the picture stays until the next <see cref="Begin"/>.</summary>
    public void CopyToWindow()
    {
        pGl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, mFramebuffer);
        pGl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, 0);
        // Source and destination have the same size, as resolving several samples into one
        // requires; depth is not copied.
        pGl.BlitFramebuffer(
            0, 0, mWidth, mHeight, 0, 0, mWidth, mHeight, ClearBufferMask.ColorBufferBit,
            BlitFramebufferFilter.Nearest);
        pGl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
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
        // Colour and depth get the same number of samples, without which the frame buffer would be
        // incomplete.
        pGl.RenderbufferStorageMultisample(TARGET, SAMPLES, pFormat, (uint)mWidth, (uint)mHeight);
        pGl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, pRole, TARGET, pBuffer);
    }
}
