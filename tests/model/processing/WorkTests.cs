/*
 * Checks how a pass hands out the healthy settlers to buildings, enhancements and expeditions, and
 * what gives way when they are too few. A test raises buildings or starts an action while the
 * whole crew is fit, then makes settlers sick or removes them, lets a pass run and compares
 * building states with the assignments the pass has left. Wear and breakdown of buildings are
 * checked here as well.
 */
namespace Tarq.Shared.Tests;

public class WorkTests : BareColonyTest
{
    private const int ENHANCEMENT_ID = 2000;

    [Fact]
    public void Buildings_for_which_the_healthy_do_not_suffice_are_switched_off()
    {
        Raise(4, new() { TechName = "Mill", OpsCrews = Crew(2), ChangeDefs = [Rate(MaterialType.Ess_Food, 1)] });
        // Five healthy settlers can run two of the four mills at 2 each; the fifth stays idle, as
        // half a crew runs nothing.
        Technicians.SickCount = 5;

        PassDays(1);

        Assert.Equal(2, CountBuildings("Mill", BuildingState.Off));
        Assert.Equal(2, Stock(MaterialType.Ess_Food));
        Assert.Equal((4, 1), (CountAssigned(AssignmentType.Operations), CountAssigned(AssignmentType.Idle)));
    }

    [Fact]
    public void A_second_group_of_a_kind_frees_only_the_crews_of_its_own_buildings()
    {
        Raise(4, new() { TechName = "Mill", OpsCrews = Crew(2) });
        // This makes a second group of mills next to the first. Eight mills want 16 settlers and
        // there are ten, so five may run; freeing too many or too few crews for a group would show
        // in either count below.
        AddBuildings("Mill", 4).Completion = 0;

        PassDays(1);

        Assert.Equal(5, CountBuildings("Mill", BuildingState.On));
        Assert.Equal(SETTLERS, CountAssigned(AssignmentType.Operations));
    }

    /// <summary>
    /// The enhancement starts with a crew factor of 3 and needs 2 settlers per mill. Five healthy
    /// ones allow two mills at a time, two allow one, and a single one allows none: the factor then
    /// stays at 1 and the batch is empty.
    /// </summary>
    [Theory]
    [InlineData(3, 5, 2, 2)]
    [InlineData(1, 8, 1, 1)]
    [InlineData(3, 9, 1, 0)]
    public void An_enhancement_short_of_hands_shrinks_its_batch_and_then_pauses(
        int pBuildings, int pSick, int pCrewFactor, int pInBatch)
    {
        StartEnhancing(pBuildings, pDays: 10);
        // Sickness comes only after the start, so the enhancement begins at full strength and has
        // to shrink in the pass.
        Technicians.SickCount = pSick;

        PassDays(1);

        Assert.Equal(pCrewFactor, Assert.Single(Colony.Enhancements).CrewFactor);
        Assert.Equal(pInBatch, CountBuildings("Mill", BuildingState.UnderEnhancement));
        Assert.Equal(2 * pInBatch, CountAssigned(AssignmentType.Action));
        // Shrinking moves mills from one group to another, and none may get lost or be counted
        // twice on the way.
        Assert.Equal(pBuildings, Colony.GetBuildingCount());
    }

    [Fact]
    public void A_batch_that_follows_in_the_same_pass_is_as_small_as_the_shrunken_one()
    {
        // At 0.9 days the first batch ends within the pass and the next begins in the same one.
        // With two healthy settlers the first is cut to one mill, and the second must not return
        // to the three it was started with.
        StartEnhancing(pBuildings: 6, pDays: 0.9f);
        Technicians.SickCount = 8;

        PassDays(1);

        Assert.Equal(1, CountBuildings("Mill", BuildingState.UnderEnhancement));
    }

