namespace Lib.Utils;

// Whole folders: walking, measuring, copying and emptying them.
public static partial class FileUtils
{
    public static bool SafeCreateDirectory(string? pPath) =>
        string.IsNullOrEmpty(pPath) || Succeeds(() => Directory.CreateDirectory(pPath));

    public static void EmptyDir(string pFolder)
    {
        foreach (var file in Directory.GetFiles(pFolder))
            File.Delete(file);
        foreach (var folder in Directory.GetDirectories(pFolder))
            Directory.Delete(folder, recursive: true);
    }

    /// <summary>Copies the files of a folder, but not its subfolders.</summary>
    public static void CopyDirectory(string pSource, string pDestination)
    {
        Directory.CreateDirectory(pDestination);
        foreach (var file in new DirectoryInfo(pSource).GetFiles())
            file.CopyTo(Path.Join(pDestination, file.Name), overwrite: true);
    }

    /// <param name="pTrueDirs">The subfolders keep their attributes and times.</param>
    public static void CopyRecursive(
        string pSource, string pDestination, CopyRecursiveCallback? pCallback, ref long rLengthCopied, bool pTrueDirs)
    {
        var source = new DirectoryInfo(pSource);
        foreach (var folder in source.GetDirectories())
        {
            var copy = Directory.CreateDirectory(Path.Join(pDestination, folder.Name));
            CopyRecursive(Path.Join(pSource, folder.Name), copy.FullName, pCallback, ref rLengthCopied, pTrueDirs);
            if (pTrueDirs)
                CopyStamps(folder, copy);
        }

        foreach (var file in source.GetFiles())
        {
            file.CopyTo(Path.Join(pDestination, file.Name), overwrite: true);
            rLengthCopied += file.Length;
            pCallback?.Invoke(Path.Join(pSource, file.Name), rLengthCopied);
        }
    }

    /// <summary>Reports depth first: a subfolder after all that it holds, and a folder's files last.</summary>
    public static void RecurseDirectories(
        string pPath, RecurseCallback? pCallback, object? pUserData, bool pReportDirs, bool pReportFiles)
    {
        var folder = new DirectoryInfo(pPath);
        foreach (var subfolder in folder.GetDirectories())
        {
            RecurseDirectories(subfolder.FullName, pCallback, pUserData, pReportDirs, pReportFiles);
            if (pReportDirs)
                pCallback?.Invoke(subfolder, pUserData);
        }

        foreach (var file in pReportFiles ? folder.GetFiles() : [])
            pCallback?.Invoke(file, pUserData);
    }

    /// <summary>The bytes of all files that match a path such as "logs/*.log".</summary>
    public static long GetFileLengths(string pPatternPath, bool pRecursive)
    {
        var folder = new DirectoryInfo(GetPath(pPatternPath) is [_, ..] path ? path : ".");
        var depth = pRecursive ? SearchOption.AllDirectories : SearchOption.TopDirectoryOnly;
        return folder.EnumerateFiles(GetFilename(pPatternPath), depth).Sum(file => file.Length);
    }

    /// <summary>Adds all that lies below a folder to a length, a count of files and a checksum.</summary>
    public static void GetFileInfoRecursive(string pPath, ref long rLength, ref int rCount, ref long rChecksum)
    {
        foreach (var entry in new DirectoryInfo(pPath).EnumerateFileSystemInfos("*", SearchOption.AllDirectories))
        {
            rChecksum ^= GetFileSystemInfoChecksum(entry);
            if (entry is FileInfo file)
                (rCount, rLength) = (rCount + 1, rLength + file.Length);
        }
    }

    public static long GetFileSystemInfoChecksum(FileSystemInfo pEntry) =>
        pEntry.Name.Sum(character => (long)character)
        ^ pEntry.CreationTime.Ticks
        ^ pEntry.LastWriteTime.Ticks
        ^ (pEntry is FileInfo file ? file.Length : 0);

    // The last write comes last: where a creation time cannot be set, setting it moves the write time.
    private static void CopyStamps(FileSystemInfo pSource, FileSystemInfo pCopy)
    {
        pCopy.CreationTimeUtc = pSource.CreationTimeUtc;
        pCopy.LastAccessTimeUtc = pSource.LastAccessTimeUtc;
        pCopy.LastWriteTimeUtc = pSource.LastWriteTimeUtc;
        pCopy.Attributes = pSource.Attributes;
    }
}
