using System.Collections;

namespace Tarq.Shared;

/// <summary>All the crews that an action needs.</summary>
public class ActionCrews : IEnumerable<ActionCrew>
{
    public ActionCrews()
    {
    }

    /// <summary>Room for the given number of crews; most actions need a single one.</summary>
    internal ActionCrews(int pCapacity) => Crews = new List<ActionCrew>(pCapacity);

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

    /// <summary>The crews in order, walked by a foreach without an enumerator on the heap.</summary>
    public List<ActionCrew>.Enumerator GetEnumerator() => Crews.GetEnumerator();

    IEnumerator<ActionCrew> IEnumerable<ActionCrew>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
