namespace Tarq.Shared;

/// <summary>The room that a building group gives to one kind of store. Worn buildings hold less.</summary>
public class StorageCapacity(StorageCapacityDef pStorageCapacityDef, Building pBuilding) : IComparable<StorageCapacity>
{
    /// <summary>No room, given by a group of no buildings.</summary>
    public StorageCapacity() : this(new StorageCapacityDef(), new Building())
    {
    }

    public StorageCapacityDef StorageCapacityDef { get; } = pStorageCapacityDef;
    public Building Building { get; } = pBuilding;

    public StorageType Type => StorageCapacityDef.Type;
    public float Amount => StorageCapacityDef.Amount;
    public float Condition => Building.Condition;
    public int OriginAmount => Building.Amount;

    public float GetCapacity() => Amount * Condition * OriginAmount;

    public bool IsSameType(StorageCapacity pOtherCapacity) =>
        Building == pOtherCapacity.Building && StorageCapacityDef.IsSameType(pOtherCapacity.StorageCapacityDef);

    /// <summary>The larger capacity first.</summary>
    public int CompareTo(StorageCapacity? pOtherCapacity) =>
        pOtherCapacity?.GetCapacity().CompareTo(GetCapacity()) ?? -1;
}
