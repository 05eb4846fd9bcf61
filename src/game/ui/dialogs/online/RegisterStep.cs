namespace Tarq.Client.ViewController.DialogBoxController;

/// <summary>The pages of the registration wizard.</summary>
public enum RegisterStep : byte
{
    Undefined,
    S1_Tutorial,
    S2_AskingForBuddyCode,
    S3_ServerStats,
    S4_AdaptSettlement,
    S5_Success,
}
