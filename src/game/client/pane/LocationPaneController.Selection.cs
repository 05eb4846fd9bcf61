namespace Tarq.Client;

// Dialogs and entries open the entry of a model object here. An entry opens as if the player had clicked it; one that
// is open already stays so. None of this scrolls the column.
public sealed partial class LocationPaneController
{
    public void SelectStatusEntry() => Open(_StatusHC);

    public void SelectTQOEntry() => Ask<StatusHC>(_StatusHC, status => status.SelectTQOEntry());

    public void SelectPopulationEntry() => Open(mPopulationHC);

    public void SelectBuildingsEntry() => Open(mBuildingsHC);

    public void SelectBuildingEntry(Building pBuilding)
    {
        if (!Ask<IBuildingsEntry>(mBuildingsHC, buildings => buildings.SelectBuildingEntry(pBuilding)))
            SelectBuildingsEntry();
    }

    public void SelectTechsEntry() => Open(mResearchHC);

    public void SelectTechEntry(Tech pTech)
    {
        if (!Ask<IResearchEntry>(mResearchHC, research => research.SelectTechEntry(pTech)))
            SelectTechsEntry();
    }

    public void SelectAvailableTechsEntry()
    {
        if (!Ask<IResearchEntry>(mResearchHC, research => research.SelectTechStateEntry(TechState.NotResearched)))
            SelectTechsEntry();
    }

    public void SelectResearchedTechsEntry()
    {
        if (!Ask<IResearchEntry>(mResearchHC, research => research.SelectTechStateEntry(TechState.Researched)))
            SelectTechsEntry();
    }

    public void SelectMaterialStackEntry(MaterialType pMaterialType) =>
        Ask<MaterialStacksHC>(mMaterialStacksHC, stores => stores.SelectMaterialStackEntry(pMaterialType));

    public void SelectShipmentsEntry() => Open(_ShipmentsHC);

    public void SelectShipmentEntry(Shipment pShipment) =>
        Ask<ShipmentsHC>(_ShipmentsHC, shipments => Found(() => shipments.SelectShipmentEntry(pShipment)));

    public void SelectAnalysisEntry(Analysis pAnalysis) =>
        Ask<AnalysesHC>(_AnalysesHC, analyses => Found(() => analyses.SelectAnalysisEntry(pAnalysis)));

    public void SelectCourseEntry(Course pCourse) =>
        Ask<CoursesHC>(_CoursesHC, courses => Found(() => courses.SelectCourseEntry(pCourse)));

    public void SelectExplorationEntry(Exploration pExploration) =>
        Ask<ExplorationsHC>(_ExplorationsHC, explorations =>
            Found(() => explorations.SelectExplorationEntry(pExploration)));

    private static bool IsInColumn(ExpandableEntry? pEntry) => pEntry is { IsDestroyed: false };

    private static void Open(ExpandableEntry? pEntry)
    {
        if (IsInColumn(pEntry) && !pEntry!.IsSelected)
            pEntry.HandleClick();
    }

    /// <summary>Whether the entry is in the column and found the object; a missing entry finds nothing.</summary>
    private static bool Ask<T>(ExpandableEntry? pEntry, Func<T, bool> pSearch) where T : class =>
        IsInColumn(pEntry) && pEntry is T entry && pSearch(entry);

    /// <summary>The activity lists do not say whether they found the object, and the pane passes nothing on.</summary>
    private static bool Found(SimpleCallback pSearch)
    {
        pSearch();
        return true;
    }
}
