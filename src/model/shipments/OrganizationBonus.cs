namespace Tarq.Shared;

/// <summary>A bonus that an organisation grants its colony.</summary>
public class OrganizationBonus
{
    public OrganizationBonus()
    {
    }

    public OrganizationBonus(SettlementBonusType pType, float pValue)
    {
        Type = pType;
        Value = pValue;
    }

    [XmlAttribute]
    public SettlementBonusType Type { get; set; }

    [XmlAttribute]
    public float Value { get; set; }
}
