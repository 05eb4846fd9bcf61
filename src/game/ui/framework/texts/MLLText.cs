namespace Lib.EngineComponents;

/// <summary>
/// Puts a localised text into the label it sits on. It holds a text key and optional parameters, and resolves them
/// only when asked to, so that a change of language shows when the interface localises its texts again.
/// </summary>
public sealed class MLLText : Controller
{
    /// <summary>Starts a key that carries its template key and its parameters: "CMLL|template|first|second".</summary>
    public const string COMPOSITE_PREFIX = "CMLL|";

    private const float RICH_LINE_SPACING = -20;
    private const float PLAIN_LINE_SPACING = 1.2f;

    private const string FAILURE_TEMPLATE = "{0}\r\npText='{1}', text='{2}', Key='{3}'\r\n{4}\r\n";

    /// <summary>The key to show, or a composite key.</summary>
    public string Key { get; set; } = "";

    public List<object?>? Params { get; set; }

    /// <summary>Every parameter that is a text is itself looked up as a key before formatting.</summary>
    public bool ParamsAreKeys { get; set; }

    /// <summary>Receives localisation failures; without one they go to the engine's error log.</summary>
    public static ILogger? Logger { get; set; }

    /// <summary>The label that shows the text.</summary>
    public Label Label => (Label)Node;

    /// <summary>The label as the rich or the plain text that it is; the other is none.</summary>
    public (Label? Rich, Label? Plain) Texts => Label.IsRich ? (Label, null) : (null, Label);

    public static string GetCompositeMLL(string pTemplateKey, IEnumerable<object?> pParams) =>
        COMPOSITE_PREFIX + pTemplateKey + string.Concat(pParams.Select(param => "|" + param));

    public static void Localize(IEnumerable<Label> pTexts)
    {
        foreach (var text in pTexts)
            text.Get<MLLText>()?.Localize(text);
    }

    public static void Localize(IEnumerable<MLLText> pTexts)
    {
        foreach (var text in pTexts)
            text.Localize();
    }

    /// <summary>Localises every active text on the node and below it.</summary>
    public static void LocalizeChildren(Node pNode) => Localize(pNode.FindAll<MLLText>().ToList());

    /// <summary>Sets the key and the parameters, and localises.</summary>
    public void Show(string pKey, params object?[] pParams)
    {
        (Key, Params, ParamsAreKeys) = (pKey, pParams.Length > 0 ? [.. pParams] : null, false);
        Localize();
    }

    public void Localize() => Localize(Label);

    /// <summary>
    /// Localises into the given label, which a rich text lays out with tighter lines than a plain one.
    /// </summary>
    public void Localize(Label? pText)
    {
        if (pText is null)
            EngineLog.Error("MLLText.Localize(Text) called with 'null'");

        // The label gets its final text in one step, so that an unchanged text costs no new layout.
        string? template = null;
        try
        {
            pText!.LineSpacing = pText.IsRich ? RICH_LINE_SPACING : PLAIN_LINE_SPACING;
            (var key, template) = LookUp();
            pText.Text = Params is null ? template : FormatOrKeep(key, template);
        }
        catch (Exception failure)
        {
            if (pText is not null && template is not null)
                pText.Text = template;
            Report(failure, pText);
        }
    }

    /// <summary>
    /// The template's key and its text, unformatted. A composite key leaves its parameters on the component.
    /// </summary>
    private (string Key, string Template) LookUp()
    {
        if (!Key.StartsWith(COMPOSITE_PREFIX, StringComparison.Ordinal))
            return (Key, MLL.GetText(Key));

        var parts = Key[COMPOSITE_PREFIX.Length..].Split('|');
        (Params, ParamsAreKeys) = ([.. parts.Skip(1)], true);
        return (parts[0], MLL.GetText(parts[0]));
    }

    /// <summary>
    /// A text whose placeholders do not fit its figures is damaged language data, not a fault of the widget: it
    /// shows unformatted, and the text library tells of it once, however often the widget refreshes.
    /// </summary>
    private string FormatOrKeep(string pKey, string pTemplate)
    {
        var args = ParamsAreKeys
            ? Params!.Select(param => param is string key ? MLL.GetText(key) : param).ToArray()
            : Params!.ToArray();
        try
        {
            return MLL.Format(pTemplate, args);
        }
        catch (FormatException failure)
        {
            MLL.ReportUnfitText(pKey, pTemplate, failure.Message);
            return pTemplate;
        }
    }

    private void Report(Exception pFailure, Label? pText)
    {
        object[] args = [pFailure.Message, pText?.ToString() ?? "(null)", pText?.Text ?? "(null)", Key, pFailure];
        if (Logger is { } logger)
            logger.Error(FAILURE_TEMPLATE, args);
        else
            EngineLog.Error(string.Format(FAILURE_TEMPLATE, args));
    }
}
