namespace Tarq.Shared;

/// <summary>Where an analysis stands. Saved by number.</summary>
public enum AnalysisPhase : byte
{
    Undefined,
    Running,
    Aborted,
    Completed,
}
