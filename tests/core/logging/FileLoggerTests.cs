/*
 * Tests the file loggers and the targets they pass entries on to, down to the exact bytes.
 * TestHost supplies the clock and the data folder, so timestamps stay at TIME until a test
 * advances the clock. Start opens a log by its bare name, PathOf tells where it lands, and Read
 * looks at it while it is still open. The network tests listen on a local UDP port and compare
 * what arrives with what the file holds.
 */
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Text;
using static Lib.Logger.NetworkLogger;

namespace Lib.Tests;

public sealed class FileLoggerTests : IDisposable
{
    /// <summary>
    /// The time at which the clock of TestHost starts; it must match for the expected lines to
    /// hold.
    /// </summary>
    private const string TIME = "2026-03-01T12:00:00";

    private readonly TestHost mHost = new();

    public void Dispose() => mHost.Dispose();

    [Fact]
    public void Entries_are_flushed_lines_with_indented_continuations()
    {
        using var log = Start();

        log.Info("a\r\nb\nc");
        log.Warning("{0} stays");
        log.Trace("{0} is filled", 5);

        // The indent is as wide as the prefix of an entry: 19 characters of time and 6 for " [I]:
        // ". It follows a \r\n only; a lone \n passes through without one.
        var indent = new string(' ', 25);
        Assert.Equal($"{TIME} [I]: a\n{indent}b\nc\n{TIME} [W]: {{0}} stays\n{TIME} [T]: 5 is filled\n", Read());
    }

    [Fact]
    public void Entries_of_any_length_follow_each_other_whole_after_one_mark_of_the_encoding()
    {
        using var log = Start();
        // The text repeats 20 UTF-16 units 500 times, which makes 10,000 units but 13,000 bytes in
        // UTF-8. A writer that works in pieces may thus meet a piece that ends inside a character.
        var line = string.Concat(Enumerable.Repeat("Grüße aus Tarq – 🌍 ", 500));

        log.Info("{0}\r\n{0}", line);
        log.Info("short");
        // Resuming goes on with the same file and must not write the mark of the encoding again.
        log.SuspendLogging();
        log.ResumeLogging();
        log.Info(line);
        log.Info("end");

        var indent = new string(' ', 25);
        var expected = $"{TIME} [I]: {line}\n{indent}{line}\n{TIME} [I]: short\n{TIME} [I]: {line}\n{TIME} [I]: end\n";
        Assert.Equal([.. Encoding.UTF8.Preamble, .. Encoding.UTF8.GetBytes(expected)],
            File.ReadAllBytes(PathOf("Log.log")));
    }

    [Fact]
    public void The_sink_fills_in_the_entrys_culture_while_the_file_keeps_the_current_one()
    {
        // Port 0 lets the system choose a free port, which the sink is then given. The timeout
        // turns a lost datagram into a failure instead of an endless wait.
        using var viewer = new UdpClient(new IPEndPoint(IPAddress.Loopback, 0));
        viewer.Client.ReceiveTimeout = 10_000;
        using var log = new EngineFileLogger("Log.log");
        log.OpenLogFile();
        using var sink = new NetworkLogger("Log", null, "localhost", LogMode.lmUseUdp,
            ((IPEndPoint)viewer.Client.LocalEndPoint!).Port);
        log.AddTarget(sink);
        var culture = CultureInfo.CurrentCulture;
        // German writes a decimal comma, which tells the current culture from the invariant one.
        // The finally block restores it, so that later code on this thread does not inherit it.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
        try
        {
            object?[] reused = [1.5];
            log.Info("{0}", reused);
            // Changing the array after the call must not reach the first entry, so its text has to
            // be settled before Info returns.
            reused[0] = 2.5;
            log.Info("{0}", reused);
            // The culture passed in affects only the datagram, which says 3.5; the file still says
            // 3,5.
            log.Info(CultureInfo.InvariantCulture, "{0}", 3.5);
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }

        Assert.Equal($"{TIME} [I]: 1,5\n{TIME} [I]: 2,5\n{TIME} [I]: 3,5\n", Read());
        IPEndPoint? sender = null;
        string[] received =
            [.. Enumerable.Range(0, 5).Select(_ => Encoding.Unicode.GetString(viewer.Receive(ref sender)))];
        // The sink sends two datagrams of its own before the first entry; they are received but
        // not compared.
        Assert.Equal(["M|0|Log|1,5", "M|0|Log|2,5", "M|0|Log|3.5"], received[2..]);
    }

