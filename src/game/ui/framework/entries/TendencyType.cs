namespace Tarq.Client;

/// <summary>Whether a quantity rises or falls, and how fast.</summary>
public enum TendencyType
{
    None = 0,
    IsDecreasingFast = 1,
    IsDecreasing = 2,
    Steady = 3,
    IsIncreasing = 4,
    IsIncreasingFast = 5,
}
