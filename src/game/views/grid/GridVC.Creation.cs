using System.Globalization;
namespace Tarq.Client.ViewController;

// Creating the grid: waiting for the height tiles, rebuilding a new grid's buildings from the game log, then the
// ground and the models. Each step waits for the previous one, and the bar shows shares of the whole.
public sealed partial class GridVC
{
    private const float LOAD_SHARE = 0.1f;
    private const float CENTER_SHARE = 0.01f;
    private const float RECONSTRUCT_SHARE = 0.6f;
    private const float SURFACE_SHARE = 0.1f;
    private const float BUILDINGS_SHARE = 0.1f;
    private const int HEIGHT_MAP_TRIES = 36;
    private const double SECONDS_BETWEEN_TRIES = 5;
    private const int ENTRIES_PER_FRAME = 20;

    /// <summary>Starts a creation, and gives at once the grid data that the view now uses.</summary>
    public GridData CreateGrid(PlanetaryCoord pCoord, GridData? pGridData, Buildings pBuildings, GameLog pGameLog)
    {
        Views.Logger.Info("CreateGrid...");
        CenterCoord = new PlanetaryCoord(Planet.EarthToTarqPlanetoCentricLongitude(pCoord.Lon), pCoord.Lat);
        (Buildings, GameLog) = (pBuildings, pGameLog);
        _Sun.SettlementLongitude = pCoord.Lon;
        var dialogs = Dialogs;
        mIsCreating = true;

        if (pGridData is null || pGridData.ToBeReset)
        {
            var grid = GridData = new GridData();
            grid.InitData(pBuildings);
            // Set at once: a layout whose dialog gave way to another is still a new grid at the next request.
            NeedsToReconstructBuildings = true;
            dialogs.ShowLayoutDialog(grid.Layout, () => dialogs.ShowProgressBar(CreateGrid_Worker));
        }
        else
        {
            // A grid whose rebuilding has not run yet, after its heights failed or its dialog went, still needs it.
            NeedsToReconstructBuildings &= ReferenceEquals(pGridData, GridData);
            GridData = pGridData;
            dialogs.ShowProgressBar(CreateGrid_Worker);
        }

        return GridData;
    }

    public IEnumerable<Wait> CreateGrid_Worker(ProgressBarPanelController pPanel)
    {
        GridLog.InfoWithTime("...worker started");
        Views.Logger.Info("......systemMemorySize={0} MB", Device.Facts.MemoryMegabytes);
        Views.Logger.Info("......graphicsMemorySize={0} MB", Device.Facts.GraphicsMemoryMegabytes);
        var (isNew, reconstructShare) =
            (NeedsToReconstructBuildings, NeedsToReconstructBuildings ? RECONSTRUCT_SHARE : 0);
        pPanel.SetProgressBarMax(reconstructShare + LOAD_SHARE + CENTER_SHARE + SURFACE_SHARE + BUILDINGS_SHARE);
        Views.Logger.Info("...preloading height maps");
        pPanel.UpdateProgress("Dialog.ProgressBar.CreateGrid1.LoadHeightMaps.Desc", 0);
        yield return Wait.Frame;

        var (progress, tries, perTry) = (0f, HEIGHT_MAP_TRIES, LOAD_SHARE / HEIGHT_MAP_TRIES);
        bool hasFailed;
        do
        {
            hasFailed = !AreHeightMapsLoaded();
            tries--;
            progress += perTry;
            pPanel.UpdateProgress("Dialog.ProgressBar.CreateGrid1.LoadHeightMaps.Desc", progress);
            Views.Logger.Info("......height maps not yet completely loaded, {0} remaining tries", tries);
            yield return Wait.Seconds(SECONDS_BETWEEN_TRIES);
        }
        while (hasFailed && tries > 0);

        if (hasFailed)
        {
            mIsCreating = false;
            Views.Logger.Error("......unable to load height maps for lat={0}, lon={1}!",
                CenterCoord.Lat, CenterCoord.Lon);
            yield break;
        }

        Views.Logger.Info("......all height maps successfully loaded!");
        progress = LOAD_SHARE;
        pPanel.UpdateProgress("Dialog.ProgressBar.CreateGrid2.SetGridCenter.Desc", progress);
        yield return Wait.Frame;

        var radius =
            Planet.GetElevatedRadius3D(CenterCoord, PlanetRadius3D, PlanetRadiusReal, GetElevation, ElevationScaling);
        _Sun.SetLocationAndRotation(CenterCoord, radius);
        _Atmosphere.SetLocationAndRotation(radius);
        progress += CENTER_SHARE;

        if (NeedsToReconstructBuildings)
        {
            yield return Wait.For(StartRoutine(ReconstructBuildings(pPanel, progress, RECONSTRUCT_SHARE)));
            progress += RECONSTRUCT_SHARE;
        }

        yield return Wait.For(StartRoutine(_Surface.CreateTiles(CenterCoord, radius, pPanel, progress, SURFACE_SHARE)));
        progress += SURFACE_SHARE;
        yield return Wait.For(StartRoutine(
            _Buildings.CreateBuildings(CenterCoord, radius, GridData!, pPanel, progress, BUILDINGS_SHARE)));

        // A new colony is first seen whole, and so is any whose stored distance the player never chose.
        if (isNew || !Camera.IsWithinReach)
            Camera.Frame(_Buildings.Extent);

        IsCreated = true;
        mIsCreating = false;
        mIsOrbitOnGround = false;
        Dialogs.Hide();
        Views.Client.SaveSettlement();
        Views.Client.SetRenderMode(RenderMode.Grid);
    }

