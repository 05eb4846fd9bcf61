using System.Collections;

namespace Tarq.Shared;

/// <summary>All the crews that an action needs.</summary>
public class ActionCrews : IEnumerable<ActionCrew>
{
    public List<ActionCrew> Crews { get; } = [];

    public void AddActionCrew(SettlerGroups pSettlerGroups, ActionType pActionType, IdDef? pActionObject) =>
        AddActionCrew(new ActionCrew(pSettlerGroups, pActionType, pActionObject));

    public void AddActionCrew(ActionCrew pActionCrew) => Crews.Add(pActionCrew);

    public SettlerGroups GetCombinedGroups() => new(Crews.SelectMany(crew => crew.Groups));

    /// <summary>
    /// The combined groups for a caller that only reads them. A single crew holds one group of each type; combining
    /// it would only sort it, so it serves as it is when it is in order already.
    /// </summary>
    internal SettlerGroups ReadCombinedGroups() =>
        Crews is [{ Groups: var groups }] && IsInOrder(groups) ? groups : GetCombinedGroups();

    private static bool IsInOrder(SettlerGroups pGroups)
    {
        for (var i = 1; i < pGroups.Count; i++)
        {
            if (pGroups[i - 1].CompareTo(pGroups[i]) > 0)
                return false;
        }
        return true;
    }

    public IEnumerator<ActionCrew> GetEnumerator() => Crews.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
