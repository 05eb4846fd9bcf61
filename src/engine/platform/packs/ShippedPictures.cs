using System.IO.Compression;

namespace Lib.Engine;

/// <summary>
/// The pictures that the build made. They ship in one archive, and are named by a path without extension.
/// </summary>
public static class ShippedPictures
{
    public const string ARCHIVE = "Pictures.zip";

    /// <summary>The picture; none when there is none of that name.</summary>
    public static Texture? Load(string pPath) => Read(Device.ShippedPath(ARCHIVE), pPath);

    /// <summary>
    /// The picture, read and made ready to draw beside the main thread; none when there is none of that name.
    /// </summary>
    public static Task<Texture?> LoadAsync(string pPath)
    {
        var archive = Device.ShippedPath(ARCHIVE);
        return Task.Run(() => Read(archive, pPath)?.ReadyToDraw());
    }

    private static Texture? Read(string pArchive, string pPath)
    {
        if (!File.Exists(pArchive))
            return null;

        using var archive = ZipFile.OpenRead(pArchive);
        using var stream = (archive.GetEntry(pPath + ".jpg") ?? archive.GetEntry(pPath + ".png"))?.Open();
        if (stream is null)
            return null;

        using var file = new MemoryStream();
        stream.CopyTo(file);
        return Texture.Decode(file.ToArray());
    }
}
