namespace Tarq.Shared;

/// <summary>The kinds of expedition, and how fast the surroundings run out of things to find.</summary>
public class ExplorationDefs : IDeserializeInit
{
    public float ExploredAreaMax { get; set; }

    public float ExploredAreaDivisor { get; set; }

    public float ExplorationScoreDivisor { get; set; }

    [XmlArray, XmlArrayItem("Def")]
    public List<ExplorationDef> Defs { get; set; } = [];

    public void InitAfterDeserialization()
    {
    }

    /// <summary>Asked many times a pass for every expedition on its way, so it walks the few types itself.</summary>
    public ExplorationDef? GetDef(ExplorationType pType)
    {
        foreach (var def in Defs)
        {
            if (def.Type == pType)
                return def;
        }
        return null;
    }

    public ExplorationDef GetRequiredDef(ExplorationType pType) =>
        GetDef(pType) ?? throw new KeyNotFoundException($"No definition for exploration type '{pType}'");
}
