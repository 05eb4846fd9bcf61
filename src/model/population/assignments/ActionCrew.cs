namespace Tarq.Shared;

/// <summary>The settlers needed for one part of an action, such as the teachers of a course.</summary>
public class ActionCrew(SettlerGroups pSettlerGroups, ActionType pActionType, IdDef? pActionObject)
{
    public ActionCrew() : this([], ActionType.Undefined, null)
    {
    }

    public SettlerGroups Groups { get; } = new(pSettlerGroups);
    public ActionType ActionType { get; } = pActionType;
    public IdDef? ActionObject { get; } = pActionObject;
}
