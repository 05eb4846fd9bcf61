namespace Lib.Utils;

// From a key to its finished text.
public static partial class MLL
{
    /// <summary>Starts a text that names its own parameters: "CTEXT|template|key|icon~key".</summary>
    internal const string COMPOSITE_TEXT_MARK = "CTEXT|";

    private const int MAX_NESTING = 16;

    // Shared rather than passed down, because the getter of a dynamic parameter may itself ask for a text.
    private static int sNesting;

    // The characters that the resolution begun at the outermost call has produced so far, and one per call.
    private static long sWork;

    // Each damaged text is told of once; the set is bounded, since texts that fail are texts of the language files.
    private static readonly HashSet<string> sReportedKeys = [];

    private const int MAX_REPORTED_KEYS = 100;

    private static Dictionary<string, string> ActiveTexts =>
        Texts ?? throw new InvalidOperationException("[Error: MLL not initialized!]");

    public static bool HasKey(string pKey) => ActiveTexts.ContainsKey(pKey);

    /// <summary>
    /// The key's text with its parameters filled in. A key without a text is its own template. A text whose
    /// placeholders do not fit its arguments shows unformatted; one that leads back to itself, or costs more than any
    /// text may, shows as its key.
    /// </summary>
    public static string GetText(string pTextKey, params object?[] pArgs)
    {
        var nesting = ++sNesting;
        if (nesting == 1)
            sWork = 0;
        try
        {
            if (nesting > MAX_NESTING || ++sWork > TextBounds.MAX_WORK)
                throw new CostlyTextException("The text leads back to itself or fans out without measure.");

            var text =
                ApplyReplacers(ResolveParameters(pTextKey, ActiveTexts.GetValueOrDefault(pTextKey, pTextKey), pArgs));
            if ((sWork += text.Length) > TextBounds.MAX_WORK)
                throw new CostlyTextException("The text and its parameters are longer than any text may be.");
            return text;
        }
        catch (CostlyTextException) when (nesting == 1)
        {
            ReportOnce(pTextKey, "...text '{0}' leads back to itself or is too large; its key shows instead", pTextKey);
            return pTextKey;
        }
        finally
        {
            sNesting--;
        }
    }

    /// <summary>
    /// The template formatted with the arguments through the library's formatter. A placeholder that pads or asks for
    /// digits beyond all measure, or a text that would grow too long, fails as a broken placeholder does.
    /// </summary>
    public static string Format(string pTemplate, params object?[] pArgs)
    {
        TextBounds.CheckTemplate(pTemplate, pArgs);
        return string.Format(MLLFormatter, pTemplate, pArgs);
    }

    private static string ResolveParameters(string pKey, string pText, object?[] pArgs)
    {
        var (template, args) = (pText, pArgs);
        if (pText.StartsWith(COMPOSITE_TEXT_MARK, StringComparison.Ordinal))
        {
            var parts = pText[COMPOSITE_TEXT_MARK.Length..].Split('|');
            (template, args) = (parts[0], [.. parts.Skip(1).Select(ResolveCompositeParameter)]);
        }

        if (args is [])
            return template;

        try
        {
            return Format(template, Array.ConvertAll(args, ResolveDynamic));
        }
        catch (FormatException failure) when (failure is not CostlyTextException)
        {
            ReportUnfitText(pKey, template, failure.Message);
            return template;
        }
    }

    /// <summary>
    /// Tells once per key and run that its text does not fit its figures and shows unformatted. A damaged text is
    /// formatted at every refresh of what shows it, so each report more would only wash the rest of the log away.
    /// Widgets that format a looked-up text with their figures report here too.
    /// </summary>
    public static void ReportUnfitText(string pKey, string pTemplate, string pReason) => ReportOnce(
        pKey, "...text '{0}' does not fit its parameters and shows unformatted: '{1}' ({2})", pKey, pTemplate, pReason);

    private static void ReportOnce(string pKey, string pWarning, params object?[] pArgs)
    {
        if (sReportedKeys.Count < MAX_REPORTED_KEYS && sReportedKeys.Add(pKey))
            Logger.Warning(pWarning, pArgs);
    }

    private static string ResolveCompositeParameter(string pParameter) =>
        pParameter.Split('~') is [var prefix, var key] ? $"{prefix}~{GetText(key)}" : GetText(pParameter);

    private static object? ResolveDynamic(object? pArgument)
    {
        if (pArgument is not string key || !DynamicParameterReplacers.TryGetValue(key, out var getter))
            return pArgument;

        try
        {
            return GetText(getter());
        }
        catch (Exception failure) when (failure is not CostlyTextException)
        {
            // A getter fails while what it names does not exist yet, and the text must show all the same.
            return pArgument;
        }
    }

    private static string ApplyReplacers(string pLocalizedText) =>
        DynamicTextReplacers.Aggregate(pLocalizedText, (text, replacer) => text.Replace(replacer.Key, replacer.Value));
}
