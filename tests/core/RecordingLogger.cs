/*
 * Collects log entries in memory in the order they arrive: AddEntry fills the list, and the
 * indexer picks the texts of one type from it.
 */
using System.Globalization;

namespace Lib.Tests;

/// <summary>Keeps every entry, formatted, for a test to read.</summary>
internal sealed class RecordingLogger : LoggerBase
{
    private readonly List<(LogEntryType Type, string Text)> mEntries = [];

    public List<string> this[LogEntryType pType] =>
        [.. mEntries.Where(entry => entry.Type == pType).Select(entry => entry.Text)];

    /// <summary>
    /// Text without arguments skips string.Format, so braces in it stay as they are.
    /// </summary>
    public override void AddEntry(CultureInfo pCulture, LogEntryType pType, string pText, params object?[] pArgs) =>
        mEntries.Add((pType, pArgs is [] ? pText : string.Format(pCulture, pText, pArgs)));
}
