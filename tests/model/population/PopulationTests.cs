/*
 * Covers what happens to a Population as settlers arrive, are born, age, retire and die. The same
 * people are recorded twice, by trade in SettlerGroups and by age in AgeGroups, and the yearly
 * steps have to change both alike. Populate sets up a fresh population with known ages, and the
 * constructor fixes the ages at which children become Colonists and adults become Elders.
 */
using static Tarq.Shared.SettlerType;

namespace Tarq.Shared.Tests;

public class PopulationTests : ColonyTest
{
    private const int ADULT = 18;
    private const int ELDER = 70;

    public PopulationTests() => (GameDefs.SettlerDef.AdultStartAge, GameDefs.SettlerDef.ElderStartAge) = (ADULT, ELDER);

    private Population People => Colony.Population;

    [Fact]
    public void Arrivals_lift_the_averages_and_bring_their_ages()
    {
        Populate((Technician, 10, 20));
        (People.Health, People.Happiness, People.CrimeLevel, People.BirthRate) = (0.5f, 0, 0.25f, 0.25f);

        // Newcomers count with health, happiness and birth rate 1 and crime 0. Ten residents at
        // health 0.5 and ten arrivals at 1 give 0.75, and crime falls from 0.25 to 0.125.
        People.AddOrMerge([new SettlerGroup(Technician, 4), new SettlerGroup(Scientist, 6)]);

        Assert.Equal((0.75f, 0.5f, 0.125f, 0.625f),
            (People.Health, People.Happiness, People.CrimeLevel, People.BirthRate));
        // The residents are 20 years old and fall outside 25 to 65, so the ten found there are the
        // arrivals.
        Assert.Equal((20, 10),
            (People.AgeGroups.GetTotalSettlerCount(), People.AgeGroups.GetSettlerCountBetween(25, 65)));
    }

    [Fact]
    public void A_shipments_passenger_list_does_not_change_with_the_population()
    {
        SettlerGroups passengers = [new(Colonist, 6)];
        People.AddOrMerge(passengers);

        // This second arrival would raise the passengers' own count if the population had kept
        // their group object from the first. The colony ends with 6 + 6 - 1 = 11.
        People.AddOrMerge(passengers);
        People.Remove(1, Colonist, SelectionType.None, SelectionType.None);

        Assert.Equal((6, 11), (passengers[0].Count, People.GetTotalSettlerCount(Colonist)));
    }

