namespace Lib.Logger;

/// <summary>The kinds of log entry.</summary>
public enum LogEntryType
{
    None = -1,
    Error,
    Warning,
    Info,
    Success,
    Note,
    Subitem,
    Debug,
    Invalid,
    Canceled,
    Attention,
    Trace,
    _Count,
}
