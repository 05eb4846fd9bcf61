/*
 * Holds a store's type and amount, which StorageCapacity multiplies by the condition and number of
 * buildings.
 */
namespace Tarq.Shared;

/// <summary>The room that one building in perfect condition gives to one kind of store.</summary>
public class StorageCapacityDef(
    StorageType pType,
    float pAmount,
    ChangeOriginType pOriginType = ChangeOriginType.Undefined,
    string? pOriginId = null)
{
    public StorageCapacityDef() : this(StorageType.Undefined, 0)
    {
    }

    /// <summary>
    /// Merging in StorageCapacities adds to Amount in place, so a listed entry needs such a copy or
    /// its template would grow too.
    /// </summary>
    public StorageCapacityDef(StorageCapacityDef pTemplate)
        : this(pTemplate.Type, pTemplate.Amount, pTemplate.OriginType, pTemplate.OriginId)
    {
    }

    [XmlAttribute] public StorageType Type { get; set; } = pType;
    [XmlAttribute] public float Amount { get; set; } = pAmount;
    [XmlAttribute] public ChangeOriginType OriginType { get; set; } = pOriginType;
    [XmlAttribute] public string? OriginId { get; set; } = pOriginId;

    /// <summary>
    /// Amount and origin don't count, so one building's capacities merge even when their origins
    /// differ.
    /// </summary>
    public bool IsSameType(StorageCapacityDef pOtherCapacityDef) => Type == pOtherCapacityDef.Type;
}
