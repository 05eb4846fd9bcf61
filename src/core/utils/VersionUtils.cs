using System.Globalization;

namespace Lib.Utils;

/// <summary>Reads versions of the form major.minor.release.build. A part that is no number counts as 0.</summary>
public static class VersionUtils
{
    public static string GetVersionShort() => string.Join('.', GetVersionParts()[..3]);

    public static string[] GetVersionParts() => GetVersionParts(App.Version);

    public static string[] GetVersionParts(string pVersion) => pVersion.Split('.');

    /// <returns>The major part.</returns>
    public static int GetVersionParts(string pVersion, out int rMinor, out int rRelease, out int rBuild)
    {
        (var major, rMinor, rRelease, rBuild) = Parse(pVersion);
        return major;
    }

    public static int GetMajor(string? pVersion = null) => GetPart(pVersion, 0);

    public static int GetMinor(string? pVersion = null) => GetPart(pVersion, 1);

    public static int GetRelease(string? pVersion = null) => GetPart(pVersion, 2);

    public static int GetBuild(string? pVersion = null) => GetPart(pVersion, 3);

    /// <summary>Whether the other version is newer than the app's. Despite the name, an equal one is not.</summary>
    public static bool IsNewerOrEqual(string pOtherVersion) => Parse(pOtherVersion).CompareTo(Parse(App.Version)) > 0;

    private static (int, int, int, int) Parse(string pVersion) =>
        (GetMajor(pVersion), GetMinor(pVersion), GetRelease(pVersion), GetBuild(pVersion));

    private static int GetPart(string? pVersion, int pIndex) =>
        int.TryParse(GetVersionParts(pVersion ?? App.Version)[pIndex], CultureInfo.InvariantCulture, out var part)
            ? part
            : 0;
}
