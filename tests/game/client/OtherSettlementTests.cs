/*
 * Selects a neighbour's settlement and checks that the grid, the pane's entries and the phase
 * change still treat the player's own colony rightly. Neighbour makes that settlement and
 * registers it with the client before it is selected.
 */
using Tarq.Client.Testing;

namespace Tarq.Client.Tests;

/// <summary>What the own colony's views do while the player looks at another player's settlement.</summary>
public sealed class OtherSettlementTests
{
    [Fact]
    public void The_grid_is_built_where_the_own_colony_lies_while_another_settlement_is_selected()
    {
        using var game = TestGame.InPhase(SettlementPhase.Resource);
        game.Client.Show3DTarq();
        game.Client.SelectLocation(Neighbour(game));

        game.Client.Toggle3DView();

        var grid = (GridVC)game.Client.TarqVC!.Grid!;
        var own = game.Settlement.Coord;
        // The grid's centre uses the planet's longitude, so the colony's own must be converted
        // before the two are compared.
        Assert.Equal((own.Lat, Planet.EarthToTarqPlanetoCentricLongitude(own.Lon)),
            (grid.CenterCoord.Lat, grid.CenterCoord.Lon));
    }

    [Fact]
    public void A_rebuild_of_the_pane_for_another_settlement_keeps_none_of_the_own_entries()
    {
        using var game = TestGame.InPhase(SettlementPhase.Resource);
        var pane = (LocationPaneController)game.Client.LocationPane!;
        Assert.NotNull(pane._StatusHC);
        Assert.NotNull(pane._ShipmentsHC);

        game.Client.SelectLocation(Neighbour(game));
        // Rebuilding while the neighbour is selected must clear the references to the own entries
        // as well as the folder's children.
        pane.InitContent();

        Assert.Null(pane._StatusHC);
        Assert.Null(pane._ShipmentsHC);
        Assert.Empty(pane.LeftFolder.Children);
    }

    [Fact]
    public void A_new_phase_confirmed_while_another_settlement_is_selected_shows_the_own_colony_in_full()
    {
        using var game = TestGame.InPhase(SettlementPhase.Landing, pAtItsEnd: true);
        game.Client.SelectLocation(Neighbour(game));
        // The colony starts at the end of its landing, and these seconds bring up the dialog that
        // confirms the next phase.
        game.RunFor(11);

        game.Press("OK");

        var pane = (LocationPaneController)game.Client.LocationPane!;
        Assert.Same(game.Settlement, game.Client.SelectedLocation);
        Assert.Same(game.Settlement, pane.Location);
        Assert.True(pane._StatusHC is { IsDestroyed: false });
        Assert.True(pane._ShipmentsHC is { IsDestroyed: false });
        // Entries left over from an earlier build would show up here as destroyed.
        Assert.All(pane.LeftFolder.Children, child => Assert.False(child.Get<ExpandableEntry>()!.IsDestroyed));
    }

    /// <summary>Another player's settlement, far from the own colony, as the directory knows it.</summary>
    private static TarqSettlement Neighbour(TestGame pGame)
    {
        var own = pGame.Settlement.Coord;
        // A colony at longitude 20 and latitude 10 gets its neighbour at 80 and -10.
        var neighbour = new TarqSettlement("Ember Reach", new PlanetaryCoord(own.Lon + 60, -own.Lat)) { Id = 55 };
        pGame.Client.KnownTarqSettlements.AddOrReplaceTarqSettlement(neighbour);
        return neighbour;
    }
}