    [Fact]
    public void Every_entry_is_the_same_bytes_in_the_file_and_in_its_datagram()
    {
        var longText = new string('z', 500);
        (LogEntryType Type, string Text, object?[] Args, string Line, string Datagram)[] entries =
        [
            (LogEntryType.Error, "{0} failed", ["it"], "[E]: it failed", "M|2|Log|it failed"),
            (LogEntryType.Warning, "w", [], "[W]: w", "M|1|Log|w"),
            (LogEntryType.Canceled, "c", [], "[C]: c", "M|1|Log|c"),
            (LogEntryType.Attention, "a", [], "[A]: a", "M|1|Log|a"),
            (LogEntryType.Success, "{0:0.##} %", [12.345], "[O]: 12.35 %", "M|0|Log|12.35 %"),
            (LogEntryType.Note, "n", [], "[N]: n", "M|0|Log|n"),
            (LogEntryType.Subitem, "s", [], "[S]: s", "M|0|Log|s"),
            (LogEntryType.Invalid, "x", [], "[X]: x", "M|0|Log|x"),
            (LogEntryType.None, "{plain}", [], "[-]: {plain}", "M|0|Log|{plain} -- "),
            (LogEntryType.Debug, "d", [], "[D]: d", "M|3|Log|d"),
            (LogEntryType.Trace, "Grüße\r\n{0} 🌍", [2], $"[T]: Grüße\n{new string(' ', 25)}2 🌍",
                "M|4|Log|Grüße\r\n2 🌍"),
            (LogEntryType.Info, "half \ud800 a pair", [], "[I]: half \ufffd a pair", "M|0|Log|half \ufffd a pair"),
            (LogEntryType.Info, longText, [], $"[I]: {longText}", $"M|0|Log|{longText[..450]}"),
        ];
        using var viewer = new UdpClient(new IPEndPoint(IPAddress.Loopback, 0));
        viewer.Client.ReceiveTimeout = 10_000;
        using var log = new EngineFileLogger("Log.log");
        log.OpenLogFile();
        // Debug entries stay out of the file by default, so the table needs the full set of
        // levels.
        log.SetFullLogging();
        using var sink = new NetworkLogger("Log", null, "localhost", LogMode.lmUseUdp,
            ((IPEndPoint)viewer.Client.LocalEndPoint!).Port);
        log.AddTarget(sink);
        IPEndPoint? sender = null;
        // Takes the sink's two opening datagrams off the socket, so that the comparison below
        // starts with the first entry.
        viewer.Receive(ref sender);
        viewer.Receive(ref sender);

        foreach (var entry in entries)
            log.AddEntry(CultureInfo.InvariantCulture, entry.Type, entry.Text, entry.Args);
        // Entries logged before the rename must carry the old name, those after it the new one.
        sink.LogName = "Renamed";
        log.Info("after");

        var lines = string.Concat(entries.Select(entry => $"{TIME} {entry.Line}\n")) + $"{TIME} [I]: after\n";
        Assert.Equal([.. Encoding.UTF8.Preamble, .. Encoding.UTF8.GetBytes(lines)],
            File.ReadAllBytes(PathOf("Log.log")));
        Assert.All([.. entries.Select(entry => entry.Datagram), "M|0|Renamed|after"],
            datagram => Assert.Equal(Encoding.Unicode.GetBytes(datagram), viewer.Receive(ref sender)));
    }

