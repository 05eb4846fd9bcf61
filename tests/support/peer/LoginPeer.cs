using static Tarq.Shared.Network.NetworkMessageId;

namespace Tarq.Shared.Testing;

/// <summary>The login server: it hands out temporary ids and tells where each settlement lives.</summary>
public sealed class LoginPeer : PeerServer
{
    protected override void Serve()
    {
        Serve<Int32Message>(C_L_Introduce, (message, version) => Peer.Introduce(message, version, L_C_IntroduceOk));
        Serve<TextMessage>(C_L_Reg_RequestRegistration, L_C_Reg_NoTarqServer, AssignTarqServer);
        Serve<TextMessage>(C_L_Rst_RequestTarqServerAddress, L_C_Rst_DenyTarqServerAddress, SendAddressAndId);
        Serve<TextMessage>(C_L_Gad_RequestAddress, L_C_Gad_DenyAddress, SendAddress);
    }

    private void AssignTarqServer(Delivery pMessage, TextMessage pRequest)
    {
        var tempId = Peer.NextId++;
        Peer.TempIds.Add(tempId);
        ReplyWithMessage(pMessage, L_C_Reg_ConfirmRegistration,
            new RegistrationConfirmedMessage(tempId, Peer.TarqAddress));
    }

    private void SendAddressAndId(Delivery pMessage, TextMessage pRequest)
    {
        if (Peer.FindByName(pRequest.GetParameters()) is { } held)
            ReplyWithMessage(pMessage, L_C_Rst_SendTarqServerAddress,
                new TarqServerAddressMessage(Peer.TarqAddress, held.Id));
        else
            Refuse(pMessage, C_L_Rst_RequestTarqServerAddress);
    }

    /// <summary>
    /// The request starts with the index of the server that the client knew, which plays no part here.
    /// </summary>
    private void SendAddress(Delivery pMessage, TextMessage pRequest)
    {
        if (Peer.FindByName(pRequest.GetParameters()[1..]) is not null)
            ReplySimple(pMessage, L_C_Gad_SendAddress, Peer.TarqAddress.GetCombinedString());
        else
            Refuse(pMessage, C_L_Gad_RequestAddress);
    }
}
