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

    public IEnumerator<ActionCrew> GetEnumerator() => Crews.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
