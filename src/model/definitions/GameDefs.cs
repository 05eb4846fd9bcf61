namespace Tarq.Shared;

/// <summary>The game's definitions: read once at start-up from the shipped files, and only read afterwards.</summary>
public static partial class GameDefs
{
    private static Task<List<ReadOutcome>>? sReading;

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
    /// Starts reading the definitions on a worker thread, so that <see cref="LoadGameDef"/> finds them read; until
    /// then nothing may look at them. The readers take long to make, so the other workers make them meanwhile. The
    /// template is a settlement, so its reader is also that of saves.
    /// </summary>
    public static void PrepareLoading()
    {
        FinishReading();
        _ = Task.WhenAll(
            XmlUtils.Prepare<TechDefs>(TechsRoot), XmlUtils.Prepare<BuildingDefs>(BuildingsRoot),
            XmlUtils.Prepare<MaterialDefs>(MaterialsRoot), XmlUtils.Prepare<EventDefs>(EventsRoot),
            XmlUtils.Prepare<ExplorationDefs>(ExplorationRoot), XmlUtils.Prepare<SettlerDef>(SettlersRoot),
            XmlUtils.Prepare<OrganizationDefs>(OrganizationsRoot),
            XmlUtils.Prepare<PhaseGoalsDefs>(PhaseGoalsDefsRoot),
            XmlUtils.Prepare<ActionDefs>(ActionDefsRoot), XmlUtils.Prepare<AnalysisDefs>(AnalysisDefsRoot),
            XmlUtils.Prepare<CourseDefs>(CourseDefsRoot), XmlUtils.Prepare<Settlement>(NewSettlementRoot));
        sReading = Task.Run(ReadAll);
        // An application that stops before it asked for them must not leave the worker writing into the next one's.
        App.Stopped += () => FinishReading();
    }

    /// <summary>Every file of the last <see cref="LoadGameDef"/> was read; otherwise the application ends.</summary>
    public static bool IsLoaded { get; private set; }

    /// <summary>Reads the definitions, or takes those being read already, then logs each file's outcome.</summary>
    public static void LoadGameDef()
    {
        var outcomes = FinishReading() ?? ReadAll();
        IsLoaded = outcomes.Select(Report).ToList().TrueForAll(isRead => isRead);
    }

    /// <summary>Waits for a read under way and hands over its outcomes; none when no read was started.</summary>
    private static IReadOnlyList<ReadOutcome>? FinishReading() =>
        Interlocked.Exchange(ref sReading, null)?.GetAwaiter().GetResult();

    /// <summary>Logs nothing, since it may run beside the main thread; the outcomes say what happened.</summary>
    private static List<ReadOutcome> ReadAll()
    {
        var outcomes = new List<ReadOutcome>();
        TechDefs = ReadDef<TechDefs>(TechsFilename, TechsRoot, outcomes);
        BuildingDefs = ReadDef<BuildingDefs>(BuildingsFilename, BuildingsRoot, outcomes);
        MaterialDefs = ReadDef<MaterialDefs>(MaterialsFilename, MaterialsRoot, outcomes);
        EventDefs = ReadDef<EventDefs>(EventsFilename, EventsRoot, outcomes);
        ExplorationDefs = ReadDef<ExplorationDefs>(ExplorationFilename, ExplorationRoot, outcomes);
        SettlerDef = ReadDef<SettlerDef>(SettlersFilename, SettlersRoot, outcomes);
        OrganizationDefs = ReadDef<OrganizationDefs>(OrganizationsFilename, OrganizationsRoot, outcomes);
        PhaseGoalsDefs = ReadDef<PhaseGoalsDefs>(PhaseGoalsDefsFilename, PhaseGoalsDefsRoot, outcomes);
        ActionDefs = ReadDef<ActionDefs>(ActionDefsFilename, ActionDefsRoot, outcomes);
        AnalysisDefs = ReadDef<AnalysisDefs>(AnalysisDefsFilename, AnalysisDefsRoot, outcomes);
        CourseDefs = ReadDef<CourseDefs>(CourseDefsFilename, CourseDefsRoot, outcomes);

        // The template names techs and buildings, so it comes last. Saves are read by the same reader. A settlement
        // that is initialised logs, so that is left to the thread that reports.
        NewSettlement = ReadDef<Settlement>(
            NewSettlementFilename, NewSettlementRoot, outcomes, template => NewSettlement = template);
        return outcomes;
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
