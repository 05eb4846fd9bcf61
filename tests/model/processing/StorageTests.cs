/*
 * Checks what becomes of stock that finds no room or spoils, and how bonuses raise output and
 * room. The constructor gives each test one tank for 100 units of gas and liquid; the test then
 * adds material definitions, which decide how an overflow is treated, sets the stock and lets
 * passes run.
 */
using static Tarq.Shared.MaterialType;

namespace Tarq.Shared.Tests;

public class StorageTests : BareColonyTest
{
    public StorageTests() => Raise(1, new()
    {
        TechName = "Tank",
        StorageCapacityDefs = [new(StorageType.GasLiquid, 100, ChangeOriginType.Building, null)],
    });

    [Theory]
    [InlineData(0.5, -20)]
    [InlineData(0, 0)]
    public void Materials_share_an_overflow_which_goes_whole_in_any_span(double pDays, float pRate)
    {
        GameDefs.MaterialDefs.Add(new() { Type = Ess_Oxygen, OverflowVenting = true });
        GameDefs.MaterialDefs.Add(new() { Type = Ess_Water, OverflowLoss = true });
        // Together 120 units compete for room for 100, so each material gives up 10.
        SetStock(Ess_Oxygen, 60);
        SetStock(Ess_Water, 60);

        PassDays(pDays);

        Assert.Equal((50, 50), (Stock(Ess_Oxygen), Stock(Ess_Water)));
        // Only the vented oxygen turns up in the stacks; the water is simply lost.
        Assert.Equal(10, Colony.VentedStacks.GetTotalMaterialAmount());
        // The change is stated per day: 10 lost in half a day reads as -20, while a pass without
        // length removes the same 10 and reads as 0.
        Assert.Equal(pRate, Assert.Single(Colony.GetChanges(Ess_Water)).GetChangeAmount(true, true));
    }

    [Fact]
    public void What_is_left_outside_rots_or_makes_ill()
    {
        GameDefs.MaterialDefs.Add(new() { Type = Ess_Food, OverflowSpoilage = 0.1f });
        GameDefs.MaterialDefs.Add(new() { Type = Res_Wastewater, OverflowHealthDamage = 0.01f });
        SetStock(Ess_Food, 100);
        SetStock(Res_Wastewater, 120);

        PassDays(0.5);

        // The tank takes no food, so all of it rots: 100 * 0.1 * 0.5 = 5. Of the wastewater 20 is
        // over; it stays in stock and costs 20 * 0.01 * 0.5 = 0.1 health.
        Assert.Equal((95, 120), (Stock(Ess_Food), Stock(Res_Wastewater)));
        Assert.Equal(0.9f, Colony.Population.Health, 4);
    }

    [Fact]
    public void Power_drains_by_the_hour_and_less_with_a_bonus()
    {
        GameDefs.MaterialDefs.Add(new() { Type = Ess_Power, Spoilage = 0.01f });
        Colony.Organization.Boni.Add(new(SettlementBonusType.EnergyPreservation, 0.5f));
        SetStock(Ess_Power, 100);

        PassDays(1);

        // The bonus halves the hourly loss: 100 * 0.01 * 24 * 0.5 = 12.
        Assert.Equal(88, Stock(Ess_Power), 3);
        Assert.Equal("ChangeOrigin.Spoilage.Power", Assert.Single(Colony.GetChanges(Ess_Power)).OriginId);
    }

    [Fact]
    public void Boni_raise_production_and_room_one_pass_late()
    {
        Raise(2, new() { TechName = "Well", ChangeDefs = [Rate(Ess_Water, 10)] });
        Colony.AnalysisBoni.Add(Finding(SettlementBonusType.Material));
        Colony.AnalysisBoni.Add(Finding(SettlementBonusType.Storage));

        PassDays(2);

        // Two days are two passes: the first yields the plain 2 * 10, and the bonus of 0.5 lifts
        // only the second to 30.
        Assert.Equal(20 + 30, Stock(Ess_Water));
        Assert.Equal(150, Colony.LastCapacities.GetCapacity(StorageType.GasLiquid));

        static SettlementBonus Finding(SettlementBonusType pType) =>
            new(pType, 0.5f, ChangeOriginType.Analysis, "1", null)
            {
                MaterialType = Ess_Water,
                StorageType = StorageType.GasLiquid,
            };
    }
}
