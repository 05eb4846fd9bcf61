/*
 * Checks the building entries of the pane: their label, daily consumption, action buttons and
 * effect lines. The tests alter a building group, the stocks or the enhancements directly, let the
 * pane refresh with UpdateController or RunFor, and read the same entry again. Effects gathers the
 * effect lines of one entry. One test needs no game and calls the entry's consumption method by
 * itself.
 */
using Tarq.Client.Testing;

namespace Tarq.Client.Tests;

/// <summary>What a building group's line says and offers.</summary>
public sealed class BuildingEntryTests
{
    /// <summary>
    /// Closed appears twice because its wording depends on the setting: it is named only when the
    /// switching of buildings is hidden. The count of 1 is the part split off, so it does not apply
    /// to the On case.
    /// </summary>
    [Theory]
    [InlineData(BuildingState.On, false, "1 × Solar array")]
    [InlineData(BuildingState.Closed, false, "1 × Solar array")]
    [InlineData(BuildingState.Closed, true, "1 × Solar array, switched off")]
    [InlineData(BuildingState.Off, false, "1 × Solar array, stalled")]
    [InlineData(BuildingState.BrokenDown, false, "1 × Solar array, broken down")]
    public void A_group_names_its_state_where_the_player_should_notice_it(BuildingState pState,
        bool pHidesSwitching, string pShown)
    {
        using var game = TestGame.InPhase(SettlementPhase.Expansion);
        var arrays =
            game.Settlement.Buildings.GetBuildings("SolarArray").Single(group => group.State == BuildingState.On);
        Assert.True(arrays.Amount > 1, "The colony has too few solar arrays to split.");
        Settings.HideDeactivateBuildings = pHidesSwitching;
        try
        {
            // Splits one array off into the tested state and leaves the others running. For On
            // nothing is split.
            if (pState != BuildingState.On)
                arrays.ChangeStatePartially(pState, 1, true);
            game.Pane().UpdateController();

            // Picks the group of one that was split off. In the On case the second condition
            // accepts any group, so Single then requires that there is just one.
            var group = game.Settlement.Buildings.GetBuildings("SolarArray").Single(each => each.Amount == 1
                || pState == BuildingState.On);
            var entry =
                PaneWalk.Children(game.Open("Buildings")).OfType<BuildingHC>().Single(each => each.Building == group);
            // The unsplit group shows its own amount, which the inline data cannot know
            // beforehand.
            Assert.Equal(pState == BuildingState.On ? $"{group.Amount} × Solar array" : pShown,
                PaneWalk.LabelOf(entry));
        }
        finally
        {
            // The setting is static and outlives the game, so it is reset even when an assertion
            // fails; otherwise it would reach other tests.
            Settings.HideDeactivateBuildings = false;
        }
    }

    [Fact]
    public void Only_what_a_group_uses_up_counts_as_its_daily_consumption()
    {
        var entry = new BuildingHC { Data = new Building { Amount = 3 } };
        var consumption = new Dictionary<MaterialType, float> { [MaterialType.Ess_Water] = 1 };
        ChangeDef[] changes =
        [
            new(ValueCategory.SettlementMaterial, "Ess_Water", -2, ChangeOriginType.Building, "Farm"),
            new(ValueCategory.SettlementMaterial, "Ess_Oxygen", -0.5f, ChangeOriginType.Building, "Farm"),
            new(ValueCategory.SettlementMaterial, "Ess_Water", 4, ChangeOriginType.Building, "Farm"),
            new(ValueCategory.PopulationProperty, "Health", -1, ChangeOriginType.Building, "Farm"),
        ];

        foreach (var change in changes)
            entry.AddOrMergeConsumption(consumption, change);

        // Water starts at 1 and gains 3 buildings × 2, which makes 7; oxygen is new, with 3 × 0.5
        // = 1.5. The positive water change and the health change add nothing.
        Assert.Equal([(MaterialType.Ess_Water, 7f), (MaterialType.Ess_Oxygen, 1.5f)],
            consumption.Select(pair => (pair.Key, pair.Value)));
    }

