/*
 * Checks the lists of material stacks and definitions, the venting of material, and the forecasts
 * made from stock and daily change. Several of these lists answer lookups by type, and the tests
 * change them in every way a list allows to see that a lookup still finds the first entry. Small
 * lists are built on the spot, while venting and forecasts go through the stocks of the colony,
 * which ForecastFood prepares.
 */
using static Tarq.Shared.MaterialType;

namespace Tarq.Shared.Tests;

public class StocksTests : ColonyTest
{
    [Theory]
    [InlineData(Adv_Metals, 5f, 5f, 8f)]
    [InlineData(Adv_Metals, -3f, -3f, 0f)]
    [InlineData(Adv_Metals, -5f, -3f, null)]
    [InlineData(Ess_Water, -5f, -3f, 0f)]
    public void No_more_is_taken_than_there_is_and_essentials_stay_listed(
        MaterialType pMaterial, float pAmount, float pApplied, float? pLeft)
    {
        MaterialStacks stacks = [new(pMaterial, 3)];

        // The result is what was really applied: taking 5 from 3 gives -3. Taking exactly 3 leaves
        // a stack of zero, asking for more removes it, and an essential stays listed at zero
        // either way.
        Assert.Equal(pApplied, stacks.AddMaterial(pMaterial, pAmount));
        Assert.Equal(pLeft, stacks.GetStack(pMaterial)?.Amount);
    }

    [Fact]
    public void New_materials_are_announced_and_sorted_in()
    {
        var (stacks, added) = (new MaterialStacks(), new List<MaterialType>());
        stacks.StackHasBeenAdded += stack => added.Add(stack.Type);

        // Taking food that is not there creates no stack and announces nothing. The second lot of
        // metals joins the first, 2 + 1 = 3, without another announcement.
        stacks.AddOrMerge([new(Adv_Metals, 2), new(Ess_Food, -5), new(Ess_Water, 5), new(Adv_Metals, 1)]);

        // The announcements follow the order of adding, the list below its own sorting, which puts
        // water before metals.
        Assert.Equal([Adv_Metals, Ess_Water], added);
        Assert.Equal([(Ess_Water, 5), (Adv_Metals, 3)], stacks.Select(stack => (stack.Type, stack.Amount)));
    }

    [Fact]
    public void All_totals_at_once_are_those_of_each_material_alone()
    {
        // Sums of such fractions can depend on the order of adding. As the totals are compared
        // exactly, both ways must add up alike.
        MaterialStacks stacks =
            [new(Adv_Metals, 0.1f), new(Ess_Water, 5), new(Adv_Metals, 0.2f), new(Adv_Metals, 0.3f)];
        // The material's number is the index, so the array needs room for all numbers below Max.
        var totals = new float[(int)MaterialType.Max];

        stacks.GetTotalMaterialAmounts(totals);

        var alone = TypeLib.Materials.Select(material => stacks.GetTotalMaterialAmount(material));
        Assert.Equal(alone, TypeLib.Materials.Select(material => totals[(int)material]));
        Assert.Equal((5f, 0f), (totals[(int)Ess_Water], totals[(int)Ess_Food]));
    }

    [Theory]
    [InlineData("add")]
    [InlineData("insert")]
    [InlineData("remove")]
    [InlineData("replace")]
    [InlineData("reverse")]
    [InlineData("clear")]
    public void The_stocks_find_the_first_stack_of_each_material_after_any_change_of_their_list(string pChange)
    {
        Reload();
        // Must be fetched after the reload, which puts another colony in place.
        var stocks = Colony.MaterialStacks;
        stocks.Clear();
        stocks.AddMaterial(Ess_Water, 5);
        stocks.AddMaterial(Adv_Metals, 2);

        // A list of its own that is long enough to keep an index, with a material twice.
        MaterialStacks findings = [.. TypeLib.Materials.Skip(1).Take(9).Select(type => new MaterialStack(type, 1))];
        // With one type listed twice, reversing the list changes which of its two stacks is the
        // first.
        findings.AddStack(new(findings[2].Type, 7));

        foreach (var list in (MaterialStacks[])[stocks, findings])
        {
            // This lookup lets the list build its index before the change; otherwise there would
            // be nothing that could go stale.
            Assert.NotNull(list.GetStack(list[1].Type));
            System.Action change = pChange switch
            {
                "add" => () => list.Add(new(Ess_Food, 1)),
                "insert" => () => list.Insert(0, new(Adv_Metals, 9)),
                "remove" => () => list.RemoveAt(0),
                "replace" => () => list[1] = new(Res_Biomass, 3),
                "reverse" => () => list.Reverse(),
                _ => list.Clear,
            };
            change();

            // Compares the objects themselves, not their amounts, and covers materials without a
            // stack, for which both sides must be null.
            foreach (var material in TypeLib.Materials)
                Assert.Same(list.FirstOrDefault(stack => stack.Type == material), list.GetStack(material));
        }
    }

