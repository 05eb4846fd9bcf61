/*
 * Turns parsed XML into the values that MLL works with: directory entries, a LanguageInfo per
 * header, and the texts of a pack. Each format's reader first checks the root element's name, then
 * takes required attributes, and throws on what is missing or malformed. Nothing is caught here;
 * MLL's loading methods log the failure and go on without that language or pack.
 */
using System.Globalization;
using System.Xml;
using System.Xml.Linq;

namespace Lib.Utils;

/// <summary>A folder or web address that holds languages, and who made them.</summary>
internal sealed record LanguagePlace(string Folder, LanguageOriginType Origin, LanguageCreatorType Creator);

/// <summary>The three XML formats of languages: a place's directory, and each language's header and pack.</summary>
internal static class LanguageFiles
{
    private const string MACHINE_TRANSLATOR = "Google";

    /// <summary>
    /// The root is checked at the call, while the entries are found only as the caller iterates.
    /// </summary>
    public static IEnumerable<XElement> ReadDirectory(XElement pRoot) =>
        Expect(pRoot, "Languages").Elements("Language");

    public static string ReadBaseName(XElement pDirectoryEntry) => Required(pDirectoryEntry, "name");

    public static LanguageInfo ReadHeader(XElement pRoot, LanguagePlace pPlace, string pBaseName)
    {
        var header = Expect(pRoot, "LanguageHeader");
        var creatorName = Required(header, "creator");
        // Only a place of OstrelGames turns into GoogleTranslated; the same creator name in a
        // community place keeps that place's creator type.
        var isMachineMade = pPlace.Creator == LanguageCreatorType.OstrelGames && creatorName == MACHINE_TRANSLATOR;
        return new LanguageInfo
        {
            Version = RequiredNumber(header, "version"),
            LanguageCode = Required(header, "languageCode"),
            CountryCode = Required(header, "countryCode"),
            NameInOwnLanguage = Required(header, "name"),
            CreatorName = creatorName,
            CreatorType = isMachineMade ? LanguageCreatorType.GoogleTranslated : pPlace.Creator,
            KeysTranslated = RequiredNumber(header, "keysTranslated"),
            KeysTotal = RequiredNumber(header, "keysTotal"),
            OriginType = pPlace.Origin,
            FolderName = pPlace.Folder,
            BaseName = pBaseName,
        };
    }

    /// <summary>Adds the pack's texts to the table. When it fails, those read so far stay there.</summary>
    public static void ReadPack(XElement pRoot, Dictionary<string, string> pTexts)
    {
        foreach (var entry in Expect(pRoot, "LanguagePack").Elements("Texts").Elements("Text"))
        {
            var key = Required(entry, "key");
            // Text 'Hi {0}' with params 'name' is stored as 'CTEXT|Hi {0}|name', which
            // ResolveParameters later splits at each '|'. Missing or empty params leave the text
            // as it is.
            var text = entry.Attribute("params")?.Value is [_, ..] parameters
                ? $"{MLL.COMPOSITE_TEXT_MARK}{entry.Value}|{parameters}"
                : entry.Value;
            // A key may occur once per table, so MLL reads a second language into a table of its
            // own before merging.
            if (!pTexts.TryAdd(key, text))
                throw new ArgumentException($"Key '{key}' already exists in text lib.");
        }
    }

    private static XElement Expect(XElement pRoot, string pName) =>
        pRoot.Name == pName ? pRoot : throw new XmlException($"The root element is '{pRoot.Name}', not '{pName}'.");

    private static string Required(XElement pElement, string pAttribute) =>
        pElement.Attribute(pAttribute)?.Value ?? throw new XmlException($"'{pElement.Name}' has no '{pAttribute}'.");

    private static int RequiredNumber(XElement pElement, string pAttribute) =>
        int.Parse(Required(pElement, pAttribute), CultureInfo.InvariantCulture);
}
