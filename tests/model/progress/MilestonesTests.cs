/*
 * Checks that the milestone list answers correctly however its contents change: entries put in
 * directly as a save does, a repeated one, a removal, and a clearing. Questions are asked between
 * the changes, so an answer remembered from before would be caught.
 */
using static Tarq.Shared.Milestone;

namespace Tarq.Shared.Tests;

public sealed class MilestonesTests : IDisposable
{
    /// <summary>
    /// Field initializers run before the constructor body, so the host is in place when the
    /// definitions are loaded.
    /// </summary>
    private readonly TestHost mHost = new();

    // Which building a milestone names is read from the definitions.
    public MilestonesTests() => GameDefs.LoadGameDef();

    public void Dispose() => mHost.Dispose();

    [Fact]
    public void The_answers_follow_milestones_added_as_a_save_loads_them_removed_and_cleared()
    {
        var academy = GetFirstBuildingTypeCompletedMilestoneId(BuildingDef.TN_ACADEMY);
        var milestones = new Milestones();
        Assert.False(milestones.HasReached(FIRST_BIRTH));
        Assert.False(milestones.WasBuildingConstructed(BuildingDef.TN_ACADEMY));

        milestones.Add(new Milestone(FIRST_BIRTH));
        milestones.Add(new Milestone(academy));
        Assert.True(milestones.HasReached(FIRST_BIRTH));
        Assert.True(milestones.WasBuildingConstructed(BuildingDef.TN_ACADEMY));
        // A repeat is refused even though the first one came in through Add.
        Assert.False(milestones.AddMilestone(FIRST_BIRTH));

        milestones.RemoveAt(1);
        Assert.False(milestones.WasBuildingConstructed(BuildingDef.TN_ACADEMY));
        Assert.True(milestones.HasReached(FIRST_BIRTH));

        milestones.Clear();
        // The list has one entry as it did before the clearing, so its length alone does not
        // betray the change.
        milestones.Add(new Milestone(FIRST_RETIREMENT));
        Assert.False(milestones.HasReached(FIRST_BIRTH));
        Assert.True(milestones.HasReached(FIRST_RETIREMENT));
    }
}
