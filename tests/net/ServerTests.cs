/*
 * Checks, with clients on real connections, who may claim or use a session, how a server finds its
 * address and how log lines are marked. Serve wraps a session call as a handler that replies
 * GRANTED or notes the refusal, and Ask dials with one request and collects what comes back as
 * words. The list from Ask goes on filling while the host runs, so a test sees what a later client
 * does to an earlier one.
 */
using static Lib.LowLevelNet.NetworkMessageIds;

namespace Tarq.Shared.Network.Tests;

public sealed class ServerTests : ServerFixture
{
    private const short CLAIM_TOKEN = 1, CLAIM_ID = 2, USE_TOKEN = 3, GRANTED = 4;

    private readonly List<string> mRefusals = [];

    public ServerTests()
    {
        Serve(CLAIM_TOKEN, message => Manager.RegisterSessionByToken(message, message.Reader.ReadText()));
        Serve(CLAIM_ID, message => Manager.RegisterSessionByCustomId(message, int.Parse(message.Reader.ReadText())));
        Serve(USE_TOKEN, Manager.AuthenticateSessionToken);
    }

    /// <summary>
    /// Both clients send the same key. Claiming a token again costs both their connections, while
    /// using it leaves both connected. A 7 claimed as an id does not serve as a token: the second
    /// client hears expired and the first stays.
    /// </summary>
    [Theory]
    [InlineData(CLAIM_TOKEN, "secret", USE_TOKEN, "granted", "granted")]
    [InlineData(CLAIM_TOKEN, "secret", CLAIM_TOKEN, "granted usurped dropped", "dropped")]
    [InlineData(CLAIM_ID, "7", CLAIM_ID, "granted usurped dropped", "dropped")]
    [InlineData(CLAIM_ID, "7", USE_TOKEN, "granted", "expired dropped")]
    [InlineData(CLAIM_ID, "7", CLAIM_TOKEN, "granted", "dropped")]
    [InlineData(CLAIM_TOKEN, "7", CLAIM_ID, "granted usurped dropped", "dropped")]
    public void A_second_client_gets_at_a_session_only_by_knowing_its_token(
        short pFirstAsks, string pKey, short pSecondAsks, string pFirstHears, string pSecondHears)
    {
        var first = Ask(pFirstAsks, pKey);
        var second = Ask(pSecondAsks, pKey);
        // Ask returns at the first word, so this run lets later ones, such as usurped and dropped,
        // arrive.
        Host.RunFor(0.9);

        Assert.Equal((pFirstHears, pSecondHears), (string.Join(' ', first), string.Join(' ', second)));
        Assert.DoesNotContain(mRefusals, text => text.Contains("secret"));
    }

    [Fact]
    public void A_server_finds_itself_in_the_list_by_its_place_among_those_of_its_name()
    {
        var folder = Directory.CreateDirectory(Path.Join(Host.Folders.Data, "ServerAddresses")).FullName;
        // Only the two Tarq entries count, at places 0 and 1, and their Index values 9 and 5 play
        // no part in the search. Place 1 is therefore Tarq/B, and place 2 is not found.
        File.WriteAllText(Path.Join(folder, "ServerAddresses.xml"), """
            <ServerAddresses><Servers>
              <Server Name="Tarq" Index="9" Port="1" />
              <Server Name="Login" Port="1" />
              <Server Name="Tarq" Sub="B" Index="5" IP="h" Port="0" />
            </Servers></ServerAddresses>
            """);
        Manager.AddressRoot = Host.Folders.Data;
        Manager.StopServer();

        var failure = Assert.Throws<InvalidOperationException>(() => Start(2));
        Start(1);

        Assert.StartsWith("Server 'Tarq' (Index=2) could not be found in server list at '", failure.Message);
        Assert.Equal("Tarq/B 5 (h:0)", $"{Manager.ServerAddress}");
        Assert.True(Manager.IsStarted);

        void Start(int pIndex) => Manager.StartServer("Tarq", pIndex, NetworkConfig.ConnectionConfig, 1, 1);
    }

    [Fact]
    public void Log_lines_begin_with_the_marker_and_the_ids_of_their_connection()
    {
        // Takes over CLAIM_ID from the constructor's handler, whose int.Parse would throw on the
        // empty key sent below.
        Serve(CLAIM_ID, message =>
        {
            Manager.SetLoggingChar(message, 'C');
            Manager.LogException(message, new InvalidDataException("{odd}"));
            return null;
        });

        Ask(CLAIM_ID, "");
        Manager.Destroy();

        var log = File.ReadAllText(Path.Join(Host.Folders.Data, "Logs", "Server.log"));
        // The connect line comes before the handler sets C, so its marker is still a question
        // mark. In the next check the doubled braces mean {odd}, which must reach the log
        // unchanged.
        Assert.Contains($"[?-H{Server.HostId}-C1] Client connected: address=127.0.0.1", log);
        Assert.Contains($"[C-H{Server.HostId}-C1] ...System.IO.InvalidDataException: {{odd}}", log);
    }

    /// <summary>
    /// A handler that throws leaves the client without GRANTED, and its message goes to mRefusals;
    /// the returned session is not used.
    /// </summary>
    private void Serve(short pType, Func<Delivery, Session?> pHandler) => Server.RegisterHandler(pType, message =>
    {
        if (Record.Exception(() => pHandler(message)) is { } refusal)
            mRefusals.Add(refusal.Message);
        else
            ServerManager.ReplySimple(message, GRANTED);
    });

    /// <summary>Sends one request on a new connection, and gives what that hears from now on.</summary>
    private List<string> Ask(short pType, string pKey)
    {
        List<string> heard = [];
        Dial(new()
        {
            [Delivery.CONNECTED] = message => message.Connection.Send(pType, new TokenizedMessage(pKey)),
            [Delivery.DISCONNECTED] = _ => heard.Add("dropped"),
            [GRANTED] = _ => heard.Add("granted"),
            [Network_SessionTokenUsurped] = _ => heard.Add("usurped"),
            [Network_SessionTokenExpired] = _ => heard.Add("expired"),
        });
        Host.RunUntil(() => heard.Count > 0, "an answer");
        return heard;
    }
}
