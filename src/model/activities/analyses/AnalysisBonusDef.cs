namespace Tarq.Shared;

/// <summary>A lasting bonus that an analysis can find.</summary>
public class AnalysisBonusDef
{
    [XmlAttribute]
    public int Id { get; set; }

    [XmlAttribute("TN")]
    public string TechName { get; set; } = "";

    [XmlAttribute]
    public SettlementBonusType Type { get; set; }

    /// <summary>What each find adds.</summary>
    [XmlAttribute]
    public float Value { get; set; }

    /// <summary>The bound of what all finds add up to.</summary>
    [XmlAttribute]
    public float Max { get; set; }

    [XmlAttribute("Material")]
    public MaterialType MaterialType { get; set; }

    [XmlAttribute("Storage")]
    public StorageType StorageType { get; set; }

    [XmlAttribute("Building")]
    public string? BuildingTechName { get; set; }

    [XmlAttribute("Enhancement")]
    public string? EnhancementTechName { get; set; }

    /// <summary>The tech name of a second building that the bonus applies to.</summary>
    [XmlAttribute("Building2")]
    public string? Building2Id { get; set; }
}
