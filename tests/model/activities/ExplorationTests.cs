/*
 * Covers expeditions from their supplies through findings, data and yield to their return, and the
 * bookkeeping of their list. Tests shape the definition of the short trip, start it through
 * ExploreAction and let passes bring it home; those about numbers and phases work on the list
 * directly. New expeditions enter at the front of that list, which StartShort and the expected
 * orders rely on. The divisor of the exploration score is set to extremes to switch the loss of
 * yield off or drive it to its floor.
 */
namespace Tarq.Shared.Tests;

public class ExplorationTests : WorkTest
{
    private const ExplorationType SHORT = ExplorationType.Explore5d;

    private static ExplorationDef Def => GameDefs.ExplorationDefs.GetRequiredDef(SHORT);

    [Fact]
    public void A_crew_takes_all_its_air_and_food_along_and_a_share_of_its_power_and_water()
    {
        Def.EssentialStocksFactor = 1;
        Def.RequiredCrews = [new(SettlerType.Scientist, 2)];
        Def.RequiredStocks = [new(MaterialType.Ess_Food, 5)];
        foreach (var essential in TypeLib.Materials.Where(TypeLib.IsEssential))
            GameDefs.SettlerDef.GetChange(essential)!.ChangeAmount = -2;

        // Two scientists using 2 a day for five days need 20 of an essential. Air comes to the
        // full 20 and food to 20 + 5 from the definition, while the entries of 2 and 1 are a tenth
        // and a twentieth of that need.
        Assert.Equal([2, 20, 1, 25], Colony.Explorations.GetRequiredStocks(SHORT).Select(stack => stack.Amount));
    }

    [Theory]
    [InlineData(0.75, 5)]
    [InlineData(1, 4)]
    public void Findings_are_drawn_after_each_whole_day_and_come_home_with_the_crew(double pDaysPerPass, int pFinds)
    {
        Def.FindingsPerDay = 1;
        // A single module per find makes the gain in stock equal to the number of finds.
        var row = Def.FindingsTable[0];
        (row.Throw, row.Id, row.AmountMin, row.AmountMax) = (100, nameof(MaterialType.Mod_Construction), 1, 1);
        ExploreAction.Start(SHORT, Colony);

        WorkUntilDone(pDaysPerPass);

        // Passes of 0.75 days end at 4.5 and 5.25, beyond day five, and give five finds. Passes of
        // one day end exactly on day five, and that last one brings no fifth find. Spent is
        // negative because modules came in.
        Assert.Equal(-pFinds, Spent);
        Assert.All(Colony.Population.SettlerGroups, group => Assert.Equal(0, group.ExploreCount));
    }

    [Fact]
    public void Every_expedition_of_a_pass_collects_its_data_at_the_survey_bonus_in_force()
    {
        Def.FindingsPerDay = 0;
        // So large a divisor keeps the first run's returns from noticeably lowering the yield of
        // the second, leaving the bonus as the difference between them.
        GameDefs.ExplorationDefs.ExplorationScoreDivisor = 1e12f;

        var plain = CollectWithSurveyBonus(0);
        var surveyed = CollectWithSurveyBonus(1);

        Assert.All(plain, data => Assert.True(data > 0));
        // A bonus of 1 adds 100 percent, hence the factor 2. The tolerance is relative, a
        // thousandth of the plain amount.
        Assert.Equal(plain.Select(data => 2 * data), surveyed, (one, other) => MathF.Abs(one - other) < 1e-3f * one);
    }

    /// <summary>
    /// What two expeditions that draw alike collect over two days, once the bonus is in force: a pass uses the boni
    /// of the pass before.
    /// </summary>
    private float[] CollectWithSurveyBonus(float pBonus)
    {
        Colony.AnalysisBoni.Clear();
        Colony.AnalysisBoni.AddBonus(new SettlementBonus(SettlementBonusType.Survey, pBonus, ChangeOriginType.Analysis,
            null, null));
        // The same seed before each run makes the expeditions of both runs draw alike.
        Chance.Seed(7);
        var (first, second) = (StartShort(), StartShort());
        Work(0.25);
        var (before, beforeSecond) = (first.CollectedData, second.CollectedData);

        Work(2);

        float[] data = [first.CollectedData - before, second.CollectedData - beforeSecond];
        // Brings both crews home, so that the next call starts with its settlers free and no
        // expedition under way.
        WorkUntilDone();
        return data;
    }

    private Exploration StartShort()
    {
        ExploreAction.Start(SHORT, Colony);
        return Colony.Explorations.List[0];
    }

