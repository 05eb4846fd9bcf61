/*
 * Finds building and enhancement definitions by tech name or id, and holds the numbers for wear
 * and breakdown. Each lookup walks `Defs` anew without an index, so a change to the list shows at
 * once, and the first of several equal entries wins. The methods that return a definition throw a
 * `KeyNotFoundException` when there is none, while those that translate between id and tech name
 * return 0 or null.
 */
namespace Tarq.Shared.Data;

/// <summary>All building types, and how buildings wear and break.</summary>
public class BuildingDefs : IDeserializeInit
{
    [XmlArray, XmlArrayItem("BuildingDef")]
    public List<BuildingDef> Defs { get; set; } = [];

    public float DailyConditionReduction { get; set; }

    /// <summary>The smallest share of the daily wear that boni can leave.</summary>
    public float MinimumDailyConditionReduction { get; set; }

    /// <summary>Below this condition a working building may break down.</summary>
    public float BreakdownThreshold { get; set; }

    /// <summary>The daily chance of a breakdown for each unit of condition below the threshold.</summary>
    public float BreakdownFactor { get; set; }

    /// <summary>Below this condition a building asks for maintenance.</summary>
    public float MaintainThreshold { get; set; }

    /// <summary>
    /// Flattened anew at each use, in the order of the buildings and then of their enhancements; a
    /// search stops at its first match.
    /// </summary>
    private IEnumerable<EnhancementDef> EnhancementDefs => Defs.SelectMany(def => def.EnhancementDefs);

    /// <summary>
    /// Each building passes the call on to its enhancements, so one call here reaches both levels.
    /// </summary>
    public void InitAfterDeserialization() => Defs.ForEach(def => def.InitAfterDeserialization());

    public BuildingDef GetBuildingDef(string? pTechName) =>
        FindBuilding(pTechName) ?? throw Missing($"No definition for building tech name '{pTechName}'");

    public BuildingDef GetBuildingDef(int pId) =>
        FindBuilding(pId) ?? throw Missing($"No definition for building ID '{pId}'");

    /// <summary>
    /// Lets a caller test a name first, without the exception that `GetBuildingDef` throws for an
    /// unknown one.
    /// </summary>
    public bool HasBuildingDef(string? pTechName) => FindBuilding(pTechName) is not null;

    /// <summary>0 for an unknown name.</summary>
    public int GetBuildingId(string? pTechName) => FindBuilding(pTechName)?.Id ?? 0;

    /// <summary>
    /// Null for an unknown id.
    /// </summary>
    public string? GetBuildingTechName(int pId) => FindBuilding(pId)?.TechName;

    /// <summary>
    /// Throws for an unknown id, as it goes through `GetBuildingDef`.
    /// </summary>
    public BuildingCategory GetCategory(int pId) => GetBuildingDef(pId).Category;

    /// <summary>
    /// Returns the building that owns the enhancement, not the enhancement itself. This needs
    /// enhancement ids that differ across all buildings, since the first building with a match is
    /// taken.
    /// </summary>
    public BuildingDef GetBuildingDefByEnhancement(int pEnhancementId) =>
        Defs.Find(building => building.EnhancementDefs.Exists(def => def.Id == pEnhancementId))
        ?? throw Missing($"No building definition for enhancement ID '{pEnhancementId}'");

    public BuildingDef GetBuildingDefByEnhancement(string? pEnhancementTechName) =>
        Defs.Find(building => building.EnhancementDefs.Exists(def => def.TechName == pEnhancementTechName))
        ?? throw Missing($"No building definition for enhancement tech name '{pEnhancementTechName}'");

    /// <summary>
    /// Searches the enhancements of all buildings, so the caller need not know which one it belongs
    /// to; `BuildingDef` has the narrower search.
    /// </summary>
    public EnhancementDef GetEnhancementDef(string? pTechName) =>
        FindEnhancement(pTechName) ?? throw Missing($"No definition for enhancement tech name '{pTechName}'");

    public EnhancementDef GetEnhancementDef(int pId) =>
        FindEnhancement(pId) ?? throw Missing($"No definition for enhancement ID '{pId}'");

    /// <summary>0 for an unknown name.</summary>
    public int GetEnhancementId(string? pTechName) => FindEnhancement(pTechName)?.Id ?? 0;

    public string? GetEnhancementTechName(int pId) => FindEnhancement(pId)?.TechName;

    /// <summary>
    /// Only creates the exception; the callers throw it, which lets them do so on the right of
    /// `??`.
    /// </summary>
    private static KeyNotFoundException Missing(string pMessage) => new(pMessage);

    /// <summary>
    /// The comparison is ordinal, so upper and lower case must match. Null means not found, and
    /// each caller decides whether that is an error.
    /// </summary>
    private BuildingDef? FindBuilding(string? pTechName) => Defs.Find(def => def.TechName == pTechName);

    private BuildingDef? FindBuilding(int pId) => Defs.Find(def => def.Id == pId);

    private EnhancementDef? FindEnhancement(string? pTechName) =>
        EnhancementDefs.FirstOrDefault(def => def.TechName == pTechName);

    private EnhancementDef? FindEnhancement(int pId) => EnhancementDefs.FirstOrDefault(def => def.Id == pId);
}