    public IEnumerable<Wait> ReconstructBuildings(
        ProgressBarPanelController pPanel, float pProgressStart, float pProgressSpan)
    {
        var (grid, buildings, log) = (GridData!, Buildings!, GameLog!);
        var (added, removed) = (0, 0);
        pPanel.UpdateProgress("Dialog.ProgressBar.CreateGrid3.ReconstructBuildings.Desc", pProgressStart);
        yield return Wait.Frame;

        GridLog.InfoWithTime("...reconstructing buildings from game log started ({0} s)");
        grid.AddBuilding(BuildingDef.ID_LANDER, BuildingState.On);
        added++;

        var entries = log.GetEntries(null, DateTime.MinValue);
        var perEntry = pProgressSpan / entries.Count;
        for (var e = 0; e < entries.Count; e++)
        {
            var entry = entries[e];
            if (entry.LogId == GameLogEntry.ID_COMPLETED_CONSTRUCTION && TypeOf(entry) is { } built)
            {
                grid.AddBuilding(built, BuildingState.On);
                added++;
            }
            else if (entry.LogId == GameLogEntry.ID_COMPLETED_DISMANTLING && TypeOf(entry) is { } dismantled)
            {
                grid.RemoveBuilding(dismantled, BuildingState.On);
                removed++;
            }

            if (e % ENTRIES_PER_FRAME == 0)
            {
                pPanel.UpdateProgress(null, pProgressStart + perEntry * e);
                yield return Wait.Frame;
            }
        }

        GridLog.InfoWithTime(
            "......parsed game log - addedToGrid={1}, removedFromGrid={2}, added-removed={3}, "
            + "settlement={4}/{5} ({0} s)",
            added, removed, added - removed, buildings.GetTotalBuildingCount(false),
            buildings.GetTotalBuildingCount(true));
        grid.AlignGridBuildingsToSettlementBuildings(buildings);
        foreach (var group in buildings.Where(group => group.State != BuildingState.On && group.Amount > 0))
        {
            for (var i = 0; i < group.Amount; i++)
                grid.ChangeBuildingState(group.Id, BuildingState.On, group.State);
        }

        NeedsToReconstructBuildings = false;
        GridLog.InfoWithTime("......set current building states ({0} s)");
    }

    /// <summary>
    /// Starts loading the height tiles under a grid at that place, so that a grid built there soon after, as at a
    /// start that goes back to the grid, finds them in its first check.
    /// </summary>
    public void PreloadHeightMaps(PlanetaryCoord pCoord)
    {
        var center = new PlanetaryCoord(Planet.EarthToTarqPlanetoCentricLongitude(pCoord.Lon), pCoord.Lat);
        Views.Logger.Info("...preloading height maps for the grid to come - loaded={0}", AreHeightMapsLoaded(center));
    }

    /// <summary>Every corner of every patch must answer; each question starts the load of its tile.</summary>
    private bool AreHeightMapsLoaded() => AreHeightMapsLoaded(CenterCoord);

    private bool AreHeightMapsLoaded(PlanetaryCoord pCenter)
    {
        var isComplete = true;
        foreach (var area in _Surface.GetSubTiles(pCenter))
        {
            PlanetaryCoord[] corners =
                [area.LatMinLonMin, new(area.LonMin, area.LatMax), new(area.LonMax, area.LatMin), area.LatMaxLonMax];
            foreach (var corner in corners)
                isComplete &= !float.IsNaN(GetElevation(corner));
        }

        return isComplete;
    }

    /// <summary>The building type in a completion's first parameter: the number after its first "|".</summary>
    private static int? TypeOf(GameLogEntry pEntry) =>
        pEntry.Param1?.Split('|') is [_, var type, ..] && int.TryParse(type, CultureInfo.InvariantCulture, out var id)
            ? id
            : null;
}
