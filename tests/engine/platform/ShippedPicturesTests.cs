/*
 * Checks the loading of pictures from a zip archive shipped with the app, through the static
 * ShippedPictures. The tests write small archives into a temporary folder that the TestHost was
 * given, some damaged on purpose, then load by name without an extension. The host's messages show
 * whether a problem was reported, and how often.
 */
using System.IO.Compression;
using SkiaSharp;

namespace Lib.Engine.Tests;

public sealed class ShippedPicturesTests : IDisposable
{
    private readonly TemporaryFolder mShipped = new();
    private readonly TestHost mHost;

    /// <summary>
    /// Field initialisers run before this body, so the folder exists when the host gets its path.
    /// </summary>
    public ShippedPicturesTests() => mHost = new TestHost(mShipped.Path);

    private string ArchivePath => mShipped[ShippedPictures.ARCHIVE];

    public void Dispose()
    {
        // The host goes first, as it was given the folder that is deleted next.
        mHost.Dispose();
        mShipped.Dispose();
    }

    [Fact]
    public async Task Pictures_are_found_by_name_from_many_threads_at_once_and_again_once_the_archive_is_rebuilt()
    {
        WriteArchive(("Maps/Red.png", Png(SKColors.Red)), ("Maps/Blue.jpg", Jpeg(SKColors.Blue)));

        // Neighbouring loads ask for different pictures, so threads that disturb each other would
        // show up as wrong colours or failures.
        var names = Enumerable.Range(0, 40).Select(i => i % 2 == 0 ? "Maps/Red" : "Maps/Blue").ToList();
        var loaded = await Task.WhenAll(names.Select(ShippedPictures.LoadAsync));

        Assert.All(loaded.Where((_, i) => i % 2 == 0),
            red => Assert.Equal(Color.FromRgb(0xFF0000), red!.GetPixel(1, 1)));
        // JPEG is lossy, so blue is checked as nearly full, where the PNG must match exactly.
        Assert.All(loaded.Where((_, i) => i % 2 == 1), blue => Assert.True(blue!.GetPixel(1, 1).B > 0.9f));
        Assert.Null(ShippedPictures.Load("Maps/Green"));

        WriteArchive(("Maps/Green.png", Png(SKColors.Lime)));
        // Without a later time, an archive rebuilt this quickly might look unchanged and the old
        // contents be used.
        File.SetLastWriteTimeUtc(ArchivePath, DateTime.UtcNow.AddMinutes(1));

        Assert.Equal(Color.FromRgb(0x00FF00), ShippedPictures.Load("Maps/Green")!.GetPixel(0, 0));
        Assert.Null(ShippedPictures.Load("Maps/Red"));
        Assert.Empty(mHost.Messages);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task A_missing_or_damaged_archive_gives_no_picture_and_says_so_once(bool pIsDamaged)
    {
        // The bytes begin like the closing record of a zip file but break off, so the file is
        // recognised as one and still cannot be read.
        if (pIsDamaged)
            File.WriteAllBytes(ArchivePath, [0x50, 0x4B, 0x05, 0x06, 1, 2, 3]);

        Assert.Null(ShippedPictures.Load("Maps/Red"));
        Assert.Null(await ShippedPictures.LoadAsync("Maps/Red"));

        // Two loads, one of them asynchronous, share a single warning.
        var warning = Assert.Single(mHost.Messages);
        Assert.Equal(EngineLogLevel.Warning, warning.Level);
        Assert.Contains(ArchivePath, warning.Text);
    }

    [Theory]
    [InlineData(int.MaxValue)]
    [InlineData(100)]
    public void A_picture_whose_entry_says_a_wrong_length_is_not_read(int pLengthMore)
    {
        var red = Png(SKColors.Red);
        WriteArchive(("Maps/Red.png", red), ("Maps/Blue.png", Png(SKColors.Blue)));
        var archive = File.ReadAllBytes(ArchivePath);
        // Added as long, since the length plus int.MaxValue would overflow an int; the sum is then
        // capped at int.MaxValue. The other case claims just 100 bytes too many.
        var said = BitConverter.GetBytes((uint)Math.Min((long)red.Length + pLengthMore, int.MaxValue));
        // The first entry's length, as its local header and the directory say it.
        said.CopyTo(archive, 22);
        // The uncompressed length lies 22 bytes into a local header and 24 into a directory
        // record. The search stops at the first directory record, that of Red, which was written
        // first.
        said.CopyTo(archive, archive.AsSpan().IndexOf("PK\u0001\u0002"u8) + 24);
        File.WriteAllBytes(ArchivePath, archive);

        Assert.Null(ShippedPictures.Load("Maps/Red"));
        // One bad entry must not cost the other its picture.
        Assert.NotNull(ShippedPictures.Load("Maps/Blue"));

        var warning = Assert.Single(mHost.Messages);
        Assert.Contains("Maps/Red.png", warning.Text);
    }

    private void WriteArchive(params (string Name, byte[] File)[] pEntries)
    {
        // Opening for creation fails if the file exists, and one test writes the archive twice.
        File.Delete(ArchivePath);
        using var archive = ZipFile.Open(ArchivePath, ZipArchiveMode.Create);
        foreach (var (name, file) in pEntries)
        {
            // Closed at the end of each round, because an archive being created allows one open
            // entry at a time. Without compression the picture's bytes are stored as they are.
            using var entry = archive.CreateEntry(name, CompressionLevel.NoCompression).Open();
            entry.Write(file);
        }
    }

    private static byte[] Png(SKColor pColor) => Encode(pColor, SKEncodedImageFormat.Png);

    private static byte[] Jpeg(SKColor pColor) => Encode(pColor, SKEncodedImageFormat.Jpeg);

    /// <summary>
    /// One colour fills all nine pixels, so a test may look at any of them.
    /// </summary>
    private static byte[] Encode(SKColor pColor, SKEncodedImageFormat pFormat)
    {
        using var bitmap = new SKBitmap(3, 3);
        bitmap.Erase(pColor);
        using var data = bitmap.Encode(pFormat, 90);
        return data.ToArray();
    }
}
