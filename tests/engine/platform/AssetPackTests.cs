/*
 * Checks how AssetPacks makes, stores and reports packs, with the test class itself as their
 * source. It offers one pack, "Hills", counts how often that is made, and collects the reported
 * states, while the TestHost runs frames until the awaited state arrives.
 */
namespace Lib.Engine.Tests;

public sealed class AssetPackTests : IDisposable, IAssetPackSource
{
    private readonly TestHost mHost = new();
    private readonly List<AssetPackState> mReports = [];
    private int mMade;

    string IAssetPackSource.Version => "1";

    public void Dispose() => mHost.Dispose();

    [Fact]
    public void A_pack_is_made_once_for_all_who_ask_and_is_still_there_after_a_restart()
    {
        var packs = new AssetPacks(this);
        Assert.Equal(AssetPackStatus.NotInstalled, packs.GetState("Hills").Status);

        // Both requests come before any frame runs: they share one making, yet each gets its own
        // report of completion.
        packs.Download("Hills", mReports.Add);
        packs.Download("Hills", mReports.Add);
        mHost.RunUntil(() => mReports.Count(report => report.Status == AssetPackStatus.Completed) == 2);
        mHost.Restart();

        Assert.Equal(1, mMade);
        Assert.Contains(mReports, report => report is { Status: AssetPackStatus.Downloading, BytesDownloaded: 1 });
        // A new AssetPacks has no memory of the download, so it must find the pack on disk.
        Assert.Equal(AssetPackStatus.Completed, new AssetPacks(this).GetState("Hills").Status);
        Assert.Equal([7, 9], File.ReadAllBytes(Path.Join(packs.GetPath("Hills"), "Hills.bin")));
    }

    [Theory]
    [InlineData("Dales", AssetPackError.PackUnavailable)]
    [InlineData("Hills", AssetPackError.StorageFailed)]
    public void A_pack_that_cannot_be_had_ends_with_a_failure(string pPack, AssetPackError pError)
    {
        // A file in the cache folder's place keeps any pack from being stored. "Dales" is still
        // reported as unavailable, as that counts before the storage.
        File.WriteAllText(mHost.Folders.Cache, "a file where the folder should be");

        new AssetPacks(this).Download(pPack, mReports.Add);
        mHost.RunUntil(() => mReports is [.., { Status: AssetPackStatus.Failed }]);

        Assert.Equal(pError, mReports[^1].Error);
    }

    /// <summary>
    /// Null says that there is no such pack; 2 is the length of what Make returns.
    /// </summary>
    long? IAssetPackSource.GetSize(string pPack) => pPack == "Hills" ? 2 : null;

    string IAssetPackSource.GetFileName(string pPack) => pPack + ".bin";

    byte[] IAssetPackSource.Make(string pPack, Action<long> pReport)
    {
        // Counted atomically, so that makings on several threads at once would all show.
        Interlocked.Increment(ref mMade);
        pReport(1);
        return [7, 9];
    }
}
