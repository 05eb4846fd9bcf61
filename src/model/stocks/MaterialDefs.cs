namespace Tarq.Shared;

/// <summary>The definitions of all materials.</summary>
public class MaterialDefs : List<MaterialDef>, IDeserializeInit
{
    public void InitAfterDeserialization()
    {
    }

    public MaterialDef? GetMaterialDef(MaterialType pMaterialType) => Find(def => def.Type == pMaterialType);

    public float GetSpoilage(MaterialType pMaterialType) => GetMaterialDef(pMaterialType)?.Spoilage ?? 0;
}
