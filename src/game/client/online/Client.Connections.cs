using Lib.LowLevelNet;
using Lib.LowLevelNet.Messages;
using Tarq.Shared.Network;
using static Tarq.Shared.Network.NetworkMessageId;

namespace Tarq.Client;

// The connections to the login server and the Tarq server that every exchange shares: the introduction, the lookup
// of a settlement's Tarq server, closing, and the answers that end any exchange.
public sealed partial class Client
{
    /// <summary>
    /// A connection that was made and then lost is dialled once more; a second loss ends the exchange.
    /// </summary>
    private const int RECONNECTS_PER_EXCHANGE = 1;

    /// <summary>The most recent login-server connection; none before the first.</summary>
    public NClient? LoginServerConnection { get; private set; }

    /// <summary>The most recent Tarq-server connection; none before the first.</summary>
    public NClient? TarqServerConnection { get; private set; }

    /// <summary>The exchange step to run on the Tarq server once the lookup has found it.</summary>
    public DeliveryHandler? TarqServerFollowUpMethod { get; private set; }

    public SimpleCallback? TarqServerAbortMethod { get; private set; }

    public bool Rep_CantReachLoginServer { get; set; }

    public bool Rep_CantReachTarqServer { get; set; }

    public void ConnectLoginServer(DeliveryHandler pOnSuccessMethod, SimpleCallback? pOnFailedMethod)
    {
        var handlers = new Dictionary<short, DeliveryHandler>
        {
            [Delivery.CONNECTED] = OnLoginServerConnected,
            [NetworkMessageIds.Network_InternalServerError] = OnInternalServerError,
            [NetworkMessageIds.Network_ClientApiTooOld] = TooOld(pOnFailedMethod),
            [L_C_IntroduceOk] = pOnSuccessMethod,
            [L_C_Reg_ConfirmRegistration] = Reg_OnConfirmRegistration,
            [L_C_Reg_NoTarqServer] = Reg_OnNoTarqServer,
            [L_C_Rst_DenyTarqServerAddress] = Rst_OnDenyTarqServerAddress,
            [L_C_Rst_SendTarqServerAddress] = Rst_OnSendTarqServerAddress,
            [L_C_Gad_ServerDown] = Gad_OnServerDown,
            [L_C_Gad_SendAddress] = Gad_OnSendAddress,
            [L_C_Gad_DenyAddress] = Gad_OnDenyAddress,
        };

        // The connection that this one replaces would otherwise still answer, and close its successor.
        LoginServerConnection?.StopClient();
        var address = LoginServerAddress ?? new ServerAddress("LoginServer", null, 0, "", LOGIN_SERVER_PORT);
        var connection = LoginServerConnection = NewConnection(address, handlers);
        var isLookup = pOnSuccessMethod == Gad_RequestAddress;
        connection.CustomAbortMethod = _ =>
        {
            if (isLookup && TarqServerFollowUpMethod == Rep_AnnounceGameData)
                Rep_CantReachLoginServer = true;
            else
                ShowCantReachLoginServerDialog(pOnFailedMethod);
        };
        connection.StartClient();
    }

