using System.Runtime.InteropServices;

namespace Tarq.Shared;

/// <summary>The storage of a settlement or a building group, by where it comes from.</summary>
public class StorageCapacities : List<StorageCapacity>
{
    public float GetCapacity(StorageType pStorageType)
    {
        // Summed in double precision, as a sum of floats over a sequence is.
        var total = 0d;
        foreach (var capacity in this)
        {
            if (capacity.Type == pStorageType)
                total += capacity.GetCapacity();
        }
        return (float)total;
    }

    public float GetCapacity(MaterialType pMaterialType) => GetCapacity(TypeLib.GetStorageType(pMaterialType));

    /// <summary>Merging writes into the listed entry's definition, which must therefore be its own copy.</summary>
    public void AddOrMerge(StorageCapacity pCapacity)
    {
        foreach (var existing in CollectionsMarshal.AsSpan(this))
        {
            if (!pCapacity.IsSameType(existing))
                continue;

            existing.StorageCapacityDef.Amount += pCapacity.Amount;
            return;
        }
        Add(pCapacity);
    }
}
