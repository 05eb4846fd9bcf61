using Tarq.Client.Testing;

namespace Tarq.Client.Tests;

/// <summary>Entries keep up with changes that the model makes without telling them.</summary>
public sealed class FollowingTheModelTests
{
    [Fact]
    public void The_population_entry_lists_groups_that_came_and_drops_groups_that_went_without_a_word()
    {
        using var game = TestGame.InPhase(SettlementPhase.Expansion);
        var population = game.Open("Population");
        var groups = game.Settlement.Population.SettlerGroups;
        var leaving = groups.First(group => group.Count > 0);

        // Births and the end of a course change the list behind the events' back.
        groups.Remove(leaving);
        groups.Add(new SettlerGroup(SettlerType.TQOOfficial, 2));
        game.Pane().UpdateController();

        var shown = PaneWalk.Children(population).OfType<SettlerGroupEntryController>().Select(entry => entry.SettlerGroup!.Type).ToList();
        Assert.Contains(SettlerType.TQOOfficial, shown);
        Assert.DoesNotContain(leaving.Type, shown);
        Assert.Equal(shown.Order(), shown);
        groups.Add(leaving);
    }

    [Fact]
    public void An_elevation_that_was_not_known_at_first_shows_once_it_is()
    {
        using var game = TestGame.InPhase(SettlementPhase.Resource);
        var height = float.NaN;
        var status = (StatusHC)game.Pane()._StatusHC!;
        status.GetHeight = _ => height;
        game.Open("Status");
        Assert.False(game.Shows("1,234 m"));

        height = 1234;
        game.Pane().UpdateController();

        Assert.True(game.Shows("1,234 m"));
    }

    [Fact]
    public void No_store_reads_full_before_the_first_pass_has_measured_the_capacities()
    {
        using var game = TestGame.InPhase(SettlementPhase.Expansion);
        Assert.Empty(game.Settlement.LastCapacities);
        game.Open("Stores");
        game.RunFor(2);

        Assert.False(game.Shows("Full"));
        var stores = game.Pane().LeftFolder.FindAll<MaterialCategoryHC>().ToList();
        Assert.NotEmpty(stores);
        Assert.All(stores, store => Assert.False(store.HasFullStorage));
    }
}
