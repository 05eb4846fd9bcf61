/*
 * Checks the message transport between a MessageServer and MessageClients on loopback, from
 * connecting through sending to the ways a connection ends. Record makes an endpoint write what it
 * hears into a list as short texts, and the tests compare these lists. Nothing is heard until the
 * TestHost runs frames, so a test acts first and then runs until the expected entry appears.
 */
namespace Lib.Engine.Tests;

public sealed class TransportTests : IDisposable
{
    private const short TEXT = 100;

    /// <summary>
    /// A channel is named by its place in this list: 0 is reliable, 1 unreliable and 2 reliable
    /// with fragments. The one second is the timeout that the silent port test measures.
    /// </summary>
    private static readonly TransportSettings SETTINGS =
        new(TimeSpan.FromSeconds(1), 2048, [ChannelKind.Reliable, ChannelKind.Unreliable,
            ChannelKind.ReliableFragmented]);

    private readonly TestHost mHost = new();
    private readonly MessageServer mServer = new(SETTINGS, pConnectionsMax: 1);
    private readonly List<string> mServerHeard = [];

    public TransportTests()
    {
        Record(mServer, mServerHeard);
        // Port 0 picks a free port, which the tests read back from the server.
        mServer.Listen(0);
    }

    public void Dispose() => mHost.Dispose();

    [Fact]
    public void Large_and_small_messages_arrive_in_order_even_when_the_sender_hangs_up_at_once()
    {
        var client = Connect([]);
        // Long and short texts take turns on two channels, and the order must hold across both.
        // Long ones are written twice, giving a frame of about 64,000 bytes, while the handler
        // reads just the first copy.
        var texts = Enumerable.Range(0, 12).Select(i => new string((char)('a' + i), i % 2 == 0 ? 32_000 : 1)).ToList();
        foreach (var text in texts)
            client.Connection.Send(new FrameWriter(TEXT).WriteText(text).WriteText(text), text.Length > 1 ? 2 : 0);

        // No frame has run since the sending, so the shutdown must let all that is queued go out
        // first.
        client.Shutdown();

        mHost.RunUntil(() => mServerHeard.Contains("ended: None"));
        Assert.Equal(["connected", .. texts, "ended: None"], mServerHeard);
    }

    [Fact]
    public void A_shutdown_from_inside_a_handler_silences_the_rest()
    {
        List<string> heard = [];
        var client = Connect(heard);
        // Takes the place of the text handler that Record has registered.
        client.RegisterHandler(TEXT, delivery =>
        {
            heard.Add(delivery.Reader.ReadText());
            client.Shutdown();
        });

        mServer.SendTo(1, new FrameWriter(TEXT).WriteText("first"), 1);
        // Sent before the next frame, so it may already be waiting when the first message shuts
        // the client down.
        mServer.SendTo(1, new FrameWriter(TEXT).WriteText("second"), 1);

        mHost.RunUntil(() => mServer.Connections.Count == 0);
        Assert.Equal(["connected", "first"], heard);
    }

    /// <summary>
    /// Numbers are little-endian: 0300 is a payload of three bytes, 6400 is type 100, and 0100 61
    /// is the text "a". The second packet's next frame claims nine bytes but has one, so "a" is
    /// still delivered before the error.
    /// </summary>
    [Theory]
    [InlineData("0300640001006103006400010062", "a,b")]
    [InlineData("030064000100610900640001", "a,error: Malformed")]
    [InlineData("00002100", "error: Malformed")]
    public void A_packet_is_read_frame_by_frame_as_far_as_it_makes_sense(string pPacket, string pHeard)
    {
        Connect([]).Connection.SendPacket(Convert.FromHexString(pPacket), 0);

        // The first entry is "connected", which the comparison skips.
        mHost.RunUntil(() => mServerHeard.Count > 1);

        Assert.Equal(pHeard, string.Join(',', mServerHeard.Skip(1)));
    }

    [Theory]
    [InlineData("", "UnknownHost")]
    [InlineData("no such host", "UnknownHost")]
    [InlineData("127.0.0.1", "Refused")]
    public void A_connection_that_cannot_be_made_ends_in_a_later_frame(string pHost, string pError)
    {
        // Takes the one place that the server has, so the case with a valid address is refused.
        Connect([]);
        List<string> heard = [];

        Record(new MessageClient(SETTINGS, 1), heard).Connect(pHost, mServer.Port);

        // Connect reports nothing to the handlers while it is still running, not even for an empty
        // host name.
        Assert.Empty(heard);
        mHost.RunUntil(() => heard.Count > 0);
        Assert.Equal([$"ended: {pError}"], heard);
    }

    [Fact]
    public void A_silent_port_is_given_up_after_the_connect_timeout()
    {
        // Read while the server still listens, as the client needs the number afterwards.
        var port = mServer.Port;
        mServer.Stop();
        List<string> heard = [];

        Record(new MessageClient(SETTINGS, 1), heard).Connect("127.0.0.1", port);
        mHost.RunUntil(() => heard.Count > 0);

        Assert.Equal(["ended: TimedOut"], heard);
        Assert.InRange(Clock.Seconds, 0.95, 1.3);
    }

    private static T Record<T>(T pEndpoint, List<string> pHeard) where T : MessageEndpoint
    {
        pEndpoint.RegisterHandler(TEXT, delivery => pHeard.Add(delivery.Reader.ReadText()));
        pEndpoint.RegisterHandler(Delivery.CONNECTED, _ => pHeard.Add("connected"));
        pEndpoint.RegisterHandler(Delivery.DISCONNECTED, delivery =>
            pHeard.Add($"ended: {delivery.Connection.LastError}"));
        pEndpoint.RegisterHandler(Delivery.ERROR, delivery => pHeard.Add($"error: {delivery.Connection.LastError}"));
        return pEndpoint;
    }

    private MessageClient Connect(List<string> pHeard)
    {
        var client = Record(new MessageClient(SETTINGS, 1), pHeard);
        client.Connect("127.0.0.1", mServer.Port);
        // Waits for both sides, so that the server's "connected" entry comes before anything a
        // test sends.
        mHost.RunUntil(() => client.IsConnected && mServerHeard.Count > 0, "the connection");
        return client;
    }
}
