/*
 * Runs a colony long enough for a pass to record material changes, then opens a material and
 * checks the labels, wrapping and alignment of the lines in its details.
 */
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

        // A sum that is not live means too few changes to add up, so its label would prove
        // nothing.
        Assert.True(sum.Widget.IsLive, "The material has fewer than two changes to add up.");
        Assert.Equal([pLabel], game.Host.Texts(sum._LabelMLL!.Label));
    }

    [Fact]
    public void Upright_at_the_largest_interface_the_parts_of_a_material_s_changes_keep_their_words_whole()
    {
        using var game = TestGame.InPhase(SettlementPhase.Final);
        // The narrow upright screen and the large scale together leave the lines the least width.
        game.Host.ScreenSize = new(720, 1280);
        game.Client.SetUiScale(1.75f);
        game.RunFor(11);
        var power = game.OpenStack(MaterialType.Ess_Power);

        var lines = PaneWalk.Breakdowns(power);
        // Without this the loop would pass on a material that has no breakdown.
        Assert.NotEmpty(lines);
        foreach (var line in lines)
        {
            // The pane is checked after each click, so a fault shows at the line that causes it.
            game.Click(line);
            game.Host.AssertTidy(game.Pane());
        }
    }

    [Fact]
    public void A_material_s_total_stands_right_under_the_figures_of_its_changes()
    {
        using var game = TestGame.InPhase(SettlementPhase.Industry);
        game.RunFor(11);

        var power = game.OpenStack(MaterialType.Ess_Power);

        var sum = power._SumEntry!.Widget.Find<Label>("Value")!.ScreenRect;
        var changes = power.DetailsChildren.OfType<ChangeRowEntry>().Select(row => row.ValueMLLText!.Label.ScreenRect);
        // Right edges are compared, as figures of different lengths differ on the left.
        Assert.All(changes, change => Assert.Equal(change.Right, sum.Right, 0.5f));
    }
}
