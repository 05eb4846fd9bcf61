namespace Tarq.Desktop;

/// <summary>
/// The graphics card's copies of meshes or textures. A copy is made on first use and dropped when long unused.
/// </summary>
internal sealed class GpuCache<TSource, TCopy>(Func<TSource, TCopy> pUpload) : IDisposable
    where TSource : class
    where TCopy : IDisposable
{
    private const int SWEEP_FRAMES = 1800;

    private Dictionary<TSource, TCopy> mRecent = [];
    private Dictionary<TSource, TCopy> mOlder = [];
    private int mFramesSinceSweep;

    /// <summary>How many copies it has made so far.</summary>
    public long Uploads { get; private set; }

    public TCopy this[TSource pSource]
    {
        get
        {
            if (!mRecent.TryGetValue(pSource, out var copy))
                mRecent[pSource] = copy = mOlder.Remove(pSource, out var older) ? older : Upload(pSource);
            return copy;
        }
    }

    private TCopy Upload(TSource pSource)
    {
        Uploads++;
        return pUpload(pSource);
    }

    public void EndFrame()
    {
        if (++mFramesSinceSweep >= SWEEP_FRAMES)
            Sweep();
    }

    public void Dispose()
    {
        foreach (var copy in mRecent.Values.Concat(mOlder.Values))
            copy.Dispose();
    }

    private void Sweep()
    {
        foreach (var copy in mOlder.Values)
            copy.Dispose();
        (mOlder, mRecent, mFramesSinceSweep) = (mRecent, [], 0);
    }
}
