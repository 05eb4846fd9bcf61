/*
 * Gives the importer short, strict access to the XML: elements by local name, attributes by name,
 * ids as numbers, and the filled-in properties of a feature. Child, Text and Id throw when
 * something is missing or malformed, which ends the import, whereas Children just yields an empty
 * sequence.
 */
using System.Globalization;
using System.Xml.Linq;

namespace Tarq.Shared;

/// <summary>Reads the designers' export, whatever its namespace. What is asked for must be there.</summary>
internal static class ExportXml
{
    private const string ID_PREFIX = "0x";

    public static IEnumerable<XElement> Children(this XElement pParent, string pName) =>
        pParent.Elements().Where(child => child.Name.LocalName == pName);

    /// <summary>
    /// Of several children with the same name, the first in document order is taken.
    /// </summary>
    public static XElement Child(this XElement pParent, string pName) =>
        pParent.Children(pName).FirstOrDefault() ?? throw Missing(pParent, pName);

    public static string Text(this XElement pElement, string pAttribute) =>
        pElement.Attribute(pAttribute)?.Value ?? throw Missing(pElement, pAttribute);

    public static long Id(this XElement pElement, string pAttribute)
    {
        var text = pElement.Text(pAttribute);
        // The prefix has to go before parsing, since the hex style does not accept it: "0x1F" is
        // parsed as "1F" and gives 31.
        return text.StartsWith(ID_PREFIX, StringComparison.Ordinal)
            ? long.Parse(text[ID_PREFIX.Length..], NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture)
            : throw new FormatException($"'{text}' is no id!");
    }

    /// <summary>The properties of a feature that the designers have filled in.</summary>
    public static IEnumerable<ExportProperty> Properties(this XElement pFeature) => pFeature.Child("Properties")
        .Elements()
        .Where(property => property.Value.Length > 0)
        .Select(property => new ExportProperty(property.Text("Name"), property.Value));

    private static InvalidDataException Missing(XElement pElement, string pName) =>
        new($"'{pElement.Name.LocalName}' has no '{pName}'!");
}
