namespace Tarq.Shared;

/// <summary>How a material spoils, and what becomes of the part that its store cannot hold.</summary>
public class MaterialDef(MaterialType pType, float pSpoilage)
{
    public MaterialDef() : this(MaterialType.Undefined, 0)
    {
    }

    [XmlAttribute("TN")] public MaterialType Type { get; set; } = pType;
    [XmlAttribute("Id")] public byte TypeId { get => (byte)Type; set => Type = (MaterialType)value; }
    [XmlAttribute] public bool IsCritical { get; set; }

    /// <summary>The share of the stock lost per day; for power, per hour.</summary>
    [XmlAttribute] public float Spoilage { get; set; } = pSpoilage;

    [XmlAttribute] public float OverflowSpoilage { get; set; }
    [XmlAttribute] public bool OverflowLoss { get; set; }
    [XmlAttribute] public bool OverflowVenting { get; set; }
    [XmlAttribute] public float OverflowHealthDamage { get; set; }

    public override string ToString() => $"[MaterialDef - {Type}/{Spoilage}]";
}
