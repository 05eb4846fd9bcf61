namespace Lib.EngineComponents;

/// <summary>The languages of a device that the library tells apart.</summary>
public enum DeviceLanguage
{
    Afrikaans, Arabic, Basque, Belarusian, Bulgarian, Catalan, Chinese,
    Czech, Danish, Dutch, English, Estonian, Faroese, Finnish,
    French, German, Greek, Hebrew, Hungarian, Icelandic, Indonesian,
    Italian, Japanese, Korean, Latvian, Lithuanian, Norwegian, Polish,
    Portuguese, Romanian, Russian, SerboCroatian, Slovak, Slovenian, Spanish,
    Swedish, Thai, Turkish, Ukrainian, Vietnamese, ChineseSimplified, ChineseTraditional,
    Unknown,
}

// The device's language, and the code under which its language files are looked for.
public static partial class EngineUtils
{
    /// <summary>In the order of <see cref="DeviceLanguage"/>. Language files rely on "jp" and "li".</summary>
    private static readonly string[] LANGUAGE_CODES =
    [
        "af", "ar", "eu", "be", "bg", "ca", "zh",
        "cs", "da", "nl", "en", "et", "fo", "fi",
        "fr", "de", "el", "he", "hu", "is", "id",
        "it", "jp", "ko", "lv", "li", "no", "pl",
        "pt", "ro", "ru", "hr", "sk", "sl", "es",
        "sv", "th", "tr", "uk", "vi", "zh-CN", "zh-TW",
    ];

    public static DeviceLanguage GetSystemLanguage() => Device.Facts.LanguageTag.Split('-') switch
    {
        ["ja", ..] => DeviceLanguage.Japanese,
        ["lt", ..] => DeviceLanguage.Lithuanian,
        ["nb" or "nn", ..] => DeviceLanguage.Norwegian,
        ["sr" or "bs" or "sh", ..] => DeviceLanguage.SerboCroatian,
        ["zh", "Hans" or "CN" or "SG", ..] => DeviceLanguage.ChineseSimplified,
        ["zh", "Hant" or "TW" or "HK" or "MO", ..] => DeviceLanguage.ChineseTraditional,
        [not "li" and var code, ..] when LANGUAGE_CODES.IndexOf(code) is >= 0 and var index => (DeviceLanguage)index,
        _ => DeviceLanguage.Unknown,
    };

    /// <summary>An unknown language counts as English.</summary>
    public static string GetIsoCodeFromSystemLanguage(DeviceLanguage pSystemLanguage) =>
        LANGUAGE_CODES.ElementAtOrDefault((int)pSystemLanguage) ?? "en";
}
