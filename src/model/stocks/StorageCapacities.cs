namespace Tarq.Shared;

/// <summary>The storage of a settlement or a building group, by where it comes from.</summary>
public class StorageCapacities : List<StorageCapacity>
{
    public float GetCapacity(StorageType pStorageType) =>
        this.Where(capacity => capacity.Type == pStorageType).Sum(capacity => capacity.GetCapacity());

    public float GetCapacity(MaterialType pMaterialType) => GetCapacity(TypeLib.GetStorageType(pMaterialType));

    /// <summary>Merging writes into the listed entry's definition, which must therefore be its own copy.</summary>
    public void AddOrMerge(StorageCapacity pCapacity)
    {
        if (Find(pCapacity.IsSameType) is { } existing)
            existing.StorageCapacityDef.Amount += pCapacity.Amount;
        else
            Add(pCapacity);
    }
}
