/*
 * Turns log calls into lines of text appended to the label the component sits on. The methods per
 * entry type that take no culture, the two for exceptions included, go through the overridable
 * AddEntry; that one and the culture forms end in Append. Append fills in the arguments, lets
 * Entry build the prefix and the line breaks, and adds the result to the label. OnStart has to
 * find that label first: an entry that comes earlier goes to the console with its failure and is
 * not kept for later.
 */
using System.Globalization;

namespace Lib.EngineComponents;

/// <summary>
/// A log on screen: it appends every entry it receives to the text it sits on, with an optional time stamp, the
/// letter of the entry's type and, in a rich text, a colour per type.
/// </summary>
public class LoggerComponent : Controller, ILogger
{
    /// <summary>The letters of the entry types, indexed by type + 1.</summary>
    public static readonly string sEntryTypeChars = "-EWIONSDXCAT";

    private Label? mTarget;

    public bool IsShowingTimeStamp { get; set; }

    /// <summary>
    /// Takes effect only together with IsShowingTimeStamp: it turns the stamp from the time alone
    /// into date and time.
    /// </summary>
    public bool IsShowingTimeStampWithDate { get; set; }

    public bool IsShowingLogEntryTypeChar { get; set; }

    /// <summary>The target is a rich text; found when the component starts.</summary>
    public bool IsUsingRichText { get; set; }

    /// <summary>The framework's template: a small plain text that grows with the log.</summary>
    public static LoggerComponent Create() =>
        new LoggerComponent { IsShowingLogEntryTypeChar = true }.Hosting(Label().Plain().Small().Secondary());

    /// <summary>
    /// Throws while no label has been found, whereas adding an entry catches that failure.
    /// </summary>
    public void ClearLog() => Target.Text = "";

    public virtual void AddEntry(LogEntryType pType, string pText, params object?[] pArgs) =>
        Append(pType, pText, pArgs);

    public virtual void None(string pText, params object?[] pArgs) => AddEntry(LogEntryType.None, pText, pArgs);

    public virtual void Debug(string pText, params object?[] pArgs) => AddEntry(LogEntryType.Debug, pText, pArgs);

    public virtual void Subitem(string pText, params object?[] pArgs) => AddEntry(LogEntryType.Subitem, pText, pArgs);

    public virtual void Error(string pText, params object?[] pArgs) => AddEntry(LogEntryType.Error, pText, pArgs);

    /// <summary>
    /// The description is passed as an argument and not as the format, so braces in an exception's
    /// message are not read as placeholders.
    /// </summary>
    public virtual void Exception(Exception pFailure) =>
        AddEntry(LogEntryType.Error, LoggerBase.FAILURE_FORMAT, LoggerBase.Describe(pFailure));

    public virtual void ExceptionAsWarning(Exception pFailure) =>
        AddEntry(LogEntryType.Warning, LoggerBase.FAILURE_FORMAT, LoggerBase.Describe(pFailure));

    public virtual void Info(string pText, params object?[] pArgs) => AddEntry(LogEntryType.Info, pText, pArgs);

    public virtual void Note(string pText, params object?[] pArgs) => AddEntry(LogEntryType.Note, pText, pArgs);

    public virtual void Warning(string pText, params object?[] pArgs) => AddEntry(LogEntryType.Warning, pText, pArgs);

    public virtual void Attention(string pText, params object?[] pArgs) =>
        AddEntry(LogEntryType.Attention, pText, pArgs);

    public virtual void Success(string pText, params object?[] pArgs) => AddEntry(LogEntryType.Success, pText, pArgs);

    public virtual void Invalid(string pText, params object?[] pArgs) => AddEntry(LogEntryType.Invalid, pText, pArgs);

    public virtual void Canceled(string pText, params object?[] pArgs) => AddEntry(LogEntryType.Canceled, pText, pArgs);

    // The culture changes nothing: the texts are formatted as by the forms without it. The forms with a culture go
    // straight to the text, past the overridable entry without one.
    public virtual void AddEntry(CultureInfo pCulture, LogEntryType pType, string pText, params object?[] pArgs) =>
        Append(pType, pText, pArgs);

    public virtual void None(CultureInfo pCulture, string pText, params object?[] pArgs) =>
        Append(LogEntryType.None, pText, pArgs);

    public virtual void Debug(CultureInfo pCulture, string pText, params object?[] pArgs) =>
        Append(LogEntryType.Debug, pText, pArgs);