    [Fact]
    public void Targets_get_the_entries_that_the_level_set_keeps_out_of_the_file()
    {
        using var log = Start();
        var target = new RecordingLogger();
        log.AddTarget(target);

        // Debug is outside the default levels and Info is removed next, so both reach the target
        // but not the file. The last entry is the reverse: in the file, but after the target has
        // gone.
        log.Debug("detail");
        log.RemoveLogLevel(LogEntryType.Info);
        log.Info("news");
        log.RemoveTarget(target);
        log.AddLogLevel(LogEntryType.None);
        log.None("plain");

        Assert.Equal($"{TIME} [-]: plain\n", Read());
        Assert.Equal(["detail"], target[LogEntryType.Debug]);
        Assert.Equal(["news"], target[LogEntryType.Info]);
        Assert.Empty(target[LogEntryType.None]);
    }

    [Fact]
    public void An_entry_logged_while_another_is_on_its_way_leaves_the_text_of_the_other_whole()
    {
        using var log = Start();
        using var second = new FileLogger(PathOf("Second.log"));
        // The order matters: the nesting logger comes first, so it writes "inner" to second before
        // second is handed the outer entry. If loggers shared a text buffer without care for this,
        // the outer text would be overwritten on its way.
        log.AddTarget(new NestingLogger(second));
        log.AddTarget(second);

        log.Info("outer {0} of {1}", 1, "two");
        log.Info("next {0}", 3);

        Assert.Equal($"{TIME} [I]: outer 1 of two\n{TIME} [I]: next 3\n", Read());
        Assert.Equal($"{TIME} [I]: inner 1\n{TIME} [I]: outer 1 of two\n{TIME} [I]: inner 3\n{TIME} [I]: next 3\n",
            Read("Second.log"));
    }

    [Fact]
    public void The_entry_that_passes_the_size_limit_starts_a_new_file()
    {
        // Without the mark of the encoding, the first two lines take 29 bytes each, and 58 fit
        // into 60. The third needs 31 and opens a new file; with it the fourth, at 30, would make
        // 61 and opens another. Full files get rising numbers, and Log.log remains the current
        // one.
        using var log = Start(pLimit: 60);

        foreach (var text in new[] { "one", "two", "three", "four" })
            log.Info(text);

        Assert.Equal($"{TIME} [I]: one\n{TIME} [I]: two\n", Read("Log_1.log"));
        Assert.Equal($"{TIME} [I]: three\n", Read("Log_2.log"));
        Assert.Equal($"{TIME} [I]: four\n", Read());
    }

    [Fact]
    public void An_entry_that_cannot_be_written_is_lost_without_harm_and_said_so_on_the_console()
    {
        using var log = Start();
        var console = Console.Out;
        using var said = new StringWriter();
        // Console.Out belongs to the whole process, so the finally block has to put it back even
        // when logging throws.
        Console.SetOut(said);
        try
        {
            log.Info("before");
            // {1} has no argument to fill it, so formatting fails. The logger must catch that and
            // report it on the console.
            log.Info("{1}", "too few arguments");
            log.SuspendLogging();
            log.Warning(CultureInfo.InvariantCulture, "while suspended");
            log.ResumeLogging();
            log.Info("after");
        }
        finally
        {
            Console.SetOut(console);
        }

        Assert.Equal($"{TIME} [I]: before\n{TIME} [I]: after\n", Read());
        // Splitting gives one piece more than there are messages: one for the bad format, one for
        // the entry logged while suspended.
        Assert.Equal(2, said.ToString().Split("Error while logging to file").Length - 1);
    }

    [Fact]
    public void A_log_whose_folder_takes_no_file_drops_its_entries_and_writes_once_a_new_file_can_be_made()
    {
        var folder = Path.GetDirectoryName(PathOf("Log.log"))!;
        // A file now occupies the path of the log folder, so the folder cannot be created and
        // Start finds no place for the log, yet it must not throw.
        File.WriteAllText(folder, "a file where the folder should be");
        using var log = Start();
        log.Info("lost");

        File.Delete(folder);
        Directory.CreateDirectory(folder);
        // StartNewLogfile makes the log usable again. The earlier entry was dropped, not held
        // back, so it does not turn up in the new file.
        log.StartNewLogfile();
        log.Info("kept");

        Assert.Equal($"{TIME} [I]: kept\n", Read());
    }

