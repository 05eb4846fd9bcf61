/*
 * Plays a player's actions on buildings and stores: open an entry, click its button, move the
 * slider of the panel that appears, press OK, then compare the settlement and often the pane with
 * the expected outcome. The settlement is the truth and the pane must follow it, so several tests
 * check both. Panel finds the open dialog's panel and therefore works only between the click that
 * opens it and the OK that ends it.
 */
using Tarq.Client.Testing;

namespace Tarq.Client.Tests;

/// <summary>
/// What a player does to buildings and stores from the pane, by pointer, and what the colony then holds.
/// </summary>
public sealed class StoreAndBuildingActionTests
{
    [Fact]
    public void Switching_off_part_of_a_group_splits_it_and_switching_it_on_joins_it_again()
    {
        using var game = TestGame.InPhase(SettlementPhase.Expansion);
        var solar = (BuildingHC)game.Open("Buildings", "Solar array");
        var (def, amount) = (solar.Building!.Def, solar.Building.Amount);
        Assert.True(amount > 1, "The colony has too few solar arrays to split.");

        game.Host.Click(solar._OnOffButtonController!);
        // The lowest slider position still closes one building, as the groups expected below show.
        game.Host.Slide(Panel<SwitchOffPanelController>()._Slider, 0);
        game.Press("OK");

        // With five arrays this expects four on and one closed. The order is that of the states,
        // since Groups sorts by them.
        Assert.Equal([(BuildingState.On, amount - 1), (BuildingState.Closed, 1)], Groups(game, def));
        var closed = Entries<BuildingHC>(game).Single(entry => entry.Building!.State == BuildingState.Closed);
        Assert.Equal("1 × Solar array", PaneWalk.LabelOf(closed));

        game.Host.Click(closed._OnOffButtonController!);
        game.Press("OK");

        // One group with the full amount shows that the parts were joined, not merely both
        // switched on; the next check asks the same of the pane.
        Assert.Equal([(BuildingState.On, amount)], Groups(game, def));
        Assert.Single(Entries<BuildingHC>(game), entry => entry.Building!.Def == def);
    }

    [Fact]
    public void Venting_part_of_a_gas_leaves_the_rest()
    {
        using var game = TestGame.InPhase(SettlementPhase.Expansion);
        var entry = game.OpenStack(MaterialType.Ess_Oxygen);
        var before = entry.Stack!.Amount;

        game.Host.Click(entry._DumpVentButtonController!);
        var slider = Panel<SliderPanelController>()._Slider;
        game.Host.Slide(slider, 0.5f);
        // The value is read before OK, while the panel is still open, and cut to whole units.
        var vented = (int)slider.Value;
        game.Press("OK");

        // Venting nothing or everything would not test a partial venting, so both ends are ruled
        // out first.
        Assert.InRange(vented, 1, before - 1);
        Assert.Equal(before - vented, game.Settlement.MaterialStacks.GetTotalMaterialAmount(MaterialType.Ess_Oxygen),
            0.01f);
        Assert.Equal(before - vented, entry._StorageBar!.FillLevel, 0.01f);
    }

    [Fact]
    public void A_stack_that_was_used_up_and_filled_again_shows_its_new_amount()
    {
        using var game = TestGame.InPhase(SettlementPhase.Expansion);
        var stacks = game.Settlement.MaterialStacks;
        var entry = game.OpenStack(CargoType(game));
        var type = entry.Stack!.Type;

        // The stack goes and comes back between two refreshes, as a day's use and a delivery can do.
        stacks.DumpMaterial(type, stacks.GetTotalMaterialAmount(type));
        stacks.AddMaterial(type, 42);
        game.Pane().UpdateController();

        // A new stack object may have replaced the old one, so the entry must hold the very object
        // that the stocks hold now.
        Assert.Same(stacks.GetStack(type), entry.Stack);
        Assert.Contains("42", entry._StorageBar!.ValueText!.Text);
    }

    [Fact]
    public void Dumping_all_of_a_cargo_takes_it_off_the_stocks_and_out_of_the_pane()
    {
        using var game = TestGame.InPhase(SettlementPhase.Expansion);
        var stacks = game.Settlement.MaterialStacks;
        var type = CargoType(game);
        var amount = stacks.GetTotalMaterialAmount(type);
        // Tops the stock up to a whole number, 12.3 by 0.7 to 13 for example, so that dumping
        // whole units can leave nothing behind. A whole amount gets 0.
        stacks.AddMaterial(type, MathF.Ceiling(amount) - amount);
        var entry = game.OpenStack(type);

        game.Host.Click(entry._DumpVentButtonController!);
        game.Host.Slide(Panel<SliderPanelController>()._Slider, 1);
        game.Press("OK");

        Assert.Null(stacks.GetStack(type));
        // Destroyed entries may still be found in the tree, so they are passed over.
        Assert.DoesNotContain(Entries<MaterialStackHC>(game), each => !each.IsDestroyed && each.Stack?.Type == type);
    }

    [Fact]
    public void Samples_returned_to_the_agency_leave_the_stores_on_the_shipment_that_is_on_its_way()
    {
        using var game = TestGame.InPhase(SettlementPhase.Expansion);
        var settlement = game.Settlement;
        // The shipment is fetched before the return, so the check at the end looks at the same
        // one. Without a shipment on its way the test cannot run.
        var enRoute = settlement.Shipments.GetNextShipmentArrivingOnTarq();
        Assert.NotNull(enRoute);
        settlement.MaterialStacks.AddMaterial(MaterialType.Spl_Unusual, 10);
        game.Pane().UpdateController();
        var samples = game.OpenStack(MaterialType.Spl_Unusual);

        game.Host.Click(samples._ReturnButton!);
        game.Host.Slide(Panel<SliderPanelController>()._Slider, 1);
        game.Press("OK");
        // This second question does not have to appear, so OK is pressed again only when it does.
        if (game.Shows("No reward"))
            game.Press("OK");

        Assert.Equal(0, settlement.MaterialStacks.GetTotalMaterialAmount(MaterialType.Spl_Unusual));
        // Exactly 10 also requires that neither the colony nor the shipment held such samples
        // before.
        Assert.Equal(10, enRoute.ReturnContent?.MaterialStacks.GetTotalMaterialAmount(MaterialType.Spl_Unusual));
    }

    /// <summary>
    /// SingleOrDefault itself throws when two panels of the type are open; the message here covers
    /// the case of none.
    /// </summary>
    private static T Panel<T>() where T : Component =>
        App.Root.FindAll<T>().SingleOrDefault() ?? throw new InvalidOperationException($"No {typeof(T).Name} shows.");

    private static List<(BuildingState, int)> Groups(TestGame pGame, BuildingDef pDef) =>
        [.. pGame.Settlement.Buildings.Where(group => group.Def == pDef).OrderBy(group => group.State)
            .Select(group => (group.State, group.Amount))];

    private static List<T> Entries<T>(TestGame pGame) where T : ExpandableEntry =>
        [.. pGame.Pane().LeftFolder.FindAll<T>()];

    /// <summary>A cargo of which the colony holds at least two units.</summary>
    private static MaterialType CargoType(TestGame pGame) => pGame.Settlement.MaterialStacks
        .First(stack => TypeLib.GetStorageType(stack.Type) == StorageType.Cargo && stack.Amount >= 2
            && !TypeLib.IsSoilSample(stack.Type))
        .Type;
}