    public virtual void Subitem(CultureInfo pCulture, string pText, params object?[] pArgs) =>
        Append(LogEntryType.Subitem, pText, pArgs);

    public virtual void Error(CultureInfo pCulture, string pText, params object?[] pArgs) =>
        Append(LogEntryType.Error, pText, pArgs);

    public virtual void Info(CultureInfo pCulture, string pText, params object?[] pArgs) =>
        Append(LogEntryType.Info, pText, pArgs);

    public virtual void Note(CultureInfo pCulture, string pText, params object?[] pArgs) =>
        Append(LogEntryType.Note, pText, pArgs);

    public virtual void Warning(CultureInfo pCulture, string pText, params object?[] pArgs) =>
        Append(LogEntryType.Warning, pText, pArgs);

    public virtual void Attention(CultureInfo pCulture, string pText, params object?[] pArgs) =>
        Append(LogEntryType.Attention, pText, pArgs);

    public virtual void Success(CultureInfo pCulture, string pText, params object?[] pArgs) =>
        Append(LogEntryType.Success, pText, pArgs);

    public virtual void Invalid(CultureInfo pCulture, string pText, params object?[] pArgs) =>
        Append(LogEntryType.Invalid, pText, pArgs);

    public virtual void Canceled(CultureInfo pCulture, string pText, params object?[] pArgs) =>
        Append(LogEntryType.Canceled, pText, pArgs);

    protected override void OnStart()
    {
        // On a node that is no label the target stays null and the rich flag becomes false; a flag
        // set before the start is overwritten either way.
        mTarget = Node as Label;
        IsUsingRichText = mTarget is { IsRich: true };
    }

    private Label Target => mTarget ?? throw new InvalidOperationException("The log has no text yet.");

    /// <summary>
    /// Colours the letter in a rich prefix, not the message; types not listed, such as Info and
    /// Note, come out white.
    /// </summary>
    private static string ColorOf(LogEntryType pType) => pType switch
    {
        LogEntryType.Error or LogEntryType.Invalid => "#FF0000",
        LogEntryType.Warning or LogEntryType.Canceled or LogEntryType.Attention => "#FFFF00",
        LogEntryType.Success => "#00FF00",
        LogEntryType.Debug or LogEntryType.Trace => "#C0C0C0",
        _ => "#FFFFFF",
    };

    private void Append(LogEntryType pType, string pText, object?[]? pArgs)
    {
        // A format that does not fit its arguments, a missing label or a type without a letter
        // ends in the catch and does not reach the caller; the entry then appears on the console
        // only.
        try
        {
            // Without arguments the text is taken literally, so "{x}" shows as written instead of
            // failing as a placeholder.
            Target.Text += Entry(pType, pArgs is { Length: > 0 } ? string.Format(pText, pArgs) : pText);
        }
        catch (Exception failure)
        {
            Console.WriteLine($"...FAILED adding line '{pText}':\r\n{failure}");
        }
    }

    private string Entry(LogEntryType pType, string pText)
    {
        // Both prefixes grow in step: the plain one also measures the indent, for which the tags
        // of the rich one would count as characters.
        var (plain, rich) = ("", "");
        if (IsShowingTimeStamp)
        {
            var culture = CultureInfo.CurrentCulture;
            var now = Clock.LocalNow.ToString(IsShowingTimeStampWithDate ? "G" : "T", culture);
            (plain, rich) = (now, string.Format("<color =#A0A0A0>{0:s}</color>", now));
        }

        if (IsShowingLogEntryTypeChar)
        {
            // The offset gives type -1 the first letter, '-'; the twelve letters cover types -1 to
            // 10, and any other throws.
            var letter = sEntryTypeChars[(int)pType + 1];
            if (plain != "")
                (plain, rich) = (plain + " ", rich + " ");
            (plain, rich) = (plain + $"[{letter}]", rich + $"<color={ColorOf(pType)}>[{letter}]</color>");
        }

        if (plain != "")
            (plain, rich) = (plain + ": ", rich + ": ");

        // Later lines are set in by the length of the visible prefix: "[E]: " has 5 characters, so
        // "a\r\nb" becomes "[E]: a", then five spaces and "b". Only "\r\n" splits; what follows a
        // lone "\n" gets no indent.
        var indent = new string(' ', plain.Length);
        var lines = pText.Split("\r\n");
        return (IsUsingRichText ? rich : plain) + string.Concat(lines.Select((line, i) =>
            (i > 0 ? indent : "") + line + "\n"));
    }
}
