namespace Lib.Utils;

// From a key to its finished text.
public static partial class MLL
{
    /// <summary>Starts a text that names its own parameters: "CTEXT|template|key|icon~key".</summary>
    internal const string COMPOSITE_TEXT_MARK = "CTEXT|";

    private const int MAX_NESTING = 16;

    // Shared rather than passed down, because the getter of a dynamic parameter may itself ask for a text.
    private static int sNesting;

    private static Dictionary<string, string> ActiveTexts =>
        Texts ?? throw new InvalidOperationException("[Error: MLL not initialized!]");

    public static bool HasKey(string pKey) => ActiveTexts.ContainsKey(pKey);

    /// <summary>The key's text with its parameters filled in. A key without a text is its own template.</summary>
    public static string GetText(string pTextKey, params object?[] pArgs)
    {
        var nesting = ++sNesting;
        try
        {
            if (nesting > MAX_NESTING)
                throw new CyclicTextException();

            return ApplyReplacers(ResolveParameters(ActiveTexts.GetValueOrDefault(pTextKey, pTextKey), pArgs));
        }
        catch (CyclicTextException) when (nesting == 1)
        {
            return pTextKey;
        }
        finally
        {
            sNesting--;
        }
    }

    private static string ResolveParameters(string pText, object?[] pArgs)
    {
        var (template, args) = (pText, pArgs);
        if (pText.StartsWith(COMPOSITE_TEXT_MARK, StringComparison.Ordinal))
        {
            var parts = pText[COMPOSITE_TEXT_MARK.Length..].Split('|');
            (template, args) = (parts[0], [.. parts.Skip(1).Select(ResolveCompositeParameter)]);
        }

        return args is [] ? template : string.Format(MLLFormatter, template, Array.ConvertAll(args, ResolveDynamic));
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
        catch (Exception failure) when (failure is not CyclicTextException)
        {
            // A getter fails while what it names does not exist yet, and the text must show all the same.
            return pArgument;
        }
    }

    private static string ApplyReplacers(string pLocalizedText) =>
        DynamicTextReplacers.Aggregate(pLocalizedText, (text, replacer) => text.Replace(replacer.Key, replacer.Value));

    /// <summary>Gives up the whole resolution at once: going on would take ages in a text with many cycles.</summary>
    private sealed class CyclicTextException : Exception;
}
