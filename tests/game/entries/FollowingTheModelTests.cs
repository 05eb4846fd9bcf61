/*
 * Checks that pane entries read the model anew on a refresh and do not rely on being told of
 * changes. The tests usually open an entry, alter the settlement directly, call UpdateController
 * or let the game run, and compare the text or lines shown. Some do it the other way round and
 * look at what an entry shows before a first pass, or after InitContent has rebuilt the pane.
 * OpenShipment fetches a shipment's entry again where a rebuild has replaced the old one.
 */
using Tarq.Client.Testing;

namespace Tarq.Client.Tests;

/// <summary>
/// Entries keep up with the model: with changes it makes without telling them, and after they are built anew.
/// </summary>
public sealed class FollowingTheModelTests
{
    [Fact]
    public void The_population_entry_lists_groups_that_came_and_drops_groups_that_went_without_a_word()
    {
        using var game = TestGame.InPhase(SettlementPhase.Expansion);
        var population = game.Open("Population");
        var groups = game.Settlement.Population.SettlerGroups;
        // An empty group might not be shown at all, and its absence afterwards would then prove
        // nothing.
        var leaving = groups.First(group => group.Count > 0);

        // Births and the end of a course change the list behind the events' back.
        groups.Remove(leaving);
        groups.Add(new SettlerGroup(SettlerType.TQOOfficial, 2));
        game.Pane().UpdateController();

        var shown = PaneWalk.Children(population).OfType<SettlerGroupEntryController>()
            .Select(entry => entry.SettlerGroup!.Type).ToList();
        Assert.Contains(SettlerType.TQOOfficial, shown);
        Assert.DoesNotContain(leaving.Type, shown);
        // The new group was added at the end of the model's list, so this shows that the entries
        // are sorted by settler type and do not keep the list's order.
        Assert.Equal(shown.Order(), shown);
        groups.Add(leaving);
    }

    [Fact]
    public void The_health_and_happiness_won_by_analyses_show_by_name_in_the_population()
    {
        using var game = TestGame.InPhase(SettlementPhase.Final);
        game.RunFor(20);
        // Makes sure the colony really has such changes; otherwise an empty list below would point
        // to the wrong cause.
        Assert.Contains(game.Settlement.LastChanges, change =>
            change.OriginType == ChangeOriginType.Analysis && change.Category == ValueCategory.PopulationProperty);

        var population = game.Open("Population");

        var lines = population.DetailsChildren.OfType<ChangeOriginEntryController>()
            .Where(line => line.Change!.OriginType == ChangeOriginType.Analysis).ToList();
        Assert.NotEmpty(lines);
        Assert.All(lines, line => Assert.NotEmpty(line.LabelMLLText!.Label.ShownText));
    }

