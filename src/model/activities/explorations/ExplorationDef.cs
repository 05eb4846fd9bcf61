namespace Tarq.Shared;

/// <summary>One length of expedition: who goes, what they take along and what they may bring home.</summary>
public class ExplorationDef
{
    [XmlAttribute]
    public ExplorationType Type { get; set; }

    public float Days { get; set; }

    [XmlArray, XmlArrayItem("Crew")]
    public SettlerGroups RequiredCrews { get; set; } = [];

    /// <summary>What is taken along besides the crew's power, oxygen, water and food.</summary>
    [XmlArray, XmlArrayItem("Stock")]
    public List<MaterialStack> RequiredStocks { get; set; } = [];

    public float EssentialStocksFactor { get; set; }

    /// <summary>In gigabytes, at best.</summary>
    public float DataPerDay { get; set; }

    public int FindingsPerDay { get; set; }

    [XmlArray, XmlArrayItem("PossibleFinding")]
    public ThrowTable FindingsTable { get; set; } = [];

    public override string ToString() => $"[ExplorationDef: Type={Type}, Days={Days}";
}
