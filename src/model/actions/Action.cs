namespace Tarq.Shared;

public delegate void ActionCallback(Action pAction);

/// <summary>
/// Work that takes game days and keeps crews busy. Actions are never saved: all progress lives in the objects that
/// they work on, and every pass rebuilds the actions from those.
/// </summary>
public abstract class Action
{
    /// <summary>An action that finds its first object when it is started or resumed.</summary>
    protected Action(Settlement pSettlement) => Settlement = pSettlement;

    /// <summary>An action that is at work on the given object.</summary>
    protected Action(IActionObject pObject)
        : this(pObject.GetSettlement())
    {
        ActionObject = pObject;
        CrewFactor = pObject.GetCrewFactor();
    }

    public ActionState State { get; private set; }

    public Settlement Settlement { get; set; }

    /// <summary>Whether it was the pass that paused the action, rather than the player.</summary>
    public bool WasAbortedByProcessing { get; private set; }

    /// <summary>Null when nothing is left to work on.</summary>
    public IActionObject? ActionObject { get; protected set; }

    /// <summary>The progress on the current object, which is done at 1.</summary>
    public float Progress { get; protected set; }

    /// <summary>How many buildings are worked on side by side; 1 for every other kind of work.</summary>
    public int CrewFactor { get; set; } = 1;

    public abstract ActionType GetActionType();

    public abstract IdDef? GetActionObject();

    /// <summary>The crews that the current object needs.</summary>
    public abstract ActionCrews GetActionCrews();

    public abstract float GetDaysLeftTotal();

    public virtual void Start(int pCrewFactor)
    {
        LogStart(pCrewFactor);
        Progress = 0;
        GoToWork(pCrewFactor);
        Settlement.ActionWasStarted?.Invoke(this);
    }

    public virtual void Resume(int pCrewFactor)
    {
        LogStart(pCrewFactor);
        if (pCrewFactor == 0)
            TypeLib.Logger.Warning("{0}.Resume() ==> CF=0!", GetType().Name);

        GoToWork(pCrewFactor);
        Settlement.ActionWasResumed?.Invoke(this);
    }

    public virtual void Pause(bool pIsProcessingCaused)
    {
        UnassignActionCrews();

        // A pass counts the idle settlers itself, once all work is handed out.
        if (!pIsProcessingCaused)
            Settlement.LastAssignments.FillWithIdleAssignments();

        State = ActionState.ToBeRemoved;
        WasAbortedByProcessing = pIsProcessingCaused;
        Settlement.ActionWasAborted?.Invoke(this);
    }

    /// <summary>Works for the given days. What is left over when an object is done goes to the next one.</summary>
    public void Process(float pDaysSinceLastProcessing)
    {
        SetOldProgress();
        DetermineProgress(pDaysSinceLastProcessing);
        ApplyProgress();

        while (Progress >= 1)
        {
            UnassignActionCrews();
            CompleteObject();
            Progress -= 1;
            SetNextObject();
            if (ActionObject is null)
            {
                Progress = 0;
                CompleteAction();
                return;
            }

            AssignActionCrews();
            ApplyProgress();
        }
    }

    /// <summary>Enters the crews as assignments of the action's own type and object, as the pass does.</summary>
    internal void EnterCrews(Assignments pAssignments)
    {
        if (ReadSingleCrew() is { } crew)
            pAssignments.AssignSettlerGroups(crew, AssignmentType.Action, GetActionType(), GetActionObject());
        else
            pAssignments.AssignActionCrews(GetActionCrews(), AssignmentType.Action, GetActionType(), GetActionObject());
    }

    /// <summary>The combined crews, for a caller that only reads them.</summary>
    internal SettlerGroups ReadCrewGroups() => ReadSingleCrew() ?? GetActionCrews().ReadCombinedGroups();

    public bool HasAvailableCrews() => HasAvailableCrews(Settlement);

    public bool HasAvailableCrews(Settlement pSettlement) =>
        pSettlement.LastAssignments.HasAvailableCrews(ReadCrewGroups());

    public override string ToString() => $"[Action: {GetActionType()}/{GetActionObject()}]";

    /// <summary>Points <see cref="ActionObject"/> at what comes next, or at nothing.</summary>
    protected abstract void SetNextObject();

    /// <summary>Reads <see cref="Progress"/> back from the current object.</summary>
    protected abstract void SetOldProgress();

    /// <summary>Adds the work of the given days to <see cref="Progress"/>.</summary>
    protected abstract void DetermineProgress(float pDays);

    /// <summary>Writes <see cref="Progress"/> into the current object, unless that counts its own days.</summary>
    protected virtual void ApplyProgress()
    {
    }

    protected abstract void CompleteObject();

    protected virtual void CompleteAction()
    {
        State = ActionState.ToBeRemoved;
        Settlement.ActionWasCompleted?.Invoke(this);
    }

    protected virtual void AssignActionCrews()
    {
        if (ReadSingleCrew() is { } single)
        {
            Settlement.LastAssignments.InsertSettlerGroups(
                single, AssignmentType.Action, GetActionType(), GetActionObject());
            return;
        }

        foreach (var crew in GetActionCrews())
        {
            Settlement.LastAssignments.InsertSettlerGroups(
                crew.Groups, AssignmentType.Action, crew.ActionType, crew.ActionObject);
        }
    }

    protected virtual void UnassignActionCrews()
    {
        if (ReadSingleCrew() is { } single)
        {
            Unassign(single, GetActionType(), GetActionObject());
            return;
        }

        foreach (var crew in GetActionCrews())
            Unassign(crew.Groups, crew.ActionType, crew.ActionObject);
    }

    private void Unassign(SettlerGroups pGroups, ActionType pType, IdDef? pObject)
    {
        foreach (var group in pGroups)
            Settlement.LastAssignments.RemoveAssignments(AssignmentType.Action, pType, group.Type, pObject);
    }

    /// <summary>The settlers of the only crew that the current object needs; null for several crews.</summary>
    protected virtual SettlerGroups? GetSingleCrew() => null;

    /// <summary>The action's only crew, made from <see cref="GetSingleCrew"/>.</summary>
    protected ActionCrews AsSingleCrew() => AsCrew(GetSingleCrew() ?? []);

    /// <summary>The given settlers as this action's only crew.</summary>
    protected ActionCrews AsCrew(SettlerGroups pGroups)
    {
        var crews = new ActionCrews(pCapacity: 1);
        crews.AddActionCrew(pGroups, GetActionType(), GetActionObject());
        return crews;
    }

    /// <summary>
    /// The settlers of the only crew where they stand, when its copy would hold the same groups in the same order.
    /// Every pass asks each running action for its crews, and a copy of them would only be read.
    /// </summary>
    private SettlerGroups? ReadSingleCrew() => GetSingleCrew() is { } crew && crew.IsAsCopied() ? crew : null;

    /// <summary>The object that a constructor was given, as the kind that the action works on.</summary>
    protected static T ObjectOf<T>(IActionObject pObject)
        where T : IActionObject =>
        pObject is T typed
            ? typed
            : throw new ArgumentException($"{pObject.GetType().Name} is not a {typeof(T).Name}.", nameof(pObject));

    private void LogStart(int pCrewFactor) =>
        TypeLib.Logger.Info("Action.{0} - {1}, CF={2}", GetType().Name, this, pCrewFactor);

    private void GoToWork(int pCrewFactor)
    {
        State = ActionState.InProgress;
        CrewFactor = pCrewFactor;
        SetNextObject();
        AssignActionCrews();
        Settlement.LastActions.Add(this);
    }
}