    [Fact]
    public void An_elevation_that_was_not_known_at_first_shows_once_it_is()
    {
        using var game = TestGame.InPhase(SettlementPhase.Resource);
        // The lambda captures the variable, not its value, so assigning it later changes what
        // GetHeight returns. NaN stands for an unknown elevation.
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
    public void The_status_line_keeps_its_time_within_the_minute_and_shows_each_new_minute()
    {
        using var game = TestGame.InPhase(SettlementPhase.Resource);
        var status = (StatusHC)game.Pane()._StatusHC!;
        game.Open("Status");
        var (clock, time) = (game.Settlement.GameTime, status._GameTime!);
        var first = clock.ToString();
        Assert.Contains(first, time._ValueMLL!.Label.Text);

        // The pane asks late in every frame; within the minute the line is not written again.
        var written = time.ValueParams;
        status.UpdateGameTimeText();
        // Compares references: writing the line again would give it a new parameter object even if
        // the text came out the same.
        Assert.Same(written, time.ValueParams);

        // Long enough for the clock's text to change, which the next assertion confirms before the
        // label is compared with it.
        game.RunFor(3);
        Assert.NotEqual(first, clock.ToString());
        Assert.Contains(clock.ToString(), time._ValueMLL.Label.Text);
    }

    [Fact]
    public void No_store_reads_full_before_the_first_pass_has_measured_the_capacities()
    {
        using var game = TestGame.InPhase(SettlementPhase.Expansion);
        // States the starting condition: no capacities are known yet, so a store compared with a
        // missing capacity could wrongly count as full.
        Assert.Empty(game.Settlement.LastCapacities);
        game.Open("Stores");
        game.RunFor(2);

        Assert.False(game.Shows("Full"));
        var stores = game.Pane().LeftFolder.FindAll<MaterialCategoryHC>().ToList();
        // Assert.All passes on an empty list, so the stores must be shown to exist first.
        Assert.NotEmpty(stores);
        Assert.All(stores, store => Assert.False(store.HasFullStorage));
    }

    [Fact]
    public void A_shipment_seen_before_the_pane_was_rebuilt_shows_its_contents_and_a_departed_one_awaits_no_award()
    {
        using var game = TestGame.InPhase(SettlementPhase.Expansion);
        var shipment = game.Settlement.Shipments.GetNextShipmentLeavingEarth()!;
        shipment.GetOrCreateContent(ShipmentContentCategory.TQO).TQOGoldMembershipYears = 1;
        game.Pane().UpdateController();
        // Opens the shipment before the rebuild, so that its content has already been shown once
        // when the entries are made anew.
        Assert.NotEmpty(OpenShipment(game, shipment).DetailsChildren);

        // A new layout or phase builds every entry again; the model marks nothing as changed for that.
        game.Pane().InitContent();
        // The entry from before InitContent is no longer the one in the pane and has to be opened
        // again.
        var entry = OpenShipment(game, shipment);
        Assert.Contains(entry.DetailsChildren, line => line is MaterialEC or SettlerGroupEC);
        Assert.True(game.Host.Shows("TQO gold membership, if the TQO awards it", entry._TQOContentRoot));

        shipment.State = ShipmentState.EnRoute;
        game.Pane().UpdateController();

        // Once the shipment is on its way the condition drops out of the text, while the
        // membership itself must still be listed.
        Assert.False(game.Host.Shows("if the TQO awards it", entry._TQOContentRoot));
        Assert.True(game.Host.Shows("TQO gold membership", entry._TQOContentRoot));
    }

    [Fact]
    public void The_samples_line_of_a_running_analysis_counts_on_from_day_to_day()
    {
        using var game = TestGame.InPhase(SettlementPhase.Industry);
        var s = game.Settlement;
        s.MaterialStacks.AddMaterial(MaterialType.Spl_Unusual, 4);
        AnalyzeAction.StartAction(MaterialType.Spl_Unusual, 4, s);
        // The analysis just started is taken to be the one with the highest number.
        var analysis = s.Analyses.MaxBy(each => each.Number)!;
        game.Pane().UpdateController();
        var entry = game.OpenChild<AnalysisHC>(game.Open("Analyses"), each => each.Analysis == analysis);
        Assert.True(game.Host.Shows("0 of 4", entry._SamplesEC));

        // The line shows samples used, not samples left: 4 in total with 3 left reads 1 of 4, and
        // after two more, with 1 left, 3 of 4.
        analysis.SamplesLeft -= 1;
        game.Pane().UpdateController();
        Assert.True(game.Host.Shows("1 of 4", entry._SamplesEC));

        analysis.SamplesLeft -= 2;
        game.Pane().UpdateController();
        Assert.True(game.Host.Shows("3 of 4", entry._SamplesEC));
    }

    [Fact]
    public void Each_find_of_an_analysis_is_a_line_of_its_own_in_the_order_found()
    {
        using var game = TestGame.InPhase(SettlementPhase.Industry);
        var s = game.Settlement;
        s.MaterialStacks.AddMaterial(MaterialType.Spl_Unusual, 4);
        AnalyzeAction.StartAction(MaterialType.Spl_Unusual, 4, s);
        var analysis = s.Analyses.MaxBy(each => each.Number)!;
        // Writing to the list directly goes around AddBonus, so the flag that marks the findings
        // as changed is set by hand. One find occurs twice to show that equal finds are not
        // merged.
        analysis.FoundBoni.AddRange([Id("ModeratingIsotopes"), Id("ElectrolyteSalts"), Id("ModeratingIsotopes")]);
        analysis.FindingsHaveChanged = true;
        game.Pane().UpdateController();

        var entry = game.OpenChild<AnalysisHC>(game.Open("Analyses"), each => each.Analysis == analysis);

        Assert.Equal(["Moderating isotopes (nuclear power)", "+5%", "Electrolyte salts (power retention)", "+5%",
            "Moderating isotopes (nuclear power)", "+5%"], game.Host.Texts(entry._FindingsRoot!));

        // Added through the model's own method this time, without touching the flag, and while the
        // entry is already open.
        analysis.AddBonus(Id("SingingRocks"));
        game.Pane().UpdateController();

        var lines = entry._FindingsRoot!.FindAll<SettlementBonusEC>().ToList();
        // The origin ids keep the order of finding: the repeated 24 stays on both sides of 1, and
        // the new find comes last.
        Assert.Equal(["24", "1", "24", "22"], lines.Select(line => line.Bonus!.OriginId));
        Assert.All(lines, line => Assert.False(((AnalysisSettlementBonus)line.Bonus!).Once));
        Assert.Equal("Singing rocks (happiness)", lines[^1]._LabelMLL!.Label.Text);

        static int Id(string pTechName) => GameDefs.AnalysisDefs.Defs.Single(def => def.TechName == pTechName).Id;
    }

    [Fact]
    public void A_child_care_centre_seen_before_births_began_shows_its_use_once_they_have()
    {
        using var game = TestGame.InPhase(SettlementPhase.Expansion);
        var s = game.Settlement;
        // The entry must first be seen with births inactive, as the test is about a line that
        // turns up later.
        Assert.False(s.Population.IsBirthingActive());
        var def = GameDefs.GetBuildingDef("ChildCareCenter");
        // Uses the colony's own centre if there is one and otherwise adds a running one.
        var centre = s.Buildings.GetBuilding("ChildCareCenter") ?? s.Buildings.AddNewBuilding(def.Id, BuildingState.On);
        var entry = (BuildingHC)game.Open("Buildings", "Child care centre");
        Assert.Same(centre, entry.Building);
        Assert.False(entry._ChildCareCurrController!.IsActive);

        s.Milestones.AddMilestone(Milestone.FIRST_NATAL_UNIT_BUILT);
        game.Pane().UpdateController();
        game.Pane().UpdateController();

        Assert.True(entry._ChildCareCurrController.IsActive);
        Assert.True(game.Host.Shows("Child care in use", entry._ChildCareCurrController));
    }

    [Fact]
    public void A_gain_too_slow_to_fill_the_store_in_any_span_forecasts_no_change()
    {
        using var game = TestGame.InPhase(SettlementPhase.Expansion);
        var s = game.Settlement;
        const MaterialType GAS = MaterialType.Res_CarbonDioxide;
        var tank = s.Buildings.First(group => group.GetStorageCapacity(StorageType.GasLiquid) > 0);
        // Enlarges the storage a hundredfold so that the tiny gain cannot fill it in any
        // representable time.
        tank.Amount *= 100;
        s.MaterialStacks.DumpMaterial(GAS, s.MaterialStacks.GetTotalMaterialAmount(GAS));
        s.MaterialStacks.AddMaterial(GAS, 0.2f);

        // A fifth of a unit growing by a five-hundredth of itself a day, in a store with room for thousands.
        s.LastChanges.RemoveAll(change => change.MaterialType == GAS);
        s.LastChanges.Add(new Change(GAS, 0.0004f, ChangeOriginType.Settlers, 1, null));
        var forecast = new MaterialForecast(s.MaterialStacks, GAS);
        // The tendency is not steady, so the text checked below must come from the length of the
        // span and not from a lack of growth.
        Assert.NotEqual(Tarq.Shared.TendencyType.Steady, forecast.Tendency);
        // TimeSpan ends at about 10.7 million days. At 0.0004 units a day that is only some 4,270
        // units, so a larger store takes longer to fill than a TimeSpan can express.
        Assert.True(forecast.DaysTillFull > TimeSpan.MaxValue.TotalDays,
            $"The store fills in {forecast.DaysTillFull} days.");
        game.Pane().UpdateController();

        var entry = game.OpenStack(GAS);

        Assert.True(game.Host.Shows("No change in sight", entry._ForecastEC));
        Assert.False(game.Host.Shows("Full in", entry._ForecastEC));
    }

    private static ShipmentHC OpenShipment(TestGame pGame, Shipment pShipment) =>
        pGame.OpenChild<ShipmentHC>(pGame.Open("Shipments"), each => each.Shipment == pShipment);
}
