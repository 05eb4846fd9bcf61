namespace Tarq.Shared;

/// <summary>Which way a quantity moves, and how fast.</summary>
public enum TendencyType
{
    None,
    IsDecreasingFast,
    IsDecreasing,
    Steady,
    IsIncreasing,
    IsIncreasingFast,
}