    public void ConnectTarqServer(
        DeliveryHandler pOnsuccessMethod, SimpleCallback? pOnFailedMethod, bool pOnFailedConnectLoginServer)
    {
        var handlers = new Dictionary<short, DeliveryHandler>
        {
            [Delivery.CONNECTED] = OnTarqServerConnected,
            [NetworkMessageIds.Network_InternalServerError] = OnInternalServerError,
            [NetworkMessageIds.Network_ClientApiTooOld] = TooOld(pOnFailedMethod),
            [G_C_ShuttingDown] = OnShuttingDown,
            [G_C_IntroduceOk] = pOnsuccessMethod,
            [G_C_Reg_DenyTempSettlementId] = Reg_OnDenyTempSettlementId,
            [G_C_Reg_AnnounceTarqSettlements] = Reg_OnAnnounceTarqSettlements,
            [G_C_Reg_SendTarqSettlement] = Reg_OnSendTarqSettlement,
            [G_C_Reg_DenyGameData] = Reg_OnDenyGameData,
            [G_C_Reg_AcceptGameData] = Reg_OnAcceptGameData,
            [G_C_Rep_DenyGameData] = Rep_OnDenyGameData,
            [G_C_Rep_AnnounceTarqSettlements] = Rep_OnAnnounceTarqSettlements,
            [G_C_Rep_DenySettlementId] = Rep_OnDenySettlementId,
            [G_C_Rep_SendTarqSettlement] = Rep_OnSendTarqSettlement,
            [G_C_Rep_ReadyForGameData] = Rep_OnReadyForGameData,
            [G_C_Pwd_DenyNewPassword] = Pwd_OnDenyNewPassword,
            [G_C_Pwd_AcceptNewPassword] = Pwd_OnAcceptNewPassword,
            [G_C_Rst_DenySettlementData] = Rst_OnDenySettlementData,
            [G_C_Rst_SendSettlementData] = Rst_OnSendSettlementData,
            [G_C_Rst_AnnounceTarqSettlements] = Rst_OnAnnounceTarqSettlements,
            [G_C_Rst_SendTarqSettlement] = Rst_OnSendTarqSettlement,
            [G_C_Gft_NoRegistration] = Gft_OnNoRegistration,
            [G_C_Gft_SendGift] = Gft_OnSendGift,
        };

        if (string.IsNullOrEmpty(Settings.TarqServerAddress))
        {
            RequestTarqServerAddressFromLoginServer(pOnsuccessMethod, pOnFailedMethod);
            return;
        }

        TarqServerConnection?.StopClient();
        var connection = TarqServerConnection = NewConnection(new ServerAddress(Settings.TarqServerAddress), handlers);
        var isReport = pOnsuccessMethod == Rep_AnnounceGameData;
        var isGifts = pOnsuccessMethod == Gft_CheckForGifts;
        connection.CustomAbortMethod = lost =>
        {
            if (pOnFailedConnectLoginServer)
                RequestTarqServerAddressFromLoginServer(pOnsuccessMethod, pOnFailedMethod);
            else if (isReport)
                Rep_CantReachTarqServer = true;
            else if (isGifts && lost.HasConnected)
                Logger.Info("The gift connection to '{0}' has ended", lost.ServerName);
            else
                ShowCantReachTarqServerDialog(pOnFailedMethod);
        };
        connection.StartClient();
    }

    public void RequestTarqServerAddressFromLoginServer(DeliveryHandler pOnsuccessMethod,
        SimpleCallback? pOnFailedMethod)
    {
        (TarqServerFollowUpMethod, TarqServerAbortMethod) = (pOnsuccessMethod, pOnFailedMethod);
        ConnectLoginServer(Gad_RequestAddress, pOnFailedMethod);
    }

    public void DisconnectLoginServer() => Disconnect(LoginServerConnection);

    public void DisconnectTarqServer() => Disconnect(TarqServerConnection);

    public void CloseAllServerConnections()
    {
        DisconnectLoginServer();
        DisconnectTarqServer();
    }

    /// <summary>The stored connection that the transport connection belongs to; the login server's first.</summary>
    public NClient? GetServerConnection(Connection pConnection)
    {
        static bool IsOf(NClient? pClient, Connection pConnection) =>
            pClient is not null && pClient.ConnectionId == pConnection.Id && pClient.HostId == pConnection.HostId;

        return IsOf(LoginServerConnection, pConnection) ? LoginServerConnection
            : IsOf(TarqServerConnection, pConnection) ? TarqServerConnection
            : null;
    }

    public void OnLoginServerConnected(Delivery pMessage) =>
        Introduce(pMessage, nameof(OnLoginServerConnected), C_L_Introduce);

    public void OnTarqServerConnected(Delivery pMessage) =>
        Introduce(pMessage, nameof(OnTarqServerConnected), C_G_Introduce);

    public void OnShuttingDown(Delivery pMessage)
    {
        Logger.Info(nameof(OnShuttingDown));
        DisconnectTarqServer();
        ShowCantReachTarqServerDialog(EndRunningExchange());
    }

