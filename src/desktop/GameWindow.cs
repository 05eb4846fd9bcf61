using System.Numerics;
using SDL;
using Silk.NET.OpenGL;
using static SDL.SDL3;

namespace Tarq.Desktop;

/// <summary>The native window with its OpenGL context.</summary>
internal sealed unsafe class GameWindow : IDisposable
{
    private const SDL_WindowFlags FLAGS =
        SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_RESIZABLE
        | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;

    private const int SMALLEST_SIDE = 480;
    private const int DEPTH_BITS = 24;

    /// <summary>Leaves room on a small display for the window's frame.</summary>
    private const float LARGEST_SHARE_OF_DISPLAY = 0.92f;

    private static readonly Vector2 PREFERRED_SIZE = new(1600, 900);

    private readonly SDL_GLContextState* mContext;

    public GameWindow(string pTitle)
    {
        StartVideo(pTitle);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, DEPTH_BITS);

        var size = FittingSize();
        Handle = SDL_CreateWindow(pTitle, (int)size.X, (int)size.Y, FLAGS);
        mContext = Handle is null ? null : SDL_GL_CreateContext(Handle);
        if (mContext is null)
            throw new NoWindowException("a graphics driver with OpenGL 3.3", SDL_GetError());

        // The host paces the frames itself; waiting for the display as well would halve a slow frame rate.
        SDL_GL_SetSwapInterval(0);
        SDL_SetWindowMinimumSize(Handle, SMALLEST_SIDE, SMALLEST_SIDE);
        SDL_StartTextInput(Handle);
        Gl = GL.GetApi(name => SDL_GL_GetProcAddress(name));
    }

    public SDL_Window* Handle { get; }

    public GL Gl { get; }

    public Vector2 SizeInPixels
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(Handle, &width, &height);
            return new Vector2(width, height);
        }
    }

    /// <summary>Pixels per unit of the coordinates in which the system reports the mouse.</summary>
    public float PixelDensity => SDL_GetWindowPixelDensity(Handle);

    /// <summary>1 on a display at 100 %.</summary>
    public float DisplayScale => SDL_GetWindowDisplayScale(Handle);

    public bool IsMinimized => SDL_GetWindowFlags(Handle).HasFlag(SDL_WindowFlags.SDL_WINDOW_MINIMIZED);

    public void Present() => SDL_GL_SwapWindow(Handle);

    /// <summary>
    /// Puts the window away and shows the system's own message box, which needs no text or font of ours, until the
    /// player dismisses it. Where no display can show one, nothing shows. The box does not wrap its text, so each
    /// sentence takes a line of its own.
    /// </summary>
    public void ShowError(string pTitle, string pText)
    {
        SDL_HideWindow(Handle);
        SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, pTitle, pText.Replace(". ", ".\n"), null);
    }

    public void Dispose()
    {
        Gl.Dispose();
        SDL_GL_DestroyContext(mContext);
        SDL_DestroyWindow(Handle);
        SDL_Quit();
    }

    private static void StartVideo(string pTitle)
    {
        SDL_SetAppMetadata(pTitle, App.Version, pTitle.ToLowerInvariant());
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1"u8);
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0"u8);
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1"u8);
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1"u8);
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
            throw new NoWindowException("a display", SDL_GetError());

        // With no display SDL falls back on drivers whose windows nobody can see.
        if (SDL_GetCurrentVideoDriver() is "offscreen" or "dummy" or "evdev")
            throw new NoWindowException("a display", "no window system is running");
    }

    private static Vector2 FittingSize()
    {
        var display = SDL_GetPrimaryDisplay();
        var wanted = PREFERRED_SIZE * Math.Max(1, SDL_GetDisplayContentScale(display));
        SDL_Rect usable;
        if (!SDL_GetDisplayUsableBounds(display, &usable))
            return wanted;

        var room = new Vector2(usable.w, usable.h) * LARGEST_SHARE_OF_DISPLAY / wanted;
        return wanted * Math.Min(1, Math.Min(room.X, room.Y));
    }
}
