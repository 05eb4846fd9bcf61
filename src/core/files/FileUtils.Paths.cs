using System.Diagnostics.CodeAnalysis;

namespace Lib.Utils;

/// <summary>Operations on paths, files and folders. In a path, slash and backslash both count as separators.</summary>
public static partial class FileUtils
{
    private static readonly char[] SEPARATORS = ['/', '\\'];

    public static int GetLastSlashBackSlash(string? pPath) => pPath?.LastIndexOfAny(SEPARATORS) ?? -1;

    /// <summary>The folder with its closing separator; empty for a bare file name.</summary>
    [return: NotNullIfNotNull(nameof(pPath))]
    public static string? GetPath(string? pPath) => pPath?[..(GetLastSlashBackSlash(pPath) + 1)];

    [return: NotNullIfNotNull(nameof(pPath))]
    public static string? GetFilename(string? pPath) => pPath?[(GetLastSlashBackSlash(pPath) + 1)..];

    [return: NotNullIfNotNull(nameof(pPath))]
    public static string? GetBasename(string? pPath) => Path.GetFileNameWithoutExtension(GetFilename(pPath));

    /// <summary>The extension without its dot.</summary>
    [return: NotNullIfNotNull(nameof(pPath))]
    public static string? GetExtension(string? pPath) => Path.GetExtension(GetFilename(pPath))?.TrimStart('.');

    /// <summary>The folder above the path's folder; none when there is none.</summary>
    public static string? GetParentPath(string? pPath) =>
        GetPath(pPath) is [.. var folder, _] && GetPath(folder) is [_, ..] parent ? parent : null;

    /// <summary>The innermost folder of a path that ends in a separator.</summary>
    public static string? GetFolderName(string? pPath) => pPath is [.. var folder, _] ? GetFilename(folder) : null;

    [return: NotNullIfNotNull(nameof(pPath))]
    public static string? CleanPathToSlash(string? pPath) => EndWith(pPath, '/');

    [return: NotNullIfNotNull(nameof(pPath))]
    public static string? CleanPathToBackslash(string? pPath) => EndWith(pPath, '\\');

    /// <summary>Whether the path starts with a drive letter or names a network share.</summary>
    public static bool IsAbsolutePath(string? pPath) => pPath is [_, ':', ..] || IsNetworkPath(pPath);

    public static int CountSubstrings(string pText, string pPart)
    {
        ArgumentException.ThrowIfNullOrEmpty(pPart);
        return pText.AsSpan().Count(pPart);
    }

    public static DriveInfo? GetDriveInfo(string? pPath) =>
        pPath is [var letter, ':', ..] && char.IsAsciiLetter(letter) ? new DriveInfo($"{letter}:") : null;

    public static DriveType GetDriveType(string? pPath) =>
        OperatingSystem.IsWindows() && GetDriveInfo(pPath) is { } drive ? drive.DriveType : DriveType.Unknown;

    public static string[] GetDriveNames(DriveType pType) =>
        [.. DriveInfo.GetDrives().Where(drive => drive.DriveType == pType).Select(drive => drive.Name)];

    private static string? EndWith(string? pPath, char pSeparator) => pPath switch
    {
        null or "" => pPath,
        [.. var folder, '/' or '\\'] => folder + pSeparator,
        _ => pPath + pSeparator,
    };

    private static bool IsNetworkPath(string? pPath) =>
        pPath is ['\\', '\\', not '\\', _, _, _, ..]
        && CountSubstrings(pPath, "\\") > 3
        && pPath[pPath.IndexOf('\\', 2) + 1] != '\\';
}
