namespace Tarq.Shared.Network.Messages;

/// <summary>One fragment of a text that is too long for a message.</summary>
public sealed class SplitMessage : Message
{
    public const int FRAG_LENGTH = 10_000;

    public string Frag { get; set; } = "";

    public int FragIndex { get; set; }

    public int FragCount { get; set; }

    public static SplitMessage[] CreateFragments<T>(T pObject) => CreateFragments(XmlUtils.GetXmlString(pObject));

    public static SplitMessage[] CreateFragments(string pText)
    {
        var frags = Cut(pText).ToList();
        return [.. frags.Select(
            (frag, index) => new SplitMessage { Frag = frag, FragIndex = index, FragCount = frags.Count })];
    }

    /// <summary>Joins the fragments in the given order, and reads an object from their XML.</summary>
    public static T GetXmlSerializableObject<T>(IEnumerable<string?> pFragments) where T : IDeserializeInit
    {
        var result = XmlUtils.GetObjectFromXml<T>(string.Concat(pFragments))
            ?? throw new InvalidDataException($"The fragments hold no {typeof(T).Name}.");
        result.InitAfterDeserialization();
        return result;
    }

    public override void Deserialize(PayloadReader pReader)
    {
        Frag = pReader.ReadText();
        FragIndex = pReader.ReadPacked();
        FragCount = pReader.ReadPacked();
    }

    public override void Serialize(FrameWriter pWriter) => pWriter
        .WriteText(Frag)
        .WritePacked(FragIndex)
        .WritePacked(FragCount);

    private static IEnumerable<string> Cut(string pText)
    {
        for (int start = 0, end; start < pText.Length; start = end)
        {
            end = Math.Min(start + FRAG_LENGTH, pText.Length);

            // Half a surrogate pair has no UTF-8 form and would arrive as a replacement character.
            if (end < pText.Length && char.IsLowSurrogate(pText[end]))
                end--;
            yield return pText[start..end];
        }
    }
}