    [Fact]
    public void Only_errors_and_failures_reach_an_override_of_Error()
    {
        using var log = new AlarmedLogger();
        log.StartLogging();

        // Three ways to log an error bypass the override: AddEntry, the overload with a culture,
        // and EngineLog. Exception goes through it, which makes the single alarm.
        log.AddEntry(LogEntryType.Error, "quiet");
        ((ILogger)log).Error(CultureInfo.InvariantCulture, "quiet");
        EngineLog.Error("from the {engine}");
        Assert.Equal(0, log.Alarms);
        log.Exception(new IOException("broken"));

        Assert.Equal(1, log.Alarms);
        Assert.EndsWith($"[E]: from the {{engine}}\n{TIME} [E]: broken\n\nInner exception: (none)\n", Read());
        Assert.Single(mHost.TakeErrors());
    }

    [Fact]
    public void A_timed_entry_starts_with_the_seconds_since_the_last()
    {
        using var log = Start();
        log.ResetTimer();
        mHost.Time.Advance(TimeSpan.FromSeconds(2.5));

        // The elapsed seconds are put in front as {0}, so the caller's own arguments start at {1}.
        log.InfoWithTime("{1} took {0} s", "Loading");

        Assert.EndsWith("Loading took 2.5 s\n", Read());
        // The entry restarted the timer and the clock has not moved since, so the next one returns
        // 0.
        Assert.Equal(0, log.InfoWithTime("{0}"));
    }

    [Fact]
    public void A_daily_log_starts_anew_after_midnight()
    {
        using var log = new FileLogger(PathOf("Log.log"), pDailyChange: true);

        log.Info("today");
        // Thirteen hours from noon lead to one o'clock the next day. The change happens when the
        // next entry is logged, and the old file becomes Log_1.log.
        mHost.Time.Advance(TimeSpan.FromHours(13));
        log.Info("tomorrow");

        Assert.Equal($"{TIME} [I]: today\n", Read("Log_1.log"));
        Assert.Equal("2026-03-02T01:00:00 [I]: tomorrow\n", Read());
    }

    /// <summary>
    /// A limit of 0 means that the file is not split by size.
    /// </summary>
    private static EngineFileLogger Start(int pLimit = 0)
    {
        var log = new EngineFileLogger("Log.log", pLimit);
        log.StartLogging();
        return log;
    }

    private string PathOf(string pName) => Path.Join(mHost.Folders.Data, "Logs", pName);

    /// <summary>
    /// The logger still has the file open for writing, so the reader must share write access or
    /// opening can fail. StreamReader drops the mark of the encoding, which is why expected texts
    /// begin with the time.
    /// </summary>
    private string Read(string pName = "Log.log")
    {
        var file = File.Open(PathOf(pName), FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        using var reader = new StreamReader(file);
        return reader.ReadToEnd();
    }

    /// <summary>Logs an entry of its own to another logger for every entry that it is handed.</summary>
    private sealed class NestingLogger(ILogger pOther) : LoggerBase
    {
        /// <summary>
        /// Uses the first argument of the entry, so entries logged through it need at least one.
        /// </summary>
        public override void AddEntry(CultureInfo pCulture, LogEntryType pType, string pText, params object?[] pArgs) =>
            pOther.AddEntry(pCulture, pType, "inner {0}", pArgs[0]);
    }

    /// <summary>
    /// Counts the calls that arrive through the virtual Error method and then lets the base class
    /// write them as usual.
    /// </summary>
    private sealed class AlarmedLogger() : EngineFileLogger("Log.log")
    {
        public int Alarms { get; private set; }

        public override void Error(string pText, params object?[] pArgs)
        {
            Alarms++;
            base.Error(pText, pArgs);
        }
    }
}
