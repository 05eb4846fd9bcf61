using System.Collections.Concurrent;

namespace Lib.Engine;

/// <summary>Brings the continuations of awaited tasks back to the main loop.</summary>
internal sealed class MainLoopContext : SynchronizationContext
{
    private readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> mWaiting = new();

    public override void Post(SendOrPostCallback pCallback, object? pState) => mWaiting.Enqueue((pCallback, pState));

    public override SynchronizationContext CreateCopy() => this;

    /// <summary>Runs what waits now. What that posts in turn waits for the next frame.</summary>
    public void RunWaiting()
    {
        for (var left = mWaiting.Count; left > 0 && mWaiting.TryDequeue(out var work); left--)
            EngineLog.Guard(work, static each => each.Callback(each.State));
    }
}
