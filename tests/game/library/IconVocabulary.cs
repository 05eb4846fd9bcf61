/*
 * Collects icon paths by running ViewLib's own builders over enum ranges, the shipped definitions
 * and sample log entries, so that new content is covered without editing a list of names. GameDefs
 * must be loaded before a member that reads it is used, which LibraryTest does. The families are
 * lazy queries, whereas All is built in full on each read. Paths can repeat, so callers apply
 * Distinct where that matters.
 */
namespace Tarq.Client.Tests;

/// <summary>Every icon path that the builders can name for the shipped game, by the family it belongs to.</summary>
internal static class IconVocabulary
{
    /// <summary>
    /// Takes in the Undefined action too, since its builder returns a path, ActUndefined, rather
    /// than throwing.
    /// </summary>
    public static IEnumerable<string> Actions => Enum.GetValues<ActionType>().Select(ViewLib.GetIconPath);

    /// <summary>
    /// The bounds are compared by enum value. A material added between them is picked up by itself,
    /// but one placed after the last bound needs the bound moved.
    /// </summary>
    public static IEnumerable<string> Materials =>
        EnumRange.Between(MaterialType.Ess_Power, MaterialType.Spl_Sensational).Select(ViewLib.GetIconPath);

    public static IEnumerable<string> Settlers =>
        EnumRange.Between(SettlerType.Technician, SettlerType.Elder).Select(ViewLib.GetIconPath);

    /// <summary>
    /// Goes by the defined buildings rather than an enum, so a building added to the definitions
    /// must bring a picture or the icon tests fail.
    /// </summary>
    public static IEnumerable<string> Buildings =>
        GameDefs.BuildingDefs.Defs.Select(def => ViewLib.GetBuildingIconPath(def.TechName));

    /// <summary>
    /// OfType drops the null that a builder returns for having no icon, such as TendencyType.None,
    /// while the HasIcon filter keeps out bonuses whose builder would throw and end the whole list.
    /// The analysis numbers run from 1 to 27; 0 and 28 lie outside and take the fallback icon that
    /// IconPathTests checks.
    /// </summary>
    public static IEnumerable<string> All =>
    [
        .. Actions, .. Materials, .. Settlers, .. Buildings,
        .. EnumRange.Between(ExplorationType.Explore5d, ExplorationType.Explore125d).Select(ViewLib.GetIconPath),
        .. EnumRange.Between(StorageType.Power, StorageType.Radioactive).Select(ViewLib.GetIconPath),
        .. EnumRange.Between(PopulationPropertyType.Health, PopulationPropertyType.TotalPopulation)
            .Select(ViewLib.GetIconPath),
        .. EnumRange.Between(SettlementPropertyType.PopulationCount, SettlementPropertyType.Elevation)
            .Select(ViewLib.GetIconPath),
        .. EnumRange.Between(ChangeOriginType.Organization, ChangeOriginType.LackOfChildCare)
            .Select(ViewLib.GetIconPath),
        .. Enum.GetValues<SettlementBonusType>().Where(HasIcon).Select(ViewLib.GetIconPath),
        .. EnumRange.Between(ShipmentState.Preparing, ShipmentState.Arrived).Select(ViewLib.GetIconPath),
        .. EnumRange.Between(TechCategory.Communal, TechCategory.Basic).Select(ViewLib.GetIconPath),
        .. EnumRange.Between(TechState.NotResearched, TechState.Aborted).Select(ViewLib.GetIconPath),
        .. Enum.GetValues<TendencyType>().Select(ViewLib.GetIconPath).OfType<string>(),
        .. Enumerable.Range(1, 27).Select(ViewLib.GetAnalysisBonusIconPath),
        .. GameDefs.BuildingDefs.Defs.SelectMany(def => def.EnhancementDefs)
            .Select(def => ViewLib.GetEnhancementIconPath(def.TechName)),
        .. GameDefs.OrganizationDefs.OrgDefs.Select(def => def.TechName).Append(OrganizationDef.TN_AUTARKY)
            .Select(ViewLib.GetOrganizationIconPath),
        .. GameDefs.TechDefs.Select(ViewLib.GetIconPath),
        .. GameDefs.TechDefs.SelectMany(def => def.RequiredMilestones).Select(ViewLib.GetIconPath),
        .. GameDefs.PhaseGoalsDefs.SelectMany(def => def.PhaseGoals).Select(ViewLib.GetIconPath),
        .. GameLogEntries.Select(ViewLib.GetIconPath),
        .. new[] { "Incapacitated", "Idle" }.Select(type => ViewLib.GetIconPath(Assignment(type))).OfType<string>(),
        ViewLib.SpritePathPrefix + "House",
        ViewLib.IconPathPrefix + "Tarq",
        ViewLib.IconPathPrefix + "Buildings",
    ];

    /// <summary>What the model and the client write into the game log, with the parameters that pick an icon.</summary>
    private static IEnumerable<GameLogEntry> GameLogEntries =>
    [
        .. typeof(GameLogEntry).GetFields()
            .Where(constant => constant.IsLiteral && constant.Name.StartsWith("ID_", StringComparison.Ordinal))
            .Select(constant => Entry((string)constant.GetRawConstantValue()!)),
        .. GameDefs.EventDefs.SelectMany(def => new[] { def.LogId, def.LogComp }).OfType<string>()
            .Select(id => Entry(id)),
        .. new[] { "CmplRprt.N", "CmplRprt.D", "CmplRprt.S", "CmplRprt.SD", "GftRcvd.S", "GftRcvd.C", "GftRcvd.M" }
            .Select(id => Entry(id)),
        .. new[] { "1", "2", "3", "4" }.Select(type => Entry("CmplCss", pParam2: type)),
        .. new[] { "5", "25", "124", "125" }.Select(days => Entry("CmplExpl", days)),
        .. new[] { "21", "22", "23" }.Select(sample => Entry("AysRes", pParam2: sample)),
        Entry(""),
    ];

    /// <summary>
    /// The time is left at its default because the picture depends on the id and the parameters
    /// alone. Course and sample numbers go in the second parameter, exploration days in the first.
    /// </summary>
    private static GameLogEntry Entry(string pId, string? pParam1 = null, string? pParam2 = null) =>
        new(pId, default, pIsImportant: false, 1, pParam1, pParam2);

    /// <summary>
    /// Parses the member by name, so a renamed or removed assignment type throws here when All is
    /// read.
    /// </summary>
    private static Assignment Assignment(string pType) => new() { Type = Enum.Parse<AssignmentType>(pType) };

    /// <summary>
    /// Lists the exceptions rather than the members with icons, so a newly added bonus counts as
    /// having one and must get a path and a picture.
    /// </summary>
    private static bool HasIcon(SettlementBonusType pType) => pType is not (SettlementBonusType.Undefined
        or SettlementBonusType.Independence or SettlementBonusType.Material or SettlementBonusType.Storage);
}
