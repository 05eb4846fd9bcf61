using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Tarq.Desktop;

/// <summary>
/// On Linux the system's sound library writes its complaints to the terminal while the audio looks for a device, eight
/// lines on a machine without one. They are kept quiet while the speakers open; the game's log says what came of it.
/// </summary>
internal static unsafe class QuietSoundLibrary
{
    private const string LIBRARY = "libasound.so.2";

    public static T While<T>(Func<T> pOpen)
    {
        var isQuiet = OperatingSystem.IsLinux() && TrySetHandler(&Ignore);
        try
        {
            return pOpen();
        }
        finally
        {
            if (isQuiet)
                TrySetHandler(null);
        }
    }

    /// <summary>None is the library's own handler again. A system without the library has nothing to quiet.</summary>
    private static bool TrySetHandler(delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void> pHandler)
    {
        try
        {
            return SetErrorHandler((nint)pHandler) == 0;
        }
        catch (Exception failure) when (failure is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    // The library passes the text's arguments after these; a handler that reads none of them may ignore them.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Ignore(nint pFile, int pLine, nint pFunction, int pError, nint pFormat) { }

    [DllImport(LIBRARY, EntryPoint = "snd_lib_error_set_handler")]
    private static extern int SetErrorHandler(nint pHandler);
}
