namespace Tarq.Shared;

/// <summary>How one grade of soil sample is analysed, and what it may reveal.</summary>
public class AnalyzeActionDef : IDeserializeInit
{
    [XmlAttribute]
    public MaterialType SampleType { get; set; }

    [XmlArray, XmlArrayItem("Crew")]
    public SettlerGroups RequiredCrews { get; set; } = [];

    [XmlAttribute]
    public float DaysPerSample { get; set; }

    [XmlAttribute]
    public float ChancePerSample { get; set; }

    /// <summary>Its rows name an <see cref="AnalysisBonusDef"/> by tech name.</summary>
    [XmlArray, XmlArrayItem("PossibleBonus")]
    public ThrowTable BonusTable { get; set; } = [];

    public void InitAfterDeserialization()
    {
    }

    public bool HadSuccess() => Chance.Fraction() <= ChancePerSample;

    public ThrowTableEntry GetAnalysisBonus() => BonusTable.GetRandomTableEntry();
}
