namespace Tarq.Shared;

/// <summary>How far a settlement has come with an enhancement. Saved by number.</summary>
public enum EnhancementState : byte
{
    Undefined,
    UnderEnhancement,
    AbortedEnhancement,
    Applied,
}
