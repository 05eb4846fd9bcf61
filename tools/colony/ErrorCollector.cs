using System.Globalization;

namespace Tarq.Shared.Colony;

/// <summary>Keeps the errors that the model catches and logs, which would otherwise go unseen.</summary>
internal sealed class ErrorCollector : LoggerBase
{
    public HashSet<string> Errors { get; } = [];

    /// <summary>Loads the shipped definitions, and listens to the model from then on.</summary>
    public static ErrorCollector LoadGameDef()
    {
        var collector = new ErrorCollector();
        TypeLib.Logger = GameDefs.Logger = EngineFileLogger.WithoutFile(collector);
        GameDefs.LoadGameDef();
        return collector;
    }

    public override void AddEntry(CultureInfo pCulture, LogEntryType pType, string pText, params object?[] pArgs)
    {
        if (pType == LogEntryType.Error)
            Errors.Add(pArgs.Length > 0 ? string.Format(pCulture, pText, pArgs) : pText);
    }
}
