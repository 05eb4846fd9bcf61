namespace Tarq.Shared;

/// <summary>The game's definitions: read once at start-up from the shipped files, and only read afterwards.</summary>
public static partial class GameDefs
{
    /// <summary>Where loading and saving report; the client gives its own before it loads.</summary>
    public static EngineFileLogger Logger { get; set; } = EngineFileLogger.WithoutFile();

    public static TechDefs TechDefs { get; private set; } = new();
    public static BuildingDefs BuildingDefs { get; private set; } = new();
    public static MaterialDefs MaterialDefs { get; private set; } = new();
    public static EventDefs EventDefs { get; private set; } = new();
    public static ExplorationDefs ExplorationDefs { get; private set; } = new();
    public static SettlerDef SettlerDef { get; private set; } = new();
    public static OrganizationDefs OrganizationDefs { get; private set; } = new();
    public static PhaseGoalsDefs PhaseGoalsDefs { get; private set; } = new();
    public static ActionDefs ActionDefs { get; private set; } = new();
    public static AnalysisDefs AnalysisDefs { get; private set; } = new();
    public static CourseDefs CourseDefs { get; private set; } = new();

    /// <summary>The template that a new game's settlement is copied from.</summary>
    public static Settlement NewSettlement { get => field ??= new Settlement(); private set; }

    /// <summary>
    /// Makes the readers of the definition files on worker threads, since they take long to make; the files are read
    /// by <see cref="LoadGameDef"/> alone. The template is a settlement, so its reader is also that of saves.
    /// </summary>
    public static void PrepareLoading() => _ = Task.WhenAll(
        XmlUtils.Prepare<TechDefs>(TechsRoot), XmlUtils.Prepare<BuildingDefs>(BuildingsRoot),
        XmlUtils.Prepare<MaterialDefs>(MaterialsRoot), XmlUtils.Prepare<EventDefs>(EventsRoot),
        XmlUtils.Prepare<ExplorationDefs>(ExplorationRoot), XmlUtils.Prepare<SettlerDef>(SettlersRoot),
        XmlUtils.Prepare<OrganizationDefs>(OrganizationsRoot), XmlUtils.Prepare<PhaseGoalsDefs>(PhaseGoalsDefsRoot),
        XmlUtils.Prepare<ActionDefs>(ActionDefsRoot), XmlUtils.Prepare<AnalysisDefs>(AnalysisDefsRoot),
        XmlUtils.Prepare<CourseDefs>(CourseDefsRoot), XmlUtils.Prepare<Settlement>(NewSettlementRoot));

    /// <summary>Every file of the last <see cref="LoadGameDef"/> was read; otherwise the application ends.</summary>
    public static bool IsLoaded { get; private set; }

    /// <summary>
    /// Reads the twelve files in their order on the calling thread, logging each file's outcome. The template names
    /// techs and buildings, so it comes last; saves are read by the same reader.
    /// </summary>
    public static void LoadGameDef() => IsLoaded = new[]
    {
        Load<TechDefs>(TechsFilename, TechsRoot, defs => TechDefs = defs),
        Load<BuildingDefs>(BuildingsFilename, BuildingsRoot, defs => BuildingDefs = defs),
        Load<MaterialDefs>(MaterialsFilename, MaterialsRoot, defs => MaterialDefs = defs),
        Load<EventDefs>(EventsFilename, EventsRoot, defs => EventDefs = defs),
        Load<ExplorationDefs>(ExplorationFilename, ExplorationRoot, defs => ExplorationDefs = defs),
        Load<SettlerDef>(SettlersFilename, SettlersRoot, defs => SettlerDef = defs),
        Load<OrganizationDefs>(OrganizationsFilename, OrganizationsRoot, defs => OrganizationDefs = defs),
        Load<PhaseGoalsDefs>(PhaseGoalsDefsFilename, PhaseGoalsDefsRoot, defs => PhaseGoalsDefs = defs),
        Load<ActionDefs>(ActionDefsFilename, ActionDefsRoot, defs => ActionDefs = defs),
        Load<AnalysisDefs>(AnalysisDefsFilename, AnalysisDefsRoot, defs => AnalysisDefs = defs),
        Load<CourseDefs>(CourseDefsFilename, CourseDefsRoot, defs => CourseDefs = defs),
        Load<Settlement>(NewSettlementFilename, NewSettlementRoot, template => NewSettlement = template),
    }.All(isRead => isRead);

    public static BuildingDef GetBuildingDef(string pTechName) => BuildingDefs.GetBuildingDef(pTechName);

    public static BuildingDef GetBuildingDef(int pId) => BuildingDefs.GetBuildingDef(pId);

    public static BuildingDef GetBuildingDefByEnhancement(string pEnhancementTechName) =>
        BuildingDefs.GetBuildingDefByEnhancement(pEnhancementTechName);

    public static BuildingDef GetBuildingDefByEnhancement(int pEnhancementId) =>
        BuildingDefs.GetBuildingDefByEnhancement(pEnhancementId);

    public static EnhancementDef GetEnhancementDef(string pTechName) => BuildingDefs.GetEnhancementDef(pTechName);

    public static EnhancementDef GetEnhancementDef(int pId) => BuildingDefs.GetEnhancementDef(pId);
}
