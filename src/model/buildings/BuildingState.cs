namespace Tarq.Shared.Data;

/// <summary>What the buildings of a group are doing. Saved by number.</summary>
public enum BuildingState : byte
{
    Undefined,
    On,

    /// <summary>Switched off for lack of material or crew; the next pass tries to switch it on again.</summary>
    Off,

    /// <summary>Switched off by the player.</summary>
    Closed,
    BrokenDown,
    UnderConstruction,
    UnderDismantling,
    UnderEnhancement,
    UnderMaintenance,
    UnderRepair,
    AbortedConstruction,
    AbortedDismantling,
    AbortedEnhancement,
    AbortedMaintenance,
    AbortedRepair,
    Max,
}
