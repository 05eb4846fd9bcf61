using System.Globalization;

namespace Lib.Utils;

/// <summary>The multi-language text library: it resolves every text key in the active language.</summary>
public static partial class MLL
{
    public const string LANGUAGE_DIRECTORY_FILENAME = "_.ldir";
    public const string LANGUAGE_HEADER_EXTENSION = "lhdr";
    public const string LANGUAGE_PACK_EXTENSION = "lpck";

    /// <summary>Stands in the settings while the player has entered no address for languages under test.</summary>
    public static string DefaultDebugLanguageUrl => "https://example.com/languages";

    public static bool IsInitialized { get; private set; }

    /// <summary>The culture of the active language; none before the first activation.</summary>
    public static CultureInfo? CultureInfo { get; private set; }

    public static MLLFormatter MLLFormatter { get; } = new();

    public static int ActiveLanguageIndex { get; private set; } = -1;

    public static LanguageInfo? ActiveLanguage { get; private set; }

    public static ILogger Logger { get; private set; } = new DummyLogger();

    /// <summary>The folder of language files below the player's data folder.</summary>
    public static string PersistantDataFolder { get; private set; } = "";

    /// <summary>The known languages. The first is the fallback for texts that another lacks.</summary>
    private static List<LanguageInfo> LanguageInfos { get; } = [];

    private static Dictionary<string, string>? Texts { get; set; }

    private static Dictionary<string, StringReturnCallback> DynamicParameterReplacers { get; } = [];

    private static OrderedDictionary<string, string> DynamicTextReplacers { get; } = [];

    /// <summary>Starts an empty catalogue. The library forgets everything again when the application stops.</summary>
    public static void Init(ILogger pLogger, string pPersistantDataFolder)
    {
        (Logger, PersistantDataFolder, IsInitialized) = (pLogger, pPersistantDataFolder, true);
        LanguageInfos.Clear();
        App.Stopped += Reset;
    }

    /// <summary>An argument equal to the key stands for the text of the key that the getter returns.</summary>
    public static void AddParameterReplacer(string pKey, StringReturnCallback pGetterMethod) =>
        DynamicParameterReplacers.Add(pKey, pGetterMethod);

    /// <summary>From now on the pattern is replaced in every finished text.</summary>
    public static void AddReplacer(string pPattern, string pReplacedText) =>
        DynamicTextReplacers.Add(pPattern, pReplacedText);

    public static LanguageInfo[] GetLanguageInfos() => [.. LanguageInfos];

    /// <summary>The first known language with the tag and, when one is named, by that creator.</summary>
    public static LanguageInfo? GetLanguageInfo(string pIetfLanguageTag, string? pCreatorName = null) =>
        LanguageInfos.Find(language =>
            language.IETFLanguageTag == pIetfLanguageTag
            && (pCreatorName is null || language.CreatorName == pCreatorName));

    public static int GetLanguageIndex(LanguageInfo pLanguageInfo) => LanguageInfos.IndexOf(pLanguageInfo);

    internal static void Reset()
    {
        (Logger, PersistantDataFolder, IsInitialized) = (new DummyLogger(), "", false);
        (Texts, CultureInfo, ActiveLanguage, ActiveLanguageIndex) = (null, null, null, -1);
        LanguageInfos.Clear();
        DynamicParameterReplacers.Clear();
        DynamicTextReplacers.Clear();
        sReportedKeys.Clear();
    }
}
