namespace Tarq.Client.ViewController;

/// <summary>Shapes one tile of the globe, and fetches its pictures.</summary>
public sealed class GlobeTileVC : Component
{
    private const float POLL_SECONDS = 0.5f;

    private Routine? mWaiting;
    private GlobeMaps? mMaps;

    public bool IsInitialized { get; private set; }

    public int LatFacesPerTile { get; private set; }

    public int LonFacesPerTile { get; private set; }

    /// <summary>The southern and the northern edge, in degrees.</summary>
    public int LatBegin { get; private set; }

    public int LatEnd { get; private set; }

    /// <summary>The western and the eastern edge, from 0 to 360 degrees.</summary>
    public int LonBegin { get; private set; }

    public int LonEnd { get; private set; }

    public float PlanetRadius3D { get; private set; }

    public SurfaceMaterial? TemplateMaterial { get; private set; }

    public TiledPlanetTextureCache? ColorMapTextures => mMaps?.ColorMapTextures;

    public TiledPlanetTextureCache? NormalMapTextures => mMaps?.NormalMapTextures;

    public TiledPlanetTextureCache? HeightMapTextures => mMaps?.HeightMapTextures;

    /// <summary>The kind that the tile shows, or is about to show.</summary>
    public bool IsShowingHeightMap { get; private set; }

    public bool HasLoadingTexturesStarted { get; private set; }

    public bool HasLoadingTexturesCompleted { get; private set; }

    private SurfaceMaterial Material => ((Model)Node).Material;

    private SpherePatch Patch => new(LatBegin, LatEnd, LonBegin, LonEnd);

    /// <summary>Until its first load the tile takes the kind that the player last chose.</summary>
    public void InitVC(
        int pLatBegin, int pLatEnd, int pLonBegin, int pLonEnd, int pLatFacesPerTile, int pLonFacesPerTile,
        float pPlanetRadius3D, SurfaceMaterial pTemplateMaterial, TiledPlanetTextureCache pColorMapTextures,
        TiledPlanetTextureCache pNormalMapTextures, TiledPlanetTextureCache pHeightMapTextures)
    {
        if (IsInitialized)
            ViewLib.ThrowAlreadyInitializedException(GetType());

        (LatBegin, LatEnd, LonBegin, LonEnd) = (pLatBegin, pLatEnd, pLonBegin, pLonEnd);
        (LatFacesPerTile, LonFacesPerTile, PlanetRadius3D) = (pLatFacesPerTile, pLonFacesPerTile, pPlanetRadius3D);
        TemplateMaterial = pTemplateMaterial;
        mMaps = new GlobeMaps(pColorMapTextures, pNormalMapTextures, pHeightMapTextures);
        IsShowingHeightMap = Settings.ShowElevationMap;
        IsInitialized = true;
    }

    public void CreateMesh() =>
        ((Model)Node).Mesh = Initialized.Patch.CreateMesh(LatFacesPerTile, LonFacesPerTile, PlanetRadius3D);

    /// <summary>
    /// A tile that never loaded takes the kind that it now loads, so that the next switch is judged against what it
    /// shows.
    /// </summary>
    public void LoadTextures(bool pLoadHeightMap)
    {
        if (Initialized.HasLoadingTexturesStarted && pLoadHeightMap == IsShowingHeightMap)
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
            mMaps!.NormalMapTextures.GetTextureAsync(LatBegin, LonBegin, this, ShowRelief);

        (HasLoadingTexturesStarted, HasLoadingTexturesCompleted) = (true, false);
        var map = pLoadHeightMap ? mMaps!.HeightMapTextures : mMaps!.ColorMapTextures;
        map.GetTextureAsync(LatBegin, LonBegin, this, texture => ShowPicture(texture, pLoadHeightMap));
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

    private void Log(string pText) => Views.Logger.Info(pText, LatBegin, LonBegin);

    private GlobeTileVC Initialized
    {
        get
        {
            if (!IsInitialized)
                ViewLib.ThrowNotYetInitializedException(GetType());
            return this;
        }
    }
}
