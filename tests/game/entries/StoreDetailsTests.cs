using Tarq.Client.Testing;

namespace Tarq.Client.Tests;

/// <summary>What a store and its materials tell in their details.</summary>
public sealed class StoreDetailsTests
{
    [Theory]
    [InlineData(MaterialType.Ess_Power, "Net")]
    [InlineData(MaterialType.Ess_Oxygen, "Per day")]
    public void A_material_s_total_change_is_named_a_rate_for_power_and_a_day_s_change_for_the_rest(
        MaterialType pMaterial, string pLabel)
    {
        using var game = TestGame.InPhase(SettlementPhase.Industry);

        // The first pass after the start finds the changes.
        game.RunFor(11);
        var sum = game.OpenStack(pMaterial)._SumEntry!;

        Assert.True(sum.Widget.IsLive, "The material has fewer than two changes to add up.");
        Assert.Equal([pLabel], game.Host.Texts(sum._LabelMLL!.Label));
    }
}
