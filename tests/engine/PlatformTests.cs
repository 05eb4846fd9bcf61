/*
 * Checks what the engine asks of the system around it: preferences, atomic file writes, web
 * requests and dice. The file tests work in the data folder of a TestHost, and a restart of that
 * host shows what has really reached the disk. Web requests are awaited through the host and go to
 * loopback servers or to a file.
 */
using System.Net;
using System.Net.Sockets;

namespace Lib.Engine.Tests;

public sealed class PlatformTests : IDisposable
{
    private readonly TestHost mHost = new();

    private string PreferencesFile => Path.Join(mHost.Folders.Data, Preferences.FILE_NAME);

    public void Dispose() => mHost.Dispose();

    [Fact]
    public void Flushed_preferences_survive_a_kill_in_a_file_that_only_its_owner_reads()
    {
        Preferences.Set("Scale", 1.25f);
        Preferences.Flush();
        // Set after the flush, so it exists in memory alone when the kill comes.
        Preferences.Set("Name", "never flushed");

        mHost.Restart(pIsKilled: true);

        Assert.Equal(1.25f, Preferences.GetFloat("Scale"));
        Assert.False(Preferences.Has("Name"));
        // Windows has no Unix file modes, and asking for one there throws.
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(PreferencesFile));
    }

    [Fact]
    public void Preferences_are_written_as_an_indented_object_of_texts()
    {
        Preferences.Set("Scale", 1.25f);
        Preferences.Set("Name", "Nova \"Ä\" <1>");
        Preferences.Flush();

        Assert.Equal("{\n  \"Scale\": \"1.25\",\n  \"Name\": \"Nova \\u0022\\u00C4\\u0022 \\u003C1\\u003E\"\n}",
            File.ReadAllText(PreferencesFile).ReplaceLineEndings("\n"));
        mHost.Restart();
        Assert.Equal("Nova \"Ä\" <1>", Preferences.GetText("Name"));
    }

    /// <summary>
    /// The cases without a remark are an object cut short, a number where a text belongs, an array,
    /// a second object after the first, a name given twice, and UTF-16.
    /// </summary>
    [Theory]
    [InlineData("{ \"Scale\": ")]
    [InlineData("{ \"Scale\": 1.25 }")]
    [InlineData("[ \"Scale\" ]")]
    [InlineData("{ \"Scale\": \"1\" } { }")]
    [InlineData("{ \"Scale\": \"\xC3\x28\" }")] // not UTF-8
    [InlineData("{ \"Sc\xFFle\": \"1\" }")]
    [InlineData("{ \"Scale\": \"\\uD800\" }")] // half a character
    [InlineData("{ \"Scale\": \"1\", \"Scale\": \"2\" }")]
    [InlineData("\xFF\xFE{\0}\0")]
    public void Damaged_preferences_are_set_aside_and_start_anew(string pDamaged)
    {
        // One character per byte, so that a case can hold bytes that are no UTF-8.
        var damaged = System.Text.Encoding.Latin1.GetBytes(pDamaged);
        File.WriteAllBytes(PreferencesFile, damaged);

        // The file is put there after the host has started, so this first read is what loads it,
        // finds it damaged and moves it aside. The fallback 7 shows that nothing was salvaged, not
        // even the well-formed first value of the doubled name.
        Assert.Equal(7, Preferences.GetInt("Scale", 7));
        Assert.Equal(damaged, File.ReadAllBytes(PreferencesFile + ".damaged"));
    }

    [Fact]
    public void A_write_that_fails_halfway_leaves_the_old_file_and_nothing_else()
    {
        var path = Path.Join(mHost.Folders.Data, "Save.xml");
        File.WriteAllText(path, "old");

        // Two bytes are written before the failure, so writing straight to the path would have
        // spoilt the old text. The exception still reaches the caller.
        Assert.Throws<IOException>(() => AtomicFile.Write(path, stream =>
        {
            stream.Write("ne"u8);
            throw new IOException("The disk is full.");
        }));

        Assert.Equal("old", File.ReadAllText(path));
        // No half-written temporary file may stay behind either.
        Assert.Equal([path], Directory.GetFiles(mHost.Folders.Data));
    }

    [Fact]
    public void The_web_gives_text_from_servers_and_files_and_an_error_for_all_else()
    {
        using var server = new LoopbackWebServer();
        server.Serve("/greeting", "\uFEFFGrüße");
        var file = Path.Join(mHost.Folders.Data, "greeting");
        File.WriteAllText(file, "Hello");

        Assert.Equal("Grüße", Get($"{server.Address}/greeting").AsText());
        Assert.Equal("Hello", Get(new Uri(file).AbsoluteUri).AsText());
        // A reply that holds no picture gives null and does not throw.
        Assert.Null(Get($"{server.Address}/greeting").AsImage());
        // A missing page, a text that is no address and an unknown scheme all come back as failed
        // replies, so callers need not catch anything.
        Assert.All([$"{server.Address}/missing", "no address", "gopher://localhost"],
            address => Assert.False(Get(address).Succeeded));

        WebReply Get(string pAddress) => mHost.Await(() => Web.Get(pAddress));
    }

    [Fact]
    public void A_server_that_never_answers_is_given_up()
    {
        // The system completes connections for a listening socket even when nobody accepts them,
        // so the request connects and then waits for an answer that never comes.
        using var silent = new TcpListener(IPAddress.Loopback, 0);
        silent.Start();

        var reply = mHost.Await(() => Web.Get($"http://{silent.LocalEndpoint}", TimeSpan.FromMilliseconds(100)));

        Assert.Equal("The request timed out.", reply.Error);
    }

    [Fact]
    public void Dice_repeat_with_their_seed_and_never_throw_the_end_of_an_integer_range()
    {
        Assert.Equal(Throws(new Dice(5)), Throws(new Dice(5)));
        // The upper bound 5 is left out. With 200 throws for three values, one that is missing
        // would hardly be chance, and the fixed seed makes the outcome repeat.
        Assert.Equal([2, 3, 4], Throws(new Dice(6)).Distinct().Order());

        static List<int> Throws(Dice pDice) => [.. Enumerable.Range(0, 200).Select(_ => pDice.Below(2, 5))];
    }
}
