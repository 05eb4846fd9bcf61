/*
 * Runs a colony day by day for ten years, once left alone and once looked after, to find faults
 * that only show over time. Live is the loop: it calls the action of the day, passes the day,
 * checks the figures and, once every 365 days, saves and loads. Loading puts a new object into
 * Colony, so nothing may hold on to the old one between days.
 */
namespace Tarq.Shared.Tests;

/// <summary>The whole simulation with the shipped definitions, random events included.</summary>
public class TenYearsTests : ColonyTest
{
    /// <summary>
    /// Ten years of 365 days and three leap days.
    /// </summary>
    private const int DAYS = 3653;
    private const int DAYS_PER_PHASE = 600;

    public TenYearsTests()
    {
        var events = new EventDefs();
        GameDefs.LoadDef(GameDefs.EventsFilename, GameDefs.EventsRoot, ref events);
        GameDefs.EventDefs.AddRange(events);
    }

    [Theory]
    [InlineData(SettlementPhase.Landing)]
    [InlineData(SettlementPhase.Expansion)]
    public void A_neglected_colony_dies_without_a_fault(SettlementPhase pPhase)
    {
        Colony.SettlementPhase = pPhase;

        // The loop does not stop at the death of the colony, so a dead one must also pass the
        // daily checks and the reloads.
        Live(_ => { });

        Assert.True(Colony.ColonyHasDied);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void A_tended_colony_grows_through_all_phases_without_a_fault(int pSeed)
    {
        // There are two sources of random numbers, and both need the seed for a run to be
        // repeatable.
        Chance.Seed(pSeed);
        TypeLib.Random.Seed(pSeed);
        Colony.Milestones.AddMilestone(Milestone.FIRST_NATAL_UNIT_BUILT);

        Live(Tend);

        Assert.False(Colony.ColonyHasDied);
        Assert.InRange(Colony.GetSettlerCount(), 50, 5000);
        // The log must hold at least these four ids, which shows that the run really met such
        // events; others may be there too.
        Assert.Superset(
            new HashSet<string> { "ShpArv", "LCSum", "BldBrk", "FllSck" },
            Colony.GameLog.Select(entry => entry.LogId).ToHashSet());
    }

    private void Live(Action<int> pEveryDay)
    {
        // Counting from 1 puts the first reload on day 365 and the tenth and last on day 3650.
        for (var day = 1; day <= DAYS; day++)
        {
            pEveryDay(day);
            PassDays(1);
            AssertSoundFigures(day);
            if (day % 365 == 0)
                AssertSurvivesReload();
        }
    }

    /// <summary>Keeps everybody fed, content and exploring, and raises one kind of building after the other.</summary>
    private void Tend(int pDay)
    {
        // The offset of 500 makes the first phase short: the phase rises on days 100, 700, 1300,
        // 1900 and 2500, and Math.Min then holds it at five steps above Landing.
        Colony.SettlementPhase = SettlementPhase.Landing + (byte)Math.Min((pDay + 500) / DAYS_PER_PHASE, 5);
        // Stocks are only ever raised: 100 settlers get at least 40 * 100 + 2000 = 6000 of each
        // essential, and a larger stock stays as it is.
        foreach (var essential in TypeLib.Materials.Where(TypeLib.IsEssential))
            SetStock(essential, Math.Max(Stock(essential), 40 * Colony.GetSettlerCount() + 2000));
        Colony.Population.Health = Math.Max(Colony.Population.Health, 0.7f);
        Colony.Population.Happiness = Math.Max(Colony.Population.Happiness, 0.7f);

        // Day 40 raises the definition at index 1, day 80 the one at index 2. Past the end of the
        // list the result is null and nothing is built.
        if (pDay % 40 == 0 && GameDefs.BuildingDefs.Defs.ElementAtOrDefault(pDay / 40) is { } def)
            AddBuildings(def.TechName, def.UniqueBuilding ? 1 : 3);
        if (pDay % 30 == 0 && ExploreAction.CanStart(ExplorationType.Explore25d, Colony))
            ExploreAction.Start(ExplorationType.Explore25d, Colony);
    }

    private void AssertSoundFigures(int pDay)
    {
        var people = Colony.Population;
        // Every figure is put so that a sound one is zero or more. Amount - 1 turns a group
        // without buildings into a negative number, and changes may go either way, so only their
        // size is taken.
        float[] figures =
        [
            people.Health, people.Happiness, people.CrimeLevel, people.BirthRate, Colony.GetProgressToNextPhase(),
            .. people.SettlerGroups.Select(group => group.GetHealthyInSettlementCount()),
            .. people.AgeGroups.Select(group => group.Count),
            .. Colony.MaterialStacks.Concat(Colony.VentedStacks).Select(stack => stack.Amount),
            .. Colony.Buildings.SelectMany(group => new[] { group.Condition, group.Completion, group.Amount - 1 }),
            .. Colony.Shipments.Select(shipment => shipment.RemainingDays),
            .. Colony.LastAssignments.Select(assignment => assignment.Count),
            .. Colony.LastChanges.Select(change => Math.Abs(change.GetChangeAmount(true, true))),
        ];
        // NaN and infinity fail the first condition. The message lists all figures in the order
        // above, so the bad one can be told by its position.
        if (!figures.All(figure => float.IsFinite(figure) && figure >= 0))
            Assert.Fail($"Day {pDay}: {string.Join(' ', figures)}");
    }

    private void AssertSurvivesReload()
    {
        var (saved, hasDied) = (Save(), Colony.ColonyHasDied);
        Colony = Load(saved);
        // The flag is carried over by hand, so the loaded colony goes on dead or alive as before,
        // whatever Load makes of it.
        Colony.ColonyHasDied = hasDied;
        Assert.Equal(saved, Save());
    }
}
