using Tarq.Shared.Testing;

namespace Tarq.Shared.Tests;

/// <summary>The colony that the scripted player leaves, as the game's log tells its story.</summary>
public sealed class PlayedLogTests : ShippedContentTest
{
    [Fact]
    public void A_played_colony_logs_its_research_its_buildings_and_its_phases_as_a_players_does()
    {
        var colony = new Playthrough().PlayTo(SettlementPhase.Industry).Colony;
        List<GameLogEntry> Entries(string pId) => colony.GameLog.FindAll(entry => entry.LogId == pId);

        Assert.Equal(colony.Techs.GetTechCount(TechState.Researched, TechCategory.Undefined),
            Entries(GameLogEntry.ID_COMPLETED_RESEARCH).Count);
        // The lander stands from the start; every other finished building was built, less those taken down.
        var built = Entries(GameLogEntry.ID_COMPLETED_CONSTRUCTION).Count;
        Assert.Equal(colony.Buildings.GetTotalBuildingCount(false) - 1,
            built - Entries(GameLogEntry.ID_COMPLETED_DISMANTLING).Count);
        Assert.Equal(["2", "3", "4"], Entries(GameLogEntry.ID_NEXT_PHASE).Select(entry => entry.Param2));
        Assert.NotEmpty(Entries(GameLogEntry.ID_COMPLETED_EXPLORATION));
    }
}
