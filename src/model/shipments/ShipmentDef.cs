/*
 * Holds the tables and draw counts of one phase for FillStandardShipmentContent;
 * CreateShipmentContentWithOneElement uses only the tables, as its callers decide how often to
 * draw.
 */
namespace Tarq.Shared;

/// <summary>What a regular shipment is drawn from in one phase.</summary>
public class ShipmentDef
{
    [XmlAttribute("Phase")]
    public SettlementPhase GamePhase { get; set; }

    public int MaterialThrows { get; set; }

    public int SettlerThrows { get; set; }

    [XmlArrayItem("PossibleElement")]
    public ThrowTable MaterialShipmentTable { get; set; } = [];

    [XmlArrayItem("PossibleElement")]
    public ThrowTable SettlerShipmentTable { get; set; } = [];

    public List<SettlerMinCount> SettlerMinCounts { get; set; } = [];
}
