using Tarq.Art;

namespace Tarq.Client.ViewController;

// The three places that a tile can come from. Loads outlive whoever asked first, since others may wait for them too.
public sealed partial class TiledPlanetTextureCache
{
    private const int LOADS_AT_ONCE = 4;

    private readonly Queue<(string Name, Component Requester)> mLoadsWaiting = [];
    private int mLoadsRunning;

    public AssetPacks Packs { get; init; } = new(TarqTiles.Packs);

    private static async Task<Texture?> LoadFromAddress(string pAddress)
    {
        Views.Logger.Info("......start loading texture from '{0}'...", pAddress);
        var reply = await Web.Get(pAddress);
        if (reply.Succeeded)
            return await Task.Run(() => Texture.Decode(reply.Data)?.ReadyToDraw());

        Views.Logger.Warning("...error: {0}", reply.Error);
        return null;
    }

    /// <summary>
    /// A few loads run at once and the rest wait their turn, so that no more pictures are decoded between two frames
    /// than a frame can draw: the globe asks for hundreds at once. A tile from a pack takes its turn until its
    /// picture has been asked for, and arrives when it has been read.
    /// </summary>
    private void StartLoading(string pName, Component pRequester)
    {
        if (mLoadsRunning >= LOADS_AT_ONCE)
        {
            mLoadsWaiting.Enqueue((pName, pRequester));
            return;
        }

        mLoadsRunning++;
        App.OnMainLoop(async () =>
        {
            Texture? texture = null;
            var isPacked = GetAssetPack is not null;
            try
            {
                if (isPacked)
                    await LoadFromPack(GetAssetPack!(pName), pName, pRequester);
                else
                    texture = await Load(pName);
            }
            finally
            {
                mLoadsRunning--;
                if (mLoadsWaiting.TryDequeue(out var next))
                    StartLoading(next.Name, next.Requester);
                if (!isPacked)
                    Deliver(pName, texture);
            }
        });
    }

    private Task<Texture?> Load(string pName) => IsShipped
        ? ShippedPictures.LoadAsync(TextureResourceFolder + pName)
        : LoadFromAddress($"{TextureResourceFolder}{pName}.png");

    /// <summary>A pack that cannot be had, or a picture that cannot be read from it, leaves the tile loading.</summary>
    private async Task LoadFromPack(string pPack, string pName, Component pRequester)
    {
        var state = Packs.GetState(pPack);
        Views.Logger.Info(
            "......assetPackState: name={0}, status={1}, error={2}", state.Name, state.Status, state.Error);
        if (state.Status != AssetPackStatus.Completed && !await Download(pPack, pName))
            return;

        var path = Packs.GetPath(pPack);
        Views.Logger.Info(".........assetPackPath: '{0}'", path);
        EngineUtils.LoadTextureAsync(FILE_SCHEME + path + "/" + pName + ".png", pRequester, texture =>
        {
            Views.Logger.Info(".........successfully downloaded texture!");
            Deliver(pName, texture);
        });
    }

    private Task<bool> Download(string pPack, string pName)
    {
        var isInstalled = new TaskCompletionSource<bool>();
        Views.Logger.Info("......loading asset pack '{0}' for texture '{1}'", pPack, pName);
        Packs.Download(pPack, state =>
        {
            Views.Logger.Info(
                "......downloaded {0}/{1} bytes (status={2})", state.BytesDownloaded, state.Size, state.Status);
            if (state.Status is AssetPackStatus.Completed or AssetPackStatus.Failed)
                isInstalled.SetResult(state.Status == AssetPackStatus.Completed);
        });
        return isInstalled.Task;
    }
}
