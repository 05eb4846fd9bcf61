/*
 * Turns values of the model into the paths of their pictures, mostly by joining a short prefix and
 * the enum member's own name. Because of that, renaming a member changes the path it yields, and a
 * picture of the new name must exist. Concepts without a picture of their own borrow one by
 * calling another overload, so a change to one mapping can show up under several concepts.
 * InstallSprites closes the circle: it gives the sprite system a source that strips the prefixes
 * again and asks the icon set for the bare name.
 */
namespace Tarq.Client;

// The icon of every concept of the model.
public partial class ViewLib
{
    /// <summary>
    /// Ends in the start of the file name rather than in a slash, so names are appended directly:
    /// "Baby" gives "Icons/IconBaby".
    /// </summary>
    public static string IconPathPrefix => "Icons/Icon";
    public static string SpritePathPrefix => "Sprites/";

    /// <summary>The path of the icon with that name.</summary>
    public static string IconPath(string pName) => IconPathPrefix + pName;

    /// <summary>Lets paths and the sprite tags of texts find their pictures.</summary>
    public static void InstallSprites()
    {
        // Set to the same prefix that IconPath uses, so that a name in a text's sprite tag and a
        // path built here lead to the same picture.
        Sprites.InlinePrefix = IconPathPrefix;
        // Reduces either kind of path to the bare name: "Icons/IconBaby" becomes "Baby". The
        // lookup runs each time the source is asked, not here.
        Sprites.Source = path => Art.IconSet.Create(path.Replace(IconPathPrefix, "").Replace(SpritePathPrefix, ""));
    }

    /// <summary>
    /// The named actions are tested before the teaching test, and the "Act" rule takes whatever is
    /// left: Explore gives "Icons/IconActExplore". A teaching action goes through
    /// GetCourseIconPath, which comes back here with the settler type's non-teaching action.
    /// </summary>
    public static string GetIconPath(ActionType pType) => pType switch
    {
        ActionType.Research => IconPath("RnD"),
        ActionType.Construct => IconPath("ActConstruct3"),
        ActionType.Enhance => IconPath("ArrowUp"),
        ActionType.Dashboard => IconPath("Dashboard"),
        _ when TypeLib.IsTeaching(pType) => GetCourseIconPath(TypeLib.GetCourseType(pType)),
        _ => IconPath($"Act{pType}"),
    };

    /// <summary>
    /// Uses the same "Act" prefix as actions do, so an exploration type and an action of the same
    /// name share a picture.
    /// </summary>
    public static string GetIconPath(ExplorationType pType) => IconPath($"Act{pType}");

    /// <summary>
    /// A course shows the icon of the work that its settlers do, hence the request for the action
    /// that is not teaching.
    /// </summary>
    public static string GetCourseIconPath(SettlerType pType) =>
        GetIconPath(TypeLib.GetActionType(pType, pIsTeaching: false));

    /// <summary>
    /// Two members have pictures under other names; the rest use their own.
    /// </summary>
    public static string GetIconPath(PopulationPropertyType pType) => IconPath(pType switch
    {
        PopulationPropertyType.BirthRate => "Baby",
        PopulationPropertyType.TotalPopulation => "Settlers",
        _ => $"{pType}",
    });

    public static string GetIconPath(SettlementPropertyType pType) =>
        IconPath(pType == SettlementPropertyType.PopulationCount ? "Settlers" : $"{pType}");

    /// <summary>
    /// The last case cuts the first four characters, the length of "Ess_", and so also fits "Mod_"
    /// and "Adv_": Mod_TD gives "Icons/IconMatTD". A new material needs a prefix of that length, or
    /// its name is cut in the wrong place.
    /// </summary>
    public static string GetIconPath(MaterialType pType) => pType switch
    {
        MaterialType.Mod_Robotic => IconPath("TchConstructionRobots"),
        MaterialType.Adv_Radioactives => GetIconPath(StorageType.Radioactive),
        _ => IconPath("Mat" + $"{pType}"["Ess_".Length..]),
    };

    /// <summary>
    /// Power, food and radioactives take the "Mat" pictures, so StorageType.Power and
    /// MaterialType.Ess_Power both give "Icons/IconMatPower". Other types use their plain name, as
    /// in "Icons/IconCargo".
    /// </summary>
    public static string GetIconPath(StorageType pType) =>
        IconPath(pType is StorageType.Power or StorageType.Food or StorageType.Radioactive
            ? $"Mat{pType}" : $"{pType}");

    public static string GetIconPath(ChangeOriginType pType) => IconPath($"{pType}");

