namespace Tarq.Shared;

/// <summary>What drives the daily chance of a random event.</summary>
public enum EventTriggerCategory : byte
{
    Undefined,
    Always,
    SettlerProperty,
    PopulationProperty,
    SettlementProperty,
    SettlementMaterial,
    TarqProperty,
    TarqMaterial,
    BuildingOps,
    Action,
}
