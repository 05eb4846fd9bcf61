namespace Tarq.Client;

// The entries of the own settlement: built in a fixed order, refreshed on request, and the activity entries added
// once the colony has come far enough for them.
public sealed partial class LocationPaneController
{
    /// <summary>The building whose first completion brings the courses.</summary>
    private const int COURSE_BUILDING_ID = 148;

    /// <summary>Asked after every pass until the courses show, so it is written once.</summary>
    private static readonly string COURSE_MILESTONE =
        Milestone.GetFirstBuildingTypeCompletedMilestoneId(COURSE_BUILDING_ID);

    private ExpandableEntry? mPopulationHC;
    private ExpandableEntry? mBuildingsHC;
    private ExpandableEntry? mMaterialStacksHC;
    private ExpandableEntry? mResearchHC;

    private static ViewLib Library => ViewLib.Registered;

    private static EngineFileLogger? Logger => EEStatics.Logger;

    /// <summary>
    /// Builds the entries anew. Another player's settlement or a plain place keeps only the title bar.
    /// </summary>
    public void InitContent()
    {
        Logger?.InfoWithTime("{1}.InitContent()", nameof(LocationPaneController));
        ClearEntries();
        if (Settlement is { } settlement)
            CreateEntries(settlement);

        MLLText.Localize(Widget.FindAll<MLLText>(pIncludeInactive: true).ToList());
        LastInitContentSeconds = Logger?.InfoWithTime("{1}.InitContent() - {2} DONE in {0} s",
            nameof(LocationPaneController), ExpandableEntry.InitCounter) ?? 0;
        Client.Instance?.UpdateFPSIndicator(LastInitContentSeconds, LastUpdateControllerSeconds);
    }

    /// <summary>
    /// Refreshes the bar and every top entry, after adding the activity entries that have become due.
    /// </summary>
    public void UpdateController()
    {
        Logger?.InfoWithTime("{1}.UpdateController()", nameof(LocationPaneController));
        ExpandableEntry.UpdateCounter = 0;
        AddActivityEntries();
        _LocationBar.UpdateController();
        _LocationBar.SetNewHintMarker(Hints.HasNewHint(Settlement));
        _LeftPane.UpdateControl();
        LastUpdateControllerSeconds = Logger?.InfoWithTime("{1}.UpdateController() - {2} DONE in {0}s",
            nameof(LocationPaneController), ExpandableEntry.UpdateCounter) ?? 0;
        Client.Instance?.UpdateFPSIndicator(LastInitContentSeconds, LastUpdateControllerSeconds);
    }

    public void AddShipmentsController()
    {
        if (Settlement is { } settlement && _ShipmentsHC is null
            && settlement.SettlementPhase > SettlementPhase.Landing)
            _ShipmentsHC = AddEntry(Library.ShipmentsHCTemplate, settlement.Shipments);
    }

    public void AddExplorationsController()
    {
        if (Settlement is { } settlement && _ExplorationsHC is null
            && settlement.ResearchedTechs.HasResearched("Explore5d"))
            _ExplorationsHC = AddEntry(Library.ExplorationsHCTemplate, settlement.Explorations);
    }

    public void AddAnalysesController()
    {
        if (Settlement is { } settlement && _AnalysesHC is null
            && settlement.ResearchedTechs.HasResearched("AnalyzeUnusual"))
            _AnalysesHC = AddEntry(Library.AnalysesHCTemplate, settlement.Analyses);
    }

    public void AddCoursesController()
    {
        if (Settlement is { } settlement && _CoursesHC is null && settlement.Milestones.HasReached(COURSE_MILESTONE))
            _CoursesHC = AddEntry(Library.CoursesHCTemplate, settlement.Courses);
    }

    /// <summary>Every stored entry is forgotten, so that no destroyed entry outlives a rebuild.</summary>
    private void ClearEntries()
    {
        foreach (var child in LeftFolder.Children.ToList())
        {
            if (child.Get<ExpandableEntry>() is { } entry)
                _LeftPane.DeregisterChild(entry);
            child.Destroy();
        }

        _LeftPane.HierarchicalChildren.Clear();
        _LeftPane.DetailsChildren.Clear();
        RightFolder.DestroyChildren();
        ExpandableEntry.InitCounter = 0;
        (_StatusHC, mPopulationHC, mBuildingsHC, mMaterialStacksHC, mResearchHC) = (null, null, null, null, null);
        (_ShipmentsHC, _ExplorationsHC, _AnalysesHC, _CoursesHC) = (null, null, null, null);
    }

    private void CreateEntries(Settlement pSettlement)
    {
        var library = Library;
        _StatusHC = AddEntry(library.StatusHCTemplate, pSettlement, entry => entry.GetHeight = GetHeight);
        mPopulationHC = AddEntry(library.PopulationEntryTemplate, pSettlement.Population);
        mBuildingsHC = AddEntry(library.BuildigsEntryTemplate, pSettlement.Buildings);
        mMaterialStacksHC = AddEntry(library.MaterialStacksHCTemplate, pSettlement.MaterialStacks);
        mResearchHC = AddEntry(library.ResearchEntryTemplate, pSettlement.Techs,
            entry => (entry as IResearchEntry)?.TechsByCategory = Settings.TechsByCategory);
        AddActivityEntries();
    }

    private void AddActivityEntries()
    {
        AddShipmentsController();
        AddExplorationsController();
        AddAnalysesController();
        AddCoursesController();
    }

    /// <summary>Copies the template into the left column, binds it to its object and initialises it.</summary>
    private T AddEntry<T>(Func<T> pTemplate, object pData, System.Action<T>? pPrepare = null)
        where T : ExpandableEntry
    {
        var entry = pTemplate();
        LeftFolder.AddView(entry);
        (entry.Data, entry.Parent) = (pData, _LeftPane);
        pPrepare?.Invoke(entry);
        entry.InitControl();
        return entry;
    }
}
