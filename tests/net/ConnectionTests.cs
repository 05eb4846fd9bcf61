/*
 * Plays a client against a server in the same process and counts attempts, drops and aborts. Dial
 * starts the client, and the handlers run only while Host is driven on with RunUntil or RunFor.
 * Most tests therefore wait for a state first and then run on for a while, to prove that nothing
 * more happens.
 */
namespace Tarq.Shared.Network.Tests;

public sealed class ConnectionTests : ServerFixture
{
    private int mAborts;

    /// <summary>
    /// Counts the dialling by its log lines, so a change to that wording brings the count to 0.
    /// </summary>
    private int Attempts => Host.Messages.Count(message => message.Text.StartsWith("Connecting to 'Test'"));

    [Fact]
    public void A_host_that_does_not_resolve_is_given_up_in_a_later_frame_without_another_attempt()
    {
        var client = Dial([], "no such host");
        // Set only after dialling, which works because the failure is reported in a later frame
        // and not from within Dial.
        client.CustomAbortMethod = _ => mAborts++;

        Host.RunUntil(() => mAborts > 0);
        Host.RunFor(3);

        Assert.Equal((1, 1), (mAborts, Attempts));
        Assert.Equal((-1, -1, false), (client.ConnectionId, client.HostId, client.IsConnected));
        Assert.Throws<InvalidOperationException>(() => client.Send(1, NetworkTypes.EmptyMessage));
    }

    [Fact]
    public void A_server_that_keeps_hanging_up_is_dialled_only_as_often_as_allowed()
    {
        Server.RegisterHandler(Delivery.CONNECTED, message => message.Connection.Disconnect());
        var (connects, drops) = (0, 0);
        var client = Dial(new() { [Delivery.CONNECTED] = _ => connects++, [Delivery.DISCONNECTED] = _ => drops++ });
        client.CustomAbortMethod = _ => mAborts++;
        // One reconnect on top of the first attempt makes two connects and two drops, followed by
        // a single abort.
        client.ReconnectsLeft = 1;

        Host.RunUntil(() => mAborts > 0);
        Host.RunFor(3);

        Assert.Equal((2, 2, 2, 1), (Attempts, connects, drops, mAborts));
    }

    [Fact]
    public void A_stop_during_the_pause_prevents_the_reconnect()
    {
        var client = Dial([]);
        client.CustomAbortMethod = _ => mAborts++;
        Host.RunUntil(() => client.IsConnected);
        Manager.StopServer();
        // The missing inner client shows that the drop was noticed; stopping any earlier would not
        // test the pause.
        Host.RunUntil(() => client.Client is null);

        client.StopClient();
        Host.RunFor(3);

        Assert.Equal((1, 0), (Attempts, mAborts));
    }

    [Fact]
    public void A_channel_holds_no_more_unacknowledged_messages_than_its_limit()
    {
        var client = Dial([]);
        Host.RunUntil(() => client.IsConnected);
        client.Connection!.SetChannelBuffersMax(NetworkConfig.FRAGMENT_CHANNEL, 2);

        for (var i = 0; i < 2; i++)
            client.SendByChannel(1, NetworkTypes.EmptyMessage, NetworkConfig.FRAGMENT_CHANNEL);

        Assert.Throws<InvalidOperationException>(
            () => client.SendByChannel(1, NetworkTypes.EmptyMessage, NetworkConfig.FRAGMENT_CHANNEL));
        // The limit belongs to one channel, so the default one still sends. Running on lets the
        // acknowledgements arrive, which frees room in the full channel.
        client.Send(1, NetworkTypes.EmptyMessage);
        Host.RunFor(0.5);
        client.SendByChannel(1, NetworkTypes.EmptyMessage, NetworkConfig.FRAGMENT_CHANNEL);
    }
}
