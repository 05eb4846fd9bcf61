/*
 * Chooses the text key for a value, a bonus or the origin of a change, from its type and the kind
 * of text asked for. ValueDef is the general way in: its category picks the overload for the
 * matching type, and a material hands its amounts on to its storage type. Texts that name a second
 * thing go through Composite, which gets a template key together with the keys that belong in it.
 * Keys for storage and population changes also depend on Settings.DurationsInRealtime, read by
 * InRealTime whenever such a key is built.
 */
using static Tarq.Client.MLLKeyType;

namespace Tarq.Client;

// The text keys of materials, properties, bonuses and the origins of changes.
public partial class ViewLib
{
    /// <summary>
    /// Amounts are worded by unit, which belongs to the storage type, so these four kinds are
    /// passed on; the others name the material itself.
    /// </summary>
    public static string GetMLLKey(MaterialType pType, MLLKeyType pKeyType) =>
        pKeyType is StorageValue or ChangeValue or ChangeValueMinimal or ShortageValue
            ? GetMLLKey(TypeLib.GetStorageType(pType), pKeyType)
            : NameOrDesc($"Material.{pType}", pKeyType);

    /// <summary>
    /// The position of the dot differs between the real-time variants: ChangeValue goes from
    /// Change.Template to Change.RT.Template, but ChangeValueMinimal from Change.Minimal.Template
    /// to Change.MinimalRT.Template. Each suffix must match its keys exactly.
    /// </summary>
    public static string GetMLLKey(StorageType pType, MLLKeyType pKeyType) => pKeyType switch
    {
        StorageValue => $"Unit.{pType}.Template",
        StorageValueRequired => $"Unit.{pType}.Req.Template",
        ChangeValue => $"Unit.{pType}.Change.{InRealTime("RT.")}Template",
        ChangeValueMinimal => $"Unit.{pType}.Change.Minimal{InRealTime("RT")}.Template",
        ShortageValue => $"Unit.{pType}.Shortage.{InRealTime("RT.")}Template",
        _ => NameOnly($"Storage.{pType}", pKeyType),
    };

    /// <summary>
    /// Only TotalPopulation has a value text of its own; the other types share one. Here the
    /// real-time suffix comes last, as in PopulationProperty.ChangeValue.Actual.RT.
    /// </summary>
    public static string GetMLLKey(PopulationPropertyType pType, MLLKeyType pKeyType) => pKeyType switch
    {
        MLLKeyType.Value or StorageValue => pType == PopulationPropertyType.TotalPopulation
            ? "PopulationProperty.TotalPopulation.Value"
            : "PopulationProperty.Value",
        ChangeValue => "PopulationProperty.ChangeValue.Actual" + InRealTime(".RT"),
        ChangeValueGeneral => "PopulationProperty.ChangeValue.General" + InRealTime(".RT"),
        MLLKeyType.Dashboard => $"Dialog.Dashboard.Population.{EnumName.Of(pType)}",
        _ => NameOnly($"PopulationProperty.{EnumName.Of(pType)}.Label", pKeyType),
    };

    public static string GetMLLKey(SettlementPropertyType pType, MLLKeyType pKeyType) => pKeyType switch
    {
        MLLKeyType.Value => $"SettlementProperty.{pType}.ValueTemplate",
        StorageValueRequired => $"SettlementProperty.{pType}.ValueReqTemplate",
        _ => NameOnly($"SettlementProperty.{pType}.Label", pKeyType),
    };

    public static string GetMLLKey(OrganizationPropertyType pType, MLLKeyType pKeyType) =>
        pKeyType == ChangeValue ? "Property.Value" : NameOnly($"OrganizationProperty.{pType}.Name", pKeyType);

    /// <summary>
    /// The category decides which type property of the definition is read, and both material
    /// categories read MaterialType. A new category needs an arm here, or it throws.
    /// </summary>
    public static string GetMLLKey(ValueDef pDef, MLLKeyType pKeyType) => pDef.Category switch
    {
        ValueCategory.TarqMaterial or ValueCategory.SettlementMaterial => GetMLLKey(pDef.MaterialType, pKeyType),
        ValueCategory.SettlementProperty => GetMLLKey(pDef.SettlementPropertyType, pKeyType),
        ValueCategory.SettlementBonus => GetMLLKey(pDef.SettlementBonusType, pKeyType),
        ValueCategory.PopulationProperty => GetMLLKey(pDef.PopulationPropertyType, pKeyType),
        ValueCategory.OrganizationProperty => GetMLLKey(pDef.OrganizationPropertyType, pKeyType),
        var other => throw Unsupported(other, "ValueDef.Category"),
    };

    public static string GetSettlerChangeMLLKey(MaterialType pType, MLLKeyType pKeyType) =>
        NameOnly($"ChangeOrigin.Settlers.{pType}", pKeyType);

    /// <summary>
    /// The five types listed first use the settler template for their value, so their arm must
    /// precede the general Value arm. Material and Storage have no name or label here, because such
    /// a text also needs the material or storage type; the GetMaterialSettlementBonus and
    /// GetStorageSettlementBonus methods take that as well.
    /// </summary>
    public static string GetMLLKey(SettlementBonusType pType, MLLKeyType pKeyType) => (pKeyType, pType) switch
    {
        (MLLKeyType.Value, SettlementBonusType.ShipmentAmountTechnician or SettlementBonusType.ShipmentAmountScientist
            or SettlementBonusType.ShipmentAmountManager or SettlementBonusType.AdultStartingAge
            or SettlementBonusType.ElderStartingAge) => "SettlementBonus.SettlerValue.Template",
        (MLLKeyType.Value, _) => "SettlementBonus.Value.Template",
        (Name or MLLKeyType.Label, SettlementBonusType.Material or SettlementBonusType.Storage) =>
            throw Unsupported(pKeyType),
        _ => NameOrDesc($"SettlementBonus.{pType}", pKeyType, "Label"),
    };

