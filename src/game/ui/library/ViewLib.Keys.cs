/*
 * Builds the dotted keys under which texts are looked up, from a model value and the kind of text
 * wanted. The public methods choose a stem and pass it to NameOrDesc or NameOnly, which add the
 * ending or reject kinds that the concept lacks. Name and Label generally lead to the same key.
 * Texts that need parameters come from Composite instead, which packs a template key and its
 * values into one string. Several concepts reuse the keys of techs or actions, so changing those
 * changes them too.
 */
using static Tarq.Client.MLLKeyType;

namespace Tarq.Client;

// The text keys of actions, settlers, buildings and techs.
public partial class ViewLib
{
    /// <summary>
    /// Analysis actions take their name from the tech, as in "Tech.AnalyzeUnusual.Name", and
    /// teaching actions from the course type. Both cases cover names and labels only; a description
    /// falls through to "Action.{type}.Desc". The range test depends on the analysis members
    /// standing together in the enum's order.
    /// </summary>
    public static string GetMLLKey(ActionType pType, MLLKeyType pKeyType) => pKeyType switch
    {
        GameLogLabel => GetGameLogId(pType),
        Name or MLLKeyType.Label when pType is >= ActionType.AnalyzeUnusual and <= ActionType.AnalyzeSensational =>
            GetTechMLLKey($"{pType}", pKeyType),
        Name or MLLKeyType.Label when TypeLib.IsTeaching(pType) =>
            $"Action.Teaching.{TypeLib.GetCourseType(pType)}.Name",
        _ => NameOrDesc($"Action.{pType}", pKeyType),
    };

    /// <summary>
    /// Explorations share the "Action." keys and have no description here: asking for one throws.
    /// </summary>
    public static string GetMLLKey(ExplorationType pType, MLLKeyType pKeyType) =>
        NameOnly($"Action.{pType}.Name", pKeyType);

    /// <summary>
    /// Fragment is handled first because NameOrDesc would reject it.
    /// </summary>
    public static string GetMLLKey(SettlerType pType, MLLKeyType pKeyType) => pKeyType == MLLKeyType.Fragment
        ? $"SettlerType.{pType}.NextLandingDay.Fragment"
        : NameOrDesc($"SettlerType.{pType}", pKeyType);

    /// <summary>
    /// The order of the cases matters: a fragment is available for any settler type, while names
    /// and descriptions exist only from Technician to Manager in enum order. Other kinds reach the
    /// last case and are rejected by NameOrDesc.
    /// </summary>
    public static string GetCourseMLLKey(SettlerType pType, MLLKeyType pKeyType) => (pKeyType, pType) switch
    {
        (MLLKeyType.Fragment, _) => GetMLLKey(pType, pKeyType),
        (Name or MLLKeyType.Label or Description, < SettlerType.Technician or > SettlerType.Manager) =>
            throw Unsupported(pType, "Settler type"),
        _ => GetTechMLLKey($"Course{pType}", pKeyType),
    };

    /// <summary>
    /// The action is asked for its Name whatever pKeyType says; NameOnly then checks the kind that
    /// was really requested.
    /// </summary>
    public static string GetMLLKey(Assignment pAssignment, MLLKeyType pKeyType) => NameOnly(
        pAssignment.Type == AssignmentType.Action
            ? GetMLLKey(pAssignment.ActionType, Name)
            : $"Assignment.{pAssignment.Type}.Name",
        pKeyType);

    /// <summary>
    /// The two influence contracts go by the names of the actions InfluenceLogistics and
    /// InfluenceSponsors.
    /// </summary>
    public static string GetMLLKey(ContractType pType, MLLKeyType pKeyType) => NameOnly(
        pType switch
        {
            ContractType.LogisticsContract => GetMLLKey(ActionType.InfluenceLogistics, Name),
            ContractType.SponsorsContract => GetMLLKey(ActionType.InfluenceSponsors, Name),
            ContractType.TQOGoldMembership => "TQO.PremiumTime.Name",
            _ => throw Unsupported(pType, "Contract type"),
        },
        pKeyType);

    /// <summary>
    /// Value carries the group's count, the other cases its age. Age 0 and age 1 have templates of
    /// their own; age 5 gives "CMLL|Settler.AgeGroups.Label.Template|5".
    /// </summary>
    public static string GetMLLKey(AgeGroup pGroup, MLLKeyType pKeyType) => (pKeyType, pGroup.Age) switch
    {
        (MLLKeyType.Value, _) => Composite("Settler.AgeGroups.Value.Template", pGroup.Count),
        (Name or MLLKeyType.Label, 0) => Composite("Settler.AgeGroups.Newborn.Template", pGroup.Age),
        (Name or MLLKeyType.Label, 1) => Composite("Settler.AgeGroups.Singular.Label.Template", pGroup.Age),
        _ => NameOnly(Composite("Settler.AgeGroups.Label.Template", pGroup.Age), pKeyType),
    };

