using System.Reflection;

namespace Lib.Engine;

/// <summary>
/// Calls the steps of the running components and resumes the routines, in the order in which they joined.
/// </summary>
internal sealed class Scheduler
{
    private static readonly Dictionary<Type, Steps> sStepsOf = [];

    private readonly Queue<Component> mUnstarted = new();
    private readonly List<Component> mStepping = [];
    private readonly HashSet<Component> mListed = [];

    // Each step walks only the components that take it, in the order in which they joined.
    private readonly List<Component> mFixedStepping = [];
    private readonly List<Component> mFrameStepping = [];
    private readonly List<Component> mLateStepping = [];
    private readonly List<Routine> mRoutines = [];

    /// <summary>The steps that a type of component overrides.</summary>
    [Flags]
    private enum Steps
    {
        None = 0,
        Fixed = 1,
        Frame = 2,
        Late = 4,
    }

    public void Add(Component pComponent)
    {
        if (!pComponent.HasStarted)
            mUnstarted.Enqueue(pComponent);

        var steps = StepsOf(pComponent.GetType());
        if (steps == Steps.None || !mListed.Add(pComponent))
            return;

        mStepping.Add(pComponent);
        if (steps.HasFlag(Steps.Fixed))
            mFixedStepping.Add(pComponent);
        if (steps.HasFlag(Steps.Frame))
            mFrameStepping.Add(pComponent);
        if (steps.HasFlag(Steps.Late))
            mLateStepping.Add(pComponent);
    }

    public void Add(Routine pRoutine) => mRoutines.Add(pRoutine);

    public void StopRoutinesOf(Component pOwner)
    {
        foreach (var routine in mRoutines.Where(routine => routine.Owner == pOwner))
            routine.Stop();
    }

    public void RunFrame()
    {
        Step(mFixedStepping, static component => component.OnFixedStep());
        Step(mFrameStepping, static component => component.OnFrame());
        for (var i = 0; i < mRoutines.Count; i++)
            mRoutines[i].ResumeIfDue();
        Step(mLateStepping, static component => component.OnLateFrame());
        StartNewcomers();

        mRoutines.RemoveAll(routine => routine.IsDone);
        if (mStepping.RemoveAll(component => !component.IsRunning && mListed.Remove(component)) == 0)
            return;

        // Those that stopped running have left the set, and go from the steps' lists too.
        mFixedStepping.RemoveAll(IsUnlisted);
        mFrameStepping.RemoveAll(IsUnlisted);
        mLateStepping.RemoveAll(IsUnlisted);
    }

    private bool IsUnlisted(Component pComponent) => !mListed.Contains(pComponent);

    /// <summary>
    /// Most components only react to events, and most of the rest take one step; leaving them out of the others
    /// keeps a frame with thousands of rows cheap.
    /// </summary>
    private static Steps StepsOf(Type pType)
    {
        if (!sStepsOf.TryGetValue(pType, out var steps))
        {
            sStepsOf[pType] = steps = (IsOverridden(nameof(Component.OnFixedStep)) ? Steps.Fixed : Steps.None)
                | (IsOverridden(nameof(Component.OnFrame)) ? Steps.Frame : Steps.None)
                | (IsOverridden(nameof(Component.OnLateFrame)) ? Steps.Late : Steps.None);
        }

        return steps;

        bool IsOverridden(string pName) =>
            pType.GetMethod(pName, BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes)?.DeclaringType
            != typeof(Component);
    }

    private void Step(List<Component> pStepping, Action<Component> pStep)
    {
        StartNewcomers();
        for (var i = 0; i < pStepping.Count; i++)
        {
            if (pStepping[i] is { IsRunning: true, HasStarted: true } component)
                EngineLog.Guard(component, pStep);
        }
    }

    private void StartNewcomers()
    {
        while (mUnstarted.TryDequeue(out var component))
            component.StartOnce();
    }
}
