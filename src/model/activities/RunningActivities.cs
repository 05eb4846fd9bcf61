namespace Tarq.Shared;

/// <summary>
/// The running ones of a settlement's activities of a kind. Their list keeps every activity ever started, newest first,
/// and grows only at its front; so the running ones are looked for again only once the list has changed or one of them
/// was set running, and in between they are merely dropped as they end, instead of being sought in every pass.
/// </summary>
internal sealed class RunningActivities<T>(Func<T, bool> pIsRunning) where T : class
{
    private readonly List<T> mRunning = [];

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
        if (state == mFoundIn)
            mRunning.RemoveAll(activity => !pIsRunning(activity));
        else
        {
            mRunning.Clear();
            mRunning.AddRange(pAll.Where(pIsRunning));
            mFoundIn = state;
        }

        return mRunning;
    }

    public void Forget() => mFoundIn = default;
}
