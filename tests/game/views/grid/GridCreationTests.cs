/*
 * Checks how a colony's grid comes into being, from the layout question through the wait for
 * heights and the rebuilding of buildings to the finished models. Where a layout is asked for,
 * creation goes on only after the test calls the confirm callback and lets the host run. Some
 * tests use the grid that the planet view owns; others build a GridVC of their own to control what
 * the height callback answers. Grid data returned by a direct CreateGrid call is stored in the
 * colony, as the next call takes it back.
 */
using Tarq.Shared.Testing;

namespace Tarq.Client.Tests;

public sealed class GridCreationTests : GridViewTest
{
    private readonly Settlement mColony;

    public GridCreationTests() => mColony = new Playthrough().PlayTo(SettlementPhase.Resource).Colony;

    /// <summary>
    /// The data may be null until a creation has supplied it, so read this only afterwards.
    /// </summary>
    private GridData ColonyGrid => mColony.GridData!;

    [Fact]
    public void A_new_grid_is_laid_out_as_chosen_and_rebuilt_from_the_game_log()
    {
        Tarq.CreateGrid(mColony.Coord, mColony);
        var (layout, confirm) = Assert.Single(LayoutDialogs);
        Assert.Same(ColonyGrid.Layout, layout);
        // The dialog was handed the grid's own layout, so a change before the confirmation reaches
        // the grid without being copied.
        layout.BuildingPadding = 6;
        confirm();
        Host.RunUntil(() => Grid.IsCreated, "the grid");

        // Rebuilding accounts for 0.6 of the bar, from 0.11 to 0.71; a grid that needs no
        // rebuilding has a maximum of 0.31.
        Assert.Equal(0.91f, Progress!.Max, 3);
        // Takes the steps from the first that mentions Reconstruct up to the first that mentions
        // Surface, including any between them with another key or none.
        var rebuilding = Progress.Shown.SkipWhile(shown => shown.Key?.Contains("Reconstruct") != true)
            .TakeWhile(shown => shown.Key?.Contains("Surface") != true).Select(shown => shown.Value).ToList();
        Assert.Equal(0.11f, rebuilding[0], 3);
        Assert.InRange(rebuilding[^1], 0.11f, 0.71f);
        Assert.Contains("......height maps not yet completely loaded, 35 remaining tries", Log[LogEntryType.Info]);

        Assert.Equal(mColony.Buildings.GetTotalBuildingCount(true), Grid._Buildings.Models.Count());
        Assert.Equal(StatesOf(mColony), Grid._Buildings.Models.Select(model => model.Building!.State).Order());
        Assert.Equal(1, Saves);
        Assert.Equal([RenderMode.Grid], RenderModes);
        Assert.True(Progress.IsDestroyed);
    }

    [Fact]
    public void A_grid_that_exists_is_shown_without_asking_and_without_rebuilding()
    {
        // The data is filled from the settlement's buildings beforehand and not marked for a
        // reset, so there is nothing to ask or to rebuild.
        var grid = new GridData { ToBeReset = false };
        grid.InitData(mColony.Buildings);
        grid.AlignGridBuildingsToSettlementBuildings(mColony.Buildings);
        mColony.GridData = grid;
        CreateGrid(mColony);

        Assert.Empty(LayoutDialogs);
        Assert.Same(grid, mColony.GridData);
        Assert.Equal(0.31f, Progress!.Max, 3);
        Assert.DoesNotContain(Progress.Shown, shown => shown.Key?.Contains("Reconstruct") == true);
        Assert.Equal(grid.GetBuildings().Count, Grid._Buildings.Models.Count());
    }

