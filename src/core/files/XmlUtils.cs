using System.Collections.Concurrent;
using System.Xml;
using System.Xml.Linq;
using System.Xml.Serialization;

namespace Lib.Utils;

/// <summary>Turns objects into XML and back, and keeps sets of one-character flags in a text.</summary>
public static class XmlUtils
{
    private static readonly XmlWriterSettings WRITING = new() { Indent = true };
    private static readonly XmlReaderSettings READING = new() { DtdProcessing = DtdProcessing.Prohibit };
    private static readonly XmlSerializerNamespaces NO_NAMESPACES = new([XmlQualifiedName.Empty]);

    // Each serializer with a root name of its own loads an assembly that is never unloaded. A serializer takes long to
    // make, so one thread makes it while any other that asks for it waits.
    private static readonly ConcurrentDictionary<(Type Type, string? RootName), Lazy<XmlSerializer>> sSerializers =
        new();

    /// <summary>Writes an indented document without namespace declarations, and closes the writer.</summary>
    public static void SerializeToXml<T>(T pData, TextWriter pWriter, string? pRootName = null)
    {
        using (pWriter)
        using (var xml = XmlWriter.Create(pWriter, WRITING))
            SerializerFor<T>(pRootName).Serialize(xml, pData, NO_NAMESPACES);
    }

    public static string GetXmlString<T>(T pData, string? pRootName = null)
    {
        var text = new StringWriter();
        SerializeToXml(pData, text, pRootName);
        return text.ToString();
    }

    /// <summary>Reads a document and closes the reader. None when the document holds a null object.</summary>
    public static T? DeserializeFromXml<T>(TextReader pReader, string? pRootName = null)
    {
        using (pReader)
        using (var xml = XmlReader.Create(pReader, READING))
            return (T?)SerializerFor<T>(pRootName).Deserialize(xml);
    }

    public static T? GetObjectFromXml<T>(string pText, string? pRootName = null) =>
        DeserializeFromXml<T>(new StringReader(pText), pRootName);

    /// <summary>Parses a document into its root element and closes the reader. A DTD is refused.</summary>
    public static XElement ParseXml(TextReader pReader) => ParseXml(pReader, READING);

    /// <summary>As above, and a document longer than the given number of characters fails as it is read.</summary>
    public static XElement ParseXml(TextReader pReader, long pMaxCharacters) =>
        ParseXml(pReader, new XmlReaderSettings
        {
            DtdProcessing = DtdProcessing.Prohibit,
            MaxCharactersInDocument = pMaxCharacters,
        });

    private static XElement ParseXml(TextReader pReader, XmlReaderSettings pSettings)
    {
        using (pReader)
        using (var xml = XmlReader.Create(pReader, pSettings))
            return XElement.Load(xml);
    }

    /// <summary>
    /// Makes the serializer for a type and root name on a worker thread, ahead of the first read or write.
    /// </summary>
    public static Task Prepare<T>(string? pRootName = null) => Task.Run(() => SerializerFor<T>(pRootName));

    public static bool GetFlag(string? pFlags, char pFlag) => pFlags?.Contains(pFlag) ?? false;

    /// <summary>The flags with one set or cleared. The empty set is no text, so that it is never written.</summary>
    public static string? SetFlag(string? pFlags, char pFlag, bool pValue)
    {
        var flags = pFlags ?? "";
        var index = flags.IndexOf(pFlag);
        if (pValue)
            return index < 0 ? flags + pFlag : flags;

        var remaining = index < 0 ? flags : flags.Remove(index, 1);
        return remaining is "" ? null : remaining;
    }

    private static XmlSerializer SerializerFor<T>(string? pRootName) =>
        sSerializers.GetOrAdd((typeof(T), pRootName), static key => new(() => key.RootName is null
            ? new XmlSerializer(key.Type)
            : new XmlSerializer(key.Type, new XmlRootAttribute(key.RootName)))).Value;
}
