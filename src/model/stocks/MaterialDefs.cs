namespace Tarq.Shared;

/// <summary>The definitions of all materials.</summary>
public class MaterialDefs : List<MaterialDef>, IDeserializeInit
{
    /// <summary>
    /// The first definition of each material, as a walk of the list finds it, for the look-ups of every pass. The
    /// list counts each of its changes, and whenever it has changed since, the index is made anew; a definition read
    /// from the files keeps its material. One object, so that a pass on another thread sees a whole index.
    /// </summary>
    private TypeIndex? mIndex;

    public void InitAfterDeserialization()
    {
    }

    public MaterialDef? GetMaterialDef(MaterialType pMaterialType)
    {
        if (pMaterialType < MaterialType.Max)
            return GetIndex().FirstOfType[(int)pMaterialType];

        foreach (var def in this)
        {
            if (def.Type == pMaterialType)
                return def;
        }
        return null;
    }

    public float GetSpoilage(MaterialType pMaterialType) => GetMaterialDef(pMaterialType)?.Spoilage ?? 0;

    private TypeIndex GetIndex()
    {
        var version = ListChanges<MaterialDef>.Of(this);
        if (mIndex is { } index && index.Version == version)
            return index;

        var firstOfType = new MaterialDef?[(int)MaterialType.Max];
        foreach (var def in this)
        {
            if (def.Type < MaterialType.Max)
                firstOfType[(int)def.Type] ??= def;
        }
        return mIndex = new TypeIndex(version, firstOfType);
    }

    private sealed record TypeIndex(int Version, MaterialDef?[] FirstOfType);
}
