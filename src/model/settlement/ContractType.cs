namespace Tarq.Shared;

/// <summary>The time-limited contracts that a colony can hold.</summary>
public enum ContractType : byte
{
    Undefined,
    TQOGoldMembership,
    SponsorsContract,
    LogisticsContract,
}
