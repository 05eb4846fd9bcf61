/*
 * Checks when a tech can be seen, started, completed and looked up. The tests take techs by
 * position from the colony's list and set their states or definitions directly, which leaves out
 * the cost and time of research where only the rules matter. Two of them go further: one runs
 * passes to measure research speed, the other saves and loads a colony around a removed
 * definition.
 */
namespace Tarq.Shared.Tests;

public class ResearchTests : WorkTest
{
    [Fact]
    public void A_tech_shows_with_one_prerequisite_and_starts_with_all_of_them()
    {
        var (tech, first, second) = (Colony.Techs[2], Colony.Techs[0], Colony.Techs[1]);
        tech.Def.RequiredTechs = [first.TechName, second.TechName];
        tech.Def.RequiredMilestones = [new("Ready")];
        Assert.False(tech.IsVisible(SettlementPhase.Final));

        first.State = TechState.Researched;
        Assert.True(tech.IsVisible(SettlementPhase.Final));
        Colony.Milestones.AddMilestone("Ready");
        // The milestone is now reached, so the missing second tech alone holds the start back.
        Assert.False(ResearchAction.CanStart(tech));

        second.State = TechState.Researched;
        Assert.True(ResearchAction.CanStart(tech));
        Colony.Milestones.Clear();
        Assert.False(ResearchAction.CanStart(tech));
    }

    [Theory]
    [InlineData(true, "Unheard")]
    [InlineData(false, "Unheard", "Second")]
    [InlineData(true, "Unheard", "Second", "First")]
    public void A_prerequisite_without_a_definition_hides_nothing_and_blocks_the_start(
        bool pVisible, params string[] pRequired)
    {
        // First is researched and Second is not. "Unheard" by itself leaves the tech visible,
        // adding Second hides it, and adding First shows it again, while the start stays blocked
        // in all three cases.
        var (tech, first, second) = (Colony.Techs[2], Colony.Techs[0], Colony.Techs[1]);
        first.State = TechState.Researched;
        tech.Def.RequiredTechs = [.. pRequired.Select(name => name switch
        {
            "First" => first.TechName,
            "Second" => second.TechName,
            _ => name,
        })];

        Assert.Equal(pVisible, tech.IsVisible(SettlementPhase.Final));
        Assert.False(ResearchAction.CanStart(tech));
    }

    [Fact]
    public void A_bonus_shortens_research_and_the_shortest_is_next_to_complete()
    {
        GameDefs.GetBuildingDef(BuildingDef.TN_ACADEMY).ChangeDefs =
            [new(ValueCategory.SettlementBonus, "RnDSpeed", 0.25f, ChangeOriginType.Building, BuildingDef.TN_ACADEMY)];
        // A pass uses the bonuses of the pass before, so an empty pass puts the new one in force
        // before research starts.
        Work(0);
        var (slow, quick) = (Colony.Techs[0], Colony.Techs[1]);
        (slow.Def.ResearchDays, quick.Def.ResearchDays) = (40, 20);
        ResearchAction.Start(slow);
        ResearchAction.Start(quick);

        Work(8);

        Assert.Same(quick, Colony.Techs.GetTechNextToBeCompleted(out var days));
        // At 1.25 times the speed, 8 days do 10 of the quick tech's 20 days of work, and the other
        // 10 take 10 / 1.25 = 8 days.
        Assert.Equal(8, days, precision: 2);
    }

    [Fact]
    public void A_saved_tech_that_has_lost_its_definition_is_dropped()
    {
        Unlock(TURBINE);
        Unlock(BLADES);
        var save = Save();
        // The definition goes only after saving, so the loader meets a tech that it cannot
        // resolve.
        GameDefs.TechDefs.RemoveAll(def => def.Unlocks.Id == BLADES);

        Colony = Load(save);

        Assert.Equal(TURBINE, Assert.Single(Colony.ResearchedTechs).TechName);
        Assert.Contains(Log.Warnings, warning => warning.Contains("deleting tech"));
    }

    [Fact]
    public void A_tech_is_found_by_its_name_however_the_list_of_started_techs_has_changed()
    {
        var started = Colony.ResearchedTechs;
        var (early, late) = (Colony.Techs[0], Colony.Techs[^1]);
        Assert.Null(started.GetTech(late.TechName));

        late.State = TechState.UnderResearch;
        Assert.Same(late, started.GetTech(late.TechName));
        Assert.Null(started.GetTech(early.TechName));

        early.State = TechState.Researched;
        Assert.Same(early, started.GetTech(early.TechName));
        Assert.Same(late, started.GetTech(late.TechName));
        Assert.True(started.HasResearched(early.TechName));

        // The list holds two techs before and after this exchange, so its length does not reveal
        // the change. The lookup has to forget the removed tech and return the first of two
        // entries with the same id.
        started.Remove(early);
        started.Add(new Tech { Id = late.Id });
        Assert.Same(late, started.GetTech(late.TechName));
        Assert.Null(started.GetTech(early.TechName));
    }
}
