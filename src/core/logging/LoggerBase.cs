/*
 * Reduces each log call to one abstract AddEntry by adding what the call left out. A method named
 * after a type supplies that type; without a culture it goes through the shorter AddEntry, which
 * supplies the current one, and with a culture it goes straight to the abstract method. Failures
 * are first turned into a format and three arguments, then logged as errors or warnings. The class
 * holds no state of its own.
 */
using System.Globalization;

namespace Lib.Logger;

/// <summary>Leads all the operations of <see cref="ILogger"/> into one, which is all a logger has to write.</summary>
public abstract class LoggerBase : ILogger
{
    /// <summary>How a failure is written: its message, its stack trace and its inner failure's message.</summary>
    public const string FAILURE_FORMAT = "{0}\n{1}\nInner exception: {2}";

    /// <summary>
    /// The calls above and below end here unless an heir overrides them, so this is the place to
    /// see entries with and without an explicit culture.
    /// </summary>
    public abstract void AddEntry(CultureInfo pCulture, LogEntryType pType, string pText, params object?[] pArgs);

    /// <summary>
    /// Reads the culture at the moment of the call, on the calling thread.
    /// </summary>
    public virtual void AddEntry(LogEntryType pType, string pText, params object?[] pArgs) =>
        AddEntry(CultureInfo.CurrentCulture, pType, pText, pArgs);

    /// <summary>
    /// The failure's own words are arguments and not part of the format, so braces in its message
    /// need no escaping. A failure that was not thrown has no stack trace: with the message "x" it
    /// gives "x", an empty line and "Inner exception: (none)".
    /// </summary>
    public virtual void Exception(Exception pFailure) => Error(FAILURE_FORMAT, Describe(pFailure));

    /// <summary>
    /// Differs from Exception in the entry type, so a level set with warnings but without errors
    /// still admits it.
    /// </summary>
    public virtual void ExceptionAsWarning(Exception pFailure) => Warning(FAILURE_FORMAT, Describe(pFailure));

    /// <summary>
    /// None is a type like the others, not a way to log nothing: it has its own bit in a level set
    /// and the letter '-' in the log file.
    /// </summary>
    public virtual void None(string pText, params object?[] pArgs) => AddEntry(LogEntryType.None, pText, pArgs);
    /// <summary>
    /// Error("{0} of {1}", 3, 5) becomes AddEntry(LogEntryType.Error, "{0} of {1}", [3, 5]); the
    /// text is still unformatted when it reaches the abstract AddEntry.
    /// </summary>
    public virtual void Error(string pText, params object?[] pArgs) => AddEntry(LogEntryType.Error, pText, pArgs);
    public virtual void Warning(string pText, params object?[] pArgs) => AddEntry(LogEntryType.Warning, pText, pArgs);
    public virtual void Info(string pText, params object?[] pArgs) => AddEntry(LogEntryType.Info, pText, pArgs);
    public virtual void Debug(string pText, params object?[] pArgs) => AddEntry(LogEntryType.Debug, pText, pArgs);
    public virtual void Note(string pText, params object?[] pArgs) => AddEntry(LogEntryType.Note, pText, pArgs);
    public virtual void Success(string pText, params object?[] pArgs) => AddEntry(LogEntryType.Success, pText, pArgs);
    public virtual void Subitem(string pText, params object?[] pArgs) => AddEntry(LogEntryType.Subitem, pText, pArgs);
    public virtual void Invalid(string pText, params object?[] pArgs) => AddEntry(LogEntryType.Invalid, pText, pArgs);
    public virtual void Canceled(string pText, params object?[] pArgs) => AddEntry(LogEntryType.Canceled, pText, pArgs);
    public virtual void Attention(string pText, params object?[] pArgs) =>
        AddEntry(LogEntryType.Attention, pText, pArgs);
    /// <summary>
    /// Not part of ILogger, so a caller needs a reference to this class or an heir. A FileLogger
    /// made with an interval leaves these entries out until AddLogLevel admits Trace.
    /// </summary>
    public virtual void Trace(string pText, params object?[] pArgs) => AddEntry(LogEntryType.Trace, pText, pArgs);

    // The forms with a culture; there is none for Trace.
    public virtual void None(CultureInfo pCulture, string pText, params object?[] pArgs) =>
        AddEntry(pCulture, LogEntryType.None, pText, pArgs);
    /// <summary>
    /// Bypasses the AddEntry without a culture, so an override of that one does not see this call.
    /// </summary>
    public virtual void Error(CultureInfo pCulture, string pText, params object?[] pArgs) =>
        AddEntry(pCulture, LogEntryType.Error, pText, pArgs);
    public virtual void Warning(CultureInfo pCulture, string pText, params object?[] pArgs) =>
        AddEntry(pCulture, LogEntryType.Warning, pText, pArgs);
    public virtual void Info(CultureInfo pCulture, string pText, params object?[] pArgs) =>
        AddEntry(pCulture, LogEntryType.Info, pText, pArgs);
    public virtual void Debug(CultureInfo pCulture, string pText, params object?[] pArgs) =>
        AddEntry(pCulture, LogEntryType.Debug, pText, pArgs);
    public virtual void Note(CultureInfo pCulture, string pText, params object?[] pArgs) =>
        AddEntry(pCulture, LogEntryType.Note, pText, pArgs);
    public virtual void Success(CultureInfo pCulture, string pText, params object?[] pArgs) =>
        AddEntry(pCulture, LogEntryType.Success, pText, pArgs);
    public virtual void Subitem(CultureInfo pCulture, string pText, params object?[] pArgs) =>
        AddEntry(pCulture, LogEntryType.Subitem, pText, pArgs);
    public virtual void Invalid(CultureInfo pCulture, string pText, params object?[] pArgs) =>
        AddEntry(pCulture, LogEntryType.Invalid, pText, pArgs);
    public virtual void Canceled(CultureInfo pCulture, string pText, params object?[] pArgs) =>
        AddEntry(pCulture, LogEntryType.Canceled, pText, pArgs);
    public virtual void Attention(CultureInfo pCulture, string pText, params object?[] pArgs) =>
        AddEntry(pCulture, LogEntryType.Attention, pText, pArgs);

    /// <summary>The arguments of <see cref="FAILURE_FORMAT"/> for the failure.</summary>
    public static object?[] Describe(Exception pFailure) =>
        [pFailure.Message, pFailure.StackTrace, pFailure.InnerException?.Message ?? "(none)"];
}
