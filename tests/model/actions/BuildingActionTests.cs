/*
 * Checks the rules of actions on buildings: what they need to start, what they cost, how they move
 * turbines through batches and what a pause leaves behind. A test usually adds turbines in some
 * state, starts an action on them, lets days pass with Work and compares the state counts, the
 * spending and the progress. The expected figures rest on a turbine that costs 100 and takes 8
 * days to build, unless a test changes the definitions first.
 */
using static Tarq.Shared.Data.BuildingState;

namespace Tarq.Shared.Tests;

public class BuildingActionTests : WorkTest
{
    /// <summary>
    /// Lifts one obstacle at a time, so that each refusal has a single cause. That is why the
    /// paused turbine is set back to On before the crew is made too large to find.
    /// </summary>
    [Fact]
    public void Construction_needs_the_tech_the_materials_a_free_type_and_a_crew()
    {
        Assert.False(CanConstruct());
        Unlock(TURBINE);
        // One short of the 100 that a turbine costs.
        SetStock(MaterialType.Mod_Construction, 99);
        Assert.False(CanConstruct());
        RestockModules();
        Assert.True(CanConstruct());

        var paused = AddTurbines(1, AbortedRepair);
        Assert.False(CanConstruct());
        paused.State = On;
        Turbine.ConstructionCrews = [new(SettlerType.Technician, 1000)];
        Assert.False(CanConstruct());

        bool CanConstruct() => ConstructAction.CanStart(TURBINE, Colony);
    }

    [Fact]
    public void Applied_enhancements_add_to_the_cost_and_the_days_of_a_new_building()
    {
        Colony.Enhancements.AddEnhancement(BLADES).State = EnhancementState.Applied;

        ConstructAction.Start(Turbine.Id, Colony);

        // The turbine's own 100 and 8 days, plus 10 and 4 days for the blades.
        Assert.Equal(110, Spent);
        Assert.Equal(12, Running!.GetDaysLeftTotal());
    }

    [Fact]
    public void A_half_built_site_comes_down_in_half_the_time_and_gives_its_full_scrap()
    {
        GameDefs.ActionDefs.DismantleMaterialFactor = 0.5f;
        ConstructAction.Start(Turbine.Id, Colony);
        // Four of 8 days leave the site half complete. Dismantling a whole turbine takes 4 days,
        // so this one takes 2.
        Work(4);
        Running!.Pause(pIsProcessingCaused: false);

        DismantleAction.Resume(Turbines(AbortedConstruction));

        Assert.Equal(2, WorkUntilDone());
        Assert.Equal("", DescribeTurbines());
        // The scrap is half of the full cost of 100, whatever the completion, so 50 of the 100
        // spent come back. Scrap scaled by completion would leave 75 spent.
        Assert.Equal(50, Spent);
    }

    [Fact]
    public void A_repair_is_paid_at_once_and_takes_the_buildings_batch_by_batch()
    {
        (GameDefs.ActionDefs.RepairMaterialFactor, GameDefs.ActionDefs.RepairConditionIncrease) = (0.25f, 0.5f);

        RepairAction.Start(AddTurbines(5, BrokenDown, 0.25f), pCrewFactor: 2);
        // Five turbines at a quarter of 100 each, with three of them still waiting in the queue.
        Assert.Equal(125, Spent);
        Assert.Equal("2 UnderRepair, 3 BrokenDown queued", DescribeTurbines());

        Work(3.5);
        // A single pass of a whole day overshoots the first batch, which needs 4 days and has had
        // 3.5. The remaining half day goes to the second batch, whose completion is then 0.5 / 4 =
        // 0.125.
        Work(1, pDaysPerPass: 1);
        Assert.Equal("2 On, 2 UnderRepair, 1 BrokenDown queued", DescribeTurbines());
        Assert.Equal(0.125f, Turbines(UnderRepair).Completion);
        Assert.Equal(0.75f, Turbines(On).Condition);

        Work(3.5);
        Assert.Equal("4 On, 1 UnderRepair", DescribeTurbines());
        // The crew shrinks to the one turbine left for the last batch.
        Assert.Equal(1, Running!.CrewFactor);
    }

    [Fact]
    public void One_pass_can_finish_several_batches()
    {
        // Repairing takes half the construction time, here 0.4 days a batch. One day finishes two
        // batches and leaves 0.2 days, half of the third.
        Turbine.ConstructionDays = 0.8f;
        RepairAction.Start(AddTurbines(5, BrokenDown), pCrewFactor: 1);

        Work(1, pDaysPerPass: 1);

        Assert.Equal("2 On, 1 UnderRepair, 2 BrokenDown queued", DescribeTurbines());
        Assert.Equal(0.5f, Turbines(UnderRepair).Completion, precision: 3);
    }

