using System.Diagnostics;
using System.Numerics;
using Silk.NET.OpenGL;
using static SDL.SDL3;

namespace Tarq.Desktop;

/// <summary>
/// Runs the application in a native window, at its target frame rate. The window shows a new picture only when one of
/// its layers changed; otherwise it keeps the last.
/// </summary>
internal sealed class DesktopHost : IHost, IDisposable
{
    /// <summary>Every two seconds at the usual rate; handing back costs a few milliseconds.</summary>
    private const int FRAMES_PER_HEAP_TRIM = 60;

    private readonly GameWindow mWindow;
    private readonly WindowEvents mEvents;
    private readonly Speakers mSpeakers = new();

    /// <summary>The window shows nothing of ours yet, or the system has dropped what it showed.</summary>
    private bool mIsPictureLost = true;

    /// <exception cref="NoWindowException">There is no display, or it cannot show OpenGL 3.3.</exception>
    public DesktopHost(string pProduct)
    {
        mWindow = new GameWindow(pProduct);
        mEvents = new WindowEvents(mWindow);
        Folders = Machine.FoldersOf(pProduct);
        Facts = Machine.FactsOf(mWindow);
        ScreenSize = mWindow.SizeInPixels;
    }

    public TimeProvider Time => TimeProvider.System;

    public HostFolders Folders { get; }

    public DeviceFacts Facts { get; private set; }

    /// <summary>
    /// Read once per frame, so that a frame's layout and its drawing agree while the window is resized.
    /// </summary>
    public Vector2 ScreenSize { get; private set; }

    public GL Gl => mWindow.Gl;

    /// <summary>
    /// Every frame is drawn in full, as though everything had changed: for timing what a frame costs.
    /// </summary>
    public bool IsDrawingEveryFrame { get; set; }

    public string Clipboard
    {
        get => SDL_GetClipboardText() ?? "";
        set => SDL_SetClipboardText(value);
    }

    public void PlaySound(SoundClip pClip, float pPitch) => mSpeakers.Play(pClip, pPitch);

    public void OpenLink(string pAddress)
    {
        if (!SDL_OpenURL(pAddress))
            throw new InvalidOperationException($"The link could not be opened: {SDL_GetError()}");
    }

    /// <summary>Runs frames until the application quits, then stops it and disposes the layers.</summary>
    public void Run(IReadOnlyList<IScreenLayer> pLayers)
    {
        try
        {
            while (!App.IsQuitRequested)
            {
                var start = Stopwatch.GetTimestamp();
                RunFrame(pLayers);
                SleepUntilNextFrame(start);
            }
        }
        finally
        {
            App.Stop();
            foreach (var layer in pLayers)
                layer.Dispose();
        }
    }

    /// <summary>Tells the player why the game cannot go on, where the player looks; returns once read.</summary>
    public void ShowFailure(string pReason) => mWindow.ShowError("Feldrun cannot start", pReason);

    public void Dispose()
    {
        mSpeakers.Dispose();
        mWindow.Dispose();
    }

    private static void SleepUntilNextFrame(long pFrameStart)
    {
        var rest = TimeSpan.FromSeconds(1.0 / App.TargetFrameRate) - Stopwatch.GetElapsedTime(pFrameStart);
        if (rest > TimeSpan.Zero)
            SDL_DelayNS((ulong)rest.TotalNanoseconds);
    }

    private void RunFrame(IReadOnlyList<IScreenLayer> pLayers)
    {
        mIsPictureLost |= mEvents.Pump();
        FollowWindow();
        App.RunFrame();
        if (Clock.FrameCount % FRAMES_PER_HEAP_TRIM == 0)
            NativeHeap.HandBackFreePages();
        if (mWindow.IsMinimized)
        {
            mIsPictureLost = true;
            return;
        }

        var (width, height) = ((int)ScreenSize.X, (int)ScreenSize.Y);
        var isChanged = false;
        foreach (var layer in pLayers)
            isChanged |= layer.Prepare(width, height, IsDrawingEveryFrame);
        if (!isChanged && !mIsPictureLost && !IsDrawingEveryFrame)
            return;

        Draw(pLayers, width, height);
        mIsPictureLost = false;
    }

    /// <summary>A window that moves to a display with another scale changes its size in pixels.</summary>
    private void FollowWindow()
    {
        if (mWindow.SizeInPixels == ScreenSize)
            return;

        ScreenSize = mWindow.SizeInPixels;
        Facts = Machine.FactsOf(mWindow);
    }

    private void Draw(IReadOnlyList<IScreenLayer> pLayers, int pWidth, int pHeight)
    {
        Gl.Viewport(0, 0, (uint)pWidth, (uint)pHeight);
        Gl.ClearColor(0, 0, 0, 1);
        // The 3D views are drawn in frame buffers of their own, and the window's depth serves nothing.
        Gl.Clear(ClearBufferMask.ColorBufferBit);
        foreach (var layer in pLayers)
            layer.Draw(pWidth, pHeight);
        mWindow.Present();
    }
}
