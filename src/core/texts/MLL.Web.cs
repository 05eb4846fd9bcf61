/*
 * Fetches a directory of languages below a web address, then one header per entry, and merges the
 * results into the shared catalogue. Packs come through the same chain: Download gets the text,
 * ParseText turns it into XML, and Attempt runs the step that may fail. A failed step hands null,
 * an empty list or false to its caller, which then skips that language. Entries are handled one
 * after another, so each is compared with the catalogue as the earlier ones left it.
 */
using System.Xml.Linq;

namespace Lib.Utils;

// Filling the catalogue from a web address. A download that fails is logged and its language left out.
public static partial class MLL
{
    private const string PARSING_FAILED = "...FAILED parsing '{0}'\r\n{1}";

    /// <summary>Adds the address's new languages, and updates known ones of which it has a newer version.</summary>
    /// <param name="pCheckIfPackIsValid">A language is only taken when its pack loads.</param>
    /// <param name="pPatience">Once it runs out, the files still to come are left out.</param>
    public static async Task AddLanguagesFromUrl(
        string? pUrl, LanguageCreatorType pCreatorType, bool pCheckIfPackIsValid, CancellationToken pPatience = default)
    {
        // The default address stands for "none entered", so no request is sent for it.
        if (string.IsNullOrEmpty(pUrl) || pUrl == DefaultDebugLanguageUrl)
        {
            Logger.Info("AddLanguagesFromUrl - invalid URL '{0}'!", pUrl);
            return;
        }

        Logger.Info("AddLanguagesFromUrl - URL={0}, creator={1}...", pUrl, pCreatorType);
        foreach (var entry in await DownloadDirectory(pUrl, pPatience))
        {
            // Checked before each entry; languages taken before the token was cancelled stay in
            // the catalogue.
            if (pPatience.IsCancellationRequested)
            {
                Logger.Warning("...GAVE UP waiting for the languages of '{0}'; the others are left out", pUrl);
                return;
            }

            var place = new LanguagePlace(pUrl, LanguageOriginType.Url, pCreatorType);
            if (await DownloadHeader(entry, place, pPatience) is { } language)
                await AddOrUpdate(language, pCheckIfPackIsValid, pPatience);
        }
    }

    private static async Task<IEnumerable<XElement>> DownloadDirectory(string pUrl, CancellationToken pPatience)
    {
        // The file name is joined on without a separator, so the cleaned path has to end in a
        // slash.
        var address = FileUtils.CleanPathToSlash(pUrl) + LANGUAGE_DIRECTORY_FILENAME;
        if (await Download(address, "directory", pPatience) is not { } text)
            return [];

        return Attempt(() => LanguageFiles.ReadDirectory(ParseText(text)), PARSING_FAILED, address) ?? [];
    }

    private static async Task<LanguageInfo?> DownloadHeader(
        XElement pEntry, LanguagePlace pPlace, CancellationToken pPatience)
    {
        var baseName = Attempt(
            () => LanguageFiles.ReadBaseName(pEntry),
            "...FAILED parsing language directory node '{0}':\r\n{1}", pEntry);
        // Only this entry is dropped; the caller's loop goes on with the next.
        if (baseName is null)
            return null;
        var address = $"{pPlace.Folder}/{baseName}.{LANGUAGE_HEADER_EXTENSION}";
        if (await Download(address, "header", pPatience) is not { } text)
            return null;

        var header = Attempt(() => ParseText(text), "...FAILED parsing language header file '{0}':\r\n{1}", text);
        return header is null ? null : GetLanguageInfo(header, pPlace, baseName);
    }

    private static async Task AddOrUpdate(
        LanguageInfo pFound, bool pCheckIfPackIsValid, CancellationToken pPatience)
    {
        // Tag and creator are matched together, so languages with the same tag by different
        // creators can stand side by side.
        var known = GetLanguageInfo(pFound.IETFLanguageTag, pFound.CreatorName);
        // With no known language the comparison with null is false and the new one goes on. A
        // known version 3 is kept against a found 3, but gives way to a 4.
        if (known?.Version >= pFound.Version)
        {
            Logger.Info(
                "...found version {0} of '{1}' is not newer => KEEPING existing {2}",
                pFound.Version, pFound.IETFLanguageTag, known);
            return;
        }

        // The pack is tried before the catalogue is touched, so a known language survives a broken
        // update. Its texts go into a throwaway dictionary.
        if (pCheckIfPackIsValid && !await LoadLanguage(pFound, [], pPatience))
            return;

        if (known is null)
            AddLanguage(pFound);
        else
            UpdateLanguage(known, pFound);
    }

    private static void UpdateLanguage(LanguageInfo pKnown, LanguageInfo pNewer)
    {
        // Read first, because the next call changes this same object. Updating in place keeps its
        // position in the list, and thus its language index.
        var oldVersion = pKnown.Version;
        pKnown.UpdateLanguageInfo(pNewer);
        Logger.Info("...UPDATED older version {0} with {1}!", oldVersion, pNewer);
    }

    private static async Task<bool> LoadLanguageFromUrl_Worker(
        LanguageInfo pLanguage, Dictionary<string, string> pTexts, CancellationToken pPatience = default)
    {
        var address = PackPath(pLanguage);
        // The chain stops at the first step that fails, so true means that the pack was
        // downloaded, parsed and read.
        return await Download(address, "pack", pPatience) is { } text
            && Attempt(() => ParseText(text), PARSING_FAILED, address) is { } pack
            && Attempt(() => LoadLanguage(pack, pTexts), "...FAILED reading language pack '{0}'\r\n{1}", address);
    }

    private static async Task<string?> Download(string pAddress, string pKindOfFile, CancellationToken pPatience)
    {
        var reply = await Web.Get(pAddress, pCancel: pPatience);
        if (reply.Succeeded)
            return reply.AsText();

        Logger.Warning("...FAILED loading language {0} '{1}': {2}", pKindOfFile, pAddress, reply.Error);
        return null;
    }

    /// <summary>
    /// The pack limit bounds directories and headers too, since they are parsed here as well.
    /// </summary>
    private static XElement ParseText(string pText) =>
        XmlUtils.ParseXml(new StringReader(pText), TextBounds.MAX_PACK_LENGTH);
}
