using System.Diagnostics.CodeAnalysis;
using System.Text.RegularExpressions;

namespace Lib.Utils;

// Making and checking file names.
public static partial class FileUtils
{
    private const string FORBIDDEN_CHARS = "/\\:*?\"<>";
    private const string PROBE_NAME = "r4_häqß";

    [GeneratedRegex(@"^(nul|aux|con|(lpt|com)[0-9])\z")]
    private static partial Regex DeviceName { get; }

    [return: NotNullIfNotNull(nameof(pName))]
    public static string? ToFilename(string? pName) => ToFilename(pName, null, null, "_");

    [return: NotNullIfNotNull(nameof(pName))]
    public static string? ToFilename(string? pName, string? pForbidden, string? pReplacement, string? pSpaceReplacement)
    {
        return pName is null ? null : string.Concat(pName.Select(Replace));

        string? Replace(char pChar) =>
            pChar == ' ' ? pSpaceReplacement ?? " "
            : (pForbidden ?? FORBIDDEN_CHARS).Contains(pChar) ? pReplacement
            : pChar.ToString();
    }

    /// <summary>A lower-case file name; with a folder, one that is still free in it.</summary>
    public static string ToTechnicalName(string pDisplayName, string? pUniqueFolder)
    {
        var name = ToFilename(pDisplayName.ToLowerInvariant());
        if (pUniqueFolder is null)
            return name;

        return NumbersFrom(1).Select(number => $"{GetBasename(name)}.{number}").Prepend(name)
            .First(candidate => !Path.Exists(Path.Join(pUniqueFolder, candidate)));
    }

    /// <summary>The name itself when it is free, and otherwise the first numbered form of it that is.</summary>
    public static string GetAvailableFilename(string pFullFilename)
    {
        var stem = GetPath(pFullFilename) + GetBasename(pFullFilename);
        var ending = GetExtension(pFullFilename) is [_, ..] extension ? $".{extension}" : "";
        return NumbersFrom(1).Select(number => $"{stem}_{number}{ending}").Prepend(pFullFilename)
            .First(candidate => !File.Exists(candidate));
    }

    public static bool IsValidFilename(string? pName) =>
        !string.IsNullOrEmpty(pName)
        && !pName.Any(each => each == '|' || FORBIDDEN_CHARS.Contains(each))
        && !DeviceName.IsMatch(GetBasename(pName).ToLowerInvariant());

    /// <summary>Tries whether the file can be written, and leaves it as it was.</summary>
    public static bool IsValidWritableFullFileName(string? pPath) => pPath is not null && Succeeds(() =>
    {
        var options = File.Exists(pPath) ? FileOptions.None : FileOptions.DeleteOnClose;
        new FileStream(pPath, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.Read, 0, options).Dispose();
    });

    /// <param name="pFolder">A folder with its closing separator.</param>
    public static bool IsValidWritablePath(string pFolder) => IsValidWritableFullFileName(
        NumbersFrom(0).Select(number => $"{pFolder}{PROBE_NAME}{number}").First(probe => !Path.Exists(probe)));

    private static IEnumerable<int> NumbersFrom(int pFirst) => Enumerable.InfiniteSequence(pFirst, 1);
}
