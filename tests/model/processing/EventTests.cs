/*
 * Covers how an EventDef gets its daily chance from a trigger, and what a passing day does when an
 * event strikes: the effect, the log entries and the handling of failure. Triggered builds an
 * event with a base chance of 1, so it strikes for certain unless its trigger prevents it.
 */
namespace Tarq.Shared.Tests;

public class EventTests : BareColonyTest
{
    /// <summary>
    /// At or below the mark the chance is the base plus the shortfall times the excess factor: 0.01
    /// + (0.4 - 0.3) x 0.5 = 0.06. Above the mark it is 0.
    /// </summary>
    [Theory]
    [InlineData(0.3f, 0.06f)]
    [InlineData(0.4f, 0.01f)]
    [InlineData(0.5f, 0)]
    public void An_event_has_a_chance_only_from_its_mark_on(float pHealth, float pChance)
    {
        var def = Triggered(EventTriggerCategory.PopulationProperty, "Health");
        (def.TriggerLowMark, def.TriggerExcessFactor, def.BaseChance) = (0.4f, 0.5f, 0.01f);
        Colony.Population.Health = pHealth;

        Assert.Equal(pChance, def.GetDailyChance(Colony, null), 5);
    }

    [Fact]
    public void An_absent_group_counts_as_empty_and_the_planet_triggers_nothing()
    {
        var noElders = Triggered(EventTriggerCategory.SettlerProperty, "Count");
        (noElders.TriggerId2, noElders.TriggerLowMark) = ("Elder", 0);

        // With no Elder group the count is taken as 0, which meets the low mark of 0.
        Assert.Equal(1, noElders.GetDailyChance(Colony, null));
        Assert.Equal(0, Triggered(EventTriggerCategory.TarqMaterial, "Ess_Oxygen").GetDailyChance(Colony, null));
    }

    [Fact]
    public void An_event_is_drawn_once_a_day_and_takes_no_more_than_there_is()
    {
        var leak = Triggered(EventTriggerCategory.Always, "");
        leak.EffectDefs.Add(Rate(MaterialType.Ess_Water, -6));
        GameDefs.EventDefs.Add(leak);
        SetStock(MaterialType.Ess_Water, 10);

        // Four quarter days make one draw: 10 - 6 = 4, where a draw per call would have emptied
        // the stock.
        for (var i = 0; i < 4; i++)
            PassDays(0.25);
        Assert.Equal(4, Stock(MaterialType.Ess_Water));

        PassDays(1);
        Assert.Equal(0, Stock(MaterialType.Ess_Water));
        // The log names the full 6 both times, although only 4 were left to take on the second
        // day.
        Assert.Equal([6f, 6f], Entries("Test").Select(entry => entry.Amount));
    }

    [Fact]
    public void An_event_for_all_strikes_each_type_and_the_colony_dies_once()
    {
        var plague = Triggered(EventTriggerCategory.Always, "");
        plague.LogDepth = 2;
        (plague.ChanceCountCategory, plague.ChanceCountId, plague.ChanceCountId2) =
            (ValueCategory.SettlerProperty, "Count", "All");
        plague.EffectDefs.Add(
            new() { Category = ValueCategory.SettlerProperty, TypeId = "Count", TypeId2 = "All", ChangeAmount = -1 });
        GameDefs.EventDefs.Add(plague);
        // This call turns the one event for "All" into the seven defs checked below, so it has to
        // follow the Add.
        GameDefs.EventDefs.InitAfterDeserialization();
        Colony.Population.AddOrMerge(SettlerType.Elder, 2);

        PassDays(2);

        Assert.Equal([0, 3, 4, 5, 6, 7, 8], GameDefs.EventDefs.Select(def => (int)def.CloneId));
        // Each entry sums up a whole group, 10 settlers and the 2 Elders; the second day finds
        // nobody and adds nothing.
        Assert.Equal([(10, "1"), (2, "7")], Entries("Test").Select(entry => (entry.Amount, entry.Param2)));
        Assert.Single(Entries("DdClny"));
    }

    [Fact]
    public void A_failing_event_is_logged_and_the_pass_goes_on()
    {
        // Unlike the leak above, this event has no effect defs, and processing it fails.
        GameDefs.EventDefs.Add(Triggered(EventTriggerCategory.Always, ""));

        Colony.Process(1, 1);

        Assert.StartsWith("...failed - ", Assert.Single(Log.TakeErrors()));
        // Settlers are still booked as idle, so the pass went on after the failure.
        Assert.Equal(SETTLERS, CountAssigned(AssignmentType.Idle));
    }

    private static EventDef Triggered(EventTriggerCategory pCategory, string pId) =>
        new() { Id = "Test", LogId = "Test", TriggerCategory = pCategory, TriggerId = pId, BaseChance = 1 };
}
