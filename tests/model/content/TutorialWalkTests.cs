using Tarq.Shared.Testing;
using static Tarq.Shared.Hints;
using static Tarq.Shared.Milestone;

namespace Tarq.Shared.Tests;

public sealed class TutorialWalkTests : ShippedContentTest
{
    /// <summary>
    /// The hints that ask for something on the screen, and what the screen then records. The contract dialogs are left
    /// out: without a contract, which comes only as a gift, an offline player never sees them.
    /// </summary>
    private static readonly Dictionary<Hint, string> sScreenSteps = new()
    {
        [Hint.TooMuchWork] = FIRST_DISABLED_RESEARCH,
        [Hint.ExploreTarq] = FIRST_3D_EXPLORE,
        [Hint.First3DGrid] = FIRST_3D_GRID,
        [Hint.ExploreSettings] = FIRST_SETTINGS,
        [Hint.YourGoals] = FIRST_GOALS,
        [Hint.GettingOnline] = STARTED_REGISTRATION,
        [Hint.ExploreShipments] = FIRST_SHIPMENT_DETAILS,
        [Hint.ShipmentArrived] = FIRST_SHIPMENT_DETAILS_AFTER_FIRST_ARRIVAL,
        [Hint.UseDeactivate] = FIRST_DEACTIVATE,
        [Hint.ReActivate] = FIRST_REACTIVATE,
        [Hint.UseDismantle] = FIRST_DISMANTLE_LOOK,
        [Hint.HideDeactivateDismantle] = FIRST_SETTINGS_AFTER_DISMANTLE,
        [Hint.OpenDashboard] = FIRST_DASHBOARD_LOOK,
        [Hint.ExpansionPhaseGoal1] = FIRST_GOALS_IN_EXPANSION_PHASE,
        [Hint.CheckOnPopulation] = FIRST_POPULATION_AFTER_GOALS_IN_EP,
        [Hint.ExpansionPhaseGoal2] = FIRST_TQO_IN_EP,
        [Hint.BuiltUpAreaOfBuildings] = FIRST_BUILDING_AFTER_TQO,
        [Hint.ExpansionPhaseGoal3] = FIRST_TQO2_IN_EP,
        [Hint.FirstLicensedLand] = FIRST_TQO3_IN_EP,
        [Hint.FirstSoilSamples] = FIRST_SAMPLE_SENT_HOME,
        [Hint.FirstBonus] = FIRST_BONI_EXPLORED,
        [Hint.FirstRetirement] = FIRST_POPULATION_AFTER_FIRST_RETIREMENT,
    };

    [Fact]
    public void The_hints_lead_an_offline_player_of_any_organization_to_the_last_hint_of_each_phase()
    {
        var organizations = GameDefs.OrganizationDefs;
        foreach (var sponsor in organizations.OrgDefs.Except([organizations.GetAutarkyDef()]))
        {
            var game = new Playthrough(sponsor.Id);

            Assert.Contains(Hint.StartMoreConstructions, FollowHintsThrough(SettlementPhase.Landing, game));
            // The contract hints stay until the phase ends, so they, too, point to the goals of the phase.
            Assert.Contains(
                FollowHintsThrough(SettlementPhase.Resource, game),
                hint => hint is Hint.GatherResources or Hint.StartReport
                    or Hint.UseInfluenceLogistics or Hint.UseInfluenceSponsors);
            Assert.Contains(Hint.ExpansionPhaseDefault, FollowHintsThrough(SettlementPhase.Expansion, game));
        }
    }

    /// <summary>Returns the hints that were left when all steps on the screen had been taken.</summary>
    private static List<Hint> FollowHintsThrough(SettlementPhase pPhase, Playthrough pGame)
    {
        var hints = new List<Hint>();
        while (pGame.Colony.SettlementPhase == pPhase && pGame.IsWorthPlaying())
        {
            hints.Add(TakeScreenSteps(pGame.Colony));
            pGame.Visit();
        }

        return hints;
    }

    private static Hint TakeScreenSteps(Settlement pColony)
    {
        while (sScreenSteps.TryGetValue(GetCurrentHint(pColony), out var milestone))
            Assert.True(pColony.Milestones.AddMilestone(milestone), $"{GetCurrentHint(pColony)} is stuck.");
        return GetCurrentHint(pColony);
    }
}
