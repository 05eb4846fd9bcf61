using System.Buffers.Binary;
using System.Diagnostics;
using System.Numerics;
using SkiaSharp;
using Tarq.Desktop;

namespace Tarq.Bench;

/// <summary>
/// Works a run in a real window from inside its frame loop: brings the window to its size and times frames.
/// </summary>
internal abstract class Director(Dictionary<string, double> pFigures) : Component
{
    public const int WIDTH = 1280, HEIGHT = 720;
    private const int TIMED_FRAMES = 150;
    private const int SETTLING_FRAMES = 30;
    private static readonly TimeSpan IDLE_TIME = TimeSpan.FromSeconds(20);

    protected Dictionary<string, double> Figures { get; } = pFigures;

    protected override void OnStart() => StartRoutine(Guarded());

    /// <summary>The steps of the run; the application quits after them.</summary>
    protected abstract IEnumerable<Wait> Direct();

    /// <summary>Frames to let the screen settle before it is timed or photographed.</summary>
    protected static IEnumerable<Wait> Settle()
    {
        for (var i = 0; i < SETTLING_FRAMES; i++)
            yield return Wait.Frame;
    }

    /// <summary>Milliseconds per frame over many frames at the full window size, with the frame rate unbound.</summary>
    protected IEnumerable<Wait> Time(string pFigure, Action? pEachFrame = null)
    {
        if (Device.ScreenSize != new Vector2(WIDTH, HEIGHT))
            throw new InvalidOperationException($"The window is {Device.ScreenSize}, not {WIDTH} × {HEIGHT}.");

        // A still screen is not drawn again, and the frames timed here are to be drawn in full.
        var (rate, host) = (App.TargetFrameRate, (DesktopHost)App.Host);
        (App.TargetFrameRate, host.IsDrawingEveryFrame) = (1000, true);
        yield return Wait.Frame;
        var watch = Stopwatch.StartNew();
        for (var i = 0; i < TIMED_FRAMES; i++)
        {
            pEachFrame?.Invoke();
            yield return Wait.Frame;
        }

        Figures[pFigure] = watch.Elapsed.TotalMilliseconds / TIMED_FRAMES;
        (App.TargetFrameRate, host.IsDrawingEveryFrame) = (rate, false);
        Photograph(pFigure);
    }

    /// <summary>
    /// The process's processor seconds per wall second while nothing is touched, at the game's own frame rate. Every
    /// thread counts, the renderer's among them.
    /// </summary>
    protected IEnumerable<Wait> Idle(string pFigure)
    {
        using var process = Process.GetCurrentProcess();
        var processor = process.TotalProcessorTime;
        var watch = Stopwatch.StartNew();
        yield return Wait.Until(() => watch.Elapsed >= IDLE_TIME);
        process.Refresh();
        Figures[pFigure] = (process.TotalProcessorTime - processor).TotalSeconds / watch.Elapsed.TotalSeconds;
        Photograph(pFigure);
    }

    /// <summary>Clicks the text where it shows, with the display's own pointer.</summary>
    protected static void Click(string pShown)
    {
        var label = App.Root.FindAll<Label>().FirstOrDefault(each => each.IsLive && each.ShownText.Trim() == pShown)
            ?? throw new InvalidOperationException($"Nothing shows \"{pShown}\".");
        // The screen counts up from its foot; the display down from its head.
        var middle = label.ScreenRect.Center;
        Do("mousemove", $"{(int)middle.X}", $"{(int)(Device.ScreenSize.Y - middle.Y)}", "click", "1");
    }

    /// <summary>Tells how far the run has come, which a run that fails also reports.</summary>
    protected static void Step(string pName) =>
        Console.Error.WriteLine($"Bench step: {pName} at frame {Clock.FrameCount}");

    /// <summary>Keeps a picture of the window to look at later, when a folder for the pictures is given.</summary>
    protected static void Photograph(string pName)
    {
        if (Environment.GetEnvironmentVariable("FELDRUN_BENCH_PICTURES") is not { } folder
            || Environment.GetEnvironmentVariable("FELDRUN_BENCH_SCREEN") is not { } screen)
            return;

        // The display keeps its screen in a file: a header, a colour table, and rows of blue, green, red and a spare
        // byte.
        const int BYTES_PER_ROW = 12, COLOUR_COUNT = 19, BYTES_PER_COLOUR = 12;
        var dump = File.ReadAllBytes(screen);
        var firstPixel = Field(0) + Field(COLOUR_COUNT) * BYTES_PER_COLOUR;
        using var picture = new SKBitmap(WIDTH, HEIGHT, SKColorType.Bgra8888, SKAlphaType.Opaque);
        var pixels = picture.GetPixelSpan();
        for (var y = 0; y < HEIGHT; y++)
            dump.AsSpan(firstPixel + y * Field(BYTES_PER_ROW), picture.RowBytes)
                .CopyTo(pixels[(y * picture.RowBytes)..]);
        for (var alpha = 3; alpha < pixels.Length; alpha += picture.BytesPerPixel)
            pixels[alpha] = byte.MaxValue;

        using var file = File.Create(Path.Join(folder, pName + ".png"));
        picture.Encode(file, SKEncodedImageFormat.Png, 100);

        int Field(int pIndex) => BinaryPrimitives.ReadInt32BigEndian(dump.AsSpan(pIndex * sizeof(int)));
    }

    private IEnumerable<Wait> Guarded()
    {
        // The window is mapped by the first frame.
        yield return Wait.Frame;
        Resize();
        yield return Wait.Until(() => Device.ScreenSize == new Vector2(WIDTH, HEIGHT));
        Step("resized");

        using var steps = Direct().GetEnumerator();
        while (true)
        {
            try
            {
                if (!steps.MoveNext())
                    break;
            }
            catch (Exception failure)
            {
                Console.Error.WriteLine(failure);
                Figures.Clear();
                break;
            }

            yield return steps.Current;
        }

        App.Quit();
    }

    private static void Resize() => Do(
        "search", "--name", "^Feldrun$", "windowmove", "%@", "0", "0", "windowsize", "--sync", "%@",
        $"{WIDTH}", $"{HEIGHT}");

    /// <summary>Runs an xdotool command on the display that the window is on.</summary>
    private static void Do(params string[] pCommand)
    {
        using var tool = Process.Start(new ProcessStartInfo("xdotool", pCommand))!;
        tool.WaitForExit();
    }
}
