/*
 * Checks which features the client allows by asking its Allows and HasResearched methods after
 * changing the phase, the view or the techs of a test colony. The hint tests open the hint dialog,
 * press OK and then look at the milestones of the colony and at the number of saves in the log.
 * Hints are chosen from the state of the colony, so a helper first brings that state to the point
 * where the wanted hint is the current one.
 */
using System.Reflection;
using Tarq.Client.Testing;

namespace Tarq.Client.Tests;

/// <summary>The features the colony has unlocked, and the hints that the client shows itself.</summary>
public sealed class ShellDialogTests
{
    /// <summary>
    /// Text that is counted in the log to learn how many saves were made.
    /// </summary>
    private const string SAVED = "SaveSettlementData";

    [Theory]
    [InlineData(SettlementPhase.Landing, false, false, false)]
    [InlineData(SettlementPhase.Resource, true, false, true)]
    [InlineData(SettlementPhase.Expansion, true, true, true)]
    public void The_phase_unlocks_registration_land_and_sponsors_messages(
        SettlementPhase pPhase, bool pRegistration, bool pLand, bool pAds)
    {
        using var game = TestGame.InPhase(pPhase);
        var client = game.Client;

        // Compared as one tuple, so a failure shows all three answers together.
        Assert.Equal((pRegistration, pLand, pAds),
            (client.AllowsRegistration(), client.AllowsLand(), client.AllowsAds()));
    }

    [Fact]
    public void Away_from_the_own_colony_the_title_bar_offers_none_of_its_features()
    {
        using var game = TestGame.InPhase(SettlementPhase.Resource);
        var client = game.Client;
        // Makes sure that these features are on offer at first, so that their absence below comes
        // from the change of view and not from the phase.
        Assert.True(client.AllowsGameLog() && client.AllowsSettings() && client.AllowsRegistration());

        client.Show3DTarq();

        // Passes only if each of the four is refused, as a single true makes the whole condition
        // true.
        Assert.False(client.AllowsGameLog() || client.AllowsSettings() || client.AllowsHints()
            || client.AllowsRegistration());
    }

    [Fact]
    public void Only_soil_samples_can_be_analysed_whatever_is_researched()
    {
        using var game = TestGame.InPhase(SettlementPhase.Resource);
        // With every tech researched, a refusal can only come from the kind of material.
        foreach (var tech in game.Settlement.Techs)
            tech.State = TechState.Researched;

        Assert.True(game.Client.AllowsAnalyze(MaterialType.Spl_Unusual));
        Assert.False(game.Client.AllowsAnalyze(MaterialType.Res_Hydrogen));
    }

    [Fact]
    public void A_gate_opens_as_soon_as_its_tech_is_researched_however_often_it_was_asked_before()
    {
        using var game = TestGame.InPhase(SettlementPhase.Resource);
        var (client, colony) = (game.Client, game.Settlement);
        var dashboard = colony.Techs.First(each => each.TechName == "Dashboard");
        // The gate is asked after each change of the same tech. An answer remembered from an
        // earlier call would show up as a wrong result in the next step.
        dashboard.State = TechState.NotResearched;
        Assert.False(client.HasResearchedDashboard());

        dashboard.State = TechState.UnderResearch;
        Assert.False(client.HasResearchedDashboard());

        dashboard.State = TechState.Researched;
        Assert.True(client.HasResearchedDashboard());

        // The state of the tech stays Researched here and only the list is replaced, yet the gate
        // closes. The answer thus has to follow the colony's list, also when a new list takes the
        // place of the old.
        colony.ResearchedTechs = [];
        Assert.False(client.HasResearchedDashboard());
    }

    [Fact]
    public void A_hint_read_twice_is_saved_only_the_first_time()
    {
        using var game = TestGame.InPhase(SettlementPhase.Resource);
        var hint = Hints.GetCurrentHint(game.Settlement);
        // Taken as a base, because saves may already have been logged before the hint is read.
        var saves = game.LoggedCount(SAVED);

        game.Client.ShowHintDialog();
        game.Press("OK");
        Assert.True(game.Settlement.Milestones.HasReached(Hints.GetReadMilestoneId(hint)));
        Assert.Equal(saves + 1, game.LoggedCount(SAVED));

        // The milestone is reached by now, so the same dialog and the same button must leave the
        // count at one above the base.
        game.Client.ShowHintDialog();
        game.Press("OK");
        Assert.Equal(saves + 1, game.LoggedCount(SAVED));
    }

    [Fact]
    public void Reading_the_logistics_contract_hint_lets_the_later_hints_come()
    {
        using var game = TestGame.InPhase(SettlementPhase.Resource);
        var colony = game.Settlement;
        // Has to come before the hint is asked for, since other open steps could put a different
        // hint first.
        ReachEverythingButTheContracts(colony);
        Assert.Equal(Hints.Hint.UseInfluenceLogistics, Hints.GetCurrentHint(colony));

        game.Client.ShowHintDialog();
        game.Press("OK");

        Assert.True(colony.Milestones.HasReached(Milestone.FIRST_INFLUENCE_LOGISTICS_LOOK));
        // Asks only that the hint has made way, without naming its successor, so the order of the
        // later hints can change freely.
        Assert.NotEqual(Hints.Hint.UseInfluenceLogistics, Hints.GetCurrentHint(colony));
    }

    /// <summary>Every tutorial step is behind the colony but the look at the logistics contract.</summary>
    private static void ReachEverythingButTheContracts(Settlement pColony)
    {
        // Techs that need only be started. Those already researched are skipped below, as setting
        // them to UnderResearch would throw them back.
        string[] started = ["WaterExtractor", "Logistics", "MultiLayerFarming", "ScienceLabs", "Influencing"];
        foreach (var tech in pColony.Techs.Where(each => started.Contains(each.TechName) && !each.IsResearched))
            tech.State = TechState.UnderResearch;
        // The contract hint is expected only with this tech fully researched, so being under
        // research is not enough here.
        pColony.Techs.First(each => each.TechName == "InfluenceLogistics").State = TechState.Researched;

        // Reads the public string constants of Milestone by reflection, so a new constant counts
        // as reached without a change here. IsLiteral lets only const fields through; a static
        // readonly one would be missed. Both contract looks stay unreached, the logistics one
        // because the test is about reading it.
        var milestones = typeof(Milestone).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(field => field.IsLiteral && field.FieldType == typeof(string))
            .Select(field => (string)field.GetValue(null)!)
            .Except([Milestone.FIRST_INFLUENCE_LOGISTICS_LOOK, Milestone.FIRST_INFLUENCE_SPONSORS_LOOK]);
        foreach (var milestone in milestones)
            pColony.Milestones.AddMilestone(milestone);
    }
}
