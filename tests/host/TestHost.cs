using System.Diagnostics;
using System.Numerics;
using Microsoft.Extensions.Time.Testing;

namespace Lib.Engine.Testing;

/// <summary>
/// The headless host: it starts the application in temporary folders, and its clock and frames are stepped by hand.
/// Disposing it fails the test when the engine logged an error that the test did not take.
/// </summary>
public sealed partial class TestHost : IHost, IDisposable
{
    public static readonly DateTimeOffset START_TIME = new(2026, 3, 1, 12, 0, 0, TimeSpan.Zero);

    private static readonly TimeSpan PATIENCE = TimeSpan.FromSeconds(60);

    private readonly TemporaryFolder mFolder = new();

    /// <param name="pShippedFolder">By default the content that the build put beside the tests.</param>
    public TestHost(string? pShippedFolder = null)
    {
        // A test that failed before it could dispose its host must not take the following ones with it.
        if (App.IsRunning)
            App.TearDown();

        Folders =
            new(mFolder["data"], mFolder["cache"], pShippedFolder ?? Path.Join(AppContext.BaseDirectory, "content"));
        Directory.CreateDirectory(Folders.Data);
        Start();
    }

    public FakeTimeProvider Time { get; } = new(START_TIME);

    public HostFolders Folders { get; set; }

    public DeviceFacts Facts { get; set; } =
        new("Headless", "en-US", MemoryMegabytes: 16_000, Dpi: 96, HasTouch: false);

    public Vector2 ScreenSize { get; set; } = new(1920, 1080);

    public List<string> OpenedLinks { get; } = [];

    /// <summary>When set, the system has no handler for links.</summary>
    public bool RefusesLinks { get; set; }

    public List<EngineMessage> Messages { get; } = [];

    TimeProvider IHost.Time => Time;

    public void OpenLink(string pAddress) =>
        OpenedLinks.Add(RefusesLinks ? throw new InvalidOperationException("No program opens this link.") : pAddress);

    /// <summary>Runs frames at the target frame rate.</summary>
    public void Step(int pFrames = 1)
    {
        for (var i = 0; i < pFrames; i++)
            Skip(TimeSpan.FromSeconds(1.0 / App.TargetFrameRate));
    }

    /// <summary>Runs every frame of that many seconds.</summary>
    public void RunFor(double pSeconds) => Step((int)Math.Ceiling(pSeconds * App.TargetFrameRate));

    /// <summary>Lets time pass without frames, and then runs one.</summary>
    public void Skip(TimeSpan pTime)
    {
        Time.Advance(pTime);
        App.RunFrame();
    }

    /// <summary>Runs frames until the condition holds, giving sockets and workers real time to answer.</summary>
    public void RunUntil(Func<bool> pCondition, string pWhat = "the condition")
    {
        var watch = Stopwatch.StartNew();
        while (!pCondition())
        {
            Assert.True(watch.Elapsed < PATIENCE, $"Waited in vain for {pWhat}. {Describe(TakeErrors())}");
            Step();
            Thread.Sleep(1);
        }
    }

    /// <summary>Starts asynchronous work on the main loop and runs frames until it is done.</summary>
    public void Await(Func<Task> pWork)
    {
        var task = Task.CompletedTask;
        App.OnMainLoop(() => task = pWork());
        RunUntil(() => task.IsCompleted, "the task");
        task.GetAwaiter().GetResult();
    }

    public T Await<T>(Func<Task<T>> pWork)
    {
        T result = default!;
        Await(async () => { result = await pWork(); });
        return result;
    }

    /// <summary>Stops the application and starts it with an empty scene on the same folders.</summary>
    /// <param name="pIsKilled">The components get no chance to save.</param>
    /// <param name="pWhileStopped">Runs between the stop and the start, as a change to the folders would.</param>
    public void Restart(TimeSpan pAway = default, bool pIsKilled = false, Action? pWhileStopped = null)
    {
        if (pIsKilled)
            App.TearDown();
        else
            App.Stop();
        Time.Advance(pAway);
        pWhileStopped?.Invoke();
        Start();
    }

    /// <summary>The errors and escaped failures logged so far, which then no longer fail the test.</summary>
    public List<EngineMessage> TakeErrors()
    {
        var errors = Messages.FindAll(message => message.Level >= EngineLogLevel.Error);
        Messages.RemoveAll(errors.Contains);
        return errors;
    }

    public void Dispose()
    {
        App.Stop();
        mFolder.Dispose();
        mSurface.Dispose();
        var errors = TakeErrors();
        Assert.True(errors.Count == 0, Describe(errors));
    }

    private static string Describe(List<EngineMessage> pErrors) =>
        string.Join('\n', pErrors.Distinct().Take(5).Select(error => $"{error.Text}\n{error.StackTrace}"));

    private void Start()
    {
        App.Start(this);
        EngineLog.MessageLogged += (text, trace, level) => Messages.Add(new(level, text, trace));
    }
}