    [Fact]
    public void A_materials_definition_is_the_first_of_its_type_after_any_change_of_the_list()
    {
        MaterialDefs defs = [new(Ess_Food, 0.1f), new(Ess_Water, 0), new(Ess_Food, 0.2f)];
        // Zero and null differ: water has a definition without spoilage, biomass has no
        // definition.
        Assert.Equal((0.1f, 0f, null), Spoilages());

        // With the first definition of food gone, the second one, 0.2, takes its place.
        defs.RemoveAt(0);
        Assert.Equal((0.2f, 0f, null), Spoilages());
        defs.Insert(0, new(Ess_Food, 0.3f));
        // Index 1 holds water after the insertion, so replacing it removes water and brings in
        // biomass.
        defs[1] = new(Res_Biomass, 0.4f);
        Assert.Equal((0.3f, null, 0.4f), Spoilages());
        // Max lies behind the last material and must give null rather than an index error.
        Assert.Null(defs.GetMaterialDef(MaterialType.Max));

        (float?, float?, float?) Spoilages() => (defs.GetMaterialDef(Ess_Food)?.Spoilage,
            defs.GetMaterialDef(Ess_Water)?.Spoilage, defs.GetMaterialDef(Res_Biomass)?.Spoilage);
    }

    [Theory]
    [InlineData(Res_Hydrogen, 3f, false, 3f)]
    [InlineData(Res_Hydrogen, 3.5f, true, 4f)]
    [InlineData(Ess_Oxygen, 10f, false, 4f)]
    public void Venting_records_what_really_left(MaterialType pMaterial, float pAmount, bool pIsGone, float pVented)
    {
        SetStock(pMaterial, 4);

        // Of 4 hydrogen, venting 3 leaves 1. Venting 3.5 would leave only 0.5, which goes too, so
        // 4 are recorded. Oxygen is essential and stays listed at zero, so it does not count as
        // gone.
        Assert.Equal(pIsGone, Colony.MaterialStacks.VentMaterial(pMaterial, pAmount));
        Assert.Equal((4 - pVented, pVented), (Stock(pMaterial), Colony.VentedStacks.GetTotalMaterialAmount(pMaterial)));
    }

    /// <summary>
    /// With a stock of 100, a daily change of 0.05 is too small to count, 0.5 is a rise and 5 a
    /// fast one. An empty stock gives nothing to compare with and is steady even at 50 a day.
    /// </summary>
    [Theory]
    [InlineData(100f, 5f, TendencyType.IsIncreasingFast)]
    [InlineData(100f, 0.5f, TendencyType.IsIncreasing)]
    [InlineData(100f, 0.05f, TendencyType.Steady)]
    [InlineData(100f, -1f, TendencyType.IsDecreasing)]
    [InlineData(100f, -6f, TendencyType.IsDecreasingFast)]
    [InlineData(0f, 50f, TendencyType.Steady)]
    public void The_tendency_compares_a_days_change_with_the_stock(
        float pStock, float pDaily, TendencyType pExpected) =>
        Assert.Equal(pExpected, ForecastFood(pStock, pDaily).Tendency);

    [Fact]
    public void A_forecast_counts_storage_boni_and_what_shares_the_store()
    {
        GameDefs.GetBuildingDef("Lander").StorageCapacityDefs = [new(StorageType.Food, 200)];
        Colony.LastBoni.AddBonus(
            new() { Type = SettlementBonusType.Storage, StorageType = StorageType.Food, Value = 0.5f });
        SetStock(Spl_Unusual, 20);

        var (filling, draining) = (ForecastFood(100, 10), ForecastFood(100, -4));

        // The bonus raises the 200 to 300, and the 20 samples in the same store leave 280 for
        // food. At 10 a day the missing 180 take 18 days. Nothing runs dry while it fills, hence
        // NaN.
        Assert.Equal((18f, float.NaN, 280f), (filling.DaysTillFull, filling.DaysTillDry, filling.StorageDisplayed));
        // A stock of 100 lasts 25 days at 4 a day.
        Assert.Equal((float.NaN, 25f), (draining.DaysTillFull, draining.DaysTillDry));
    }

    [Fact]
    public void An_empty_capacity_adds_no_room()
    {
        var capacities = new StorageCapacities { new(), new(new(StorageType.Food, 200), new Building { Amount = 2 }) };

        // Two buildings of 200 each give 400, and the capacity without a definition or building
        // counts as zero.
        Assert.Equal(400, capacities.GetCapacity(StorageType.Food));
        Assert.Equal((StorageType.Undefined, 0f), (capacities[0].Type, capacities[0].GetCapacity()));
    }

    /// <summary>
    /// Clears the earlier changes first, so pDaily is the only one, and a test can ask for several
    /// forecasts in a row.
    /// </summary>
    private MaterialForecast ForecastFood(float pStock, float pDaily)
    {
        SetStock(Ess_Food, pStock);
        Colony.LastChanges.Clear();
        Colony.LastChanges.Add(new Change(Ess_Food, pDaily, ChangeOriginType.Settlers, 1, pOriginId: null));
        return new MaterialForecast(Colony.MaterialStacks, Ess_Food);
    }
}
