/*
 * Runs an iterator of waits: Start lists the routine with the scheduler and takes it to its first
 * yield, then ResumeIfDue moves it on once the current wait is over.
 */
namespace Lib.Engine;

/// <summary>Work spread over frames. It ends with its steps, on a failure, or when its owner is destroyed.</summary>
public sealed class Routine
{
    private readonly IEnumerator<Wait> mSteps;
    private long mLastFrame;
    private bool mIsStopped;

    private Routine(Component pOwner, IEnumerable<Wait> pSteps) => (Owner, mSteps) = (pOwner, pSteps.GetEnumerator());

    public bool IsDone => mIsStopped || Owner.IsDestroyed;

    internal Component Owner { get; }

    public void Stop() => mIsStopped = true;

    internal static Routine Start(Component pOwner, IEnumerable<Wait> pSteps)
    {
        var routine = new Routine(pOwner, pSteps);
        App.Scheduler.Add(routine);
        // There is no current wait before the first step, so none is checked.
        routine.Advance(pMustWait: false);
        return routine;
    }

    internal void ResumeIfDue()
    {
        // A routine started while the scheduler walks its list is reached in that same walk; this
        // keeps it from advancing twice in one frame.
        if (mLastFrame != Clock.FrameCount)
            Advance(pMustWait: true);
    }

    private void Advance(bool pMustWait)
    {
        mLastFrame = Clock.FrameCount;
        // A wait's condition that throws also ends the routine.
        try
        {
            if (!IsDone && (!pMustWait || mSteps.Current.IsOver) && !mSteps.MoveNext())
                Stop();
        }
        catch (Exception failure)
        {
            Stop();
            EngineLog.Exception(failure);
        }
    }
}
