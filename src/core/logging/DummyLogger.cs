/*
 * Lets code log without a null check while no real logger is set.
 */
using System.Globalization;

namespace Lib.Logger;

/// <summary>Discards everything.</summary>
public sealed class DummyLogger : LoggerBase
{
    public override void AddEntry(CultureInfo pCulture, LogEntryType pType, string pText, params object?[] pArgs) { }
}
