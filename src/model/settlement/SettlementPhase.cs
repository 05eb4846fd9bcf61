namespace Tarq.Shared;

/// <summary>The stages of a colony, from its landing to its independence of Earth.</summary>
public enum SettlementPhase : byte
{
    Undefined,
    Landing,
    Resource,
    Expansion,
    Industry,
    Autonomy,
    Final,
}

/// <summary>Offers the next phase. The colony enters it when <paramref name="pFollowUp"/> is called.</summary>
public delegate void GamePhaseCallback(SettlementPhase pNextPhase, SimpleCallback pFollowUp);
