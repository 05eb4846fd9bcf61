namespace Tarq.Client;

// What the pane asks of its top entries beyond the entry tree: the status entry's clock and agency, and the search of
// an entry for the entry of one model object below it.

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

public interface IMaterialStacksEntry
{
    bool SelectMaterialStackEntry(MaterialType pType);
}

public interface IShipmentsEntry
{
    void SelectShipmentEntry(Shipment pShipment);
}

public interface IExplorationsEntry
{
    void SelectExplorationEntry(Exploration pExploration);
}

public interface IAnalysesEntry
{
    void SelectAnalysisEntry(Analysis pAnalysis);
}

public interface ICoursesEntry
{
    void SelectCourseEntry(Course pCourse);
}
