using System.Runtime.InteropServices;
using Silk.NET.OpenGL;
using static SDL.SDL3;

namespace Tarq.Desktop;

/// <summary>
/// How much memory the graphics card has, as far as its driver tells: OpenGL has no common question for it, so each
/// kind of driver is asked in its own words. 0 where none of them answers.
/// </summary>
internal static unsafe class GraphicsMemory
{
    private const string CARD_MEMORY_EXTENSION = "GL_NVX_gpu_memory_info";
    private const GLEnum DEDICATED_KILOBYTES = (GLEnum)0x9047;

    private const string RENDERER_QUERY_EXTENSION = "GLX_MESA_query_renderer";
    private const int VIDEO_MEMORY_MEGABYTES = 0x8187;

    private const int KILOBYTES_PER_MEGABYTE = 1024;

    public static int MegabytesOf(GL pGl)
    {
        if (HasExtension(pGl, CARD_MEMORY_EXTENSION))
            return pGl.GetInteger(DEDICATED_KILOBYTES) / KILOBYTES_PER_MEGABYTE;

        return AskRenderer() is var megabytes and > 0 ? (int)megabytes : 0;
    }

    private static bool HasExtension(GL pGl, string pName)
    {
        var count = pGl.GetInteger(GLEnum.NumExtensions);
        for (uint i = 0; i < count; i++)
        {
            if (pGl.GetStringS(StringName.Extensions, i) == pName)
                return true;
        }

        return false;
    }

    /// <summary>
    /// A driver whose window system offers the renderer query tells the memory in megabytes. Its functions are looked
    /// up only once the window system has said that it has them, since asking for a name can give a pointer either way.
    /// </summary>
    private static uint AskRenderer()
    {
        var currentDisplay = (delegate* unmanaged<nint>)SDL_GL_GetProcAddress("glXGetCurrentDisplay");
        var queryExtensions = (delegate* unmanaged<nint, int, byte*>)SDL_GL_GetProcAddress("glXQueryExtensionsString");
        if (currentDisplay is null || queryExtensions is null)
            return 0;

        // Without it, the context belongs to another window system.
        var display = currentDisplay();
        if (display == 0)
            return 0;

        var extensions = Marshal.PtrToStringUTF8((nint)queryExtensions(display, 0));
        if (extensions?.Split(' ').Contains(RENDERER_QUERY_EXTENSION) != true)
            return 0;

        var queryInteger =
            (delegate* unmanaged<int, uint*, int>)SDL_GL_GetProcAddress("glXQueryCurrentRendererIntegerMESA");
        uint megabytes = 0;
        return queryInteger is not null && queryInteger(VIDEO_MEMORY_MEGABYTES, &megabytes) != 0 ? megabytes : 0;
    }
}
