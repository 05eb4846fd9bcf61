using System.IO.Compression;

namespace Lib.Engine;

/// <summary>
/// The pictures that the build made. They ship in one archive, and are named by a path without extension.
/// </summary>
public static class ShippedPictures
{
    public const string ARCHIVE = "Pictures.zip";

    /// <summary>No picture file comes near this; an entry that says it holds more is damaged.</summary>
    private const int FILE_BYTES_MAX = 16 << 20;

    /// <summary>
    /// The archive read last, with its directory, shared by every loader. Its entries read through its one stream, so
    /// one thread at a time reads from it. It is read again when another archive is asked for, or when its file has
    /// changed; none while that file is missing or damaged.
    /// </summary>
    private static readonly Lock sGate = new();
    private static (string Path, long Length, DateTime Written, ZipArchive? Archive)? sOpened;

    /// <summary>The picture; none when there is none of that name.</summary>
    public static Texture? Load(string pPath)
    {
        var (file, problem) = Find(Device.ShippedPath(ARCHIVE), pPath);
        if (problem is not null)
            EngineLog.Warning(problem);
        return file is null ? null : Texture.Decode(file);
    }

    /// <summary>
    /// The picture, read and made ready to draw beside the main thread; none when there is none of that name. The
    /// main thread calls it, and hears there of an archive that cannot be read.
    /// </summary>
    public static async Task<Texture?> LoadAsync(string pPath)
    {
        var archive = Device.ShippedPath(ARCHIVE);
        var (texture, problem) = await Task.Run(() =>
        {
            var (file, problem) = Find(archive, pPath);
            return (file is null ? null : Texture.Decode(file)?.ReadyToDraw(), problem);
        });
        if (problem is not null)
            EngineLog.Warning(problem);
        return texture;
    }

    /// <summary>
    /// The picture file of that name, if the archive holds it; and what went wrong: with the picture, or with the
    /// archive, told once for each time that it was read.
    /// </summary>
    private static (byte[]? File, string? Problem) Find(string pArchive, string pPath)
    {
        lock (sGate)
        {
            var problem = Open(pArchive);
            if (sOpened?.Archive is not { } archive)
                return (null, problem);

            var entry = archive.GetEntry(pPath + ".jpg") ?? archive.GetEntry(pPath + ".png");
            return entry is null ? (null, null) : Read(entry, pArchive);
        }
    }

    /// <summary>The entry's file, read into one array of the length it says, if a picture can be that long.</summary>
    private static (byte[]? File, string? Problem) Read(ZipArchiveEntry pEntry, string pArchive)
    {
        var file = pEntry.Length is >= 0 and <= FILE_BYTES_MAX ? ReadWhole(pEntry) : null;
        return file is null ? (null, $"The picture '{pEntry.FullName}' in '{pArchive}' is damaged: it is not shown.")
            : (file, null);
    }

    /// <returns>None when the entry holds fewer bytes than it says, or cannot be read.</returns>
    private static byte[]? ReadWhole(ZipArchiveEntry pEntry)
    {
        try
        {
            var file = new byte[pEntry.Length];
            using var stream = pEntry.Open();
            return stream.ReadAtLeast(file, file.Length, throwOnEndOfStream: false) == file.Length ? file : null;
        }
        catch (Exception failure) when (failure is InvalidDataException or IOException)
        {
            return null;
        }
    }

    /// <returns>Why the archive, read anew, gives no pictures; none when it was read before or reads well.</returns>
    private static string? Open(string pArchive)
    {
        var found = new FileInfo(pArchive);
        var (length, written) = found.Exists ? (found.Length, found.LastWriteTimeUtc) : (-1, DateTime.MinValue);
        if (sOpened is var (path, openedLength, openedWritten, _)
            && (path, openedLength, openedWritten) == (pArchive, length, written))
            return null;

        sOpened?.Archive?.Dispose();
        sOpened = (pArchive, length, written, null);
        if (!found.Exists)
            return $"The pictures' archive '{pArchive}' is missing: no picture is shown.";

        try
        {
            sOpened = (pArchive, length, written, ZipFile.OpenRead(pArchive));
            return null;
        }
        catch (Exception failure) when (failure is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            return $"The pictures' archive '{pArchive}' cannot be read ({failure.Message}): no picture is shown.";
        }
    }
}
