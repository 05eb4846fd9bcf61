/*
 * Checks the storage bar in two ways: the arrow's word straight from a static function, and the
 * split into fill and free space on a bar created, initialised and updated by hand inside a
 * running game.
 */
using Tarq.Client.Testing;

namespace Tarq.Client.Tests;

/// <summary>The storage bar of the stores: its arrow and how it splits into fill and free space.</summary>
public sealed class StorageBarTests
{
    /// <summary>
    /// At a level of 100 a change of 0.1 earns an arrow and 0.05 does not; at level 0 even 5 gives
    /// none.
    /// </summary>
    [Theory]
    [InlineData(100, 5, "GrowFast")]
    [InlineData(100, 0.1f, "Grow")]
    [InlineData(100, 0.05f, null)]
    [InlineData(100, -0.05f, null)]
    [InlineData(100, -0.1f, "Shrink")]
    [InlineData(100, -5, "ShrinkFast")]
    [InlineData(0, 5, null)]
    public void The_arrow_follows_the_day_s_change_against_the_amount(float pFillLevel,
        float pChangeRate, string? pWord) =>
        Assert.Equal(pWord, StorageBarEC.GetTendencyWord(pFillLevel, pChangeRate));

    [Fact]
    public void A_bar_without_capacity_or_over_it_is_drawn_full_with_no_free_part()
    {
        using var game = TestGame.InPhase(SettlementPhase.Resource);
        var bar = StorageBarEC.Create();
        (bar.StorageType, bar.ShowCapacity) = (StorageType.Cargo, true);
        bar.InitController();

        foreach (var (fill, capacity, filled, free) in new[] { (30f, 0f, 1f, 0f), (150f, 100f, 1f, 0f),
            (25f, 100f, 0.25f, 0.75f) })
        {
            (bar.FillLevel, bar.Capacity) = (fill, capacity);
            bar.UpdateController();
            // Only the ratio of the flex values counts: 25 of 100 gives 0.25 and 0.75.
            var total = bar.Bar!.Flex + bar.BarBackground!.Flex;
            Assert.Equal((filled, free), (bar.Bar.Flex / total, bar.BarBackground.Flex / total));
        }
    }
}
