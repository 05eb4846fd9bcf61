namespace Lib.Utils;

/// <summary>Where a language's files are.</summary>
public enum LanguageOriginType : byte
{
    Undefined,
    ShippedFiles,
    PersistantData,
    Url,
}

/// <summary>Who made a translation.</summary>
public enum LanguageCreatorType : byte
{
    Undefined,
    OstrelGames,
    GoogleTranslated,
    CommunityPublic,
    CommunityDebug,
}

/// <summary>A known language: what its header says, and where its pack is.</summary>
public class LanguageInfo
{
    public string LanguageCode { get; init; } = "";

    public string CountryCode { get; init; } = "";

    public int Version { get; set; }

    public LanguageOriginType OriginType { get; set; }

    public LanguageCreatorType CreatorType { get; init; }

    public string CreatorName { get; init; } = "";

    public string NameInOwnLanguage { get; init; } = "";

    public int KeysTranslated { get; set; }

    public int KeysTotal { get; set; }

    /// <summary>The folder or web address of the header and the pack.</summary>
    public string FolderName { get; set; } = "";

    /// <summary>The name of the header and the pack, without extension.</summary>
    public string BaseName { get; set; } = "";

    public bool IsComplete => KeysTranslated == KeysTotal;

    public string IETFLanguageTag => StringUtils.GetIETFLanguageTag(LanguageCode, CountryCode);

    /// <summary>Rounded down, so that only a complete language shows 100 %.</summary>
    public string GetCompletenessString() =>
        $"{(KeysTotal > 0 ? MathF.Floor(KeysTranslated * 100f / KeysTotal) / 100 : 0):P0}";

    public string GetDisplayName() =>
        CreatorType is LanguageCreatorType.CommunityPublic or LanguageCreatorType.CommunityDebug
            ? $"{NameInOwnLanguage} (by {CreatorName}{(IsComplete ? "" : ", " + GetCompletenessString())})"
            : NameInOwnLanguage;

    /// <summary>Takes over the files of a newer version. The codes, the names and the creator stay.</summary>
    public void UpdateLanguageInfo(LanguageInfo pNewLanguageInfo)
    {
        Version = pNewLanguageInfo.Version;
        KeysTranslated = pNewLanguageInfo.KeysTranslated;
        KeysTotal = pNewLanguageInfo.KeysTotal;
        OriginType = pNewLanguageInfo.OriginType;
        FolderName = pNewLanguageInfo.FolderName;
        BaseName = pNewLanguageInfo.BaseName;
    }

    public override string ToString()
    {
        var creator = CreatorType is LanguageCreatorType.OstrelGames or LanguageCreatorType.GoogleTranslated
            ? $"{CreatorType}"
            : $"{CreatorType}/{CreatorName}";
        return $"{nameof(LanguageInfo)}: '{IETFLanguageTag}', ver={Version}, origin={OriginType}, creator={creator} "
            + $"trans={KeysTranslated}/{KeysTotal}";
    }
}
