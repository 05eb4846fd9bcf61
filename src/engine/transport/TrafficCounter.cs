namespace Lib.Engine;

/// <summary>What an endpoint has sent. Reliable messages are buffered until they are acknowledged.</summary>
public sealed class TrafficCounter
{
    private long mSecond;

    public long Messages { get; private set; }

    public long BufferedMessages { get; private set; }

    public long Bytes { get; private set; }

    /// <summary>The messages buffered within the latest second in which there were any.</summary>
    public int LastBufferedPerSecond { get; private set; }

    internal void Count(int pBytes, bool pIsBuffered)
    {
        Messages++;
        Bytes += pBytes;
        if (!pIsBuffered)
            return;

        BufferedMessages++;
        LastBufferedPerSecond = (long)Clock.Seconds == mSecond ? LastBufferedPerSecond + 1 : 1;
        mSecond = (long)Clock.Seconds;
    }
}
