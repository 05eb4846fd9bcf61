namespace Tarq.Shared;

/// <summary>An expedition cannot be paused: it runs until it returns. Saved by number.</summary>
public enum ExplorationPhase : byte
{
    Undefined,
    Running,
    Completed,
}
