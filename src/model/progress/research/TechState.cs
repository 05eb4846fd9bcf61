namespace Tarq.Shared;

/// <summary>How far a settlement has come with a tech. Saved by number.</summary>
public enum TechState : byte
{
    Undefined,
    NotResearched,
    UnderResearch,
    Researched,
    Aborted,
}
