/*
 * Lists the stages of a restore in order; RestorePanel draws S1 to S5 and throws for the other
 * two.
 */
namespace Tarq.Client.ViewController.DialogBoxController;

/// <summary>How far a restore has come.</summary>
public enum RestoreStep : byte
{
    Undefined,
    S1_EnteringNamePassword,
    S2_SearchingServer,
    S3_NoSettlementFound,
    S4_DownloadingSettlementFragments,
    S5_DownloadingTarqSettlements,
    S6_DownloadComplete,
}