    [Fact]
    public void A_returned_expedition_leaves_its_action_with_its_number_alone()
    {
        ExploreAction? returned = null;
        Colony.ActionWasCompleted += action => returned ??= action as ExploreAction;
        ExploreAction.Start(SHORT, Colony);

        WorkUntilDone();

        Assert.NotNull(returned);
        // The completed action has let go of the expedition, so its number has to be enough to
        // identify it.
        Assert.Null(returned.Exploration);
        Assert.Equal((1, "1"), (returned.ExplorationNumber, returned.GetActionObject().Id));
    }

    [Fact]
    public void Each_return_lowers_the_yield_of_later_expeditions_down_to_a_floor()
    {
        ExploreAction.Start(SHORT, Colony);
        WorkUntilDone();
        ExploreAction.Start(SHORT, Colony);

        // The first expedition keeps the yield it started with, even after its own return has
        // lowered the rate for the second.
        Assert.Equal(1, Colony.Explorations.GetExploration(1)!.YieldRate);
        Assert.InRange(Colony.Explorations.GetExploration(2)!.YieldRate, 0.9f, 0.999f);
        // A tiny divisor makes the score huge, so the rate stops at its lower limit.
        GameDefs.ExplorationDefs.ExplorationScoreDivisor = 1e-9f;
        Assert.Equal(1 - GameDefs.ExplorationDefs.ExploredAreaMax, Colony.Explorations.GetYieldRate());
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void An_expedition_that_has_lost_crew_returns_once(int pSurvivors)
    {
        Def.RequiredCrews = [new(SettlerType.Scientist, 2)];
        ExploreAction.Start(SHORT, Colony);
        Work(4);
        // The crew vanishes on day four of five. A survivor is added as a new settler who is not
        // counted as exploring, so the return has to cope with fewer explorers than it sent out.
        Colony.Population.SettlerGroups.RemoveAll(group => group.Type == SettlerType.Scientist);
        if (pSurvivors > 0)
            Colony.Population.AddOrMerge(SettlerType.Scientist, pSurvivors);

        Work(3);

        var exploration = Assert.Single(Colony.Explorations.List);
        Assert.Equal(ExplorationPhase.Completed, exploration.Phase);
        // A second return would add the data again and make the unsent amount exceed what was
        // collected.
        Assert.Equal(exploration.CollectedData, Colony.Explorations.UnsentData);
    }

    [Fact]
    public void Gaps_in_the_numbers_neither_repeat_a_number_nor_hide_an_expedition_from_the_loader()
    {
        for (var i = 0; i < 3; i++)
            Colony.Explorations.AddExploration(SHORT);
        Colony.Explorations.List.RemoveAll(exploration => exploration.Number == 1);
        // Two expeditions are left, numbered 3 and 2. The next number follows the highest one, as
        // counting the list would give 3 again.
        Assert.Equal(4, Colony.Explorations.AddExploration(SHORT).Number);

        Def.RequiredCrews = [new(SettlerType.Colonist, 15)];
        Reload();

        // Each expedition now needs 15 colonists and Equip provided 30, so the loader can staff
        // two of the three and keeps the lowest numbers.
        Assert.Equal([3, 2], Colony.Explorations.List.Select(exploration => exploration.Number));
    }

    [Fact]
    public void The_running_expeditions_follow_every_change_of_the_list_and_of_their_phases()
    {
        var explorations = Colony.Explorations;
        var (first, second) = (explorations.AddExploration(SHORT), explorations.AddExploration(SHORT));
        Assert.Equal([second, first], explorations.GetRunningExplorations());

        first.Phase = ExplorationPhase.Completed;
        Assert.Equal([second], explorations.GetRunningExplorations());

        first.Phase = ExplorationPhase.Running;
        Assert.Equal([second, first], explorations.GetRunningExplorations());

        // Another list of the same length, and one that lost an expedition and gained one.
        var elsewhere = new Exploration(SHORT, 7) { Phase = ExplorationPhase.Running };
        // An expedition built without a phase does not count as running, so only the first of
        // these two is expected.
        explorations.List = [elsewhere, new Exploration(SHORT, 8)];
        Assert.Equal([elsewhere], explorations.GetRunningExplorations());
        explorations.List.RemoveAt(0);
        var third = explorations.AddExploration(SHORT);
        Assert.Equal([third], explorations.GetRunningExplorations());

        // Newcomers at the front join the running ones found before, and those that ended meanwhile drop out.
        var (fourth, fifth) = (explorations.AddExploration(SHORT), explorations.AddExploration(SHORT));
        Assert.Equal([fifth, fourth, third], explorations.GetRunningExplorations());
        var sixth = explorations.AddExploration(SHORT);
        (third.Phase, fifth.Phase) = (ExplorationPhase.Completed, ExplorationPhase.Completed);
        // The idle newcomer stands before the sixth, so the search has to look past it and still
        // find the running one behind.
        explorations.List.Insert(0, new Exploration(SHORT, 9));
        Assert.Equal([sixth, fourth], explorations.GetRunningExplorations());
    }
}
