/*
 * Puts a colony of ten settlers through daily passes with too little of something, and checks who
 * goes short, what harm follows and which buildings stop. A test first sets needs, buildings and
 * stock, then calls PassDays, and only then reads stock, health, building states and assignments,
 * since the pass works these out together. Rates are per day, or per hour for power, and count per
 * settler or per building depending on the definition that holds them.
 */
using static Tarq.Shared.MaterialType;

namespace Tarq.Shared.Tests;

public class ShortageTests : BareColonyTest
{
    private static List<ChangeDef> Needs => GameDefs.SettlerDef.ChangeDefs;

    [Fact]
    public void Who_drinks_less_leaves_less_wastewater()
    {
        Needs.AddRange(Rate(Ess_Water, -1, "Drinking"), Rate(Res_Wastewater, 0.5f, "Drinking"));
        SetStock(Ess_Water, 6);

        PassDays(1);

        Assert.Equal(0, Stock(Ess_Water));
        // Ten settlers want 10 water and get 6, so the wastewater follows the share really drunk:
        // 10 * 0.5 * 0.6 = 3.
        Assert.Equal(3, Stock(Res_Wastewater), 3);
        Assert.Equal(3, Colony.GetChanges(Res_Wastewater).GetTotalChangeAmount(true, true, false), 3);
    }

    /// <summary>
    /// In each row 0.4 of the need is missing: technicians get 6 of 10, elders at half consumption
    /// 3 of 5, and power 144 of 240, as its rate counts per hour (10 * 24).
    /// </summary>
    [Theory]
    [InlineData(Ess_Water, SettlerType.Technician, 6)]
    [InlineData(Ess_Water, SettlerType.Elder, 3)]
    [InlineData(Ess_Power, SettlerType.Technician, 144)]
    public void A_shortage_harms_by_the_share_that_is_missing(MaterialType pMaterial, SettlerType pWho, float pStock)
    {
        Needs.Add(Rate(pMaterial, -1));
        GameDefs.SettlerDef.ElderConsumptionFactor = 0.5f;
        GameDefs.SettlerDef.ShortageDefs.AddRange(Harm("Health", pFrom: 0.3f), Harm("Happiness", pFrom: 0.5f));
        Technicians.Type = pWho;
        SetStock(pMaterial, pStock);

        PassDays(1);

        // The harm is scaled by the missing share, 0.4 * 0.5 = 0.2. Only the one that starts at
        // 0.3 is triggered; 0.4 does not reach the trigger of 0.5, so happiness stays whole.
        Assert.Equal(1 - 0.4f * 0.5f, Colony.Population.Health, 4);
        Assert.Equal(1, Colony.Population.Happiness);

        ShortageDef Harm(string pProperty, float pFrom) => new()
        {
            ShortageMaterialType = pMaterial,
            TriggerLevel = pFrom,
            ChangeCategory = ValueCategory.PopulationProperty,
            ChangeTypeId = pProperty,
            ChangeAmount = -0.5f,
        };
    }

    [Fact]
    public void Only_explorers_survive_without_oxygen_and_the_colony_dies_when_they_return()
    {
        Needs.Add(Rate(Ess_Oxygen, -1));
        // With chance and cap both at 1 the outcome is certain: whoever lacks oxygen in the
        // settlement dies in the first pass, which leaves the two explorers.
        GameDefs.SettlerDef.SuffocationChance = GameDefs.SettlerDef.SuffocationChanceCap = 1;
        GameDefs.ExplorationDefs.GetRequiredDef(ExplorationType.Explore5d).RequiredCrews = Crew(2);
        ExploreAction.Start(ExplorationType.Explore5d, Colony);

        PassDays(1);
        Assert.Equal(2, Colony.GetSettlerCount());
        Assert.Equal(8, Assert.Single(Entries("Sff")).Amount);

        // Eight more days outlast the five-day trip, so the two come back to a settlement without
        // oxygen.
        PassDays(8);
        Assert.True(Colony.ColonyHasDied);
        Assert.Single(Entries("DdClny"));
    }

