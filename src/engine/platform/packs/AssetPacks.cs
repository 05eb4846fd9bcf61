namespace Lib.Engine;

/// <summary>
/// Packs that are too large to ship. Each is made on demand in the background and kept in the cache folder.
/// </summary>
public sealed class AssetPacks(IAssetPackSource pSource)
{
    private const string FOLDER = "AssetPacks";

    private readonly Dictionary<string, Delivery> mRunning = [];

    public AssetPackState GetState(string pPack)
    {
        if (mRunning.TryGetValue(pPack, out var delivery))
            return delivery.State;

        return pSource.GetSize(pPack) switch
        {
            null => new(pPack, AssetPackStatus.Failed, AssetPackError.PackUnavailable, 0, 0),
            { } size when File.Exists(GetFile(pPack)) =>
                new(pPack, AssetPackStatus.Completed, AssetPackError.NoError, size, size),
            { } size => new(pPack, AssetPackStatus.NotInstalled, AssetPackError.NoError, 0, size),
        };
    }

    /// <summary>The folder that holds the pack's file once it is installed.</summary>
    public string GetPath(string pPack) => Path.Join(Device.Folders.Cache, FOLDER, pSource.Version, pPack);

    /// <summary>Installs a pack. Reports arrive on the main loop, and the last one says completed or failed.</summary>
    public void Download(string pPack, Action<AssetPackState> pReport)
    {
        var state = GetState(pPack);
        if (state.Status == AssetPackStatus.Downloading)
            mRunning[pPack].Listeners.Add(pReport);
        else if (state.Status == AssetPackStatus.NotInstalled)
            App.OnMainLoop(() => Deliver(new Delivery(state with { Status = AssetPackStatus.Downloading }, [pReport])));
        else
            pReport(state);
    }

    private string GetFile(string pPack) => Path.Join(GetPath(pPack), pSource.GetFileName(pPack));

    // Nobody awaits a delivery; a failure of the source itself thus reaches the main loop, which logs it.
    private async void Deliver(Delivery pDelivery)
    {
        var pack = pDelivery.State.Name;
        var file = GetFile(pack);
        IProgress<long> progress = new Progress<long>(pDelivery.Advance);
        var outcome = pDelivery.State with { Status = AssetPackStatus.Failed, Error = AssetPackError.PackUnavailable };

        mRunning[pack] = pDelivery;
        try
        {
            await Task.Run(() => AtomicFile.Write(file, pSource.Make(pack, progress.Report)));
            outcome = pDelivery.State with { Status = AssetPackStatus.Completed, BytesDownloaded = outcome.Size };
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            outcome = outcome with { Error = AssetPackError.StorageFailed };
        }
        finally
        {
            mRunning.Remove(pack);
            pDelivery.Report(outcome);
        }
    }

    private sealed class Delivery(AssetPackState pState, List<Action<AssetPackState>> pListeners)
    {
        public AssetPackState State { get; private set; } = pState;

        public List<Action<AssetPackState>> Listeners => pListeners;

        public void Advance(long pBytes)
        {
            if (State.Status == AssetPackStatus.Downloading)
                Report(State with { BytesDownloaded = pBytes });
        }

        public void Report(AssetPackState pNewState)
        {
            State = pNewState;
            foreach (var listener in Listeners.ToArray())
                EngineLog.Guard(State, listener);
        }
    }
}
