namespace Tarq.Client;

// The display rules of the action dialogs.
public partial class ViewLib
{
    /// <summary>In the last phase no sponsor's rules bind the colony any more, so compliance is not shown.</summary>
    public static bool IsCompliancyHidden() => Client.Instance?.Settlement?.SettlementPhase == SettlementPhase.Final;
}