    /// <summary>The server's own words go to the log for support; the player is shown only that it failed.</summary>
    public void OnInternalServerError(Delivery pMessage)
    {
        Logger.Info("OnInternalServerError - error={0}", ServerText(pMessage));
        CloseAllServerConnections();
        ShowCritical("Dialog.InternalServerError.Title", "Dialog.InternalServerError.Message", EndRunningExchange());
    }

    public void Gad_RequestAddress(Delivery pMessage) => Gad_Guard(nameof(Gad_RequestAddress), () =>
    {
        var known = new ServerAddress(Settings.TarqServerAddress);
        var name = Settlement?.Name ?? "";
        LoginServerConnection?.Send(C_L_Gad_RequestAddress,
            new TextMessage(known.Index.ToString(Inv), name, Settings.PasswordHash));
    });

    public void Gad_OnServerDown(Delivery pMessage) => Gad_Guard(nameof(Gad_OnServerDown), () =>
    {
        DisconnectLoginServer();
        ShowCritical("Dialog.CantReachTarqServer.Title", "Dialog.CantReachTarqServer.Message", TarqServerAbortMethod);
    });

    public void Gad_OnDenyAddress(Delivery pMessage) => Gad_Guard(nameof(Gad_OnDenyAddress), () =>
    {
        DisconnectLoginServer();
        RemoveRegistration();
        ShowRegistrationLostDialog(TarqServerAbortMethod);
    });

    public void Gad_OnSendAddress(Delivery pMessage) => Gad_Guard(nameof(Gad_OnSendAddress), () =>
    {
        var address = pMessage.Reader.ReadText();
        Logger.Info("Gad_OnSendAddress - {0}", address);
        Settings.TarqServerAddress = address;
        DisconnectLoginServer();
        if (TarqServerFollowUpMethod is { } followUp)
            ConnectTarqServer(followUp, TarqServerAbortMethod, false);
    });

    /// <summary>Forgets that the settlement is registered. The password hash stays.</summary>
    public void RemoveRegistration()
    {
        if (Settlement is not { IsRegisteredWithTarqServer: true } settlement)
            return;

        settlement.Id = Settlement.UNREGISTERED_ID;
        Settings.CryptoSeed = "";
        Settings.TarqServerAddress = "";
        KnownTarqSettlements = new TarqSettlements();
        SaveKnownTarqSettlements();
        TarqVC?.CreateGlobeLocations(settlement, KnownTarqSettlements, GuiMode, LocationDetails);
        LocationPane?.UpdateController();
    }

    public void ShowRegistrationLostDialog(SimpleCallback? pFollowingMethod) =>
        DialogBox.Show("Dialog.Register.Remove.Title", "Dialog.Register.Remove.Message", "Gui.Misc.Ok",
            pFollowingMethod);

    public static void ShowCantReachLoginServerDialog(SimpleCallback? pOnFailedMethod) =>
        ShowCritical("Dialog.CantReachLoginServer.Title", "Dialog.CantReachLoginServer.Message", pOnFailedMethod);

    public static void ShowCantReachTarqServerDialog(SimpleCallback? pOnFailedMethod) =>
        ShowCritical("Dialog.CantReachTarqServer.Title", "Dialog.CantReachTarqServer.Message", pOnFailedMethod);

    public void ShowClientTooOldDialog(SimpleCallback? pFollowUpMethod) =>
        ShowCritical("Dialog.ClientTooOld.Title", "Dialog.ClientTooOld.Message", pFollowUpMethod);

    public void ShowNetworkExceptionDialog(Exception pException, NClient pServerConnection,
        SimpleCallback? pNextMethod) =>
        ShowNetworkErrorDialog(pException.Message, pServerConnection, pNextMethod);

    public void ShowNetworkErrorDialog(string pMessage, NClient pServerConnection, SimpleCallback? pNextMethod) =>
        ShowCritical("Dialog.NetworkError.Title",
            MLLText.GetCompositeMLL("Dialog.NetworkError.Message.Template", [pServerConnection.ServerName,
                pServerConnection.ServerAddress.IpAddress, pServerConnection.ServerAddress.Port, pMessage]),
            pNextMethod);

