namespace Lib.EngineComponents;

/// <summary>
/// The nouns of the game's templates, beside those of the engine: localised texts, the named parts that lines and
/// entries look for, and the frames of an entry. Every project of the client has it as a static using.
/// </summary>
public static partial class Parts
{
    /// <summary>A localised text that wraps. The key is looked up at once when the texts are loaded.</summary>
    public static MLLText Text(string pKey = "", params object?[] pParams)
    {
        var text = new Label().Attach(new MLLText { Key = pKey, Params = pParams.Length > 0 ? [.. pParams] : null });
        if (pKey != "" && MLL.IsInitialized)
            text.Localize();
        return text;
    }

    public static MLLText Title(string pKey = "") => Text(pKey).Sized(Theme.TITLE_SIZE).Bold();

    public static MLLText Heading(string pKey = "") => Text(pKey).Sized(Theme.HEADING_SIZE).Bold();

    /// <summary>The small heading above a group of lines in a details area.</summary>
    public static MLLText GroupHeading(string pKey = "") => Text(pKey).Small().Bold().Secondary();

    /// <summary>A longer text in the secondary colour, such as a description.</summary>
    public static MLLText Paragraph(string pKey = "") => Text(pKey).Secondary();

    /// <summary>The label of a line: the part named "Label", which takes the room that is left.</summary>
    public static MLLText Caption(string pKey = "") => Text(pKey).Named("Label").Flexible();

    /// <summary>The value of a line: the part named "Value", aligned right as figures are.</summary>
    public static MLLText Figure(string pKey = "") => Text(pKey).OneLine().RightAligned().Named("Value");

    /// <summary>The arrow of a quantity that rises or falls: the part named "Tendency".</summary>
    public static Image Tendency() => Icon(pSize: Theme.SMALL_ICON_SIZE).Named("Tendency");

    /// <summary>The icon of a line: the part named "Icon".</summary>
    public static Image LineIcon(string? pPath = null) => Icon(pPath, Theme.SMALL_ICON_SIZE + 4);
}
