namespace Tarq.Shared;

/// <summary>All and Random only select types in definitions; Undefined stands for any type in queries.</summary>
public enum SettlerType : sbyte
{
    All = -2,
    Random = -1,
    Undefined,
    Technician,
    Scientist,
    Manager,
    TQOOfficial,
    Colonist,
    Child,
    Elder,
    Max,
}

public enum SettlerPropertyType : byte
{
    Undefined,
    Count,
    SickCount,
    UnsickCount,
    OnExploration,
}
