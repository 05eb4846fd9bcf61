namespace Tarq.Shared;

/// <summary>The definitions of all materials.</summary>
public class MaterialDefs : List<MaterialDef>, IDeserializeInit
{
    public void InitAfterDeserialization()
    {
    }

    public MaterialDef? GetMaterialDef(MaterialType pMaterialType)
    {
        foreach (var def in this)
        {
            if (def.Type == pMaterialType)
                return def;
        }
        return null;
    }

    public float GetSpoilage(MaterialType pMaterialType) => GetMaterialDef(pMaterialType)?.Spoilage ?? 0;
}