    [Theory]
    [InlineData(10, 4)]
    [InlineData(3, 3)]
    [InlineData(0, 0)]
    public void Expeditions_go_on_with_those_who_are_left(int pSurvivors, int pExplorers)
    {
        GameDefs.ExplorationDefs.GetRequiredDef(ExplorationType.Explore5d).RequiredCrews = Crew(2);
        ExploreAction.Start(ExplorationType.Explore5d, Colony);
        ExploreAction.Start(ExplorationType.Explore5d, Colony);
        // Two expeditions hold 4 of the ten settlers. With 3 survivors all of them are still away,
        // and with none the trips go on empty until they end.
        Technicians.SetProperty(pSurvivors, SettlerPropertyType.Count);

        PassDays(1);
        // Whoever is not in the settlement is on an expedition.
        Assert.Equal(pExplorers, Colony.GetSettlerCount() - Colony.GetSettlerCountInSettlement());

        PassDays(6);
        Assert.Empty(Colony.LastActions);
        Assert.Equal(pSurvivors, CountAssigned(AssignmentType.Idle));
    }

    /// <summary>
    /// The larger group is expected first in both rows, so the order cannot come from the order in
    /// the definition, where technicians lead.
    /// </summary>
    [Theory]
    [InlineData(2, 3)]
    [InlineData(3, 2)]
    public void A_pass_enters_an_expeditions_crews_as_its_single_crew_holds_them(int pTechnicians, int pScientists)
    {
        Colony.Population.AddOrMerge(SettlerType.Scientist, SETTLERS);
        GameDefs.ExplorationDefs.GetRequiredDef(ExplorationType.Explore5d).RequiredCrews =
            [new(SettlerType.Technician, pTechnicians), new(SettlerType.Scientist, pScientists)];
        ExploreAction.Start(ExplorationType.Explore5d, Colony);

        PassDays(1);

        var action = Assert.IsType<ExploreAction>(Assert.Single(Colony.LastActions));
        var groups = Assert.Single(action.GetActionCrews()).Groups;
        // The assignments must match the crew in content and order; the cast only gives both
        // tuples the same element type.
        Assert.Equal(
            groups.Select(group => (group.Type, group.Count, ActionType.Explore5d, (IdDef?)action.GetActionObject())),
            Colony.LastAssignments.Where(entry => entry.Type == AssignmentType.Action)
                .Select(entry => (entry.SettlerType, entry.Count, entry.ActionType, entry.AssignmentObject)));
        Assert.Equal(Math.Max(pTechnicians, pScientists), groups[0].Count);
    }

    [Fact]
    public void Buildings_wear_in_every_pass_after_the_landing_but_break_down_only_on_a_new_day()
    {
        // The threshold of 1 and the large factor make a breakdown certain once a mill is worn at
        // all and the pass checks for it.
        var defs = GameDefs.BuildingDefs;
        (defs.DailyConditionReduction, defs.BreakdownThreshold, defs.BreakdownFactor) = (0.4f, 1, 100);
        var mills = Raise(5, new() { TechName = "Mill", CanBreak = true });
        PassDays(1);
        Assert.Equal(1, mills.Condition);

        Colony.SettlementPhase = SettlementPhase.Resource;
        // A quarter day wears 0.4 * 0.25 = 0.1. The clock goes from 08:00 to 14:00, so no new day
        // begins and the worn mills keep running.
        PassDays(0.25);
        Assert.Equal((0.9f, BuildingState.On), (mills.Condition, mills.State));

        // This pass crosses midnight, and all five break down together in a single log entry.
        PassDays(0.75);
        Assert.Equal(5, CountBuildings("Mill", BuildingState.BrokenDown));
        Assert.Equal((5, "1000"), Entries("BldBrk").Select(entry => (entry.Amount, entry.Param1)).Single());
    }

    /// <summary>
    /// Starts an enhancement of mills with 2 settlers per building, three buildings at a time. The
    /// manager factor of 0 keeps further settlers out of the action, so the tests can expect
    /// exactly 2 per mill in the batch.
    /// </summary>
    private void StartEnhancing(int pBuildings, float pDays)
    {
        GameDefs.ActionDefs.EnhancementManagerFactor = 0;
        var sails = new EnhancementDef
        {
            Id = ENHANCEMENT_ID,
            TechName = "Sails",
            ConstructionDays = pDays,
            ConstructionCrews = Crew(2),
        };
        var mills = Raise(pBuildings, new() { TechName = "Mill", EnhancementDefs = [sails] });
        PassDays(0);
        EnhanceAction.Start(ENHANCEMENT_ID, mills.Id, pCrewFactor: 3, Colony);
    }
}
