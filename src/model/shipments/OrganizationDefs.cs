namespace Tarq.Shared;

/// <summary>The organisations that can sponsor a colony, and what they all ship in each phase.</summary>
public class OrganizationDefs : IDeserializeInit
{
    public List<OrganizationDef> OrgDefs { get; set; } = [];

    public List<ShipmentDef> ShipmentDefs { get; set; } = [];

    /// <summary>How long a shipment travels before boni. It is prepared for just as long.</summary>
    [XmlElement("TravelTime")]
    public int TravelTimeInDays { get; set; }

    /// <summary>Scales the materials of a sponsor's draw before the Industry phase.</summary>
    public float BonusMaterialFactor { get; set; }

    /// <summary>Scales the materials of a sponsor's draw from the Industry phase on.</summary>
    public float BonusMaterialFactorAutonomy { get; set; }

    public float BonusSettlerChance { get; set; }

    /// <summary>Sponsor draws per real day of travel.</summary>
    public int BonusThrowsDailyMax { get; set; }

    /// <summary>Days of supplies that travel with every settler.</summary>
    public int EssentialResourceDays { get; set; }

    public OrganizationDef? GetOrgDef(string? pOrgTechName) => OrgDefs.Find(def => def.TechName == pOrgTechName);

    public OrganizationDef? GetOrgDef(int pOrgId) => OrgDefs.Find(def => def.Id == pOrgId);

    /// <summary>The organisation whose boni replace the sponsor's in the Final phase.</summary>
    public OrganizationDef GetAutarkyDef() => GetOrgDef(OrganizationDef.TN_AUTARKY)
        ?? throw new InvalidOperationException($"No definition for organization '{OrganizationDef.TN_AUTARKY}'!");

    public ShipmentDef? GetShipmentDef(SettlementPhase pPhase) => ShipmentDefs.Find(def => def.GamePhase == pPhase);

    public float GetBonusMaterialFactor(SettlementPhase pPhase) =>
        pPhase < SettlementPhase.Industry ? BonusMaterialFactor : BonusMaterialFactorAutonomy;

    public void InitAfterDeserialization()
    {
    }

    internal ShipmentDef RequireShipmentDef(SettlementPhase pPhase) =>
        GetShipmentDef(pPhase) ?? throw new InvalidOperationException($"No shipment definition for phase '{pPhase}'!");
}
