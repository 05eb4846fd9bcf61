namespace Tarq.Shared;

/// <summary>
/// The running ones of a settlement's activities of a kind. Their list keeps every activity ever started, newest first,
/// and grows only at its front; so only the activities added since the last look-up are looked at, the running ones
/// are looked for again in the whole list only once it has changed otherwise or one of them was set running, and in
/// between they are merely dropped as they end, instead of being sought in every pass.
/// </summary>
internal sealed class RunningActivities<T>(Func<T, bool> pIsRunning) where T : class
{
    private readonly List<T> mRunning = [];

    private readonly Predicate<T> mHasEnded = activity => !pIsRunning(activity);

    private (List<T>? List, int Count, T? Newest) mFoundIn;

    /// <summary>A copy, newest first, so that the caller may change the activities as it walks them.</summary>
    public List<T> Of(List<T> pAll) => [.. Peek(pAll)];

    /// <summary>
    /// The running ones themselves, newest first, for a caller that starts or ends none of the activities while it
    /// walks them; the next look-up changes the list.
    /// </summary>
    public IReadOnlyList<T> Peek(List<T> pAll)
    {
        var state = (pAll, pAll.Count, pAll.Count > 0 ? pAll[0] : null);
        if (state != mFoundIn)
        {
            var added = CountAddedAtFront(pAll);
            if (added < 0)
                mRunning.Clear();
            var end = added < 0 ? pAll.Count : added;
            for (var i = end - 1; i >= 0; i--)
            {
                if (pIsRunning(pAll[i]))
                    mRunning.Insert(0, pAll[i]);
            }
            mFoundIn = state;
        }
        mRunning.RemoveAll(mHasEnded);
        return mRunning;
    }

    public void Forget() => mFoundIn = default;

    /// <summary>How many came in at the front since the last look-up; -1 if the list has changed otherwise.</summary>
    private int CountAddedAtFront(List<T> pAll)
    {
        var (list, count, newest) = mFoundIn;
        if (list != pAll || newest is null || count > pAll.Count)
            return -1;
        var added = pAll.Count - count;
        return ReferenceEquals(pAll[added], newest) ? added : -1;
    }
}
