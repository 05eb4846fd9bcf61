namespace Tarq.Shared.Network;

/// <summary>The message types that the client and both servers share.</summary>
/// <remarks>
/// A name gives sender and receiver (C client, L login server, G Tarq server, S and T the source and target of a
/// transfer), then the exchange (Reg registration, Rep report, Rst restore, Gad address lookup, Pwd password,
/// Gft gifts, Lch launch, Trs transfer, Sid temporary ids), then the step.
/// </remarks>
public static class NetworkMessageId
{
    public const int API_VERSION = 10;

    /// <summary>The age in game days after which a settlement's summary is no longer shown.</summary>
    public const int DAYS_UNTIL_HIDE = 900;

    /// <summary>The age in game days after which the servers remove a settlement for good.</summary>
    public const int DAYS_UNTIL_KILL = 2700;

    // Client to login server
    public const short C_L_Introduce = 1000;
    public const short C_L_Reg_RequestRegistration = 1030;
    public const short C_L_Rst_RequestTarqServerAddress = 1070;
    public const short C_L_Gad_RequestAddress = 1080;

    // Login server to client
    public const short L_C_IntroduceOk = 2000;
    public const short L_C_ShuttingDown = 2001;
    public const short L_C_Reg_ConfirmRegistration = 2030;
    public const short L_C_Reg_NoTarqServer = 2031;
    public const short L_C_Rst_DenyTarqServerAddress = 2070;
    public const short L_C_Rst_SendTarqServerAddress = 2071;
    public const short L_C_Gad_ServerDown = 2080;
    public const short L_C_Gad_SendAddress = 2081;
    public const short L_C_Gad_DenyAddress = 2082;

    // Login server to Tarq server
    public const short L_G_SetNetworkLogging = 3000;
    public const short L_G_Lch_StartTarqServer = 3010;
    public const short L_G_Trs_RequestOrderlyShutdown = 3020;
    public const short L_G_Trs_WaitForTransfer = 3021;
    public const short L_G_Trs_TransferAllData = 3022;
    public const short L_G_Sid_RequestTempSettlementId = 3040;
    public const short L_G_Rst_RequestSettlementId = 3070;
    public const short L_G_Gad_RequestSettlementId = 3080;

    // Tarq server to login server
    public const short G_L_Introduce = 4000;
    public const short G_L_ShuttingDown = 4001;
    public const short G_L_Lch_ServerStarted = 4010;
    public const short G_L_Trs_OrderlyShutdownComplete = 4020;
    public const short G_L_Trs_TransferToTargetComplete = 4021;
    public const short G_L_Trs_TransferFromSourceComplete = 4022;
    public const short G_L_Sid_SendTempSettlementId = 4040;
    public const short G_L_Rst_SendSettlementId = 4070;
    public const short G_L_Gad_SendSettlementId = 4080;

    // Between Tarq servers, during a transfer
    public const short S_T_Introduce = 5000;
    public const short T_S_IntroduceOk = 5001;
    public const short S_T_Trs_SendTarqServerData = 5020;
    public const short T_S_Trs_ConfirmTarqServerData = 5021;
    public const short S_T_Trs_SendSettlementData = 5022;
    public const short T_S_Trs_ConfirmSettlementData = 5023;

    // Client to Tarq server
    public const short C_G_Introduce = 6000;
    public const short C_G_Reg_RequestTarqSettlements = 6030;
    public const short C_G_Reg_ReadyForTarqSettlements = 6031;
    public const short C_G_Reg_SendGameData = 6032;
    public const short C_G_Rep_SendGameData = 6050;
    public const short C_G_Rep_ReadyForTarqSettlements = 6051;
    public const short C_G_Rep_AnnounceGameData = 6052;
    public const short C_G_Pwd_SendNewPassword = 6060;
    public const short C_G_Rst_RequestSettlementData = 6070;
    public const short C_G_Rst_SettlementReceived = 6071;
    public const short C_G_Rst_ReadyForTarqSettlements = 6072;
    public const short C_G_Gft_CheckForGifts = 6090;
    public const short C_G_Gft_ConfirmGiftReceived = 6091;

    // Tarq server to client
    public const short G_C_ShuttingDown = 7000;
    public const short G_C_IntroduceOk = 7001;
    public const short G_C_Reg_DenyTempSettlementId = 7030;
    public const short G_C_Reg_AnnounceTarqSettlements = 7031;
    public const short G_C_Reg_SendTarqSettlement = 7032;
    public const short G_C_Reg_DenyGameData = 7033;
    public const short G_C_Reg_AcceptGameData = 7034;
    public const short G_C_Rep_DenyGameData = 7050;
    public const short G_C_Rep_AnnounceTarqSettlements = 7051;
    public const short G_C_Rep_DenySettlementId = 7052;
    public const short G_C_Rep_SendTarqSettlement = 7053;
    public const short G_C_Rep_ReadyForGameData = 7054;
    public const short G_C_Pwd_DenyNewPassword = 7060;
    public const short G_C_Pwd_AcceptNewPassword = 7061;
    public const short G_C_Rst_DenySettlementData = 7070;
    public const short G_C_Rst_SendSettlementData = 7071;
    public const short G_C_Rst_AnnounceTarqSettlements = 7072;
    public const short G_C_Rst_SendTarqSettlement = 7073;
    public const short G_C_Gft_NoRegistration = 7090;
    public const short G_C_Gft_SendGift = 7091;

    /// <summary>Why a registration was refused. A reason travels as its name.</summary>
    public enum RegDenialReason
    {
        Undefined,
        OtherSettlementTooClose,
        SettlementNameRude,
        SettlementNameExists,
        PasswordMismatch,
    }

    /// <summary>Why a new password was refused. A reason travels as its name.</summary>
    public enum PwdDenialReason
    {
        Undefined,
        SettlementUnknown,
        OldPasswordWrong,
        NewPasswordMismatch,
    }
}
