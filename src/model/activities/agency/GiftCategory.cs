namespace Tarq.Shared;

/// <summary>What a gift brings.</summary>
public enum GiftCategory : byte
{
    Undefined,
    Settler,
    Material,
    Contract,
}
