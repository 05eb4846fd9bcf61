/*
 * Plays a whole game to check that the label of an open Habitat entry catches up with amounts
 * changed behind the pane's back, once by folding the pane through a click on the location name
 * and once by opening the game log dialog.
 */
using Tarq.Client.Testing;

namespace Tarq.Client.Tests;

/// <summary>
/// The pane shows the colony as it is when it comes back: after it was folded away, and after a dialog.
/// </summary>
public sealed class PaneRefreshTests
{
    [Fact]
    public void A_pane_unfolded_after_passes_shows_what_they_changed()
    {
        using var game = TestGame.InPhase(SettlementPhase.Resource);
        var habitat = (BuildingHC)game.Open("Buildings", "Habitat");
        var bar = game.Pane()._LocationBar._LocationNameText;

        game.Host.Click(bar);
        Assert.False(habitat.Widget.IsLive);
        // The amount is changed on the building itself while its entry is hidden, so the label has
        // to be renewed by the pane when it unfolds.
        habitat.Building!.Amount += 3;
        game.RunFor(20);
        game.Host.Click(bar);

        Assert.True(habitat.Widget.IsLive);
        Assert.Equal($"{habitat.Building.Amount} × Habitat", PaneWalk.LabelOf(habitat));
    }

    [Fact]
    public void The_pane_shows_what_changed_while_a_dialog_showed_once_it_closes()
    {
        using var game = TestGame.InPhase(SettlementPhase.Resource);
        var habitat = (BuildingHC)game.Open("Buildings", "Habitat");
        game.Host.Click(game.Pane()._LocationBar._GameLogButton);
        game.Host.Step(2);
        Assert.True(DialogBox.IsShowing);

        // No time is run between the change and OK, so closing the dialog must bring the refresh.
        habitat.Building!.Amount += 3;
        game.Press("OK");
        game.Host.Step(2);

        Assert.False(DialogBox.IsShowing);
        Assert.Equal($"{habitat.Building.Amount} × Habitat", PaneWalk.LabelOf(habitat));
    }
}