    /// <summary>
    /// Most bonuses borrow the icon of the concept they affect. There is no fallback built from the
    /// name, so a new bonus type throws until it gets a case here.
    /// </summary>
    public static string GetIconPath(SettlementBonusType pType) => pType switch
    {
        SettlementBonusType.RnDSpeed => GetIconPath(ActionType.Research),
        SettlementBonusType.ConstructionSpeed or SettlementBonusType.ShipmentAmountBuilding =>
            GetIconPath(ActionType.Construct),
        SettlementBonusType.Survey => GetIconPath(ActionType.Explore),
        SettlementBonusType.Wear or SettlementBonusType.Health or SettlementBonusType.Happiness
            or SettlementBonusType.CrimeLevel => IconPath($"{pType}"),
        SettlementBonusType.ShipmentFrequency => GetIconPath(ShipmentState.EnRoute),
        SettlementBonusType.ShipmentAmountFunction => GetIconPath(MaterialType.Mod_TD),
        SettlementBonusType.ShipmentAmountCyber => GetIconPath(MaterialType.Mod_Computer),
        SettlementBonusType.ShipmentAmountTechnician => GetIconPath(SettlerType.Technician),
        SettlementBonusType.ShipmentAmountScientist => GetIconPath(SettlerType.Scientist),
        SettlementBonusType.ShipmentAmountManager => GetIconPath(SettlerType.Manager),
        SettlementBonusType.EnergyPreservation => GetIconPath(MaterialType.Ess_Power),
        SettlementBonusType.FoodPreservation => GetIconPath(MaterialType.Ess_Food),
        SettlementBonusType.ChildMortalityRate or SettlementBonusType.ElderMortalityRate => IconPath($"Sbt{pType}"),
        SettlementBonusType.AdultStartingAge => GetIconPath(SettlerType.Colonist),
        SettlementBonusType.ElderStartingAge => GetIconPath(SettlerType.Elder),
        SettlementBonusType.BirthRate => GetIconPath(PopulationPropertyType.BirthRate),
        _ => throw new InvalidOperationException($"SettlementBonusType '{pType}' not supported!"),
    };

    /// <summary>
    /// An unlisted state throws while the name is being chosen, before any path is built.
    /// </summary>
    public static string GetIconPath(ShipmentState pState) => IconPath(pState switch
    {
        ShipmentState.Preparing => "Shipment1",
        ShipmentState.EnRoute => "Shipment2",
        ShipmentState.Arrived => "LogShpArv",
        _ => throw Unsupported(pState, "Shipment.State"),
    });

    public static string GetIconPath(SettlerType pType) => IconPath($"Stt{pType}");

    /// <summary>
    /// Returns null for an undefined assignment, so callers must cope with having no icon.
    /// Operations show the building's icon, or the manager's when the assignment has no building.
    /// </summary>
    public static string? GetIconPath(Assignment pAssignment) => pAssignment.Type switch
    {
        AssignmentType.Undefined => null,
        AssignmentType.Action => GetIconPath(pAssignment.ActionType),
        AssignmentType.Operations => pAssignment.GetBuilding() is { } building
            ? GetBuildingIconPath(building.TechName)
            : GetIconPath(SettlerType.Manager),
        AssignmentType.Incapacitated => IconPath("Health"),
        AssignmentType.Idle => IconPath("Idle"),
        var other => throw Unsupported(other),
    };

    /// <summary>
    /// The storehouse borrows the cargo icon; other buildings follow the "Bld" rule.
    /// </summary>
    public static string GetBuildingIconPath(string pTechName) =>
        pTechName == "Storehouse" ? GetIconPath(StorageType.Cargo) : IconPath($"Bld{pTechName}");

    public static string GetEnhancementIconPath(string pTechName) => IconPath($"Enh{pTechName}");

    public static string GetOrganizationIconPath(string pName) => IconPath($"Org{pName}");

    /// <summary>
    /// The category decides which of the definition's type properties is read, and the matching
    /// overload does the rest.
    /// </summary>
    public static string GetIconPath(ValueDef pDef) => pDef.Category switch
    {
        ValueCategory.TarqMaterial or ValueCategory.SettlementMaterial => GetIconPath(pDef.MaterialType),
        ValueCategory.SettlementProperty => GetIconPath(pDef.SettlementPropertyType),
        ValueCategory.SettlementBonus => GetIconPath(pDef.SettlementBonusType),
        ValueCategory.PopulationProperty => GetIconPath(pDef.PopulationPropertyType),
        var other => throw Unsupported(other, "ValueDef.Category"),
    };

    /// <summary>
    /// Unlike most overloads here, an unlisted value yields null instead of an exception.
    /// </summary>
    public static string? GetIconPath(TendencyType pTendency) => pTendency switch
    {
        TendencyType.IsDecreasingFast => IconPath("TcyShrinkFast"),
        TendencyType.IsDecreasing => IconPath("TcyShrink"),
        TendencyType.Steady => IconPath("TcySteady"),
        TendencyType.IsIncreasing => IconPath("TcyGrow"),
        TendencyType.IsIncreasingFast => IconPath("TcyGrowFast"),
        _ => null,
    };

    /// <summary>
    /// Returns the exception instead of throwing it, so that switch arms can write "throw
    /// Unsupported(...)". The null fills the parameter name, which leaves the text as the message;
    /// without pWhat it starts with the enum's type name.
    /// </summary>
    private static ArgumentOutOfRangeException Unsupported<T>(T pValue, string? pWhat = null) where T : Enum =>
        new(null, $"{pWhat ?? typeof(T).Name} '{pValue}' not supported!");
}