    public static string GetMaterialSettlementBonusMLLKey(MaterialType pType, MLLKeyType pKeyType) =>
        Composite(NameOrDesc("SettlementBonus.Material", pKeyType, "Label"), GetMLLKey(pType, Name));

    /// <summary>
    /// The description fits material and building into SettlementBonus.Material.OnlyBuilding.Desc;
    /// other kinds use the building's name. Both are fetched as Name, whatever pKeyType is, because
    /// they are only parts of the text.
    /// </summary>
    public static string GetMaterialSettlementBonusMLLKey(MaterialType pType, string pBuilding, MLLKeyType pKeyType) =>
        LimitedBonus("Material.OnlyBuilding", pKeyType, GetMLLKey(pType, Name), GetBuildingMLLKey(pBuilding, Name));

    public static string GetMaterialSettlementBonusFromEnhancementMLLKey(
        MaterialType pType, string pEnhancement, MLLKeyType pKeyType) =>
        LimitedBonus("Material.OnlyEnhancement", pKeyType, GetMLLKey(pType, Name),
            GetEnhancementMLLKey(pEnhancement, Name));

    /// <summary>
    /// The order of the last two arguments matters: the enhancement comes first, so LimitedBonus
    /// names the bonus after it, and the building appears in the description alone.
    /// </summary>
    public static string GetMaterialSettlementBonusFromEnhancementMLLKey(
        MaterialType pType, string pEnhancement, string pBuilding, MLLKeyType pKeyType) =>
        LimitedBonus("Material.OnlyEnhancementAndSuccessor", pKeyType,
            GetMLLKey(pType, Name), GetEnhancementMLLKey(pEnhancement, Name), GetBuildingMLLKey(pBuilding, Name));

    public static string GetStorageSettlementBonusMLLKey(StorageType pType, MLLKeyType pKeyType) =>
        Composite(NameOrDesc("SettlementBonus.Storage", pKeyType, "Label"), GetMLLKey(pType, Name));

    public static string GetStorageSettlementBonusMLLKey(StorageType pType, string pBuilding, MLLKeyType pKeyType) =>
        LimitedBonus("Storage.OnlyBuilding", pKeyType, GetMLLKey(pType, Name), GetBuildingMLLKey(pBuilding, Name));

    /// <summary>
    /// The autarky organization is matched before the general arm, so its name stands without the
    /// bonus template. An Analysis origin needs an id that is a whole number, or int.Parse throws.
    /// Unhappiness gives one template whatever the id and key type, and the types without an arm go
    /// to PlainOrigin with the id as it came, null included.
    /// </summary>
    public static string GetMLLKey(ChangeOriginType pType, string? pOriginId,
        string? pOriginId2, MLLKeyType pKeyType) =>
        (pType, pOriginId ?? "") switch
        {
            (ChangeOriginType.Organization, OrganizationDef.TN_AUTARKY and var id) =>
                GetOrganizationMLLKey(id, pKeyType),
            (ChangeOriginType.Organization, var id) =>
                Composite("Organization.Bonus.Template", GetOrganizationMLLKey(id, pKeyType)),
            (ChangeOriginType.Building, var id) => GetBuildingMLLKey(id, pKeyType),
            (ChangeOriginType.BuildingEnhancement, var id) => GetEnhancementMLLKey(id, pKeyType),
            (ChangeOriginType.Analysis, var id) => GetAnalysisBonusMLLKey(int.Parse(id), pKeyType),
            (ChangeOriginType.Unhappiness, _) => "ChangeOrigin.Unhappiness.Template",
            _ => PlainOrigin(pType, pOriginId, pKeyType),
        };

    /// <summary>
    /// Only an analysis is looked up by its id and wrapped in a template. Other origins are named
    /// by their type, so a change from a building reads ChangeOrigin.Building and not the
    /// building's name, unlike in the overload above.
    /// </summary>
    public static string GetMLLKey(Change pChange, MLLKeyType pKeyType) =>
        pChange.OriginType == ChangeOriginType.Analysis
        ? Composite("Analysis.Bonus.Template", GetMLLKey(pChange.OriginType, pChange.OriginId, null, pKeyType))
        : PlainOrigin(pChange.OriginType, pChange.OriginId, pKeyType);

    /// <summary>
    /// Spoilage of Ess_Power has its own wording; a null id does not match it and gives the general
    /// ChangeOrigin.Spoilage.
    /// </summary>
    private static string PlainOrigin(ChangeOriginType pType, string? pOriginId, MLLKeyType pKeyType) => NameOnly(
        pType == ChangeOriginType.Spoilage && pOriginId == nameof(MaterialType.Ess_Power)
            ? "ChangeOrigin.Spoilage.Power"
            : $"ChangeOrigin.{pType}",
        pKeyType);

    /// <summary>A bonus that holds only in some places is named after the first of them.</summary>
    private static string LimitedBonus(string pKind, MLLKeyType pKeyType, string pSubject, params string[] pPlaces) =>
        pKeyType == Description
            ? Composite($"SettlementBonus.{pKind}.Desc", [pSubject, .. pPlaces])
            : NameOnly(pPlaces[0], pKeyType);

    /// <summary>
    /// The setting is read on each call, so a key built before it changes keeps its old variant and
    /// has to be fetched again. The suffix is returned unaltered, so the caller supplies any dots.
    /// </summary>
    private static string InRealTime(string pSuffix) => Settings.DurationsInRealtime ? pSuffix : "";
}
