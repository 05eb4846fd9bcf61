// The build's tile step: paints the maps of Tarq and Earth into the archive of shipped pictures.
// The latest archives are kept in the user's cache, so that a clean build or a second checkout paints nothing.

using System.IO.Compression;
using System.Security.Cryptography;
using Tarq.Art;

const int ARCHIVES_KEPT = 4;

if (args is not [var target, _, ..])
{
    Console.Error.WriteLine("Usage: Tarq.Art.Tiles <archive> <source file of the generator>...");
    return 2;
}

var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
var cache = Directory.CreateDirectory(Path.Join(home, ".cache", "feldrun-build"));
var painted = Path.Join(cache.FullName, Fingerprint(args[1..]) + ".zip");
if (!File.Exists(painted))
{
    Paint(painted);
    foreach (var stale in cache.GetFiles("*.zip").OrderByDescending(file => file.LastWriteTimeUtc).Skip(ARCHIVES_KEPT))
        stale.Delete();
}

Lib.Engine.AtomicFile.Write(Path.GetFullPath(target), File.ReadAllBytes(painted));
return 0;

static string Fingerprint(string[] pSources) =>
    Convert.ToHexStringLower(SHA256.HashData([.. pSources.Order(StringComparer.Ordinal)
        .SelectMany(File.ReadAllBytes)]));

static void Paint(string pArchive)
{
    var tiles = TarqTiles.Corners.AsParallel().AsOrdered().SelectMany(tile => TarqTiles.Paint(tile.South, tile.West));
    List<Picture> pictures = [.. tiles, new EarthMap().Paint()];

    // Another build may be painting the same archive right now.
    var unfinished = $"{pArchive}.{Environment.ProcessId}";
    using (var archive = ZipFile.Open(unfinished, ZipArchiveMode.Create))
    {
        foreach (var picture in pictures)
        {
            using var entry = archive.CreateEntry(picture.FileName, CompressionLevel.NoCompression).Open();
            entry.Write(picture.Content);
        }
    }

    File.Move(unfinished, pArchive, overwrite: true);
}
