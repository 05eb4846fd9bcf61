namespace Tarq.Shared;

/// <summary>Something that an action works on: a tech, a building group, an activity or the settlement.</summary>
public interface IActionObject
{
    /// <summary>The crew factor of an action that is rebuilt from this object.</summary>
    int GetCrewFactor();

    Settlement GetSettlement();
}
