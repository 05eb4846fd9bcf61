/*
 * Each category tells ValueDef which holder to ask for a number and, where it names a type, which
 * enumeration to read the type texts as; the enumerations below are two of those.
 */
namespace Tarq.Shared;

/// <summary>The kinds of number that definitions can name.</summary>
public enum ValueCategory : byte
{
    Undefined,
    TarqProperty,
    TarqMaterial,
    SettlementProperty,
    SettlementBonus,
    SettlementMaterial,
    SettlerProperty,
    SettlerAssignment,
    PopulationProperty,
    BuildingProperty,
    OrganizationProperty,
}

public enum SettlementPropertyType : byte
{
    Undefined,
    PopulationCount,
    LandLicensed,
    LandUsed,
    Longitude,
    Latitude,
    Elevation,
}

public enum OrganizationPropertyType : byte
{
    Undefined,
    ShipmentIntervalInDays,
    TravelTimeInDays,
}
