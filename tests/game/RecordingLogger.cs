/*
 * Stores log entries in memory, so that tests can read them back by type.
 */
using System.Globalization;

namespace Tarq.Client.Tests;

/// <summary>Keeps every entry, formatted.</summary>
public sealed class RecordingLogger : LoggerBase
{
    public List<(LogEntryType Type, string Text)> Entries { get; } = [];

    public List<string> this[LogEntryType pType] =>
        [.. Entries.Where(entry => entry.Type == pType).Select(entry => entry.Text)];

    /// <summary>
    /// Text without arguments is kept as it is, since string.Format would throw on a stray brace.
    /// </summary>
    public override void AddEntry(CultureInfo pCulture, LogEntryType pType, string pText, params object?[] pArgs) =>
        Entries.Add((pType, pArgs is [] ? pText : string.Format(pCulture, pText, pArgs)));
}
