namespace Tarq.Shared;

/// <summary>Where a course stands. Saved by number.</summary>
public enum CoursePhase : byte
{
    Undefined,
    Running,
    Aborted,
    Completed,
}