    [Fact]
    public void The_least_important_consumers_are_switched_off_one_by_one_until_the_stock_lasts()
    {
        Raise(2, new() { TechName = "Farm", ChangeDefs = [Rate(Ess_Water, -10)] });
        Raise(3, new() { TechName = "Pool", ChangeDefs = [Rate(Ess_Water, -10)], OpsCrews = Crew(1) });
        // Five buildings want 50 water and 35 is enough for three. Two pools go off, 35 - 30 = 5
        // is left, and the one running pool keeps a single settler at work.
        SetStock(Ess_Water, 35);

        PassDays(1);
        Assert.Equal((2, 1), (CountBuildings("Farm", BuildingState.On), CountBuildings("Pool", BuildingState.On)));
        Assert.Equal([Ess_Water], Assert.Single(Colony.Buildings.GetBuildings(BuildingState.Off)).MaterialShortages);
        Assert.Equal((5, 1), (Stock(Ess_Water), CountAssigned(AssignmentType.Operations)));

        // Now all five can be supplied, so the two pools come back on, join the running one in a
        // group of 3 and lose their shortage marks.
        SetStock(Ess_Water, 50);
        PassDays(1);
        Assert.Equal([2, 3], Colony.Buildings.Select(group => group.Amount));
        Assert.All(Colony.Buildings, group => Assert.Empty(group.MaterialShortages));
    }

    [Fact]
    public void Buildings_switched_off_for_one_material_no_longer_count_for_the_next()
    {
        Raise(3, new() { TechName = "Pool", ChangeDefs = [Rate(Ess_Water, -10), Rate(Ess_Food, -10)] });
        // Water for one and a half pools lets one run. The two switched off ask for no food, so 10
        // of the 15 food is enough and food is not marked as short, though three pools would have
        // wanted 30.
        SetStock(Ess_Water, 15);
        SetStock(Ess_Food, 15);

        PassDays(1);

        Assert.Equal((1, 2), (CountBuildings("Pool", BuildingState.On), CountBuildings("Pool", BuildingState.Off)));
        Assert.Equal([Ess_Water], Assert.Single(Colony.Buildings.GetBuildings(BuildingState.Off)).MaterialShortages);
        Assert.Equal((5, 5), (Stock(Ess_Water), Stock(Ess_Food)));
    }

    [Fact]
    public void A_switch_off_for_a_later_material_lowers_the_use_of_an_earlier_one()
    {
        // The farm finds no crew, so the pools run short of food only after the water has been looked at.
        Raise(3, new() { TechName = "Pool", ChangeDefs = [Rate(Ess_Water, -10), Rate(Ess_Food, -10)] });
        // The crew is one settler larger than the colony. With the farm's 20 the food would cover
        // the pools' 30 (15 + 20); without it, only one pool can run.
        Raise(1, new() { TechName = "Farm", ChangeDefs = [Rate(Ess_Food, 20)], OpsCrews = Crew(SETTLERS + 1) });
        SetStock(Ess_Water, 100);
        SetStock(Ess_Food, 15);

        PassDays(1);

        var pools = Assert.Single(Colony.Buildings.GetBuildings("Pool", BuildingState.Off));
        Assert.Equal([Ess_Food], pools.MaterialShortages);
        Assert.Equal(2, pools.Amount);
        // The two pools stopped for food drew no water either; had they done so, 70 would be left
        // instead of 90.
        Assert.Equal((90, 5), (Stock(Ess_Water), Stock(Ess_Food)));
    }

    [Fact]
    public void A_producer_without_a_crew_stops_its_consumers_and_frees_theirs()
    {
        Raise(2, new() { TechName = "Farm", ChangeDefs = [Rate(Ess_Water, -10)], OpsCrews = Crew(2) });
        // Two farms take 4 settlers and the well 7, one more than there are. Without the well no
        // water comes in and none is in stock, so the farms stop as well and their crews become
        // idle.
        Raise(1, new() { TechName = "Well", ChangeDefs = [Rate(Ess_Water, 20)], OpsCrews = Crew(7) });

        PassDays(1);

        Assert.Empty(Colony.Buildings.GetBuildings(BuildingState.On));
        Assert.Equal(SETTLERS, CountAssigned(AssignmentType.Idle));
    }
}
