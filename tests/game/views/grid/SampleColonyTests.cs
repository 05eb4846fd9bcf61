/*
 * Builds and shows the sample colony at each listed phase, then checks that every building has one
 * model, that each model stands on a ground tile, and that no warning or error was logged.
 */
using Tarq.Shared.Testing;

namespace Tarq.Client.Tests;

public sealed class SampleColonyTests : GridViewTest
{
    [Theory]
    [InlineData(SettlementPhase.Landing)]
    [InlineData(SettlementPhase.Resource)]
    [InlineData(SettlementPhase.Expansion)]
    [InlineData(SettlementPhase.Industry)]
    [InlineData(SettlementPhase.Autonomy)]
    [InlineData(SettlementPhase.Final)]
    public void The_colony_of_every_phase_stands_on_its_ground(SettlementPhase pPhase)
    {
        var colony = new Playthrough().PlayTo(pPhase).Colony;
        // The grid rebuilds the buildings from the log, and the model warns of each one that the log left out.
        var model = TypeLib.Logger;
        TypeLib.Logger = EngineFileLogger.WithoutFile(Log);

        CreateGrid(colony);
        // The logger is static and shared with other tests, so it is put back as soon as the
        // rebuild has had its chance to warn.
        TypeLib.Logger = model;
        Tarq.ShowGrid();
        Host.Step();

        Assert.Equal(colony.Buildings.GetTotalBuildingCount(true), Grid._Buildings.Models.Count());
        Assert.All(Grid._Buildings.Models, model =>
        {
            var spatial = (Spatial)model.Node;
            // The hit may be null here, and the next assertion reports that as a failure.
            var ground = Stage.Cast(spatial.WorldPosition + Vec3.Up, -Vec3.Up, 2, spatial);
            Assert.NotNull(ground?.Model.Get<GridSubTileVC>());
            Assert.Equal(ground!.Value.Point.Y - 0.0018, spatial.WorldPosition.Y, 9);
        });
        Assert.Empty(Log[LogEntryType.Warning]);
        Assert.Empty(Log[LogEntryType.Error]);
    }
}
