using System.Runtime.InteropServices;

namespace Tarq.Desktop;

/// <summary>
/// The C library's heap on Linux. By default every thread that allocates gets an arena of its own, which keeps what was
/// freed in it: the workers that decode the globe's pictures would hold tens of megabytes that nothing uses.
/// </summary>
internal static partial class NativeHeap
{
    private const int ARENA_COUNT_OPTION = -8;
    private const int ARENA_COUNT = 2;

    public static void KeepFewArenas()
    {
        if (!OperatingSystem.IsLinux())
            return;

        try
        {
            _ = SetOption(ARENA_COUNT_OPTION, ARENA_COUNT);
        }
        catch (Exception failure) when (failure is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library has its own ways, and the game runs either way.
        }
    }

    /// <summary>
    /// Hands the pages that the heap holds free back to the system. Loading a view frees much on the way, which the
    /// heap would otherwise keep for good.
    /// </summary>
    public static void HandBackFreePages()
    {
        if (!OperatingSystem.IsLinux())
            return;

        try
        {
            _ = Trim(0);
        }
        catch (Exception failure) when (failure is DllNotFoundException or EntryPointNotFoundException)
        {
            // As above.
        }
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int Trim(nuint pKeptBytes);

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int SetOption(int pOption, int pValue);
}
