/*
 * Builds the text keys by calling ViewLib's key builders with the enum values, shipped definitions
 * and kinds they are meant for, so that a test can look each one up in the texts. All reads
 * GameDefs, which must be loaded first, and uses Kinds to pair one subject with several kinds of
 * key. A builder may return a composite key, which starts with CMLL and joins a template and its
 * parameters with bars. Parts splits such a key into what can be looked up, dropping the marker
 * and the numbers: CMLL|A|12|B gives A and B, and a plain key gives itself.
 */
using static Tarq.Client.MLLKeyType;

namespace Tarq.Client.Tests;

/// <summary>
/// Every text key that the builders can make for the shipped game, with every kind each builder offers. The options of
/// the grid and the settings and the dashboard's words belong to those dialogs, which word them themselves.
/// </summary>
internal static class KeyVocabulary
{
    /// <summary>
    /// The kinds for a subject that has a title and an explanation. Adding a kind here asks for it
    /// from every group below that uses this array, so each of those builders must support it and
    /// the texts must hold the resulting keys.
    /// </summary>
    private static readonly MLLKeyType[] NAMED = [Name, Description];
    /// <summary>
    /// The kinds asked for each storage type. Materials spell out a similar list of their own
    /// without StorageValueRequired, so a kind added here does not reach them.
    /// </summary>
    private static readonly MLLKeyType[] UNITS =
        [Name, StorageValue, StorageValueRequired, ChangeValue, ChangeValueMinimal, ShortageValue];