    /// <summary>
    /// A build without a login host: an exchange that needs it ends before it asks the player anything.
    /// </summary>
    private bool KnowsNoLoginServer => string.IsNullOrWhiteSpace(LoginServerAddress?.IpAddress);

    /// <summary>No server of any kind to turn to.</summary>
    private bool KnowsNoServer => KnowsNoLoginServer && string.IsNullOrEmpty(Settings.TarqServerAddress);

    /// <summary>
    /// When the build knows no server to turn to, the player is told so and the exchange ends at once. That is no
    /// failure that trying again would mend, so the dialog says plainly that there is no server, not that it is out of
    /// reach.
    /// </summary>
    private static bool IsUnreachable(bool pKnowsNone, SimpleCallback? pOnFailedMethod)
    {
        if (pKnowsNone)
            DialogBox.Show("Dialog.Offline.Title", "Dialog.Offline.Message", "Gui.Misc.Ok", pOnFailedMethod);
        return pKnowsNone;
    }

    /// <summary>
    /// The view library's panel of an exchange dialog, or the exchange's own when the library has none.
    /// </summary>
    private static System.Globalization.CultureInfo Inv => System.Globalization.CultureInfo.InvariantCulture;

    private NClient NewConnection(ServerAddress pAddress, Dictionary<short, DeliveryHandler> pHandlers) =>
        new(pAddress, pHandlers, this, NetworkConfig.ConnectionConfig, NetworkConfig.ConnectionsMax)
        {
            ReconnectsLeft = RECONNECTS_PER_EXCHANGE,
        };

    /// <summary>Also a connection that waits to dial again after a drop: it must not come back.</summary>
    private static void Disconnect(NClient? pConnection) => pConnection?.StopClient();

    /// <summary>The server will not talk to this version, so its connection is of no further use.</summary>
    private DeliveryHandler TooOld(SimpleCallback? pOnFailedMethod) => message =>
    {
        Logger.Info("ShowClientTooOldDialog");
        GetServerConnection(message.Connection)?.StopClient();
        ShowClientTooOldDialog(pOnFailedMethod);
    };

    private void Introduce(Delivery pMessage, string pName, short pType)
    {
        Logger.Info(pName);
        try
        {
            pMessage.Connection.Send(pType, new Int32Message(API_VERSION));
        }
        catch (Exception failure)
        {
            Logger.Error("{0} - {1}", pName, failure.Message);
            if (Reg_Step != RegisterStep.Undefined)
                AbortRegistration();
        }
    }

    /// <summary>A failure of the lookup counts as a login server that cannot be reached.</summary>
    private void Gad_Guard(string pName, System.Action pSteps)
    {
        Logger.Info(pName);
        try
        {
            pSteps();
        }
        catch (Exception failure)
        {
            Logger.Error("{0} - {1}", pName, failure.Message);
            LoginServerConnection?.FireAbortCallback();
        }
    }

    /// <summary>
    /// Ends whichever account exchange runs when a server stops answering for good, and returns what the dialog that
    /// tells of it must run: the way back of a restore, so that a player who came from the start-up choice returns to
    /// it.
    /// </summary>
    private SimpleCallback? EndRunningExchange()
    {
        if (Reg_Step != RegisterStep.Undefined)
            AbortRegistration();
        Pwd_Ongoing = false;
        return RestorePanel is { IsDestroyed: false } ? Rst_Failed : null;
    }

    private static void ShowCritical(string pTitle, string pMessage, SimpleCallback? pOnOk) =>
        DialogBox.ShowCritical(null, pTitle, pMessage, "Gui.Misc.Ok", pOnOk, null, null,
            DialogBoxWidthMode.Normal, DialogBoxHeightMode.FlexCenter);

    private static string ServerText(Delivery pMessage)
    {
        try
        {
            return pMessage.Reader.ReadText();
        }
        catch (InvalidDataException failure)
        {
            return $"(unreadable: {failure.Message})";
        }
    }
}
