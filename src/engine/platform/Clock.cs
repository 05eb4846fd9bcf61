namespace Lib.Engine;

/// <summary>The one source of time: the calendar of the device, and the length of the frames.</summary>
public static class Clock
{
    /// <summary>A longer frame counts as this long, so that animations do not leap after a stall.</summary>
    public const float MAX_FRAME_SECONDS = 1 / 3f;

    private static long sStartStamp;
    private static long sFrameStamp;

    /// <summary>Where the time comes from. The host sets it; tools and tests without a host may too.</summary>
    public static TimeProvider Source { get; set; } = TimeProvider.System;

    public static DateTime UtcNow => Source.GetUtcNow().UtcDateTime;

    public static DateTime LocalNow => Source.GetLocalNow().DateTime;

    /// <summary>Seconds between the last frame and this one.</summary>
    public static float FrameSeconds { get; private set; }

    /// <summary>Seconds from the start of the application to the start of this frame.</summary>
    public static double Seconds { get; private set; }

    public static long FrameCount { get; private set; }

    internal static void Start(TimeProvider pSource)
    {
        Source = pSource;
        sStartStamp = sFrameStamp = pSource.GetTimestamp();
        FrameSeconds = 0;
        Seconds = 0;
        FrameCount = 0;
    }

    internal static void BeginFrame()
    {
        var stamp = Source.GetTimestamp();
        FrameSeconds = Math.Clamp((float)Source.GetElapsedTime(sFrameStamp, stamp).TotalSeconds, 0, MAX_FRAME_SECONDS);
        Seconds = Source.GetElapsedTime(sStartStamp, stamp).TotalSeconds;
        sFrameStamp = stamp;
        FrameCount++;
    }
}
