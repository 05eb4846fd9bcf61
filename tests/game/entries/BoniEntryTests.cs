/*
 * Checks that the bonus list in the status pane groups the settlement's LastBoni by kind and
 * follows them. The test edits LastBoni directly, updates the pane and reads the entries back
 * through Entries and Kinds.
 */
using Tarq.Client.Testing;

namespace Tarq.Client.Tests;

/// <summary>The boni entry: one child per kind of bonus, following the boni as they come and go.</summary>
public sealed class BoniEntryTests
{
    [Fact]
    public void Boni_of_one_kind_share_an_entry_that_goes_with_them_and_comes_back_last()
    {
        using var game = TestGame.InPhase(SettlementPhase.Industry);
        var s = game.Settlement;
        var sponsor = s.Organization.TechName;
        // Existing survey boni would add to the sum checked below.
        s.LastBoni.RemoveAll(bonus => bonus.Type == SettlementBonusType.Survey);
        SettlementBonus[] survey =
        [
            new(SettlementBonusType.Survey, 0.1f, ChangeOriginType.Organization, sponsor),
            new(SettlementBonusType.Survey, 0.05f, ChangeOriginType.Organization, "Autarky"),
        ];
        s.LastBoni.AddRange(survey);
        game.Pane().UpdateController();

        var boni = (SettlementBoniHC)game.Open("Status", "Bonuses");
        // These six values together identify a kind; a repeated combination would mean that two
        // entries show the same one.
        var keys = Entries(boni)
            .Select(each => (each.BonusType, each.MaterialType, each.StorageType, each.BuildingTechName,
            each.EnhancementTechName, each.BuildingTechName2)).ToList();
        Assert.Equal(keys.Distinct().Count(), keys.Count);
        var entry = Assert.Single(Entries(boni), each => each.BonusType == SettlementBonusType.Survey);
        // Both origins are summed: 0.1 + 0.05 = 0.15.
        Assert.Equal(0.15f, entry.Value, 0.0001f);

        s.LastBoni.RemoveAll(survey.Contains);
        game.Pane().UpdateController();
        Assert.DoesNotContain(SettlementBonusType.Survey, Kinds(boni));

        s.LastBoni.Add(survey[0]);
        game.Pane().UpdateController();
        // The returning kind is appended, not put back in its former place.
        Assert.Equal(SettlementBonusType.Survey, Kinds(boni)[^1]);
    }

    /// <summary>
    /// Entries already destroyed are left out, as they may still be among the children.
    /// </summary>
    private static List<SettlementBonusHC> Entries(SettlementBoniHC pBoni) =>
        [.. PaneWalk.Children(pBoni).OfType<SettlementBonusHC>().Where(entry => !entry.IsDestroyed)];

    private static List<SettlementBonusType> Kinds(SettlementBoniHC pBoni) =>
        [.. Entries(pBoni).Select(entry => entry.BonusType)];
}
