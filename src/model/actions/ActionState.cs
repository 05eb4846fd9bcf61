namespace Tarq.Shared;

/// <summary>Whether an action still runs, or has been paused or completed.</summary>
public enum ActionState : byte
{
    InProgress,
    ToBeRemoved,
}
