namespace Tarq.Client.ViewController;

/// <summary>What a place is to the player just now, which decides how its marker looks.</summary>
public enum LocationRenderMode
{
    None,
    LaunchSiteNotSelected,
    LaunchSiteSelected,
    OwnSettlementDetails,
    OwnSettlementBackground,
    OwnSettlementNotSelected,
    OwnSettlementSelected,
    OwnSettlementRelocating,
    OtherSettlementDetails,
    OtherSettlementBackground,
    OtherSettlementNotSelected,
    OtherSettlementSelected,
}