    [Fact]
    public void After_the_heights_failed_the_next_try_still_rebuilds_the_buildings()
    {
        var isGroundThere = false;
        var grid = GridVC.Build(App.Root, null);
        grid.Dialogs = this;
        // The callback reads the flag on each call, so the same grid can fail first and succeed
        // later. NaN stands for a height that cannot be read.
        grid.InitVC(Tarq.ColorMapTextures, 0.5f, 3390, coord => isGroundThere ? Tarq.GetElevation(coord) : float.NaN,
            null, () => true);
        mColony.GridData = grid.CreateGrid(mColony.Coord, mColony.GridData, mColony.Buildings, mColony.GameLog);
        LayoutDialogs[^1].Confirm();
        // Leaves time for 36 tries, five apart, and ten to spare.
        Host.RunFor(36 * 5 + 10);

        Assert.Equal(["......unable to load height maps for lat=12, lon=24!"], Log[LogEntryType.Error]);
        Assert.False(grid.IsCreated);
        Assert.False(grid.IsUnderCreation);
        // The failed try leaves the grid data without buildings, so the second has to rebuild them
        // although the layout is already confirmed.
        Assert.Empty(grid.GridData!.GetBuildings());

        isGroundThere = true;
        mColony.GridData = grid.CreateGrid(mColony.Coord, mColony.GridData, mColony.Buildings, mColony.GameLog);
        Host.RunUntil(() => grid.IsCreated, "the second try");

        Assert.Single(LayoutDialogs);
        Assert.Equal(mColony.Buildings.GetTotalBuildingCount(true), grid.GridData.GetBuildings().Count);
        Assert.Equal(grid.GridData.GetBuildings().Count, grid._Buildings.Models.Count());
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 2)]
    public void A_preloaded_ground_passes_the_first_check(bool pPreloads, int pChecks)
    {
        // A corner answers once it has been asked before, as a tile does once its load has ended.
        var asked = new HashSet<PlanetaryCoord>();
        var grid = GridVC.Build(App.Root, null);
        grid.Dialogs = this;
        grid.InitVC(Tarq.ColorMapTextures, 0.5f, 3390, coord => asked.Add(coord) ? float.NaN : 0, null, () => true);
        if (pPreloads)
            grid.PreloadHeightMaps(mColony.Coord);

        mColony.GridData = grid.CreateGrid(mColony.Coord, mColony.GridData, mColony.Buildings, mColony.GameLog);
        LayoutDialogs[^1].Confirm();
        Host.RunUntil(() => grid.IsCreated, "the grid");

        // Each check logs one entry, even one that passes. Without the preload the first check
        // gets NaN and only the second gets heights.
        Assert.Equal(pChecks, Log[LogEntryType.Info].Count(entry => entry.Contains("remaining tries")));
    }

    [Fact]
    public void Once_another_colony_takes_the_place_of_the_shown_one_only_its_buildings_show()
    {
        CreateGrid(mColony);
        var oldGrid = ColonyGrid;
        var newcomer = new Playthrough().PlayTo(SettlementPhase.Landing).Colony;

        Grid.IsCreated = false;
        CreateGrid(newcomer);
        // The old colony's data changes after its replacement, and no model may appear for it.
        oldGrid.AddBuilding(11, BuildingState.On);

        Assert.Equal(2, LayoutDialogs.Count);
        Assert.Same(newcomer.Buildings, Grid.Buildings);
        Assert.Equal(newcomer.GridData!.GetBuildings().Count, Grid._Buildings.Models.Count());
        // The counts must differ, or the check above could pass with the old colony's models.
        Assert.NotEqual(oldGrid.GetBuildings().Count, Grid._Buildings.Models.Count());
    }

    [Fact]
    public void Showing_needs_a_created_grid_and_hiding_before_it_leaves_the_sun_alone()
    {
        var globe = Tarq.Globe.Spatial;
        globe.Angles = new Vec3(0, 30, 0);

        // Hiding normally writes the grid's time of day to the globe; before creation the globe
        // has to keep its 30 degrees.
        Grid.Hide();
        var failure = Assert.Throws<InvalidOperationException>(Grid.Show);

        Assert.Equal("GridVC used without being created!", failure.Message);
        Assert.Equal(30, globe.Angles.Y, 6);
    }

    /// <summary>
    /// Spreads each group into one state per building, so 3 on and 1 off give four entries. Sorting
    /// makes the comparison independent of order.
    /// </summary>
    private static IOrderedEnumerable<BuildingState> StatesOf(Settlement pColony) =>
        pColony.Buildings.SelectMany(group => Enumerable.Repeat(group.State, group.Amount)).Order();
}
