using System.Reflection;

namespace Lib.Engine;

/// <summary>
/// Calls the steps of the running components and resumes the routines, in the order in which they joined.
/// </summary>
internal sealed class Scheduler
{
    private static readonly string[] STEP_NAMES =
        [nameof(Component.OnFixedStep), nameof(Component.OnFrame), nameof(Component.OnLateFrame)];

    private static readonly Dictionary<Type, bool> sHasSteps = [];

    private readonly Queue<Component> mUnstarted = new();
    private readonly List<Component> mStepping = [];
    private readonly HashSet<Component> mListed = [];
    private readonly List<Routine> mRoutines = [];

    public void Add(Component pComponent)
    {
        if (!pComponent.HasStarted)
            mUnstarted.Enqueue(pComponent);
        if (HasSteps(pComponent.GetType()) && mListed.Add(pComponent))
            mStepping.Add(pComponent);
    }

    public void Add(Routine pRoutine) => mRoutines.Add(pRoutine);

    public void StopRoutinesOf(Component pOwner)
    {
        foreach (var routine in mRoutines.Where(routine => routine.Owner == pOwner))
            routine.Stop();
    }

    public void RunFrame()
    {
        Step(static component => component.OnFixedStep());
        Step(static component => component.OnFrame());
        for (var i = 0; i < mRoutines.Count; i++)
            mRoutines[i].ResumeIfDue();
        Step(static component => component.OnLateFrame());
        StartNewcomers();

        mRoutines.RemoveAll(routine => routine.IsDone);
        mStepping.RemoveAll(component => !component.IsRunning && mListed.Remove(component));
    }

    /// <summary>
    /// Most components only react to events; leaving them out keeps a frame with thousands of rows cheap.
    /// </summary>
    private static bool HasSteps(Type pType)
    {
        if (!sHasSteps.TryGetValue(pType, out var hasSteps))
            sHasSteps[pType] = hasSteps = STEP_NAMES.Any(IsOverridden);
        return hasSteps;

        bool IsOverridden(string pName) =>
            pType.GetMethod(pName, BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes)?.DeclaringType
            != typeof(Component);
    }

    private void Step(Action<Component> pStep)
    {
        StartNewcomers();
        for (var i = 0; i < mStepping.Count; i++)
        {
            if (mStepping[i] is { IsRunning: true, HasStarted: true } component)
                EngineLog.Guard(component, pStep);
        }
    }

    private void StartNewcomers()
    {
        while (mUnstarted.TryDequeue(out var component))
            component.StartOnce();
    }
}
