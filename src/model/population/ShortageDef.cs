namespace Tarq.Shared;

/// <summary>What the lack of a material does to the settlers.</summary>
public class ShortageDef
{
    [XmlAttribute] public string Id { get; set; } = "";
    [XmlElement("ShortageMaterial")] public MaterialType ShortageMaterialType { get; set; }

    /// <summary>The uncovered share of the consumption from which the effect applies.</summary>
    public float TriggerLevel { get; set; }

    public ValueCategory ChangeCategory { get; set; }
    [XmlElement("ChangeType")] public string ChangeTypeId { get; set; } = "";
    public float ChangeAmount { get; set; }
}
