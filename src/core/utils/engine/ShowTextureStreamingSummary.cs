namespace Lib.EngineComponents;

/// <summary>What a renderer that streams textures reports. Sizes are in bytes, but for the budget.</summary>
public sealed record TextureStreamingFigures(
    bool IsSupported = false, bool IsEnabled = false, float BudgetMegabytes = 0,
    long Desired = 0, long Current = 0, long Total = 0, long Target = 0, long NonStreaming = 0,
    int NonStreamingCount = 0, int StreamingCount = 0, int LoadingCount = 0);

/// <summary>A debug overlay of the texture-streaming figures.</summary>
public class ShowTextureStreamingSummary : Component
{
    private const double BYTES_PER_MEGABYTE = 1024 * 1024;

    private readonly Label mOverlay = Ui.Label().Plain().Small();

    public float X { get; set; } = 10;

    public float Y { get; set; } = 20;

    /// <summary>Our own renderer loads textures whole, and leaves these as they are.</summary>
    public TextureStreamingFigures Figures { get; set; } = new();

    public IEnumerable<string> Lines =>
        Figures.IsSupported ? Describe(Figures) : ["Texture streaming unsupported", .. Describe(Figures)];

    /// <summary>Where the lines begin, and the room from there to the lower right corner of the screen.</summary>
    public Rect TextRect => new(X, Y, Device.ScreenSize.X - X, Device.ScreenSize.Y - Y);

    protected override void OnAttached() => Node.Add(new Canvas("Texture streaming").Holding(mOverlay));

    protected override void OnLateFrame()
    {
        var scale = mOverlay.Canvas?.ScaleFactor ?? 1;
        mOverlay.At(Anchor.TOP_LEFT, TextRect.X / scale, -TextRect.Y / scale).Text = string.Join('\n', Lines);
    }

    protected override void OnDestroyed() => mOverlay.Canvas?.Destroy();

    private static string[] Describe(TextureStreamingFigures pFigures) => pFigures switch
    {
        { IsEnabled: false } => ["Texture streaming disabled"],
        { BudgetMegabytes: 0 } => ["No texture streaming budget"],
        { Total: 0 } => ["No texture memory needed"],
        _ =>
        [
            $"Memory budget: {Size(pFigures.BudgetMegabytes * BYTES_PER_MEGABYTE)}",
            $"Desired texture memory: {Size(pFigures.Desired)}",
            $"Current texture memory: {Size(pFigures.Current)}",
            $"Total texture memory: {Size(pFigures.Total)}",
            $"Target texture memory: {Size(pFigures.Target)}",
            $"Non-streaming texture memory: {Size(pFigures.NonStreaming)}",
            $"Non-streaming textures: {pFigures.NonStreamingCount}",
            $"Streaming textures: {pFigures.StreamingCount}",
            $"Textures being loaded: {pFigures.LoadingCount}",
        ],
    };

    private static string Size(double pBytes) => $"{pBytes / BYTES_PER_MEGABYTE:0.0}M";
}
