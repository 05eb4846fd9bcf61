namespace Tarq.Shared;

public enum DistrictShape : byte
{
    Undefined,
    Square,
    Sector,
    Max,
}

/// <summary>Which buildings share a district: one type, one category, or all but the nuclear ones.</summary>
public enum DistrictMix : byte
{
    Undefined,
    Pure,
    Categories,
    Mixed,
    Max,
}

public enum DistrictPadding : byte
{
    Undefined,
    Low,
    Medium,
    High,
    Max,
}

public enum BuildingPadding : byte
{
    Undefined,
    Low,
    Medium,
    High,
    Max,
}
