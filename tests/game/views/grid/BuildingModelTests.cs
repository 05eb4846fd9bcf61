/*
 * Checks that the building models follow the colony's grid data. The constructor plays a sample
 * colony to its Expansion phase, builds and shows its grid and steps one frame, so each test
 * starts from models that are already shown. A test then changes a building's state or the
 * buildings in the grid data, steps the host where the view has to catch up, and reads the models,
 * their child nodes and their materials.
 */
using Tarq.Shared.Testing;

namespace Tarq.Client.Tests;

public sealed class BuildingModelTests : GridViewTest
{
    private readonly Settlement mColony;

    public BuildingModelTests()
    {
        mColony = new Playthrough().PlayTo(SettlementPhase.Expansion).Colony;
        CreateGrid(mColony);
        Tarq.ShowGrid();
        Host.Step();
    }

    private GridData ColonyGrid => mColony.GridData!;

    [Fact]
    public void Every_model_stands_on_the_ground_with_its_floor_sunk_by_the_snap()
    {
        Assert.All(Grid._Buildings.Models, model =>
        {
            var spatial = (Spatial)model.Node;
            // The ray runs from one unit above the model's origin to one unit below it, and has to
            // hit a ground tile rather than the model.
            var ground = Stage.Cast(spatial.WorldPosition + Vec3.Up, -Vec3.Up, 2, spatial)!.Value;
            Assert.IsType<GridSubTileVC>(ground.Model.Get<GridSubTileVC>());
            Assert.Equal(ground.Point.Y - 0.0018, spatial.WorldPosition.Y, 9);
            Assert.True(model.WasSnappedToGround);
        });
    }

    [Theory]
    [InlineData(BuildingState.On, true, false)]
    [InlineData(BuildingState.Off, false, false)]
    [InlineData(BuildingState.BrokenDown, false, false)]
    [InlineData(BuildingState.UnderConstruction, false, true)]
    [InlineData(BuildingState.AbortedRepair, false, true)]
    public void A_model_shows_its_building_s_state_in_the_next_frame(BuildingState pState,
        bool pIsWorking, bool pHasScaffold)
    {
        var model = ModelOf(43);
        model.Building!.State = pState;
        // The state is written to the data alone; the frame carries it over to the model.
        Host.Step();

        Assert.Equal((pIsWorking, pHasScaffold), (model.IsShowingOperation, model.IsShowingConstruction));
        Assert.Equal(pIsWorking ? "OpsOn" : "OpsOff", model.Node.Get<Animator>()!.State);
        // Single also fails when the model has no scaffold part or more than one.
        Assert.Equal(pHasScaffold, model.Node.Children.Single(part => part.Name.StartsWith("CS_")).IsActive);
        Assert.All(Lights(model), material => Assert.Equal(pIsWorking, material.Emission != Color.BLACK));
    }

    [Fact]
    public void A_working_model_plays_a_copy_of_the_library_s_effect_that_its_part_names()
    {
        // GetParticleEffectTemplate below needs this library for the comparison of instances.
        var library = App.Root.Add(new Node("View library")).Attach(new ViewLib());
        var model = Grid._Buildings.Models.First(each => Plumes(each).Any());
        // The constructor's frame ran before the library existed, and the building may have been
        // on already. Off and then on, with a frame after each, makes the model start working
        // anew.
        model.Building!.State = BuildingState.Off;
        Host.Step();
        model.Building.State = BuildingState.On;
        Host.Step();

        var part = Plumes(model).First();
        var effect = part.Find<Particles>(pIncludeInactive: true)!;
        Assert.True(effect.IsPlaying);
        // The second piece of the part's name is the effect's name: a part called PS_Steam_1 would
        // need the effect Steam.
        Assert.Equal(part.Name.Split('_')[1], effect.Name);
        Assert.NotSame(library.GetParticleEffectTemplate(effect.Name), effect);

        static IEnumerable<Node> Plumes(GridBuildingVC pModel) =>
            pModel.Node.Children.Where(child => child.Name.StartsWith("PS_", StringComparison.Ordinal));
    }

    [Fact]
    public void A_model_made_while_the_grid_shows_keeps_its_templates_lights_until_it_worked_or_the_view_showed_again()
    {
        var before = Grid._Buildings.Models.Count();
        ColonyGrid.AddBuilding(43, BuildingState.UnderConstruction);
        ColonyGrid.AddBuilding(43, BuildingState.Off);
        // New models come last and exist as soon as AddBuilding returns: with 40 models before,
        // these are the elements 40 and 41.
        var (begun, idle) = (Grid._Buildings.Models.ElementAt(before), Grid._Buildings.Models.ElementAt(before + 1));
        var look = Emissions(idle);
        // An empty list or a template without a lit material fails here, so the comparisons with
        // this look below have something to compare.
        Assert.Contains(look, emission => emission != Color.BLACK);

        Host.Step();
        Assert.True(begun.IsShowingConstruction && !begun.IsShowingOperation);
        Assert.Equal(look, Emissions(begun));
        Assert.Equal(look, Emissions(idle));

        // A spell of work is what darkens this model: after On and Off its lights are black, while
        // the one under construction still has the template's.
        idle.Building!.State = BuildingState.On;
        Host.Step();
        idle.Building.State = BuildingState.Off;
        Host.Step();
        Assert.All(Emissions(idle), emission => Assert.Equal(Color.BLACK, emission));
        Assert.Equal(look, Emissions(begun));

        // Showing the view again darkens the lights of a model that never worked.
        Tarq.HideGrid();
        Tarq.ShowGrid();
        Host.Step();
        Assert.All(Emissions(begun), emission => Assert.Equal(Color.BLACK, emission));
        Assert.True(begun.IsShowingConstruction);
    }

    private static List<Color> Emissions(GridBuildingVC pModel) => [.. Lights(pModel).Select(light => light.Emission)];

    [Fact]
    public void A_dismantled_building_leaves_and_a_second_creation_does_not_double_the_models()
    {
        var count = Grid._Buildings.Models.Count();
        ColonyGrid.RemoveBuilding(43, BuildingState.Undefined);
        Assert.Equal(count - 1, Grid._Buildings.Models.Count());

        // Clearing the flag lets the same grid be created again. From n models the removal leaves
        // n - 1, and the single addition must give n; a model made twice for it would give more.
        Grid.IsCreated = false;
        CreateGrid(mColony);
        ColonyGrid.AddBuilding(43, BuildingState.On);

        Assert.Equal(count, Grid._Buildings.Models.Count());
    }

    [Fact]
    public void A_removal_without_a_model_only_warns()
    {
        var count = Grid._Buildings.Models.Count();

        // The colony does have models of type 43, but none for this new instance, so a match by
        // type alone would wrongly remove one.
        Grid._Buildings.RemoveBuilding(new GridBuilding { Type = 43 });

        Assert.Equal(count, Grid._Buildings.Models.Count());
        Assert.Equal(
            ["GridBuildingVC.RemoveBuilding - no game object with matching building could be found!"],
            Log[LogEntryType.Warning]);
    }

    private GridBuildingVC ModelOf(int pType) => Grid._Buildings.Models.First(model => model.Building!.Type == pType);

    /// <summary>
    /// Inactive parts are searched too, and the lights are known by the prefix of their material's
    /// name.
    /// </summary>
    private static IEnumerable<SurfaceMaterial> Lights(GridBuildingVC pModel) =>
        pModel.Node.FindAll<Model>(pIncludeInactive: true).Select(model => model.Material)
            .Where(material => material.Name.StartsWith("GBE"));
}
