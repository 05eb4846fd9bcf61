namespace Tarq.Shared;

/// <summary>The game's definitions: read once at start-up from the shipped files, and only read afterwards.</summary>
public static partial class GameDefs
{
    public static ILogger Logger { get; set; } = new DummyLogger();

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
    /// Makes the readers of the definitions and of saves on worker threads, ahead of <see cref="LoadGameDef"/>.
    /// </summary>
    public static void PrepareLoading() => _ = Task.WhenAll(
        XmlUtils.Prepare<TechDefs>(TechsRoot), XmlUtils.Prepare<BuildingDefs>(BuildingsRoot),
        XmlUtils.Prepare<MaterialDefs>(MaterialsRoot), XmlUtils.Prepare<EventDefs>(EventsRoot),
        XmlUtils.Prepare<ExplorationDefs>(ExplorationRoot), XmlUtils.Prepare<SettlerDef>(SettlersRoot),
        XmlUtils.Prepare<OrganizationDefs>(OrganizationsRoot), XmlUtils.Prepare<PhaseGoalsDefs>(PhaseGoalsDefsRoot),
        XmlUtils.Prepare<ActionDefs>(ActionDefsRoot), XmlUtils.Prepare<AnalysisDefs>(AnalysisDefsRoot),
        XmlUtils.Prepare<CourseDefs>(CourseDefsRoot), XmlUtils.Prepare<Settlement>(NewSettlementRoot));

    public static void LoadGameDef()
    {
        TechDefs = LoadDef<TechDefs>(TechsFilename, TechsRoot);
        BuildingDefs = LoadDef<BuildingDefs>(BuildingsFilename, BuildingsRoot);
        MaterialDefs = LoadDef<MaterialDefs>(MaterialsFilename, MaterialsRoot);
        EventDefs = LoadDef<EventDefs>(EventsFilename, EventsRoot);
        ExplorationDefs = LoadDef<ExplorationDefs>(ExplorationFilename, ExplorationRoot);
        SettlerDef = LoadDef<SettlerDef>(SettlersFilename, SettlersRoot);
        OrganizationDefs = LoadDef<OrganizationDefs>(OrganizationsFilename, OrganizationsRoot);
        PhaseGoalsDefs = LoadDef<PhaseGoalsDefs>(PhaseGoalsDefsFilename, PhaseGoalsDefsRoot);
        ActionDefs = LoadDef<ActionDefs>(ActionDefsFilename, ActionDefsRoot);
        AnalysisDefs = LoadDef<AnalysisDefs>(AnalysisDefsFilename, AnalysisDefsRoot);
        CourseDefs = LoadDef<CourseDefs>(CourseDefsFilename, CourseDefsRoot);

        // The template names techs and buildings, so it comes last.
        NewSettlement = LoadDef<Settlement>(NewSettlementFilename, NewSettlementRoot);
    }

    public static BuildingDef GetBuildingDef(string pTechName) => BuildingDefs.GetBuildingDef(pTechName);

    public static BuildingDef GetBuildingDef(int pId) => BuildingDefs.GetBuildingDef(pId);

    public static BuildingDef GetBuildingDefByEnhancement(string pEnhancementTechName) =>
        BuildingDefs.GetBuildingDefByEnhancement(pEnhancementTechName);

    public static BuildingDef GetBuildingDefByEnhancement(int pEnhancementId) =>
        BuildingDefs.GetBuildingDefByEnhancement(pEnhancementId);

    public static EnhancementDef GetEnhancementDef(string pTechName) => BuildingDefs.GetEnhancementDef(pTechName);

    public static EnhancementDef GetEnhancementDef(int pId) => BuildingDefs.GetEnhancementDef(pId);
}