    /// <summary>
    /// The whole list is built on each read, so one unsupported pair of subject and kind that
    /// throws in its builder stops it all. Hence the filters: the Undefined action and bonus are
    /// skipped, the autarky organisation is not asked for a launch site, and hydrogen and nitrogen
    /// are not asked for a settler change. Autarky is appended and then made distinct, so it counts
    /// once whether or not the definitions list it. Age groups are open-ended, so starts 0, 1 and
    /// 30 stand as samples. Keys may still repeat across groups.
    /// </summary>
    public static IEnumerable<string> All =>
    [
        .. Enum.GetValues<ActionType>().Where(type => type != ActionType.Undefined).SelectMany(type => Kinds(NAMED,
            kind => ViewLib.GetMLLKey(type, kind))),
        .. EnumRange.Between(ExplorationType.Explore5d, ExplorationType.Explore125d)
            .Select(type => ViewLib.GetMLLKey(type, Name)),
        .. EnumRange.Between(SettlerType.Technician, SettlerType.Elder).SelectMany(type => Kinds(NAMED,
            kind => ViewLib.GetMLLKey(type, kind))),
        ViewLib.GetMLLKey(SettlerType.Child, Fragment),
        ViewLib.GetMLLKey(SettlerType.Elder, Fragment),
        .. EnumRange.Between(SettlerType.Technician, SettlerType.Manager).SelectMany(type => Kinds(NAMED,
            kind => ViewLib.GetCourseMLLKey(type, kind))),
        .. EnumRange.Between(ContractType.TQOGoldMembership, ContractType.LogisticsContract)
            .Select(type => ViewLib.GetMLLKey(type, Name)),
        .. new[] { "Operations", "Incapacitated", "Idle" }
            .Select(type => ViewLib.GetMLLKey(new Assignment { Type = Enum.Parse<AssignmentType>(type) }, Name)),
        .. GameDefs.BuildingDefs.Defs.SelectMany(def =>
            Kinds(NAMED, kind => ViewLib.GetBuildingMLLKey(def.TechName, kind))),
        .. GameDefs.BuildingDefs.Defs.SelectMany(def => def.EnhancementDefs)
            .SelectMany(def => Kinds(NAMED, kind => ViewLib.GetEnhancementMLLKey(def.TechName, kind))),
        .. GameDefs.TechDefs.SelectMany(def =>
            Kinds(NAMED, kind => ViewLib.GetTechMLLKey(def.TechName, def.Unlocks, kind))),
        .. GameDefs.OrganizationDefs.OrgDefs.Select(def => def.TechName).Append(OrganizationDef.TN_AUTARKY).Distinct()
            .SelectMany(name => Kinds(NAMED, kind => ViewLib.GetOrganizationMLLKey(name, kind))),
        .. GameDefs.OrganizationDefs.OrgDefs.Where(def => def.TechName != OrganizationDef.TN_AUTARKY)
            .Select(def => ViewLib.GetOrganizationMLLKey(def.TechName, LaunchSite)),
        .. GameDefs.AnalysisDefs.Defs.SelectMany(def =>
            Kinds(NAMED, kind => ViewLib.GetAnalysisBonusMLLKey(def.Id, kind))),
        .. EnumRange.Between(AnalysisPhase.Running, AnalysisPhase.Completed).SelectMany(phase => Kinds(NAMED,
            kind => ViewLib.GetMLLKey(phase, kind))),
        .. EnumRange.Between(MaterialType.Ess_Power, MaterialType.Spl_Sensational).SelectMany(type => Kinds(
            [Name, Description, StorageValue, ChangeValue, ChangeValueMinimal, ShortageValue],
            kind => ViewLib.GetMLLKey(type, kind))),
        .. EnumRange.Between(StorageType.Power, StorageType.Radioactive).SelectMany(type => Kinds(UNITS,
            kind => ViewLib.GetMLLKey(type, kind))),
        .. EnumRange.Between(PopulationPropertyType.Health, PopulationPropertyType.TotalPopulation)
            .SelectMany(type => Kinds(
            [Name, MLLKeyType.Value, ChangeValue, ChangeValueGeneral],
            kind => ViewLib.GetMLLKey(type, kind))),
        .. EnumRange.Between(SettlementPropertyType.PopulationCount, SettlementPropertyType.Elevation)
            .SelectMany(type => Kinds(
            [Name, MLLKeyType.Value, StorageValueRequired], kind => ViewLib.GetMLLKey(type, kind))),
        .. EnumRange.Between(OrganizationPropertyType.ShipmentIntervalInDays, OrganizationPropertyType.TravelTimeInDays)
            .SelectMany(type => Kinds([Name, ChangeValue], kind => ViewLib.GetMLLKey(type, kind))),
        .. Enum.GetValues<SettlementBonusType>().Where(type => type != SettlementBonusType.Undefined)
            .SelectMany(type => Kinds([Description, MLLKeyType.Value], kind => ViewLib.GetMLLKey(type, kind))),
        .. EnumRange.Between(MaterialType.Ess_Power, MaterialType.Spl_Sensational).SelectMany(type => Kinds(NAMED,
            kind => ViewLib.GetMaterialSettlementBonusMLLKey(type, kind))),
        .. EnumRange.Between(StorageType.Power, StorageType.Radioactive).SelectMany(type => Kinds(NAMED,
            kind => ViewLib.GetStorageSettlementBonusMLLKey(type, kind))),
        .. EnumRange.Between(ChangeOriginType.Settlers, ChangeOriginType.LackOfChildCare)
            .Where(type => type is not (ChangeOriginType.Building or ChangeOriginType.BuildingEnhancement
                or ChangeOriginType.Analysis))
            .Select(type => ViewLib.GetMLLKey(type, "Ess_Food", null, Name)),
        ViewLib.GetMLLKey(ChangeOriginType.Spoilage, "Ess_Power", null, Name),
        ViewLib.GetMLLKey(ChangeOriginType.Organization, OrganizationDef.TN_AUTARKY, null, Name),
        .. EnumRange.Between(MaterialType.Ess_Power, MaterialType.Res_Biomass)
            .Where(type => type is not (MaterialType.Res_Hydrogen or MaterialType.Res_Nitrogen))
            .Select(type => ViewLib.GetSettlerChangeMLLKey(type, Name)),
        .. EnumRange.Between(TechCategory.Communal, TechCategory.Basic).SelectMany(category => Kinds(
            [Name, Description, MLLKeyType.Value], kind => ViewLib.GetMLLKey(category, kind))),
        .. EnumRange.Between(TechState.NotResearched, TechState.Aborted).SelectMany(state => Kinds(NAMED,
            kind => ViewLib.GetMLLKey(state, kind))),
        .. new[] { TechState.UnderResearch, TechState.Aborted }
            .Select(state => ViewLib.GetMLLKey(state, MLLKeyType.Value)),
        .. EnumRange.Between(BuildingState.On, BuildingState.AbortedRepair)
            .Select(state => ViewLib.GetMLLKey(state, Name)),
        .. EnumRange.Between(BuildingState.AbortedConstruction, BuildingState.AbortedRepair)
            .Select(state => ViewLib.GetMLLKey(state, CompletenessLabel)),
        .. EnumRange.Between(ShipmentState.Preparing, ShipmentState.Arrived).SelectMany(state => Kinds(NAMED,
            kind => ViewLib.GetMLLKey(state, kind))),
        .. EnumRange.Between(SettlementPhase.Landing, SettlementPhase.Final).SelectMany(phase => Kinds(NAMED,
            kind => ViewLib.GetMLLKey(phase, kind))),
        .. EnumRange.Between(ReportPhase.SendingStatus, ReportPhase.Completed)
            .Select(phase => ViewLib.GetMLLKey(phase, Name)),
        .. GameDefs.PhaseGoalsDefs.SelectMany(def => def.PhaseGoals).Select(goal => ViewLib.GetMLLKey(goal, Name)),
        .. GameDefs.TechDefs.SelectMany(def => def.RequiredMilestones).Select(goal => ViewLib.GetMLLKey(goal, Name)),
        ViewLib.GetMLLKey(new AgeGroup(0, 3), Name),
        ViewLib.GetMLLKey(new AgeGroup(1, 3), Name),
        ViewLib.GetMLLKey(new AgeGroup(30, 3), Name),
        ViewLib.GetMLLKey(new AgeGroup(30, 3), MLLKeyType.Value),
        ViewLib.GetMLLKey(new IdDef(IdCategory.Analysis, "3"), Name),
        ViewLib.GetMLLKey(new IdDef(IdCategory.Course, "3"), Name),
    ];

    /// <summary>The plain keys within a key: a composite one names its template and its parameters.</summary>
    public static IEnumerable<string> Parts(string pKey) => pKey.StartsWith("CMLL|", StringComparison.Ordinal)
        ? pKey.Split('|').Skip(1).Where(part => !double.TryParse(part, out _))
        : [pKey];

    /// <summary>
    /// Calls the builder once for each kind, in the order given, so NAMED yields two keys for one
    /// subject. The result is lazy, but the spread in All runs it at once, and an exception from a
    /// builder therefore surfaces while All is being read.
    /// </summary>
    private static IEnumerable<string> Kinds(MLLKeyType[] pKinds, Func<MLLKeyType, string> pBuilder) =>
        pKinds.Select(pBuilder);
}
