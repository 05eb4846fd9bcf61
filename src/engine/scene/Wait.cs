/*
 * Pairs a clock time with an optional condition, and is over when the time has come and the
 * condition holds; Routine polls it.
 */
namespace Lib.Engine;

/// <summary>What a routine waits for. Every wait lasts at least until the next frame.</summary>
public readonly struct Wait
{
    private readonly double mUntilSeconds;
    private readonly Func<bool>? mCondition;

    private Wait(double pUntilSeconds, Func<bool>? pCondition) =>
        (mUntilSeconds, mCondition) = (pUntilSeconds, pCondition);

    public static Wait Frame => default;

    internal bool IsOver => Clock.Seconds >= mUntilSeconds && (mCondition?.Invoke() ?? true);

    /// <summary>
    /// Counts from this call: Seconds(2) made at 10 is over from 12.
    /// </summary>
    public static Wait Seconds(double pSeconds) => new(Clock.Seconds + pSeconds, null);

    public static Wait Until(Func<bool> pCondition) => new(0, pCondition);

    /// <summary>
    /// A failed or cancelled task also counts as completed.
    /// </summary>
    public static Wait For(Task pTask) => Until(() => pTask.IsCompleted);

    public static Wait For(Routine pRoutine) => Until(() => pRoutine.IsDone);
}
