using System.Globalization;

namespace Tarq.Shared.Tests;

/// <summary>Keeps the model's warnings and errors: the simulation logs its failures instead of throwing them.</summary>
public sealed class ModelLog : LoggerBase
{
    public List<string> Errors { get; } = [];

    public List<string> Warnings { get; } = [];

    /// <summary>The trace lines, as the log's file would show them.</summary>
    public List<string> Traces { get; } = [];

    public override void AddEntry(CultureInfo pCulture, LogEntryType pType, string pText, params object?[] pArgs)
    {
        if (pType is LogEntryType.Error or LogEntryType.Warning or LogEntryType.Trace)
            (pType switch { LogEntryType.Error => Errors, LogEntryType.Warning => Warnings, _ => Traces })
                .Add(pArgs.Length == 0 ? pText : string.Format(pCulture, pText, pArgs));
    }

    /// <summary>The errors so far, which then no longer fail the test.</summary>
    public List<string> TakeErrors()
    {
        List<string> errors = [.. Errors];
        Errors.Clear();
        return errors;
    }

    public void AssertNoErrors() => Assert.True(Errors.Count == 0, string.Join('\n', TakeErrors().Distinct().Take(3)));
}
