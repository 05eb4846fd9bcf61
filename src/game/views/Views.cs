namespace Tarq.Client.ViewController;

/// <summary>
/// What the 3D views share: their client, the pace of their animations and the rules of their life cycle.
/// </summary>
public static class Views
{
    /// <summary>Speeds are shares of the remaining way per frame at this frame rate.</summary>
    private const int REFERENCE_FRAME_RATE = 60;

    public static IViewClient Client
    {
        get => field ?? throw new InvalidOperationException("The views have no client.");
        set;
    }

    public static ILogger Logger => Client.Logger;

    /// <summary>Markers keep their size as a share of this, so that they fit a screen held either way.</summary>
    public static float ShortScreenSide => Math.Min(Device.ScreenSize.X, Device.ScreenSize.Y);

    /// <summary>The intro makes room for its dialogs by its cameras' offsets, and the picture stays centred.</summary>
    public static bool IsShowingIntro => Client is Client { IsShowingIntro: true };

    /// <summary>The whole screen.</summary>
    public static Rect Screen => new(0, 0, Device.ScreenSize.X, Device.ScreenSize.Y);

    /// <summary>
    /// What the pane leaves of the screen, and a dialog that lets the player work the globe behind it, as the choices
    /// of a new colony do.
    /// </summary>
    public static Rect FreeScreenArea
    {
        get
        {
            var covered = Client.CoveredScreenRects;
            if (DialogBox.AllowBackgroundClicks && DialogBox.GetDialog() is { IsLive: true } dialog)
                covered = covered.Append(dialog.ScreenRect);
            return FreeArea(Screen, covered);
        }
    }

    /// <summary>
    /// What the covered rectangles leave of the area, taken one after another: each leaves the widest of the four
    /// strips beside it, above it and below it, unless that strip would be less than a quarter of what was left, as a
    /// pane that spans a narrow screen leaves only its margins. The globe then shows beneath it.
    /// </summary>
    public static Rect FreeArea(Rect pArea, IEnumerable<Rect> pCovered)
    {
        var free = pArea;
        foreach (var covered in pCovered)
        {
            if (covered.Width <= 0 || covered.Height <= 0)
                continue;

            Rect[] strips =
            [
                Rect.FromEdges(free.X, free.Y, Math.Min(covered.X, free.Right), free.Top),
                Rect.FromEdges(Math.Max(covered.Right, free.X), free.Y, free.Right, free.Top),
                Rect.FromEdges(free.X, free.Y, free.Right, Math.Min(covered.Y, free.Top)),
                Rect.FromEdges(free.X, Math.Max(covered.Top, free.Y), free.Right, free.Top),
            ];
            var widest = strips.MaxBy(AreaOf);
            if (AreaOf(widest) >= AreaOf(free) / 4)
                free = widest;
        }
        return free;
    }

    /// <summary>The share of the remaining way that a move of this speed covers in this frame.</summary>
    public static float ShareOfWay(float pSpeed) =>
        Math.Clamp(pSpeed * Clock.FrameSeconds * REFERENCE_FRAME_RATE * Client.SpeedFactor, 0, 1);

    private static float AreaOf(Rect pRect) => Math.Max(pRect.Width, 0) * Math.Max(pRect.Height, 0);
}
