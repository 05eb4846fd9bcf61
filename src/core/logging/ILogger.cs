/*
 * Lets callers log without knowing where entries go. The methods named after an entry type come in
 * a form without a culture and a form with one. Those with a culture have bodies here that lead
 * into the AddEntry taking a culture, so of these an implementer must supply only that AddEntry.
 * The forms without a culture it must write itself, as LoggerBase does.
 */
using System.Globalization;

namespace Lib.Logger;

/// <summary>Takes log entries. A text is a composite format whose placeholders are filled from the arguments.</summary>
public interface ILogger
{
    /// <summary>
    /// LoggerBase fills in the current culture. Trace has no method of its own here, so through
    /// this interface it is logged by passing LogEntryType.Trace.
    /// </summary>
    void AddEntry(LogEntryType pType, string pText, params object?[] pArgs);
    void None(string pText, params object?[] pArgs);
    void Error(string pText, params object?[] pArgs);
    /// <summary>
    /// Takes no format: LoggerBase makes the text from the failure's message, stack trace and inner
    /// message, and logs it as an error.
    /// </summary>
    void Exception(Exception pFailure);
    void ExceptionAsWarning(Exception pFailure);
    void Warning(string pText, params object?[] pArgs);
    void Info(string pText, params object?[] pArgs);
    void Debug(string pText, params object?[] pArgs);
    void Note(string pText, params object?[] pArgs);
    void Success(string pText, params object?[] pArgs);
    void Subitem(string pText, params object?[] pArgs);
    void Invalid(string pText, params object?[] pArgs);
    void Canceled(string pText, params object?[] pArgs);
    void Attention(string pText, params object?[] pArgs);

    void AddEntry(CultureInfo pCulture, LogEntryType pType, string pText, params object?[] pArgs);

    // The forms with a culture are the same for every logger: each adds an entry of its own type.
    void None(CultureInfo pCulture, string pText, params object?[] pArgs) =>
        AddEntry(pCulture, LogEntryType.None, pText, pArgs);

    /// <summary>
    /// The arguments go on as the same array, not wrapped in another, so {0} still means the first
    /// of them. A public method of this signature in the implementing class takes the place of this
    /// body, as in LoggerBase.
    /// </summary>
    void Error(CultureInfo pCulture, string pText, params object?[] pArgs) =>
        AddEntry(pCulture, LogEntryType.Error, pText, pArgs);

    void Warning(CultureInfo pCulture, string pText, params object?[] pArgs) =>
        AddEntry(pCulture, LogEntryType.Warning, pText, pArgs);

    void Info(CultureInfo pCulture, string pText, params object?[] pArgs) =>
        AddEntry(pCulture, LogEntryType.Info, pText, pArgs);

    void Debug(CultureInfo pCulture, string pText, params object?[] pArgs) =>
        AddEntry(pCulture, LogEntryType.Debug, pText, pArgs);

    void Note(CultureInfo pCulture, string pText, params object?[] pArgs) =>
        AddEntry(pCulture, LogEntryType.Note, pText, pArgs);

    void Success(CultureInfo pCulture, string pText, params object?[] pArgs) =>
        AddEntry(pCulture, LogEntryType.Success, pText, pArgs);

    void Subitem(CultureInfo pCulture, string pText, params object?[] pArgs) =>
        AddEntry(pCulture, LogEntryType.Subitem, pText, pArgs);

    void Invalid(CultureInfo pCulture, string pText, params object?[] pArgs) =>
        AddEntry(pCulture, LogEntryType.Invalid, pText, pArgs);

    void Canceled(CultureInfo pCulture, string pText, params object?[] pArgs) =>
        AddEntry(pCulture, LogEntryType.Canceled, pText, pArgs);

    void Attention(CultureInfo pCulture, string pText, params object?[] pArgs) =>
        AddEntry(pCulture, LogEntryType.Attention, pText, pArgs);
}
