/*
 * Carries one text, given whole or joined from parameters that GetParameters splits apart again.
 */
namespace Lib.LowLevelNet.Messages;

/// <summary>One text, which may be several parameters joined by bars.</summary>
public sealed class TextMessage : Message
{
    public TextMessage() { }

    public TextMessage(string pText) => Text = pText;

    /// <summary>
    /// Null parameters are joined as empty texts.
    /// </summary>
    public TextMessage(params string?[] pParameters) => Text = string.Join(NetworkTypes.PARAM_SEPARATOR, pParameters);

    public string Text { get; set; } = "";

    /// <summary>
    /// An empty text gives one empty parameter, not an empty array.
    /// </summary>
    public string[] GetParameters() => Text.Split(NetworkTypes.PARAM_SEPARATOR);

    public override void Deserialize(PayloadReader pReader) => Text = pReader.ReadText();

    public override void Serialize(FrameWriter pWriter) => pWriter.WriteText(Text);
}
