using System.Diagnostics;
using SkiaSharp;

namespace Tarq.Desktop.Tests;

/// <summary>
/// The built program in its real window, worked by real mouse and key events. Points count from the top left.
/// </summary>
public sealed class RunningGame : IDisposable
{
    private static readonly TimeSpan PATIENCE = TimeSpan.FromSeconds(120);

    private readonly VirtualDisplay mDisplay;
    private readonly Process mProcess;
    private readonly Task<string> mErrors;
    private readonly long mWindow;
    private readonly string mHome;

    /// <param name="pHome">Stands in for the user's data and cache folders.</param>
    /// <param name="pEnvironment">Further variables, for the native libraries under the game.</param>
    public RunningGame(VirtualDisplay pDisplay, string pHome, IReadOnlyDictionary<string, string?>? pEnvironment = null)
    {
        (mDisplay, mHome) = (pDisplay, pHome);
        mProcess = Launch(pDisplay.Name, pHome, pEnvironment);
        mErrors = mProcess.StandardError.ReadToEndAsync();

        var found = "";
        WaitUntil(() => (found = pDisplay.Do("search", "--onlyvisible", "--name", "^Feldrun$")) != "", "the window");
        mWindow = long.Parse(found);
        pDisplay.Do("windowmove", mWindow, 0, 0, "windowfocus", mWindow);
    }

    public SKSizeI Size
    {
        get
        {
            var sides = mDisplay.Do("getwindowgeometry", mWindow).Split(' ')[^1].Split('x');
            return new SKSizeI(int.Parse(sides[0]), int.Parse(sides[1]));
        }
    }

    public string DataFolder => Path.Join(mHome, "Feldrun");

    /// <summary>The log of this start so far; the game keeps writing it meanwhile.</summary>
    public string LogText
    {
        get
        {
            var path = Path.Join(DataFolder, "Logs", "Log.log");
            if (!File.Exists(path))
                return "";
            using var reader =
                new StreamReader(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
            return reader.ReadToEnd();
        }
    }

    /// <summary>What the game wrote to the terminal's error output; it waits for the game to end.</summary>
    public string ErrorOutput => mErrors.Result;

    /// <summary>
    /// Starts the game with every signal at its default, as a shell starts a program in the foreground. A test run
    /// started in the background ignores interrupts, its children inherit that, and the game would never see one.
    /// </summary>
    /// <param name="pProgram">The built program, when not the one beside the tests.</param>
    public static Process Launch(string? pDisplay, string pHome,
        IReadOnlyDictionary<string, string?>? pEnvironment = null, string? pProgram = null)
    {
        var program = pProgram ?? Path.Join(AppContext.BaseDirectory, "Feldrun.dll");
        var start =
            new ProcessStartInfo("env", ["--default-signal", "dotnet", program]) { RedirectStandardError = true };
        start.Environment["DISPLAY"] = pDisplay;
        start.Environment["WAYLAND_DISPLAY"] = start.Environment["XDG_RUNTIME_DIR"] = null;
        start.Environment["XDG_DATA_HOME"] = pHome;
        start.Environment["XDG_CACHE_HOME"] = Path.Join(pHome, "cache");
        foreach (var (name, value) in pEnvironment ?? new Dictionary<string, string?>())
            start.Environment[name] = value;
        return Process.Start(start)!;
    }

    public void Resize(int pWidth, int pHeight) => mDisplay.Do("windowsize", "--sync", mWindow, pWidth, pHeight);

    public void Click(int pX, int pY) => mDisplay.Do("mousemove", pX, pY, "click", 1);

    public void Click(SKPointI pPoint) => Click(pPoint.X, pPoint.Y);

    public void Type(string pText) => mDisplay.Do("type", "--", pText);

    /// <summary>Presses a key by its X name, such as "Tab" or "ctrl+a".</summary>
    public void Press(string pKey) => mDisplay.Do("key", pKey);

    public SKBitmap Screenshot() => mDisplay.Capture(SKRectI.Create(Size));

    public Sight Look()
    {
        using var picture = Screenshot();
        return new Sight(picture);
    }

    /// <summary>Waits until the window shows what the finder looks for, and gives what it found.</summary>
    public Sight.Patch Await(Func<Sight, Sight.Patch?> pFinder, string pWhat)
    {
        Sight.Patch? found = null;
        WaitUntil(() => (found = pFinder(Look())) is not null, pWhat);
        return found!.Value;
    }

    public void WaitUntil(Func<bool> pCondition, string pWhat)
    {
        var watch = Stopwatch.StartNew();
        while (!pCondition())
        {
            if (mProcess.HasExited)
                Assert.Fail($"The game ended with {mProcess.ExitCode} before {pWhat}. {mErrors.Result}");
            Assert.True(watch.Elapsed < PATIENCE, $"Waited in vain for {pWhat}.");
            Thread.Sleep(50);
        }
    }

    /// <summary>Closes the window, and fails unless the game then ends cleanly.</summary>
    public void Close()
    {
        CloseButton.Press(mDisplay.Name, mWindow);
        AwaitCleanEnd();
    }

    /// <summary>Sends the signal of that name, and fails unless the game then ends cleanly.</summary>
    public void EndBy(string pSignal)
    {
        Signals.Send(pSignal, mProcess);
        AwaitCleanEnd();
    }

    /// <summary>Sends the signal of that name and returns at once.</summary>
    public void Signal(string pName) => Signals.Send(pName, mProcess);

    /// <summary>Ends the process at once, as a crash or a power cut would end it for the game.</summary>
    public void Kill()
    {
        mProcess.Kill();
        mProcess.WaitForExit();
    }

    public void Dispose()
    {
        mProcess.Kill();
        mProcess.WaitForExit();
        mProcess.Dispose();
    }

    private void AwaitCleanEnd()
    {
        Assert.True(mProcess.WaitForExit(PATIENCE), "The game did not end.");
        Assert.True(mProcess.ExitCode == 0, $"The game ended with {mProcess.ExitCode}. {mErrors.Result}");
        Assert.DoesNotContain("Exception", mErrors.Result);
    }
}
