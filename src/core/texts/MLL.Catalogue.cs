/*
 * Fills LanguageInfos from shipped files or the persistent data folder. Both public methods
 * describe their source as a LanguagePlace, and AddLocalLanguages then reads its directory, the
 * base name in each entry, and the header of that name. Each of these steps logs its own failure,
 * so a bad entry costs only its own language, while an unreadable directory adds none. Packs are
 * not read here; SetActiveLanguage loads them later.
 */
using System.Xml.Linq;

namespace Lib.Utils;

// Filling the catalogue from files on this device. A file that fails is logged and its language left out.
public static partial class MLL
{
    public static void AddLanguagesFromShippedFiles(string pFolderName, LanguageCreatorType pCreatorType)
    {
        Logger.Info("AddLanguagesFromShippedFiles - path={0}, creator={1}...", pFolderName, pCreatorType);
        AddLocalLanguages(new(pFolderName, LanguageOriginType.ShippedFiles, pCreatorType));
    }

    public static void AddLanguagesFromPersistantData()
    {
        Logger.Info("AddLanguagesFromPersistantData path={0}...", PersistantDataFolder);
        // With the creator Undefined, ReadHeader does not mark these languages as
        // GoogleTranslated, whatever creator their header names.
        AddLocalLanguages(new(PersistantDataFolder, LanguageOriginType.PersistantData, LanguageCreatorType.Undefined));
    }

    private static void AddLocalLanguages(LanguagePlace pPlace)
    {
        var path = LocalPath(pPlace.Origin, $"{pPlace.Folder}/{LANGUAGE_DIRECTORY_FILENAME}");
        var entries = Attempt(
            () => LanguageFiles.ReadDirectory(ParseFile(pPlace.Origin, path)),
            "...FAILED reading language directory\r\n{0}");

        foreach (var entry in entries ?? [])
        {
            var baseName = Attempt(
                () => LanguageFiles.ReadBaseName(entry),
                "...FAILED reading language directory node '{0}':\r\n{1}", entry);
            if (baseName is null)
                continue;

            if (ReadLocalHeader(pPlace, baseName) is { } language)
                AddLanguage(language);
        }
    }

    private static LanguageInfo? ReadLocalHeader(LanguagePlace pPlace, string pBaseName)
    {
        var path = LocalPath(pPlace.Origin, $"{pPlace.Folder}/{pBaseName}.{LANGUAGE_HEADER_EXTENSION}");
        ReadSoFar? read = null;
        try
        {
            read = new ReadSoFar(OpenFile(pPlace.Origin, path));
            // A failure in creating the info is logged inside GetLanguageInfo and comes back as
            // null, so the catch below sees those of opening and parsing.
            return GetLanguageInfo(XmlUtils.ParseXml(read, TextBounds.MAX_PACK_LENGTH), pPlace, pBaseName);
        }
        catch (Exception failure)
        {
            // The header as far as the parser took it, which shows where it went wrong.
            Logger.Warning("...FAILED parsing language header XML '{0}':\r\n{1}", read?.ToString() ?? "", failure);
            return null;
        }
    }

    private static LanguageInfo? GetLanguageInfo(XElement pHeader, LanguagePlace pPlace, string pBaseName) => Attempt(
        () => LanguageFiles.ReadHeader(pHeader, pPlace, pBaseName),
        "...FAILED creating language info for '{0}':\r\n{1}", pBaseName);

    private static void AddLanguage(LanguageInfo pLanguage)
    {
        // Order matters: SetActiveLanguage takes the entry at index 0 as the fallback, so the
        // language added first fills in for texts that others lack.
        LanguageInfos.Add(pLanguage);
        Logger.Info("...ADDED {0}", pLanguage);
    }

    /// <summary>
    /// The data folder and the path are joined as they are, so the separator must be in one of
    /// them.
    /// </summary>
    private static string LocalPath(LanguageOriginType pOrigin, string pPath) =>
        pOrigin == LanguageOriginType.PersistantData ? Device.Folders.Data + pPath : pPath;

    private static XElement ParseFile(LanguageOriginType pOrigin, string pPath) =>
        XmlUtils.ParseXml(OpenFile(pOrigin, pPath), TextBounds.MAX_PACK_LENGTH);

    private static TextReader OpenFile(LanguageOriginType pOrigin, string pPath) =>
        pOrigin == LanguageOriginType.PersistantData
            ? File.OpenText(pPath)
            : EngineUtils.GetShippedFileStream(pPath) ?? throw new FileNotFoundException($"'{pPath}' is not shipped.");

    /// <summary>The step's result. When it fails: none, and a warning with the failure as last argument.</summary>
    private static T? Attempt<T>(Func<T> pStep, string pWarning, params object?[] pArgs)
    {
        try
        {
            return pStep();
        }
        catch (Exception failure)
        {
            // The failure comes after the caller's arguments: with one argument it is {1}, with
            // none {0}.
            Logger.Warning(pWarning, [.. pArgs, failure]);
            // Null for a class, false for the bool of LoadLanguage; the callers read either as a
            // failed step.
            return default;
        }
    }
}
