namespace Tarq.Client;

// What the pane asks of the buildings and research entries beyond the entry tree: the search of an entry for the entry
// of one model object below it. The pane's tests stand in for them.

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
