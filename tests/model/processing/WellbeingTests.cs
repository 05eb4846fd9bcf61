/*
 * Checks how homes, child care, crime, medical care and age change the settlers' health and
 * happiness over daily passes. The constructor sets a phase after the landing and turns off the
 * unhappiness about missing homes; a test then sets the one cause it is about, lets time pass and
 * compares the result with a hand-made sum.
 */
namespace Tarq.Shared.Tests;

public class WellbeingTests : BareColonyTest
{
    public WellbeingTests()
    {
        Colony.SettlementPhase = SettlementPhase.Expansion;
        // The ten settlers have no homes unless a test builds some, which would otherwise lower
        // happiness in tests about other causes.
        GameDefs.SettlerDef.OverPopulationUnhappiness = 0;
    }

    [Fact]
    public void Those_without_a_home_make_the_colony_unhappy_by_their_share()
    {
        GameDefs.SettlerDef.OverPopulationUnhappiness = 0.1f;
        Raise(2, new() { TechName = "Hut", LivingSpace = 4 });

        PassDays(1);

        // Two huts house 8 of 10, so 2 / 10 * 0.1 = 0.02 is lost.
        Assert.Equal(0.98f, Colony.Population.Happiness, 4);
    }

    [Fact]
    public void Children_without_care_and_crime_make_it_unhappy_too()
    {
        var def = GameDefs.SettlerDef;
        (def.LackOfChildCareUnhappiness, def.CrimeLevelUnhappiness, def.CrimeLevelUnhappinessThreshold) =
            (1, 0.1f, 0.2f);
        Colony.Milestones.AddMilestone(Milestone.FIRST_NATAL_UNIT_BUILT);
        Colony.Population.AddOrMerge(SettlerType.Child, 10);
        Colony.Population.CrimeLevel = 0.5f;
        Raise(1, new() { TechName = "Nursery", ChildCareCapacity = 8 });

        PassDays(1);

        // Of 20 settlers 2 children have no place. Crime counts only above its threshold: 0.5 -
        // 0.2 = 0.3.
        Assert.Equal(1 - 2 / 20f - 0.3f * 0.1f, Colony.Population.Happiness, 4);
    }

    [Theory]
    [InlineData(SettlementPhase.Landing, 1)]
    [InlineData(SettlementPhase.Resource, 0.96f)]
    public void A_buildings_care_is_shared_among_the_settlers_once_they_have_landed(SettlementPhase pPhase,
        float pHealth)
    {
        Colony.SettlementPhase = pPhase;
        GameDefs.SettlerDef.ChangeDefs.Add(Health(-0.1f));
        var surgery = new EnhancementDef { Id = 2000, TechName = "Surgery", ChangeDefs = [Health(0.1f)] };
        Raise(2, new() { TechName = "Clinic", ChangeDefs = [Health(0.2f)], EnhancementDefs = [surgery] });
        Colony.Enhancements.AddEnhancement(surgery.Id).State = EnhancementState.Applied;

        PassDays(1);

        // Each settler loses 0.1, while the two clinics with their surgery give 2 * (0.2 + 0.1) =
        // 0.6 to be shared by ten: 1 - 0.1 + 0.06 = 0.96. During the landing neither side counts.
        Assert.Equal(pHealth, Colony.Population.Health, 4);

        static ChangeDef Health(float pRate) =>
            new(ValueCategory.PopulationProperty, "Health", pRate, ChangeOriginType.Settlers, null);
    }

    [Fact]
    public void Settlers_age_on_the_landing_day_only_and_the_year_is_summed_up()
    {
        Colony.SettlementPhase = SettlementPhase.Landing;
        GameDefs.SettlerDef.ElderStartAge = 31;

        // The landing day comes round after 365 days, so these passes stop just short of it and
        // the next three cross it once.
        PassDays(364);
        Assert.Empty(Entries("LCSum"));

        PassDays(3);
        Assert.Equal("10", Assert.Single(Entries("LCSum")).Param2);
        Assert.Equal(SETTLERS, Colony.Population.GetTotalSettlerCount(SettlerType.Elder));
    }
}
