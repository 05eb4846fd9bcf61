namespace Tarq.Shared;

/// <summary>The numbers of a building group that a value definition can name.</summary>
public enum BuildingPropertyType : byte
{
    Undefined,
    Reliablity,
    Condition,
    Completion,
}
