namespace Tarq.Client;

/// <summary>Fetches the pictures of one tile of the globe.</summary>
public sealed class GlobeTileVC(SpherePatch pPatch, GlobeMaps pMaps) : Component
{
    private const float POLL_SECONDS = 0.5f;

    private Routine? mWaiting;

    /// <summary>The kind that the tile shows, or is about to show.</summary>
    public bool IsShowingHeightMap { get; private set; }

    public bool HasLoadingTexturesStarted { get; private set; }

    public bool HasLoadingTexturesCompleted { get; private set; }

    private SurfaceMaterial Material => ((Model)Node).Material;

    public void LoadTextures(bool pLoadHeightMap)
    {
        if (HasLoadingTexturesStarted && pLoadHeightMap == IsShowingHeightMap)
            return;

        IsShowingHeightMap = pLoadHeightMap;
        mWaiting?.Stop();
        mWaiting = StartRoutine(LoadTexturesWhenReady());
    }

    /// <summary>
    /// Starts from the next frame on: a globe is made within the long first frame of a start, and pictures decoded
    /// meanwhile would only pile up until a frame could draw them.
    /// </summary>
    private IEnumerable<Wait> LoadTexturesWhenReady()
    {
        yield return Wait.Frame;
        while (HasLoadingTexturesStarted && !HasLoadingTexturesCompleted)
        {
            Log("...waiting for loading texture for lat={0}, lon={1} being completed");
            yield return Wait.Seconds(POLL_SECONDS);
        }

        StartLoadingTextures(IsShowingHeightMap);
    }

    private void StartLoadingTextures(bool pLoadHeightMap)
    {
        if (!HasLoadingTexturesStarted)
            pMaps.NormalMapTextures.GetTextureAsync(pPatch.LatBegin, pPatch.LonBegin, this, ShowRelief);

        (HasLoadingTexturesStarted, HasLoadingTexturesCompleted) = (true, false);
        var map = pLoadHeightMap ? pMaps.HeightMapTextures : pMaps.ColorMapTextures;
        map.GetTextureAsync(pPatch.LatBegin, pPatch.LonBegin, this, texture => ShowPicture(texture, pLoadHeightMap));
    }

    private void ShowRelief(Texture? pNormalMap)
    {
        Material.NormalMap = pNormalMap;
        Log("...loading bumb map for lat={0}, lon={1} has been COMPLETED!");
    }

    private void ShowPicture(Texture? pTexture, bool pIsHeightMap)
    {
        (Material.Texture, Material.Color) = (pTexture, Color.WHITE);
        HasLoadingTexturesCompleted = true;
        Log(pIsHeightMap
            ? "...loading height map for lat={0}, lon={1} has been COMPLETED!"
            : "...loading color map for lat={0}, lon={1} has been COMPLETED!");
    }

    private void Log(string pText) => Views.Logger.Info(pText, pPatch.LatBegin, pPatch.LonBegin);
}
