namespace Tarq.Shared;

/// <summary>An organisation on Earth that sponsors a colony: its launch site, its boni and what it forbids.</summary>
public class OrganizationDef
{
    public const string TN_AUTARKY = "Autarky";

    private OrganizationDefs? mDefs;
    private Settlement? mSettlement;

    [XmlAttribute]
    public byte Id { get; set; }

    [XmlAttribute("TchNm")]
    public string TechName { get; set; } = "";

    public PlanetaryCoord? LaunchSite { get; set; }

    /// <summary>Techs that may not be researched before the Final phase.</summary>
    [XmlArrayItem("Tech")]
    public string[] ForbiddenTechs { get; set; } = [];

    [XmlArrayItem("Bonus")]
    public List<OrganizationBonus> Boni { get; set; } = [];

    public float TravelTimeInDays => GetBonusedDays((mDefs ?? GameDefs.OrganizationDefs).TravelTimeInDays);

    public void InitData(OrganizationDefs pDefs, Settlement? pSettlement)
    {
        mDefs = pDefs;
        mSettlement = pSettlement;
    }

    /// <summary>With a colony, all of its boni count. Before there is one, only our own does, in whole days.</summary>
    public float GetBonusedDays(float pUnbonusedDays)
    {
        if (mSettlement is not null)
            return (1 + mSettlement.LastBoni.GetTotalValue(SettlementBonusType.ShipmentFrequency)) * pUnbonusedDays;

        return Boni.Find(bonus => bonus.Type == SettlementBonusType.ShipmentFrequency) is { } own
            ? MathF.Round((1 + own.Value) * pUnbonusedDays)
            : pUnbonusedDays;
    }

    public float GetProperty(OrganizationPropertyType pPropertyType) => pPropertyType switch
    {
        OrganizationPropertyType.ShipmentIntervalInDays or OrganizationPropertyType.TravelTimeInDays =>
            TravelTimeInDays,
        _ => throw new ArgumentOutOfRangeException(),
    };

    public override string ToString() => $"OrganizationDef: {TechName}";
}