    [Fact]
    public void Resuming_with_a_smaller_crew_sends_the_surplus_back_to_the_queue()
    {
        RepairAction.Start(AddTurbines(3, BrokenDown), pCrewFactor: 2);
        Work(1);
        Running!.Pause(pIsProcessingCaused: false);

        RepairAction.Resume(Turbines(AbortedRepair), pCrewFactor: 1);

        // The turbine that stays keeps its progress of 1 day in 4, while the other joins the one
        // that was already queued.
        Assert.Equal("1 UnderRepair, 2 BrokenDown queued", DescribeTurbines());
        Assert.Equal(0.25f, Turbines(UnderRepair).Completion);
    }

    [Fact]
    public void Maintenance_costs_by_wear_and_takes_closed_buildings_first()
    {
        GameDefs.ActionDefs.MaintenanceMaterialFactor = 0.5f;
        AddTurbines(1, Closed, 0.6f);

        // Only the working group is passed in, yet the closed turbine joins the job and goes
        // first. Afterwards each turbine returns to the state it came from.
        MaintainAction.Start(AddTurbines(2, On, 0.6f), pCrewFactor: 1);

        Assert.Equal(30, Spent, precision: 1);
        Assert.Equal("1 UnderMaintenance, 2 On queued", DescribeTurbines());
        WorkUntilDone();
        Assert.Equal("2 On, 1 Closed", DescribeTurbines());
    }

    [Fact]
    public void An_enhancement_counts_for_each_batch_as_soon_as_that_is_done()
    {
        AddTurbines(7, Closed);
        EnhanceAction.Start(Blades.Id, Turbine.Id, pCrewFactor: 3, Colony);
        Assert.Equal(70, Spent);
        // Seven turbines in batches of 3 make three batches of 4 days. After 5 days the first is
        // done and the second is one day in, which leaves 7.
        Assert.Equal(12, Running!.GetDaysLeftTotal());

        Work(5);

        Assert.Equal("3 On, 3 UnderEnhancement, 1 Closed queued", DescribeTurbines());
        Assert.Single(Colony.Enhancements.GetAppliedEnhancements(Turbines(On)));
        Assert.Empty(Colony.Enhancements.GetAppliedEnhancements(Turbines(Closed)));
        Assert.Equal(7, Running!.GetDaysLeftTotal());
    }

    [Fact]
    public void An_enhancement_saved_as_running_beside_its_paused_batch_loads_as_paused()
    {
        AddTurbines(4);
        EnhanceAction.Start(Blades.Id, Turbine.Id, pCrewFactor: 2, Colony);
        Work(1);
        Running!.Pause(pIsProcessingCaused: false);
        // Forces the contradiction by hand: the batch is paused while its enhancement claims to be
        // running. Loading must side with the batch, or it could not be resumed.
        Colony.Enhancements.GetEnhancement(BLADES)!.State = EnhancementState.UnderEnhancement;

        Reload();

        Assert.Equal(EnhancementState.AbortedEnhancement, Colony.Enhancements.GetEnhancement(BLADES)!.State);
        Assert.Contains(Log.Warnings, warning => warning.StartsWith("Corrupted enhancement", StringComparison.Ordinal));
        Assert.True(Turbines(AbortedEnhancement).CanResume());
    }

    [Fact]
    public void Broken_down_buildings_must_be_repaired_before_an_enhancement()
    {
        Unlock(BLADES);
        var working = AddTurbines(2);
        Assert.True(EnhanceAction.CanStart(BLADES, TURBINE, Colony, working));

        AddTurbines(1, BrokenDown);

        // The group passed in is still sound; the broken turbine in another group is enough to
        // refuse.
        Assert.False(EnhanceAction.CanStart(BLADES, TURBINE, Colony, working));
    }

    [Fact]
    public void Pausing_twice_between_two_passes_reaches_the_running_action_and_frees_its_crew()
    {
        var idle = CountIdle();
        ConstructAction.Start(Turbine.Id, Colony);
        var first = FindConstruction()!;
        // Shows that the crew was really taken, without which the final count would prove nothing.
        Assert.True(CountIdle() < idle);
        first.Pause(pIsProcessingCaused: false);
        Assert.Null(FindConstruction());

        ConstructAction.Resume(Turbines(AbortedConstruction));
        // Resuming creates a new action, so the lookup must not return the paused one. Pausing
        // that would leave the new action running and its crew bound.
        Assert.NotSame(first, FindConstruction());
        FindConstruction()!.Pause(pIsProcessingCaused: false);

        Assert.Null(Running);
        Assert.Equal(idle, CountIdle());

        Action? FindConstruction() =>
            Colony.LastActions.GetAction(ActionType.Construct, new(IdCategory.Building, TURBINE));
        int CountIdle() => CountAssigned(AssignmentType.Idle, SettlerType.Technician);
    }
}
