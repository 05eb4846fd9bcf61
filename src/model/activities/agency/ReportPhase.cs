namespace Tarq.Shared;

/// <summary>The stages of a report to the agency, in order. Saved by number.</summary>
public enum ReportPhase : byte
{
    Undefined,
    SendingStatus,
    SendingData,
    WaitingForReply,
    Completed,
}
