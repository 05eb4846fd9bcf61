using System.Globalization;
using System.Xml.Linq;

namespace Lib.Utils;

// Choosing a language and loading its texts over those of the fallback language.
public static partial class MLL
{
    private const string DEFAULT_LANGUAGE_TAG = "en";
    private const string ACTIVATION_FAILED = "...FAILED setting '{0}' as active language:\r\n{1}";
    private const string PACK_NOT_LOADED = "The language pack could not be loaded.";
    private const string NO_LANGUAGE = "No language is known: every directory and header failed to load.";

    /// <summary>The tag of the device's language when that is a known one, and otherwise that of English.</summary>
    public static string GetBestSupportedLanguage()
    {
        Logger.Info("GetBestSupportedLanguage...");
        return Attempt(FindSystemLanguage, "...FAILED to determine best supported language:\r\n{0}")?.IETFLanguageTag
            ?? DEFAULT_LANGUAGE_TAG;
    }

    /// <summary>Activates the first language with the tag, or the fallback language when none has it.</summary>
    /// <param name="pPatience">Once it runs out, a pack still to come from the web is left out.</param>
    public static async Task SetActiveLanguage(string pIetfLanguageTag, CancellationToken pPatience = default)
    {
        Logger.Info("SetActiveLanguage '{0}'...", pIetfLanguageTag);
        if (LanguageInfos.Count == 0)
        {
            // Keys still show as themselves, so that the player can read what went wrong.
            Texts = [];
            Logger.Error(ACTIVATION_FAILED, pIetfLanguageTag, NO_LANGUAGE);
            return;
        }

        var language = GetLanguageInfo(pIetfLanguageTag);
        if (language is null)
        {
            language = LanguageInfos[0];
            Logger.Warning(
                "...NO language '{0}' loaded => setting fallback language '{1}'!",
                pIetfLanguageTag, language.IETFLanguageTag);
        }

        await SetActiveLanguage(language, pPatience);
    }

    /// <summary>Logs an error rather than fail. A pack that does not load leaves the fallback active.</summary>
    public static async Task SetActiveLanguage(LanguageInfo pLanguageInfo, CancellationToken pPatience = default)
    {
        var texts = Texts = [];
        try
        {
            var fallback = LanguageInfos[0];
            var isFallback = pLanguageInfo == fallback;
            ReportLoad(fallback, isFallback ? "primary" : "fallback", await LoadLanguage(fallback, texts, pPatience));
            MakeActive(isFallback || await LoadOver(pLanguageInfo, texts, pPatience) ? pLanguageInfo : fallback);
        }
        catch (Exception failure)
        {
            Logger.Error(ACTIVATION_FAILED, pLanguageInfo.IETFLanguageTag, failure);
        }
    }

    /// <summary>Accepts every pack. Only loading one shows whether it is sound.</summary>
    public static bool CheckLanguagePack(LanguageInfo pLanguageInfo) => true;

    private static LanguageInfo? FindSystemLanguage()
    {
        var language = EngineUtils.GetSystemLanguage();
        var code = EngineUtils.GetIsoCodeFromSystemLanguage(language);
        Logger.Info("...system language: {0} / {1}", language, code);
        return GetLanguageInfo(code);
    }

    /// <summary>Puts all of the language's texts over the table's, or none of them.</summary>
    private static async Task<bool> LoadOver(
        LanguageInfo pLanguage, Dictionary<string, string> pTexts, CancellationToken pPatience)
    {
        var ownTexts = new Dictionary<string, string>();
        var isLoaded = await LoadLanguage(pLanguage, ownTexts, pPatience);
        if (isLoaded)
            MergeDictionaries(ownTexts, pTexts);
        ReportLoad(pLanguage, "primary", isLoaded);
        return isLoaded;
    }

    private static void ReportLoad(LanguageInfo pLanguage, string pRole, bool pIsLoaded)
    {
        if (pIsLoaded)
            Logger.Info("...SUCCESS setting {0} language '{1}'!", pRole, pLanguage.IETFLanguageTag);
        else
            Logger.Error(ACTIVATION_FAILED, pLanguage.IETFLanguageTag, PACK_NOT_LOADED);
    }

    private static void MakeActive(LanguageInfo pLanguage)
    {
        CultureInfo = CultureInfo.GetCultureInfo(pLanguage.IETFLanguageTag);
        (ActiveLanguage, ActiveLanguageIndex) = (pLanguage, GetLanguageIndex(pLanguage));
    }

    private static async Task<bool> LoadLanguage(
        LanguageInfo pLanguage, Dictionary<string, string> pTexts, CancellationToken pPatience)
    {
        var origin = pLanguage.OriginType;
        switch (origin)
        {
            case LanguageOriginType.ShippedFiles or LanguageOriginType.PersistantData:
                var path = LocalPath(origin, PackPath(pLanguage));
                return Attempt(
                    () => LoadLanguage(ParseFile(origin, path), pTexts),
                    "...FAILED reading language pack '{0}' from {1}:\r\n{2}", path, origin);
            case LanguageOriginType.Url:
                return await LoadLanguageFromUrl_Worker(pLanguage, pTexts, pPatience);
            default:
                Logger.Warning("...language origin type '{0}' NOT SUPPORTED!", origin);
                return false;
        }
    }

    private static bool LoadLanguage(XElement pPack, Dictionary<string, string> pTexts)
    {
        LanguageFiles.ReadPack(pPack, pTexts);
        return true;
    }

    private static void MergeDictionaries(
        Dictionary<string, string> pOverwritingDictionary, Dictionary<string, string> pOverwrittenDictionary)
    {
        foreach (var (key, text) in pOverwritingDictionary)
            pOverwrittenDictionary[key] = text;
    }

    private static string PackPath(LanguageInfo pLanguage) =>
        $"{pLanguage.FolderName}/{pLanguage.BaseName}.{LANGUAGE_PACK_EXTENSION}";
}
