namespace Tarq.Shared;

/// <summary>The saved form of a flag whose attribute is left out while it is not set.</summary>
internal static class SavedFlag
{
    public static string? Write(bool pIsSet) => pIsSet ? "y" : null;

    public static bool Read(string? pText) => pText is "y" or "true";
}