    [Fact]
    public void The_colony_dies_with_its_last_settler()
    {
        Populate((Technician, 3, 30));
        People.SettlerGroups[0].SickCount = 1;

        // The callback removes settlers while the groups are being walked, once per settler. The
        // emptied last group stays in the list at count 0, although its age group goes.
        People.IterateSettlers(pIncludeHealthy: true, pIncludeSick: true, pIncludeExplorers: false,
            group => People.Remove(1, group.Type, SelectionType.Prefer, SelectionType.None));

        Assert.Single(Colony.GameLog, entry => entry.LogId == GameLogEntry.ID_DEAD_COLONY);
        Assert.Equal(0, Assert.Single(People.SettlerGroups).Count);
        Assert.Empty(People.AgeGroups);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void The_colony_dies_of_old_age_when_only_elders_were_left(int pAdults, bool pDies)
    {
        // At 150 and 160 all five elders are expected to die in one pass. A single adult is enough
        // to keep the colony alive.
        Populate((Elder, 2, 150), (Elder, 3, 160), (Technician, pAdults, 30));

        People.ProcessElderMortality();

        Assert.Equal((5, pAdults), (People.ElderDeathsLastYear, People.AgeGroups.GetTotalSettlerCount()));
        Assert.Equal(pDies, Colony.GameLog.Exists(entry => entry.LogId == GameLogEntry.ID_DEAD_COLONY));
    }

    [Fact]
    public void In_one_year_children_come_of_age_adults_retire_and_all_keep_their_ages()
    {
        // Ages 17 and 69 are one year short of their limits, so a single call carries both groups
        // across, while the Technicians of 30 just turn 31.
        Populate((Child, 2, ADULT - 1), (Technician, 4, 30), (Technician, 3, ELDER - 1));
        var news = new List<string>();
        People.GroupHasBeenAdded += group => news.Add($"+{group.Type}");
        People.GroupHasBeenRemoved += group => news.Add($"-{group.Type}");

        People.AgeSettlers();

        Assert.Equal([(Technician, 4), (Colonist, 2), (Elder, 3)],
            People.SettlerGroups.Select(it => (it.Type, it.Count)).Order());
        // Not sorted here, unlike the groups above, so AgeGroups itself has to be in ascending
        // order.
        Assert.Equal([(ADULT, 2), (31, 4), (ELDER, 3)], People.AgeGroups.Select(it => (it.Age, it.Count)));
        Assert.Equal((2, 3), (People.ComeOfAgeLastYear, People.RetirementsLastYear));
        // Equivalent ignores the order but, being strict, allows no extras: the Technicians shrink
        // from 7 to 4 without any news.
        Assert.Equivalent(new[] { "-Child", "+Colonist", "+Elder" }, news, strict: true);
        Assert.True(Colony.Milestones.HasReached(Milestone.FIRST_RETIREMENT));
        Assert.True(Colony.Milestones.HasReached(Milestone.FIRST_COMING_OF_AGE));
    }

    /// <summary>
    /// One of three Technicians reaches 70. With one sick and one exploring, the healthy one goes;
    /// with one sick and two exploring, the sick one must; with three exploring, nobody does.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 1, 1)]
    [InlineData(1, 2, 1, 0)]
    [InlineData(0, 3, 0, 0)]
    public void A_healthy_adult_retires_or_else_a_sick_one_but_never_an_explorer(
        int pSick, int pExploring, int pRetired, int pSickLeft)
    {
        Populate((Technician, 2, 30), (Technician, 1, ELDER - 1));
        var technicians = People.SettlerGroups[0];
        (technicians.SickCount, technicians.ExploreCount) = (pSick, pExploring);

        People.AgeSettlers();

        Assert.Equal((pRetired, pRetired), (People.RetirementsLastYear, People.GetTotalSettlerCount(Elder)));
        Assert.Equal((3 - pRetired, pSickLeft, pExploring),
            (technicians.Count, technicians.SickCount, technicians.ExploreCount));
    }

    [Fact]
    public void Children_are_born_once_there_is_a_natal_unit()
    {
        Populate((Technician, 1000, 30));
        (People.BirthRate, GameDefs.SettlerDef.BirthsPerYearAndThousand) = (1, 20);
        People.ProcessBirths();
        // Without the milestone the same call brings no child, even at birth rate 1.
        Assert.Equal(1000, People.GetTotalSettlerCount());

        Colony.Milestones.AddMilestone(Milestone.FIRST_NATAL_UNIT_BUILT);
        People.ProcessBirths();

        // 1000 settlers at 20 births per thousand give 20; the span of 8 either way leaves room
        // for chance.
        Assert.InRange(People.BirthsLastYear, 12, 28);
        Assert.Equal(People.BirthsLastYear, People.GetTotalSettlerCount(Child));
        Assert.Equal(People.BirthsLastYear, People.AgeGroups.GetAgeGroup(0)?.Count);
    }

    /// <summary>
    /// Starting from 70, a bonus of -5 counts in full, 10 raises the age by one year only, and 0.9
    /// is less than a whole year and changes nothing.
    /// </summary>
    [Theory]
    [InlineData(-5f, ELDER - 5)]
    [InlineData(0.9f, ELDER)]
    [InlineData(10f, ELDER + 1)]
    public void The_retirement_age_rises_year_by_year_but_falls_at_once(float pBonus, int pNextYear)
    {
        Populate((Technician, 1, 30));
        Colony.LastBoni.AddBonus(new(SettlementBonusType.ElderStartingAge, pBonus, ChangeOriginType.Analysis, "1"));

        Assert.Equal(pNextYear, People.GetNextYearElderStartingAge());
    }

    [Fact]
    public void Over_generations_the_life_cycle_keeps_ages_and_groups_in_step_by_itself()
    {
        Populate((Technician, 60, 30), (Scientist, 40, 50));
        People.BirthRate = 1;
        Colony.Milestones.AddMilestone(Milestone.FIRST_NATAL_UNIT_BUILT);
        Log.Warnings.Clear();

        for (var year = 0; year < 100; year++)
        {
            People.ProcessElderMortality();
            People.AlignAgeGroupsToSettlerGroups();
            People.AgeSettlers();
            People.ProcessBirths();
        }

        Assert.Empty(Log.Warnings);
        // Colonists can only be children born in the loop who came of age, since the start had
        // Technicians and Scientists alone.
        Assert.All([Child, Colonist, Elder], type => Assert.True(People.GetTotalSettlerCount(type) > 0));
    }

    [Fact]
    public void An_age_group_joins_as_it_is_or_adds_its_settlers_to_those_of_its_age()
    {
        var (thirty, more) = (new AgeGroup(30, 2), new AgeGroup(30, 3));
        var ages = new AgeGroups { new(40, 1) };

        // The first group of an age is kept as the same object and placed by age; a later one is
        // only added into it, 2 + 3 = 5.
        ages.AddOrMergeAgeGroup(thirty);
        ages.AddOrMergeAgeGroup(more);

        Assert.Same(thirty, ages[0]);
        Assert.Equal([(30, 5), (40, 1)], ages.Select(group => (group.Age, group.Count)));
    }

    /// <summary>
    /// The bad side depends on the property: health and happiness alarm when low, crime when high,
    /// and Independence stays quiet even at 0.
    /// </summary>
    [Theory]
    [InlineData(PopulationPropertyType.Health, 0.4f, Severity.None)]
    [InlineData(PopulationPropertyType.Health, 0.1f, Severity.Warning)]
    [InlineData(PopulationPropertyType.Happiness, 0.04f, Severity.Critical)]
    [InlineData(PopulationPropertyType.CrimeLevel, 0.1f, Severity.None)]
    [InlineData(PopulationPropertyType.CrimeLevel, 0.6f, Severity.Critical)]
    [InlineData(PopulationPropertyType.Independence, 0f, Severity.None)]
    public void A_property_alarms_only_past_its_threshold(
        PopulationPropertyType pType, float pValue, Severity pExpected) =>
        Assert.Equal(pExpected, Population.GetSeverity(pType, pValue));

    private void Populate(params (SettlerType Type, int Count, int Age)[] pSettlers)
    {
        Colony.Population = new Population();
        foreach (var (type, count, age) in pSettlers)
        {
            // This overload fills the trade groups but not the ages, so those are entered
            // separately, and InitData runs when both are complete.
            People.AddOrMerge(type, count);
            People.AgeGroups.AddOrMergeAgeGroup(age, count);
        }
        People.InitData(Colony);
    }
}
