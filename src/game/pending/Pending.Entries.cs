// Stand-ins for the members of the client and the location pane that the entries call, until those are written.
namespace Tarq.Client;

public sealed partial class Client : Component
{
    public static Client? Instance { get; set; }
    public static EngineFileLogger Logger { get; set; } = new("pending.log");
    public Settlement? Settlement { get; set; }
    public LocationPaneController? LocationPane { get; set; }
    public bool SetMilestoneAndUpdateHintMarker(string pNewMilestone, string? pPreconditionMilestone1 = null) => false;
    public bool AllowsLand() => Settlement!.SettlementPhase > SettlementPhase.Resource;
    public bool AllowsAnalyze(MaterialType pType) => true;
    public bool AllowsTQOEntry() => true;
    public bool AllowsReportToTQO() => true;
    public void SaveSettlement() { }
    public void ShowInfluenceLogisticsDialog(Shipment pShipment) { }
}

public sealed class LocationPaneController : Component
{
    public bool SelectShipmentEntry(Shipment pShipment) => false;
}
