/*
 * Plays through the chains of hints that lead a player from phase to phase, and checks that each
 * step shows the right one. Follow first compares the current hint and then does what the player
 * would do, so a line proves the effect of the line before it, and a last assertion closes the
 * chain. The steps build on each other through the colony's techs, buildings, stock and
 * milestones, so their order cannot be changed freely.
 */
using static Tarq.Shared.Hints;
using static Tarq.Shared.Milestone;

namespace Tarq.Shared.Tests;

public class HintsTests : ColonyTest
{
    [Fact]
    public void The_landing_leads_from_research_through_a_look_around_to_the_first_buildings()
    {
        Follow(Hint.StartFirstRnD, () => Begin("Habitat"));
        Follow(Hint.StartMoreRnD, () => Begin("SolarArray", "WindTurbine"));
        // Three techs are under research by now, and the player is told so before being sent to
        // look around.
        Follow(Hint.TooMuchWork, FIRST_DISABLED_RESEARCH);
        Follow(Hint.ExploreTarq, FIRST_3D_EXPLORE);
        Follow(Hint.First3DGrid, FIRST_3D_GRID);
        Follow(Hint.ExploreSettings, FIRST_SETTINGS);
        Follow(Hint.YourGoals, FIRST_GOALS);
        // Only finished research moves this hint on; that the habitat is under research was
        // already so since the first step.
        Follow(Hint.WaitForFirstRnD, () => Research("Habitat"));
        Follow(Hint.StartFirstConstruction, () => AddBuildings("Habitat"));
        Assert.Equal(Hint.StartMoreConstructions, GetCurrentHint(Colony));
    }

    [Fact]
    public void The_resource_phase_answers_wear_and_waste_and_ends_with_the_report()
    {
        Colony.SettlementPhase = SettlementPhase.Resource;
        Colony.Population.Health = 0.9f;
        var habitat = AddBuildings("Habitat");
        (habitat.Condition, habitat.State) = (0.1f, BuildingState.BrokenDown);
        SetStock(MaterialType.Res_Wastewater, 250);

        Follow(Hint.NewTech, () => Research("WaterExtractor", "Logistics", "MultiLayerFarming"));
        Follow(Hint.GettingOnline, STARTED_REGISTRATION);
        // The new habitat is made as worn as the first one, so the colony has wear to answer in
        // the steps on maintenance.
        Follow(Hint.MoreHabitats, () => AddBuildings("Habitat").Condition = 0.1f);
        Follow(Hint.RnDMaintenance, () => Research("Maintain"));
        Follow(Hint.StartMaintenance, FIRST_MAINTENANCE_STARTED);
        Follow(Hint.RnDRepair2, () => Research("Repair"));
        Follow(Hint.StartRepair, FIRST_REPAIR_STARTED);
        Follow(Hint.ConstructWaterExtractor, () => AddBuildings("WaterExtractor"));
        Follow(Hint.RnDStorages, () => Research("Tanks"));
        Follow(Hint.ConstructStorages, () => AddBuildings("Tanks"));
        // Here it is the drop from 250 to 200 that moves the hint on, not a tech or a milestone.
        Follow(Hint.RnDWastewaterProcessor, () => SetStock(MaterialType.Res_Wastewater, 200));
        Follow(Hint.RndLabBasicsInfluence, () => Begin("ScienceLabs", "Influencing"));
        Follow(Hint.ExploreShipments, FIRST_SHIPMENT_DETAILS);
        // Added without looking at the hint of the moment; the next line checks what both this and
        // the step before have led to.
        Colony.Milestones.AddMilestone(FIRST_ENHANCEMENT_STARTED);
        Follow(Hint.GatherResources, () => Research("ReportToTQO"));
        Follow(Hint.StartReport, FIRST_REPORT_STARTED);
        Follow(Hint.WaitForReport, FIRST_REPORT_COMPLETED);
        Follow(Hint.OpenRanking, FIRST_RANKING);
        // The hint seen before the report comes back once the report and the ranking are done.
        Assert.Equal(Hint.GatherResources, GetCurrentHint(Colony));
    }

    [Fact]
    public void The_expansion_leads_from_its_goals_to_exploring_and_analysing()
    {
        Colony.SettlementPhase = SettlementPhase.Expansion;
        // Done before the first check, as the chain of this phase starts from a colony that can
        // already report.
        Research("ReportToTQO");

        Follow(Hint.ExpansionPhaseGoal1, FIRST_GOALS_IN_EXPANSION_PHASE);
        Follow(Hint.CheckOnPopulation, FIRST_POPULATION_AFTER_GOALS_IN_EP);
        Follow(Hint.ExpansionPhaseGoal2, FIRST_TQO_IN_EP);
        Follow(Hint.BuiltUpAreaOfBuildings, FIRST_BUILDING_AFTER_TQO);
        Follow(Hint.ExpansionPhaseGoal3, FIRST_TQO2_IN_EP);
        Follow(Hint.RnDBasicProspecting, () => Research("BasicProspecting", "Explore5d"));
        Follow(Hint.FirstExplorationStart, FIRST_EXPLORATION_STARTED);
        Follow(Hint.RnDAnalysis, () => Research("AnalyzeUnusual"));
        // Even with the find in stock the default hint is shown; only the milestone of the first
        // soil sample leads on.
        SetStock(MaterialType.Spl_Unusual, 1);
        Follow(Hint.ExpansionPhaseDefault, FIRST_SOIL_SAMPLE);
        Follow(Hint.FirstSoilSamples, FIRST_SAMPLE_SENT_HOME);
        Assert.Equal(Hint.StartAnalysis, GetCurrentHint(Colony));
    }

    [Theory]
    [InlineData(SettlementPhase.Autonomy, Hint.FirstBaby)]
    [InlineData(SettlementPhase.Final, Hint.AcademyCompleted)]
    public void The_academy_is_explained_only_in_the_final_phase(SettlementPhase pPhase, Hint pExpected)
    {
        Colony.SettlementPhase = pPhase;
        // Both milestones are reached in either row, so the phase alone decides which hint is
        // given.
        Colony.Milestones.AddMilestone(FIRST_BIRTH);
        Colony.Milestones.AddMilestone(GetFirstBuildingTypeCompletedMilestoneId(BuildingDef.TN_ACADEMY));

        Assert.Equal(pExpected, GetCurrentHint(Colony));
    }

    [Fact]
    public void A_hint_is_new_until_it_is_read()
    {
        Assert.True(HasNewHint(Colony));

        // The mark covers only the hint shown now: as soon as research begins, the next hint takes
        // its place and is new again.
        Colony.Milestones.AddMilestone("HntRd1");
        Assert.False(HasNewHint(Colony));

        Begin("Habitat");
        Assert.True(HasNewHint(Colony));
    }

    private void Follow(Hint pHint, string pMilestone) =>
        Follow(pHint, () => Colony.Milestones.AddMilestone(pMilestone));

    /// <summary>
    /// Checks before it acts, so a failure here points to the previous step as the one that did not
    /// have its effect.
    /// </summary>
    private void Follow(Hint pHint, System.Action pWhatThePlayerDoes)
    {
        Assert.Equal(pHint, GetCurrentHint(Colony));
        pWhatThePlayerDoes();
    }

    private void Begin(params string[] pTechs) => SetState(pTechs, TechState.UnderResearch);

    private void Research(params string[] pTechs) => SetState(pTechs, TechState.Researched);

    private void SetState(string[] pTechs, TechState pState)
    {
        foreach (var tech in pTechs)
            Colony.Techs.GetTech(tech)!.State = pState;
    }
}
