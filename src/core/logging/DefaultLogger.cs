using System.Diagnostics.CodeAnalysis;

namespace Lib.Logger;

/// <summary>Holds a process-wide logger for any thread. While none is set, it holds one that discards.</summary>
internal sealed class DefaultLogger
{
    private readonly Lock mLock = new();
    private ILogger? mLogger;

    [AllowNull]
    public ILogger Value
    {
        get
        {
            lock (mLock)
                return mLogger ??= new DummyLogger();
        }
        set
        {
            lock (mLock)
                mLogger = value;
        }
    }
}
