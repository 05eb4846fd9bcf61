/*
 * Fills a caption and a value from plain properties: InitController finds the texts, styles them
 * and writes both, and UpdateController later rewrites the value alone, doing nothing before that
 * first call.
 */
namespace Lib.EngineComponents;

/// <summary>A label and a value in the two texts named "Label" and "Value" below it.</summary>
public sealed class LabeledValueController : Controller
{
    public string Label { get; set; } = "";

    public string Value { get; set; } = "";

    public float FontSize { get; set; } = 20;

    public FontStyle FontStyle { get; set; }

    private Label? mValue;

    public static LabeledValueController Create() =>
        new LabeledValueController().Hosting(Row(Caption(), Label().OneLine().RightAligned().Named("Value")));

    public void InitController()
    {
        // The key stays on the text for later localisation, while the next line writes the caption
        // at once.
        Node.Find<MLLText>()?.With(text => text.Key = Label);
        Node.Find<Label>("Label")?.With(label => label.Text = MLL.GetText(Label));
        mValue = Node.Find<Label>("Value");
        foreach (var text in Node.FindAll<Label>())
            (text.FontSize, text.FontStyle) = (FontSize, FontStyle);
        UpdateController();
    }

    public void UpdateController() => mValue?.Text = Value;
}
