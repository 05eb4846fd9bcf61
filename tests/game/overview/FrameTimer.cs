using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Tarq.Client.Tests;

/// <summary>
/// Times the work of a frame on the calling thread. On Linux it counts the thread's processor time, so that the other
/// processes of a busy machine do not count into the frame; elsewhere it counts the time on the wall.
/// </summary>
internal static class FrameTimer
{
    private const int CLOCK_THREAD_CPUTIME_ID = 3;

    public static double Milliseconds(System.Action pWork)
    {
        var start = Now();
        pWork();
        return Now() - start;
    }

    private static double Now()
    {
        if (!OperatingSystem.IsLinux())
            return Stopwatch.GetTimestamp() * 1000.0 / Stopwatch.Frequency;

        if (clock_gettime(CLOCK_THREAD_CPUTIME_ID, out var time) != 0)
            throw new InvalidOperationException("The thread's processor time cannot be read.");
        return time.Seconds * 1000.0 + time.Nanoseconds / 1_000_000.0;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    [DllImport("libc", EntryPoint = "clock_gettime")]
    private static extern int clock_gettime(int pClock, out TimeSpec pTime);
}
