namespace Lib.Engine;

/// <summary>Behaviour attached to a node. A failure in one of its hooks is logged, and the frame goes on.</summary>
public abstract class Component
{
    private Node? mNode;

    public Node Node => mNode ?? throw new InvalidOperationException($"{GetType().Name} is not on a node.");

    public bool IsDestroyed { get; private set; }

    /// <summary>On a node that is live, and not destroyed. Only a running component gets its steps.</summary>
    public bool IsRunning { get; private set; }

    internal bool HasStarted { get; private set; }

    /// <summary>Runs the steps up to their first wait at once, and the rest in later frames.</summary>
    public Routine StartRoutine(IEnumerable<Wait> pSteps) => Routine.Start(this, pSteps);

    public void StopRoutines() => App.Scheduler.StopRoutinesOf(this);

    /// <summary>Takes this component off its node for good. The node stays.</summary>
    public void Destroy()
    {
        if (IsDestroyed)
            return;

        IsDestroyed = true;
        RefreshRunning();
        EngineLog.Guard(this, static self => self.OnDestroyed());
        mNode?.Forget(this);
    }

    /// <summary>Called once, when the component is put on its node, which may not be in the scene yet.</summary>
    protected virtual void OnAttached() { }

    /// <summary>Called whenever the component begins to run.</summary>
    protected virtual void OnEnabled() { }

    /// <summary>Called once, within the first frame in which the component runs, before any of its steps.</summary>
    protected virtual void OnStart() { }

    /// <summary>Called once per frame, before any component's <see cref="OnFrame"/>.</summary>
    protected internal virtual void OnFixedStep() { }

    protected internal virtual void OnFrame() { }

    /// <summary>Called once per frame, after every <see cref="OnFrame"/> and the routines.</summary>
    protected internal virtual void OnLateFrame() { }

    protected virtual void OnDisabled() { }

    /// <summary>Called when the application quits in order, while the scene is still whole.</summary>
    protected virtual void OnQuit() { }

    protected virtual void OnDestroyed() { }

    internal void AttachTo(Node pNode)
    {
        if (mNode is not null)
            throw new InvalidOperationException($"{GetType().Name} is already on a node.");

        mNode = pNode;
        EngineLog.Guard(this, static self => self.OnAttached());
        RefreshRunning();
    }

    internal void RefreshRunning()
    {
        var shouldRun = !IsDestroyed && mNode is { IsLive: true };
        if (shouldRun == IsRunning)
            return;

        IsRunning = shouldRun;
        if (shouldRun)
        {
            App.Scheduler.Add(this);
            EngineLog.Guard(this, static self => self.OnEnabled());
        }
        else
        {
            EngineLog.Guard(this, static self => self.OnDisabled());
        }
    }

    internal void StartOnce()
    {
        if (HasStarted || !IsRunning)
            return;

        HasStarted = true;
        EngineLog.Guard(this, static self => self.OnStart());
    }

    internal void NotifyQuit() => OnQuit();
}