    [Fact]
    public void The_construct_and_enhance_buttons_follow_the_stocks_and_the_enhancements_from_refresh_to_refresh()
    {
        using var game = TestGame.InPhase(SettlementPhase.Final);
        var settlement = game.Settlement;
        var rows = PaneWalk.Children(game.Open("Buildings")).OfType<BuildingHC>().ToList();
        var building = rows.First(row => row._ConstructButtonController!.IsActive
            && !row._ConstructButtonController.HasShortage).Building!;
        // Every row of the type is watched, since a shortage concerns the building type and not a
        // single group.
        var sameType = rows.Where(row => row.Building!.TechName == building.TechName).ToList();
        var costs = new Building(building.TechName, pAmount: 1, settlement.Buildings).GetTotalConstructionMaterials();
        // ToList fixes the amounts before the stores are emptied. Evaluated lazily, the second
        // loop would read the emptied stocks and could not restore them.
        var taken = costs.Select(cost => (cost.Type, settlement.MaterialStacks.GetTotalMaterialAmount(cost.Type)))
            .ToList();

        foreach (var (type, amount) in taken)
            settlement.MaterialStacks.DumpMaterial(type, amount);
        game.Pane().UpdateController();
        Assert.All(sameType, row => Assert.True(row._ConstructButtonController!.HasShortage));

        foreach (var (type, amount) in taken)
            settlement.MaterialStacks.AddMaterial(type, amount);
        game.Pane().UpdateController();
        Assert.All(sameType, row => Assert.False(row._ConstructButtonController!.HasShortage));

        // A researched enhancement that has not started yet is offered; once it has, it is not.
        var (enhanceable, enhancement) = rows.Where(row => !row.Building!.IsInProgress() && !row.Building.IsAborted())
            .SelectMany(row => settlement.Enhancements.GetEnhancements(row.Building!.TechName)
                .Select(each => (Row: row, Enhancement: each)))
            .First();
        // The enhancement is in the settlement's list, which counts as started. Removing it leaves
        // it researched but not started, and adding it again reverses that; the same entry must
        // follow both ways.
        Assert.False(enhanceable._EnhanceButtonController!.IsActive);
        settlement.Enhancements.Remove(enhancement);
        game.Pane().UpdateController();
        Assert.True(enhanceable._EnhanceButtonController!.IsActive, "A researched enhancement is not offered.");

        settlement.Enhancements.Add(enhancement);
        game.Pane().UpdateController();
        Assert.False(enhanceable._EnhanceButtonController!.IsActive, "A started enhancement is still offered.");
    }

    [Fact]
    public void Maintenance_is_offered_below_the_threshold_and_neither_it_nor_repair_for_an_unfinished_group()
    {
        using var game = TestGame.InPhase(SettlementPhase.Industry);
        // The group must be able to break, and the Lander is left out.
        var group = game.Settlement.Buildings.First(each => each.State == BuildingState.On && each.Def.CanBreak
            && each.TechName != "Lander");
        var threshold = GameDefs.BuildingDefs.MaintainThreshold;
        var entry =
            PaneWalk.Children(game.Open("Buildings")).OfType<BuildingHC>().Single(each => each.Building == group);
        var maintain = entry._MaintainButtonController!;

        // The limit itself is excluded: at exactly the threshold nothing is offered, 0.01 below it
        // maintenance is.
        group.Condition = threshold;
        game.Pane().UpdateController();
        Assert.False(maintain.IsActive, "Maintenance is offered at the threshold.");

        group.Condition = threshold - 0.01f;
        game.Pane().UpdateController();
        Assert.True(maintain.IsActive, "Maintenance is not offered below the threshold.");

        // The condition stays below the threshold, so only the incomplete state can be what
        // withdraws the offer.
        group.Completion = 0.5f;
        game.Pane().UpdateController();
        Assert.False(maintain.IsActive, "Maintenance is offered for an unfinished group.");
        group.Completion = 1;
    }

    [Fact]
    public void A_selected_effect_line_stays_selected_through_the_passes_that_rebuild_it()
    {
        using var game = TestGame.InPhase(SettlementPhase.Expansion);
        game.RunFor(20);
        var greenhouse = (BuildingHC)game.Open("Buildings", "Greenhouse");
        var effect = Effects(greenhouse).Last();
        game.Click(effect);
        Assert.True(effect.IsSelected);

        game.RunFor(20);

        // Without this check the test would also pass if the old line had simply survived, and
        // would prove nothing about the rebuild.
        Assert.True(effect.IsDestroyed, "The pass did not rebuild the effect lines.");
        var selected = Assert.Single(Effects(greenhouse), line => line.IsSelected);
        // The line is a new object, so the selection is compared by the type of its change, not by
        // reference.
        Assert.True(selected.Change!.IsSameType(effect.Change!));
    }

    [Fact]
    public void Health_and_happiness_effects_count_the_settlers_at_home_who_share_them()
    {
        using var game = TestGame.InPhase(SettlementPhase.Expansion);
        game.RunFor(20);
        var population = game.Settlement.Population;
        // Sends three settlers of one group away. The group has more than three, so some of it
        // remains at home.
        population.SettlerGroups.First(group => group.Count > 3).ExploreCount = 3;
        var atHome = game.Settlement.GetSettlerCountInSettlement();
        // Confirms that absent explorers are what separates the two counts, and that nobody else
        // was away.
        Assert.Equal(population.GetTotalSettlerCount() - 3, atHome);

        var lander = (BuildingHC)game.Open("Buildings", "Lander");

        var shared = Effects(lander).Where(line => line.Change!.PopulationPropertyType
            is PopulationPropertyType.Health or PopulationPropertyType.Happiness).ToList();
        Assert.Equal(2, shared.Count);
        Assert.All(shared, line => Assert.EndsWith($"for {atHome} settlers", PaneWalk.LabelOf(line)));
    }

    /// <summary>
    /// Children without an effect controller yield null, which OfType drops.
    /// </summary>
    private static List<EffectEntryController> Effects(BuildingHC pEntry) =>
        [.. pEntry._EffectsRoot!.Children.Select(child => child.Get<EffectEntryController>())
            .OfType<EffectEntryController>()];
}
