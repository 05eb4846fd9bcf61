namespace Lib.Utils;

/// <summary>Checks names that players choose for rude words.</summary>
public static class NameUtils
{
    public static IReadOnlyList<string> RudeNames { get; } =
    [
        "fuck", "piss", "cock", "penis", "vagina", "tit", "breast", "dick", "slut", "twat",
        "fotze", "schwanz", "ständer", "hoden", "möppse", "möpse",
    ];

    public static IReadOnlyList<(char Letter, char LookAlike)> AlternativeChars { get; } =
        [('o', '0'), ('e', '3'), ('l', '7'), ('s', '$'), ('t', '+')];

    /// <summary>Whether the name holds a rude word anywhere, spelt plainly or with one kind of look-alike.</summary>
    public static bool IsRude(string pName)
    {
        var name = pName.ToLowerInvariant().Replace(" ", "");
        return RudeNames.SelectMany(SpellingsOf).Any(name.Contains);
    }

    private static IEnumerable<string> SpellingsOf(string pWord) =>
        AlternativeChars.Select(pair => pWord.Replace(pair.Letter, pair.LookAlike)).Prepend(pWord);
}
