/*
 * Checks what NetworkLogger puts on the wire and into its log file by standing in for the viewer
 * with real loopback sockets. The UDP tests bind a socket first and hand its port to Connect,
 * while the TCP tests go through SentOverTcp, which returns the raw bytes of one fixed error
 * entry. A new sink sends a session text and a greeting before any entry, so the expected data
 * starts with those two. The remaining tests cover the file log, refused names and the start of
 * the viewer process.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using static Lib.Logger.NetworkLogger;

namespace Lib.Tests;

public class NetworkLoggerTests
{
    private const string GREETING = ">---------- New Session -----------<";

    [Fact]
    public void Datagrams_carry_the_session_and_every_entry()
    {
        // Port 0 lets the system pick a free port, which the sink then learns from LocalEndPoint.
        using var viewer = new UdpClient(new IPEndPoint(IPAddress.Loopback, 0));
        // Turns a datagram that never comes into a failure after ten seconds instead of a hang.
        viewer.Client.ReceiveTimeout = 10_000;
        using var sink = Connect(LogMode.lmUseUdp, viewer.Client.LocalEndPoint);

        sink.Error("{0} failed", "it");
        sink.Trace(new string('x', 600));
        sink.Warning("{3}", "a", null, 3);
        sink.Info("{0}");
        sink.Info(new string('y', 3000) + "{1}", 0);
        sink.Info("{{braces}} {plain}");

        // The number after "M" is the entry type: 0 info, 1 warning, 2 error, 3 the greeting, 4
        // trace. The 600 characters of the trace are cut to 450, yet the info text of 3000 arrives
        // whole. A template that cannot be formatted is sent as it stands, followed by " -- " and
        // its arguments run together, so "a", null and 3 give "a3".
        string[] expected =
        [
            "1|Log", $"M|3|Log|{GREETING}", "M|2|Log|it failed", $"M|4|Log|{new string('x', 450)}",
            "M|1|Log|{3} -- a3", "M|0|Log|{0} -- ", $"M|0|Log|{new string('y', 3000)}{{1}} -- 0",
            "M|0|Log|{{braces}} {plain} -- ",
        ];
        IPEndPoint? sender = null;
        Assert.All(expected, text => Assert.Equal(text, Encoding.Unicode.GetString(viewer.Receive(ref sender))));
    }

    [Fact]
    public void A_viewer_that_starts_late_gets_the_datagrams_from_then_on()
    {
        int port;
        // Borrows a free port just to learn its number, then releases it so that nobody listens
        // while the first entries go out.
        using (var probe = new UdpClient(new IPEndPoint(IPAddress.Loopback, 0)))
            port = ((IPEndPoint)probe.Client.LocalEndPoint!).Port;
        using var sink = new NetworkLogger("Log", null, "localhost", LogMode.lmUseUdp, port);
        for (var i = 0; i < 5; i++)
            sink.Info("unheard");

        using var viewer = new UdpClient(new IPEndPoint(IPAddress.Loopback, port));
        viewer.Client.ReceiveTimeout = 10_000;
        sink.Info("first");
        sink.Info("second");

        // The first may still meet the refusal of the last one that nobody heard.
        IPEndPoint? sender = null;
        // Either text will do: a refusal caused by an earlier datagram can surface at the next
        // send and cost "first", but then "second" must arrive.
        string[] later = ["M|0|Log|first", "M|0|Log|second"];
        Assert.Contains(Encoding.Unicode.GetString(viewer.Receive(ref sender)), later);
    }

    [Fact]
    public void A_disposed_sink_still_sends_datagrams()
    {
        using var viewer = new UdpClient(new IPEndPoint(IPAddress.Loopback, 0));
        viewer.Client.ReceiveTimeout = 10_000;
        var sink = Connect(LogMode.lmUseUdp, viewer.Client.LocalEndPoint);

        sink.Dispose();
        sink.Info("after");

        IPEndPoint? sender = null;
        // Three datagrams are due, the session, the greeting and the entry, so the last one must
        // be the text sent after Dispose.
        string[] received = [.. Enumerable.Range(0, 3).Select(_ => viewer.Receive(ref sender))
            .Select(Encoding.Unicode.GetString)];
        Assert.Equal("M|0|Log|after", received[^1]);
    }

    [Fact]
    public void Plain_TCP_sends_one_line_for_each_line_of_an_entry() => Assert.Equal(
        $"1|Log\r\n2|3|{GREETING}|Log\r\n2|2|a\u0081b|Log\r\n2|-1|c|Log\r\n",
        Encoding.UTF8.GetString(SentOverTcp(LogMode.lmUseTcp)));

    /// <summary>
    /// The length counts bytes, low byte first: "1|Log" has 5 UTF-16 characters, hence 10. Mark 4,
    /// length 4, text 10 and the next mark 4 make the 22 bytes compared.
    /// </summary>
    [Fact]
    public void Framed_TCP_puts_a_mark_and_the_length_before_each_text() => Assert.Equal(
        [1, 1, 1, 1, 10, 0, 0, 0, .. Encoding.Unicode.GetBytes("1|Log"), 1, 1, 1, 1],
        SentOverTcp(LogMode.lmUseMultiLineTcp)[..22]);

    [Theory]
    [InlineData(LogMode.lmUseUdp)]
    [InlineData(LogMode.lmUseTcp)]
    public void Without_a_viewer_the_file_log_still_gets_its_entry_types(LogMode pMode)
    {
        using var folder = new TemporaryFolder();
        // "E" and "Warning" both select a type, while the empty part and "?" select nothing and do
        // no harm.
        FileLogTypes = "E||Warning|?";
        using (var sink = new NetworkLogger("My log", folder.Path, "127.0.0.1", pMode, pPort: 1))
        {
            // The sink has taken its types over in the constructor, so clearing the static setting
            // here does not change what it writes, and it leaves nothing behind for other tests.
            FileLogTypes = null;
            sink.Info("i");
            sink.Warning("w");
            sink.Error("e");
        }

        // The space in the name becomes "_" in the file name. The last six characters, such as
        // "[W]: w", skip whatever precedes the type, and the info entry is absent.
        Assert.Equal(["[W]: w", "[E]: e"], File.ReadLines(folder["My_log.log"]).Select(line => line[^6..]));
    }

    [Theory]
    [InlineData("a|b")]
    [InlineData("Tägebuch")]
    public void A_name_that_the_viewer_cannot_read_is_refused(string pName) =>
        Assert.Throws<ArgumentException>(() => new NetworkLogger(pName));

    [Fact]
    public void A_program_of_the_viewers_name_on_the_search_path_is_not_started()
    {
        using var folder = new TemporaryFolder();
        File.WriteAllText(folder["Vantor.exe"], "#!/bin/sh\n");
        // Outside Windows a file without the execute permission could not be started anyway, and
        // the test would prove nothing.
        if (!OperatingSystem.IsWindows())
            File.SetUnixFileMode(folder["Vantor.exe"], UnixFileMode.UserRead | UnixFileMode.UserExecute);
        var searchPath = Environment.GetEnvironmentVariable("PATH");

        // PATH belongs to the whole process, so it is changed just for the constructor call and
        // put back at once.
        Environment.SetEnvironmentVariable("PATH", folder.Path);
        using var sink = new NetworkLogger("Log");
        Environment.SetEnvironmentVariable("PATH", searchPath);

        Assert.Null(sink.LogProcess);
    }

    private static NetworkLogger Connect(LogMode pMode, EndPoint? pViewer) =>
        new("Log", null, "localhost", pMode, Assert.IsType<IPEndPoint>(pViewer).Port);

    private static byte[] SentOverTcp(LogMode pMode)
    {
        using var viewer = new TcpListener(IPAddress.Loopback, 0);
        viewer.Start();
        // Disposing the sink closes its end, which lets CopyTo below run to the end of the stream.
        // The connection waits in the listener's queue until it is accepted.
        using (var sink = Connect(pMode, viewer.LocalEndpoint))
            sink.Error("a|b\r\nc");

        // Without a waiting connection AcceptTcpClient would block for good, so this fails first.
        Assert.True(viewer.Pending());
        using var connection = viewer.AcceptTcpClient();
        var received = new MemoryStream();
        connection.GetStream().CopyTo(received);
        return received.ToArray();
    }
}
