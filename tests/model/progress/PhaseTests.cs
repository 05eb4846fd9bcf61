/*
 * Checks how progress towards the next phase is worked out, and how that phase is offered and
 * entered. The constructor replaces the goals of the game with one list for the landing phase,
 * which the tests fill afterwards.
 */
namespace Tarq.Shared.Tests;

public class PhaseTests : BareColonyTest
{
    /// <summary>
    /// The definition holds this same list, so goals added later in a test count at once.
    /// </summary>
    private readonly List<PhaseGoal> mGoals = [];

    public PhaseTests()
    {
        GameDefs.PhaseGoalsDefs.Clear();
        GameDefs.PhaseGoalsDefs.Add(new() { Phase = SettlementPhase.Landing, PhaseGoals = mGoals });
    }

    [Theory]
    [InlineData(2 * SETTLERS, 0.5f)]
    [InlineData(0, 2 / 3f)]
    public void Progress_is_the_mean_of_the_goals(float pWantedSettlers, float pProgress)
    {
        // The first goal counts 1 through its milestone, whatever its tech; the unknown tech
        // counts 0. Ten of 20 settlers add 0.5, so the mean is 1.5 / 3. A wanted count of 0 is met
        // in full and gives 2 / 3.
        mGoals.AddRange(
            new() { MilestoneId = "Met", TechId = "Ignored" }, new() { TechId = "Unknown" }, Settlers(pWantedSettlers));
        Colony.Milestones.AddMilestone("Met");

        Assert.Equal(pProgress, Colony.GetProgressToNextPhase(), 5);
    }

    [Fact]
    public void The_next_phase_is_offered_after_every_pass_and_entered_once()
    {
        mGoals.AddRange(Enumerable.Repeat(Settlers(SETTLERS), 12));
        List<SimpleCallback> offers = [];
        // The colony only hands over a callback here; the phase stays as it is until someone calls
        // it.
        Colony.ProceededToNextGamePhase = (_, enter) => offers.Add(enter);

        PassDays(2);
        Assert.Equal((2, SettlementPhase.Landing), (offers.Count, Colony.SettlementPhase));

        // Two passes left two offers, and calling the second must not skip a phase.
        offers.ForEach(enter => enter());
        Assert.Equal(SettlementPhase.Resource, Colony.SettlementPhase);
        // No goals are defined for the new phase, which counts as no progress.
        Assert.Equal(0, Colony.GetProgressToNextPhase());
    }

    [Fact]
    public void A_milestone_is_reached_once_and_remembers_its_building()
    {
        var id = Milestone.GetFirstBuildingTypeCompletedMilestoneId("Lander");

        Assert.True(Colony.Milestones.AddMilestone(id));
        // This is the id built for the lander above, so it is refused as a repeat.
        Assert.False(Colony.Milestones.AddMilestone("Fst1Cpl"));
        Assert.True(Colony.Milestones.WasBuildingConstructed("Lander"));
        Assert.False(Colony.Milestones.WasBuildingConstructed("Habitat"));
    }

    private static PhaseGoal Settlers(float pCount) =>
        new()
        {
            PropertyCategory = ValueCategory.SettlementProperty,
            PropertyType = "PopulationCount",
            PropertyValue = pCount
        };
}
