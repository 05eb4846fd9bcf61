using System.Globalization;

namespace Lib.LowLevelNet;

public partial class ServerManager
{
    /// <summary>Stands for a token in error texts, which reach logs and clients.</summary>
    private const string MASKED_TOKEN = "***";

    /// <summary>By token, or by the decimal text of a custom id.</summary>
    public Dictionary<string, Session> Sessions { get; private set; } = [];

    public Session RegisterSessionByToken(Delivery pMessage, string pToken)
    {
        if (GetSessionBySessionToken(pToken) is not { } holder)
            return Sessions[pToken] = new Session(Session.NO_CUSTOM_ID, pMessage.Connection);

        pMessage.Connection.Disconnect();
        if (MayActAs(holder, pMessage))
            Dismiss(holder.Connection, NetworkMessageIds.Network_SessionTokenUsurped);
        throw new InvalidOperationException($"RegisterSessionToken - Session token {MASKED_TOKEN} is already in use!");
    }

    public Session RegisterSessionByCustomId(Delivery pMessage, int pCustomId)
    {
        // A token that reads like the id holds the key as well, and must not be overwritten.
        var key = pCustomId.ToString(CultureInfo.InvariantCulture);
        if ((GetSessionByCustomId(pCustomId) ?? GetSessionBySessionToken(key)) is not { } holder)
            return Sessions[key] = new Session(pCustomId, pMessage.Connection);

        pMessage.Connection.Disconnect();
        Dismiss(holder.Connection, NetworkMessageIds.Network_SessionTokenUsurped);
        throw new InvalidOperationException(
            $"RegisterSessionToken - Session with customId {pCustomId} is already in use!");
    }

    public Session AuthenticateSessionToken(Delivery pMessage) =>
        AuthenticateSessionToken(pMessage, pMessage.Read<TokenizedMessage>().SessionToken);

    public Session AuthenticateSessionToken(Delivery pMessage, string pToken)
    {
        if (GetSessionBySessionToken(pToken) is { } session && MayActAs(session, pMessage))
            return session;

        Dismiss(pMessage.Connection, NetworkMessageIds.Network_SessionTokenExpired);
        throw new InvalidOperationException($"AuthenticateSessionToken - session {MASKED_TOKEN} not found!");
    }

    public Session? GetSessionBySessionToken(string pToken) => Sessions.GetValueOrDefault(pToken);

    public Connection? GetConnectionBySessionToken(string pToken) => GetSessionBySessionToken(pToken)?.Connection;

    public int GetCustomId(string pToken) => GetSessionBySessionToken(pToken)?.CustomId ?? Session.NO_CUSTOM_ID;

    public Session? GetSessionByCustomId(int pId) => Sessions.Values.FirstOrDefault(session => session.CustomId == pId);

    public Connection? GetConnectionByCustomId(int pId) => GetSessionByCustomId(pId)?.Connection;

    /// <summary>
    /// A token is a secret, but anyone can guess a custom id: that counts only from its own connection.
    /// </summary>
    private static bool MayActAs(Session pSession, Delivery pMessage) =>
        pSession.CustomId == Session.NO_CUSTOM_ID || pSession.Connection == pMessage.Connection;

    private static void Dismiss(Connection? pConnection, short pReason)
    {
        pConnection?.Send(pReason, NetworkTypes.EmptyMessage);
        pConnection?.Disconnect();
    }
}
