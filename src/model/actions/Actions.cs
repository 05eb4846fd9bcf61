namespace Tarq.Shared;

/// <summary>The actions of the last pass and those that were started since, in order of creation.</summary>
public class Actions : List<Action>
{
    public void InitData(Settlement pSettlement) => ForEach(action => action.Settlement = pSettlement);

    /// <summary>The first running action that matches; paused ones stay listed until the next pass.</summary>
    /// <param name="pActionType">Undefined stands for any type.</param>
    /// <param name="pActionObject">Null stands for any object.</param>
    public Action? GetAction(ActionType pActionType, IdDef? pActionObject) => Find(action =>
        action.State == ActionState.InProgress
        && (pActionType == ActionType.Undefined || action.GetActionType() == pActionType)
        && (pActionObject is null || action.GetActionObject() == pActionObject));

    public void RemoveCompleted() => RemoveAll(action => action.State == ActionState.ToBeRemoved);

    /// <summary>The candidate whose action ends first, or null and infinite days when none has an action.</summary>
    internal T? FindSoonest<T>(IEnumerable<T> pCandidates, ActionType pType, Func<T, IdDef> pIdOf, out float rDays)
        where T : class
    {
        T? soonest = null;
        rDays = float.PositiveInfinity;
        foreach (var candidate in pCandidates)
        {
            if (GetAction(pType, pIdOf(candidate))?.GetDaysLeftTotal() is { } days && days < rDays)
                (soonest, rDays) = (candidate, days);
        }

        return soonest;
    }
}
