namespace Tarq.Client;

// What the pane asks of the status, buildings and research entries beyond the entry tree: the status entry's clock and
// agency, and the search of an entry for the entry of one model object below it. The pane's tests stand in for them.

/// <summary>The status entry, which shows the game time and holds the agency's entry.</summary>
public interface IStatusEntry
{
    CoordReturnsFloatCallback? GetHeight { get; set; }

    void UpdateGameTimeText();

    bool SelectTQOEntry();
}

public interface IBuildingsEntry
{
    bool SelectBuildingEntry(Building pBuilding);
}

public interface IResearchEntry
{
    bool TechsByCategory { get; set; }

    bool SelectTechEntry(Tech pTech);

    bool SelectTechStateEntry(TechState pState);
}
