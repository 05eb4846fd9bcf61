/*
 * Turns techs, goals, milestones and log entries into icon paths. The overloads of GetIconPath
 * feed one another: a goal resolves to its milestone, its tech or its property, a tech to what it
 * unlocks, and many log entries to an action, until a short icon name reaches IconPath. Some names
 * are built from enum members or ids, so renaming such a member also changes the icon that is
 * looked up. Unknown tech states and unlock categories throw, while unknown log ids, bonus ids and
 * tech names still give a path.
 */
namespace Tarq.Client;

// The icons of techs, goals, discoveries and game-log entries.
public partial class ViewLib
{
    public static string GetIconPath(TechCategory pCategory) =>
        IconPath(pCategory == TechCategory.Communal ? "Settlers" : $"Tct{pCategory}");

    public static string GetIconPath(TechState pState) => IconPath(pState switch
    {
        TechState.NotResearched => "Question",
        TechState.UnderResearch => "InProgress",
        TechState.Researched => "Check",
        TechState.Aborted => "ActPause",
        _ => throw Unsupported(pState),
    });

    /// <summary>
    /// A tech shows the icon of what it unlocks; its own name counts only when it unlocks nothing
    /// or the category is Undefined. Null has to be caught by the first arm, since the last one
    /// reads pDef.Unlocks.Category.
    /// </summary>
    public static string GetIconPath(TechDef pDef) => pDef.Unlocks switch
    {
        null or { Category: IdCategory.Undefined } => GetTechIconPath(pDef.TechName),
        { Category: IdCategory.Building } => GetBuildingIconPath(pDef.Unlocks.Id),
        { Category: IdCategory.Enhancement } => GetEnhancementIconPath(pDef.Unlocks.Id),
        { Category: IdCategory.Action } => GetIconPath(pDef.Unlocks.GetActionType()),
        _ => throw Unsupported(pDef.Unlocks.Category),
    };

    public static string GetIconPath(Milestone pMilestone) => pMilestone.IsFirstBuildingTypeCompletedMilestone()
        ? GetBuildingIconPath(pMilestone.GetBuildingTechName()!)
        : IconPath($"Mst{pMilestone.Id}");

    /// <summary>
    /// Milestone is tested before IsTech, and a goal with neither must have a Property, or reading
    /// its type fails.
    /// </summary>
    public static string GetIconPath(PhaseGoal pGoal) => pGoal switch
    {
        { Milestone: { } milestone } => GetIconPath(milestone),
        { IsTech: true } => GetIconPath(RequireTechDef(pGoal.TechId)),
        _ => GetIconPath(pGoal.Property!.PropertyType),
    };

    /// <summary>
    /// The switch binds tighter than the plus, so the prefix goes before every result: 3 gives
    /// AlySediments. Ids without an arm, such as 25, give AlyComposition.
    /// </summary>
    public static string GetAnalysisBonusIconPath(int pBonusId) => IconPath("Aly" + pBonusId switch
    {
        1 or 2 or 6 or 12 => "Salts",
        3 => "Sediments",
        4 or 14 => "Dust",
        5 or 21 => "Patterns",
        7 or 27 => "Substances",
        8 or 13 or 26 => "Lichen",
        9 => "Nitrates",
        10 or 16 or 17 or 18 => "Signature",
        11 => "Molecules",
        15 => "Sulphates",
        19 or 24 => "Isotopes",
        20 or 23 => "Particles",
        22 => "Rocks",
        _ => "Composition",
    });

    /// <summary>
    /// The parameters depend on the id: Param1 holds the days of an exploration, Param2 the sample
    /// number of an analysis or the settler type of a course. Testing for 1, 2 or 3 keeps
    /// Enum.Parse from failing on other text, which gets the Academy icon instead. An id without an
    /// arm becomes part of the name, so Xyz gives LogXyz.
    /// </summary>
    public static string GetIconPath(GameLogEntry pEntry) => pEntry.LogId switch
    {
        "CmplRnD" => GetIconPath(ActionType.Research),
        "CmplCstr" => GetIconPath(ActionType.Construct),
        "CmplEnh" => GetIconPath(ActionType.Enhance),
        "CmplRpr" or "BldBrk" => GetIconPath(ActionType.Repair),
        "CmplMnt" => GetIconPath(ActionType.Maintain),
        "CmplDsmt" => GetIconPath(ActionType.Dismantle),
        "CmplRprt.N" or "CmplRprt.D" or "CmplRprt.S" or "CmplRprt.SD" or "GftRcvd.S" or "GftRcvd.C" or "GftRcvd.M" =>
            GetIconPath(ActionType.ReportToTQO),
        "CmplCss" => pEntry.Param2 is "1" or "2" or "3"
            ? GetCourseIconPath(Enum.Parse<SettlerType>(pEntry.Param2))
            : GetBuildingIconPath("Academy"),
        "CmplExpl" => GetIconPath(GetLoggedExploration(pEntry.Param1)),
        "AysRes" or "AysNoRes" or "AysBns" => GetIconPath(GetLoggedAnalysis(pEntry.Param2)),
        "AbrtActn" or "AbrtCss" or "AbrtAys" => IconPath("ActCross"),
        "Sff" or "DdClny" => IconPath("LogDieSck"),
        "NxtPhs" => IconPath("Phase"),
        var id => IconPath($"Log{id}"),
    };

    private static string GetTechIconPath(string pTechName) => pTechName switch
    {
        "NuclearPhysicsOnTarq" => IconPath("AlyIsotopes"),
        "ModuleConstruction" => GetIconPath(TechCategory.Modules),
        "ExplorationRovers" => GetIconPath(ActionType.Explore),
        "ChemicalProcessesOnTarq" or "ChemicalLabs" => GetIconPath(MaterialType.Adv_Chemicals),
        "DeclarationOfAutonomy" => GetOrganizationIconPath(OrganizationDef.TN_AUTARKY),
        "Influencing" => IconPath("ActInfluencing"),
        "MaterialWearResearch" => IconPath("Wear"),
        _ => IconPath($"Tch{pTechName}"),
    };

    /// <summary>
    /// Both 124 and 125 count as the long exploration; null or any other text falls back to the
    /// general Explore icon.
    /// </summary>
    private static ActionType GetLoggedExploration(string? pDays) => pDays switch
    {
        "5" => ActionType.Explore5d,
        "25" => ActionType.Explore25d,
        "124" or "125" => ActionType.Explore125d,
        _ => ActionType.Explore,
    };

    private static ActionType GetLoggedAnalysis(string? pSampleNumber) => pSampleNumber switch
    {
        "22" => ActionType.AnalyzeFascinating,
        "23" => ActionType.AnalyzeSensational,
        _ => ActionType.AnalyzeUnusual,
    };

    private static TechDef RequireTechDef(string pTechName) =>
        GameDefs.TechDefs.GetDef(pTechName) ?? throw new KeyNotFoundException($"Tech '{pTechName}' is not defined!");
}
