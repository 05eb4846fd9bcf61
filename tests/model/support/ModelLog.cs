using System.Globalization;

namespace Tarq.Shared.Tests;

/// <summary>Keeps the model's warnings and errors: the simulation logs its failures instead of throwing them.</summary>
public sealed class ModelLog : LoggerBase
{
    public List<string> Errors { get; } = [];

    public List<string> Warnings { get; } = [];

    public override void AddEntry(CultureInfo pCulture, LogEntryType pType, string pText, params object?[] pArgs)
    {
        if (pType is LogEntryType.Error or LogEntryType.Warning)
            (pType == LogEntryType.Error ? Errors : Warnings).Add(string.Format(pCulture, pText, pArgs));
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