    /// <summary>A building bears the name of the tech that unlocks it; only the lander has none.</summary>
    public static string GetBuildingMLLKey(string pTechName, MLLKeyType pKeyType) =>
        NameOrDesc(pKeyType == Description || pTechName == "Lander" ? $"Building.{pTechName}" : $"Tech.{pTechName}",
            pKeyType);

    /// <summary>
    /// A description is filed under the building that the enhancement belongs to, so only that kind
    /// needs the lookup; names are those of the tech.
    /// </summary>
    public static string GetEnhancementMLLKey(string pTechName, MLLKeyType pKeyType) => pKeyType == Description
        ? $"Building.{GameDefs.GetBuildingDefByEnhancement(pTechName).TechName}.{pTechName}.Desc"
        : GetTechMLLKey(pTechName, pKeyType);

    /// <summary>
    /// A tech that unlocks an action is named after that action. The pattern covers Name and Label
    /// together before the category test applies, and a null pUnlocks fails that test, which leaves
    /// the tech's own key.
    /// </summary>
    public static string GetTechMLLKey(string pTechId, IdDef? pUnlocks, MLLKeyType pKeyType) =>
        pKeyType is Name or MLLKeyType.Label && pUnlocks?.Category == IdCategory.Action
            ? GetMLLKey(pUnlocks.GetActionType(), pKeyType)
            : GetTechMLLKey(pTechId, pKeyType);

    public static string GetTechMLLKey(string pTechId, MLLKeyType pKeyType) => NameOrDesc($"Tech.{pTechId}", pKeyType);

    /// <summary>
    /// Analysis and Course give their name template without consulting pKeyType. Categories without
    /// a case, Action among them, throw.
    /// </summary>
    public static string GetMLLKey(IdDef pId, MLLKeyType pKeyType) => pId.Category switch
    {
        IdCategory.Building => GetBuildingMLLKey(pId.Id, pKeyType),
        IdCategory.Enhancement => GetEnhancementMLLKey(pId.Id, pKeyType),
        IdCategory.Tech => GetTechMLLKey(pId.Id, RequireTechDef(pId.Id).Unlocks, pKeyType),
        IdCategory.Analysis => Composite("Analysis.Name.Template", pId.Id),
        IdCategory.Course => Composite("Course.Name.Template", pId.Id),
        var other => throw Unsupported(other),
    };

    /// <summary>
    /// LaunchSite is a kind that NameOrDesc does not know, so it is answered before the call.
    /// </summary>
    public static string GetOrganizationMLLKey(string pId, MLLKeyType pKeyType) =>
        pKeyType == LaunchSite ? $"Organization.{pId}.LaunchSite" : NameOrDesc($"Organization.{pId}", pKeyType);

    /// <summary>
    /// The key is built from the definition's tech name, not from the number passed in, so an
    /// unknown number throws.
    /// </summary>
    public static string GetAnalysisBonusMLLKey(int pId, MLLKeyType pKeyType) =>
        GameDefs.AnalysisDefs.GetDef(pId) is { } def
        ? NameOrDesc($"Analysis.Bonus.{def.TechName}", pKeyType)
        : throw new KeyNotFoundException($"Analysis bonus {pId} is not defined!");

    public static string GetShortageMLLKey(string pId, MLLKeyType pKeyType) =>
        NameOnly($"Shortage.{pId}.Name", pKeyType);

    /// <summary>
    /// An action without a completion entry has no log text, and asking for one throws.
    /// </summary>
    private static string GetGameLogId(ActionType pType) =>
        GameLogEntry.GetCompletionId(pType) ?? throw Unsupported(pType);

    /// <summary>
    /// The gate that the other helpers and many methods rely on: Name and Label pass the key
    /// through unchanged, and any other kind throws.
    /// </summary>
    private static string NameOnly(string pKey, MLLKeyType pKeyType) =>
        pKeyType is Name or MLLKeyType.Label ? pKey : throw Unsupported(pKeyType);

    /// <summary>
    /// Description is tested first, since NameOnly would refuse it: the stem "Tech.X" gives
    /// "Tech.X.Desc" for it and "Tech.X.Name" for a name or label.
    /// </summary>
    private static string NameOrDesc(string pStem, MLLKeyType pKeyType, string pNameEnding = "Name") =>
        pKeyType == Description ? $"{pStem}.Desc" : NameOnly($"{pStem}.{pNameEnding}", pKeyType);

    /// <summary>
    /// Joins the marker "CMLL", the template and the values with bars. The values are not escaped,
    /// so they must not contain a bar themselves.
    /// </summary>
    private static string Composite(string pTemplate, params object[] pParameters) =>
        string.Join('|', ["CMLL", pTemplate, .. pParameters]);
}
