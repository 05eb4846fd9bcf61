namespace Tarq.Shared;

/// <summary>The three lengths of an expedition.</summary>
public enum ExplorationType : byte
{
    Undefined,
    Explore5d,
    Explore25d,
    Explore125d,
}
