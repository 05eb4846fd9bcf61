namespace Tarq.Shared;

/// <summary>What causes a change, a bonus or a storage capacity.</summary>
public enum ChangeOriginType : byte
{
    Undefined,
    Organization,
    Settlers,
    SettlerShortage,
    Building,
    BuildingEnhancement,
    Shortage,
    Spoilage,
    OverflowVenting,
    OverflowLoss,
    OverflowSpoilage,
    OverflowHealthDamage,
    OverPopulation,
    CrimeLevel,
    Analysis,
    Unhappiness,
    LackOfChildCare,
}
